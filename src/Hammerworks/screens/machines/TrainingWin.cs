using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Machines.Art;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The training popup of an owned machine: its boost now and after the next tuning, its four stats, and the train
/// button with its material price. One training raises the tuning level for material and the machine's own
/// experience; holding the button repeats it faster and faster. At the top tuning level the button is off.
/// </summary>
public sealed class TrainingWin : WindowBase, IMachineWindow
{
    private MachineStatComponent? statComponent;
    private MachineStatsPanel? stats;
    private CostButton? upgradeBtn;
    private UiBurstEffect? upgradeEffect;
    private bool settedData;
    private int machineID = -1;

    public int MachineID => machineID;

    public MachineStatComponent? Card => statComponent;

    public MachineStatsPanel? Stats => stats;

    public CostButton? TrainButton => upgradeBtn;

    public bool EffectPlaying => upgradeEffect?.IsShow() ?? false;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<TrainingWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Training_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        var cardBox = Kit.Box(frame.Body.Node, "Card", UiSlot.Height(UiTheme.MachineCardHeightLarge));
        win.statComponent = MachineStatComponent.Make(cardBox.Node, null, null, trainingForm: true);
        win.upgradeEffect = UiBurstEffect.Make(cardBox.Node, "UpgradeEffect", UiTheme.Gold, UiTheme.Highlight, 18, UiTheme.MachineFigureLarge);
        win.stats = MachineStatsPanel.Make(frame.Body.Node);
        Kit.Flex(Kit.Label(frame.Body.Node, "Notice", "Training_Win_Notice", UiTheme.Caption, lines: 2));
        win.upgradeBtn = frame.AddCostFooter("Training_Win_Train");
        win.BindHoldButton(win.upgradeBtn.Button.Button, win.OnClickTrain);
        return win.Node;
    }

    public void SetData(int id, int level, int exp)
    {
        if (owner == null || !MachineWindowData.TryGet(owner, id, level, out var row, out _, out var next, out var config))
        {
            return;
        }

        // The window takes the machine it was opened for, also at the top tuning level: the button never acts
        // on a machine shown before.
        machineID = id;
        settedData = true;
        stats?.Show(MachineStatValues.Of(row!, level, config!));
        var user = ScreenContext.Player(owner)!;
        var materials = ScreenContext.Tables(owner)?.GetTable(TableIndex.MachineTuningMaterial) as MachineTuningMaterialTable;
        var material = materials?.GetData(level + 1);
        if (material != null && next != null && level > 0)
        {
            int count = material.GetMaterialCount(row!.MachineGrade);
            bool enough = user.GetIntData(IntUserInfoIndex.MachineMaterial) >= count && exp >= next.GetRequiredExp(row.MachineGrade);
            upgradeBtn!.SetCost(CostType.MachineMaterial, count, enough);
            upgradeBtn.Button.Interactable = true;
            upgradeBtn.Button.SetCaption("Training_Win_Train");
        }
        else
        {
            upgradeBtn!.SetFree(string.Empty);
            upgradeBtn.Button.Interactable = false;
            upgradeBtn.Button.SetCaption(level > 0 ? "Common_Max_Level" : "Training_Win_Train");
        }

        owner.SendMsgToGameMode(new RefreshMachineStatComponentType2Msg(statComponent, id, level, exp));
    }

    public void OnClickTrain()
    {
        var user = ScreenContext.Player(owner);
        if (owner == null || user == null || machineID < 0 || upgradeBtn?.Button.Interactable != true)
        {
            return;
        }

        Log.Info("on click train");
        int before = user.GetMachineLevel(machineID);
        owner.SendMsgToGameMode(new MachineLevelUpgradeMsg(machineID));
        SetData(machineID, user.GetMachineLevel(machineID), user.GetMachineExp(machineID));
        if (before != user.GetMachineLevel(machineID))
        {
            stats?.PunchValues(GlobalConstants.PunchEffectUpgrade1, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
            statComponent?.DoEffectUpgradeStat(GlobalConstants.PunchEffectUpgrade1, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
            upgradeEffect?.Show();
        }

        owner.Execute(new RefreshMachineInfoMsg());
    }

    /// <summary>Opens only once filled: a machine whose rows are missing gets no popup.</summary>
    public override Task Open()
    {
        if (!settedData)
        {
            return Task.CompletedTask;
        }

        upgradeEffect?.Off();
        return base.Open();
    }

    public override Task Close()
    {
        settedData = false;
        return base.Close();
    }

    public bool SettedData => settedData;

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
