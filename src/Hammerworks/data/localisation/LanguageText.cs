using System.Globalization;
using System.Text;
using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Localisation;

/// <summary>
/// Binds a label to a text id: shows the id's text, formatted with arguments when given, and redraws it
/// when the language changes. The label's owner calls <see cref="Start"/> and <see cref="Destroy"/> with its lifetime.
/// </summary>
public sealed class LanguageText
{
    private static LanguageTextHolder? textHolder;
    private LanguageTextHolder? ownHolder;
    private ITextLabel? textComponent;
    private readonly StringBuilder strBuffer = new(256);
    private bool alreadySetText;
    private readonly Func<ITextLabel?>? findLabel;

    // The arguments of the last text set: a language change formats the new text with them, or a label such as
    // "{0} / {1}" would show its bare placeholders until its owner happens to set it again.
    private object?[]? lastArgs;

    /// <param name="label">The label, when the template sets it.</param>
    /// <param name="findLabel">Looks the label up on the owner when it was not set.</param>
    /// <param name="holder">A store of its own (tests); the shared one otherwise.</param>
    public LanguageText(ITextLabel? label = null, Func<ITextLabel?>? findLabel = null, LanguageTextHolder? holder = null)
    {
        textComponent = label;
        this.findLabel = findLabel;
        ownHolder = holder;
    }

    /// <summary>The text id shown; replaced by every <see cref="SetTextData"/>.</summary>
    public string LanguageTextID { get; set; } = "";

    /// <summary>True once the owner is gone; a language change skips it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether a language change should still redraw this label.</summary>
    public bool IsLive => !IsDestroyed && (textComponent?.IsLive ?? true);

    /// <summary>The store this label reads: its own when given, else the shared one from <see cref="LanguageTable.Holder"/>.</summary>
    public LanguageTextHolder Holder => ownHolder ??= textHolder ??= LanguageTable.Holder;

    public ITextLabel? GetTextComponent() => textComponent;

    /// <summary>Called when the owner starts: registers, then shows the template's id unless a text was already set.</summary>
    public void Start()
    {
        EnsureBound();
        if (!alreadySetText)
            SetTextData(LanguageTextID);
    }

    /// <summary>
    /// Shows the text of <paramref name="textID"/>, formatted with <paramref name="args"/> when any are given.
    /// A text whose placeholders do not fit the arguments leaves the label's previous text.
    /// </summary>
    public void SetTextData(string textID, params object?[]? args)
    {
        EnsureBound();
        if (textComponent == null)
            return;
        lastArgs = args is { Length: > 0 } ? args : null;
        try
        {
            strBuffer.Clear();
            var text = Holder.GetData(textID);
            if (args is { Length: > 0 })
                strBuffer.AppendFormat(CultureInfo.InvariantCulture, text, args);
            else
                strBuffer.Append(text);
            textComponent.Text = strBuffer.ToString();
        }
        catch (FormatException)
        {
            // The label keeps its previous text; the id is still recorded below.
        }
        LanguageTextID = textID;
        alreadySetText = true;
    }

    /// <summary>Redraws the id in the current language with the arguments it was last given.</summary>
    public void RefreshLanguage() => SetTextData(LanguageTextID, lastArgs);

    /// <summary>Puts <paramref name="text"/> on the label unchanged.</summary>
    public void SetDebugText(string text)
    {
        if (textComponent != null)
            textComponent.Text = text;
    }

    /// <summary>Called when the owner is destroyed.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Holder.RemoveChild(this);
    }

    private void EnsureBound()
    {
        textComponent ??= findLabel?.Invoke();
        Holder.AddChild(this);
    }
}
