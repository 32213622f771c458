/*
 * Shows one mounted machine's slot and sends the commands that upgrade, change or remove it.
 * SetData stores which slot is shown and draws it, ending in RefreshUpgradeStats, which adds the
 * gains, price and gauges for the chosen toggle. The window does not change player state itself:
 * the click handlers send commands, and Refresh reads the player's state again and passes it back
 * through SetData. The stored indices, slotLevel and the inherited toggleIndex are shared by all
 * these paths, so they must be set before stats are drawn or commands sent.
 */
using System.Globalization;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.App;
using Hammerworks.Core.Pooling;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The slot level-up popup: the mounted machine, the slot's level, power and efficiency, what the chosen 1, 5 or
/// 25 levels add and cost, and the milestone gauges. The upgrade itself is the slot upgrade command.
/// </summary>
public sealed partial class SlotControlWin : LevelUpPopupBase, ISlotControlWindow
{
    public const string NoticeTextID = "Slot_Control_Win_Notice";

    /// <summary>
    /// These three indices address the slot in each command sent from here and in the player
    /// lookups of Refresh.
    /// </summary>
    private int worldFactoryIndex;
    private int lineIndex;
    private int slotIndex;
    private int slotLevel;
    private int machineID = -1;
    private int machineLevel;
    /// <summary>
    /// The pooled view on show, held by this window until ShowMachineView turns it off and takes
    /// another.
    /// </summary>
    private PooledGameObject? machineView;

    internal UiImage? gradeIconImg;
    internal UiImage? gradeBGImg;
    internal Node? machineNode;
    internal UiImage? machineFallbackImg;
    internal UiLabel? levelTxt;
    internal UiText? machineNameTxt;
    internal UiLabel? tuningBoostTxt;
    internal UiLabel? finalPowerTxt;
    internal UiLabel? finalPowerGainTxt;
    internal UiLabel? basicPowerTxt;
    internal UiLabel? basicPowerGainTxt;
    internal UiLabel? efficiencyTxt;
    internal UiText? noticeTxt;

    public int SlotLevel => slotLevel;

    public int LineIndex => lineIndex;

    public int SlotIndex => slotIndex;

    public string LevelText => levelTxt?.Text ?? string.Empty;

    public string FinalPowerText => finalPowerTxt?.Text ?? string.Empty;

    public string FinalPowerGainText => finalPowerGainTxt?.Text ?? string.Empty;

    public string BasicPowerText => basicPowerTxt?.Text ?? string.Empty;

    public string EfficiencyText => efficiencyTxt?.Text ?? string.Empty;

    public string BasicPowerGainText => basicPowerGainTxt?.Text ?? string.Empty;

    public bool IsNoticeShown => noticeTxt?.Node.ActiveSelf ?? false;

    /// <summary>
    /// Draws the whole popup for one slot. The slot's identity is stored before the machine row is
    /// looked up, and settedData is raised only after everything has been drawn, so an early return
    /// leaves it as it was.
    /// </summary>
    public void SetData(int worldFactory, int line, int slot, int level, int machine, int machineLv, int selectedToggleIndex,
        ResourceAllocator? resources, GameStatCalculator? calculator)
    {
        if (resources == null || calculator == null)
        {
            // Prints True for whichever of the two is missing; the window keeps its previous
            // content.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "problem {0} {1} ", resources == null, calculator == null));
            return;
        }

        worldFactoryIndex = worldFactory;
        lineIndex = line;
        slotIndex = slot;
        slotLevel = level;
        machineID = machine;
        machineLevel = machineLv;
        var row = (owner?.GetTable()?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machine);
        if (row == null)
        {
            return;
        }

        // The toggle is applied first because the stats drawn at the end read toggleIndex.
        SetToggle(selectedToggleIndex);
        // Grade art the sprites do not draw stays hidden rather than showing a blank square.
        SetSprite(gradeIconImg, GlobalConstants.GetGradeIconName((MachineGrade)row.MachineGrade));
        SetSprite(gradeBGImg, GlobalConstants.GetGradeBGName((MachineGrade)row.MachineGrade));

        ShowMachineView(resources, row.UIPrefabName);
        if (levelTxt != null)
        {
            levelTxt.Text = "Lv. " + level.ToString(CultureInfo.InvariantCulture);
        }

        SetText(tuningBoostTxt, ShortNumber(calculator.GetMachinePowerBoost(machine, machineLv), "{0:F2}"));
        int from = StepLevel(level);
        double power = calculator.GetMachinePower(machine, machineLv, level);
        // The second argument is what one level adds, which sets the figure's precision. If rows
        // run to level 100, level 40 compares 41 with 40, level 100 compares 100 with 99, and a
        // level without a usable step passes 0.
        SetText(finalPowerTxt, StatNumber(power, from < 0 ? 0d : calculator.GetMachinePower(machine, machineLv, from + 1) - calculator.GetMachinePower(machine, machineLv, from)));
        double basic = calculator.GetMachineBasicPower(machine, level);
        SetText(basicPowerTxt, StatNumber(basic, from < 0 ? 0d : calculator.GetMachineBasicPower(machine, from + 1) - calculator.GetMachineBasicPower(machine, from)));
        machineNameTxt?.SetTextData(row.TextID);
        RefreshUpgradeStats(calculator, GetMultiplyValue(toggleIndex));
        settedData = true;
    }

    /// <summary>The machine's animated card view, taken from its pool; the previous one goes back to its pool.</summary>
    private void ShowMachineView(ResourceAllocator? resources, string template)
    {
        if (resources == null || template.Length == 0)
        {
            return;
        }

        // The old view is released before the new one is requested, so a redraw with the same
        // template can get it back. Clearing the field keeps a failed request from leaving a
        // reference to a view already returned.
        machineView?.TurnOff(true);
        machineView = null;
        var view = resources.Get(template);
        // The plain machine icon shows only when no view could be had.
        machineFallbackImg?.Node.SetActive(view == null);
        if (view == null)
        {
            Log.Warning("no machine view: " + template);
            return;
        }

        if (machineNode != null)
        {
            view.Node.SetParent(machineNode, false);
        }

        // A pooled view may still carry the placement of its last use, so it is reset under its
        // new parent before being turned on.
        view.Node.LocalPosition = System.Numerics.Vector3.Zero;
        view.Node.LocalRotation = 0f;
        view.Node.LocalScale = System.Numerics.Vector3.One;
        view.TurnOn();
        machineView = view;
    }

    /// <summary>
    /// Draws efficiency, gains, price and gauges for the stored slot. The gains use multiply while
    /// the price and predicted gauge use toggleIndex, so callers must pass the multiplier of the
    /// current toggle, as SetData does.
    /// </summary>
    public void RefreshUpgradeStats(GameStatCalculator? calculator, int multiply)
    {
        var table = owner?.GetTable()?.GetTable(TableIndex.SlotLevelUp) as SlotLevelUpTable;
        if (calculator == null || table == null)
        {
            return;
        }

        // The slot's own figure, drawn before the chosen step is looked up: the last level shows its own efficiency.
        int from = StepLevel(slotLevel);
        SetText(efficiencyTxt, StatNumber(calculator.GetMachineEfficiency(machineID, machineLevel, slotLevel),
            from < 0 ? 0d : calculator.GetMachineEfficiency(machineID, machineLevel, from + 1) - calculator.GetMachineEfficiency(machineID, machineLevel, from)));
        // A missing target row means the maximum only when the slot itself has reached it. With
        // rows to 100, level 98 plus 5 asks for row 103 and returns without the maximum text;
        // level 100 shows it.
        if (table.GetData(slotLevel + multiply) == null)
        {
            if (slotLevel >= table.GetMax())
            {
                MakeMax();
            }

            return;
        }

        // The gain is one formula evaluated twice, with the chosen levels and with 0, so only the
        // effect of the added levels remains.
        double power = calculator.GetLevelUpMachinePower(machineID, machineLevel, slotLevel, multiply) - calculator.GetLevelUpMachinePower(machineID, machineLevel, slotLevel, 0);
        SetText(finalPowerGainTxt, "+" + GainNumber(power));
        double basic = calculator.GetLevelUpMachineBasicPower(machineID, slotLevel, multiply) - calculator.GetLevelUpMachineBasicPower(machineID, slotLevel, 0);
        SetText(basicPowerGainTxt, "+" + GainNumber(basic));

        double cost = GetLevelupCost(lineIndex, slotLevel, GetMultiplyValue(toggleIndex));
        // The free text is kept for a zero price on the first toggle; a zero on another toggle is
        // written as a normal price. The owner cannot be null here, since the table was reached
        // through it.
        if (cost == 0d && toggleIndex == 0)
        {
            SetCostText(LanguageTable.Holder.GetData("Level_Up_Free"), owner!.GetCostTextColor(CostType.Money, cost), withCoin: false);
        }
        else
        {
            SetMoneyPrice(cost, "$ " + ShortNumber(cost));
        }

        // Both gauges aim at the checkpoint found for the current level. At level 12 with 5
        // chosen, one is set for 12 and the other for 17.
        var checkPoint = table.GetCheckPoint(slotLevel);
        RefreshUpgradeNotice(table, levelExpSlider, slotLevel, checkPoint);
        RefreshUpgradeNotice(table, levelExpPredictSlider, slotLevel + GetMultiplyValue(toggleIndex), checkPoint);
    }

    /// <summary>
    /// The level whose step into the next sets the figures' precision: this one, at the last level the one before
    /// (so the top level keeps the figures it was reached with), -1 when the table has neither.
    /// </summary>
    private int StepLevel(int level)
    {
        // With rows 1 to 100, level 40 gives 40, level 100 gives 99 and level 101 gives -1.
        var table = owner?.GetTable()?.GetTable(TableIndex.SlotLevelUp) as SlotLevelUpTable;
        if (table?.GetData(level) == null)
        {
            return -1;
        }

        if (table.GetData(level + 1) != null)
        {
            return level;
        }

        return table.GetData(level - 1) != null ? level - 1 : -1;
    }

    /// <summary>The summed price of <paramref name="multiply"/> levels from <paramref name="level"/>: what the upgrade charges.</summary>
    public double GetLevelupCost(int line, int level, int multiply)
    {
        // A computed price is zero or more. Without a table the result is double.MaxValue, and
        // without a calculator it is -1, so neither reads as free.
        var table = owner?.GetTable()?.GetTable(TableIndex.SlotLevelUp) as SlotLevelUpTable;
        if (table == null)
        {
            return double.MaxValue;
        }

        var calculator = owner?.GetStatCalcaultor();
        if (calculator == null)
        {
            return -1d;
        }

        return Math.Max(0d, LevelUpCost.SlotLevelUp(table, calculator, line, level, multiply));
    }

    /// <summary>
    /// Sets one gauge between the checkpoint before the given level and the target checkpoint, then
    /// updates the shared notice. If either checkpoint is missing, both stay as they were.
    /// </summary>
    private void RefreshUpgradeNotice(SlotLevelUpTable table, UiImage? gauge, int level, SlotlevelUpCheckPoint? checkPoint)
    {
        if (checkPoint == null || gauge == null)
        {
            return;
        }

        var before = table.GetBeforeCheckPoint(level);
        if (before == null)
        {
            return;
        }

        SetGauge(gauge, level, checkPoint.Level, before.Level);
        if (noticeTxt == null)
        {
            return;
        }

        // A checkpoint without a bonus hides the notice. Rounding comes before the cast because
        // 0.29 times 100 is slightly under 29 in floating point and would be cut to 28.
        bool show = checkPoint.BonusRate > 0d;
        noticeTxt.Node.SetActive(show);
        if (show)
        {
            // The rise is a fraction (0.5 is half the power again): shown as a percentage, where its whole part would read 0.
            noticeTxt.SetTextData(NoticeTextID, checkPoint.Level, (int)Math.Round(checkPoint.BonusRate * 100d));
        }
    }

    /// <summary>
    /// Replaces the price with the maximum-level text and hides the notice, as there is no further
    /// step to announce.
    /// </summary>
    public void MakeMax()
    {
        noticeTxt?.Node.SetActive(false);
        SetCostText(LanguageTable.Holder.GetData("Common_Max_Level"), null, withCoin: false);
    }

    public override void SetToggleIndex(int index)
    {
        // Stored before the command runs, because RefreshUpgradeStats takes the price from
        // toggleIndex and the gains from the multiplier sent along.
        toggleIndex = index;
        owner?.Execute(new RefreshSlotControlWinUpgradeFactorMsg(GetMultiplyValue(index)));
    }

    public override Task Close()
    {
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.SlotWindowClosed));
        SetToggle(0);
        return base.Close();
    }

    /// <summary>
    /// Success is judged by the level, not by a reply: the command is sent, Refresh reads the
    /// player's state again, and the effect plays only if slotLevel moved, say from 12 to 17. This
    /// needs the command to have taken effect before Refresh runs.
    /// </summary>
    public override void OnClickUpgrade()
    {
        if (owner == null)
        {
            return;
        }

        int before = slotLevel;
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.SlotUpgradeButton));
        owner.SendMsgToGameMode(new SlotLevelUpgradeMsg(lineIndex, slotIndex, GetMultiplyValue(toggleIndex)));
        Refresh();
        owner.SendMsgToGameMode(new RefreshProductionLineSlotsToGameModeMsg(lineIndex));
        if (slotLevel != before)
        {
            PlayUpgradeEffect(efficiencyTxt, finalPowerTxt, finalPowerGainTxt, basicPowerTxt, basicPowerGainTxt);
        }
    }

    /// <summary>Draws the popup again from the player state of its own slot, keeping its toggle.</summary>
    public void Refresh()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        // The machine is looked up again rather than taken from machineID, so a change of mount
        // since the last draw is picked up.
        int machine = user.GetMountedMachineID(worldFactoryIndex, lineIndex, slotIndex);
        SetData(worldFactoryIndex, lineIndex, slotIndex, user.GetSlotLevel(worldFactoryIndex, lineIndex, slotIndex), machine,
            user.GetMachineLevel(machine), toggleIndex, owner.GetResAllocator(), owner.GetStatCalcaultor());
    }

    public void OnClickChange()
    {
        if (owner == null || Mode?.IsTutorial() == true)
        {
            return;
        }

        // This popup closes before the mount window opens. The slot indices are read after that,
        // so closing must not clear them.
        owner.Execute(new CloseWindowMsg(id));
        owner.Execute(new OpenMachineMountWinMsg(worldFactoryIndex, lineIndex, slotIndex, MachineMountMode.ChangeMode));
    }

    public void OnClickRemove()
    {
        if (owner == null || owner.GetUserInfo() == null || Mode?.IsTutorial() == true)
        {
            return;
        }

        // The machine is unmounted before the line is refreshed, so the refresh sees the slot
        // without it; the popup then closes, having no machine left to show.
        owner.SendMsgToGameMode(new UnmountMachineMsg(worldFactoryIndex, lineIndex, slotIndex, false));
        owner.SendMsgToGameMode(new RefreshProductionLineSlotsToGameModeMsg(lineIndex));
        owner.Execute(new CloseWindowMsg(id));
    }

    private void SetSprite(UiImage? image, string sprite)
    {
        if (image == null)
        {
            return;
        }

        // An empty name or one the engine has no sprite for hides the image, and its sprite name
        // is changed only when it will be shown.
        bool drawn = sprite.Length > 0 && Engine.Sprites.Contains(sprite);
        image.Node.SetActive(drawn);
        if (drawn)
        {
            image.SpriteName = sprite;
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
