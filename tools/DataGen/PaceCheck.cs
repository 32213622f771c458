using System.Globalization;
using static Hammerworks.Tools.DataGen.Curves;

namespace Hammerworks.Tools.DataGen;

/// <summary>
/// A rough model of the first two world factories played greedily, to check the pace the curves promise
/// (run with --pace). Every open slot holds a general machine landing two hits per product once a box has
/// brought one, the player always buys the cheapest upgrade (a box first while a slot stands empty), and each
/// line makes the product group that earns it the most. Taps, boosts, ads, quests and better machines are
/// left out, so real play runs faster than this. At each checkpoint it prints what an hour brings: live
/// sales, the offline earnings offered for an hour away, and the idle cash of every owned factory's card.
/// </summary>
internal static class PaceCheck
{
    private static bool trace;

    /// <summary>The slots the general boxes fill: lines 0 and 1.</summary>
    private const int BoxFilledSlots = 10;
    private const int HitsPerMachine = 2;
    private const int MachineBasePower = 2;
    private static readonly int[] SupplyBonus = [0, 1, 3, 7];

    public static void Run(bool everyFiveLevels)
    {
        trace = everyFiveLevels;
        Console.WriteLine($"{"",-28} {"time",9}  {"level",5}  {"live/h",9} {"offline/h",9} {"idle/h",9}  {"off/live",8} {"idle/live",9}");
        var first = new World(0, credits: 0, frozen: null);
        first.Play();
        // The first takeover won and its gold spent: the second factory sells at the credits' price multiplier.
        int gold = (int)(SellOffCredit(first.Level) * ((SellOffCreditFactor * 1) + 1));
        var second = new World(1, credits: gold, frozen: first);
        second.Carry(first.Machines);
        second.Play();
    }

    private sealed class World(int index, int credits, World? frozen)
    {
        public double Machines => machines;
        private readonly int[][] slots = [[1, 1], [], [], []];
        private readonly int[] supply = [1, 0, 0, 0];
        private double money;
        private double time;
        private int boxes;
        private double machines;
        private readonly double[] won = new double[MachinesPerGrade.Length];
        private readonly HashSet<string> marks = [];
        private int highestGroup;

        public int Level { get; private set; } = 1;

        private int OpenSlots => slots.Sum(s => s.Length);

        // The sell-off count while this factory is played: its cost term and the offline term use it.
        private double CostTerm => Math.Pow(0.5 * index + 1, 2);

        public void Play()
        {
            for (var step = 0; step < 400000; step++)
            {
                if (Level >= RebirthLevel(index) && slots.All(s => s.Length == 5))
                {
                    Mark("sell-off possible");
                    return;
                }

                var income = Income();
                var (cost, buy, name) = Cheapest();
                if (cost > money)
                {
                    time += (cost - money) / income;
                    money = cost;
                }

                money -= cost;
                buy();
                if (name.StartsWith("box", StringComparison.Ordinal) && boxes <= 8)
                    Mark(name + " bought for " + cost.ToString("G3", CultureInfo.InvariantCulture));
                if (name == "slot")
                    Mark("first slot level");
                if (name.StartsWith("line", StringComparison.Ordinal))
                    Mark(name + " open");
                if (slots[0].Length == 5 && Filled >= 5)
                    Mark("line 0 full");
                if (Level is 10 or 50 or 150)
                    Mark("factory level " + Level);
                if (trace && Level % 5 == 0)
                    Mark("level " + Level);
            }
        }

        private void Mark(string what)
        {
            if (!marks.Add(what))
                return;
            var live = Income() * 3600;
            var offline = OfflinePerHour();
            var idle = IdlePerHour();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"w" + index + " " + what,-28} {Clock(time),9}  {Level,5}  {live,9:G3} {offline,9:G3} {idle,9:G3}  {offline / live,8:P1} {idle / live,9:P2}"));
        }

        /// <summary>An hour away, as the start-up offers it: the final step of the highest group made, per three minutes.</summary>
        private double OfflinePerHour() => OfflineEarnings(highestGroup, index, 3600);

        /// <summary>What the owned factories' cards pay in an hour: this one's (world 0 from its open level) and the earlier ones'.</summary>
        private double IdlePerHour()
        {
            double total = frozen?.IdleOf(frozen.Level) ?? 0;
            return total + IdleOf(Level);
        }

        private double IdleOf(int level) =>
            index == 0 && level < IdleWorldOpenLevel ? 0 : IdleCash(index, level, GeneralIdleWeight * Math.Min(Filled, OpenSlots));

        /// <summary>Machines outlive a sell-off: the next factory mounts those the last one had.</summary>
        public void Carry(double owned) => machines = owned;

        private double Filled => Math.Floor(machines + 1e-9);

        private (double, Action, string) Cheapest()
        {
            // An empty slot earns nothing: the box that fills it comes first.
            if (Filled < OpenSlots && OpenSlots > BoxFilledSlots)
            {
                // Lines 2 and 3 are filled by the diamond, ad and level boxes, which the model leaves out.
                return (0, () => machines = Filled + 1, "machine");
            }

            if (Filled < OpenSlots)
            {
                var price = GeneralBoxPrice(boxes);
                return (price, DrawBox, "box " + (boxes + 1));
            }

            var best = (double.MaxValue, (Action)(() => { }), "");
            void Offer(double c, Action a, string n)
            {
                if (c < best.Item1)
                    best = (c, a, n);
            }

            if (Level < MaxLevel)
                Offer(Level % 10 == 0 ? 0 : FactoryCost(Level) * CostTerm, () => Level++, "factory");
            for (var l = 0; l < 4; l++)
            {
                if (slots[l].Length == 0)
                {
                    if (l == 0 || slots[l - 1].Length > 0)
                    {
                        var line = l;
                        Offer(OpenCost[l][0] * CostTerm, () => { slots[line] = [1]; supply[line] = 1; }, "line" + l);
                    }

                    continue;
                }

                for (var k = 0; k < slots[l].Length; k++)
                {
                    var (line, slot) = (l, k);
                    var level = slots[l][k];
                    if (level < MaxSlotLevel)
                        Offer(level % 10 == 0 ? 0 : 4 * Math.Pow(SlotGrowth, level - 1) * LineMul[l] * CostTerm, () => slots[line][slot]++, "slot");
                }

                if (slots[l].Length < 5)
                {
                    var line = l;
                    Offer(OpenCost[l][slots[l].Length] * CostTerm, () => slots[line] = [.. slots[line], 1], "open");
                }

                if (supply[l] < MaxSupplyLevel)
                {
                    var line = l;
                    Offer(10 * Math.Pow(SupplyGrowth, supply[l] - 1) * LineMul[l] * CostTerm, () => supply[line]++, "supply");
                }
            }

            return best;
        }

        /// <summary>
        /// One general box, counted by its expected yield: the first two give machines 0 and 1, later ones a machine
        /// of the rolled grade not yet owned, unless the draw lands on one already won this session (the draw's lists
        /// of owned machines are made at the start, so in the first session every draw comes from the not-owned list).
        /// </summary>
        private void DrawBox()
        {
            if (index == 0 && boxes < 2)
            {
                machines += 1;
                won[0] += 1;
            }
            else
            {
                for (var g = 0; g < won.Length; g++)
                {
                    var fresh = GeneralBoxGrades[g] * Math.Max(0, 1 - (won[g] / MachinesPerGrade[g]));
                    won[g] += fresh;
                    machines += fresh;
                }
            }

            boxes++;
        }

        private double Income()
        {
            var total = 0.0;
            var bonus = 0.5 * OpenGroupAt(Level) + 0.02 * (Level - 1) + credits;
            var machinesLeft = Filled;
            for (var l = 0; l < 4; l++)
            {
                if (slots[l].Length == 0)
                    continue;
                var damage = 0.0;
                foreach (var s in slots[l])
                {
                    if (machinesLeft-- > 0)
                        damage += HitsPerMachine * (SlotPower(s) + MachineBasePower);
                }

                var best = 0.0;
                for (var g = 0; g <= OpenGroupAt(Level); g++)
                {
                    var step = 0;
                    var spent = 0.0;
                    while (step < StepsPerGroup - 1 && spent + ProductHp(g, step) <= damage)
                        spent += ProductHp(g, step++);
                    var interval = Math.Max(0.35, (2.4 + 0.15 * g) * Math.Pow(0.9955, supply[l] - 1));
                    var rate = ProductReward(g, step) / interval;
                    if (rate > best)
                    {
                        best = rate;
                        if (step > 0 && g > highestGroup)
                            highestGroup = g;
                    }
                }

                total += best * (bonus + SupplyBonus[l] + 1);
            }

            // Nothing mounted yet: the first box is bought with the starting money.
            return Math.Max(total, 0.01);
        }
    }

    private static string Clock(double seconds) =>
        seconds < 120 ? $"{seconds:F0} s" : seconds < 7200 ? $"{seconds / 60:F1} min" : $"{seconds / 3600:F1} h";
}
