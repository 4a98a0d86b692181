/*
 * Scans the text one character at a time, with a flag for being inside quotes; only outside them
 * do commas and line feeds end a field or row. Fields are not trimmed, and rows may differ in
 * length.
 */
using System.Text;

namespace SchoolDay.Platform.Localization;

/// <summary>Reads comma-separated rows as spreadsheet programs write them: quoted fields may hold commas, quotes ("") and line breaks.</summary>
public static class CsvReader
{
    public static List<List<string>> Read(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    field.Append(c);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                row.Add(field.ToString());
                field.Clear();
            }
            else if (c == '\n')
            {
                EndRow(rows, row, field);
                // The finished row may now belong to the result, so a new list is needed; clearing
                // the old one would empty it there.
                row = [];
            }
            else if (c != '\r')
            {
                field.Append(c);
            }
        }

        // Ends a last row that has no line break after it.
        EndRow(rows, row, field);
        return rows;
    }

    static void EndRow(List<List<string>> rows, List<string> row, StringBuilder field)
    {
        row.Add(field.ToString());
        field.Clear();
        // A blank line gives one empty field and is dropped, while "," gives two and is kept.
        if (row.Count > 1 || row[0].Length > 0)
        {
            rows.Add(row);
        }
    }
}
