using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The hit points of one product, following its HP anchor every frame. The label is rewritten only when the
/// shown number changes, and numbers below 1000 come from a shared table, so a running belt formats nothing.
/// </summary>
public sealed class ProductHPTextWin : InGameTextWin
{
    /// <summary>From this step on (the last) a product shows no hit points.</summary>
    public const int LastStep = 5;

    private static readonly string[] SmallNumbers = BuildSmallNumbers();
    private static readonly NumberTextCache LargeNumbers = new(static hp => CurrencyConverter.GetCurrencyIntoShortString(hp, "{0:F2}{1}", "{0:N0}"));

    private ProductBase? target;
    private double shownHp = double.NaN;

    public ProductBase? Target => target;

    public bool SetData(ProductBase? product, int fontSize)
    {
        if (product == null || text == null)
        {
            return false;
        }

        text.FontSize = fontSize;
        text.Enabled = true;
        ResetLocal();
        target = product;
        // The number as each frame shows it from the start (not a rounded first frame), from the shared texts.
        shownHp = product.HP;
        SetData(Format(shownHp), Vector3.Zero, FloatingTextPalette.Plain);
        Node.Position = product.GetHpNodePosition();
        return true;
    }

    public bool IsSameProduct(ProductBase? product) => product != null && target == product;

    public override void TurnOff()
    {
        base.TurnOff();
        target = null;
    }

    protected override void Update()
    {
        var product = target;
        if (product == null || text == null)
        {
            return;
        }

        Node.Position = product.GetHpNodePosition();
        double hp = product.HP;
        bool visible = product.CurrentStep < LastStep && hp > 0d;
        if (text.Enabled != visible)
        {
            text.Enabled = visible;
        }

        if (!visible || hp == shownHp)
        {
            return;
        }

        shownHp = hp;
        text.Text = Format(hp);
    }

    /// <summary>
    /// Below 1000 the whole part of the hit points, from 1000 on the short form with two decimals. A product that
    /// still has a fraction of a point left reads 1, never 0: it is not broken yet.
    /// </summary>
    public static string Format(double hp)
    {
        if (hp < 1000d)
        {
            int whole = hp > 0d && hp < 1d ? 1 : (int)Math.Truncate(hp);
            return whole >= 0 ? SmallNumbers[whole] : whole.ToString(CultureInfo.InvariantCulture);
        }

        return LargeNumbers.Get(hp);
    }

    private static string[] BuildSmallNumbers()
    {
        var numbers = new string[1000];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
