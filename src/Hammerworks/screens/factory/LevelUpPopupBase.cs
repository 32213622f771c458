using System.Numerics;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// What the slot, factory and supply-machine level-up popups share: the 1, 5 or 25 toggle, the hold-to-repeat
/// upgrade button, the milestone gauges and the upgrade effect. A popup opens only once it has been filled.
/// </summary>
public abstract class LevelUpPopupBase : WindowBase, IMoneyFollowingWindow
{
    protected int toggleIndex;
    protected bool settedData;
    private bool repeatedThisPress;

    // The money price on show, or NaN while the price reads a word (free, max).
    private double shownCost = double.NaN;

    internal LevelToggle? levelToggle;
    internal UiImage? costIcon;
    internal readonly List<ParticleEmitter> upgradeEffects = new();
    internal UiImage? levelExpSlider;
    internal UiImage? levelExpPredictSlider;
    internal UiLabel? costTxt;
    internal UiButton? upgradeBtn;
    internal UiButton? closeBtn;
    internal Node? freeLevelNode;

    public int ToggleIndex => toggleIndex;

    public bool IsFilled => settedData;

    public string CostText => costTxt?.Text ?? string.Empty;

    public Hammerworks.Engine.Rendering.Color CostColor => costTxt?.Color ?? Hammerworks.Core.Ui.Kit.UiTheme.Untinted;

    public float CurrentGauge => levelExpSlider?.FillAmount ?? 0f;

    public float PredictGauge => levelExpPredictSlider?.FillAmount ?? 0f;

    public RectTransform? GetUpgradeBtnPos() => upgradeBtn?.Node.GetComponent<RectTransform>();

    public RectTransform? GetCloseBtnPos() => closeBtn?.Node.GetComponent<RectTransform>();

    /// <summary>The levels one upgrade adds for a toggle: 25, 5, or 1 for anything else.</summary>
    public static int GetMultiplyValue(int index) => LevelToggle.Levels(index);

    protected GameModeMain? Mode => owner?.GetOwner() as GameModeMain;

    /// <summary>Turns toggle <paramref name="index"/> on and applies it; an index outside the toggles is ignored.</summary>
    public void SetToggle(int index)
    {
        if (levelToggle == null || index < 0 || index >= levelToggle.Bar.Count)
        {
            return;
        }

        levelToggle.Select(index);
        SetToggleIndex(index);
    }

    public abstract void SetToggleIndex(int index);

    public abstract void OnClickUpgrade();

    public override Task Open()
    {
        if (!settedData)
        {
            return Task.CompletedTask;
        }

        freeLevelNode?.SetActive(ShowsFreeLevels);
        foreach (var effect in upgradeEffects)
        {
            effect.Stop(true);
        }

        return base.Open();
    }

    /// <summary>The slot and factory popups tell the player that every tenth level is free.</summary>
    protected virtual bool ShowsFreeLevels => true;

    public override Task Close()
    {
        settedData = false;
        return base.Close();
    }

    /// <summary>A hold is refused while the first-run tutorial runs: there the button only takes taps.</summary>
    public override void OnPressed()
    {
        if (Mode?.IsTutorial() == true)
        {
            return;
        }

        if (!isPressed)
        {
            repeatedThisPress = false;
        }

        base.OnPressed();
    }

    /// <summary>
    /// The upgrade button: a tap upgrades once; a hold repeats on the press timing, and the release that ends a
    /// hold that repeated is not counted as one more tap.
    /// </summary>
    internal void BindUpgradeButton(UiButton button)
    {
        upgradeBtn = button;
        button.Pressed += OnPressed;
        button.Released += OnUnpressed;
        button.Clicked += () =>
        {
            if (!repeatedThisPress)
            {
                OnClickUpgrade();
            }

            repeatedThisPress = false;
        };
    }

    /// <summary>One frame of a held upgrade button: counted down in whole frames, the overshoot dropped.</summary>
    public void StepHold(float deltaTime)
    {
        if (!isPressed)
        {
            return;
        }

        elapsedPressTime -= deltaTime;
        if (elapsedPressTime > 0f)
        {
            return;
        }

        repeatedThisPress = true;
        OnClickUpgrade();
        MakeFastestButtonPressTime();
    }

    protected override void Update()
    {
        base.Update();
        StepHold(Engine.Time.DeltaTime);
    }

    /// <summary>The milestone gauge of level <paramref name="level"/> toward <paramref name="milestone"/>, after <paramref name="before"/>.</summary>
    protected static void SetGauge(UiImage? gauge, int level, int milestone, int before)
    {
        if (gauge != null)
        {
            gauge.FillAmount = MilestoneFill(level, milestone, before);
        }
    }

    /// <summary>
    /// 1 - d / w in single precision, with d the levels left to the milestone (0.001 when none are left) and w the
    /// levels between the milestone before and this one (the milestone's own level when there are none).
    /// </summary>
    public static float MilestoneFill(int level, int milestone, int before) => MilestoneGauge.Fill(level, milestone, before);

    /// <summary>The price ("$ {0}", which names its currency itself) or a word (free, max).</summary>
    protected void SetCostText(string text, Hammerworks.Engine.Rendering.Color? color, bool withCoin = false)
    {
        if (costTxt == null)
        {
            return;
        }

        shownCost = double.NaN;
        costIcon?.Node.SetActive(withCoin);
        costTxt.Text = text;
        if (color.HasValue)
        {
            costTxt.Color = color.Value;
        }
    }

    /// <summary>A money price, white while the player's money covers it and red otherwise.</summary>
    protected void SetMoneyPrice(double cost, string text)
    {
        SetCostText(text, owner?.GetCostTextColor(CostType.Money, cost));
        shownCost = cost;
    }

    /// <summary>The money changed: the price on show takes the colour the new balance gives it.</summary>
    public void RefreshMoney()
    {
        if (costTxt == null || owner == null || double.IsNaN(shownCost))
        {
            return;
        }

        var color = owner.GetCostTextColor(CostType.Money, shownCost);
        if (costTxt.Color != color)
        {
            costTxt.Color = color;
        }
    }

    /// <summary>
    /// A next-level gain with the precision its size needs, so a level that adds a fraction never reads "+0": two
    /// significant digits below 100 (0.3, 7.4, 0.012), whole numbers up to 1000, the short form above.
    /// </summary>
    public static string GainNumber(double gain)
    {
        double size = Math.Abs(gain);
        if (size >= 100d || size == 0d || !double.IsFinite(size))
        {
            return ShortNumber(gain);
        }

        return Math.Round(gain, StepDecimals(gain), MidpointRounding.AwayFromZero).ToString("0.######", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A figure that levels raise, given with the decimals its one-level step shows as a gain, so every paid level
    /// visibly changes it ("6.000" then "6.072", "97.8" then "100.2", whole once a step is 10 or more). From 1000 on
    /// it takes the short form, whose three to five digits already tell one level's step from the next.
    /// </summary>
    public static string StatNumber(double value, double step)
    {
        if (Math.Abs(value) >= 1000d || !double.IsFinite(value))
        {
            return ShortNumber(value);
        }

        return value.ToString(FixedFormats[StepDecimals(step)], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly string[] FixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6"];

    // Two significant digits of the step: 0.072 takes three decimals, 2.4 one, 10 and more none.
    private static int StepDecimals(double step)
    {
        double size = Math.Abs(step);
        if (size == 0d || !double.IsFinite(size))
        {
            return 0;
        }

        return Math.Clamp(1 - (int)Math.Floor(Math.Log10(size)), 0, 6);
    }

    /// <summary>The upgrade effect: the changed figures punch, then every effect plays.</summary>
    protected void PlayUpgradeEffect(params UiLabel?[] labels)
    {
        foreach (var label in labels)
        {
            if (label != null)
            {
                TweenUtil.DoPunch(label.Node, GlobalConstants.PunchEffectUpgrade1, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
            }
        }

        foreach (var effect in upgradeEffects)
        {
            effect.Play();
        }
    }

    protected static string ShortNumber(double value, string below1000 = "{0:N0}") =>
        CurrencyConverter.GetCurrencyIntoShortString(value, "{0:F2}{1}", below1000);

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
