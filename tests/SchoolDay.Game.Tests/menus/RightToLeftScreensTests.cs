/*
 * Compares where screen elements stand in English and in Arabic. Each layout test loads a scene in
 * a headless host, measures an element, switches Translator.CurrentLanguage and measures again,
 * with no reload and no frame in between. Elements that are read must land at their mirror image,
 * while thumb controls must not move. The last test covers text instead of layout: where a number
 * ends up beside a translated word.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The game's screens, switched from English to Arabic: what is read mirrors, what the thumbs or the 3D world give a side keeps it.</summary>
public sealed class RightToLeftScreensTests
{
    /// <summary>Scene, element, and whether Arabic puts it at its mirror image (else exactly where English has it).</summary>
    public static TheoryData<string, string, bool> Elements => new()
    {
        { "MainMenu", "Play", true },
        { "MainMenu", "Quit", true },
        { "MainMenu", "TitleLogo", true },
        { "ActivitySelection", "Back", true },
        { "ActivitySelection", "CashBadge", true },
        { "ActivitySelection", "Wake Up", true },
        { "GamePlay", "CashBadge", true },
        { "GamePlay", "Skip", true },
        { "GamePlay", "Home", true },
        { "GamePlay", "InfoPanel", true },
        { "GamePlay", "Joystick", false },
        { "GamePlay", "Jump", false },
        { "GamePlay", "ActionButton", false },
        { "Game Play", "Steer", false },
        { "Game Play", "Walk", false },
        { "Game Play", "MissionBrief2", true },
        { "Game Play", "Skip", true },
        { "CarSelection", "Left", false },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Arabic_mirrors_what_is_read_and_keeps_the_thumb_controls(string scene, string element, bool mirrored)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Translator.CurrentLanguage = "English";
        Assert.True(host.Load(scene), scene);
        host.RunFrames(3);
        var rect = Only(element);
        // Taken before the switch, because the same RectTransform reports the Arabic position
        // afterwards.
        var english = rect.ScreenRect;
        Translator.CurrentLanguage = "Arabic";
        var arabic = rect.ScreenRect;
        // The mirrored left edge is the screen width minus the old right edge. On a screen 1000
        // wide, an element from 100 to 300 would move to 700 to 900; its height on the screen and
        // its size stay the same.
        var expected = mirrored ? english with { X = host.Services.ScreenWidth - english.Right } : english;
        Assert.Equal(expected.X, arabic.X, 2);
        Assert.Equal(expected.Y, arabic.Y, 2);
        Assert.Equal(expected.Size, arabic.Size);
    }

    /// <summary>Pieces read left to right whatever the language (the logo's two words, a count "3 / 8"), in a holder that moves with the screen.</summary>
    [Theory]
    [InlineData("MainMenu", "TitleLogo", "School", "Day")]
    [InlineData("Picture Quiz", "Count", "Done", "Of")]
    [InlineData("Game Play", "Keys", "Key 1", "Key 8")]
    public void What_reads_left_to_right_moves_over_and_keeps_its_order(string scene, string holder, string first, string second)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Assert.True(host.Load(scene));
        host.RunFrames(3);
        var english = Only(holder).ScreenRect;
        Translator.CurrentLanguage = "Arabic";
        // The holder as a whole goes to its mirror image, while the next check wants its pieces
        // still in left-to-right order inside it.
        Assert.Equal(host.Services.ScreenWidth - english.Right, Only(holder).ScreenRect.X, 2);
        Assert.True(Only(first).ScreenRect.Center.X < Only(second).ScreenRect.Center.X);
    }

    [Fact]
    public void A_number_after_a_translated_word_is_read_after_it_in_arabic()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Translator.CurrentLanguage = "Arabic";
        // The raw word is needed here: word and number have to be joined first and then fixed as
        // one string, or the number would end up on the wrong side.
        var word = Translator.GetTranslation(LevelNumber.Term, fixForRightToLeft: false);
        // LevelNumber.Of counts from zero, so 2 gives level 3. In the fixed string the number
        // comes first, which puts it to the left of the word, where a right-to-left reader meets
        // it second.
        Assert.Equal(RightToLeftFixer.Fix(word + " 3"), LevelNumber.Of(2));
        Assert.StartsWith("3 ", LevelNumber.Of(2), StringComparison.Ordinal);

        var canvas = Ui.Canvas("Hud");
        var counter = HudCounter.Build(canvas, "Found", "Found", 8, UiStyle.Teal);
        counter.Restart();
        counter.Add();
        // One Add after Restart gives 1 of 8, and the count leads the string for the same reason.
        Assert.StartsWith("1/8 ", counter.Label.Value, StringComparison.Ordinal);
        Translator.CurrentLanguage = "English";
        Assert.Equal("Level 3", LevelNumber.Of(2));
    }

    /// <summary>The one element of that name on screen (a hidden loading panel may carry another).</summary>
    static RectTransform Only(string name)
    {
        // A single match is returned even when it is hidden. With several, exactly one must be
        // active in the hierarchy, and no match at all fails the test.
        var found = SceneObject.FindComponents<RectTransform>(includeInactive: true).Where(r => r.Name == name).ToList();
        return found.Count == 1 ? found[0] : Assert.Single(found, r => r.SceneObject.ActiveInHierarchy);
    }
}
