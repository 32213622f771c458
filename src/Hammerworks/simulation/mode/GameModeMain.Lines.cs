using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

// The production lines of the selected world factory: set-up from the save, the frame step, and the lines'
// part of the boosts.
public partial class GameModeMain
{
    /// <summary>The production lines, list index = line index 0..3; set on the scene object.</summary>
    public readonly List<ProductionLine?> lines = new();

    /// <summary>Set on the scene object; not used.</summary>
    public readonly List<ProductionLine?> subFactoryLines = new();

    partial void InitLines(UserInfo user, Injector injector)
    {
        int world = user.GetSelectedWorldFactory();
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i]?.Init(i, user.IsRunningFactory(world, i), this, injector);
        }
    }

    partial void UpdateLines(float deltaTime)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i]?.UpdateLogic(deltaTime);
        }
    }

    partial void UpdateLineCore(int line, float deltaTime) => GetLine(line)?.UpdateLogic(deltaTime);

    public ProductionLine? GetLine(int index) => index < 0 || index >= lines.Count ? null : lines[index];

    public Machine? GetMachine(int lineIndex, int slotIndex)
    {
        if (lines.Count == 0)
        {
            Log.Info("getmachine null");
            return null;
        }

        if (lineIndex < 0 || lineIndex >= lines.Count || slotIndex < 0 || slotIndex >= GlobalConstants.MaxSlotNum)
        {
            return null;
        }

        var line = lines[lineIndex];
        if (line == null)
        {
            Log.Info("getmachine null2");
            return null;
        }

        return line.GetMachine(slotIndex);
    }

    public Manager? GetManager(int lineIndex) => GetLine(lineIndex)?.GetManager() as Manager;

    partial void SetupRunningLines(UserInfo userInfo)
    {
        int world = userInfo.GetSelectedWorldFactory();
        for (int i = 0; i < GlobalConstants.MaxFactoryNum && i < lines.Count; i++)
        {
            var line = lines[i];
            if (line != null && userInfo.IsRunningFactory(world, i))
            {
                setupLine(userInfo, line, world, i, true);
            }
        }
    }

    /// <summary>
    /// Mounts a line's saved machines and manager and starts its supply, through the production commands. Every
    /// slot in the record moves the product retriever behind it, an empty slot too, so the retriever ends behind
    /// the highest recorded slot.
    /// </summary>
    public void setupLine(UserInfo? userInfo, ProductionLine? line, int worldFactory, int lineIndex, bool opened)
    {
        if (userInfo == null || line == null || lineIndex < 0 || lineIndex >= GlobalConstants.MaxFactoryNum)
        {
            return;
        }

        var slots = userInfo.GetFactorySlots(worldFactory, lineIndex);
        if (slots == null)
        {
            return;
        }

        for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
        {
            if (!slots.TryGetValue(slot, out int machineID))
            {
                continue;
            }

            if (machineID >= 0)
            {
                Execute(null, new MountMachineMsg(worldFactory, lineIndex, slot, machineID, true), null);
                var machine = line.GetMachine(slot);
                if (machine != null)
                {
                    Execute(null, new SetMachineDataMsg(machine, true, false), null);
                }
            }

            line.SetProductRetreiverPosition(slot + 1);
        }

        line.SetOnFactory(opened);
        Execute(null, new PlacementManagerMsg(worldFactory, lineIndex, userInfo.GetManagerByFactoryIndex(worldFactory, lineIndex), false), null);
        // The supply is set from the line's product without the product-change command, which is the player's
        // choice and logs it as such.
        RefreshLineProductOfLine(lineIndex);
    }

    /// <summary>A mounted machine's power, speed and durability from its level and its slot's level.</summary>
    public void RefreshMachineStat(Machine? machine, int worldFactory, int lineIndex, int slot, bool refreshDuration)
    {
        var user = GetUserInfo();
        if (machine == null || user == null)
        {
            return;
        }

        int level = user.GetMachineLevel(machine.MachineID);
        int slotLevel = user.GetSlotLevel(lineIndex, slot);
        statRefresher.MachineStatRefresh(machine, statCalculator, level, slotLevel, refreshDuration, false);
        machine.GoIdle();
    }

    partial void RefreshMachineStatsOfLines()
    {
        var user = GetUserInfo();
        if (user == null)
        {
            return;
        }

        int world = user.GetSelectedWorldFactory();
        for (int i = 0; i < lines.Count; i++)
        {
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                var machine = GetMachine(i, slot);
                if (machine != null)
                {
                    int level = user.GetMachineLevel(machine.MachineID);
                    statRefresher.MachineStatRefresh(machine, statCalculator, level, user.GetSlotLevel(i, slot), false, false);
                }
            }
        }
    }

    partial void RemovePowerBoostEmoticonsOfLines()
    {
        for (int i = 0; i < lines.Count; i++)
        {
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                GetMachine(i, slot)?.ReleaseEmoticon(MachineEmoticon.EmoticonType.PowerBoost);
            }
        }
    }

    /// <summary>The line's normal supply from its product group, its supply-machine level and the supply boosts.</summary>
    partial void RefreshLineProductOfLine(int line)
    {
        var user = GetUserInfo();
        var productionLine = GetLine(line);
        if (user == null || productionLine == null)
        {
            return;
        }

        int world = user.GetSelectedWorldFactory();
        int group = Math.Max(0, user.GetSupplierProduct(world, line));
        var table = GetTable()?.GetTable(TableIndex.SupplyMachineLevelUp) as SupplyMachineLevelUpTable;
        var row = table?.GetData(Math.Max(1, user.GetSupplierSlotLevel(world, line)));
        statRefresher.RefreshSupplyMachineStat(productionLine, group, row, statCalculator);
    }

    partial void SetLineBoostEffectOfLine(int line, bool on)
    {
        GetLine(line)?.SetBoostEffectOnOff(on);
        (GetWorldSpaceWindowManager()?.GetProductionLineWin(line) as Hammerworks.Commands.Production.Line.IProductionLineScreen)?.SetBoostEffectOnOff(on);
    }

    partial void CloseFactoryLineCore(int line)
    {
        if (line < 0 || line >= GlobalConstants.MaxFactoryNum || GetUserInfo() == null)
        {
            return;
        }

        GetLine(line)?.Reset();
    }

    /// <summary>Marks a line open in the selected world factory and sets it up as running. Answers false in every case.</summary>
    public bool OpenFactoryLine(int line)
    {
        var user = GetUserInfo();
        var productionLine = GetLine(line);
        if (line < 0 || line >= GlobalConstants.MaxFactoryNum || user == null || productionLine == null)
        {
            return false;
        }

        int world = user.GetSelectedWorldFactory();
        user.OpenFactory(world, line);
        (GetWorldSpaceWindowManager()?.GetProductionLineWin(line) as Hammerworks.Core.Ui.ILineWindow)?.SetData(line);
        setupLine(user, productionLine, world, line, true);
        return false;
    }

    /// <summary>
    /// Switches a line between its normal supply and the challenge or coin-dungeon product. The line is cleared
    /// first; its machines and manager stay. A line without a supply machine level keeps its supply.
    /// </summary>
    public bool ChangeProductSupplyMode(int lineIndex, ProductSupplyer.SupplyerType type, bool run)
    {
        var user = GetUserInfo();
        var line = GetLine(lineIndex);
        var tables = GetTable();
        if (user == null || line == null || tables?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config
            || user.GetSupplierSlotLevel(user.GetSelectedWorldFactory(), lineIndex) <= 0)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        line.CleanStatus();
        int maxAmount = (int)config.GetData(ConfigTypeID.CHALLENGE_PRODUCT_MAX_SUPPLY_AMOUNT);
        switch (type)
        {
            case ProductSupplyer.SupplyerType.Normal:
                line.ChangeSupplyerMode(ProductSupplyer.SupplyerType.Normal);
                break;
            case ProductSupplyer.SupplyerType.Challenge:
                line.SetProduct(type, sellOffs, (float)config.GetData(ConfigTypeID.CHALLENGE_PRODUCT_SUPPLY_SPEED), 1, maxAmount, run);
                break;
            case ProductSupplyer.SupplyerType.CoinDungeon:
                var dungeon = (tables.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
                if (dungeon == null)
                {
                    return false;
                }

                line.SetProduct(type, dungeon.DungeonLevel, dungeon.SupplySpeed, 1, maxAmount, run);
                break;
        }

        return true;
    }

    /// <summary>Every mounted machine's power times a factor (the challenge's earning factor).</summary>
    public void ScaleMachinePower(double factor)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                var machine = GetMachine(i, slot);
                if (machine != null)
                {
                    machine.SetData(machine.Power * factor, machine.Speed, machine.MaxDuration, false);
                }
            }
        }
    }
}
