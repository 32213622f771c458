using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// A row of the manager list holding two cards. The cards never read the player state: binding a row asks the game
/// mode to fill each card from its manager's GUID (-1 for an empty card), and a tap on a card asks for its details.
/// </summary>
public sealed class ManagerMountComponentGroup : ListCell
{
    internal readonly List<ManagerMountComponent> managers = new();
    internal ManagerWin? window;

    public ManagerMountScrollItemData? Data { get; private set; }

    public IReadOnlyList<ManagerMountComponent> Cards => managers;

    public override void Bind(int row) => UpdateContent(window?.RowAt(row));

    public void UpdateContent(ManagerMountScrollItemData? data)
    {
        var windows = window?.Owner;
        if (windows == null || data == null)
            return;
        Data = data;
        for (int i = 0; i < managers.Count; i++)
        {
            var stat = i == 0 ? data.stat1 : data.stat2;
            windows.SendMsgToGameMode(new RefreshManagerMountComponentMsg(managers[i], stat?.GUID ?? -1L));
        }
    }

    public void SendMsgShowDetail(ManagerStat? stat)
    {
        if (stat != null)
            window?.Owner?.SendMsgToGameMode(new OpenManagerDetailInfoWinToGameModeMsg(stat));
    }

    /// <summary>A row cell of two cards side by side.</summary>
    public static ManagerMountComponentGroup Build(Node node, ManagerWin window)
    {
        var group = node.AddComponent<ManagerMountComponentGroup>();
        group.window = window;
        var row = Kit.Row(node, "Cards", UiTheme.SpaceM, 0f, UiSlot.Fill());
        for (int i = 0; i < 2; i++)
        {
            var card = ManagerMountComponent.Build(row.Node, "Card" + i, UiSlot.Center(ManagerMountComponent.Size));
            card.Init(group.SendMsgShowDetail);
            group.managers.Add(card);
        }

        return group;
    }
}
