/*
 * Turns a table file's JSON array into a list of row objects. On first use for a row type,
 * reflection finds its settable columns once and binds a setter to each; these maps are then
 * shared by all reads of that type. Read walks the array and passes each object to ReadRow, which
 * looks up every property name, lets the column's setter convert the value, and finally checks
 * that no required column is missing. Content that breaks these rules ends the whole read with a
 * TableLoadException giving the file and position.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Hammerworks.Data.Tables;

/// <summary>
/// Reads a table file's rows column by column with bound setters, without the general serializer:
/// all tables load at start-up, and the serializer's reflection and warm-up cost several times the reading.
/// </summary>
internal static class RowReader<TRow> where TRow : class, new()
{
    /// <summary>
    /// The asset path is passed along only so that a failed conversion can name the file.
    /// </summary>
    private delegate void ColumnSetter(TRow row, JsonTextReader reader, string assetPath);

    /// <summary>
    /// The index links a column to its entry in names, optional and the seen flags, so all of them
    /// must be built from ColumnProperties in the same order.
    /// </summary>
    private static readonly Dictionary<string, (ColumnSetter Set, int Index)> columns = BuildColumns();

    // Column names by index, and which of them a row may leave out (their default is the row's own initial value).
    private static readonly string[] names = NamesByIndex();
    private static readonly bool[] optional = OptionalByIndex();

    /// <summary>
    /// Null rows stay in the list, so a row's position in the file is also its list index. An empty
    /// array gives an empty list, while empty text fails.
    /// </summary>
    public static List<TRow?> Read(string assetPath, string json)
    {
        // Without date parsing off, a text that looks like a date would arrive as a date token,
        // which ReadString rejects.
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
        };
        try
        {
            if (!reader.Read())
                throw Fail(assetPath, reader, "expected a JSON array of rows, found nothing");
            if (reader.TokenType != JsonToken.StartArray)
                throw Fail(assetPath, reader, "expected a JSON array of rows, found " + reader.TokenType);
            var rows = new List<TRow?>();
            // One flag array serves all rows; it is created at the first object and cleared by
            // ReadRow.
            bool[]? seen = null;
            while (true)
            {
                if (!reader.Read())
                    throw Fail(assetPath, reader, "the array of rows is not closed");
                switch (reader.TokenType)
                {
                    case JsonToken.EndArray:
                        // Reading one token past the bracket exposes trailing text; whitespace
                        // simply ends the input, and a comment is let through.
                        if (reader.Read() && reader.TokenType != JsonToken.Comment)
                            throw Fail(assetPath, reader, "unexpected text after the array of rows");
                        return rows;
                    case JsonToken.Null:
                        rows.Add(null);
                        break;
                    case JsonToken.StartObject:
                        rows.Add(ReadRow(assetPath, reader, rows.Count, seen ??= new bool[names.Length]));
                        break;
                    case JsonToken.Comment:
                        break;
                    default:
                        throw Fail(assetPath, reader, "row " + rows.Count + " is not an object but " + reader.TokenType);
                }
            }
        }
        catch (JsonReaderException e)
        {
            // Syntax errors from the JSON reader become the same exception type as the checks
            // here, with the cause attached.
            throw new TableLoadException(assetPath, FirstLine(e.Message), e);
        }
    }

    /// <summary>
    /// Expects the reader on the object's opening brace and leaves it on the closing one, where the
    /// loop in Read continues.
    /// </summary>
    private static TRow ReadRow(string assetPath, JsonTextReader reader, int rowNumber, bool[] seen)
    {
        var row = new TRow();
        Array.Clear(seen);
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
            {
                CheckColumns(assetPath, reader, rowNumber, seen);
                return row;
            }
            if (reader.TokenType == JsonToken.Comment)
                continue;
            // Inside an object, only a property name can remain once the end and comments are
            // ruled out, so the value is a string.
            var name = (string)reader.Value!;
            if (!reader.Read())
                break;
            if (columns.TryGetValue(name, out var column))
            {
                // Set before the null test, so an explicit null counts as present. A repeated
                // column is simply set again, and its last non-null value stays.
                seen[column.Index] = true;
                // An explicit null leaves the column at its initial value.
                if (reader.TokenType != JsonToken.Null)
                    column.Set(row, reader, assetPath);
            }
            else
            {
                // Steps over an unknown column's whole value, including nested objects or arrays,
                // so their inner names are not taken for columns of this row.
                reader.Skip();
            }
        }
        throw Fail(assetPath, reader, "a row is not closed");
    }

    // A removed column would silently read as zero everywhere the game uses it; a row must carry every column
    // it reads, except the few marked as optional.
    private static void CheckColumns(string assetPath, JsonTextReader reader, int rowNumber, bool[] seen)
    {
        for (int i = 0; i < seen.Length; i++)
        {
            if (!seen[i] && !optional[i])
                throw Fail(assetPath, reader, "row " + rowNumber + " has no column " + names[i]);
        }
    }

    /// <summary>
    /// Properties of other types, without a public setter or marked JsonIgnore are not columns: the
    /// file need not carry them, and a value under their name is skipped.
    /// </summary>
    private static IEnumerable<PropertyInfo> ColumnProperties() =>
        typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetSetMethod() != null && !p.IsDefined(typeof(JsonIgnoreAttribute))
                && (p.PropertyType == typeof(int) || p.PropertyType == typeof(float) || p.PropertyType == typeof(double) || p.PropertyType == typeof(string)));

    private static string[] NamesByIndex() => ColumnProperties().Select(p => p.Name).ToArray();

    private static bool[] OptionalByIndex() => ColumnProperties().Select(p => p.IsDefined(typeof(OptionalColumnAttribute))).ToArray();

    private static Dictionary<string, (ColumnSetter Set, int Index)> BuildColumns()
    {
        // Names match by exact case, so "hp" does not fill HP; it is skipped and HP is then
        // reported missing.
        var map = new Dictionary<string, (ColumnSetter Set, int Index)>(StringComparer.Ordinal);
        int index = 0;
        foreach (var p in ColumnProperties())
        {
            var setter = p.GetSetMethod()!;
            var name = p.Name;
            int at = index++;
            if (p.PropertyType == typeof(int))
            {
                // The delegate takes the row as its first argument, so one delegate serves all
                // rows without a reflection call per value.
                var set = setter.CreateDelegate<Action<TRow, int>>();
                map[name] = ((row, r, path) => set(row, ReadInt(r, path, name)), at);
            }
            else if (p.PropertyType == typeof(float))
            {
                var set = setter.CreateDelegate<Action<TRow, float>>();
                map[name] = ((row, r, path) => set(row, ReadFloat(r, path, name)), at);
            }
            else if (p.PropertyType == typeof(double))
            {
                var set = setter.CreateDelegate<Action<TRow, double>>();
                map[name] = ((row, r, path) => set(row, ReadDouble(r, path, name)), at);
            }
            else if (p.PropertyType == typeof(string))
            {
                var set = setter.CreateDelegate<Action<TRow, string>>();
                map[name] = ((row, r, path) => set(row, ReadString(r, path, name)), at);
            }
        }
        return map;
    }

    /// <summary>
    /// Accepts whole numbers in either notation: 3, 3.0 and 1e3 pass, while 2.5 and 2147483648 fail
    /// instead of being rounded or wrapped.
    /// </summary>
    private static int ReadInt(JsonTextReader r, string path, string column)
    {
        switch (r.TokenType)
        {
            case JsonToken.Integer:
                // Digits past the int64 range arrive as a big integer, which has no conversion to long.
                if (r.Value is not long and not int)
                    throw Fail(path, r, column + " is out of the int range");
                var value = Convert.ToInt64(r.Value, CultureInfo.InvariantCulture);
                if (value is < int.MinValue or > int.MaxValue)
                    throw Fail(path, r, column + " is out of the int range");
                return (int)value;
            case JsonToken.Float:
                var d = Convert.ToDouble(r.Value, CultureInfo.InvariantCulture);
                // NaN fails the first test because it differs from itself; infinity equals its
                // floor and is stopped by the range test.
                if (d != Math.Floor(d) || d is < int.MinValue or > int.MaxValue)
                    throw Fail(path, r, column + " expects a whole number, found " + d.ToString(CultureInfo.InvariantCulture));
                return (int)d;
            default:
                throw Fail(path, r, column + " expects a number, found " + r.TokenType);
        }
    }

    // Balance values are finite: an infinite or not-a-number value would spread through every formula it enters.
    private static double ReadDouble(JsonTextReader r, string path, string column)
    {
        if (r.TokenType is not (JsonToken.Integer or JsonToken.Float))
            throw Fail(path, r, column + " expects a number, found " + r.TokenType);
        // An integer literal beyond the int64 range arrives as a big integer and is refused, even
        // where a double could hold it; 1e19 is read as a double and passes.
        if (r.Value is not (double or long or int))
            throw Fail(path, r, column + " is out of the double range");
        var value = Convert.ToDouble(r.Value, CultureInfo.InvariantCulture);
        if (!double.IsFinite(value))
            throw Fail(path, r, column + " expects a finite number, found " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    private static float ReadFloat(JsonTextReader r, string path, string column)
    {
        var value = ReadDouble(r, path, column);
        // The cast turns a double too large for a float into infinity: 1e39 is finite in
        // ReadDouble but fails here.
        if (!float.IsFinite((float)value))
            throw Fail(path, r, column + " is out of the float range");
        return (float)value;
    }

    /// <summary>
    /// Bare numbers and booleans are accepted as text, so 12 gives "12" and true gives "True". Null
    /// does not reach this point, because ReadRow leaves it out.
    /// </summary>
    private static string ReadString(JsonTextReader r, string path, string column) => r.TokenType switch
    {
        JsonToken.String => (string)r.Value!,
        JsonToken.Integer or JsonToken.Float or JsonToken.Boolean => Convert.ToString(r.Value, CultureInfo.InvariantCulture) ?? "",
        _ => throw Fail(path, r, column + " expects a text, found " + r.TokenType),
    };

    /// <summary>
    /// Returns the exception rather than throwing it, so that the throw at each call site ends the
    /// path for the compiler.
    /// </summary>
    private static TableLoadException Fail(string path, JsonTextReader r, string problem) =>
        new(path, problem + " (line " + r.LineNumber + ", position " + r.LinePosition + ")");

    /// <summary>
    /// Cuts at the first line break, keeping the load error on one line.
    /// </summary>
    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
