namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The countdown before a challenge or coin-dungeon run; it runs the start action when it ends.</summary>
public interface IChallengeCountDownWindow
{
    void SetStartCallback(Action? start);
}
