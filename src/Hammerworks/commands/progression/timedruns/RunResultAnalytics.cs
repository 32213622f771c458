using System.Globalization;
using Hammerworks.Core.Util;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The texts shared by the challenge and coin-dungeon result events.</summary>
public static class RunResultAnalytics
{
    public const string Won = "1 ";
    public const string Lost = "2";

    /// <summary>The diamonds paid to enter, or empty for a free entry and for a continued run.</summary>
    public static string UsedDiamonds(int joinDiaCost, bool continued) =>
        continued || joinDiaCost < 1 ? string.Empty : joinDiaCost.ToString(CultureInfo.InvariantCulture);

    /// <summary>Empty for a free entry, "9" for diamonds, "1" for an ad entry or an ad retry.</summary>
    public static string SkipFlag(int joinType)
    {
        if (joinType == GlobalConstants.ChallangeJoinDia)
        {
            return "9";
        }

        return joinType == GlobalConstants.ChallangeJoinAD || joinType == GlobalConstants.ChallangeJoinRetryAD ? "1" : string.Empty;
    }

    public static string Pair(double first, double second) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", first, second);
}
