using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The one look of every window: colours by role, the type scale, spacing, corner radii and the sizes of buttons and
/// popups. Colours are shades of a handful of hues (warm paper, walnut, a signal orange, a workshop blue), so panels,
/// ribbons and buttons agree. Kit pieces read these; windows name roles, never colours or sizes of their own.
/// </summary>
public static class UiTheme
{
    // The hues everything else is shaded from.
    private static readonly Color Paper = new(0.97f, 0.93f, 0.84f);
    private static readonly Color Walnut = new(0.36f, 0.27f, 0.2f);
    private static readonly Color Signal = new(0.9f, 0.36f, 0.2f);
    private static readonly Color Workshop = new(0.2f, 0.55f, 0.95f);

    // Ink: text and marks on paper.
    public static readonly Color Ink = Shade(Walnut, 0.7f);
    public static readonly Color InkSoft = Mix(Walnut, Paper, 0.25f);
    public static readonly Color InkOnDark = Color.White;

    /// <summary>No tint: a sprite or graphic shown in its own colours.</summary>
    public static readonly Color Untinted = Color.White;
    public static readonly Color InkOnDarkSoft = InkOnDark.WithAlpha(0.7f);

    // Surfaces.
    public static readonly Color Panel = Paper;
    public static readonly Color PanelDark = Walnut;
    public static readonly Color PanelInset = Shade(Paper, 0.92f);
    public static readonly Color PanelLine = Mix(Walnut, Paper, 0.6f);
    public static readonly Color PanelShadow = new(0.1f, 0.08f, 0.06f, 0.45f);
    public static readonly Color HudBar = Walnut.WithAlpha(0.88f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);

    /// <summary>Laid over a card that is not available yet (a locked item, a day still to come).</summary>
    public static readonly Color CellCover = Backdrop.WithAlpha(0.4f);

    // Roles.
    public static readonly Color Accent = Signal;
    public static readonly Color AccentDark = Shade(Signal, 0.68f);
    public static readonly Color Primary = Workshop;
    public static readonly Color Secondary = Mix(Walnut, Paper, 0.35f);
    public static readonly Color Danger = new(0.86f, 0.24f, 0.2f);
    public static readonly Color Positive = new(0.3f, 0.72f, 0.25f);
    public static readonly Color Warning = new(0.98f, 0.6f, 0.15f);
    public static readonly Color Disabled = new(0.55f, 0.57f, 0.6f);

    // Currencies and goods.
    public static readonly Color Money = new(0.33f, 0.74f, 0.27f);
    public static readonly Color Diamond = new(0.32f, 0.78f, 0.98f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    public static readonly Color DungeonCoin = new(0.66f, 0.44f, 0.92f);
    public static readonly Color Ticket = new(0.96f, 0.46f, 0.56f);
    public static readonly Color MachineMaterial = new(0.93f, 0.58f, 0.36f);
    public static readonly Color Box = Shade(Workshop, 0.8f);

    // Materials of the game's own art (the hammer, the backdrop of full-page screens).
    public static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    public static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    public static readonly Color Night = new(0.1f, 0.11f, 0.14f);

    // Price and world-factory tags: the game's own colours.
    public static readonly Color EnoughMoney = GlobalConstants.EnoughMoney;
    public static readonly Color NotEnoughMoney = GlobalConstants.NotEnoughMoney;
    public static readonly Color MoneyColor = GlobalConstants.MoneyColor;
    public static readonly Color CurrentWorldFactoryIndexColor = GlobalConstants.CurrentWorldFactoryIndexColor;
    public static readonly Color DiffWorldFactoryIndexColor = GlobalConstants.DiffWorldFactoryIndexColor;

    // Gauges.
    public static readonly Color GaugeBack = Shade(Walnut, 0.55f);
    public static readonly Color GaugeFill = Positive;
    public static readonly Color GaugeFillSupply = Workshop;
    public static readonly Color GaugeFillBoost = Warning;
    public static readonly Color GaugeFillDanger = Danger;
    public static readonly Color BadgeLit = Danger;

    // Type scale (design units at 720 x 1280).
    public static readonly TextStyle Display = new(60f, InkOnDark, Shadow: 3f, Wrap: false);
    public static readonly TextStyle Title = new(34f, InkOnDark, Shadow: 2f, Wrap: false);
    public static readonly TextStyle Heading = new(31f, Ink);
    public static readonly TextStyle Body = new(27f, Ink);
    public static readonly TextStyle Caption = new(22f, InkSoft);
    public static readonly TextStyle Number = new(29f, Ink);
    public static readonly TextStyle ButtonText = new(31f, InkOnDark, Shadow: 2f);
    public static readonly TextStyle OnDark = new(27f, InkOnDark, Shadow: 1.5f);
    public static readonly TextStyle Error = new(24f, Danger);

    // Spacing.
    public const float SpaceXS = 4f;
    public const float SpaceS = 8f;
    public const float SpaceM = 14f;
    public const float SpaceL = 22f;
    public const float SpaceXL = 34f;

    // Corner radii.
    public const float RadiusS = 8f;
    public const float RadiusM = 14f;
    public const float RadiusL = 24f;

    // Buttons.
    public static readonly Vector2 ButtonLarge = new(300f, 92f);
    public static readonly Vector2 ButtonMedium = new(240f, 84f);
    public static readonly Vector2 ButtonPair = new(220f, 84f);
    public static readonly Vector2 ButtonSmall = new(180f, 68f);
    public static readonly Vector2 ButtonIcon = new(72f, 72f);
    public static readonly Vector2 CloseButton = new(64f, 64f);

    // Icons, badges, gauges and rows.
    public const float IconSmall = 32f;
    public const float IconMedium = 48f;
    public const float IconLarge = 96f;
    public const float BadgeSize = 28f;
    public const float GaugeHeight = 30f;
    public const float RowHeight = 76f;
    public const float CheckBoxSize = 52f;

    // Windows.
    public static readonly Vector2 PopupSmall = new(580f, 460f);
    public static readonly Vector2 PopupMedium = new(600f, 760f);
    /// <summary>A medium popup's width over four rows or so of content (the options' pages).</summary>
    public static readonly Vector2 PopupCompact = new(600f, 560f);
    public static readonly Vector2 PopupLarge = new(660f, 1040f);
    public const float PanelEdge = 10f;
    public const float TitleBarHeight = 74f;
    public const float FooterHeight = 124f;
    public const float HudBarHeight = 140f;

    // Dialogs: the explanation popup (its backdrop is the game's own 188/255 black), the hint fade and the tooltip.
    public static readonly Color DescriptorBackdrop = new(0f, 0f, 0f, 188f / 255f);
    public static readonly Color Clear = Color.Clear;
    public static readonly Vector2 DescriptorScene = new(660f, 560f);
    public static readonly Vector2 DescriptorBubble = new(660f, 250f);
    public static readonly Vector2 DescriptorManager = new(240f, 300f);
    public const float DescriptorManagerX = 190f;
    public const float HintFadeSeconds = 0.6f;
    public const float TooltipTextWidth = 420f;
    public const float TooltipMargin = SpaceM;
    public static readonly Vector2 TooltipExtra = new(90f, 50f);

    // Tutorials: the focus overlay (the dimming with its lens and the tapping finger) and the tutorial panels.
    public static readonly Color FocusDim = new(0f, 0f, 0f, 0.68f);
    public static readonly Color FocusRim = Mix(Signal, Paper, 0.35f);
    public const float FocusRimWidth = 5f;
    public static readonly Vector2 FocusHole = new(180f, 180f);
    public static readonly Vector2 FocusFinger = new(80f, 100f);
    public const float FocusFingerGap = 60f;
    public const float FocusFingerDip = 18f;
    public const float FocusFingerSeconds = 0.9f;
    public static readonly Vector2 TutorialChatBubble = new(660f, 300f);
    public static readonly Vector2 TutorialMissionCard = new(390f, 210f);
    public static readonly Vector2 TutorialNoticeBanner = new(640f, 130f);

    /// <summary>The reward's amount beside its icon: room for "$1.25B" in the display type.</summary>
    public const float TutorialRewardAmount = 320f;

    /// <summary>The notice banner's top: under the first line, clear of its belt and its truck.</summary>
    public const float TutorialNoticeY = 380f;

    /// <summary>Height of the factory screen's top bar (money, level, diamonds): side HUDs start below it.</summary>
    public const float TopHudHeight = 104f;

    /// <summary>
    /// The quest HUD's column of three icon buttons at the right edge: narrow enough to leave the first line's
    /// manager icon, beside its last slot, uncovered.
    /// </summary>
    public static readonly Vector2 QuestColumn = new(76f, 264f);

    // Highlights: a glow over something that changed or wants a look (tabs jumped to, new cards, the current row).
    public static readonly Color Highlight = Shade(Gold, 1.5f).WithAlpha(0.45f);

    // Cards of the machine and shop screens.
    public const float ShopRowHeight = 200f;
    public const float MachineCardHeight = 170f;
    public const float MachineCardHeightLarge = 230f;
    public const float MachineFigure = 140f;
    public const float MachineFigureLarge = 190f;
    public const float MountCardHeight = 230f;
    public const float OddsRowHeight = 36f;
    public const float LevelTextWidth = 96f;
    public const float LabelWidth = 150f;
    public static readonly Vector2 StatCellSize = new(250f, 62f);
    public static readonly Vector2 RewardCardSize = new(180f, 290f);
    public static readonly Vector2 MarkSize = new(72f, 28f);
    public static readonly Vector2 BannerSize = new(560f, 120f);
    public static readonly Vector2 AchievementCard = new(330f, 280f);

    // The line panel laid over the factory art (line-local design units): small white type on dark plates, thin
    // bars, and the closed line's cover with its large name and price.
    public static readonly TextStyle LineTag = new(17f, InkOnDark, Shadow: 1.5f);
    public static readonly TextStyle LineSmall = new(15f, InkOnDark, Shadow: 1.5f);
    public static readonly TextStyle LineLockLevel = new(12f, InkOnDark);
    public static readonly TextStyle LineGlyph = new(40f, InkOnDark, Shadow: 1.5f);
    public static readonly TextStyle LineClosedName = new(30f, InkOnDark);
    public static readonly TextStyle LineClosedMultiply = new(28f, InkOnDark, Shadow: 1.5f);
    public static readonly TextStyle LineOpenCost = new(32f, InkOnDark, Shadow: 1.5f);
    public const float LineStackedCountSize = 14f;
    public const float BarHeight = 8f;
    public const float BarRadius = 4f;
    public static readonly Vector2 LineRoundButton = new(64f, 64f);
    public static readonly Vector2 LineLevelTag = new(72f, 24f);
    public static readonly Vector2 LineSlotBar = new(64f, BarHeight);
    public const float LineEquipCardWidth = 78f;
    public const float LineManagerIcon = 44f;
    public static readonly Vector2 LineSupplyChip = new(96f, 38f);
    public static readonly Vector2 LineChipLevel = new(52f, 20f);
    public static readonly Vector2 LineChipMultiply = new(40f, 20f);
    public static readonly Vector2 LineChipBar = new(58f, 9f);
    /// <summary>The chip's texts sit this far in from its top corners, its bar this far in from its bottom-left one.</summary>
    public static readonly Vector2 LineChipTextInset = new(SpaceXS, 1f);
    public static readonly Vector2 LineChipBarInset = new(6f, -6f);
    public const float LineProductButton = 36f;
    public const float LineProductIcon = 30f;
    public static readonly Vector2 LineLockLevelText = new(60f, 16f);
    public const float LineLockLevelDrop = 14f;
    public const float LineGuideArrow = 22f;
    public static readonly Vector2 LineBoostButton = new(96f, 26f);
    public static readonly Vector2 LineBoostText = new(64f, 22f);
    public static readonly Vector2 LineADIcon = new(26f, 18f);
    public const float LineBoostTextInset = 2f;
    public const float LineBadge = 18f;
    public const float LineBadgeOut = 7f;
    /// <summary>The stacked count stands right of the supply machine and a little under its chip's centre.</summary>
    public static readonly Vector2 LineStackedCountOffset = new(36f, -10f);
    public static readonly Vector2 LineClosedNameBox = new(300f, 40f);
    public const float LineClosedNameTop = 28f;
    public const float LineClosedLock = 44f;
    public static readonly Vector2 LineClosedLockOffset = new(-190f, 26f);
    public static readonly Vector2 LineClosedMultiplyBox = new(90f, 40f);
    public const float LineClosedMultiplyX = 190f;
    public static readonly Vector2 LineOpenFactoryButton = new(300f, 76f);
    public const float LineOpenFactoryButtonDrop = 24f;

    /// <summary>The smallest shrink a label may need to fit its box (the fit check's limit).</summary>
    public const float MinFitScale = 0.8f;

    /// <summary>The colour of a currency (its icon and its amounts on dark ground).</summary>
    public static Color CurrencyColor(CostType type) => type switch
    {
        CostType.Money or CostType.ADMoney => Money,
        CostType.Dia => Diamond,
        CostType.MachineMaterial => MachineMaterial,
        CostType.Gold => Gold,
        CostType.BoosterChip0 => DungeonCoin,
        CostType.AD => Warning,
        _ => Ink,
    };

    /// <summary>The face colour of a button role.</summary>
    public static Color ButtonFace(ButtonRole role) => role switch
    {
        ButtonRole.Primary => Primary,
        ButtonRole.Secondary => Secondary,
        ButtonRole.Danger => Danger,
        ButtonRole.Cost => Positive,
        ButtonRole.Ad => Warning,
        ButtonRole.Disabled => Disabled,
        _ => Primary,
    };

    /// <summary>A price's colour: white when the player holds enough, red otherwise.</summary>
    public static Color AffordColor(bool canAfford) => canAfford ? EnoughMoney : NotEnoughMoney;

    /// <summary>A world factory tag's colour: green for the selected factory, orange for another.</summary>
    public static Color WorldFactoryTagColor(bool isCurrent) => isCurrent ? CurrentWorldFactoryIndexColor : DiffWorldFactoryIndexColor;

    /// <summary>The colour darkened (below 1) or lightened toward white (above 1).</summary>
    public static Color Shade(Color c, float factor)
    {
        if (factor <= 1f)
            return new Color(c.R * factor, c.G * factor, c.B * factor, c.A);
        float t = Math.Clamp(factor - 1f, 0f, 1f);
        return new Color(c.R + (1f - c.R) * t, c.G + (1f - c.G) * t, c.B + (1f - c.B) * t, c.A);
    }

    /// <summary>A blend of two colours, <paramref name="t"/> of the way from a to b.</summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
