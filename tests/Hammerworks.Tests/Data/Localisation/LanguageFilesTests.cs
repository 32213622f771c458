/*
 * Reads the shipped language tables and checks their rows, ids, placeholders, markup and
 * punctuation, and that the texts used by the game and its tables exist. Load turns a file into a
 * dictionary from id to text for most tests. The checks for markup and punctuation return null
 * when a text is fine and a description otherwise; like PlaceholderSet, they have theories of
 * their own with short samples. Ids to look for come from a list in the repository and from the
 * other tables in the output folder. Tests collect their findings and assert at the end, so one
 * run reports them together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Data.Localisation;

// Checks the shipped language files as data: the loader keeps the first text of a repeated id
// and shows nothing for a missing one, and a label whose placeholders do not fit its arguments
// keeps its old text, so these faults never crash the game; they only show up here.
public partial class LanguageFilesTests
{
    private const string Reference = "English";

    /// <summary>
    /// A new language belongs in this list and in Translations as well; the reference is only here,
    /// since comparing it with itself would prove nothing.
    /// </summary>
    public static TheoryData<string> AllLanguages => new() { "English", "Korean", "Japanese", "ChineseTraditional" };

    public static TheoryData<string> Translations => new() { "Korean", "Japanese", "ChineseTraditional" };

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void File_is_a_list_of_text_rows_with_unique_ids_and_no_empty_message(string language)
    {
        var problems = new List<string>();
        // The raw JSON is read instead of calling Load, because Load drops repeated ids and turns
        // a missing message into an empty one, which would hide the faults sought here.
        var root = JToken.Parse(File.ReadAllText(LanguagePath(language)));
        Assert.Equal(JTokenType.Array, root.Type);

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var position = 0;
        foreach (var element in (JArray)root)
        {
            if (element is not JObject row)
            {
                problems.Add($"row {position} is not an object");
            }
            else
            {
                // Names are sorted before comparing, so the order of the keys is free, but an
                // extra, missing or misspelt key is reported.
                var names = row.Properties().Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal);
                if (!names.SequenceEqual(["Message", "TextID"]))
                    problems.Add($"row {position} has the keys [{string.Join(", ", names)}]");

                // The type is checked first because the cast would turn a number such as 12 into
                // the text "12" and let it pass.
                var id = row["TextID"]?.Type == JTokenType.String ? (string?)row["TextID"] : null;
                var message = row["Message"]?.Type == JTokenType.String ? (string?)row["Message"] : null;
                // An id with spaces around it is reported, since lookups compare exactly. Such an
                // id is not added to the set of seen ones.
                if (string.IsNullOrWhiteSpace(id) || id.Trim() != id)
                    problems.Add($"row {position} has the id '{id}'");
                else if (!seen.Add(id))
                    problems.Add($"{id} is repeated");
                if (string.IsNullOrWhiteSpace(message))
                    problems.Add($"{id} has no message");
            }

            // Rows that are not objects count too, so the number reported is the zero-based place
            // in the file.
            position++;
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_has_exactly_the_reference_ids(string language)
    {
        var reference = Load(Reference);
        var translation = Load(language);

        var missing = reference.Keys.Where(id => !translation.ContainsKey(id)).ToList();
        var extra = translation.Keys.Where(id => !reference.ContainsKey(id)).ToList();

        Assert.True(missing.Count == 0 && extra.Count == 0,
            $"missing: [{string.Join(", ", missing)}]\nextra: [{string.Join(", ", extra)}]");
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_takes_the_same_placeholders_as_the_reference(string language)
    {
        var reference = Load(Reference);
        var translation = Load(language);

        var problems = new List<string>();
        foreach (var (id, text) in reference)
        {
            // Ids without a translation are left to the test for matching ids, so one gap is not
            // reported twice.
            if (!translation.TryGetValue(id, out var translated))
                continue;
            var expected = PlaceholderSet(text);
            var actual = PlaceholderSet(translated);
            // Sets are compared, so a translation may reorder or repeat placeholders. The format
            // counts, though: {0} in place of {0:N0} is reported.
            if (!expected.SetEquals(actual))
                problems.Add($"{id}: {{{string.Join(" ", expected.Order())}}} but {{{string.Join(" ", actual.Order())}}}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_message_is_a_valid_format_and_uses_only_supported_rich_text(string language)
    {
        // Callers pass numbers and texts; a double fits every format item the files use
        // ("{0:N0}", "{1:F2}", plain "{0}"), so a throw here means a broken brace, not a wrong argument.
        var args = Enumerable.Repeat<object>(1234.5, 10).ToArray();
        var problems = new List<string>();
        foreach (var (id, text) in Load(language))
        {
            // Ten arguments are passed, so {0} to {9} can be filled; {10} raises FormatException
            // just as an unclosed brace does.
            try
            {
                _ = string.Format(CultureInfo.InvariantCulture, text, args);
            }
            catch (FormatException)
            {
                problems.Add($"{id}: not a valid format: {text}");
            }

            var tagProblem = RichTextProblem(text);
            if (tagProblem is not null)
                problems.Add($"{id}: {tagProblem}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_id_the_game_asks_for_by_name_exists(string language)
    {
        var texts = Load(language);
        var missing = GameTextIds().Where(id => !texts.ContainsKey(id)).ToList();

        Assert.True(missing.Count == 0, $"missing: [{string.Join(", ", missing)}]");
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_id_the_shipped_tables_reference_exists(string language)
    {
        var texts = Load(language);
        // Source names the table, row and column, so a missing id can be traced to the cell that
        // asks for it.
        var missing = TableTextIds().Where(reference => !texts.ContainsKey(reference.Id))
            .Select(reference => $"{reference.Id} ({reference.Source})")
            .ToList();

        Assert.True(missing.Count == 0, $"missing: [{string.Join(", ", missing)}]");
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("ChineseTraditional")]
    public void Japanese_and_Chinese_texts_use_full_width_punctuation(string language)
    {
        // The flag changes only the ellipsis rule; the other marks are treated alike in both
        // languages.
        var chinese = language == "ChineseTraditional";
        var problems = Load(language)
            .Select(row => (row.Key, Problem: CjkPunctuationProblem(row.Value, chinese)))
            .Where(row => row.Problem is not null)
            .Select(row => $"{row.Key}: {row.Problem}")
            .ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// In "Lv. {0}で解放" the dot stands between "v" and a space, so it passes. In
    /// "&lt;b&gt;製品&lt;/b&gt;." the tags are removed first, which puts the dot next to 品, and it is
    /// flagged.
    /// </summary>
    [Theory]
    [InlineData("Lv. {0}で解放", false, true)]
    [InlineData("夜間のプッシュ通知 21:00～8:00（任意）", false, true)]
    [InlineData("制限時間：{0:F0}秒", false, true)]
    [InlineData("?", false, true)] // a sign without any Japanese or Chinese around it
    [InlineData("<color=#C26A00>Lv. {0}</color>で収益 +{1}%！", false, true)]
    [InlineData("まだ足りません。ショップで手に入れましょう!", false, false)]
    [InlineData("請前往以下網址:\n{0}", true, false)]
    [InlineData("目前數量不足,可以到商店取得更多！", true, false)]
    [InlineData("讀取中...", true, false)]
    [InlineData("讀取中…", true, false)]
    [InlineData("點擊、升級……每達成一個目標", true, true)]
    [InlineData("読み込み中…", false, true)]
    [InlineData("<b>製品</b>.", false, false)]
    public void Cjk_punctuation_check_flags_half_width_marks_beside_the_text(string text, bool chinese, bool valid)
    {
        Assert.Equal(valid, CjkPunctuationProblem(text, chinese) is null);
    }

    [Theory]
    [InlineData("Plain text", "")]
    [InlineData("{0} / {1}", "{0} {1}")]
    [InlineData("{1:N0} coins, {0} and {1:N0} again", "{0} {1:N0}")]
    [InlineData("{{0}} is literal, {2,5:F1} is not", "{2,5:F1}")]
    public void Placeholder_set_reads_format_items_and_skips_escaped_braces(string text, string expected)
    {
        // An empty string needs its own case, because splitting it gives one empty entry rather
        // than none.
        var expectedSet = expected.Length == 0 ? [] : expected.Split(' ').ToHashSet();

        Assert.True(expectedSet.SetEquals(PlaceholderSet(text)), string.Join(" ", PlaceholderSet(text).Order()));
    }

    [Theory]
    [InlineData("<color=#FFD54F>gold</color> and <b>bold</b> <size=40>big</size>", true)]
    [InlineData("<b><color=#00FF00AA>nested</color></b>", true)]
    [InlineData("<b>never closed", false)]
    [InlineData("<b><color=#FFFFFF>crossed</b></color>", false)]
    [InlineData("<color=red>named colour</color>", false)]
    [InlineData("<i>italic</i>", false)]
    [InlineData("a < b", false)]
    public void Rich_text_check_accepts_only_the_renderer_tags_properly_nested(string text, bool valid)
    {
        Assert.Equal(valid, RichTextProblem(text) is null);
    }

    /// <summary>
    /// The tables are read from the build output, so this tests the copies placed beside the
    /// assembly.
    /// </summary>
    private static string LanguagePath(string language) =>
        Path.Combine(AppContext.BaseDirectory, "assets", "Tables", $"Language_{language}.json");

    private static Dictionary<string, string> Load(string language)
    {
        // A file holding only the JSON value null deserialises to null, which becomes an empty
        // list here.
        var rows = JsonConvert.DeserializeObject<List<Row>>(File.ReadAllText(LanguagePath(language))) ?? [];
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // First text of a repeated id wins, as in the game's store.
            if (row.TextID is not null)
                texts.TryAdd(row.TextID, row.Message ?? "");
        }

        return texts;
    }

    // The distinct format items of a text ("{0}", "{1:N0}"), ignoring escaped "{{" and "}}".
    private static HashSet<string> PlaceholderSet(string text)
    {
        var items = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '{')
                continue;
            // "{{" stands for a literal brace. Both characters are skipped, one here and one by
            // the loop, so "{{0}}" yields nothing.
            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }

            // Without a closing brace there is no further item to read. The format test reports
            // such a text, so this method just stops.
            var end = text.IndexOf('}', i);
            if (end < 0)
                break;
            items.Add(text.Substring(i, end - i + 1));
            i = end;
        }

        return items;
    }

    // The label renderer understands <color=#RRGGBB[AA]>, <b> and <size=N>, properly nested;
    // anything else in angle brackets would reach the player as raw text.
    private static string? RichTextProblem(string text)
    {
        // Holds the names of the tags still open, innermost on top, which is the one the next
        // closing tag must name.
        var open = new Stack<string>();
        var position = 0;
        while ((position = text.IndexOf('<', position)) >= 0)
        {
            // The pattern is anchored with \G, so it must match at this "<" and cannot skip ahead
            // to a later tag. "a < b" fails here.
            var match = TagPattern().Match(text, position);
            if (!match.Success || match.Index != position)
                return $"unsupported markup at {position}: {text}";

            var name = match.Groups["name"].Value;
            if (match.Groups["close"].Success)
            {
                // The pattern also allows a value on a closing tag, so "</size=4>" gets this far
                // and is refused here.
                if (match.Groups["value"].Success)
                    return $"</{name}> takes no value: {text}";
                // The count is tested first because Pop throws on an empty stack. In
                // "<b><color=#FFFFFF>crossed</b></color>" the first closing tag is b, but Pop
                // returns color, so the text is refused.
                if (open.Count == 0 || open.Pop() != name)
                    return $"</{name}> does not close the last open tag: {text}";
            }
            else
            {
                // A group that did not match has an empty value. That is right for <b>, while a
                // bare <color> or <size> fails its pattern; the value includes the "=" sign.
                var value = match.Groups["value"].Value;
                var valueFits = name switch
                {
                    "color" => ColourPattern().IsMatch(value),
                    "size" => SizePattern().IsMatch(value),
                    _ => value.Length == 0,
                };
                if (!valueFits)
                    return $"<{name}{value}> has a bad value: {text}";
                open.Push(name);
            }

            position = match.Index + match.Length;
        }

        return open.Count == 0 ? null : $"<{open.Peek()}> is never closed: {text}";
    }

    // Japanese and Chinese write their marks full width (。、！？：；（）), so a half-width mark in a sentence is a
    // slip. Marks outside the sentence stay: "Lv. {0}", "21:00", "{0:F1}", a lone "?". Chinese writes its
    // ellipsis as a pair (……), Japanese as one (…); neither uses three dots.
    private static string? CjkPunctuationProblem(string text, bool chinese)
    {
        // Removing the tags makes the characters around them neighbours, as they appear on screen.
        // The index reported below therefore counts in the text without tags.
        var plain = AnyTagPattern().Replace(text, string.Empty);
        // A text with no Japanese or Chinese character, such as "?" or "{0}", has no sentence to
        // judge.
        if (!plain.Any(IsCjk))
            return null;
        if (plain.Contains("...", StringComparison.Ordinal))
            return "three dots for an ellipsis: " + text;
        for (var i = 0; i < plain.Length; i++)
        {
            var c = plain[i];
            // Looks one character to each side; the bounds checks cover the first and last
            // character.
            var besideText = (i > 0 && IsCjk(plain[i - 1])) || (i + 1 < plain.Length && IsCjk(plain[i + 1]));
            // The marks in the string are flagged anywhere in such a text. Colon and dot are
            // flagged only beside Japanese or Chinese characters, so "21:00" and "{0:F0}" pass.
            if ("!?,;()".Contains(c, StringComparison.Ordinal) || (c is ':' or '.' && besideText))
                return $"half-width '{c}' at {i}: {text}";
            // Each "…" needs another one before or after it. In "……" the first sees the second and
            // the second sees the first, so both pass.
            if (chinese && c == '…' && !(i + 1 < plain.Length && plain[i + 1] == '…') && !(i > 0 && plain[i - 1] == '…'))
                return "a single '…' (Chinese writes '……'): " + text;
        }

        return null;
    }

    /// <summary>
    /// Covers kana, ideographs, compatibility ideographs, CJK punctuation and full-width forms.
    /// Because full-width marks count as text, a half-width dot right after "）" is also found.
    /// </summary>
    private static bool IsCjk(char c) =>
        c is (>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\u3000' and <= '\u303F') or (>= '\uFF01' and <= '\uFF60');

    /// <summary>
    /// Reads one id per line, ignoring blank lines and those starting with "#". A line such as
    /// "Name_{1..3}" stands for Name_1, Name_2 and Name_3.
    /// </summary>
    private static IEnumerable<string> GameTextIds()
    {
        foreach (var raw in File.ReadLines(Path.Combine(RepositoryRoot(), "tools", "TextIds", "game-text-ids.txt")))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            var range = RangePattern().Match(line);
            if (!range.Success)
            {
                yield return line;
                continue;
            }

            var first = int.Parse(range.Groups["first"].Value, CultureInfo.InvariantCulture);
            var last = int.Parse(range.Groups["last"].Value, CultureInfo.InvariantCulture);
            // Both ends are included. Numbers are written without leading zeros, and a range whose
            // end is below its start yields nothing.
            for (var n = first; n <= last; n++)
                yield return range.Groups["prefix"].Value + n.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Every column whose name ends in "TextID" names a text, and the screens also build
    // "Product_Group_Name_<group>" and "Factory_Name_<world factory>" from the rows' keys.
    private static IEnumerable<(string Id, string Source)> TableTextIds()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Tables");
        // Directory listings have no guaranteed order, so paths are sorted to keep the failure
        // message the same between runs.
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(path);
            // Language files are skipped because their own key column is named TextID and would be
            // taken for references.
            if (table.StartsWith("Language_", StringComparison.Ordinal))
                continue;
            if (JToken.Parse(File.ReadAllText(path)) is not JArray rows)
                continue;

            var position = 0;
            foreach (var row in rows.OfType<JObject>())
            {
                foreach (var column in row.Properties())
                {
                    // Empty and null cells are passed over, so a row may leave a text out.
                    if (column.Name.EndsWith("TextID", StringComparison.Ordinal)
                        && column.Value.Type == JTokenType.String
                        && (string?)column.Value is { Length: > 0 } id)
                    {
                        yield return (id, $"{table} row {position} {column.Name}");
                    }
                }

                // The group number comes from the row's key, so gaps or reordering in the table do
                // not matter.
                if (table == "ProductGroup" && row["ProductGroupID"]?.Type == JTokenType.Integer)
                    yield return ($"Product_Group_Name_{(int)row["ProductGroupID"]!}", $"{table} row {position}");
                // The factory name uses the row's position and not its RebirthCount: the first row
                // asks for Factory_Name_0. Rows must therefore stay in world order.
                if (table == "FactoryRebirth")
                    yield return ($"Factory_Name_{position}", $"{table} row {position}");
                position++;
            }
        }
    }

    /// <summary>
    /// Climbs from the build output until a folder holds the solution file. Parent is null at the
    /// drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hammerworks.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("Hammerworks.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\G<(?<close>/)?(?<name>color|b|size)(?<value>=[^<>]*)?>")]
    private static partial Regex TagPattern();

    /// <summary>
    /// Has no \G anchor, unlike TagPattern, because Replace must find tags anywhere in the text. A
    /// tag name added to one belongs in the other too.
    /// </summary>
    [GeneratedRegex(@"</?(color|b|size)(=[^<>]*)?>")]
    private static partial Regex AnyTagPattern();

    /// <summary>
    /// Takes six hex digits, or eight with alpha, after "=#"; names such as "=red" fail.
    /// </summary>
    [GeneratedRegex(@"^=#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$")]
    private static partial Regex ColourPattern();

    [GeneratedRegex(@"^=\d+$")]
    private static partial Regex SizePattern();

    /// <summary>
    /// The braces must end the line, so a text after the range makes the whole line count as a
    /// plain id.
    /// </summary>
    [GeneratedRegex(@"^(?<prefix>.*)\{(?<first>\d+)\.\.(?<last>\d+)\}$")]
    private static partial Regex RangePattern();

    /// <summary>
    /// Both properties are nullable because a key missing from the JSON leaves them null, which
    /// Load then handles.
    /// </summary>
    private sealed class Row
    {
        public string? TextID { get; set; }
        public string? Message { get; set; }
    }
}
