/*
 * Builds the bottom menu bar and wires its nodes into the window's fields. Build lays out a frame
 * of six equal slots, five for the menu buttons and the last for the fold button, then adds a
 * second, hidden pair of buttons for the tutorial. MenuButton makes both kinds, each with a face,
 * a lock cover, a guide arrow and a badge. Captions, icons and badge ids sit in parallel arrays
 * read with the button's index, and presses go to handlers on the button's component or on the
 * window.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Screens.Hud;

public sealed partial class MainMenuHUDWin
{
    /// <summary>
    /// Entry i here, in Icons and in BadgeIDs describes the same button, so entries must be added
    /// or moved in all three together. Icons sets how many buttons are made; a shorter partner
    /// array would throw while the bar is built. TutorialButtonIndexes points into the same order.
    /// </summary>
    public static readonly string[] CaptionIDs = ["Main_Menu_Factory", "Main_Menu_Shop", "Main_Menu_Machine", "Main_Menu_Achievement", "Main_Menu_World"];
    private static readonly string[] Icons = [HudSprites.Factory, HudSprites.Shop, HudSprites.Machine, HudSprites.Trophy, HudSprites.Globe];
    /// <summary>The tutorial's two buttons take the places and looks of the factory and machine buttons.</summary>
    private static readonly int[] TutorialButtonIndexes = [0, 2];

    private static readonly ReddotNotificationID[] BadgeIDs =
        [ReddotNotificationID.FactoryInfo, ReddotNotificationID.Shop, ReddotNotificationID.Gadget, ReddotNotificationID.Achievement, ReddotNotificationID.WorldMap];

    /// <summary>
    /// The bar along the bottom: five buttons, each a slot of <see cref="buttonWidth"/>, and the fold button in the
    /// sixth. Folding slides the buttons out to the right, behind the fold button.
    /// </summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MainMenuHUDWin>(engine, info);
        float width = win.buttonWidth;
        var frame = Kit.Box(win.Node, "Bar", UiSlot.At(new Vector2(0f, 1f), new Vector2(width * 6f, HudLayout.MenuHeight)));
        var buttons = Kit.Box(frame.Node, "Buttons", UiSlot.Fill());
        // The fold button hangs from the frame and not from this node, so it stays in place when
        // this node moves.
        win.buttonsRoot = buttons.Node;
        var bar = buttons;
        win.unlockBGTrans = Kit.Surface(bar.Node, "AllOpenBG", KitShapeKind.Flat, UiTheme.HudBar, UiSlot.Fill(), UiTheme.RadiusL).Node.GetComponent<RectTransform>();
        win.unlockBGTrans!.Node.SetActive(false);
        win.lockBGTrans = Kit.Surface(bar.Node, "LockBG", KitShapeKind.Flat, UiTheme.HudBar,
            UiSlot.At(new Vector2(0f, 0f), new Vector2(width * 6f, HudLayout.MenuHeight)), UiTheme.RadiusL).Node.GetComponent<RectTransform>();
        // With the pivot at the bottom centre, the position names the middle of the bar's lower
        // edge. That is why sizebleBGPos below uses three slot widths, half of the six: with a
        // width of 100 and no offset, the size is 600 wide and x is 300.
        win.lockBGTrans!.Pivot = new Vector2(0.5f, 0f);
        win.sizebleBGSize = new Vector2(width * 6f, HudLayout.MenuHeight);
        win.sizebleBGPos = new Vector2((width * 3f) + win.buttonWidthOffset, 0f);

        for (int i = 0; i < Icons.Length; i++)
        {
            // Added in index order, so a place in speedButtons is also the index into the caption,
            // icon and badge arrays.
            win.speedButtons.Add(MenuButton(buttons.Node, i, width));
        }

        // The first-run tutorial's bar: the ordinary buttons step aside, and the factory and machine buttons come
        // back one by one as the lessons reach them.
        foreach (var button in win.speedButtons)
        {
            win.tutorialOffNodes.Add(button.Node);
        }

        foreach (int index in TutorialButtonIndexes)
        {
            // A separate instance laid over the ordinary button's slot, not the ordinary button
            // itself. It starts inactive so that the two do not show on top of each other, and its
            // name becomes, for example, TutorialButton2.
            var button = MenuButton(buttons.Node, index, width);
            button.Node.Name = "Tutorial" + button.Node.Name;
            button.Node.SetActive(false);
            win.tutorialOnNodes.Add(button);
        }

        // Relies on TutorialButtonIndexes having at least two entries, in order: buttonPos0 is the
        // factory slot and buttonPos1 the machine slot.
        win.buttonPos0 = win.tutorialOnNodes[0].Node.GetComponent<RectTransform>();
        win.buttonPos1 = win.tutorialOnNodes[1].Node.GetComponent<RectTransform>();

        // Five widths along is the sixth slot, just past the last menu button.
        var foldSlot = Kit.Box(frame.Node, "FoldSlot", UiSlot.At(new Vector2(0f, 0.5f), new Vector2(width, HudLayout.MenuHeight), new Vector2(width * 5f, 0f)));
        win.foldButton = foldSlot.Node;
        // The fold button steps aside with the ordinary buttons during the tutorial.
        win.tutorialOffNodes.Add(foldSlot.Node);
        var fold = Kit.Button(foldSlot.Node, "Fold", ButtonRole.Primary, slot: UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceS, UiTheme.SpaceXS, UiTheme.SpaceS));
        fold.Clicked += win.OnClickSizeButton;
        var arrow = Kit.Icon(fold.Node, "Arrow", HudSprites.Arrow, UiTheme.IconMedium, UiSlot.Center(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium)));
        arrow.RaycastTarget = false;
        win.flipArrowImg = arrow;
        // The fold badge stands for the buttons folded away, so it shows only while they are; and it sits inside the
        // fold button's corner, which is the screen's edge once all five buttons show.
        var foldBadgeHost = Kit.Box(fold.Node, "FoldBadgeHost", UiSlot.Fill()).Node;
        var foldBadge = Kit.Badge(foldBadgeHost, "FoldBadge");
        // Replaces the badge's own placement, moving it in from the right edge by half its size.
        UiSlot.TopRight(new Vector2(UiTheme.BadgeSize, UiTheme.BadgeSize), new Vector2(-UiTheme.BadgeSize * 0.5f, -UiTheme.BadgeSize * 0.25f))
            .ApplyTo(foldBadge.Node.GetComponent<RectTransform>()!);
        win.foldStatusReddot = ReddotBadge.Bind(foldBadge, ReddotNotificationID.FoldingMainMenuHUD);
        win.foldBadgeHost = foldBadgeHost;
        // Comes last, once the button lists, backgrounds and fold parts are all assigned, and
        // starts the bar with all five buttons.
        win.SetVisibleButton(5);
        return win.Node;
    }

    private static SpeedButtonComponent MenuButton(Node parent, int index, float width)
    {
        // Slots stand side by side from the left edge: with a width of 100, index 2 starts at x
        // 200.
        var slot = Kit.Box(parent, "Button" + index, UiSlot.At(new Vector2(0f, 0.5f), new Vector2(width, HudLayout.MenuHeight), new Vector2(width * index, 0f)));
        var button = slot.Node.AddComponent<SpeedButtonComponent>();
        var face = Kit.Button(slot.Node, "Face", ButtonRole.Secondary, slot: UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceS, UiTheme.SpaceXS, UiTheme.SpaceS));
        face.Clicked += button.OnClick;
        button.clickButton = face.Button;
        button.iconImg = Kit.Icon(face.Node, "Icon", Icons[index], UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS));
        // The icon lets presses through to the button face beneath it.
        button.iconImg.RaycastTarget = false;
        button.descText = Kit.Label(face.Node, "Caption", CaptionIDs[index], HudLayout.MenuCaption, UiSlot.Bottom(new Vector2(width - UiTheme.SpaceM, HudLayout.MenuCaption.LineHeight), UiTheme.SpaceXS));
        // The cover is a button of its own with the same insets as the face, so a press on a
        // locked entry goes to OnLockClick and not to OnClick. It starts hidden, and lockImg keeps
        // its node for switching it.
        var locked = Kit.Button(slot.Node, "Lock", ButtonRole.Disabled, slot: UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceS, UiTheme.SpaceXS, UiTheme.SpaceS));
        locked.Clicked += button.OnLockClick;
        Kit.Icon(locked.Node, "LockIcon", Factory.LinePanelSprites.Lock, UiTheme.IconSmall, UiSlot.Top(HudLayout.IconBox, UiTheme.SpaceS)).RaycastTarget = false;
        button.lockLanguageTxt = Kit.Text(locked.Node, "Level", style: HudLayout.MenuCaption, slot: UiSlot.Bottom(new Vector2(width - UiTheme.SpaceM, HudLayout.MenuCaption.LineHeight), UiTheme.SpaceXS));
        button.lockImg = locked.Node;
        locked.Node.SetActive(false);
        // The negative inset lifts the arrow above the slot's top edge by its own height, clear of
        // the face. It hangs from the slot, so hiding the face would not hide it.
        var arrow = Kit.Icon(slot.Node, "GuideArrow", Factory.LinePanelSprites.Arrow, UiTheme.IconSmall, UiSlot.Top(HudLayout.IconBox, -UiTheme.IconSmall));
        arrow.RaycastTarget = false;
        arrow.Node.SetActive(false);
        button.arrowImg = arrow.Node;
        // A child of the face, so it disappears whenever the face is hidden.
        var badge = Kit.Badge(face.Node);
        button.notificationNode = badge.Node;
        ReddotBadge.Bind(badge, BadgeIDs[index]);
        return button;
    }
}
