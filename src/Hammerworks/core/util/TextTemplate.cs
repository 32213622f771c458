/*
 * Turns a format text into a list of segments and replays that list against typed arguments.
 * Callers such as StringUtils.MakeString fetch a template with Get, which tries the thread's last
 * template, then the shared cache, and runs Parse when both miss. Append passes its arguments to
 * AppendCore, which walks the segments in text order and hands placeholders to AppendValue. A
 * template does not change once built, so threads can share it; the StringBuilder belongs to the
 * caller, and text already in it stays.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hammerworks.Core.Util;

/// <summary>
/// A composite format ("{0:F2}{1}", "{{", "{0,5}") parsed once and appended to a buffer without boxing its arguments
/// or building intermediate strings: numbers are written into a stack span and copied in.
/// </summary>
internal sealed class TextTemplate
{
    /// <summary>
    /// A format that arrives when the cache is full is still parsed and returned, but not stored,
    /// so the cache cannot grow without end. The count test and the add are separate steps, so
    /// racing threads may overshoot slightly.
    /// </summary>
    private const int MaxCached = 512;
    private static readonly ConcurrentDictionary<string, TextTemplate> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// One per thread, so Get reads and writes it without a lock; it starts as null on each thread.
    /// </summary>
    [ThreadStatic]
    private static TextTemplate? _last;

    private readonly Segment[] _segments;

    private TextTemplate(string text, Segment[] segments)
    {
        Text = text;
        _segments = segments;
    }

    /// <summary>The format text this template was parsed from.</summary>
    public string Text { get; }

    /// <summary>Largest argument index the format names, or -1 for a format with no placeholder.</summary>
    public int MaxArgIndex { get; private init; }

    /// <summary>The parsed template of <paramref name="format"/>; the callers' formats are constants, so a few are kept.</summary>
    public static TextTemplate Get(string format)
    {
        ArgumentNullException.ThrowIfNull(format);

        // Callers pass the same constant again and again: its reference is checked before hashing the text.
        var last = _last;
        // An equal text held in another string instance fails this test and is found by the cache
        // lookup instead.
        if (last != null && ReferenceEquals(last.Text, format))
            return last;
        if (Cache.TryGetValue(format, out var template))
        {
            _last = template;
            return template;
        }
        template = Parse(format);
        if (Cache.Count < MaxCached)
            Cache.TryAdd(format, template);
        _last = template;
        return template;
    }

    /// <summary>
    /// The zeros fill the unused slots; the count of 1 keeps them from being read.
    /// </summary>
    public void Append<T0>(StringBuilder builder, IFormatProvider provider, T0 arg0) =>
        AppendCore(builder, provider, 1, arg0, 0, 0);

    public void Append<T0, T1>(StringBuilder builder, IFormatProvider provider, T0 arg0, T1 arg1) =>
        AppendCore(builder, provider, 2, arg0, arg1, 0);

    public void Append<T0, T1, T2>(StringBuilder builder, IFormatProvider provider, T0 arg0, T1 arg1, T2 arg2) =>
        AppendCore(builder, provider, 3, arg0, arg1, arg2);

    private void AppendCore<T0, T1, T2>(StringBuilder builder, IFormatProvider provider, int count, T0 arg0, T1 arg1, T2 arg2)
    {
        // Tested before anything is appended, so a bad index leaves the builder untouched. "{2}"
        // with two arguments has MaxArgIndex 2 and throws; surplus arguments are accepted.
        if (MaxArgIndex >= count)
            throw new FormatException("Index (zero based) must be less than the size of the argument list.");
        foreach (var segment in _segments)
        {
            switch (segment.ArgIndex)
            {
                case -1:
                    builder.Append(segment.Literal);
                    break;
                case 0:
                    AppendValue(builder, provider, arg0, segment);
                    break;
                case 1:
                    AppendValue(builder, provider, arg1, segment);
                    break;
                // This is index 2, since the check above rules out anything higher.
                default:
                    AppendValue(builder, provider, arg2, segment);
                    break;
            }
        }
    }

    private static void AppendValue<T>(StringBuilder builder, IFormatProvider provider, T value, in Segment segment)
    {
        var start = builder.Length;
        // A number whose text exceeds 128 characters makes TryFormat return false and falls to the
        // IFormattable branch: 1e200 with "F2" needs 204. That boxes the value but keeps the text
        // whole.
        Span<char> buffer = stackalloc char[128];
        var written = 0;

        // The numbers the game formats are written straight from the typed value: a call through the interface
        // would box it. The type tests fold away when each instantiation is compiled.
        if (typeof(T) == typeof(double)
                ? Unsafe.As<T, double>(ref value).TryFormat(buffer, out written, segment.Format, provider)
                : typeof(T) == typeof(int)
                    ? Unsafe.As<T, int>(ref value).TryFormat(buffer, out written, segment.Format, provider)
                    : typeof(T) == typeof(long)
                        ? Unsafe.As<T, long>(ref value).TryFormat(buffer, out written, segment.Format, provider)
                        : typeof(T) == typeof(float)
                            && Unsafe.As<T, float>(ref value).TryFormat(buffer, out written, segment.Format, provider))
        {
            builder.Append(buffer[..written]);
        }
        else if (value is IFormattable)
        {
            builder.Append(((IFormattable)value).ToString(segment.Format, provider));
        }
        else if (value is string text)
        {
            // A string ignores the item format. A null value matches no branch and adds nothing,
            // yet is still padded below.
            builder.Append(text);
        }
        else if (value != null)
        {
            builder.Append(value.ToString());
        }

        var width = Math.Abs(segment.Alignment);
        var length = builder.Length - start;
        if (length >= width)
            return;
        // For 42, "{0,5}" inserts three spaces at start, before the digits, and "{0,-5}" appends
        // three after them.
        if (segment.Alignment > 0)
            builder.Insert(start, " ", width - length);
        else
            builder.Append(' ', width - length);
    }

    /// <summary>
    /// "{0:D2}:{1:D2}" becomes argument 0 with "D2", the literal ":", and argument 1 with "D2",
    /// giving MaxArgIndex 1.
    /// </summary>
    private static TextTemplate Parse(string format)
    {
        var segments = new List<Segment>();
        var literal = new StringBuilder();
        var maxArg = -1;
        var i = 0;
        while (i < format.Length)
        {
            var c = format[i];
            if (c == '}')
            {
                if (i + 1 < format.Length && format[i + 1] == '}')
                {
                    literal.Append('}');
                    i += 2;
                    continue;
                }

                throw Malformed(format);
            }

            if (c != '{')
            {
                literal.Append(c);
                i++;
                continue;
            }

            if (i + 1 < format.Length && format[i + 1] == '{')
            {
                literal.Append('{');
                i += 2;
                continue;
            }

            var close = format.IndexOf('}', i + 1);
            if (close < 0)
                throw Malformed(format);
            var item = format.AsSpan(i + 1, close - i - 1);
            // The colon is split off before the comma is sought, so the comma in "{0:#,##0}" stays
            // in the item format and is not read as an alignment.
            var colon = item.IndexOf(':');
            var head = colon < 0 ? item : item[..colon];
            string? itemFormat = colon < 0 ? null : item[(colon + 1)..].ToString();
            var comma = head.IndexOf(',');
            var indexText = (comma < 0 ? head : head[..comma]).Trim();
            var alignment = 0;
            // NumberStyles.None refuses a sign, so no placeholder can take the index -1 that marks
            // literals. An empty or overflowing index fails here too.
            if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                || (comma >= 0 && !int.TryParse(head[(comma + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out alignment)))
            {
                throw Malformed(format);
            }

            // Pending literal text goes in ahead of the placeholder to keep the segments in text
            // order.
            if (literal.Length > 0)
            {
                segments.Add(new Segment(-1, literal.ToString(), null, 0));
                literal.Clear();
            }

            segments.Add(new Segment(index, null, itemFormat, alignment));
            maxArg = Math.Max(maxArg, index);
            i = close + 1;
        }

        // Text after the last placeholder has nothing behind it to flush it.
        if (literal.Length > 0)
            segments.Add(new Segment(-1, literal.ToString(), null, 0));
        return new TextTemplate(format, segments.ToArray()) { MaxArgIndex = maxArg };
    }

    private static FormatException Malformed(string format) => new("Input string was not in a correct format: " + format);

    private readonly record struct Segment(int ArgIndex, string? Literal, string? Format, int Alignment);
}
