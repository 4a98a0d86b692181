using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Localization;

/// <summary>
/// Translates terms into the current language. The terms come from "content/texts/terms.csv" next to
/// the game (see <see cref="TermTable"/>), whose header names the languages the game ships, and from
/// every other table in that folder (one per part of the game, so translators and developers don't
/// all edit one file), loaded on first use. The current language is kept in the
/// key-value store under <see cref="LanguageKey"/>; until one is chosen it is the table's first. A term
/// with no translation shows as itself, with one warning per term in the log.
/// </summary>
public static class Translator
{
    public const string LanguageKey = "Localization.Language";

    static readonly HashSet<string> Warned = [];
    static readonly Dictionary<string, string> Parameters = [];
    static readonly Dictionary<string, string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["ar"] = "Arabic",
        ["fr"] = "French",
        ["es"] = "Spanish",
        ["de"] = "German",
        ["pt"] = "Portuguese",
        ["tr"] = "Turkish",
        ["id"] = "Indonesian",
        ["ur"] = "Urdu",
        ["hi"] = "Hindi",
    };

    static TermTable? table;
    static bool launchApplied;

    /// <summary>The choice and the table <see cref="ReadsRightToLeft"/> was last worked out from.</summary>
    static string? directionOf;
    static TermTable? directionTable;
    static bool rightToLeft;

    /// <summary>The language asked for at launch: it holds for the run without replacing the saved choice.</summary>
    static string? runLanguage;

    static Translator() => ProcessState.OnReset(() =>
    {
        table = null;
        launchApplied = false;
        runLanguage = null;
        directionOf = null;
        Warned.Clear();
        Parameters.Clear();
        LanguageChanged = null;
    });

    /// <summary>Raised after the current language changes, so shown texts can refresh.</summary>
    public static event Action? LanguageChanged;

    public static string TablePath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "texts", "terms.csv");

    public static TermTable Table
    {
        get => table ??= LoadFile();
        set => table = value;
    }

    public static IReadOnlyList<string> Languages => Table.Languages;

    public static string CurrentLanguage
    {
        get
        {
            ApplyLaunchLanguage();
            if (runLanguage != null)
            {
                return runLanguage;
            }

            var stored = Store.GetString(LanguageKey);
            return Table.IndexOf(stored) >= 0 ? stored : Table.Languages.FirstOrDefault() ?? "English";
        }
        set
        {
            // the run's language applied again (by the language panel opening on it) is not a choice to keep
            ApplyLaunchLanguage();
            if (!string.Equals(value, runLanguage, StringComparison.OrdinalIgnoreCase))
            {
                runLanguage = null;
                Store.SetString(LanguageKey, value);
            }

            LanguageChanged?.Invoke();
        }
    }

    /// <summary>
    /// Whether the current language reads right to left, so the interface mirrors. Every laid-out
    /// element asks, many times a frame: the answer is kept while the stored choice (the same string),
    /// the run's language and the table stay the same.
    /// </summary>
    public static bool ReadsRightToLeft
    {
        get
        {
            ApplyLaunchLanguage();
            var chosen = runLanguage ?? Store.GetString(LanguageKey);
            if (!ReferenceEquals(chosen, directionOf) || table == null || !ReferenceEquals(table, directionTable))
            {
                rightToLeft = IsRightToLeft(CurrentLanguage);
                (directionOf, directionTable) = (chosen, table);
            }

            return rightToLeft;
        }
    }

    /// <summary>
    /// A line put together from translated pieces and numbers, in reading order, made ready to draw:
    /// Arabic is shaped and the line reversed, with its numbers and Latin words kept in their order.
    /// Fixing each piece before joining them would put the numbers on the wrong side.
    /// </summary>
    public static string ForDrawing(string line) => ReadsRightToLeft ? RightToLeftFixer.Fix(line) : line;

    public static bool IsRightToLeft(string language) =>
        language.ToLowerInvariant() is "arabic" or "ar" or "hebrew" or "he" or "persian" or "fa" or "urdu" or "ur";

    /// <summary>A value that translations name as {[name]}, used when parameters are applied.</summary>
    public static void SetParameter(string name, string value) => Parameters[name] = value;

    public static string GetTranslation(
        string term,
        bool fixForRightToLeft = true,
        int maxLineLengthForRightToLeft = 0,
        bool ignoreRightToLeftNumbers = true,
        bool applyParameters = false,
        string? overrideLanguage = null)
    {
        var language = overrideLanguage ?? CurrentLanguage;
        var found = Table.Find(term, language);
        if (found == null)
        {
            if (Warned.Add(term))
            {
                Log.Warning($"Missing translation of '{term}' in {language}");
            }

            return term;
        }

        if (applyParameters)
        {
            found = Parameters.Aggregate(found, (s, p) => s.Replace("{[" + p.Key + "]}", p.Value, StringComparison.Ordinal));
        }

        return fixForRightToLeft && IsRightToLeft(language)
            ? RightToLeftFixer.Fix(found, ignoreRightToLeftNumbers, maxLineLengthForRightToLeft)
            : found;
    }

    /// <summary>The table's name of a language given by code ("tr") or name ("turkish"), or null when the table has none.</summary>
    public static string? LanguageNamed(string codeOrName)
    {
        var index = Table.IndexOf(Codes.GetValueOrDefault(codeOrName, codeOrName));
        return index >= 0 ? Table.Languages[index] : null;
    }

    /// <summary>A language asked for on the command line (a code such as "ar", or a name) holds for the run until the player picks another; the saved one is kept for later runs.</summary>
    static void ApplyLaunchLanguage()
    {
        if (launchApplied || LaunchSettings.Language is not { } asked)
        {
            return;
        }

        launchApplied = true;
        if (LanguageNamed(asked) is { } name)
        {
            runLanguage = name;
        }
        else
        {
            Log.Warning($"No language '{asked}' in the term table");
        }
    }

    static TermTable LoadFile()
    {
        if (!File.Exists(TablePath))
        {
            Log.Warning($"No term table at {TablePath}");
            return new TermTable(["English"]);
        }

        var main = TermTable.Parse(File.ReadAllText(TablePath));
        var folder = Path.GetDirectoryName(Path.GetFullPath(TablePath))!;
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            if (!string.Equals(Path.GetFullPath(path), Path.GetFullPath(TablePath), StringComparison.Ordinal))
            {
                foreach (var term in main.Merge(TermTable.Parse(File.ReadAllText(path))))
                {
                    Log.Warning($"Term '{term}' in {Path.GetFileName(path)} is already in another table; the first is kept");
                }
            }
        }

        return main;
    }
}
