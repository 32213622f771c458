using System.Globalization;

namespace Hammerworks.Tools.DataGen;

/// <summary>The balance curves described at the top of Program.cs.</summary>
internal static class Curves
{
    public const int MaxLevel = 1200;
    public const int MaxSlotLevel = 600;
    public const int MaxSupplyLevel = 400;
    public const int MaxAdFactorLevel = 300;
    public const int WorldFactories = 12;
    public const int ProductGroups = 15;
    public const int StepsPerGroup = 6;
    public const double Growth = 1.24;

    // Slot and supply levels cost two and three factory levels' growth each, so they keep pace with fewer rows.
    public const double SlotGrowth = Growth * Growth;
    public const double SupplyGrowth = Growth * Growth * Growth;

    public static readonly int[] GroupOpen = [1, 10, 25, 45, 70, 100, 140, 190, 250, 320, 400, 500, 620, 760, 920];

    // Where the last group's steps end: the twelfth factory sells off just before it.
    public const int LastStepLevel = 1100;
    public static readonly double[] GradeMul = [1, 1.8, 3.2, 5.5, 9];
    public static readonly double[] LineMul = [1, 20, 400, 8000];

    /// <summary>Price of opening slot k of line l; slot 0 of a line opens the line, line 0 starts with two slots.</summary>
    public static readonly double[][] OpenCost =
    [
        [0, 0, 150, 3000, 60000],
        [500, 8000, 50000, 400000, 3e6],
        [1e6, 6e6, 3e7, 1.5e8, 6e8],
        [5e8, 3e9, 1.5e10, 6e10, 2.5e11],
    ];

    public static double FactoryCost(double level) => Round(20 * Math.Pow(Growth, level - 1));

    public static double Damage(double level) => Math.Pow(1.012, level - 1) * (1 + 0.25 * Math.Floor(level / 25));

    /// <summary>Machine power of a grade-0 slot: the damage scale of twice its level, with a step every 25 slot levels.</summary>
    public static double SlotPower(int slotLevel) => 3 * Math.Pow(1.012, 2 * (slotLevel - 1)) * (1 + 0.5 * (slotLevel / 25));

    /// <summary>The factory level at which a step is expected: the group's steps share the levels up to the next group.</summary>
    public static double ExpectedLevel(int group, int step)
    {
        var next = group + 1 < GroupOpen.Length ? GroupOpen[group + 1] : LastStepLevel;
        return GroupOpen[group] + step * (next - GroupOpen[group]) / (double)StepsPerGroup;
    }

    public static int OpenGroupAt(int level)
    {
        var g = 0;
        for (var i = 0; i < GroupOpen.Length; i++)
            if (GroupOpen[i] <= level)
                g = i;
        return g;
    }

    public static double ProductHp(int group, int step) => Round(8 * Damage(ExpectedLevel(group, step)));

    public static double ProductReward(int group, int step)
    {
        var level = ExpectedLevel(group, step);
        return Round(Math.Max(1, FactoryCost(level) / RewardDivisor(level)));
    }

    /// <summary>Sales of the expected step per factory level: few at the start, more by the first sell-off.</summary>
    public static double RewardDivisor(double level) => 2 * Math.Pow(150, Math.Clamp((level - 1) / 90, 0, 1));

    public static int RebirthLevel(int world) => 100 + 90 * world;

    /// <summary>
    /// Money goal of the takeover that wins world factory w, played from factory w - 1 at its sell-off level:
    /// about 830 hits of a general machine on a slot of half that level, so it grows with the power the
    /// player has when the challenge opens instead of falling ever further behind it.
    /// </summary>
    public static double ChallengeTarget(int world) =>
        Round(ChallengeHits * (SlotPower(RebirthLevel(Math.Max(0, world - 1)) / 2) + 2));

    public const double ChallengeHits = 826;

    // ---- Idle cash (the formula: (machines + 1) * base * r^C(L) * (F_w * w + 1 + lab), C(L) = 300 L / (L + 300))

    /// <summary>Each world after the second pays this many times the world before it at the same level.</summary>
    public const double IdleWorldStep = 1.5;

    /// <summary>How far world 1 pays above world 0 at the same number of levels into its earning.</summary>
    public const double IdleFirstWorldMargin = 1.25;

    /// <summary>The level from which world 0 earns idle cash (the world map opens there); later worlds earn from level 1.</summary>
    public const int IdleWorldOpenLevel = 100;

    public static double IdleLevelCurve(double level) => 300 * level / (level + 300);

    /// <summary>
    /// The world term T_w = F_w * w + 1 of the idle cash. World 0 earns only from level 100, the others from level 1,
    /// so world 1 starts its earning 99 levels lower on the level curve: T_1 makes up that gap (with a margin), and
    /// from there each world multiplies the term by <see cref="IdleWorldStep"/>.
    /// </summary>
    public static double IdleWorldTerm(int world) => world switch
    {
        0 => 1,
        _ => IdleFirstWorldMargin * Math.Pow(Growth, IdleLevelCurve(IdleWorldOpenLevel) - IdleLevelCurve(1)) * Math.Pow(IdleWorldStep, world - 1),
    };

    /// <summary>The FactoryRebirth row's IdleFactoryFactor that gives world w its term (world 0's factor multiplies 0).</summary>
    public static float IdleFactoryFactor(int world) => world == 0 ? 0.5f : (float)Round((IdleWorldTerm(world) - 1) / world);


    /// <summary>General boxes priced row by row: 50 * 2.2^n reaches about 1e104 at the last, near the top factory costs.</summary>
    public const int GeneralBoxRows = 300;

    /// <summary>Four significant digits: enough for balance, short in the files.</summary>
    public static double Round(double value) =>
        double.Parse(value.ToString("G4", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
