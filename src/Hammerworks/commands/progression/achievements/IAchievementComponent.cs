using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>
/// One achievement card as its commands fill it: the name, the row, the counter and the tiers collected. Without a
/// row the card shows its name only and stays unfilled.
/// </summary>
public interface IAchievementComponent
{
    void SetData(string nameTextID, AchievementTableData? row, ResourceAllocator? resources, double count, int collected);

    /// <summary>Punches the lit stars after a collect.</summary>
    void DoEffectUpgradeStat(Vector3 punch, float duration, Ease ease);
}
