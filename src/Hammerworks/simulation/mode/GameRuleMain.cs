using System.Numerics;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The factory rule: a tap heals the machine under it and hammers every product around it; the rule also carries
/// the factory-editing operations that production commands call.
/// </summary>
public class GameRuleMain : GameRuleBase, IMessagePort<GameModeMain>
{
    public const int HammerTapAchievement = 0;
    public const string ManagerTemplate = "Manager";

    /// <summary>Hammer figures stand this far to the side of the tap point.</summary>
    public const float HammerOffsetX = 35f;

    protected IMessageController<GameModeMain>? modeMsgController;
    protected readonly HammerInfo hammerInfo = new();

    /// <summary>The coin toss that puts the hammer left or right of the tap; a test may fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    public GameRuleMain(Injector? injector, Camera? camera, GameRuleID id)
        : base(injector, camera)
    {
        if (injector == null)
        {
            return;
        }

        modeMsgController = InjectorLookup.TryGet<IMessageController<GameModeMain>>(injector);
        injector.Bind(this);
        Log.Info("GameRuleMain " + (currentAllocator != null));
        ruleID = id;
    }

    protected GameModeMain? Mode => modeMsgController as GameModeMain;

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public HammerInfo GetHammerInfo() => hammerInfo;

    public void ChangeHammer(GameEvent gameEvent) => hammerInfo.SetHammerInfo(gameEvent);

    /// <summary>A press first heals the machine (or clicks the icon) under the tap, then hammers around it.</summary>
    public override void OnHammer()
    {
        var point = PointerWorldPoint();
        HealAt(point);
        HammerAt(point);
    }

    /// <summary>The machine or tired icon right under the point.</summary>
    public void HealAt(Vector3 point)
    {
        var engine = Engine;
        if (engine == null)
        {
            return;
        }

        int mask = PhysicsLayers.GetMask("Machine", "Emoticon");
        var hit = PhysicsWorld2D.For(engine).Raycast(new Vector2(point.X, point.Y), Vector2.Zero, 100f, mask);
        if (!hit || hit.Collider == null)
        {
            return;
        }

        var machine = hit.Collider.FindInParents<Machine>();
        var icon = hit.Collider.FindInParents<MachineEmoticon>();
        if (icon != null)
        {
            icon.OnClick();
        }
        else if (machine != null)
        {
            modeMsgController?.Execute(this, new Hammerworks.Commands.Production.Machines.HealMachineMsg(machine), null);
        }
    }

    /// <summary>
    /// Every product on the belt under the tap takes the tap's damage; the tap's look, sound, achievement and
    /// super-hammer count come once per tap, with its first product.
    /// </summary>
    public override void OnHammerDamage(ProductBase? product, Vector3 position, int index)
    {
        if (product == null || !product.IsOnLine())
        {
            return;
        }

        var mode = Mode;
        product.Damage(hammerPower);
        if (product.HP <= 0d)
        {
            mode?.GoNextStepProduct(product);
        }

        int r = Random.Next(0, 2);
        if (index != 0 || mode == null)
        {
            return;
        }

        var at = position + new Vector3(r == 0 ? HammerOffsetX : -HammerOffsetX, 0f, 0f);
        mode.ShowVFX(hammerInfo.GetHammeringVFXName(), at);
        mode.ShowVFX(hammerInfo.GetHammerName(r == 0), at);
        mode.PlaySFX(hammerInfo.GetSFXIndex());
        mode.AddAchievementCount(HammerTapAchievement, 1d);
        mode.Execute(this, new AddSuperHammer0EventMsg(), null);
    }

    public bool OpenFactory(ProductionLine? line)
    {
        if (userInfo == null || line == null)
        {
            return false;
        }

        int world = userInfo.GetSelectedWorldFactory();
        return userInfo.OpenFactory(world, line.LineIndex) && userInfo.OpenSlot(world, line.LineIndex, 0);
    }

    public void CloseFactory(ProductionLine? line)
    {
        if (userInfo != null && line != null)
        {
            userInfo.CloseFactory(userInfo.GetSelectedWorldFactory(), line.LineIndex);
        }
    }

    public bool OpenSlot(ProductionLine? line, int slot)
    {
        if (userInfo == null || line == null || !userInfo.OpenSlot(userInfo.GetSelectedWorldFactory(), line.LineIndex, slot))
        {
            return false;
        }

        line.SetProductRetreiverPosition(slot + 1);
        return true;
    }

    public bool CloseSlot(ProductionLine? line, int slot, bool destroySlotIndex) =>
        userInfo != null && line != null && userInfo.CloseSlot(userInfo.GetSelectedWorldFactory(), line.LineIndex, slot, destroySlotIndex);

    /// <summary>
    /// Mounts a pooled machine of the row's template into the slot and records it. A machine the line refuses is
    /// not recorded and goes back to its pool.
    /// </summary>
    public bool MountMachine(ProductionLine? line, MachineTableData? row, int slot, bool force)
    {
        if (line == null || row == null || slot < 0 || slot >= ProductionLine.MachineSlotCount || currentAllocator == null || userInfo == null)
        {
            return false;
        }

        int world = userInfo.GetSelectedWorldFactory();
        if (!force && !userInfo.CanMountMachine(world, line.LineIndex, slot))
        {
            return false;
        }

        var pooled = currentAllocator.Get(row.PrefabName);
        if (pooled is not Machine machine)
        {
            machine = pooled?.GetComponent<Machine>()!;
            if (machine == null)
            {
                pooled?.TurnOff(true);
                return false;
            }
        }

        machine.MachineID = row.MachineID;
        machine.SetMessageController(line);
        machine.SetMessageController((ILineGameMode?)Mode);
        if (!line.Mount(machine, slot))
        {
            machine.TurnOff(true);
            return false;
        }

        return userInfo.MountMachine(world, line.LineIndex, slot, row.MachineID);
    }

    /// <summary>The player state is not touched: the slot keeps its record.</summary>
    public bool UnMountMachine(ProductionLine? line, int slot)
    {
        if (userInfo == null || line == null)
        {
            return false;
        }

        line.Unmount(slot);
        return true;
    }

    /// <summary>
    /// Places a pooled manager for the hired record on the line and records it. A manager the line refuses is not
    /// recorded and goes back to its pool.
    /// </summary>
    public bool PlacementManager(ProductionLine? line, long guid)
    {
        if (userInfo == null || line == null || currentAllocator == null)
        {
            return false;
        }

        var stat = userInfo.GetManager(guid);
        if (stat == null)
        {
            return false;
        }

        var pooled = currentAllocator.Get(ManagerTemplate);
        var manager = pooled as Manager ?? pooled?.GetComponent<Manager>();
        if (manager == null)
        {
            pooled?.TurnOff(true);
            return false;
        }

        manager.SetStatData(stat);
        if (modeMsgController != null)
        {
            manager.SetMessageController(modeMsgController);
        }

        manager.SetMessageController(line);
        if (!line.PlacementManager(manager))
        {
            manager.TurnOff(true);
            return false;
        }

        var calculator = Mode?.GetStatCalculator();
        if (calculator != null)
        {
            manager.SetData(calculator.GetManagerFixSpeed(stat.FixSpeed), calculator.GetManagerMoveSpeed(stat.MoveSpeed));
        }

        return userInfo.PlacementManager(userInfo.GetSelectedWorldFactory(), line.LineIndex, guid);
    }

    public bool DisplacementManager(ProductionLine? line)
    {
        if (userInfo == null || line == null || !userInfo.DisplacementManager(userInfo.GetSelectedWorldFactory(), line.LineIndex))
        {
            return false;
        }

        return line.DisplacementManager();
    }

    public void AddExp(int machineID, int amount)
    {
        if (userInfo != null)
        {
            Log.Info("add exp " + machineID + " : " + userInfo.AddMachineExp(machineID, amount));
        }
    }

    public void AddMachine(int machineID)
    {
        if (userInfo != null)
        {
            Log.Info("ADD machineID: " + machineID + (userInfo.AddMachine(machineID) ? " is Added" : " is failed"));
        }
    }

    public void RemoveMachine(int machineID)
    {
        if (userInfo != null)
        {
            Log.Info("REMOVE machineID: " + machineID + (userInfo.RemoveMachine(machineID) ? " is REMOVED" : " is failed"));
        }
    }
}
