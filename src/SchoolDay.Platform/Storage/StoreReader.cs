using System.Text.Json;

namespace SchoolDay.Platform.Storage;

/// <summary>
/// Reads a progress file leniently: every value that can be read is taken in, and each one that
/// can't is named with its reason, so one bad value or a file written by something else never
/// throws the whole save away. The store's own layout is an object with an "Ints" object of whole
/// numbers and a "Strings" object of texts; a flat object of numbers and texts is taken in too.
/// </summary>
internal static class StoreReader
{
    /// <summary>Larger files are refused unread: a save is a few kilobytes, and parsing a huge one stalls the start.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>No stored text is longer than a language name or an id; a longer one can only be damage.</summary>
    public const int MaxStringLength = 4096;

    public sealed class Result
    {
        public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

        /// <summary>What was not taken in, a line each (a key and its reason, or what is wrong with the layout).</summary>
        public List<string> Problems { get; } = [];

        /// <summary>Nothing in the file could be read at all, with the reason.</summary>
        public string? Unreadable { get; set; }

        public bool TookEverything => Unreadable == null && Problems.Count == 0;
    }

    public static Result Read(string path)
    {
        var result = new Result();
        var length = new FileInfo(path).Length;
        if (length > MaxFileBytes)
        {
            result.Unreadable = $"the file is {length / (1024 * 1024)} MB, larger than a save can be ({MaxFileBytes / (1024 * 1024)} MB)";
            return result;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                result.Unreadable = $"the file holds {Describe(document.RootElement)}, not saved progress";
                return result;
            }

            ReadRoot(document.RootElement, result);
        }
        catch (JsonException e)
        {
            result.Unreadable = e.Message;
        }

        return result;
    }

    static void ReadRoot(JsonElement root, Result result)
    {
        foreach (var property in root.EnumerateObject())
        {
            if (IsSection(property, "Ints"))
            {
                ReadSection(property, result, ReadInt);
            }
            else if (IsSection(property, "Strings"))
            {
                ReadSection(property, result, ReadString);
            }
            else
            {
                // a flat file of values: each one is taken in as what it looks like
                Take(property.Name, property.Value, result, property.Value.ValueKind == JsonValueKind.String ? ReadString : ReadInt);
                Note(result, "the file is not in the store's own layout");
            }
        }
    }

    static bool IsSection(JsonProperty property, string name) =>
        string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase);

    static void ReadSection(JsonProperty section, Result result, Func<JsonElement, Result, string, string?> read)
    {
        if (section.Name != (read == ReadInt ? "Ints" : "Strings"))
        {
            Note(result, $"section \"{section.Name}\" is not spelt as the store writes it");
        }

        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            Note(result, $"section \"{section.Name}\" holds {Describe(section.Value)}, not a list of values");
            return;
        }

        foreach (var property in section.Value.EnumerateObject())
        {
            Take(property.Name, property.Value, result, read);
        }
    }

    static void Take(string key, JsonElement value, Result result, Func<JsonElement, Result, string, string?> read)
    {
        if (read(value, result, key) is { } problem)
        {
            result.Problems.Add($"\"{Shorten(key)}\": {problem}");
        }
    }

    static string? ReadInt(JsonElement value, Result result, string key)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return $"{Describe(value)} is not a whole number";
        }

        if (value.TryGetInt32(out var whole))
        {
            result.Ints[key] = whole;
            return null;
        }

        return value.TryGetDouble(out var d) && Math.Floor(d) == d
            ? $"{Shorten(value.GetRawText())} is outside the range of a stored number"
            : $"{Shorten(value.GetRawText())} is not a whole number";
    }

    static string? ReadString(JsonElement value, Result result, string key)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return $"{Describe(value)} is not a text";
        }

        var text = value.GetString()!;
        if (text.Length > MaxStringLength)
        {
            return $"a text of {text.Length} characters is longer than a stored text can be ({MaxStringLength})";
        }

        result.Strings[key] = text;
        return null;
    }

    static void Note(Result result, string problem)
    {
        if (!result.Problems.Contains(problem))
        {
            result.Problems.Add(problem);
        }
    }

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{Shorten(value.GetString()!)}\"",
        JsonValueKind.Number => $"the number {Shorten(value.GetRawText())}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        _ => "null",
    };

    /// <summary>Problems are logged: a 200 MB key or value must not be echoed whole.</summary>
    static string Shorten(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");
}
