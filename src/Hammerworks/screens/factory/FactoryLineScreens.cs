using System.Numerics;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Screens.Factory.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The world-space windows as the production lines reach them: each call becomes its world-space command, run by
/// the world-space window manager. The commands travel in reused carriers, so the supply gauge refreshed every
/// frame and the texts of a busy belt box nothing.
/// </summary>
public sealed class FactoryLineScreens : ILineScreens
{
    private readonly WorldSpaceWindowManager manager;
    private readonly IReadOnlyList<ProductionLine?>? lines;
    private readonly CommandSlot<WorldSpaceWindowManager, AttachProductTextHPMsg> attach = new();
    private readonly CommandSlot<WorldSpaceWindowManager, DetachProductTextHPMsg> detach = new();
    private readonly CommandSlot<WorldSpaceWindowManager, RefreshStackedProductNumMsg> stacked = new();
    private readonly CommandSlot<WorldSpaceWindowManager, ShowProfitTextMsg> profit = new();
    private readonly CommandSlot<WorldSpaceWindowManager, RefreshSupplyerInfoWinMsg> supply = new();
    private readonly CommandSlot<WorldSpaceWindowManager, RefreshMachineDurationSliderMsg> duration = new();

    /// <param name="lines">The lines by index, to find a machine's slot for its durability bar.</param>
    public FactoryLineScreens(WorldSpaceWindowManager manager, IReadOnlyList<ProductionLine?>? lines = null)
    {
        this.manager = manager;
        this.lines = lines;
    }

    /// <summary>
    /// The game mode's hook, before its world-space window manager initialises: registers the factory screens'
    /// templates and binds the lines' screens in the injector, where each line takes them in its <c>Init</c>.
    /// </summary>
    public static FactoryLineScreens? Install(Injector? injector, WorldSpaceWindowManager? manager, IReadOnlyList<ProductionLine?>? lines)
    {
        if (injector == null || manager == null)
        {
            return null;
        }

        FactoryScreenTemplates.Register(manager.Engine);
        var screens = new FactoryLineScreens(manager, lines);
        injector.Bind<ILineScreens>(screens);
        return screens;
    }

    public void AttachProductTextHP(ProductBase product, int fontSize) =>
        attach.Send(manager, null, new AttachProductTextHPMsg(product, fontSize));

    public void DetachProductTextHP(ProductBase product) =>
        detach.Send(manager, null, new DetachProductTextHPMsg(product));

    public void RefreshStackedProductNum(int factoryIndex, int currentNum) =>
        stacked.Send(manager, null, new RefreshStackedProductNumMsg(factoryIndex, currentNum));

    public void ShowProfitText(int costType, double amount, Vector3 position) =>
        profit.Send(manager, null, new ShowProfitTextMsg((CostType)costType, amount, position));

    public void RefreshSupplyerInfo(int factoryIndex, float remainTime, float fullTime, int stackedNum) =>
        supply.Send(manager, null, new RefreshSupplyerInfoWinMsg(factoryIndex, fullTime, remainTime, stackedNum));

    /// <summary>
    /// The durability bars of the machines of that kind on the line. The notice names the machine by its kind
    /// only, and a line may carry two of a kind, so every slot holding one is redrawn from its own machine.
    /// </summary>
    public void RefreshDuration(int factoryIndex, int machineID, int duration, int maxDuration)
    {
        var line = lines != null && factoryIndex >= 0 && factoryIndex < lines.Count ? lines[factoryIndex] : null;
        if (line == null)
        {
            return;
        }

        for (int slot = 0; slot < ProductionLine.MachineSlotCount; slot++)
        {
            var machine = line.GetMachine(slot);
            if (machine == null || machine.IsDestroyed || machine.MachineID != machineID)
            {
                continue;
            }

            this.duration.Send(manager, null, new RefreshMachineDurationSliderMsg(factoryIndex, slot, machine.Duration, machine.MaxDuration));
        }
    }
}
