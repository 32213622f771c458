/*
 * Builds a title ribbon that scales up over a burst of stars. Make assembles the nodes and leaves
 * them inactive; Play then starts the burst and the ribbon's tween, and Reset stops both. Make
 * alone sets the ribbon and burst fields, so Play and Reset check them for null.
 */
using Hammerworks.Core.Effects;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Machines.Art;

namespace Hammerworks.Screens.Machines;

/// <summary>A full-screen announcement: a ribbon with a title that pops in over a burst of stars, then goes by itself.</summary>
public sealed class UiBannerEffect : EffectHandlerBase
{
    public const float Seconds = 1.6f;

    private Node? ribbon;
    private UiBurstEffect? burst;

    public string TitleTextID { get; private set; } = string.Empty;

    public static UiBannerEffect Make(Node parent, string name, string titleTextID)
    {
        var root = Kit.Box(parent, name).Node;
        var effect = root.AddComponent<UiBannerEffect>();
        effect.TitleTextID = titleTextID;
        effect.burst = UiBurstEffect.Make(root, "Burst", UiTheme.Gold, UiTheme.Highlight, 24, UiTheme.BannerSize.Y * 2f);
        var ribbon = Kit.Surface(root, "Ribbon", KitShapeKind.Ribbon, UiTheme.Accent, UiSlot.Center(UiTheme.BannerSize), UiTheme.RadiusM);
        ribbon.RaycastTarget = false;
        Kit.Label(ribbon.Node, "Title", titleTextID, UiTheme.Display, UiSlot.Fill(UiTheme.SpaceL, UiTheme.SpaceS, UiTheme.SpaceL, UiTheme.SpaceM));
        effect.ribbon = ribbon.Node;
        effect.Lifetime = Seconds;
        root.SetActive(false);
        return effect;
    }

    public override void Init() => initialized = true;

    /// <summary>
    /// Off also deactivates the burst's node, and the tween is killed by its target so it stops
    /// scaling the ribbon.
    /// </summary>
    public override void Reset()
    {
        burst?.Off();
        if (ribbon != null)
        {
            Engine.Tweens.Kill(ribbon);
        }
    }

    public override void Play()
    {
        burst?.Show();
        if (ribbon != null)
        {
            // A replay finds the ribbon at the scale the last run left, so it is set back to 0.3
            // first. It reaches full size in 0.4 s (1.6 * 0.25), and OutBack overshoots a little
            // before settling.
            ribbon.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
            ribbon.TweenScale(System.Numerics.Vector3.One, Seconds * 0.25f).SetEase(Ease.OutBack);
        }
    }
}
