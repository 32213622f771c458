using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Simulation.Mode;

// What the boost, rule and tap commands ask of the mode beyond its parts' own operations.
public partial class GameModeMain
{
    /// <summary>A boost started (true) or ended (false), with its key: the right-side HUD's times follow.</summary>
    public event Action<GameEvent, int, bool>? BoostChanged;

    public void NotifyBoostChanged(GameEvent eventType, int key, bool started) => BoostChanged?.Invoke(eventType, key, started);

    /// <summary>Counts an achievement and refreshes its red dot (the effect of <c>AddAchievementCountMsg</c>).</summary>
    public void AddAchievementCount(int achievementID, double count)
    {
        var user = GetUserInfo();
        if (user == null)
        {
            return;
        }

        user.AddAchievementCount(achievementID, count);
        reddotNotifications?.Refresh(ReddotNotificationID.Achievement);
    }

    /// <summary>The Main rule's tap damage from the current stats (the super hammer's factor included).</summary>
    public void RefreshHammerPower()
    {
        if (GetGameRule(GameRuleID.Main) is Hammerworks.Data.Formulas.IHammerPowerReceiver rule)
        {
            statRefresher.FactoryStatRefresh(rule, statCalculator);
        }
    }

    public void PlaySFX(SFXIndex index) => GOSingleton<SoundManager>.Get()?.PlaySFX(index);

    /// <summary>An analytics event with the shared parameter block.</summary>
    public void LogEvent(string key)
    {
        var user = GetUserInfo();
        var plugins = owner?.Plugins;
        if (user != null && plugins != null)
        {
            plugins.LogEvent(key, AnalyticsParameterBlock.Create(user));
        }
    }

    /// <summary>Recomputes every mounted machine's power and speed (the power boost came or went).</summary>
    public void RefreshAllMachineStats() => RefreshMachineStatsOfLines();

    public void RemovePowerBoostEmoticons() => RemovePowerBoostEmoticonsOfLines();

    /// <summary>The line's supply is chosen again from its product and the current supply factors.</summary>
    public void RefreshLineProduct(int line) => RefreshLineProductOfLine(line);

    public void SetLineBoostEffect(int line, bool on) => SetLineBoostEffectOfLine(line, on);

    partial void RefreshMachineStatsOfLines();

    partial void RemovePowerBoostEmoticonsOfLines();

    partial void RefreshLineProductOfLine(int line);

    partial void SetLineBoostEffectOfLine(int line, bool on);

    /// <summary>Closes a line: its machines, manager and products leave it.</summary>
    public void CloseFactoryLine(int line) => CloseFactoryLineCore(line);

    partial void CloseFactoryLineCore(int line);

    /// <summary>One line's frame step (the first-run tutorial runs line 0 only).</summary>
    public void UpdateLine(int line, float deltaTime) => UpdateLineCore(line, deltaTime);

    partial void UpdateLineCore(int line, float deltaTime);
}
