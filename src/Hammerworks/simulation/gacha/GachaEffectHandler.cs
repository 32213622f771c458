using Hammerworks.Core.Effects;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;

namespace Hammerworks.Simulation.Gacha;

/// <summary>
/// The box-opening animation: the box of the result's kind opens ("Gacha" once, in the result's skin), and when
/// the animation ends the result window is asked for.
/// </summary>
public class GachaEffectHandler : EffectHandlerBase, IAnimationEventReceiver
{
    public const string OpenAnimation = "Gacha";

    public SkeletonAnimation? gachaAnim;
    protected GachaResult? result;
    protected string gachaPackAnimName = string.Empty;

    /// <summary>The opening ended: the result window shows the result (what <c>OpenGachaResultWinMsg</c> does).</summary>
    public event Action<GachaResult>? ResultWindowRequested;

    public GachaResult? Result => result;

    public override void Init() => initialized = true;

    public override void Reset()
    {
    }

    public override void Play()
    {
    }

    public void SetResultData(string animName, GachaResult? gachaResult)
    {
        gachaPackAnimName = animName;
        result = gachaResult;
    }

    /// <summary>The skin that shows a result's box kind; a level box shows its level's own look.</summary>
    public static string SkinOf(GachaType type, string? levelBoxAnimName) => type switch
    {
        GachaType.LevelGacha => string.IsNullOrEmpty(levelBoxAnimName) ? "default" : levelBoxAnimName,
        GachaType.StoreADMachine => "Gift",
        GachaType.General => "Normal",
        _ => "default",
    };

    public override void Show()
    {
        if (result == null)
        {
            return;
        }

        if (gachaAnim != null)
        {
            if (!string.IsNullOrEmpty(gachaPackAnimName))
            {
                gachaAnim.SetToSetupPose();
                ApplySkin(gachaPackAnimName);
            }

            gachaAnim.SetAnimation(0, OpenAnimation, false);
        }

        base.Show();
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == SkeletonAnimation.CompleteEvent)
        {
            ShowResultWin();
        }
    }

    public void ShowResultWin()
    {
        if (result != null)
        {
            ResultWindowRequested?.Invoke(result);
        }

        gachaAnim?.SetToSetupPose();
    }

    public void SetSkeletonSkin(string skinName)
    {
        if (gachaAnim == null || string.IsNullOrEmpty(skinName))
        {
            return;
        }

        gachaAnim.SetToSetupPose();
        ApplySkin(skinName);
    }

    private void ApplySkin(string skinName)
    {
        try
        {
            gachaAnim!.SetSkin(skinName);
        }
        catch (ArgumentException)
        {
            Log.Info("argument exception: SetSkeletonSkin" + skinName);
        }
    }
}
