using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The machine card. In the catalogue form it is a row of the machine list: an owned machine with its level, boost
/// and experience toward the next tuning (a tap trains it), a machine not owned greyed (a tap recruits). In the
/// training form it shows the boost now and after the next tuning. Its refresh commands fill it.
/// </summary>
public class MachineStatComponent : ListCell, IMachineStatCell
{
    public const string PowerTextID = "Machine_Stat_Power";
    public const string UpgradePowerTextID = "Machine_Stat_Power_Boost";
    public const string NotOwnedTextID = "Machine_Card_Not_Owned";

    private UiImage? gradeCardBGImg;
    private UiImage? gradeIconImg;
    private Node? machineNode;
    private UiLabel? levelText;
    private UiGauge? sliderGageImg;
    private UiText? nameText;
    private UiText? powerText;
    private UiText? upgradePowerText;
    private Node? dontHaveNode;
    private Node? haveNode;
    private KitShape? blinkNode;
    private UiBadge? trainNotification;
    private UiBadge? newNotification;
    private UIMachineHolder machineImg;
    private WindowManager? owner;
    private IReadOnlyList<MachineScrollItemData>? items;
    private MachineScrollItemData? scrollItemData;
    private bool have;

    public bool Have => have;

    public string LevelShown => levelText?.Text ?? string.Empty;

    public string ExpShown => sliderGageImg?.Label?.Text ?? string.Empty;

    public float GaugeShown => sliderGageImg?.Value ?? 0f;

    public string PowerShown => powerText?.Label.Text ?? string.Empty;

    public string UpgradePowerShown => upgradePowerText?.Label.Text ?? string.Empty;

    public bool TrainBadge => trainNotification?.Lit ?? false;

    public bool NewBadge => newNotification?.Lit ?? false;

    public string BackgroundShown => gradeCardBGImg?.SpriteName ?? string.Empty;

    public string MachineShown => machineImg.Name;

    /// <summary>The window manager a catalogue card sends through (null on a training card).</summary>
    protected WindowManager? Owner => owner;

    /// <summary>The row the card shows now.</summary>
    protected MachineScrollItemData? ItemData => scrollItemData;

    /// <summary>
    /// Builds a card on <paramref name="node"/>. A list card (given its rows) refreshes itself when bound and opens
    /// the machine's training or recruit window on a tap; a training card is filled by its window.
    /// </summary>
    public static MachineStatComponent Make(Node node, WindowManager? windowManager, IReadOnlyList<MachineScrollItemData>? rows, bool trainingForm)
    {
        var card = NewCard(node, trainingForm);
        card.owner = windowManager;
        card.items = rows;
        card.gradeCardBGImg = Kit.Box(node, "CardBG").Node.AddComponent<UiImage>();
        card.gradeCardBGImg.Type = UiImageType.Sliced;
        card.blinkNode = Kit.Surface(node, "Blink", KitShapeKind.Flat, UiTheme.Highlight, UiSlot.Fill(), UiTheme.RadiusM);
        card.blinkNode.RaycastTarget = false;
        var row = Kit.Stack(node, "Row", UiTheme.SpaceM, UiTheme.SpaceS);
        row.Horizontal = true;
        float side = trainingForm ? UiTheme.MachineFigureLarge : UiTheme.MachineFigure;
        card.machineNode = Kit.Box(row.Node, "Machine", UiSlot.Width(side)).Node;
        var info = Kit.Flex(Kit.Stack(row.Node, "Info", UiTheme.SpaceXS));
        var title = Kit.Row(info.Node, "Title", UiTheme.SpaceS, 0f, UiSlot.Height(UiTheme.Heading.LineHeight), centred: false);
        card.gradeIconImg = Kit.Icon(title.Node, "Grade", string.Empty, UiTheme.IconSmall);
        card.nameText = Kit.Flex(Kit.Label(title.Node, "Name", string.Empty, UiTheme.Heading.Left));
        card.haveNode = Kit.Stack(info.Node, "Have", UiTheme.SpaceXS).Node;
        Kit.Flex(card.haveNode.GetComponent<UiStack>()!);
        var stats = Kit.Row(card.haveNode, "Stats", UiTheme.SpaceM, 0f, UiSlot.Height(UiTheme.Body.LineHeight), centred: false);
        card.levelText = Kit.Text(stats.Node, "Level", string.Empty, UiTheme.Number.Left, UiSlot.Width(UiTheme.LevelTextWidth));
        card.powerText = Kit.Flex(Kit.Label(stats.Node, "Power", PowerTextID, UiTheme.Body.Left));
        if (trainingForm)
        {
            card.upgradePowerText = Kit.Label(card.haveNode, "UpgradePower", UpgradePowerTextID, UiTheme.Body.Left with { Color = UiTheme.Positive });
        }

        card.sliderGageImg = Kit.Gauge(card.haveNode, "Exp", withText: true);
        card.dontHaveNode = Kit.Label(info.Node, "NotOwned", NotOwnedTextID, UiTheme.Caption.Left).Node;
        card.trainNotification = Kit.Badge(node, "TrainBadge");
        card.newNotification = Kit.Badge(node, "NewBadge");
        card.machineImg = new UIMachineHolder(card.machineNode);
        if (!trainingForm)
        {
            var button = node.AddComponent<UiButton>();
            button.TargetGraphic = card.gradeCardBGImg;
            button.Clicked += card.OnClickType1;
        }

        card.MakeInvalid();
        return card;
    }

    // Debug builds give the catalogue rows the developer's per-machine buttons.
    private static MachineStatComponent NewCard(Node node, bool trainingForm)
    {
#if DEBUG
        if (!trainingForm)
        {
            return node.AddComponent<MachineStatComponentDebug>();
        }
#endif
        return node.AddComponent<MachineStatComponent>();
    }

    public override void Bind(int row)
    {
        if (items != null && row >= 0 && row < items.Count)
        {
            UpdateContent(items[row]);
        }
    }

    public void UpdateContent(MachineScrollItemData item)
    {
        if (owner == null)
        {
            return;
        }

        scrollItemData = item;
        owner.SendMsgToGameMode(new RefreshMachineStatComponentMsg(this, item));
    }

    public int GetMachineID() => scrollItemData?.MachineID ?? -1;

    public RectTransform? GetMachineNode() => machineNode?.GetComponent<RectTransform>();

    public void SetDataType1(ResourceAllocator? resources, MachineTableData row, bool mounted, int level, int exp, int neededExp,
        double power, bool isNew, bool canTrain)
    {
        if (resources == null || row == null)
        {
            MakeInvalid();
            return;
        }

        machineImg.Show(resources, row.UIPrefabName);
        gradeIconImg!.SpriteName = GlobalConstants.GetGradeIconName((MachineGrade)row.MachineGrade);
        nameText!.SetTextData(row.TextID);
        dontHaveNode!.SetActive(false);
        haveNode!.SetActive(true);
        if (level <= 0 || exp < 0)
        {
            levelText!.Text = string.Empty;
            sliderGageImg!.Label!.Text = string.Empty;
            sliderGageImg.Value = 0f;
            haveNode.SetActive(false);
            dontHaveNode.SetActive(true);
            have = false;
            gradeCardBGImg!.SpriteName = GlobalConstants.GetGradeMachineCardBGName(MachineGrade.Invalid);
        }
        else
        {
            levelText!.Text = LevelText(level);
            sliderGageImg!.Value = GaugeFill(exp, neededExp);
            sliderGageImg.Label!.Text = Fraction(exp, neededExp);
            have = true;
            gradeCardBGImg!.SpriteName = GlobalConstants.GetGradeMachineCardBGName((MachineGrade)row.MachineGrade);
        }

        bool train = exp >= neededExp && canTrain && have;
        trainNotification!.Lit = train;
        newNotification!.Lit = isNew;
        blinkNode!.Node.SetActive(train || isNew);
        powerText!.SetTextData(PowerTextID, power.ToString("F2", CultureInfo.InvariantCulture));
    }

    public void SetDataType2(ResourceAllocator? resources, GameStatCalculator calculator, MachineTableData row,
        MachineTuningExpTableData current, MachineTuningExpTableData? next, int level, int exp)
    {
        if (calculator == null || resources == null || row == null || current == null)
        {
            MakeInvalid();
            return;
        }

        if (level <= 0 || exp < 0)
        {
            MakeInvalid();
            gradeCardBGImg!.SpriteName = GlobalConstants.GetGradeMachineCardBGName(MachineGrade.Invalid);
            return;
        }

        if (scrollItemData == null || scrollItemData.MachineID != row.MachineID || machineImg.Name.Length == 0)
        {
            machineImg.Show(resources, row.UIPrefabName);
        }

        have = true;
        dontHaveNode!.SetActive(false);
        haveNode!.SetActive(true);
        gradeIconImg!.SpriteName = GlobalConstants.GetGradeIconName((MachineGrade)row.MachineGrade);
        powerText!.SetTextData(PowerTextID, ShortPower(calculator.GetMachinePowerBoost(row.MachineID, level)));
        if (next != null)
        {
            int required = next.GetRequiredExp(row.MachineGrade);
            upgradePowerText?.SetTextData(UpgradePowerTextID, ShortPower(calculator.GetPredictMachinePowerBoost(row.MachineID, level + 1, required < exp)));
            sliderGageImg!.Label!.Text = Fraction(exp, required);
            sliderGageImg.Value = GaugeFill(exp, required);
        }
        else
        {
            // The top tuning level: the boost stays, the gauge shows full.
            upgradePowerText?.SetTextData(UpgradePowerTextID, ShortPower(calculator.GetMachinePowerBoost(row.MachineID, level)));
            sliderGageImg!.Label!.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, string.Empty);
            sliderGageImg.Value = 1f;
        }

        nameText!.SetTextData(row.TextID);
        levelText!.Text = LevelText(level);
        gradeCardBGImg!.SpriteName = GlobalConstants.GetGradeMachineCardBGName((MachineGrade)row.MachineGrade);
        trainNotification!.Lit = false;
        newNotification!.Lit = false;
        blinkNode!.Node.SetActive(false);
    }

    public void MakeInvalid()
    {
        Log.Info("make invalid");
        have = false;
        dontHaveNode?.SetActive(false);
        haveNode?.SetActive(true);
        if (gradeIconImg != null)
        {
            gradeIconImg.SpriteName = string.Empty;
        }

        if (levelText != null)
        {
            levelText.Text = string.Empty;
        }

        if (sliderGageImg != null)
        {
            sliderGageImg.Value = 0f;
            sliderGageImg.Label!.Text = string.Empty;
        }

        blinkNode?.Node.SetActive(false);
    }

    /// <summary>Punches the level and boost texts after a successful training.</summary>
    public void DoEffectUpgradeStat(Vector3 punch, float time, Ease ease)
    {
        TweenUtil.DoPunch(levelText?.Node, punch, time, ease);
        TweenUtil.DoPunch(powerText?.Node, punch, time, ease);
        TweenUtil.DoPunch(upgradePowerText?.Node, punch, time, ease);
    }

    public void OnClickType1()
    {
        Log.Info("on click");
        if (owner == null || scrollItemData == null)
        {
            return;
        }

        if (!have)
        {
            ShowRecuiteWin();
            return;
        }

        owner.Execute(new OpenTrainWindowMsg(scrollItemData.MachineID));
    }

    public void ShowRecuiteWin() => owner?.Execute(new Commands.Progression.OpenWindowMsg(WindowID.RecruiteWin, true));

    /// <summary>The boost's short text: two decimals and a suffix from a thousand on.</summary>
    public static string ShortPower(double power) =>
        CurrencyConverter.GetCurrencyIntoShortString(power, CurrencyConverter.FormatF2, "{0:F2}");

    public static string LevelText(int level) => string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);

    public static string Fraction(int exp, int needed) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, needed);

    /// <summary>The experience gauge; a machine that needs nothing more shows full, never a division by 0.</summary>
    public static float GaugeFill(int exp, int needed) => needed > 0 ? Math.Clamp((float)exp / needed, 0f, 1f) : 1f;

    protected override void OnDisable() => machineImg.Release();
}
