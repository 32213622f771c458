using Hammerworks;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

// Writes the data folders the screen tour starts from, through the game's own boot, player state and quit save:
//   fresh DIR   terms accepted, nothing played
//   played DIR  three lines running with machines, a manager, money, diamonds, gold and dungeon coins; tutorials done
//   bonus DIR   played, at factory level 30 (every boost, the drone, the super hammer and the ad bank shown; the
//               super hammer explained; the world map open), 12 ad uses toward the bank and 20 taps toward the hammer
//   boxes DIR   the played factory without machine 1 (its slot on line 0 stands open and empty) and one general box
//               bought, so the next general box gives machine 1: the new-machine popup, every time; machine 2 works
//               in a second world factory, so the mounting list offers a move
//   selloff DIR world factory 0 at its sell-off level with every line and slot built: the first takeover can be played
//   notices DIR the played game with remote values that publish a notice and a newer version: both notices show at start
//   forced DIR  the played game with a newer version that must be installed: the forced update notice shows at start
//   mounting DIR the boxes factory with every step of its running groups revealed, so no announcement covers the
//               mounting popups (the first machine moved into line 1's middle slot asks for a review)
//   staffed DIR played, then one sell-off: world factory 1 (level 30, three product groups open) is played, the
//               first manager still works in world factory 0, three more are hired (one on world 1's line 0),
//               two lab items are researched and there is money again
//   unlocks DIR played with line 0's product group revealed only to its first step, so the next step's
//               announcement pops up within seconds of play
//   piggy DIR   played at factory level 60 with the world map explained, the money bank 70% full and the
//               diamond bank half full since their last payouts
//   timed DIR   selloff with the super hammer already explained: the map's takeover site leads straight to a run
//   dungeon DIR selloff, then sold off: world factory 1 with four built lines of strong machines (moved from world
//               0), the coin dungeon and the later guides explained: the map's dungeon site leads to floor 1
//   achieve DIR played at factory level 30 with the achievements explained and standing at every kind of tier: ready
//               to collect, part way, each star band, and one with every tier collected
//   cloudbroken DIR the played game with a damaged cloud slot: it holds the first half of the game's own document
//   freetutorial DIR a new game just past the first-run tutorial, the free tutorial still to come: two machines on the
//               first line, factory level 4 (one level short of the free mission's goal) and some savings
//   tutorialdone DIR freetutorial as the free tutorial leaves it: its last step started (both indexes saved at their
//               last steps) and a manager hired on the first line; the next start shows the ordinary factory
//   labfirst DIR staffed, with the laboratory unlocked but never opened and no item researched: its first opening
//               plays the laboratory lesson
if (args.Length != 2 || (args[0] != "fresh" && args[0] != "played" && args[0] != "selloff" && args[0] != "timed" && args[0] != "dungeon" && args[0] != "boxes" && args[0] != "bonus" && args[0] != "staffed" && args[0] != "unlocks" && args[0] != "notices" && args[0] != "achieve" && args[0] != "piggy" && args[0] != "forced" && args[0] != "mounting" && args[0] != "cloudbroken" && args[0] != "labfirst" && args[0] != "freetutorial" && args[0] != "tutorialdone"))
{
    Console.Error.WriteLine("usage: FixtureGen fresh|played|bonus|boxes|selloff|timed|dungeon|staffed|labfirst|freetutorial|tutorialdone|unlocks|notices|achieve|piggy|forced|mounting|cloudbroken DIR");
    return 2;
}

string dir = Path.GetFullPath(args[1]);
if (Directory.Exists(dir))
    Directory.Delete(dir, recursive: true);
Directory.CreateDirectory(dir);
Log.WriteToStderr = false;
var engine = new GameEngine(dir, FindAssets());
engine.Tasks.InstallOnCurrentThread();

if (args[0] == "fresh")
{
    // What the consent window stores when the two required terms are accepted.
    GameBoot.Register(engine);
    engine.Prefs.SetInt(GlobalConstants.GameAgreement, 1);
    engine.Prefs.SetInt(GlobalConstants.PersonalInfoAgreement, 1);
    engine.Prefs.SetInt(GlobalConstants.PushAgreement, 0);
    engine.Prefs.SetInt(GlobalConstants.NightPushAgreement, 0);
    engine.Prefs.Save();
    engine.Quit();
    return Done(dir);
}

var mode = GameModeBench.Boot(engine);
if (mode == null)
{
    Console.Error.WriteLine("the game did not start: " + GameBoot.FatalError);
    return 1;
}
engine.Prefs.SetInt(GlobalConstants.PersonalInfoAgreement, 1);
var user = mode.GetUserInfo()!;
var rule = (GameRuleMain)mode.GetGameRule(GameRuleID.Main)!;
var machines = (MachineTable)mode.GetTable()!.GetTable(TableIndex.Machine)!;
var managers = (ManagerTable)mode.GetTable()!.GetTable(TableIndex.Manager)!;
int world = user.GetSelectedWorldFactory();
if (args[0] is "selloff" or "timed" or "dungeon")
{
    // World factory 0 at the level of its first sell-off, every line and slot built: the takeover of world
    // factory 1 can be played at once.
    var factoryRows = (FactoryRebirthTable)mode.GetTable()!.GetTable(TableIndex.FactoryRebirth)!;
    user.SetSelectedWorldFactoryLevel(factoryRows.GetData(0)!.RebirthConditionFactoryLevel);
    for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
    {
        user.OpenFactory(world, line);
        user.SetSupplierSlotLevel(world, line, 40);
        var productionLine = mode.GetLine(line)!;
        for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
        {
            int id = ((line * GlobalConstants.MaxSlotNum) + slot) % machines.GetMax();
            user.AddMachine(id);
            user.OpenSlot(world, line, slot);
            user.SetSlotLevel(world, line, slot, 50);
            rule.MountMachine(productionLine, machines.GetData(id), slot, true);
        }
        mode.setupLine(user, productionLine, world, line, true);
    }
    user.SetDoubleData(DoubleUserInfoIndex.Money, 2.5e10);
    user.SetIntData(IntUserInfoIndex.Diamond, 500);
    // The world map and the takeover have been explained; the world's regular reward is running.
    user.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockChallengeStatus, GlobalConstants.ContentUnlockStatusFinish);
    // The super hammer has been explained (the daily calendar's first showing still greets the player).
    user.SetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.VisitWorldFirstPerSellOff, 1);
    user.SetRegularRewardStartTime(world, DateTime.UtcNow.Ticks);
    user.SetIntData(IntUserInfoIndex.TutorialIndex, 45);
    user.SetIntData(IntUserInfoIndex.FreeTutorialIndex, 26);
    for (int i = 0; i < 300; i++)
        engine.Step(1f / 60f);
    if (args[0] is "timed" or "dungeon")
        user.SetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus, GlobalConstants.ContentUnlockStatusFinish);
    if (args[0] == "dungeon")
    {
        // The first takeover won: world factory 1 gets the machines of world 0 on four built lines, so a floor's
        // products break without a finger; the sell-off's and the dungeon's explanations have been seen.
        user.SellOff();
        int next = user.GetSelectedWorldFactory();
        user.SetSelectedWorldFactoryLevel(40);
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            user.OpenFactory(next, line);
            user.SetSupplierSlotLevel(next, line, 20);
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                int id = ((line * GlobalConstants.MaxSlotNum) + slot) % machines.GetMax();
                user.UnmountMachine(id);
                user.OpenSlot(next, line, slot);
                user.SetSlotLevel(next, line, slot, 30);
                user.MountMachine(next, line, slot, id);
            }
        }

        user.SetDoubleData(DoubleUserInfoIndex.Money, 4.2e7);
        user.SetIntData(IntUserInfoIndex.SellfOffGuide, GlobalConstants.ContentUnlockStatusFinish);
        user.SetIntData(IntUserInfoIndex.ContentDungeonUnlockStatus, GlobalConstants.ContentUnlockStatusFinish);
        user.SetIntData(IntUserInfoIndex.VisitWorldFirstPerSellOff, 1);
    }

    engine.Quit();
    return Done(dir);
}

if (args[0] is "freetutorial" or "tutorialdone")
{
    // Where the first-run tutorial leaves a player, a little further on: its machine and a second one bought
    // since, so the free lessons follow one another with no waiting beyond the mission's one level-up.
    var firstLine = mode.GetLine(0)!;
    for (int slot = 0; slot < 2; slot++)
    {
        user.OpenSlot(world, 0, slot);
        user.SetSlotLevel(world, 0, slot, 3 - slot);
        user.AddMachine(slot);
        rule.MountMachine(firstLine, machines.GetData(slot), slot, true);
    }

    mode.setupLine(user, firstLine, world, 0, true);
    user.SetSelectedWorldFactoryLevel(4);
    user.SetDoubleData(DoubleUserInfoIndex.Money, 3000d);
    // The saved first-run index 44 resumes as done; the free tutorial starts at its first step.
    user.SetIntData(IntUserInfoIndex.TutorialIndex, 44);
    user.SetIntData(IntUserInfoIndex.FreeTutorialIndex, 0);
    if (args[0] == "tutorialdone")
    {
        var hired = managers.Rows![0]!;
        user.AddNewManager(new ManagerStat(1000, hired.ManagerID, hired.SkinName, 50, 50, 10));
        user.PlacementManager(world, 0, 1000);
        user.SetSelectedWorldFactoryLevel(5);
        user.SetIntData(IntUserInfoIndex.FreeTutorialIndex, 25);
    }

    engine.Quit();
    return Done(dir);
}

int[] slotsPerLine = { 5, 4, 2 };
for (int line = 0; line < slotsPerLine.Length; line++)
{
    user.OpenFactory(world, line);
    user.SetSupplierSlotLevel(world, line, 3 + line);
    user.SetSupplierProduct(world, line, line);
    var productionLine = mode.GetLine(line)!;
    for (int slot = 0; slot < slotsPerLine[line]; slot++)
    {
        int id = (line * 5) + slot;
        user.OpenSlot(world, line, slot);
        user.SetSlotLevel(world, line, slot, 12 - slot * 2);
        if (args[0] is "boxes" or "mounting" && (id == 1 || id == 2))
            continue;
        user.AddMachine(id);
        rule.MountMachine(productionLine, machines.GetData(id), slot, true);
    }
    mode.setupLine(user, productionLine, world, line, true);
}
var row = managers.Rows![0]!;
user.AddNewManager(new ManagerStat(1000, row.ManagerID, row.SkinName, 50, 50, 10));
user.PlacementManager(world, 0, 1000);
mode.setupLine(user, mode.GetLine(0)!, world, 0, true);
user.SetDoubleData(DoubleUserInfoIndex.Money, 4.2e7);
user.SetIntData(IntUserInfoIndex.Diamond, 1250);
user.SetIntData(IntUserInfoIndex.Gold, 30);
user.SetIntData(IntUserInfoIndex.Type1DungeonCoin, 77);
if (args[0] is "boxes" or "mounting")
{
    user.SetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount, 1);
    user.AddNewFactory(1);
    user.OpenFactory(1, 0);
    user.OpenSlot(1, 0, 0);
    user.AddMachine(2);
    user.MountMachine(1, 0, 0, 2);
}
// The first-run and the free tutorials are behind this player.
user.SetIntData(IntUserInfoIndex.TutorialIndex, 45);
user.SetIntData(IntUserInfoIndex.FreeTutorialIndex, 26);
if (args[0] == "bonus")
{
    user.SetSelectedWorldFactoryLevel(30);
    user.SetIntData(IntUserInfoIndex.ADBankWatchADCount, 12);
    user.SetIntData(IntUserInfoIndex.SuperHammerHitCount, 20);
    user.SetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockMoneyBoxStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockAchievementStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus, GlobalConstants.ContentUnlockStatusFinish);
}

if (args[0] == "achieve")
{
    user.SetSelectedWorldFactoryLevel(30);
    user.SetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockMoneyBoxStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockAchievementStatus, GlobalConstants.ContentUnlockStatusFinish);
    user.SetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus, GlobalConstants.ContentUnlockStatusFinish);
    var achievements = (AchievementTable)mode.GetTable()!.GetTable(TableIndex.Achievement)!;
    // (achievement, tiers collected, whether the next tier is reached)
    (int Id, int Collected, bool Ready)[] standing =
    [
        (0, 0, true), (1, 2, false), (2, 5, true), (3, 6, false), (4, 10, true), (5, 11, false), (6, 15, false),
        (7, 3, false), (8, 0, false), (9, 7, false),
    ];
    foreach (var (id, collected, ready) in standing)
    {
        var goals = achievements.GetData(id)!;
        for (int i = 0; i < collected; i++)
            user.ReceiveAchievementReward(id);
        double from = collected == 0 ? 0d : goals.GetConditionValue(collected);
        double next = collected < AchievementTableData.StepCount ? goals.GetConditionValue(collected + 1) : from;
        user.AddAchievementCount(id, ready ? next : from + ((next - from) * 0.6));
    }
}

if (args[0] == "piggy")
{
    // Level total 60 + 12 supply + 98 slot levels = 170: the money bank (100 levels to fill) stands at 70%, the
    // diamond bank (2 levels) at half.
    user.SetSelectedWorldFactoryLevel(60);
    // Every feature opened by then has been explained, so no explanation stands in front of the map.
    foreach (var status in new[]
    {
        IntUserInfoIndex.ContentUnlockMachineStatus, IntUserInfoIndex.ContentUnlockAchievementStatus, IntUserInfoIndex.ContentUnlockWorldStatus,
        IntUserInfoIndex.ContentUnlockSupplyMachineStatus, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, IntUserInfoIndex.ContentUnlockADBankStatus,
        IntUserInfoIndex.ContentUnlockChallengeStatus, IntUserInfoIndex.ContentUnlockQuestStatus, IntUserInfoIndex.ContentUnlockSuperHammerStatus,
        IntUserInfoIndex.ContentUnlockMoneyBoostStatus, IntUserInfoIndex.ContentUnlockGadgetBoostStatus, IntUserInfoIndex.ContentUnlockDailyRewardStatus,
        IntUserInfoIndex.ContentUnlockSupplyBoostStatus, IntUserInfoIndex.ContentDungeonUnlockStatus, IntUserInfoIndex.ContentLabUnlockStatus,
    })
    {
        user.SetIntData(status, GlobalConstants.ContentUnlockStatusFinish);
    }

    user.SetIntData(IntUserInfoIndex.VisitWorldFirstPerSellOff, 1);
    user.SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, 100);
    user.SetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel, 169);
}

// A few seconds of play, so the belts carry products and the counters move.
for (int i = 0; i < 600; i++)
    engine.Step(1f / 60f);
if (args[0] is "staffed" or "labfirst" or "unlocks" or "mounting")
{
    // Every step of the running lines' groups is revealed, so no announcement interrupts a tour; the unlocks
    // fixture then hides line 0's steps again, so its next step is announced a moment into play.
    for (int group = 0; group < slotsPerLine.Length; group++)
        user.SetProductOrder(world, group, args[0] == "unlocks" && group == 0 ? 0 : 5);
}

if (args[0] is "staffed" or "labfirst")
{
    user.SellOff();
    int next = user.GetSelectedWorldFactory();
    user.SetSelectedWorldFactoryLevel(30);
    user.SetSlotLevel(next, 0, 0, 8);
    for (int group = 0; group < 3; group++)
        user.SetProductOrder(next, group, 3 - group);
    for (int i = 1; i <= 3; i++)
    {
        var hired = managers.Rows![i]!;
        user.AddNewManager(new ManagerStat(1000 + (i * 1000), hired.ManagerID, hired.SkinName, 4 + (3 * i), 9 - i, 3 + (2 * i)));
    }

    user.PlacementManager(next, 0, 4000);
    user.SetDoubleData(DoubleUserInfoIndex.Money, 4.2e7);
    if (args[0] == "labfirst")
    {
        user.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusIng);
    }
    else
    {
        user.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusFinish);
        user.AddLabItemLevel(0, 3);
        user.AddLabItemLevel(5, 1);
    }
}
engine.Quit();
if (args[0] == "notices")
{
    // The remote values a published notice and a later store version give (read at the next start).
    File.WriteAllText(Path.Combine(dir, Hammerworks.Core.Services.Local.LocalRemoteConfigService.FileName),
        "{\"show_notice\": 1, \"aos_version\": \"9.9.9\", \"force_update\": 0}\n");
}
else if (args[0] == "forced")
{
    // A later store version that must be installed, and no published notice.
    File.WriteAllText(Path.Combine(dir, Hammerworks.Core.Services.Local.LocalRemoteConfigService.FileName),
        "{\"show_notice\": 0, \"aos_version\": \"9.9.9\", \"force_update\": 1}\n");
}
else if (args[0] == "cloudbroken")
{
    // A cloud slot cut off half way through its document, with a sound description: the slot is reached but
    // holds no game to take over.
    var cloud = Path.Combine(dir, ServicesSettings.DefaultCloudFolderName);
    var slot = new LocalSavedGameClient(cloud, () => true, _ => { });
    Directory.CreateDirectory(cloud);
    var document = user.GetJson();
    File.WriteAllText(slot.PayloadPath(AllPlugins.CloudSlotName), document[..(document.Length / 2)]);
    File.WriteAllText(slot.MetadataPath(AllPlugins.CloudSlotName),
        "{\n  \"description\": \"SaveGame\",\n  \"playedTimeSeconds\": 600,\n  \"lastModifiedUtc\": \"2026-01-02T03:04:05.000Z\"\n}");
}

return Done(dir);

static int Done(string dir)
{
    Log.CloseFile();
    foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
    {
        // Only the saved state belongs in a fixture; logs and backups are remade by every run.
        var name = Path.GetFileName(f);
        if (name.EndsWith(".log", StringComparison.Ordinal) || name.EndsWith(".old", StringComparison.Ordinal) || name.EndsWith(".bak", StringComparison.Ordinal) || name == "analytics.jsonl")
            File.Delete(f);
    }
    Console.WriteLine("fixture written: " + dir);
    return 0;
}

static string FindAssets()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
    {
        if (File.Exists(Path.Combine(d.FullName, "Hammerworks.slnx")))
            return Path.Combine(d.FullName, "assets");
    }
    throw new DirectoryNotFoundException("the repository's assets folder (no Hammerworks.slnx above " + AppContext.BaseDirectory + ")");
}
