/*
 * Shows a card's reward and its ready or disabled look, and exposes the Button whose clicks the
 * card listens to. Build assembles the background, plate, icon and number once;
 * AchievementComponent.SetData then calls SetData here on each fill, having already chosen the
 * sprite, colour and amount.
 */
using System.Globalization;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Achievement;

/// <summary>A card's collect button: its face sprite, the diamond number on a coloured plate, "Max" past the last tier.</summary>
public sealed class AchievementRewardButton : Component
{
    internal UiImage bg = null!;
    internal KitShape rewardNumberBG = null!;
    internal UiLabel amountTxt = null!;

    public UiButton Button { get; private set; } = null!;

    public string Sprite => bg.SpriteName;

    public Color PlateColor => rewardNumberBG.Fill;

    public string AmountText => amountTxt.Text;

    /// <summary>
    /// Changes only the look and leaves Button as it is. A negative number stands for no further
    /// tier and shows Max, while 0 is printed as a real amount.
    /// </summary>
    public void SetData(string sprite, Color color, int number)
    {
        bg.SpriteName = sprite;
        rewardNumberBG.Fill = color;
        amountTxt.Text = number < 0 ? AchievementComponent.Finish : number.ToString(CultureInfo.InvariantCulture);
    }

    public static AchievementRewardButton Build(Node parent, string name)
    {
        var size = UiTheme.ButtonSmall;
        var holder = Kit.Box(parent, name, UiSlot.Center(size));
        var button = holder.Node.AddComponent<AchievementRewardButton>();
        button.bg = Kit.Box(holder.Node, "BG").Node.AddComponent<UiImage>();
        button.Button = holder.Node.AddComponent<UiButton>();
        button.Button.TargetGraphic = button.bg;
        var plate = Kit.Surface(holder.Node, "NumberBG", KitShapeKind.Flat, UiTheme.PanelDark,
            UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceM), UiTheme.RadiusS);
        // The plate lies over the button's face, so it must not catch the taps meant for the
        // button.
        plate.RaycastTarget = false;
        button.rewardNumberBG = plate;
        var row = Kit.Row(plate.Node, "Amount", UiTheme.SpaceXS, 0f, UiSlot.Fill());
        Kit.Icon(row.Node, "Diamond", KitIcons.Diamond, UiTheme.IconSmall);
        // The with expression makes a copy, so the theme's shared button style keeps its own size.
        var style = UiTheme.ButtonText with { Size = UiTheme.Body.Size };
        button.amountTxt = Kit.Text(row.Node, "Value", string.Empty, style, UiSlot.Center(new System.Numerics.Vector2(size.X * 0.5f, style.LineHeight)));
        return button;
    }
}
