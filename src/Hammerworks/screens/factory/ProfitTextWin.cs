using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// A short-lived profit text: the currency's icon, a sign and the amount. It rises and fades over its life time,
/// then reports itself finished so its container can take it back.
/// </summary>
public sealed class ProfitTextWin : InGameTextWin
{
    /// <summary>How far the text rises over its life, in world units.</summary>
    public const float RiseDistance = 60f;

    private static readonly NumberTextCache MoneyTexts = new(static value => "$ " + CurrencyConverter.GetLongMoneyTypeString(value));
    private static readonly NumberTextCache OtherTexts = new(static value => "+ " + CurrencyConverter.GetLongMoneyTypeString(value));

    public float lifeTime = 2f;
    private float elapsedTime;
    private bool started;
    private bool finish = true;
    private ResourceAllocator? resourceAllocator;
    private Vector3 startPosition;
    private Color baseColor = FloatingTextPalette.Plain;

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
        if (text != null)
        {
            text.IconVisible = true;
        }
    }

    public void ShowText(CostType costType, double value, Vector3 position)
    {
        ResetLocal();
        SetIcon(costType);
        bool money = costType == CostType.Money;
        baseColor = money ? GlobalConstants.MoneyColor : FloatingTextPalette.Plain;
        SetData(money ? MoneyTexts.Get(value) : OtherTexts.Get(value), position, baseColor);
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
    }

    // The currency's coin; hidden for a type without an icon, or before the text knows the allocator.
    private void SetIcon(CostType costType)
    {
        if (text == null)
        {
            return;
        }

        text.IconVisible = resourceAllocator != null && GlobalConstants.GetCostTypeIconName(costType).Length > 0;
        text.IconColor = IconColor(costType);
    }

    private static Color IconColor(CostType costType) => costType switch
    {
        CostType.Money => FloatingTextPalette.MoneyCoin,
        CostType.Dia => FloatingTextPalette.DiamondCoin,
        CostType.MachineMaterial => FloatingTextPalette.MaterialCoin,
        _ => FloatingTextPalette.Plain,
    };
}
