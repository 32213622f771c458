/*
 * Tags window messages as 16-bit codes; a default-initialised value reads as None.
 */
namespace Hammerworks.Core.Ui;

public enum WindowMsgID : short
{
    None = 0,
    Open = 1,
    Close = 2,
    Refresh = 3,
}
