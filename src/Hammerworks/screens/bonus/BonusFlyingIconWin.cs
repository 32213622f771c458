using System.Numerics;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// A bonus that flies across the factory screen for 30 s, bobbing as it goes: the money drone (tap: an ad whose
/// success shows the ad-bonus money) or the super-hammer icon (tap: the free super-hammer offer). A tap or the end
/// of the crossing closes it and restarts its event's cool-down; the crossing stops with the window, so the
/// cool-down restarts once.
/// </summary>
public sealed partial class BonusFlyingIconWin : WindowBase
{
    public const int SuperHammerIcon = 0;
    public const int MoneyDroneIcon = 1;
    public const int DroneTapAchievement = 12;
    public const float CrossTime = 30f;
    public const float StartX = -500f;
    public const float EndBeyondScreen = 800f;
    public const float BobHeight = 30f;
    public const float BobTime = 1f;

    private int bonusType = MoneyDroneIcon;
    private float crossElapsed;
    private bool crossing;

    public int BonusType
    {
        get => bonusType;
        set => bonusType = value;
    }

    public bool IsCrossing => crossing;

    /// <summary>The icon's horizontal position on the screen (design units) and its bob above its line.</summary>
    public float IconX => StartX + (EndX - StartX) * Math.Clamp(crossElapsed / CrossTime, 0f, 1f);

    public float IconBob
    {
        get
        {
            // Up over one second, down over the next, eased at both ends.
            float phase = crossElapsed / BobTime % 2f;
            float t = phase <= 1f ? phase : 2f - phase;
            return BobHeight * Easing.Evaluate(Ease.InOutSine, t);
        }
    }

    private float EndX => Engine.Screen.DesignWidth + EndBeyondScreen;

    public override Task Open()
    {
        if (owner == null)
        {
            return Task.CompletedTask;
        }

        crossElapsed = 0f;
        crossing = true;
        PlaceIcon();
        return base.Open();
    }

    public override Task Close()
    {
        crossing = false;
        return base.Close();
    }

    public void OnClick()
    {
        if (owner == null)
        {
            return;
        }

        if (bonusType == MoneyDroneIcon)
        {
            owner.SendMsgToGameMode(new ShowRewardADMsg(
                () => owner?.SendMsgToGameMode(new OpenResultRewardWinToGameModeMsg()),
                null,
                RewardADPlacement.MoneyDrone,
                RewardADPlacement.TrackingArgument,
                RewardType.Max,
                0d));
            owner.SendMsgToGameMode(new AddAchievementCountMsg(DroneTapAchievement, 1d));
        }
        else
        {
            owner.Execute(new OpenBonusHammerWinMsg());
        }

        OnClickClose();
    }

    /// <summary>The tap, the close button and the end of the crossing all end here, once per opening.</summary>
    public void OnClickClose()
    {
        if (owner == null || !crossing)
        {
            return;
        }

        crossing = false;
        var target = bonusType == MoneyDroneIcon ? GameEvent.MoneyDrone : GameEvent.SuperHammer_0;
        owner.SendMsgToGameMode(new ResetEventIntervalMsg(target, GlobalConstants.GlobalIndex));
        owner.Execute(new CloseWindowMsg(id));
    }

    protected override void Update()
    {
        base.Update();
        if (!crossing)
        {
            return;
        }

        crossElapsed += Engine.Time.DeltaTime;
        PlaceIcon();
        if (crossElapsed >= CrossTime)
        {
            OnClickClose();
        }
    }

    partial void PlaceIcon();
}
