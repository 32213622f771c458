using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>The lab item popup as its refresh fills it: the item and the level row it would buy next (null: finished).</summary>
public interface ILabItemUpgradeWindow
{
    void SetData(UserInfo userInfo, LabItemTableData item, LabItemLevelUpTableData? nextLevel);
}
