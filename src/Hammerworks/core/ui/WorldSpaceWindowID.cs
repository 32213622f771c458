/*
 * Keys that templates give windows and the manager files them under.
 */
namespace Hammerworks.Core.Ui;

public enum WorldSpaceWindowID : short
{
    Invalid = -1,
    ProductionLineWin = 0,
    ProductHPContainerWin = 1,
    ProfitTextContainerWin = 2,
    WorldLineStatusWin = 3,
    All = 4,
}
