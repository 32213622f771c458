using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Commands.Production;

/// <summary>A window taking the mounting, manager and fire contracts; it writes down each fill as one line.</summary>
internal sealed class FakeMountWindow : WindowBase, IMachineMountWindow, IMachineReplaceWindow, IManagerDetailWindow,
    IManagerReplaceWindow, IManagerFireWindow, IManagerListWindow
{
    public int FactoryIndex { get; set; }

    public readonly List<string> Calls = new();
    /// <summary>
    /// One cell serves both replace windows, so its Last shows a machine or a manager depending on
    /// the command run.
    /// </summary>
    public readonly FakeCell Cell = new();

    /// <summary>
    /// Two interfaces ask for a Component of different types, so each is implemented explicitly and
    /// both return the same cell.
    /// </summary>
    IMachineMountCell? IMachineReplaceWindow.Component => Cell;

    IManagerMountCell? IManagerReplaceWindow.Component => Cell;

    public void SetData(MachineMountMode mode, int worldFactoryIndex, int lineIndex, int slotIndex) =>
        Calls.Add($"mount {mode} {worldFactoryIndex} {lineIndex} {slotIndex}");

    public void SetData(string machineTextID, int oldWorldFactoryIndex, int newWorldFactoryIndex) =>
        Calls.Add($"machine replace {machineTextID} {oldWorldFactoryIndex} {newWorldFactoryIndex}");

    /// <summary>
    /// Writes the IDs of the two rows and not their contents, which is enough to show that the
    /// right rows were looked up.
    /// </summary>
    public void SetData(ManagerStat stat, ManagerTableData row, ManagerGradeTableData grade, int workingWorldFactoryIndex, int selectedLineIndex) =>
        Calls.Add($"detail {stat.GUID} {row.ManagerID} {grade.GradeID} {workingWorldFactoryIndex} {selectedLineIndex}");

    public void SetData(long managerGUID, ManagerTableData row, int oldWorldFactoryIndex, int oldLineIndex, int newWorldFactoryIndex, int newLineIndex) =>
        Calls.Add($"manager replace {managerGUID} {row.ManagerID} {oldWorldFactoryIndex} {oldLineIndex} {newWorldFactoryIndex} {newLineIndex}");

    public void SetData(ManagerStat stat) => Calls.Add($"fire {stat.GUID}");

    /// <summary>Puts a fresh window under <paramref name="id"/> in place of the one registered there.</summary>
    public static FakeMountWindow Install(CommandFixture f, WindowID id) => Install(f.Windows, id);

    /// <summary>
    /// Frees the id, builds the window on the manager's own engine, then configures, initialises
    /// and registers it. Nothing needs to be registered under the id beforehand.
    /// </summary>
    public static FakeMountWindow Install(WindowManager windows, WindowID id)
    {
        var old = windows.Get(id);
        if (old != null)
        {
            windows.Remove(id);
            // Removing the old window only takes it out of the manager, so its node is switched
            // off separately.
            old.Node.SetActive(false);
        }

        var window = new Node(id.ToString(), windows.Engine).AddComponent<FakeMountWindow>();
        window.Configure(id, WindowType.Popup, RootAlignType.SafeArea, AvailiableSceneType.All, false);
        window.InitWindow(windows, windows);
        // A refused registration stops the test here, before a command could miss the fake.
        Assert.True(windows.Add(id, window));
        return window;
    }
}

/// <summary>Every list cell and slot button at once; <see cref="Last"/> is the latest fill.</summary>
internal sealed class FakeCell : IMachineMountCell, IManagerMountCell, IMachineStatCell, IProductChoiceCell, ILineSlotButton
{
    /// <summary>
    /// Null until the first fill. Tests preset it to "stale" to tell an untouched cell from a
    /// filled one.
    /// </summary>
    public string? Last;

    /// <summary>
    /// Starts as a blank record and not null, because the manager cell command refuses a cell
    /// without one.
    /// </summary>
    public ManagerStat? Stat { get; set; } = new(0, 0, null, 0, 0, 0);

    public SelectProductComponentScrollItemData? Data { get; set; }

    public int SlotIndex { get; set; }

    public bool IsRunning { get; set; }

    /// <summary>
    /// The resources and the figure name are left out of the text, so tests don't check them
    /// through it.
    /// </summary>
    public void SetData(int worldFactoryIndex, int lineIndex, int slotIndex, int machineID, int targetWorldFactoryIndex,
        int targetLineIndex, int targetSlotIndex, ResourceAllocator resources, string figureName, int grade, int level,
        bool mounted, bool sameCurrentFactory) =>
        Last = $"machine {worldFactoryIndex} {lineIndex} {slotIndex} {machineID} -> {targetWorldFactoryIndex} {targetLineIndex} {targetSlotIndex} grade {grade} lv {level} mounted {mounted} same {sameCurrentFactory}";

    public void SetData(ManagerStat stat, ManagerTableData row, string gradeIconName, int workingWorldFactoryIndex,
        int workingLineIndex, bool sameFactory, bool working)
    {
        // Keeps the record as a real cell would, besides writing the text.
        Stat = stat;
        Last = $"manager {stat.GUID} {gradeIconName} at {workingWorldFactoryIndex} {workingLineIndex} same {sameFactory} working {working}";
    }

    /// <summary>
    /// The power is not written, so a change in it leaves the expected strings alone.
    /// </summary>
    public void SetDataType1(ResourceAllocator? resources, MachineTableData row, bool mounted, int level, int exp, int neededExp,
        double power, bool isNew, bool canTrain) =>
        Last = $"type1 {row.MachineID} mounted {mounted} lv {level} exp {exp}/{neededExp} new {isNew} train {canTrain}";

    /// <summary>
    /// Without a following row the text says "none", as in "type2 3 row 2 next none lv 2 exp 4".
    /// </summary>
    public void SetDataType2(ResourceAllocator? resources, GameStatCalculator calculator, MachineTableData row,
        MachineTuningExpTableData current, MachineTuningExpTableData? next, int level, int exp) =>
        Last = $"type2 {row.MachineID} row {current.TuningLevel} next {next?.TuningLevel.ToString() ?? "none"} lv {level} exp {exp}";

    /// <summary>
    /// Formatted with the invariant culture, since the seconds are a float and would otherwise
    /// print with a decimal comma on some machines.
    /// </summary>
    public void SetData(ResourceAllocator resources, ProductTable products, float supplySeconds, int openingFactoryLevel, int order, bool selected) =>
        Last = FormattableString.Invariant($"product {supplySeconds} opens {openingFactoryLevel} order {order} selected {selected}");

    public void SetLevelText(string text) => Last = text;

    public void MakeEmpty() => Last = "empty";

    public void MakeInvalid() => Last = "invalid";

    /// <summary>
    /// Level 5 gives "locked 5".
    /// </summary>
    public void MakeUnLock(int level) => Last = "locked " + level;
}
