/*
 * Exercises term lookup from parsed CSV to shown text: the current language, the fallback for
 * missing cells, parameters, and labels that follow a language change. Translator keeps its table,
 * table path and language in static state, so the constructor sets up a fresh host and then a
 * small table of its own. The host's store holds the saved language, and the tests read it
 * directly to tell the saved language from the one in force.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Localization;

public sealed class TranslatorTests : IDisposable
{
    /// <summary>
    /// Covers the quoting rules: a cell with a comma is quoted, a doubled quote stands for one, and
    /// a cell may span a line break. The Arabic cells of the last two rows are empty.
    /// </summary>
    const string Csv = "Term,English,Arabic\n"
        + "Not Enough Cash,Not Enough Cash,لا\n"
        + "\"Hi, {[NAME]}\",\"Hi, {[NAME]}\",\n"
        + "\"Say \"\"yes\"\"\",\"Say \"\"yes\"\"\nplease\",\n";

    readonly HeadlessHost host = new();

    /// <summary>
    /// The field initializer builds the host before this body runs, so the table is assigned after
    /// the host's start-up.
    /// </summary>
    public TranslatorTests() => Translator.Table = TermTable.Parse(Csv);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Terms_translate_into_the_current_language_kept_in_the_store_with_arabic_fixed()
    {
        Assert.Equal("English", Translator.CurrentLanguage);
        Assert.Equal("Say \"yes\"\nplease", Translator.GetTranslation("Say \"yes\""));
        var button = new SceneObject("Arabic").AddComponent<SetLanguage>();
        button.Language = "Arabic";
        button.ApplyLanguage();
        Assert.Equal("Arabic", host.Store.GetString(Translator.LanguageKey));
        Assert.Equal("\uFEFB", Translator.GetTranslation("Not Enough Cash"));
        Assert.Equal("لا", Translator.GetTranslation("Not Enough Cash", fixForRightToLeft: false));
    }

    [Fact]
    public void A_term_without_translation_shows_itself_and_warns_once_per_term()
    {
        Translator.CurrentLanguage = "Arabic";
        // An empty Arabic cell counts as missing just as an absent row does. Unknown is asked for
        // twice yet warns once.
        Assert.Equal("Hi, {[NAME]}", Translator.GetTranslation("Hi, {[NAME]}"));
        Assert.Equal("Unknown", Translator.GetTranslation("Unknown"));
        Assert.Equal("Unknown", Translator.GetTranslation("Unknown"));
        var warnings = Log.Captured.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
        Assert.Equal(["Missing translation of 'Hi, {[NAME]}' in Arabic", "Missing translation of 'Unknown' in Arabic"], warnings);
    }

    [Fact]
    public void A_row_with_fewer_cells_than_languages_shows_the_term_in_the_language_it_lacks()
    {
        // The Stop row ends after its English cell, so both the Arabic and the French lookup reach
        // past its end and must fall back to the term.
        Translator.Table = TermTable.Parse("Term,English,Arabic,French\nPlay,Play,العب\nStop,Stop\n");
        Translator.CurrentLanguage = "French";
        Assert.Equal(["Play", "Stop"], new[] { "Play", "Stop" }.Select(t => Translator.GetTranslation(t)));
        Translator.CurrentLanguage = "Arabic";
        Assert.Equal("Stop", Translator.GetTranslation("Stop"));
    }

    [Fact]
    public void Parameters_apply_on_request_and_a_localized_text_follows_language_changes()
    {
        Translator.SetParameter("NAME", "Sara");
        Assert.Equal("Hi, Sara", Translator.GetTranslation("Hi, {[NAME]}", applyParameters: true));
        var canvas = Ui.Canvas("C");
        var label = Ui.Label(canvas, "L", "");
        label.SceneObject.AddComponent<LocalizedText>().Term = "Not Enough Cash";
        host.RunFrames(1);
        Assert.Equal("Not Enough Cash", label.Value);
        Translator.CurrentLanguage = "Arabic";
        // No frame runs after the switch, so the language change itself has to refresh the label.
        Assert.Equal("\uFEFB", label.Value);
    }

    [Theory]
    [InlineData("ar", "Arabic")]
    [InlineData("arabic", "Arabic")]
    [InlineData("xx", "English")]
    public void A_language_asked_for_at_launch_holds_for_the_run_and_leaves_the_saved_one(string asked, string expected)
    {
        host.Store.SetString(Translator.LanguageKey, "English");
        LaunchSettings.Language = asked;
        Assert.Equal(expected, Translator.CurrentLanguage);
        // Setting the language already in force must not write the store: with ar, Arabic is
        // current while English stays saved. Choosing a different one below does save it.
        Translator.CurrentLanguage = expected;
        Assert.Equal(expected, Translator.CurrentLanguage);
        Assert.Equal("English", host.Store.GetString(Translator.LanguageKey));

        var other = expected == "Arabic" ? "English" : "Arabic";
        Translator.CurrentLanguage = other;
        Assert.Equal(other, Translator.CurrentLanguage);
        Assert.Equal(other, host.Store.GetString(Translator.LanguageKey));
    }

    [Fact]
    public void Every_table_in_the_folder_joins_the_main_one_by_language_name_and_never_overwrites_it()
    {
        var folder = Directory.CreateTempSubdirectory("terms").FullName;
        var shipped = Translator.TablePath;
        try
        {
            File.WriteAllText(Path.Combine(folder, "terms.csv"), "Term,English,Arabic\nYes,Yes,نعم\n");
            // The columns stand in another order than in terms.csv, so cells must be matched by
            // header, not position. German is not a language of the main table and is dropped. Yes
            // occurs in both files; the main text wins and a warning names this file.
            File.WriteAllText(Path.Combine(folder, "story.csv"), "Term,Arabic,German,English\nHello,مرحبا,Hallo,Hello\nYes,لا,Ja,No\n");
            Translator.TablePath = Path.Combine(folder, "terms.csv");
            host.Dispose();
            using var fresh = new HeadlessHost();

            Assert.Equal(["English", "Arabic"], Translator.Languages);
            Assert.Equal("Hello", Translator.GetTranslation("Hello"));
            Assert.Equal("مرحبا", Translator.Table.Find("Hello", "Arabic"));
            Assert.Null(Translator.Table.Find("Hello", "German"));
            Assert.Equal("Yes", Translator.GetTranslation("Yes"));
            Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("'Yes' in story.csv", StringComparison.Ordinal));
        }
        finally
        {
            // The path is static, so leaving it would point later tests at a deleted folder.
            Translator.TablePath = shipped;
            Directory.Delete(folder, true);
        }
    }
}
