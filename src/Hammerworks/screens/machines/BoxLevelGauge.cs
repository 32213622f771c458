using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The level box's level and its experience toward the next level, as the catalogue and the recruit window show
/// it. At the last level the text reads "Max" and the gauge divides by 1.
/// </summary>
public readonly record struct BoxLevelGauge(int Level, float Fill, string LevelText, string ExpText)
{
    public const string MaxText = "Max";

    public static BoxLevelGauge Of(UserInfo user, LevelGachaBoxTable? table)
    {
        int level = user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel);
        int exp = user.GetIntData(IntUserInfoIndex.BoxLevelGachaExp);
        var next = table?.GetData(level + 1);
        float needed = next?.NeededExp ?? 1;
        // A next row that needs nothing is already reached: the gauge shows full, never a division by 0.
        float fill = needed > 0f ? Math.Clamp(exp / needed, 0f, 1f) : 1f;
        string expText = next == null
            ? MaxText
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, (float)next.NeededExp);
        return new BoxLevelGauge(level, fill, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level), expText);
    }
}
