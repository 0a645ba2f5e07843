using System.Text;
using Bumpvale.Platform;
using Table = System.Collections.Generic.OrderedDictionary<
    Bumpvale.Platform.SystemLanguage, System.Collections.Generic.OrderedDictionary<string, string>>;

namespace VXLocalization;

/// <summary>Reads and writes the translations table: a header of languages, then one line for each key.</summary>
public static class LocalizationSerializer
{
    public const string PATH_RESOURCES = "Resources";
    public const string PATH_DIRECTORY_RESOURCE = "VXLocalization";
    public const string FILENAME_LANGS = "langs";
    public const string FILENAME_LANGS_EXT = ".csv";

    const char delim = ',';
    const char ln = '"';
    const char newline = '\n';
    const string tmpQuotesReplace = "#%quotes%";
    const string EscapedNewline = "\\n";

    /// <summary>
    /// The texts by language and key. What is malformed is logged as an error and left out: the second line of a key,
    /// and cells beyond the last language.
    /// </summary>
    public static Table Parse(string csv)
    {
        string[] lines = EscapeQuotedNewlines(csv).Split(newline);
        var table = new Table();
        foreach (string name in ReadCells(lines[0]).Skip(1))
            table.TryAdd(LanguageNamed(name), []);

        var keys = new HashSet<string>();
        foreach (string line in lines.Skip(1))
        {
            if (ReadCells(line) is not [var key, .. var texts])
                continue;

            if (!keys.Add(key))
            {
                Report($"the key '{key}' occurs twice");
                continue;
            }

            if (texts.Count > table.Count)
                Report($"the key '{key}' has more texts than there are languages");
            foreach (var (column, text) in table.Values.Zip(texts))
                column[key] = text.Replace(EscapedNewline, "\n");
        }
        return table;
    }

    /// <summary>
    /// Writes the table below the data folder, for packaging, and returns its text. Where a language lacks a key, the
    /// table gains an empty text.
    /// </summary>
    public static string SerealizeToCsv(Table table)
    {
        var csv = new StringBuilder();
        AddLine(csv, ["", .. table.Keys.Select(language => language.ToString())]);
        foreach (string key in table.Values.SelectMany(column => column.Keys).Distinct().ToList())
        {
            foreach (var column in table.Values)
                column.TryAdd(key, "");
            AddLine(csv, [key, .. table.Values.Select(column => column[key])]);
        }
        CsvNextLine(csv);

        string folder = Path.Combine(App.Get<IDeviceInfo>().DataDirectory, PATH_RESOURCES, PATH_DIRECTORY_RESOURCE);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, FILENAME_LANGS + FILENAME_LANGS_EXT), csv.ToString());
        return csv.ToString();
    }

    internal static T? Resource<T>(string name) where T : class =>
        Resources.Load<T>($"{PATH_DIRECTORY_RESOURCE}/{name}");

    static string EscapeQuotedNewlines(string csv)
    {
        var escaped = new StringBuilder(csv.Length);
        bool quoted = false;
        foreach (char character in csv)
        {
            quoted ^= character == ln;
            if (quoted && character == newline)
                escaped.Append(EscapedNewline);
            else
                escaped.Append(character);
        }

        if (quoted)
            Report("a quote is never closed");
        return escaped.ToString();
    }

    static List<string> ReadCells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        foreach (char character in line.Replace("\"\"", tmpQuotesReplace))
        {
            if (character == ln)
                quoted = !quoted;
            else if (character == delim && !quoted)
                EndCell();
            else
                cell.Append(character);
        }

        if (cell.Length > 0)
            EndCell();
        return cells;

        void EndCell()
        {
            cells.Add(cell.Replace(tmpQuotesReplace, "\"").ToString());
            cell.Clear();
        }
    }

    static SystemLanguage LanguageNamed(string name) => Enum.GetValues<SystemLanguage>().FirstOrDefault(
        language => language.ToString().Equals(name, StringComparison.OrdinalIgnoreCase), SystemLanguage.Unknown);

    static void Report(string fault) => Log.Error($"[Localization] {FILENAME_LANGS}{FILENAME_LANGS_EXT}: {fault}.");

    static void AddLine(StringBuilder csv, IEnumerable<string> cells)
    {
        foreach (string cell in cells)
            CsvAdd(csv, cell);
        CsvNextLine(csv);
    }

    static void CsvAdd(StringBuilder csv, string cell)
    {
        cell = cell.Replace("\"", "\"\"");
        csv.Append(cell.AsSpan().ContainsAny(delim, newline) ? ln + cell + ln : cell).Append(delim);
    }

    static void CsvNextLine(StringBuilder csv)
    {
        while (csv is [.., delim])
            csv.Length--;
        csv.Append(newline);
    }
}
