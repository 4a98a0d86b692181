/*
 * Checks the translation tables on disk against the shipped languages, and their text against the
 * font. Both table tests collect their failures in a list or set and assert that it is empty at
 * the end, so one run reports all the gaps. The glyph test passes text through Shown first,
 * because shaping and mark removal change which characters reach the screen.
 */
using System.Globalization;
using SchoolDay.Desktop.Ui;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;

namespace SchoolDay.Game.Tests.Content.Texts;

public sealed class TermTableTests : IDisposable
{
    static readonly string[] ShippedLanguages = ["English", "Spanish", "French", "German", "Portuguese", "Turkish", "Indonesian", "Arabic"];

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static string TextsFolder => Path.GetDirectoryName(Translator.TablePath)!;

    [Fact]
    public void Every_term_of_every_shipped_table_is_translated_into_all_eight_languages()
    {
        var files = Directory.GetFiles(TextsFolder, "*.csv");
        // Shows that the right folder was read; with no files the loop below would find nothing
        // missing.
        Assert.Contains(files, f => Path.GetFileName(f) == "terms.csv");
        var missing = new List<string>();
        foreach (var file in files)
        {
            var table = TermTable.Parse(File.ReadAllText(file));
            var name = Path.GetFileName(file);
            // A missing column is reported once here, and the query below skips that language, so
            // it is not repeated for each term.
            missing.AddRange(ShippedLanguages.Where(l => table.IndexOf(l) < 0).Select(l => $"{name} has no {l} column"));
            missing.AddRange(table.Terms.SelectMany(term => ShippedLanguages
                .Where(l => table.IndexOf(l) >= 0 && table.Find(term, l) == null)
                .Select(l => $"{name}: '{term}' lacks {l}")));
        }

        Assert.Empty(missing);
        // The order of the languages counts here too, not just their presence.
        Assert.Equal(ShippedLanguages, Translator.Table.Languages);
    }

    [Fact]
    public void The_font_and_its_atlas_have_a_glyph_for_every_character_any_translation_shows()
    {
        var font = FontCmap.Read(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf"));
        var atlas = UiFont.AtlasCodepoints().ToHashSet();
        var table = Translator.Table;
        // The set keeps one line for a character that occurs several times in the same text.
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var term in table.Terms)
        {
            foreach (var language in table.Languages)
            {
                // Runes join surrogate pairs, so a character above U+FFFF is looked up as one code
                // point. A missing translation counts as empty here; the test above reports it.
                foreach (var c in Shown(table.Find(term, language) ?? "", language).EnumerateRunes())
                {
                    // Control characters such as line breaks need no glyph. The rest must be in
                    // the font file and in the atlas.
                    if (c.Value >= 0x20 && !(font.Contains(c.Value) && atlas.Contains(c.Value)))
                    {
                        lacking.Add($"U+{c.Value.ToString("X4", CultureInfo.InvariantCulture)} '{c}' in {language} '{term}'");
                    }
                }
            }
        }

        Assert.Empty(lacking);
    }

    /// <summary>What the screen draws: right-to-left languages go through the shaper to their presentation forms.</summary>
    static string Shown(string text, string language) => UiFont.Drawable(Translator.IsRightToLeft(language) ? RightToLeftFixer.Fix(text) : text);

    /// <summary>Vowel marks would each take a glyph's width of their own and split the word; they are left out on screen.</summary>
    [Theory]
    [InlineData("قيّمينا", "قيمينا")]
    [InlineData("نراكِ قريباً!", "نراك قريبا!")]
    [InlineData("Türkçe İstanbul ışık", "Türkçe İstanbul ışık")]
    public void Arabic_vowel_marks_are_left_out_of_what_the_font_draws(string text, string drawn) =>
        Assert.Equal(drawn, UiFont.Drawable(text));
}
