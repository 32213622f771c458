using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Data.Player;

/// <summary>The double stores (money, earnings, the held offline offer) stay finite, whatever is written or saved.</summary>
[Collection(OfflineLogCollection.Name)]
public class DoubleStoreTests
{
    private const double Max = double.MaxValue;

    [Theory]
    [InlineData("set", 5d, double.NaN, 5d)]
    [InlineData("set", 5d, double.PositiveInfinity, Max)]
    [InlineData("set", 5d, double.NegativeInfinity, -Max)]
    [InlineData("set", 5d, -2.5d, -2.5d)]
    [InlineData("add", 5d, double.NaN, 5d)]
    [InlineData("add", 5d, double.PositiveInfinity, Max)]
    [InlineData("add", 5d, double.NegativeInfinity, -Max)]
    [InlineData("add", Max, Max, Max)]
    [InlineData("add", -Max, -Max, -Max)]
    [InlineData("add", 5d, 2.5d, 7.5d)]
    public void Every_double_store_holds_a_finite_value_whatever_it_is_given(string how, double start, double value, double expected)
    {
        foreach (var key in Enum.GetValues<DoubleUserInfoIndex>())
        {
            var info = new UserInfo();
            info.SetDoubleData(key, start);
            if (how == "set")
            {
                info.SetDoubleData(key, value);
            }
            else
            {
                info.AddDoubleData(key, value);
            }

            Assert.Equal(expected, info.GetDoubleData(key));
        }
    }

    /// <summary>
    /// Saved values as a damaged or edited document holds them (the writer puts NaN and the infinities in quotes):
    /// a held offline offer that is not a finite amount of at least 0 is dropped, any other value not finite is
    /// held finite, each with a warning; sound values load as they stand.
    /// </summary>
    [Theory]
    [InlineData("UnclaimedOfflineMoney", "-1e30", 0d, true)]
    [InlineData("UnclaimedOfflineMoney", "-5e7", 0d, true)]
    [InlineData("UnclaimedOfflineMoney", "\"NaN\"", 0d, true)]
    [InlineData("UnclaimedOfflineMoney", "\"Infinity\"", 0d, true)]
    [InlineData("UnclaimedOfflineMoney", "\"-Infinity\"", 0d, true)]
    [InlineData("UnclaimedOfflineMoney", "1500.25", 1500.25d, false)]
    [InlineData("UnclaimedOfflineMoney", "0.0", 0d, false)]
    [InlineData("Money", "\"NaN\"", 0d, true)]
    [InlineData("Money", "\"Infinity\"", Max, true)]
    [InlineData("Money", "-5e7", -5e7, false)]
    [InlineData("EarningMoney", "\"-Infinity\"", -Max, true)]
    public void A_saved_double_loads_finite_and_a_damaged_offline_offer_is_dropped(string key, string saved, double loaded, bool warned)
    {
        string document = new UserInfo().GetJson().Replace("\"doubleDatas\":{}", "\"doubleDatas\":{\"" + key + "\":" + saved + "}", StringComparison.Ordinal);
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning && line.StartsWith("UserInfo: the saved", StringComparison.Ordinal))
            {
                warnings.Add(line);
            }
        }

        Log.MessageLogged += Listen;
        UserInfo? info;
        try
        {
            info = UserInfo.FromJson(document);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.NotNull(info);
        Assert.Equal(loaded, info.GetDoubleData(Enum.Parse<DoubleUserInfoIndex>(key)));
        Assert.Equal(warned, warnings.Count > 0);
    }
}
