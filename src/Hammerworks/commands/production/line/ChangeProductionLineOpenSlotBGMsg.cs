using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// Sets the slot walls of the four line screens: 0 or less the selected world factory's own, n the walls of
/// coin dungeon n - 1.
/// </summary>
public readonly record struct ChangeProductionLineOpenSlotBGMsg(int DungeonBGIndex) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
        {
            if (controller!.GetProductionLineWin(line) is not IProductionLineScreen screen)
            {
                continue;
            }

            if (DungeonBGIndex <= 0)
            {
                screen.SetSlotOpenBG(user.GetSelectedWorldFactory());
            }
            else
            {
                screen.SetSlotOpenDungeonBG(DungeonBGIndex - 1);
            }
        }

        return true;
    }
}
