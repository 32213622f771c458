using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory;

/// <summary>The colours of the texts floating over the line: their drop shadow and the coin before a profit.</summary>
public static class FloatingTextPalette
{
    /// <summary>A floating text and its icon untinted: white.</summary>
    public static readonly Color Plain = UiTheme.InkOnDark;

    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.7f);

    /// <summary>The ring inside a profit's coin, before the text's own fade.</summary>
    public static readonly Color CoinRing = new(0f, 0f, 0f, 0.25f);

    public static readonly Color MoneyCoin = new(1f, 0.82f, 0.2f);
    public static readonly Color DiamondCoin = new(0.35f, 0.85f, 1f);
    public static readonly Color MaterialCoin = new(0.95f, 0.55f, 0.75f);
}
