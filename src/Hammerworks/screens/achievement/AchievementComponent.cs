/*
 * Draws one achievement card and passes its collect taps outward. Build creates the nodes and
 * hooks the reward button to OnRewardClick; AchievementComponentGroup then hands in the callbacks
 * through SetCallbacks. For each row the group hides the card and sends a refresh command, and
 * SetData fills the name, stars, gauge and button and shows the content again. achievementID and
 * enableStarsNum remember that fill: taps report the first, and the star punch counts from the
 * second.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Achievement;

/// <summary>
/// One achievement: its name, five stars whose colour tells the tier band, a gauge toward the next tier and the
/// collect button with that tier's diamonds. It is filled only by its refresh and collect commands.
/// </summary>
public sealed class AchievementComponent : Component, IAchievementComponent
{
    public const int MaxLevelCount = 5;
    public const string Finish = "Max";
    public const string MoneyFormat = "{0:F2}{1}";
    public const string MoneyUnder1000Format = "{0:N0}";

    /// <summary>
    /// Indexed by tier band, five tiers each: tier 7 gives (7 - 1) / 5 = 1, the blue entry, so the
    /// order here is the order of the bands.
    /// </summary>
    public static readonly Color[] LevelColor = [AchievementPalette.BandGold, AchievementPalette.BandBlue, AchievementPalette.BandPink];

    internal UiText nameText = null!;
    internal AchievementRewardButton rewardButton = null!;
    internal readonly List<UiImage> stars = new();
    internal UiGauge gaugeSlider = null!;
    internal Node content = null!;
    public Color OffStarColor = AchievementPalette.OffStar;
    public int achievementID = -1;
    /// <summary>
    /// Tiers collected as of the last SetData, not the number of lit stars: 7 here means two stars
    /// lit. -1 means not filled yet.
    /// </summary>
    public int enableStarsNum = -1;
    private Action<AchievementComponent, int>? onReward;
    private Action<AchievementComponent, int>? onRewardWithAD;

    public bool Shown => content.ActiveSelf;

    public string NameText => nameText.Text;

    public string GaugeText => gaugeSlider.Label?.Text ?? string.Empty;

    public float Gauge => gaugeSlider.Value;

    public AchievementRewardButton RewardButton => rewardButton;

    public IReadOnlyList<UiImage> Stars => stars;

    public void SetCallbacks(Action<AchievementComponent, int>? reward, Action<AchievementComponent, int>? rewardWithAD)
    {
        onReward = reward;
        onRewardWithAD = rewardWithAD;
    }

    // A card keeps its place in the row when hidden: only its content goes.
    public void TurnOn() => content.SetActive(true);

    public void TurnOff() => content.SetActive(false);

    /// <summary>
    /// collected counts the tiers already taken, so gauge and reward are read for tier collected +
    /// 1. With 2 collected, a count of 30 and a third-tier condition of 40, the gauge stands at
    /// 0.75 and the button gets its disabled look.
    /// </summary>
    public void SetData(string nameTextID, AchievementTableData? row, ResourceAllocator? resources, double count, int collected)
    {
        nameText.SetTextData(nameTextID);
        // Without a row only the name changes, so a card the group has just turned off stays
        // hidden.
        if (row == null)
        {
            return;
        }

        TurnOn();
        achievementID = row.AchievementID;
        setStar(collected);
        enableStarsNum = collected;

        bool open = collected >= 0 && collected < GlobalConstants.MaxAchievementOrder;
        // With no tier left to collect, the condition is double.MaxValue, which an ordinary count
        // can't reach, so the button keeps its disabled look.
        double condition = open ? row.GetConditionValue(collected + 1) : double.MaxValue;
        int amount = open ? row.GetRewardAmount(collected + 1) : 0;
        if (open)
        {
            // A condition of zero or less counts as met, which avoids dividing by it; the clamp
            // holds a count beyond the condition at a full gauge.
            gaugeSlider.Value = condition > 0 ? (float)Math.Clamp(count / condition, 0d, 1d) : 1f;
            SetGaugeText(GaugeTextOf(achievementID, count, condition));
        }
        else
        {
            gaugeSlider.Value = 1f;
            SetGaugeText(Finish);
        }

        // A negative amount from the table also blocks the enabled look. The -1 passed below when
        // no tier is open makes the button show Max.
        bool ready = count >= condition && amount >= 0;
        rewardButton.SetData(ready ? GlobalConstants.EnableDiaButtonSpriteName : GlobalConstants.DisableDiaButtonSpriteName,
            ready ? GlobalConstants.ButtonDiaBlueColor : GlobalConstants.ButtonGrey, open ? amount : -1);
    }

    /// <summary>The money achievement shows short money forms on both sides; the others whole counts.</summary>
    public static string GaugeTextOf(int achievementID, double count, double condition)
    {
        if (achievementID == (int)AchievementTypeID.ACCUMED_MONEY_AMOUNT)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
                CurrencyConverter.GetCurrencyIntoShortString(count, MoneyFormat, MoneyUnder1000Format),
                CurrencyConverter.GetCurrencyIntoShortString(condition, MoneyFormat, MoneyUnder1000Format));
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", count, (long)condition);
    }

    /// <summary>Stars lit and their colour: gold for tiers 1 to 5, blue for 6 to 10, pink for 11 to 15.</summary>
    public static int LitStars(int collected) => collected <= 0 ? 0 : collected % MaxLevelCount == 0 ? MaxLevelCount : collected % MaxLevelCount;

    public void setStar(int collected)
    {
        // Subtracting 1 keeps a fifth tier in its own band: 5 gives 0, 6 gives 1. For 0 the
        // division truncates to 0, and no star is lit anyway.
        int band = (collected - 1) / MaxLevelCount;
        int lit = LitStars(collected);
        for (int i = 0; i < stars.Count; i++)
        {
            if (i >= lit)
            {
                stars[i].Color = OffStarColor;
            }
            else if (band < LevelColor.Length)
            {
                stars[i].Color = LevelColor[Math.Max(0, band)];
            }
        }
    }

    /// <summary>Punches the lit stars after a collect.</summary>
    public void DoEffectUpgradeStat(Vector3 punch, float duration, Ease ease)
    {
        if (enableStarsNum <= 0)
        {
            return;
        }

        // Tier 10 punches five stars and tier 12 two; the Min keeps the index inside the list.
        int lit = Math.Min(LitStars(enableStarsNum), stars.Count);
        for (int i = 0; i < lit; i++)
        {
            TweenUtil.DoPunch(stars[i].Node, punch, duration, ease);
        }
    }

    public void OnRewardClick()
    {
        // A hidden card may still hold the id of the row it showed before, so the visibility check
        // keeps a tap from collecting that one.
        if (Shown && achievementID >= 0)
        {
            onReward?.Invoke(this, achievementID);
        }
    }

    public void OnRewardWithADClick()
    {
        if (Shown && achievementID >= 0)
        {
            onRewardWithAD?.Invoke(this, achievementID);
        }
    }

    private void SetGaugeText(string text)
    {
        if (gaugeSlider.Label != null)
        {
            gaugeSlider.Label.Text = text;
        }
    }

    /// <summary>
    /// The component sits on the holder and content is a child of it, so hiding the content leaves
    /// the holder in its row. The null! fields are filled here, so a card has to come from this
    /// method.
    /// </summary>
    public static AchievementComponent Build(Node parent, string name)
    {
        var size = UiTheme.AchievementCard;
        var holder = Kit.Box(parent, name, UiSlot.Center(size));
        var card = holder.Node.AddComponent<AchievementComponent>();
        var face = Kit.Card(holder.Node, "Content", UiTheme.SpaceS, UiTheme.SpaceM, UiSlot.Fill());
        card.content = face.Node;
        card.nameText = Kit.Label(face.Node, "Name", string.Empty, UiTheme.Body, lines: 2);
        var starRow = Kit.Row(face.Node, "Stars", UiTheme.SpaceXS, 0f, UiSlot.Height(UiTheme.IconMedium));
        for (int i = 0; i < MaxLevelCount; i++)
        {
            var star = Kit.Icon(starRow.Node, "Star" + i, AchievementArt.Star, UiTheme.IconMedium);
            star.Color = AchievementPalette.OffStar;
            card.stars.Add(star);
        }

        card.gaugeSlider = Kit.Gauge(face.Node, "Gauge", withText: true);
        card.rewardButton = AchievementRewardButton.Build(face.Node, "RewardButton");
        card.rewardButton.Button.Clicked += card.OnRewardClick;
        return card;
    }
}
