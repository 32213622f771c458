// DataGen writes every numeric table of the game to assets/Tables/*.json, the list of text ids those
// tables reference to tools/DataGen/text-ids.txt, and the sprite, template and effect names they reference
// to tools/DataGen/asset-names.txt. Run it from the repository root:
//
//     dotnet run --project tools/DataGen
//
// (or pass the repository root as the first argument). The output is committed; a test checks its invariants.
//
// Curves (one edit here changes the balance; L is a level starting at 1, g a product group 0..14,
// k a product step 0..5, w a world factory 0..11, S the sell-off count):
//
//   Growth         r = 1.24 per level for every money cost (factory, slot, supply machine), so a level
//                  costs about a quarter more than the one before; every 10th step up is free (the commands).
//   Factory cost   FactoryCost(L) = 20 * r^(L-1); levels 1..1200 (about 2e113 at the top), cost factor 0.5,
//                  so the sell-off term (0.5 S + 1)^2 makes the 12th factory about 42 times dearer.
//   Damage         D(L) = 1.012^(L-1) * (1 + 0.25 * floor(L / 25)): the power scale every 25 levels
//                  steps up by a quarter of the base (the slot milestones).
//   Tap hammer     HammerPower(L) = 2 * D(L).
//   Machines       slot levels 1..600 count two factory levels each: slot power of grade q at slot level s is
//                  3 * 1.012^(2(s-1)) * (1 + 0.5 * floor(s / 25)) * GradeMul[q], about 3 * D(2s), GradeMul = 1, 1.8,
//                  3.2, 5.5, 9; the milestone value rises by 0.5 every 25 slot levels.
//   Product groups group g opens at factory level GroupOpen[g] (1, 10, 25, 45, 70, 100, 140, 190, 250, 320,
//                  400, 500, 620, 760, 920); the money bonus is 0.5 per open group above 0 plus 0.02 per level.
//   Products       step k of group g belongs to the expected level E(g,k), the group's levels up to the next
//                  group (or 1100 for the last) split in six. HP(g,k) = 8 * D(E), so reaching a later step takes
//                  more hits (more machines, better grades, higher slots); reward(g,k) = FactoryCost(E) / Div(E),
//                  Div = 2 at level 1, growing by a steady factor to 300 at level 91 (slower than the costs, so every
//                  step still pays more than the one before) and staying there: a couple of sales pay an early
//                  level, three hundred a level from the first sell-off on (the last step sells for about 5e98
//                  before the money bonus and the credits).
//   Slots          slot level cost on line l: 4 * (r^2)^(s-1) * LineMul[l], LineMul = 1, 20, 400, 8000 (later lines
//                  start later and pay 2, 4 and 8 times as much through the supply machine's money bonus).
//   Supply machine levels 1..400 count three factory levels each: cost 10 * (r^3)^(L-1) * LineMul[l]; supply
//                  interval (2.4 + 0.15 g) * 0.9955^(L-1) s, at least 0.35 s; the belt holds 5 + floor(L / 8)
//                  products, at most 40.
//   Ad money       the factor of a rewarded ad eases from 0.35 (+0.02 per sell-off) at level 1 to the default
//                  0.2465969 at level 300, which also serves every later level.
//   Opening        line 0 slots 2..4 cost 150, 3000, 60000; line 1 opens at 500 (minutes in), line 2 at 1e6,
//                  line 3 at 5e8, each further slot about 5 times the one before. Sell-off needs every slot 4 open.
//   World          factory w sells off at level 100 + 90 w; a sell-off pays floor(L / 10) * (1 + L / 200) credits,
//                  times (0.5 (S + 1) + 1) when the takeover is won, and every used credit adds 1 to the price
//                  multiplier; the power boost doubles machine power, the money boost doubles sale prices.
//   Takeover       the challenge that wins factory w asks for ChallengeHits (826) hits of a general machine on a
//                  slot of level RebirthLevel(w - 1) / 2 (the slots a player has at that sell-off) in 60 s: 17600
//                  for factory 1, growing with machine power (about 3 to 4 times per factory) to about 4e9.
//   Offline        an hour away pays final-step reward of the highest group made * 15 * 20 * (s + 0.5 s), s the
//                  sell-off count but at least 1 (the formula is the game's; 15 and 0.5 are its data): in the pace model
//                  about a fifth of an hour of the first factory's live sales (8% to 78% at its checkpoints, more at the
//                  start, when one line sells). The sum does not see the credits, which multiply the later factories'
//                  sales, so the second factory is offered 1% to 5% of its sales until its last groups (52% at its sell-off).
//   Idle cash      world w pays (m + 1) * 4200 * 1.24^C(L) * (F_w * w + 1 + lab) every hour, C(L) = 30 L / (L + 300),
//                  m the mounted machines weighted by grade. World 0 earns from level 100 (where the map opens), the
//                  others from level 1, so the world term T_w = F_w * w + 1 is 1 for world 0, 1.25 * 1.24^(C(100) - C(1))
//                  (about 6) for world 1, and 2.5 times the world before for each later one (about what one more
//                  sell-off's credits raise the first sales by): every world pays more than the one before at the same
//                  level and at the same number of levels into its earning. A card keeps paying after its factory is
//                  left, so it does not follow the sales: C(L) rises only about twelve-fold over the second factory,
//                  and a left factory's card never dwarfs the next one's first sales. The proportion: when a factory
//                  starts, its card and the left factories' cards pay about a sixth of an hour of its sales (the
//                  pace model's second factory: 16% at level 1, its own card 5%, the first factory's 11%); they are a
//                  start-up help and fall behind the sales within twenty levels (3% at level 10, under 0.1% from 40).
//   Boxes          the n-th general box costs 50 * 2.2^n money over 300 rows (about 1e104 at the last, which serves
//                  every later purchase), so a money box never becomes free as income grows; its experience and
//                  material grow over the first 50 rows and then stay. The first 20 boxes always prefer a machine not
//                  yet owned (the first lines' slots), later ones turn to owned machines (0.6 falling to 0.2). The
//                  first two give machines 0 and 1 (the draw's rule); in the pace model eight boxes ($50 to $12.5K)
//                  are bought by 8.6 min, each within seconds of its slot opening, and line 0 is full at 15.4 min, when
//                  its last slot opens.
//   Laboratory     level n (1..20) of a lab item costs round(C * 1.25^(n-2)) dungeon coins, C = 10, 15, 25 by grade
//                  (general, advanced, super); level 1 is the unlock (8, 12, 20 coins). An item's buff is its base
//                  plus its step per level past the first; the cost buffs of all items together stay below 1.
//   Pace           `dotnet run --project tools/DataGen -- --pace` plays the first two factories greedily with one
//                  general machine per open slot (the general boxes fill lines 0 and 1, the other boxes lines 2 and 3)
//                  and no taps, boosts or ads, and prints live, offline and idle-cash earnings per hour at each
//                  checkpoint (`--trace` adds one line every five levels): factory level 10 after 3 min, line 1 after
//                  4.2 min, line 3 after 68 min, first sell-off after about 4 h; the second factory, at the credits of a
//                  won takeover, sells off after about 5 h. Per hour at the checkpoints (live / offline / idle):
//                  level 10 2.3e5 / 1.4e5 / 0, level 50 1.7e9 / 1.4e8 / 0, first sell-off (level 111) 3.9e14 / 6.9e13 /
//                  7.0e4; second factory level 1 6.3e5 / 1.5e4 / 1.0e5, level 50 1.4e10 / 1.4e8 / 1.9e5, its sell-off
//                  (level 190) 1.2e24 / 6.4e23 / 1.0e6.
//   Float formulas the idle, drone, ad and quest money formulas run in single precision, so their exponent
//                  curves saturate (L * A / (L + B) with A = 300, 30 for idle cash) and stay far below the float limit.

using Hammerworks.Tools.DataGen;

if (args.Contains("--pace"))
{
    PaceCheck.Run(args.Contains("--trace"));
    return;
}

var root = args.Length > 0 ? args[0] : FindRoot();
var output = new TableWriter(Path.Combine(root, "assets", "Tables"));
var texts = new TextIdList();

Generators.WriteAll(output, texts);

var idsPath = Path.Combine(root, "tools", "DataGen", "text-ids.txt");
File.WriteAllLines(idsPath, texts.Ids);
// The art registers its drawers and templates by these names.
File.WriteAllLines(Path.Combine(root, "tools", "DataGen", "asset-names.txt"), output.AssetNames);
Console.WriteLine($"wrote {output.Count} tables, {texts.Ids.Count} text ids and {output.AssetNames.Count} asset names under {root}");

static string FindRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Hammerworks.slnx")))
            return dir.FullName;
    }

    throw new InvalidOperationException("run from inside the repository or pass its root as the first argument");
}
