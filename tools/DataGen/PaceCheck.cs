using System.Globalization;
using static Hammerworks.Tools.DataGen.Curves;

namespace Hammerworks.Tools.DataGen;

/// <summary>
/// A rough model of a first world factory played greedily, to check the pace the curves promise
/// (run with --pace). Every open slot holds a general machine landing two hits per product, the player
/// always buys the cheapest upgrade, and each line makes the product group that earns it the most.
/// Taps, boosts, ads, quests and better machines are left out, so real play runs faster than this.
/// </summary>
internal static class PaceCheck
{
    private const int HitsPerMachine = 2;
    private const int MachineBasePower = 2;
    private static readonly int[] SupplyBonus = [0, 1, 3, 7];

    public static void Run()
    {
        var factory = 1;
        var slots = new int[4][];
        var supply = new int[4];
        slots[0] = [1, 1];
        for (var l = 1; l < 4; l++)
            slots[l] = [];
        supply[0] = 1;
        double money = 0, time = 0;
        var marks = new Dictionary<string, double>();

        void Mark(string what)
        {
            if (!marks.ContainsKey(what))
            {
                marks[what] = time;
                Console.WriteLine($"{what,-34} {Clock(time),10}  factory level {factory}");
            }
        }

        for (var step = 0; step < 200000; step++)
        {
            if (factory >= RebirthLevel(0) && slots.All(s => s.Length == 5))
            {
                Mark("first sell-off possible");
                break;
            }
            var income = Income(factory, slots, supply);
            // The cheapest purchase on offer, with what it does.
            var (cost, buy, name) = Cheapest(factory, slots, supply);
            if (cost > money)
            {
                time += (cost - money) / income;
                money = cost;
            }
            money -= cost;
            buy();
            if (name == "slot" && !marks.ContainsKey("first slot level"))
                Mark("first slot level");
            if (name == "line1")
                Mark("line 1 open");
            if (name == "line2")
                Mark("line 2 open");
            if (name == "line3")
                Mark("line 3 open");
            if (factory == 10)
                Mark("factory level 10");
            if (factory == 50)
                Mark("factory level 50");
        }
        Console.WriteLine($"(income at the end: {Income(factory, slots, supply).ToString("G3", CultureInfo.InvariantCulture)} per second)");

        (double, Action, string) Cheapest(int f, int[][] s, int[] u)
        {
            var best = (double.MaxValue, (Action)(() => { }), "");
            void Offer(double c, Action a, string n)
            {
                if (c < best.Item1)
                    best = (c, a, n);
            }
            if (f < MaxLevel)
                Offer(f % 10 == 0 ? 0 : FactoryCost(f), () => factory++, "factory");
            for (var l = 0; l < 4; l++)
            {
                if (s[l].Length == 0)
                {
                    if (l == 0 || s[l - 1].Length > 0)
                    {
                        var line = l;
                        Offer(OpenCost[l][0], () => { slots[line] = [1]; supply[line] = 1; }, "line" + l);
                    }
                    continue;
                }
                for (var k = 0; k < s[l].Length; k++)
                {
                    var (line, slot) = (l, k);
                    var level = s[l][k];
                    if (level < MaxSlotLevel)
                        Offer(level % 10 == 0 ? 0 : 4 * Math.Pow(SlotGrowth, level - 1) * LineMul[l], () => slots[line][slot]++, "slot");
                }
                if (s[l].Length < 5)
                {
                    var line = l;
                    Offer(OpenCost[l][s[l].Length], () => slots[line] = [.. slots[line], 1], "open");
                }
                if (u[l] < MaxSupplyLevel)
                {
                    var line = l;
                    Offer(10 * Math.Pow(SupplyGrowth, u[l] - 1) * LineMul[l], () => supply[line]++, "supply");
                }
            }
            return best;
        }
    }

    private static double Income(int factory, int[][] slots, int[] supply)
    {
        var total = 0.0;
        var bonus = 0.5 * OpenGroupAt(factory) + 0.02 * (factory - 1);
        for (var l = 0; l < 4; l++)
        {
            if (slots[l].Length == 0)
                continue;
            var damage = slots[l].Sum(s => HitsPerMachine * (SlotPower(s) + MachineBasePower));
            var best = 0.0;
            for (var g = 0; g <= OpenGroupAt(factory); g++)
            {
                var step = 0;
                var spent = 0.0;
                while (step < StepsPerGroup - 1 && spent + ProductHp(g, step) <= damage)
                    spent += ProductHp(g, step++);
                var interval = Math.Max(0.35, (2.4 + 0.15 * g) * Math.Pow(0.9955, supply[l] - 1));
                best = Math.Max(best, ProductReward(g, step) / interval);
            }
            total += best * (bonus + SupplyBonus[l] + 1);
        }
        return total;
    }

    private static string Clock(double seconds) =>
        seconds < 120 ? $"{seconds:F0} s" : seconds < 7200 ? $"{seconds / 60:F1} min" : $"{seconds / 3600:F1} h";
}
