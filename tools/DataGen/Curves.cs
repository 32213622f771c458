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
        {
            if (GroupOpen[i] <= level)
                g = i;
        }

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

    // ---- Offline earnings (the formula: final-step reward of the highest group made * factor * (t / 180) * (s + s * challenge factor))

    /// <summary>An hour away pays about a fifth of an hour of the first factory's live sales (the pace model: 8% to 78%).</summary>
    public const double OfflineProductFactor = 15;

    public const double OfflineChallengeFactor = 0.5;

    /// <summary>Offline earnings of <paramref name="seconds"/> away with the highest group made and the sell-off count, as the start-up pays them.</summary>
    public static double OfflineEarnings(int highestGroup, int sellOffCount, double seconds)
    {
        float s = Math.Max(1, sellOffCount);
        return ProductReward(highestGroup, StepsPerGroup - 1) * (float)OfflineProductFactor * (seconds / 180)
            * (s + (s * (float)OfflineChallengeFactor));
    }

    // ---- Idle cash (the formula: (machines + 1) * base * r^C(L) * (F_w * w + 1 + lab), C(L) = 30 L / (L + 300))

    /// <summary>
    /// The exponent's ceiling and its half-way level. A card keeps paying after its factory is left, so it must not
    /// follow the sales (which grow by r per level) to the top: a left factory's card would then dwarf the next
    /// factory's first sales. Rising only about twelve-fold over the second factory's levels, it stays a start-up
    /// help, and the power (in single precision) stays far below the float limit.
    /// </summary>
    public const double IdleExponentCeiling = 30;

    public const double IdleExponentHalfWay = 300;

    /// <summary>Scales a card so the second factory's own card pays 5% of that factory's first hour of sales.</summary>
    public const double IdleBase = 4200;

    /// <summary>The idle weight of one mounted general machine (the pace model mounts only those).</summary>
    public const double GeneralIdleWeight = 0.1;

    /// <summary>Idle cash of one card as the game computes it, for <paramref name="machineWeight"/> the grade-weighted mounted machines.</summary>
    public static double IdleCash(int world, int level, double machineWeight)
    {
        float exponent = (float)(level * IdleExponentCeiling / (level + IdleExponentHalfWay));
        double power = MathF.Pow((float)Growth, exponent);
        double term = IdleFactoryFactor(world) * world;
        return (machineWeight + 1) * (IdleBase * power) * (term + 1);
    }

    /// <summary>
    /// Each world after the second pays this many times the world before it at the same level: about what the
    /// credits of one more sell-off raise the first sales by (3.6, 2.6, 2.1, ... times), so each new factory's own card
    /// starts near the same share of its sales.
    /// </summary>
    public const double IdleWorldStep = 2.5;

    /// <summary>How far world 1 pays above world 0 at the same number of levels into its earning.</summary>
    public const double IdleFirstWorldMargin = 1.25;

    /// <summary>The level from which world 0 earns idle cash (the world map opens there); later worlds earn from level 1.</summary>
    public const int IdleWorldOpenLevel = 100;

    public static double IdleLevelCurve(double level) => IdleExponentCeiling * level / (level + IdleExponentHalfWay);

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

    public static double GeneralBoxPrice(int purchaseCount) => Round(50 * Math.Pow(2.2, Math.Min(purchaseCount, GeneralBoxRows - 1)));

    /// <summary>
    /// Boxes before this one always prefer a machine not yet owned (when its grade has one): the first lines' slots
    /// are filled by them. Later ones turn more and more to owned machines, whose experience tunes them.
    /// </summary>
    public const int GeneralBoxNewFirst = 20;

    public static float GeneralBoxNewChance(int purchaseCount)
    {
        var g = Math.Min(purchaseCount, 49);
        return purchaseCount < GeneralBoxNewFirst ? 1f : (float)Math.Round(Math.Max(0.2, 0.6 - (0.01 * g)), 3);
    }

    /// <summary>Machines per grade in the machine table, and the grade chances of the general box.</summary>
    public static readonly int[] MachinesPerGrade = [8, 6, 6, 5, 3];

    public static readonly float[] GeneralBoxGrades = [0.80f, 0.17f, 0.03f, 0f, 0f];

    /// <summary>Credits a sell-off at <paramref name="level"/> pays before the takeover's factor.</summary>
    public static int SellOffCredit(int level) => (int)(level / 10 * (1 + (level / 200.0)));

    /// <summary>The takeover result pays (factor * (S + 1) + 1) times the credits.</summary>
    public const float SellOffCreditFactor = 0.5f;

    /// <summary>Four significant digits: enough for balance, short in the files.</summary>
    public static double Round(double value) =>
        double.Parse(value.ToString("G4", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
