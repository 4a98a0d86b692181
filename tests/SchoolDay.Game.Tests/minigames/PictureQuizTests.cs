/*
 * Plays the picture quiz in its own scene on a headless host, where each picture has to be named
 * by typing. The constructor loads the scene, lets two frames pass, finds the quiz and counts its
 * completions, and each test then works through keys, clicks and simulated time. A right name
 * scores at once and the picture changes about a second later, so the waits of 1.05 seconds step
 * just past that change. The matching rule is also tested alone through the static IsRight.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class PictureQuizTests : IDisposable
{
    readonly HeadlessHost host = new(GameScenes.Create());
    readonly QuestionManager quiz;
    int completions;

    public PictureQuizTests()
    {
        // A failed load stops the test here, before the search below could come back with nothing.
        Assert.True(host.Load("Picture Quiz"));
        host.RunFrames(2);
        quiz = SceneObject.FindComponent<QuestionManager>()!;
        quiz.OnComplete.AddListener(() => completions++);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hidden buttons count too, since Hint is looked up while it is inactive. A missing or doubled
    /// name throws.
    /// </summary>
    Button Named(string name) => quiz.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Index of the first active picture, or -1 when none is active. Compared with the count, it
    /// shows that picture and score move together.
    /// </summary>
    int Shown => Array.FindIndex(quiz.FlowerImages, i => i.SceneObject.ActiveSelf);

    void Answer(string text)
    {
        host.Type(text);
        host.Press(KeyCode.Enter);
    }

    [Fact]
    public void Every_picture_named_by_typing_moves_on_a_second_later_and_the_last_completes_once()
    {
        // Takes a copy, so the loop works from one fixed list of names while the quiz runs.
        var names = quiz.Images_Names.ToArray();
        Assert.True(names.Length >= 8);
        for (var i = 0; i < names.Length; i++)
        {
            Assert.Equal((i, i), (quiz.count, Shown));
            // Typing in capitals sends the whole run through the case-blind comparison as well.
            Answer(names[i].ToUpperInvariant());
            // The badge is one ahead of the index straight away: after the first name (i = 0) it
            // reads "1", though the next picture is not checked until the wait has passed.
            Assert.Equal((i + 1).ToString(), quiz.queTxtCount.Value);
            Assert.True(quiz.correctAns.SceneObject.ActiveSelf);
            host.RunSeconds(1.05f);
        }

        Assert.Equal(1, completions);
        // The last picture has no successor, so it stays on show after the quiz is complete.
        Assert.Equal(names.Length - 1, Shown);
        Assert.True(SceneObject.Find("AllNamed")!.ActiveSelf);

        // Tries both ways of checking again, key and button, since either could complete the quiz
        // a second time.
        host.Press(KeyCode.Enter);
        host.Click(Named("Check"));
        Assert.Equal(1, completions);
        Assert.Single(Log.Captured, l => l.Text == "Quiz Complete");
    }

    /// <summary>
    /// In the "apfel" row the capital is in the stored name, so lowering only the typed text would
    /// not be enough. Spaces are never trimmed, so "apple " is wrong.
    /// </summary>
    [Theory]
    [InlineData("apple", "apple", true)]
    [InlineData("Apple", "apple", true)]
    [InlineData("APPLE", "apple", true)]
    [InlineData("apple ", "apple", false)]
    [InlineData(" apple", "apple", false)]
    [InlineData("", "apple", false)]
    [InlineData("apfel", "Apfel", true)]
    [InlineData("bunga matahari", "bunga matahari", true)]
    public void Names_match_in_any_letter_case_but_spaces_count(string typed, string stored, bool right) =>
        Assert.Equal(right, QuestionManager.IsRight(typed, stored));

    [Fact]
    public void A_second_check_while_the_picture_changes_is_ignored()
    {
        Answer(quiz.Images_Names[0]);
        // Half a second falls in the middle of the change of picture. Both ways of checking are
        // tried there, and the further second carries the run past the change.
        host.RunSeconds(0.5f);
        host.Click(Named("Check"));
        host.Press(KeyCode.Enter);
        host.RunSeconds(1f);

        // Picture, count and badge have each moved by one only, although the check was asked for
        // three times.
        Assert.Equal((1, 1, "1"), (quiz.count, Shown, quiz.queTxtCount.Value));
        Assert.Equal("", quiz.userAnswer.Value);
    }

    [Fact]
    public void A_wrong_name_warns_for_four_tenths_of_a_second_and_keeps_what_was_typed()
    {
        Answer("dog");
        Assert.True(quiz.warningText.SceneObject.ActiveSelf);
        Assert.Same(quiz.wrong, quiz.Source!.Clip);
        // Just past the four tenths of a second for which the warning shows.
        host.RunSeconds(0.45f);

        Assert.False(quiz.warningText.SceneObject.ActiveSelf);
        Assert.Equal(("dog", 0, "0"), (quiz.userAnswer.Value, quiz.count, quiz.queTxtCount.Value));
    }

    [Fact]
    public void The_hint_fills_in_the_name_for_an_ad_and_checking_it_is_right()
    {
        host.Click(Named("Hint"));

        Assert.False(Named("Hint").SceneObject.ActiveSelf);
        Assert.True(quiz.HintTxt.SceneObject.ActiveSelf);
        Assert.Equal(quiz.Images_Names[0], quiz.HintTxt.Value);
        Assert.Equal(quiz.Images_Names[0], quiz.userAnswer.Value);
        // the hint asked the ad facade: on a fresh store its first request only takes its turn
        Assert.Equal(1, host.Store.GetInt("AdsShow"));

        host.Click(Named("Check"));
        Assert.True(quiz.isTrue);
        // Hint stays hidden for the picture it was used on and comes back with the next one.
        host.RunSeconds(1.05f);
        Assert.True(Named("Hint").SceneObject.ActiveSelf);
        Assert.False(quiz.HintTxt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Listening_plays_the_picture_sound_and_a_press_while_it_plays_does_not_restart_it()
    {
        host.Click(Named("Listen"));
        Assert.Same(quiz.audioclips[0], quiz.Source!.Clip);
        // Lets the clip get past its beginning. A restart would put Time back near zero and so
        // below the value noted here.
        host.RunSeconds(0.1f);
        var into = quiz.Source.Time;

        host.Click(Named("Listen"));

        Assert.True(quiz.Source.Time > into);
    }

    [Fact]
    public void In_french_the_french_name_is_the_answer()
    {
        Translator.CurrentLanguage = "French";
        // Gives the quiz a frame under the new language before the name is typed.
        host.RunFrames(1);

        Answer("Tournesol");

        Assert.True(quiz.isTrue);
    }

    [Fact]
    public void The_heading_stays_clear_of_the_count_badge()
    {
        var heading = quiz.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Heading");
        var badge = quiz.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.Name == "Count");

        // The comparison is strict, so a badge that just touches the heading fails too.
        Assert.True(badge.ScreenRect.Right < heading.ScreenRect.X, $"badge ends at {badge.ScreenRect.Right}, heading starts at {heading.ScreenRect.X}");
        // A heading broken over two lines might also clear the badge, so it has to fit on one.
        Assert.Single(heading.Lines);
    }
}
