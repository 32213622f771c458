using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

/// <summary>The parts the three level-up popups lay out alike: the milestone gauge, the free-level line, the toggle and the price button.</summary>
internal static class LevelUpLayout
{
    public const float HeaderHeight = 132f;
    public static readonly Vector2 IconBox = new(UiTheme.IconSmall, UiTheme.IconSmall);
    public static readonly Vector2 SmallButton = UiTheme.ButtonSmall * 0.7f;

    // The header's column beside the card: the name on top, the level under it, the machine's buttons at the bottom.
    public static UiSlot NameSlot => UiSlot.Fill(0f, UiTheme.SpaceXS, 0f, HeaderHeight - UiTheme.Heading.LineHeight - UiTheme.SpaceXS);

    public static UiSlot LevelSlot => UiSlot.Fill(0f, UiTheme.Heading.LineHeight + UiTheme.SpaceXS, 0f, HeaderHeight - UiTheme.Heading.LineHeight - UiTheme.Number.LineHeight - UiTheme.SpaceXS);

    public static UiSlot ActionsSlot => UiSlot.Fill(0f, HeaderHeight - SmallButton.Y, 0f, 0f);

    public static void BuildMilestone(LevelUpPopupBase win, Node body)
    {
        var gauge = MilestoneGauge.Build(body, "Milestone", UiSlot.Height(UiTheme.GaugeHeight));
        win.levelExpSlider = gauge.Current;
        win.levelExpPredictSlider = gauge.Predicted;
    }

    public static void BuildToggleAndPrice(LevelUpPopupBase win, WindowFrame frame, Node body)
    {
        var free = Kit.Label(body, "EveryTenthFree", "Level_Up_Every_Tenth_Free", UiTheme.Caption.Tinted(UiTheme.Positive));
        win.freeLevelNode = free.Node;
        var toggle = LevelToggle.Build(body, "LevelToggle");
        win.levelToggle = toggle;
        toggle.Changed += win.SetToggleIndex;
        var price = frame.AddCostFooter("Common_Level_Up");
        win.costTxt = price.Amount.Label;
        win.costIcon = price.Amount.Icon;
        win.BindUpgradeButton(price.Button.Button);
    }
}
