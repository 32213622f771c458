namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The offline-earnings window as its open command fills it.</summary>
public interface IOfflineRewardWindow
{
    void ShowPackageVFX(bool on);

    void SetData(float maxSeconds, float currentSeconds, double money, bool package);
}
