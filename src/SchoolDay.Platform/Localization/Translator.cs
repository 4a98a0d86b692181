using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Localization;

/// <summary>
/// Translates terms into the current language. The terms come from "content/texts/terms.csv" next to
/// the game (see <see cref="TermTable"/>), loaded on first use. The current language is kept in the
/// key-value store under <see cref="LanguageKey"/>; until one is chosen it is the table's first. A term
/// with no translation shows as itself, with one warning per term in the log.
/// </summary>
public static class Translator
{
    public const string LanguageKey = "Localization.Language";

    static readonly HashSet<string> Warned = [];
    static readonly Dictionary<string, string> Parameters = [];
    static TermTable? table;

    static Translator() => ProcessState.OnReset(() =>
    {
        table = null;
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
            var stored = Store.GetString(LanguageKey);
            return Table.IndexOf(stored) >= 0 ? stored : Table.Languages.FirstOrDefault() ?? "English";
        }
        set
        {
            Store.SetString(LanguageKey, value);
            LanguageChanged?.Invoke();
        }
    }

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

    static TermTable LoadFile()
    {
        if (!File.Exists(TablePath))
        {
            Log.Warning($"No term table at {TablePath}");
            return new TermTable(["English"]);
        }

        return TermTable.Parse(File.ReadAllText(TablePath));
    }
}
