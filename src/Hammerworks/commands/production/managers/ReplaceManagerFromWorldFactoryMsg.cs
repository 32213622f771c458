/*
 * Moves a manager between two lines that may belong to different world factories, by sending
 * displacement and placement messages back through the same controller. The target line's occupant
 * is read first, then the lines are cleared, and the managers are placed last. The manager window
 * is refreshed at the end, when both lines have their new managers.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// Moves a manager from a line of one world factory to a line of another; a manager already on the new line
/// moves the other way.
/// </summary>
public readonly record struct ReplaceManagerFromWorldFactoryMsg : IMessageAction<GameModeMain>
{
    public readonly int OldWorldFactoryIndex;
    public readonly int OldLineIndex;
    public readonly int NewWorldFactoryIndex;
    public readonly int NewLineIndex;
    public readonly long NewManagerGUID;

    public ReplaceManagerFromWorldFactoryMsg(int oldWorldFactoryIndex, int oldLineIndex, long newManagerGUID, int newWorldFactoryIndex, int newLineIndex)
    {
        OldWorldFactoryIndex = oldWorldFactoryIndex;
        OldLineIndex = oldLineIndex;
        NewManagerGUID = newManagerGUID;
        NewWorldFactoryIndex = newWorldFactoryIndex;
        NewLineIndex = newLineIndex;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        // A null controller ends here too, since the ?. above then gives a null user; the later
        // controller! relies on that.
        if (user == null)
        {
            return false;
        }

        // Read before any displacement, because the return move below still needs this id. A
        // negative id counts as an empty line.
        long occupant = user.GetManagerByFactoryIndex(NewWorldFactoryIndex, NewLineIndex);
        if (occupant >= 0)
        {
            controller!.Execute(null, new DisplacementManagerMsg(NewWorldFactoryIndex, NewLineIndex), null);
        }

        controller!.Execute(null, new DisplacementManagerMsg(OldWorldFactoryIndex, OldLineIndex), null);
        if (occupant >= 0)
        {
            // With occupant 7 on the new line, 7 goes to the old line; with -1 nothing is placed
            // there.
            controller.Execute(null, new PlacementManagerMsg(OldWorldFactoryIndex, OldLineIndex, occupant, false), null);
        }

        controller.Execute(null, new PlacementManagerMsg(NewWorldFactoryIndex, NewLineIndex, NewManagerGUID, false), null);
        controller.GetWindowManager()?.Execute(null, new RefreshManagerWin(), null);
        return true;
    }
}
