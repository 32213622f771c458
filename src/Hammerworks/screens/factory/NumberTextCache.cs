namespace Hammerworks.Screens.Factory;

/// <summary>
/// The texts of numbers already shown, by value: a belt's products take the same hit points and its loads sell
/// for the same amounts over and over, so once warmed up the floating texts format (and allocate) nothing.
/// Bounded; past the bound a new value is formatted without being kept.
/// </summary>
public sealed class NumberTextCache
{
    public const int DefaultCapacity = 4096;

    private readonly Dictionary<double, string> texts;
    private readonly Func<double, string> format;
    private readonly int capacity;

    public NumberTextCache(Func<double, string> format, int capacity = DefaultCapacity)
    {
        this.format = format;
        this.capacity = capacity;
        texts = new Dictionary<double, string>(Math.Min(capacity, 256));
    }

    public int Count => texts.Count;

    public string Get(double value)
    {
        if (texts.TryGetValue(value, out var text))
        {
            return text;
        }

        text = format(value);
        if (texts.Count < capacity)
        {
            texts[value] = text;
        }

        return text;
    }
}
