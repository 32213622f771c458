using System.Numerics;
using Hammerworks.Data.Localisation;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>A line's name plate, in the current language; the text follows a language change.</summary>
public sealed class NameTagDrawable : Drawable, ITextLabel
{
    private LanguageText? languageText;
    private string textID = string.Empty;

    public string Text { get; set; } = string.Empty;

    /// <summary>The plate's text id; its text is looked up when the plate first shows.</summary>
    public string TextID
    {
        get => textID;
        set
        {
            textID = value;
            languageText?.SetTextData(value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (languageText == null && textID.Length > 0)
        {
            languageText = new LanguageText(this);
            languageText.SetTextData(textID);
        }
    }

    protected override void OnDestroy()
    {
        languageText?.Destroy();
        base.OnDestroy();
    }

    public override void Draw(DrawList list)
    {
        list.FillRoundedRect(new RectF(-44f, -12f, 88f, 24f), 6f, FactoryPalette.Plate);
        list.Text(Text, Vector2.Zero, 16f, FactoryPalette.PlateText);
    }
}
