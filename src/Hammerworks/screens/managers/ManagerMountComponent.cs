/*
 * Draws a manager card that can be refilled many times and reports taps on it. Build creates an
 * outline surface with a face inside it; the face is the button and holds two sibling nodes, one
 * for the empty silhouette and one for the manager's content. SetData and MakeEmpty switch between
 * these two, and ShowsManager reads the state back from the empty node, so no separate flag is
 * kept. Init sets the callback that OnClick calls with the stored manager. The card works only
 * from the values passed to it and does not look up the player.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// One manager card: portrait, grade medal, name, where the manager works (a tag for this world factory or the
/// number of another one, with the card's outline in the tag's colour) and the wrench of a manager at work. A card
/// is reused for one manager after another, so every fill sets every mark: a card that now holds an idle manager
/// shows no tag of the one it held before, and an emptied card shows nothing of it.
/// </summary>
public sealed class ManagerMountComponent : Component, IManagerMountCell
{
    /// <summary>The card's size in the manager list (two to a row) and in the popups.</summary>
    public static readonly Vector2 Size = new(UiTheme.ButtonLarge.X + UiTheme.SpaceXL, UiTheme.ButtonLarge.X);

    public const string CurrentFactoryTextID = "Manager_Current_Factory";
    public const string OtherFactoryTextID = "Manager_Other_Factory";

    internal UiImage skeletonGraphicUI = null!;
    internal UiImage gradeImg = null!;
    internal UiButton selectBtn = null!;
    internal UiText managerNameTxt = null!;
    internal Node currentFactoryTag = null!;
    internal UiText diffFactoryPosText = null!;
    internal Node diffFactoryTag = null!;
    internal KitShape usedOutLineImg = null!;
    internal Node workingMark = null!;
    internal Node emptyNode = null!;
    internal Node contentNode = null!;

    /// <summary>
    /// A placeholder, so that GetStat returns an object even before the first fill.
    /// </summary>
    private ManagerStat stat = new(-1, -1, null, 0, 0, 0);
    private Action<ManagerStat>? onClickCallback;

    public ManagerStat? Stat => stat;

    /// <summary>
    /// The factory index from the last fill, or -1 on an empty card. SetData stores it even when
    /// the manager is not marked as working.
    /// </summary>
    public int WorkingWorldFactoryIndex { get; private set; } = -1;

    public int WorkingLineIndex { get; private set; } = -1;

    public bool SameCurrentFactory { get; private set; }

    /// <summary>The card shows a manager (not the empty placeholder).</summary>
    public bool ShowsManager => !emptyNode.ActiveSelf;

    public bool ShowsCurrentFactoryTag => currentFactoryTag.ActiveSelf;

    public bool ShowsOtherFactoryTag => diffFactoryTag.ActiveSelf;

    public bool ShowsWorkingMark => workingMark.ActiveSelf;

    public string OtherFactoryText => diffFactoryPosText.Text;

    public string NameText => managerNameTxt.Text;

    public string GradeIcon => gradeImg.SpriteName;

    public Engine.Rendering.Color OutlineColor => usedOutLineImg.Fill;

    /// <summary>
    /// Replaces any earlier callback; with null, taps do nothing.
    /// </summary>
    public void Init(Action<ManagerStat>? callback) => onClickCallback = callback;

    public ManagerStat GetStat() => stat;

    /// <summary>
    /// Needs both the manager and its table row; if either is null the card is emptied. The working
    /// flag decides the mark, the tags and the outline, whatever the indexes say.
    /// </summary>
    public void SetData(ManagerStat? managerStat, ManagerTableData? row, string gradeIconName, int workingWorldFactoryIndex,
        int workingLineIndex, bool sameFactory, bool working)
    {
        if (managerStat == null || row == null)
        {
            MakeEmpty();
            return;
        }

        emptyNode.SetActive(false);
        contentNode.SetActive(true);
        selectBtn.Interactable = true;
        stat = managerStat;
        WorkingWorldFactoryIndex = workingWorldFactoryIndex;
        WorkingLineIndex = workingLineIndex;
        SameCurrentFactory = sameFactory;
        skeletonGraphicUI.SpriteName = row.SkinName;
        managerNameTxt.SetTextData(row.TextID);
        gradeImg.SpriteName = gradeIconName;
        workingMark.SetActive(working);
        // At most one tag is active. Working here gives the first, working elsewhere the second,
        // and an idle manager neither, even if sameFactory is true.
        currentFactoryTag.SetActive(working && sameFactory);
        diffFactoryTag.SetActive(working && !sameFactory);
        if (working && !sameFactory)
        {
            // Factory indexes start at 0 but are shown from 1, so index 2 reads as 3. The text is
            // left alone in the other cases because its tag is hidden.
            diffFactoryPosText.SetTextData(OtherFactoryTextID, workingWorldFactoryIndex + 1);
        }

        // An idle manager gets the same neutral outline as an empty card, which clears the colour
        // of a previous working one.
        usedOutLineImg.Fill = working ? UiTheme.WorldFactoryTagColor(sameFactory) : UiTheme.PanelLine;
    }

    /// <summary>
    /// Resets the indexes and the outline but leaves the stat field as it was. Check ShowsManager
    /// before relying on Stat or GetStat.
    /// </summary>
    public void MakeEmpty()
    {
        emptyNode.SetActive(true);
        contentNode.SetActive(false);
        selectBtn.Interactable = false;
        // The outline lies outside the content node, so hiding the content does not reset its
        // colour.
        usedOutLineImg.Fill = UiTheme.PanelLine;
        WorkingWorldFactoryIndex = -1;
        WorkingLineIndex = -1;
        SameCurrentFactory = false;
    }

    public void TurnOn() => Node.SetActive(true);

    public void TurnOff() => Node.SetActive(false);

    public void OnClick()
    {
        // The ShowsManager check keeps an empty card from reporting the manager it held earlier.
        if (onClickCallback != null && ShowsManager)
        {
            onClickCallback(stat);
        }
    }

    /// <summary>Builds an empty card filling <paramref name="parent"/> (or at <paramref name="slot"/>).</summary>
    public static ManagerMountComponent Build(Node parent, string name, UiSlot? slot = null)
    {
        // The outline is the card's root. The face sits inside it with a small inset on each side,
        // and the rim left uncovered is what shows as the coloured border.
        var outline = Kit.Surface(parent, name, KitShapeKind.Flat, UiTheme.PanelLine, slot ?? UiSlot.Fill(), UiTheme.RadiusL);
        var card = outline.Node.AddComponent<ManagerMountComponent>();
        card.usedOutLineImg = outline;
        var face = Kit.Surface(outline.Node, "Face", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS), UiTheme.RadiusM);
        card.selectBtn = face.Node.AddComponent<UiButton>();
        card.selectBtn.TargetGraphic = face;
        // An empty card is not a greyed-out button: it keeps the paper face and only its silhouette shows.
        card.selectBtn.DisabledColor = UiTheme.Untinted;
        card.selectBtn.Clicked += card.OnClick;

        float portrait = UiTheme.IconLarge * 1.5f;
        var empty = Kit.Box(face.Node, "Empty");
        Kit.Icon(empty.Node, "Silhouette", ManagerArt.EmptyPortrait, portrait, UiSlot.Top(new Vector2(portrait, portrait), UiTheme.SpaceL));
        card.emptyNode = empty.Node;

        var content = Kit.Box(face.Node, "Content");
        card.contentNode = content.Node;
        // Uses the empty portrait until SetData supplies the skin's sprite name.
        card.skeletonGraphicUI = Kit.Icon(content.Node, "Portrait", ManagerArt.EmptyPortrait, portrait, UiSlot.Top(new Vector2(portrait, portrait), UiTheme.SpaceM));
        card.gradeImg = Kit.Icon(content.Node, "Grade", string.Empty, UiTheme.IconMedium,
            UiSlot.TopLeft(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), new Vector2(UiTheme.SpaceS, UiTheme.SpaceS)));
        card.workingMark = Kit.Icon(content.Node, "Working", ManagerArt.WorkingMark, UiTheme.IconMedium,
            UiSlot.TopRight(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS))).Node;
        // The name starts below the portrait: the portrait's top margin, its height and a small
        // gap. The bottom inset of the label equals the tag's height plus its margin, so a tag
        // does not cover the name.
        float nameTop = UiTheme.SpaceM + portrait + UiTheme.SpaceXS;
        card.managerNameTxt = Kit.Label(content.Node, "Name", string.Empty, UiTheme.Heading,
            UiSlot.Fill(UiTheme.SpaceS, nameTop, UiTheme.SpaceS, UiTheme.SpaceS + UiTheme.Caption.LineHeight + UiTheme.SpaceM));
        // Both tags share one slot, which works because SetData never shows them together.
        var tagSlot = UiSlot.Bottom(new Vector2(Size.X - UiTheme.SpaceXL, UiTheme.Caption.LineHeight + UiTheme.SpaceS), UiTheme.SpaceM);
        var here = Kit.Surface(content.Node, "CurrentFactoryTag", KitShapeKind.Flat, UiTheme.CurrentWorldFactoryIndexColor, tagSlot, UiTheme.RadiusS);
        // Keeps the tag from catching the pointer, so a tap on it goes to the card's button
        // underneath.
        here.RaycastTarget = false;
        Kit.Label(here.Node, "Text", CurrentFactoryTextID, UiTheme.Caption.Tinted(UiTheme.Ink), UiSlot.Fill(UiTheme.SpaceXS, 0f, UiTheme.SpaceXS, 0f));
        card.currentFactoryTag = here.Node;
        var other = Kit.Surface(content.Node, "DiffFactoryTag", KitShapeKind.Flat, UiTheme.DiffWorldFactoryIndexColor, tagSlot, UiTheme.RadiusS);
        other.RaycastTarget = false;
        card.diffFactoryPosText = Kit.Label(other.Node, "Text", string.Empty, UiTheme.Caption.Tinted(UiTheme.Ink), UiSlot.Fill(UiTheme.SpaceXS, 0f, UiTheme.SpaceXS, 0f));
        card.diffFactoryTag = other.Node;
        // Has to come last: it uses the outline, the button and both nodes assigned above, and
        // puts the new card in a consistent empty state.
        card.MakeEmpty();
        return card;
    }
}
