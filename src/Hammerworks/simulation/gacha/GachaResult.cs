/*
 * Collects what one box draw yields and then commits it to the player. The order of use is Clear,
 * then AddMachine and AddMaterial for the draws, then the getters, then SaveToUserInfo. Two maps
 * share the machine id as key, so a machine drawn several times is one entry in each. Saving
 * leaves the result filled, so a second save without Clear in between credits the experience and
 * material again.
 */
using System.Text;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Gacha;

/// <summary>The draws of one box: machines with their summed experience and new marks, and tuning material.</summary>
public class GachaResult
{
    private readonly Dictionary<int, int> machines = new(32);
    private readonly Dictionary<int, bool> isNewMachine = new(32);
    private int materialNum;
    /// <summary>
    /// Max marks a result whose type has not been set since the last Clear.
    /// </summary>
    private GachaType type = GachaType.Max;
    private readonly StringBuilder logGadgetGet = new(128);
    private readonly StringBuilder logGadgetGacha = new(128);

    public void Clear()
    {
        machines.Clear();
        isNewMachine.Clear();
        materialNum = 0;
        type = GachaType.Max;
    }

    public void AddMachine(int id, int exp, bool isNew)
    {
        // Experience adds up per id: draws of (7, 10) and (7, 5) leave 15 under id 7.
        machines[id] = machines.TryGetValue(id, out int sum) ? sum + exp : exp;
        // The last draw of an id decides its mark, so a repeat passed with isNew false takes the
        // mark away again.
        isNewMachine[id] = isNew;
    }

    public void AddMaterial(int num) => materialNum += num;

    public GachaType GetGachaType() => type;

    public void SetGachaType(GachaType gachaType) => type = gachaType;

    public int GetRewardMaterialNum() => materialNum;

    public IReadOnlyDictionary<int, int> GetRewardMachines() => machines;

    public bool HasNew()
    {
        foreach (var pair in isNewMachine)
        {
            if (pair.Value)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsNew(int id) => isNewMachine.TryGetValue(id, out bool isNew) && isNew;

    /// <summary>The id of the <paramref name="order"/>-th new machine (from 0) in draw order; -1 when there are fewer.</summary>
    public int GetNewMachineID(int order)
    {
        int seen = 0;
        // Only entries marked new are counted: with marks true, false, true, order 1 skips the
        // second entry and returns the third id.
        foreach (var pair in isNewMachine)
        {
            if (!pair.Value)
            {
                continue;
            }

            if (seen == order)
            {
                return pair.Key;
            }

            seen++;
        }

        return -1;
    }

    /// <summary>
    /// Commits the box to the player state: new machines at level 1, the summed experience and the material, with
    /// their analytics events. The generator's owned and not-owned lists are then rebuilt, so the next draw of
    /// the same scene sees the machines just won as owned.
    /// </summary>
    public void SaveToUserInfo(GameModeMain? main, UserInfo? state, GachaType gachaType, int showADType, int from)
    {
        if (main == null || state == null)
        {
            return;
        }

        logGadgetGet.Clear();
        logGadgetGacha.Clear();
        var plugins = main.GetOwner()?.Plugins;
        if (plugins != null)
        {
            // Logging comes before the machines are credited below, while HaveMachine still tells
            // newly won machines from owned ones. With 12 owned and two new, the events report 13
            // and then 14.
            int owned = state.GetMachineCount();
            int added = 0;
            foreach (var pair in machines)
            {
                if (state.HaveMachine(pair.Key))
                {
                    continue;
                }

                added++;
                var block = AnalyticsParameterBlock.Create(state);
                block[4] = AnalyticsParameter.Of(AnalyticsParameterBlock.MachinesOwned, owned + added);
                block.Add(AnalyticsParameter.Of("idx", pair.Key));
                block.Add(AnalyticsParameter.Of("place", from));
                plugins.LogEvent("log_gadget_get", block);
            }
        }

        // This runs with or without plugins, whose absence skips only the logging. Machines
        // already owned pass through AddMachine too and then receive their summed experience.
        foreach (var pair in machines)
        {
            state.AddMachine(pair.Key);
            state.AddMachineExp(pair.Key, pair.Value);
        }

        state.AddIntData(IntUserInfoIndex.MachineMaterial, materialNum);
        if (plugins != null)
        {
            var block = AnalyticsParameterBlock.Create(state);
            block.Add(AnalyticsParameter.Of("type", (int)gachaType));
            block.Add(AnalyticsParameter.Of("place", from));
            block.Add(AnalyticsParameter.Of("skip_flag", showADType == 0 ? "" : showADType.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            plugins.LogEvent("log_gacha", block);
        }

        main.GetGachaBox().RefreshGachaMachineIDLists(state, main.GetTable()?.GetTable(TableIndex.Machine) as MachineTable);
    }

    public void Print()
    {
        Log.Info("Gacha result print... start");
        Log.Info("MaterialNum : " + materialNum);
        foreach (var pair in machines)
        {
            Log.Info("machines and EXP : " + pair.Key + " , " + pair.Value);
        }

        Log.Info("Gacha result print... end");
    }
}
