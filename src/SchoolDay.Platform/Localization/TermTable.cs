namespace SchoolDay.Platform.Localization;

/// <summary>
/// Every term with its translation per language, from one table a translator edits in a spreadsheet:
/// the first row is "Term" followed by the language names, each further row a term and its
/// translations. An empty cell means the term is not translated into that language.
/// </summary>
public sealed class TermTable
{
    readonly Dictionary<string, string[]> rows = [];

    public TermTable(IReadOnlyList<string> languages) => Languages = languages;

    public IReadOnlyList<string> Languages { get; }

    public static TermTable Parse(string csv)
    {
        var rows = CsvReader.Read(csv);
        if (rows.Count == 0)
        {
            return new TermTable(["English"]);
        }

        var table = new TermTable([.. rows[0].Skip(1).Select(l => l.Trim())]);
        foreach (var row in rows.Skip(1))
        {
            table.rows[row[0]] = [.. row.Skip(1)];
        }

        return table;
    }

    public IEnumerable<string> Terms => rows.Keys;

    /// <summary>
    /// Takes in the terms of another table, matching its columns to this table's languages by name. This
    /// table names the languages the game ships: the other's columns for languages it lacks are left out,
    /// and a term already here keeps its row, so a second file can never overwrite the first.
    /// </summary>
    public IReadOnlyList<string> Merge(TermTable other)
    {
        var clashes = new List<string>();
        var columns = Languages.Select(other.IndexOf).ToArray();
        foreach (var (term, cells) in other.rows)
        {
            if (rows.ContainsKey(term))
            {
                clashes.Add(term);
                continue;
            }

            rows[term] = [.. columns.Select(c => c >= 0 && c < cells.Length ? cells[c] : "")];
        }

        return clashes;
    }

    /// <summary>The translation, or null when the term or its cell for <paramref name="language"/> is missing or empty.</summary>
    public string? Find(string term, string language)
    {
        var column = IndexOf(language);
        return column >= 0 && rows.TryGetValue(term, out var cells) && column < cells.Length && cells[column].Length > 0
            ? cells[column]
            : null;
    }

    public int IndexOf(string language)
    {
        for (var i = 0; i < Languages.Count; i++)
        {
            if (string.Equals(Languages[i], language, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}
