/*
 * Shows one card of a box's result, either a machine whose numbers count up or an amount of
 * training material. Make builds the parts for both kinds in an inactive node, and the two Show
 * methods switch between them. The machine Show writes the starting values and then lets Fill run
 * on its own, one step per experience point. The field cts marks the running count: Show and
 * OnDisable stop it through Cancel, and Fill clears it at its end if it still owns it.
 */
using System.Globalization;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// One card of a box's result: a machine with its level, its boost counting up from before the box to now and its
/// experience gauge filling step by step; or the training material gained.
/// </summary>
public sealed class GachaRewardComponent : Behaviour
{
    /// <summary>
    /// Wait after each step of the count. Fill makes one step more than the experience added, so 4
    /// added points take about 5 x 0.12 = 0.6 seconds.
    /// </summary>
    public const float StepSeconds = 0.12f;
    public const string MaterialTextID = "Gacha_Result_Win_Training_Material";

    private UiImage? gradeCardBGImg;
    private UiLabel? newMarkImg;
    private UiLabel? havedImg;
    private Node? machineStatNode;
    private Node? machineNode;
    private UiImage? gradeIconImg;
    private UiGauge? expGauge;
    private UiLabel? powerTxt;
    private UiLabel? levelTxt;
    private Node? materialNode;
    private UiLabel? materialNumTxt;
    private UiText? machineNameLTxt;
    private KitShape? blinkNode;
    private UIMachineHolder machineImg;
    /// <summary>
    /// Source of the count now running, or null when none runs; Animating reads it. Fill disposes
    /// the source, so Cancel must not.
    /// </summary>
    private CancellationTokenSource? cts;

    public string PowerShown => powerTxt?.Text ?? string.Empty;

    public string ExpShown => expGauge?.Label?.Text ?? string.Empty;

    public float GaugeShown => expGauge?.Value ?? 0f;

    public string LevelShown => levelTxt?.Text ?? string.Empty;

    /// <summary>
    /// The text stays in the label after the card turns into a machine card, so it counts only
    /// while the material node is active.
    /// </summary>
    public string MaterialShown => materialNode?.ActiveSelf == true ? materialNumTxt?.Text ?? string.Empty : string.Empty;

    public bool IsMaterialCard => Node.ActiveSelf && materialNode?.ActiveSelf == true;

    public bool NewShown => newMarkImg?.Node.ActiveSelf == true;

    public string MachineShown => machineImg.Name;

    public bool Animating => cts != null;

    public static GachaRewardComponent Make(Node parent, string name)
    {
        var holder = Kit.Box(parent, name, UiSlot.Center(UiTheme.RewardCardSize));
        var card = holder.Node.AddComponent<GachaRewardComponent>();
        card.gradeCardBGImg = Kit.Box(holder.Node, "CardBG").Node.AddComponent<UiImage>();
        card.gradeCardBGImg.Type = UiImageType.Sliced;
        card.blinkNode = Kit.Surface(holder.Node, "Blink", KitShapeKind.Flat, UiTheme.Highlight, UiSlot.Fill(), UiTheme.RadiusM);
        card.blinkNode.RaycastTarget = false;
        var stack = Kit.Stack(holder.Node, "Stack", UiTheme.SpaceXS, UiTheme.SpaceS);
        card.machineNameLTxt = Kit.Label(stack.Node, "Name", string.Empty, UiTheme.Body, lines: 2);
        var art = Kit.Flex(Kit.Box(stack.Node, "Art"));
        card.machineNode = Kit.Box(art.Node, "Machine").Node;
        card.gradeIconImg = Kit.Icon(art.Node, "Grade", string.Empty, UiTheme.IconSmall, UiSlot.TopLeft(new System.Numerics.Vector2(UiTheme.IconSmall, UiTheme.IconSmall)));
        card.materialNode = Kit.Stack(art.Node, "Material", UiTheme.SpaceXS, 0f, UiSlot.Fill()).Node;
        Kit.Flex(Kit.Icon(card.materialNode, "Icon", KitIcons.MachineMaterial, UiTheme.IconLarge));
        card.materialNumTxt = Kit.Text(card.materialNode, "Num", string.Empty, UiTheme.Heading);
        card.machineStatNode = Kit.Stack(stack.Node, "Stat", UiTheme.SpaceXS, 0f, UiSlot.Height(UiTheme.Number.LineHeight * 2f + UiTheme.GaugeHeight + UiTheme.SpaceXS * 2f)).Node;
        card.levelTxt = Kit.Text(card.machineStatNode, "Level", string.Empty, UiTheme.Number);
        card.powerTxt = Kit.Text(card.machineStatNode, "Power", string.Empty, UiTheme.Number with { Color = UiTheme.Positive });
        card.expGauge = Kit.Gauge(card.machineStatNode, "Exp", withText: true);
        card.newMarkImg = Kit.Text(holder.Node, "New", string.Empty, UiTheme.Caption with { Color = UiTheme.Accent }, UiSlot.TopRight(UiTheme.MarkSize));
        card.havedImg = Kit.Text(holder.Node, "Have", string.Empty, UiTheme.Caption, UiSlot.TopRight(UiTheme.MarkSize));
        // The holder shows the machine's picture under machineNode, so that node has to exist
        // first.
        card.machineImg = new UIMachineHolder(card.machineNode);
        // A new card stays hidden until one of the Show methods turns it on.
        holder.Node.SetActive(false);
        return card;
    }

    /// <summary>Shows a machine and starts counting its boost and experience up; a new Show replaces a running count.</summary>
    public void Show(MachineTableData row, ResourceAllocator resources, int level, double oldPower, double power, int maxExp, int currentExp,
        int addedExp, bool isNew)
    {
        // Without a row or resources the card is left just as it was, whether hidden or still
        // showing earlier content.
        if (row == null || resources == null)
        {
            return;
        }

        // The card may have shown material before, so the parts of both kinds are switched each
        // time.
        materialNode!.SetActive(false);
        machineStatNode!.SetActive(true);
        var grade = (MachineGrade)row.MachineGrade;
        gradeCardBGImg!.SpriteName = GlobalConstants.GetGachaRewardCardGradeImage(grade);
        levelTxt!.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
        newMarkImg!.Node.SetActive(isNew);
        havedImg!.Node.SetActive(!isNew);
        blinkNode!.Node.SetActive(isNew);
        powerTxt!.Text = Power(oldPower);
        // The stored experience already includes the gain, so the start is found by subtracting
        // it: 30 now with 10 added and a maximum of 40 starts at 20, a gauge of 0.5.
        expGauge!.Label!.Text = MachineStatComponent.Fraction(currentExp - addedExp, maxExp);
        expGauge.Value = GachaRewardCardValues.GaugeFill(currentExp - addedExp, maxExp);
        machineImg.Show(resources, row.UIPrefabName);
        machineNameLTxt!.SetTextData(row.TextID);
        gradeIconImg!.Node.SetActive(true);
        gradeIconImg.SpriteName = GlobalConstants.GetGradeIconName(grade);
        Node.SetActive(true);
        // The old count must stop before the new one starts, or both would write to the same label
        // and gauge.
        Cancel();
        cts = new CancellationTokenSource();
        // Not awaited: Fill runs up to its first delay here, then goes on by itself until it ends
        // or its source is cancelled.
        _ = Fill(currentExp, addedExp, maxExp, oldPower, power, cts);
    }

    /// <summary>Shows the training material gained (also none).</summary>
    public void Show(ResourceAllocator? resources, string materialTextID, int materialNum)
    {
        machineStatNode?.SetActive(false);
        if (materialNode == null)
        {
            return;
        }

        // Stops a machine count left from an earlier Show; a material card starts none, so
        // Animating is false for it.
        Cancel();
        machineImg.Release();
        blinkNode!.Node.SetActive(false);
        gradeCardBGImg!.SpriteName = GlobalConstants.PackageMaterialCardBgName;
        materialNode.SetActive(true);
        newMarkImg!.Node.SetActive(false);
        havedImg!.Node.SetActive(false);
        machineNameLTxt!.SetTextData(materialTextID);
        materialNumTxt!.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", materialNum);
        gradeIconImg!.Node.SetActive(false);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Sets the marks' texts (their text ids live on the window, whose language may change).</summary>
    public void SetMarkTexts(string newText, string haveText)
    {
        newMarkImg!.Text = newText;
        havedImg!.Text = haveText;
    }

    /// <summary>
    /// A disabled card must not go on counting, and it gives up its machine picture; the next
    /// machine Show loads it again.
    /// </summary>
    protected override void OnDisable()
    {
        Cancel();
        machineImg.Release();
    }

    private async Task Fill(int current, int add, int max, double oldPower, double power, CancellationTokenSource source)
    {
        // Splits the gain in boost evenly over the added points; the lower bound of 1 avoids
        // dividing by 0 when nothing was added.
        double step = (power - oldPower) / (add > 1 ? add : 1);
        double value = oldPower;
        try
        {
            // Both ends are included, so the gauge begins at the old experience and there is one
            // pass more than points added. With nothing added it still runs once.
            for (int i = current - add; i <= current; i++)
            {
                expGauge!.Value = GachaRewardCardValues.GaugeFill(i, max);
                expGauge.Label!.Text = MachineStatComponent.Fraction(i, max);
                value += step;
                // The extra pass would carry the boost too far. From 1.0 to 2.0 with 4 points the
                // step is 0.25 and the values are 1.25, 1.5, 1.75, 2.0 and 2.25; the last is not
                // shown.
                if (value <= power)
                {
                    powerTxt!.Text = Power(value);
                }

                TweenUtil.DoPunch(powerTxt!.Node, GlobalConstants.PunchEffectUpgrade2, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
                TweenUtil.DoPunch(expGauge.Node, GlobalConstants.PunchEffectUpgrade2, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
                // Cancelling the token ends the wait with an exception, which is how a running
                // count is stopped.
                await Engine.Tasks.Delay(StepSeconds, false, source.Token);
            }

            // Adding steps in floating point may end slightly off, so the exact boost is written
            // at the end.
            powerTxt!.Text = Power(power);
        }
        catch (OperationCanceledException ex)
        {
            // Being cancelled is a normal end here, so it is only logged; the values stay where
            // the count stopped.
            Log.Info(ex.Message);
        }
        finally
        {
            // A newer Show may already have stored its own source in cts; clearing it then would
            // make the new count look finished and leave Cancel unable to stop it.
            if (ReferenceEquals(cts, source))
            {
                cts = null;
            }

            source.Dispose();
        }
    }

    private void Cancel()
    {
        // The field is cleared before cancelling, because Cancel may run the rest of Fill at once,
        // and its check must then find that it no longer owns cts.
        var running = cts;
        cts = null;
        running?.Cancel();
    }

    private static string Power(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
