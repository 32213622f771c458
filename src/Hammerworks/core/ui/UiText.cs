using Hammerworks.Data.Localisation;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// A label bound to a text id: shows the id's text in the current language (formatted with arguments when given)
/// and follows language changes. It sits beside the node's <see cref="UiLabel"/>.
/// </summary>
public sealed class UiText : Component, ITextLabel
{
    private UiLabel? label;
    private LanguageText? languageText;

    public UiLabel Label => label ??= Node.GetComponent<UiLabel>() ?? Node.AddComponent<UiLabel>();

    public LanguageText LanguageText
    {
        get
        {
            if (languageText == null)
            {
                languageText = new LanguageText(this);
                languageText.Start();
            }
            return languageText;
        }
    }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public string TextId => languageText?.LanguageTextID ?? string.Empty;

    /// <summary>Live while its node stands in the running game; a label of a finished game or scene is not.</summary>
    public bool IsLive => !IsDestroyed && !Node.IsDestroyed && Node.Engine == Hammerworks.Engine.Core.GameEngine.Current;

    /// <summary>Shows <paramref name="textId"/>'s text, formatted with <paramref name="args"/> when any are given.</summary>
    public void SetTextData(string textId, params object?[]? args) => LanguageText.SetTextData(textId, args);
}
