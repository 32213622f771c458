/*
 * Measures what a save and a load cost for a heavy player state, without touching real storage.
 * Run builds the state with BuildLateGame, attaches it to a storage over an in-memory store, and
 * then alternates saves and loads. Each load parses the document that the save just before it
 * wrote, so the save has to come first. The shortest time of each kind goes into the Result.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hammerworks.Data.Player;

/// <summary>
/// Times saving and loading a late-game state (12 world factories with every line and slot open,
/// 100 machines, 100 managers). Both run on the main thread at pause and start, so each must stay
/// well inside a frame.
/// </summary>
public static class UserInfoBenchmark
{
    public readonly record struct Result(double SaveMilliseconds, double LoadMilliseconds, int DocumentLength);

    public static Result Run(Action<string>? print = null, int iterations = 50)
    {
        var store = new MemorySaveTextStore();
        var storage = new UserInfoStorage(store);
        var info = BuildLateGame(DateTime.UtcNow.Ticks);
        // Must precede the first save, because the state's saves go to the storage it is attached
        // to, and the loads read from that same storage.
        storage.Attach(info);

        // Warm the serializer's contracts and the JIT before timing.
        for (int i = 0; i < 5; i++)
        {
            UserInfo.Save(info);
            storage.Load();
        }

        // The minimum is kept instead of an average, so a collection or a thread switch in one
        // round does not distort the figure. With zero or negative iterations both stay at
        // double.MaxValue.
        double bestSave = double.MaxValue;
        double bestLoad = double.MaxValue;
        var watch = new Stopwatch();
        for (int i = 0; i < iterations; i++)
        {
            watch.Restart();
            UserInfo.Save(info);
            watch.Stop();
            bestSave = Math.Min(bestSave, watch.Elapsed.TotalMilliseconds);

            watch.Restart();
            // The loaded state is dropped; the next round saves the same built state again.
            storage.Load();
            watch.Stop();
            bestLoad = Math.Min(bestLoad, watch.Elapsed.TotalMilliseconds);
        }

        // Length in UTF-16 characters, not bytes; 0 if the store holds no text.
        var result = new Result(bestSave, bestLoad, store.GetString(UserInfoStorage.SaveKey)?.Length ?? 0);
        print?.Invoke(string.Format(
            CultureInfo.InvariantCulture,
            "save/load late game ({0} chars): save {1:0.000} ms, load {2:0.000} ms (best of {3})",
            result.DocumentLength, result.SaveMilliseconds, result.LoadMilliseconds, iterations));
        return result;
    }

    /// <summary>A player after eleven sell-offs: every world factory open and fully built.</summary>
    public static UserInfo BuildLateGame(long nowTicks)
    {
        var info = new UserInfo();
        info.SetClock(() => nowTicks);
        info.SetIntData(IntUserInfoIndex.SellOffCount, 11);
        info.SetIntData(IntUserInfoIndex.Diamond, 123456);
        info.SetIntData(IntUserInfoIndex.Gold, 4321);
        info.SetIntData(IntUserInfoIndex.TutorialIndex, 40);
        info.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 9);
        info.SetDoubleData(DoubleUserInfoIndex.Money, 1.234567e87);
        info.SetLongData(LongUserInfoIndex.LastPlayTime, nowTicks);
        info.SetLongData(LongUserInfoIndex.AppInstallTime, nowTicks - TimeSpan.TicksPerDay * 90);

        for (int id = 0; id < 100; id++)
        {
            info.AddMachine(id);
            info.MachineLevelUp(id, id % 30);
            info.AddMachineExp(id, id * 37);
            // The first argument, nowTicks - id, differs for each of the 100 managers, and the
            // placement below finds them by it.
            info.AddNewManager(new ManagerStat(nowTicks - id, id % 20, "Manager_" + (id % 8).ToString(CultureInfo.InvariantCulture), 1 + (id % 9), 2 + (id % 7), 3 + (id % 5)));
        }

        int nextMachine = 0;
        for (int w = 0; w < 12; w++)
        {
            info.AddNewFactory(w);
            // Levels run from 100 (w = 0) to 540 (w = 11).
            info.GetFactory(w)!.Level = 100 + w * 40;
            info.SetLongData(UserInfo.GetWorldSlotLongIndex(w), nowTicks - w);
            info.SetIdleCashRemainTime(w, nowTicks - w * 1000);
            info.worldSlots[w] = new WorldSlotInfo();
            for (int line = 0; line < 4; line++)
            {
                info.OpenFactory(w, line);
                info.SetSupplierSlotLevel(w, line, 200 + line);
                info.SetSupplierProduct(w, line, (w + line) % 15);
                info.PlacementManager(w, line, nowTicks - (w * 4 + line) % 100);
                for (int slot = 0; slot < 5; slot++)
                {
                    info.OpenSlot(w, line, slot);
                    info.SetSlotLevel(w, line, slot, 300 + slot);
                    if (nextMachine < 100)
                    {
                        // Machines run out before slots do: 100 machines fill the 20 slots of
                        // factories 0 to 4, and the other 140 slots stay open but empty.
                        info.MountMachine(w, line, slot, nextMachine++);
                    }
                }
            }

            for (int group = 0; group < 15; group++)
            {
                info.SetProductOrder(w, group, group % 6);
            }

            for (int q = 0; q < 3; q++)
            {
                var quest = new QuestInfo();
                quest.Set(q + w, 50, 12, 2);
                info.AddQuest(w, quest);
            }
        }

        for (int a = 0; a < 14; a++)
        {
            info.AddAchievementCount(a, a * 1234.5);
            info.ReceiveAchievementReward(a);
        }

        for (int lab = 0; lab < 20; lab++)
        {
            info.AddLabItemLevel(lab, 1 + lab % 10);
        }

        // Comes last, as in the load path, where Init also runs only once the data is in place.
        info.Init();
        return info;
    }
}
