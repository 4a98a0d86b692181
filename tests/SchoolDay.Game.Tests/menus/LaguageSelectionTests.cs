/*
 * Opens the main menu through MenuHost and checks how the language panel, the first-run welcome
 * and the settings button behave together. The callback given to MenuHost seeds the store, launch
 * settings or text measurer before the scene starts, since the panel picks its language and
 * decides on welcome and pulse at start-up. The tests then tap buttons, press keys and run
 * simulated time, and read the outcome from the stored keys, Translator and the panel's objects.
 * The static helpers look into the scene now open, so they work only while a MenuHost is alive.
 */
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The language panel and the first run: the welcome once, the settings button's pulse until the panel is closed once.</summary>
public sealed class LaguageSelectionTests
{
    /// <summary>
    /// Searched again at each use, so after a second menu opens it yields that menu's panel and not
    /// a disposed one.
    /// </summary>
    static LaguageSelection Panel => SceneObject.FindComponent<LaguageSelection>()!;

    /// <summary>
    /// The check mark is taken to be the button's first child: putting another child before it in
    /// the panel breaks this helper.
    /// </summary>
    static bool Marked(int i) => Panel.Buttons[i].Transform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>
    /// Looks at tweens on the settings button itself; one placed on a child would go unseen.
    /// </summary>
    static bool Pulsing => Panel.SettingBtn.GetComponents<Tween>().Any(t => t.IsPlaying);

    [Fact]
    public void A_fresh_install_picks_the_first_language_and_welcomes_once()
    {
        // The block disposes the first menu before the second one opens, so the two scenes don't
        // overlap in the static lookups.
        using (var menu = new MenuHost(MainMenuScene.Name))
        {
            Assert.Equal("English", Translator.CurrentLanguage);
            Assert.False(Panel.Buttons[0].Interactable);
            Assert.True(Marked(0));
            Assert.True(Panel.FirstTimePanel.ActiveSelf);
            Assert.Equal(1, menu.Stored("FirstTime"));
            Assert.True(Pulsing);
        }

        // FirstTime is seeded by hand, so this half proves that the flag is read at start, while
        // the block above proves that it is written.
        using var again = new MenuHost(MainMenuScene.Name, host => host.Store.SetInt("FirstTime", 1));
        Assert.False(Panel.FirstTimePanel.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_stores_it_marks_its_button_only_and_translates_the_menu()
    {
        using var menu = new MenuHost(MainMenuScene.Name, host => host.Store.SetInt("FirstTime", 1));
        menu.Tap("Settings");
        menu.Tap("French");

        Assert.Equal(2, menu.Stored("language"));
        Assert.Equal("French", Translator.CurrentLanguage);
        // Walks the whole row to show that the old choice was released: English (0) must be
        // clickable and unmarked again, French (2) marked and not clickable.
        for (var i = 0; i < Panel.Buttons.Length; i++)
        {
            Assert.Equal(i != 2, Panel.Buttons[i].Interactable);
            Assert.Equal(i == 2, Marked(i));
        }

        Assert.Equal("Jouer", menu.Button("Play").GetComponentsInChildren<Platform.UI.Text>().Single(t => t.Name == "Text").Value);
    }

    [Fact]
    public void The_first_close_stops_the_pulse_for_good_and_every_close_hides_the_panel_after_its_delay()
    {
        using (var menu = new MenuHost(MainMenuScene.Name, host => host.Store.SetInt("FirstTime", 1)))
        {
            menu.Tap("Settings");
            // The pulse and its stored flag change at once, but the panel waits for the delay: it
            // is still up at 0.4 s of 0.5 and gone at 0.6.
            Panel.ClosePanel(0.5f);
            Assert.False(Pulsing);
            Assert.Equal(1, menu.Stored("SettingBtnAnim"));
            menu.Host.RunSeconds(0.4f);
            Assert.True(Panel.LanguagPanel.ActiveSelf);
            menu.Host.RunSeconds(0.2f);
            Assert.False(Panel.LanguagPanel.ActiveSelf);
        }

        // With SettingBtnAnim already stored the pulse must not begin at all, and Escape has to
        // close the panel just as the button does.
        using var next = new MenuHost(MainMenuScene.Name, host =>
        {
            host.Store.SetInt("FirstTime", 1);
            host.Store.SetInt("SettingBtnAnim", 1);
        });
        Assert.False(Pulsing);
        next.Tap("Settings");
        next.PressKey(Platform.Input.KeyCode.Escape);
        next.Host.RunSeconds(LanguagePanel.CloseDelay);
        Assert.False(Panel.LanguagPanel.ActiveSelf);
    }

    /// <summary>A stored index from a build with another panel, or a language asked for at launch.</summary>
    [Theory]
    [InlineData(42, null, "English", true)]
    [InlineData(-3, null, "English", true)]
    [InlineData(5, null, "Turkish", false)]
    [InlineData(0, "tr", "Turkish", false)]
    [InlineData(3, "id", "Indonesian", false)]
    [InlineData(3, "xx", "German", false)]
    public void The_starting_language_is_the_launch_one_else_the_stored_one_else_the_first(int stored, string? launch, string expected, bool warned)
    {
        // 42 and -3 lie outside the list, so the first language is used with a warning. With 3
        // stored, "id" wins over it, while the unknown "xx" falls back to entry 3, German, without
        // a warning.
        using var menu = new MenuHost(MainMenuScene.Name, host =>
        {
            host.Store.SetInt("language", stored);
            LaunchSettings.Language = launch;
        });

        Assert.Equal(expected, Translator.CurrentLanguage);
        // Falling back must not rewrite the store: 42 is still 42 afterwards, as is an index
        // overruled by the launch language.
        Assert.Equal(stored, menu.Stored("language"));
        Assert.Equal(warned, Log.Captured.Any(l => l.Text.StartsWith("Stored language", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Built from the language list itself, so a language added there gets its own case without a
    /// change here.
    /// </summary>
    public static TheoryData<int> LanguageIndices => [.. Enumerable.Range(0, LanguagePanel.Languages.Length)];

    /// <summary>
    /// The welcome's control lines read as one sheet in every language: one size for all of them, each
    /// line whole inside its card (wrapped, never cut), none running into the next, the headings whole in their rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageIndices))]
    public void The_welcomes_lines_share_one_size_and_stay_whole_in_their_cards_in_every_language(int language)
    {
        // FirstTime is left unset so that the welcome opens, and the wider measurer is in place
        // before the texts are laid out.
        using var menu = new MenuHost(MainMenuScene.Name, host =>
        {
            host.Store.SetInt("language", language);
            TextMeasurement.Measurer = new BoldTextMeasurer();
        });
        Assert.Equal(LanguagePanel.Languages[language], Translator.CurrentLanguage);
        // A card is found by an image named like its heading; Single fails if two cards share that
        // name or one is missing.
        var cards = FirstTimePanel.Controls.Select(c => Panel.FirstTimePanel.GetComponentsInChildren<Image>().Single(i => i.Name == c.Heading)).ToArray();
        var lines = cards.SelectMany(c => c.GetComponentsInChildren<Text>().Where(t => t.Name.StartsWith("Line", StringComparison.Ordinal))).ToArray();

        // Counting first keeps the later loops from passing merely because lines are absent.
        Assert.Equal(FirstTimePanel.Controls.Sum(c => c.Lines.Length), lines.Length);
        Assert.Single(lines.Select(l => l.ScreenFontSize).Distinct());
        // The floor of 18 is in canvas units, scaled to pixels by the vertical unit: at a unit of
        // 1.5 it is 27 pixels.
        Assert.True(lines[0].ScreenFontSize >= 18f * lines[0].RectTransform.Placement.Unit.Y, "the lines shrank past reading");
        foreach (var card in cards)
        {
            var own = card.GetComponentsInChildren<Text>().Where(t => t.Name.StartsWith("Line", StringComparison.Ordinal)).ToArray();
            // Zipping the list with itself shifted by one pairs neighbours: three lines give (0,1)
            // and (1,2), a single line gives no pair. It relies on the lines coming back from top
            // to bottom.
            foreach (var (line, next) in own.Zip(own.Skip(1)))
            {
                Assert.True(line.ScreenRect.Bottom <= next.ScreenRect.Y + 0.5f, $"'{line.Value}' runs into '{next.Value}'");
            }

            var heading = card.GetComponentsInChildren<Text>().Single(t => t.Name == "Heading");
            foreach (var text in own.Append(heading))
            {
                Assert.True(Inside(text.ScreenRect, card.ScreenRect), $"'{text.Value}' sticks out of its card");
                // Checks the width line by line and the height as a whole: three wrapped lines at
                // size 20 need 3 × 24 = 72 pixels with this measurer.
                Assert.All(text.Lines, l => Assert.True(
                    l.X >= text.ScreenRect.X - 0.5f && l.X + l.Width <= text.ScreenRect.Right + 0.5f && text.Lines.Count * TextMeasurement.Measurer.LineHeight(text.ScreenFontSize) <= text.ScreenRect.Height + 0.5f,
                    $"'{l.Text}' is cut off"));
            }
        }
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
