/*
 * Runs the factory's bottom menu bar, turning button taps into window commands and game-mode
 * messages. InitWindow comes first: it matches buttons to handlers by list position and starts the
 * bar unfolded. SetEnableButton and SetVisibleButton then decide how many buttons are unlocked and
 * shown, and OnClickSizeButton uses the remembered visible count to slide the bar. While
 * tutorialMode is on, the ordinary buttons stay hidden whatever count is asked for, and separate
 * tutorial buttons are switched one by one. Handlers reach the rest of the game through owner and
 * do nothing when it is null.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Hud;

/// <summary>
/// The foldable menu bar at the bottom of the factory: factory level-up, shop, machines, achievements and the world
/// map. The achievement and world buttons open with the factory's level; the folded bar's badge stands for them all.
/// </summary>
public sealed partial class MainMenuHUDWin : WindowBase, IMainMenuHUDWindow, ITutorialMenuBar
{
    /// <summary>
    /// The values are positions in speedButtons and in the callback order of InitWindow, so all
    /// three must change together. Max is one past the last button; the layout code below writes
    /// the same count as a plain 5.
    /// </summary>
    public enum Index : short
    {
        Factory = 0,
        Shop = 1,
        Machine = 2,
        Achievement = 3,
        World = 4,
        Max = 5,
    }

    /// <summary>
    /// Both tutorial limits are inclusive: at order 18 the factory button still opens its window,
    /// at 19 the tap is ignored.
    /// </summary>
    public const int FactoryTutorialLastOrder = 18;
    public const int MachineShopTutorialLastOrder = 27;
    /// <summary>
    /// Used when the common config table cannot be reached, so the world gate still has a level to
    /// compare with.
    /// </summary>
    public const int DefaultWorldLevel = 100;

    internal RectTransform? lockBGTrans;
    internal RectTransform? unlockBGTrans;
    internal Node? buttonsRoot;
    private bool tutorialMode;
    internal UiImage? flipArrowImg;
    internal Node? foldButton;
    internal ReddotNotificationComponent? foldStatusReddot;
    internal Node? foldBadgeHost;
    internal readonly List<SpeedButtonComponent> speedButtons = new();
    internal RectTransform? buttonPos0;
    internal RectTransform? buttonPos1;
    internal readonly List<Node> tutorialOffNodes = new();
    internal readonly List<SpeedButtonComponent> tutorialOnNodes = new();
    /// <summary>
    /// Holds the handlers just long enough for InitWindow to hand them out by position; it is empty
    /// again afterwards.
    /// </summary>
    private readonly List<Action> openCallbacks = new();
    private bool isSpreadButton;
    /// <summary>
    /// Kept up to date even while the bar is folded, because the next unfold works out its travel
    /// from it.
    /// </summary>
    private int visibleCount = 5;

    /// <summary>
    /// Width of one button slot. The background is one slot wider than the buttons it holds, so
    /// five buttons give 120 * 6 = 720, the width in sizebleBGSize.
    /// </summary>
    internal int buttonWidth = 120;
    internal Vector2 sizebleBGSize = new(720f, 112f);
    internal Vector2 sizebleBGPos = new(380f, 0f);
    internal readonly int buttonWidthOffset = 20;

    public bool IsSpread => isSpreadButton;

    /// <summary>
    /// Reads the sprite itself, not the fold flag: the Arrow sprite is the one SetArrowFlip sets
    /// while the bar is unfolded. A missing image counts as not flipped.
    /// </summary>
    public bool IsArrowFlipped => flipArrowImg?.SpriteName == HudSprites.Arrow;

    /// <summary>
    /// Gives null when the bar has fewer buttons than the index asks for, which is why callers use
    /// a null-conditional call.
    /// </summary>
    public SpeedButtonComponent? Button(Index index) => (int)index < speedButtons.Count ? speedButtons[(int)index] : null;

    public ReddotNotificationComponent? FoldBadge => foldStatusReddot;

    /// <summary>Whether the fold badge is on screen: its key is lit and the bar is folded.</summary>
    public bool IsFoldBadgeShown => (foldBadgeHost?.ActiveInHierarchy ?? false) && (foldStatusReddot?.IsLit ?? false);

    public RectTransform? LockBar => lockBGTrans;

    private UserInfo? User => owner?.GetUserInfo();

    private GameModeMain? Mode => owner?.GetOwner() as GameModeMain;

    /// <summary>
    /// Returns false before touching any button when the button list is empty or the common config
    /// table is missing, so the list must be filled beforehand.
    /// </summary>
    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        if (speedButtons.Count == 0 || owner.GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        openCallbacks.Clear();
        openCallbacks.Add(OpenWindow1);
        openCallbacks.Add(OpenShop);
        openCallbacks.Add(OpenMachines);
        openCallbacks.Add(OpenAchievements);
        openCallbacks.Add(OpenWorld);
        openCallbacks.Add(OpenWorldMap);
        // The index given here comes back through OnLockNotice and selects the message there. A
        // button beyond the callback list gets no tap action but still has the lock notice.
        for (int i = 0; i < speedButtons.Count; i++)
        {
            speedButtons[i].Init(i, string.Empty, i < openCallbacks.Count ? openCallbacks[i] : null, OnLockNotice);
        }

        // These levels feed the text on the lock and do not lock anything; SetEnableButton does
        // that. The world button's label and the gate in OpenWorld read two different config
        // entries.
        Button(Index.World)?.SetLockLevel((int)config.GetData(ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL));
        Button(Index.Achievement)?.SetLockLevel((int)config.GetData(ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL));
        if (tutorialOnNodes.Count >= 2)
        {
            // Index -1 matches no menu entry, so a lock notice from a tutorial button falls
            // through to the general message.
            tutorialOnNodes[0].Init(-1, string.Empty, OpenWindow1, OnLockNotice);
            tutorialOnNodes[1].Init(-1, string.Empty, OpenStarterGachaShop, OnLockNotice);
        }

        openCallbacks.Clear();
        // The bar starts unfolded, so the arrow, the hidden badge host and the switched-off badge
        // below must all agree with this flag.
        isSpreadButton = true;
        SetArrowFlip(true);
        foldBadgeHost?.SetActive(false);
        if (foldStatusReddot != null)
        {
            foldStatusReddot.TurnOn = false;
        }

        return base.InitWindow(owner, messageController);
    }

    /// <summary>
    /// The argument is a count, not a last index: 3 unlocks buttons 0 to 2 and locks 3 and 4.
    /// </summary>
    public void SetEnableButton(int maxButtonindex)
    {
        for (int i = 0; i < speedButtons.Count; i++)
        {
            speedButtons[i].SetLock(i >= maxButtonindex);
        }
    }

    public void SetVisibleButton(int visibleButtons)
    {
        if (lockBGTrans != null)
        {
            lockBGTrans.SizeDelta = new Vector2(buttonWidth * (visibleButtons + 1), sizebleBGSize.Y);
            // Moving the centre by half the lost width keeps the left edge still if the pivot is
            // in the middle. Five buttons give width 720 at x 360, three give width 480 at x 240,
            // and both start at 0.
            lockBGTrans.AnchoredPosition = new Vector2(sizebleBGPos.X - ((buttonWidth * (5 - visibleButtons) * 0.5f) + buttonWidthOffset), sizebleBGPos.Y);
        }

        // The first-run tutorial's bar keeps the ordinary buttons away until it ends.
        for (int i = 0; i < speedButtons.Count; i++)
        {
            speedButtons[i].Node.SetActive(i < visibleButtons && !tutorialMode);
        }

        // The fold button closes the bar, right after the last button shown.
        visibleCount = visibleButtons;
        // A folded bar keeps its fold button at the edge, so the position is left alone then; the
        // stored count places it on the next unfold.
        if (foldButton != null && isSpreadButton)
        {
            foldButton.LocalPosition = foldButton.LocalPosition with { X = buttonWidth * visibleButtons };
        }
    }

    /// <summary>
    /// Swaps the lock background for the unlocked one, then unlocks and shows five buttons.
    /// SetVisibleButton still honours tutorialMode.
    /// </summary>
    public void SetAllOpenStatus()
    {
        lockBGTrans?.Node.SetActive(false);
        unlockBGTrans?.Node.SetActive(true);
        SetEnableButton(5);
        SetVisibleButton(5);
    }

    /// <summary>
    /// The guide arrow shows while the content's unlock status equals the "Ing" value, and any
    /// other status hides it. Without a user the arrows stay as they are.
    /// </summary>
    public void RefreshArrowStatus()
    {
        var user = User;
        if (user == null)
        {
            return;
        }

        Button(Index.Achievement)?.ShowArrowImg(user.GetIntData(IntUserInfoIndex.ContentUnlockAchievementStatus) == Hammerworks.Core.Util.GlobalConstants.ContentUnlockStatusIng);
        Button(Index.World)?.ShowArrowImg(user.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus) == Hammerworks.Core.Util.GlobalConstants.ContentUnlockStatusIng);
    }

    /// <summary>
    /// Folds or unfolds the bar. The fold badge is switched with the fold, then recomputed, so it shows exactly
    /// while something it stands for is lit.
    /// </summary>
    public void OnClickSizeButton()
    {
        // Folding slides the bar and its buttons out to the left and brings the fold button to the edge.
        if (buttonsRoot != null && foldButton != null)
        {
            // With five buttons the travel is 600: folding moves the buttons to -600 and the fold
            // button from 600 to 0. Old tweens are killed first so that a quick second tap does
            // not leave two moves pulling on one node.
            float open = buttonWidth * visibleCount;
            buttonsRoot.KillTweens();
            foldButton.KillTweens();
            buttonsRoot.TweenLocalMoveX(isSpreadButton ? -open : 0f, FoldTime).SetEase(Ease.OutCubic);
            foldButton.TweenLocalMoveX(isSpreadButton ? 0f : open, FoldTime).SetEase(Ease.OutCubic);
        }

        // Flipped after the tweens are set up, since they read the old state to choose a
        // direction, and before the arrow and badge, which need the new one.
        isSpreadButton = !isSpreadButton;
        SetArrowFlip(isSpreadButton);

        // Unfolded, the buttons show their own badges: the fold badge would only repeat them.
        foldBadgeHost?.SetActive(!isSpreadButton);
        if (foldStatusReddot != null)
        {
            // TurnOn changes before the refresh message is sent, so the recomputation for this
            // notification ID meets the new fold state.
            foldStatusReddot.TurnOn = !isSpreadButton;
            owner?.SendMsgToGameMode(new RefreshReddotsMsg(foldStatusReddot.NotificationID));
        }
    }

    public const float FoldTime = 0.25f;

    private void SetArrowFlip(bool spread)
    {
        // The arrow points the way the bar will move: right (fold away) while unfolded, left while folded.
        if (flipArrowImg != null)
        {
            flipArrowImg.SpriteName = spread ? HudSprites.Arrow : HudSprites.ArrowBack;
        }
    }

    /// <summary>
    /// Checks both ends of the range, so -1 or an index past the list gives null instead of an
    /// exception.
    /// </summary>
    public RectTransform? GetButtonTextPos(int index) => index >= 0 && index < speedButtons.Count ? speedButtons[index].GetTextPos() : null;

    public RectTransform? GetButtonPos0() => buttonPos0;

    public RectTransform? GetButtonPos1() => buttonPos1;

    public void TutorialModeOn(bool b)
    {
        // Must be set before SetVisibleButton runs below, because that method reads the flag; with
        // the old value the ordinary buttons would stay hidden when the tutorial ends.
        tutorialMode = b;
        foreach (var node in tutorialOffNodes)
        {
            node.SetActive(!b);
        }

        if (!b)
        {
            SetVisibleButton(visibleCount);
        }

        if (!b)
        {
            // Leaving the tutorial hides its own buttons together. Entering it shows none of them;
            // TutorialButtonOn brings them up by index and ignores an index outside the list.
            foreach (var button in tutorialOnNodes)
            {
                button.Node.SetActive(false);
            }
        }
    }

    public void TutorialButtonOn(bool b, int index)
    {
        if (index >= 0 && index < tutorialOnNodes.Count)
        {
            tutorialOnNodes[index].Node.SetActive(b);
        }
    }

    private void OpenWindow1()
    {
        var user = User;
        if (owner == null || user == null)
        {
            return;
        }

        var mode = Mode;
        // Applies while a tutorial is running. With no main game mode the check is skipped and the
        // window opens.
        if (mode != null && mode.IsTutorial() && mode.GetTutorialOrder(TutorialManager.TutorialType.Normal) > FactoryTutorialLastOrder)
        {
            return;
        }

        owner.Execute(new OpenFactoryInfoWinMsg(user.GetSelectedWorldFactoryLevel(), 0));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.FactoryButton));
    }

    private void OpenShop() => owner?.Execute(new OpenWindowMsg(WindowID.ShopWin, true));

    private void OpenMachines() => owner?.Execute(new OpenWindowMsg(WindowID.MachineInfoWin, true));

    private void OpenAchievements() => owner?.Execute(new OpenWindowMsg(WindowID.AchievementWin, true));

    private void OpenWorldMap() => owner?.Execute(new OpenWindowMsg(WindowID.WorldMapWin, true));

    /// <summary>The world map opens from its level, or at once after the first sell-off.</summary>
    private void OpenWorld()
    {
        var user = User;
        if (owner == null || user == null)
        {
            return;
        }

        int threshold = WorldUnlockLevel();
        int sellOff = user.GetIntData(IntUserInfoIndex.SellOffCount);
        // Both conditions must hold to refuse. With a threshold of 100, level 99 and no sell-off
        // gives the alert, while level 99 with one sell-off goes through.
        if (user.GetSelectedWorldFactoryLevel() < threshold && sellOff <= 0)
        {
            owner.Execute(new OpenAlertWinMsg("World_Locked_Title", "World_Locked_Message_2", threshold.ToString(CultureInfo.InvariantCulture)));
            return;
        }

        owner.Execute(new StartWorldRegularRewardMsg());

        owner.SendMsgToGameMode(new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, true, -1));
    }

    private void OpenStarterGachaShop()
    {
        var mode = Mode;
        // Unlike OpenWindow1, a missing main mode stops this one. Order 27 still opens the window
        // and 28 does not.
        if (owner == null || mode == null || (mode.IsTutorial() && mode.GetTutorialOrder(TutorialManager.TutorialType.Normal) > MachineShopTutorialLastOrder))
        {
            return;
        }

        owner.Execute(new OpenWindowMsg(WindowID.MachineInfoWin, true));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.MachineShopButton));
    }

    /// <summary>The factory level at which the world map opens.</summary>
    private int WorldUnlockLevel() => owner?.GetTable()?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config
        ? (int)config.GetData(ConfigTypeID.WORLD_UNLOCK_FACTORY_LEVEL)
        : DefaultWorldLevel;

    /// <summary>
    /// Shared by the menu and tutorial buttons; the index passed to Init decides the text, and only
    /// the world entry supplies a level.
    /// </summary>
    private void OnLockNotice(int index)
    {
        string message = index switch
        {
            (int)Index.Achievement => "Achievement_Locked_Message",
            (int)Index.World => "World_Locked_Message_2",
            _ => "Content_Low_Factory_Level_Message",
        };
        // The world's line names the level it opens at; without it the player reads "Reach factory Lv.  to open".
        string? level = index == (int)Index.World ? WorldUnlockLevel().ToString(CultureInfo.InvariantCulture) : null;
        owner?.Execute(new OpenAlertWinMsg("Content_Low_Factory_Level_Title", message, level));
    }

}
