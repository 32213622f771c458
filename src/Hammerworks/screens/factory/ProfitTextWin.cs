using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// A short-lived profit text: the currency's icon, a sign and the amount. It rises and fades over its life time,
/// then reports itself finished so its container can take it back.
/// </summary>
public sealed class ProfitTextWin : InGameTextWin
{
    /// <summary>How far the text rises over its life, in world units.</summary>
    public const float RiseDistance = 60f;

    public float lifeTime = 2f;
    private UiImage? costTypeIconImg;
    private float elapsedTime;
    private bool started;
    private bool finish = true;
    private ResourceAllocator? resourceAllocator;
    private Vector3 startPosition;
    private Color baseColor = Color.White;

    public void BindIcon(UiImage icon) => costTypeIconImg = icon;

    public bool IsInit() => resourceAllocator != null;

    public bool IsFinish() => finish;

    public bool IsStarted() => started;

    public void Init(ResourceAllocator? allocator)
    {
        if (allocator == null)
        {
            return;
        }

        resourceAllocator = allocator;
        costTypeIconImg?.Node.SetActive(true);
    }

    public void ShowText(CostType costType, double value, Vector3 position)
    {
        ResetLocal();
        SetIcon(costType);
        bool money = costType == CostType.Money;
        baseColor = money ? GlobalConstants.MoneyColor : Color.White;
        string sign = money ? "$" : "+";
        SetData(sign + " " + CurrencyConverter.GetLongMoneyTypeString(value), position, baseColor);
        startPosition = Node.Position;
        elapsedTime = 0f;
        started = true;
        finish = false;
    }

    public override void TurnOff()
    {
        base.TurnOff();
        elapsedTime = 0f;
        started = false;
        finish = false;
    }

    /// <summary>One frame of the text's life (its container's sweep takes it back once finished).</summary>
    public void Step(float deltaTime)
    {
        if (!started)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime >= lifeTime)
        {
            started = false;
            finish = true;
            return;
        }

        float t = lifeTime > 0f ? elapsedTime / lifeTime : 1f;
        Node.Position = startPosition + new Vector3(0f, RiseDistance * t, 0f);
        // Full strength for the first half, then fade out.
        float alpha = t < 0.5f ? 1f : 1f - ((t - 0.5f) * 2f);
        if (text != null)
        {
            text.Color = baseColor.WithAlpha(alpha);
        }

        if (costTypeIconImg != null)
        {
            costTypeIconImg.Color = costTypeIconImg.Color.WithAlpha(alpha);
        }
    }

    private void SetIcon(CostType costType)
    {
        if (costTypeIconImg == null)
        {
            return;
        }

        if (resourceAllocator == null)
        {
            costTypeIconImg.SpriteName = string.Empty;
            costTypeIconImg.Node.SetActive(false);
            return;
        }

        // The icon sprites by name when the art has them; otherwise a coin of the currency's colour.
        string name = GlobalConstants.GetCostTypeIconName(costType);
        bool art = name.Length > 0 && Engine.Sprites.Contains(name);
        costTypeIconImg.SpriteName = art ? name : string.Empty;
        costTypeIconImg.Color = art ? Color.White : IconColor(costType);
        costTypeIconImg.Node.SetActive(name.Length > 0);
    }

    private static Color IconColor(CostType costType) => costType switch
    {
        CostType.Money => new Color(1f, 0.82f, 0.2f),
        CostType.Dia => new Color(0.35f, 0.85f, 1f),
        CostType.MachineMaterial => new Color(0.95f, 0.55f, 0.75f),
        _ => Color.White,
    };
}
