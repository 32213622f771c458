namespace Hammerworks.Data.Localisation;

/// <summary>The text label a <see cref="LanguageText"/> writes to; the UI label implements it.</summary>
public interface ITextLabel
{
    string Text { get; set; }

    /// <summary>False once the label is gone (destroyed, or left behind by a scene or game that ended).</summary>
    bool IsLive => true;
}
