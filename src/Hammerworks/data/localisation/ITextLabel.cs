namespace Hammerworks.Data.Localisation;

/// <summary>The text label a <see cref="LanguageText"/> writes to; the UI label implements it.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
