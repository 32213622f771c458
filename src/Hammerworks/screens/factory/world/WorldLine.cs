using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// The world map's row of factory sites, and its special sites: numbers the sites, hands each the game-mode
/// controller, passes the world-map rule's taps on to the tapped site, and shows which factories the player owns.
/// </summary>
public sealed class WorldLine : Behaviour, IWorldMapLines, IMessageController<WorldLine>, IMessagePort<GameModeMain>, IMessagePort<WorldSpaceWindowManager>
{
    public const int SitesPerPage = 12;

    /// <summary>The ordinary sites in map order; position i stands for world factory page x 12 + i.</summary>
    public readonly List<WorldSlot> slots = new();

    /// <summary>The special sites in map order; position i gets the id 1000 + i.</summary>
    public readonly List<WorldSlot> specialSlots = new();

    private IMessageController<GameModeMain>? modeMsgController;
    private IMessageController<WorldSpaceWindowManager>? wsWindowController;
    private GameModeMain? mode;
    private GameRuleOutGame? tapRule;
    private int page;

    public int Page => page;

    public void Init(GameModeMain? gameMode, int index, Hammerworks.Core.App.Injector? injector)
    {
        mode = gameMode;
        page = index;
        if (gameMode != null)
        {
            SetMessageController((IMessageController<GameModeMain>)gameMode);
        }

        var wsController = InjectorLookup.TryGet<IMessageController<WorldSpaceWindowManager>>(injector)
            ?? gameMode?.GetWorldSpaceWindowManager();
        if (wsController != null)
        {
            SetMessageController(wsController);
        }

        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].ID = (page * SitesPerPage) + i;
        }

        for (int i = 0; i < specialSlots.Count; i++)
        {
            specialSlots[i].ID = GlobalConstants.WorldSpecialSlotStartIndex + i;
        }

        HookTaps();
    }

    public void SetMessageController(IMessageController<GameModeMain> messageCenter)
    {
        modeMsgController = messageCenter;
        foreach (var site in slots)
        {
            site.SetMessageController(messageCenter);
        }

        foreach (var site in specialSlots)
        {
            site.SetMessageController(messageCenter);
        }
    }

    public void SetMessageController(IMessageController<WorldSpaceWindowManager> messageCenter) => wsWindowController = messageCenter;

    public bool Execute(IMessagePort<WorldLine>? sender, IMessageAction<WorldLine>? action, IMessageAction<WorldLine>? callback) =>
        MessageDispatch.Execute(sender, this, action, callback);

    public bool SendMsgToGameMode(IMessageAction<GameModeMain>? action, IMessageAction<GameModeMain>? callback = null) =>
        MessageRelay.Send(this, modeMsgController, action, callback);

    public bool SendMsgToWSWindowManager(IMessageAction<WorldSpaceWindowManager>? action, IMessageAction<WorldSpaceWindowManager>? callback = null) =>
        MessageRelay.Send(this, wsWindowController, action, callback);

    /// <summary>The ordinary site at <paramref name="position"/>, or null beyond the row.</summary>
    public WorldSlot? GetSlot(int position) => position >= 0 && position < slots.Count ? slots[position] : null;

    /// <summary>The special site at <paramref name="position"/> (coin dungeon, money bank, diamond bank), or null beyond the row.</summary>
    public WorldSlot? GetSpecialSlot(int position) => position >= 0 && position < specialSlots.Count ? specialSlots[position] : null;

    /// <summary>The position of <paramref name="slot"/> among the ordinary sites; -1 for no site or one not in the row.</summary>
    public int GetSlotBy(WorldSlot? slot) => slot == null ? -1 : slots.IndexOf(slot);

    /// <summary>The same as <see cref="GetSlotBy"/>.</summary>
    public int GetSlotIndex(WorldSlot? slot) => GetSlotBy(slot);

    IWorldSite? IWorldMapLines.GetSite(int position) => GetSlot(position);

    /// <summary>Each ordinary site shows the picture the FactoryRebirth row of its position names; a site without a row keeps its picture.</summary>
    public void RefreshSlotShapes(FactoryRebirthTable? table)
    {
        if (table == null)
        {
            return;
        }

        for (int i = 0; i < slots.Count; i++)
        {
            var row = table.GetData(i);
            if (row != null)
            {
                slots[i].SetFactorySprite(row.WorldSpriteName);
            }
        }
    }

    /// <summary>
    /// With S sell-offs the sites up to S are owned and S is the newest (marked). Only the newest site keeps its own
    /// animation and only S + 1 (the rival a sell-off takes over) the rival's; the refresh pauses every other one and
    /// never restarts one, so after a sell-off the new newest site and the new rival stay still.
    /// </summary>
    public void RefreshSlotStatus(int sellOffCount)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].SetStatus(i <= sellOffCount, i == sellOffCount);
            if (i != sellOffCount)
            {
                slots[i].CharAnimOff(own: true);
            }

            if (i != sellOffCount + 1)
            {
                slots[i].CharAnimOff(own: false);
            }
        }
    }

    /// <summary>Whether the coin dungeon has a level left to play at the current sell-off count.</summary>
    public bool IsCoinDungeonPlayable { get; private set; }

    // The coin dungeon's marker follows the player state: it glows while a level unlocked for this sell-off
    // count is still to be played.
    protected override void Update()
    {
        var user = mode?.GetUserInfo();
        if (user == null || mode!.GetTable()?.GetTable(TableIndex.Dungeon) is not DungeonTable dungeon)
        {
            return;
        }

        bool playable = dungeon.GetMaxLevel(user.GetIntData(IntUserInfoIndex.SellOffCount)) >= user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel);
        if (playable == IsCoinDungeonPlayable)
        {
            return;
        }

        IsCoinDungeonPlayable = playable;
        foreach (var site in specialSlots)
        {
            if (site.ID == GlobalConstants.WorldSpecialSlotDungeon && site.Node.GetComponent<WorldSpecialSlotDrawable>() is { } art)
            {
                art.Glow = playable;
            }
        }
    }

    /// <summary>The site whose collider is <paramref name="node"/>, ordinary or special.</summary>
    public WorldSlot? FindSite(Node? node) => node?.GetComponent<WorldSlot>();

    // The world-map rule is created after the map, so the taps are hooked again whenever the map is shown.
    protected override void OnEnable() => HookTaps();

    protected override void OnDisable()
    {
        if (tapRule != null)
        {
            tapRule.SiteClicked -= OnSiteClicked;
            tapRule = null;
        }
    }

    private void HookTaps()
    {
        if (tapRule != null || mode?.GetGameRule(GameRuleID.OutGame) is not GameRuleOutGame rule)
        {
            return;
        }

        tapRule = rule;
        rule.SiteClicked += OnSiteClicked;
    }

    private void OnSiteClicked(Node node) => FindSite(node)?.OnClick();
}
