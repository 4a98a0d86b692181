using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The activity cards unlocked up to "UnlockActivity", the unlock button on the first locked one, and the way back.</summary>
public sealed class ActivitySelectionTests
{
    static MenuHost Open(int unlocked) =>
        new(ActivitySelectionScene.Name, host => host.Store.SetInt("UnlockActivity", unlocked));

    static ActivitySelection Selection => SceneObject.FindComponent<ActivitySelection>()!;

    static int[] Playable() => [.. Selection.Levels.Select((b, i) => (b, i)).Where(p => p.b.Interactable).Select(p => p.i)];

    static int UnlockButtonOn() =>
        Selection.btn is { } b ? b.Transform.Parent!.SiblingIndex : -1;

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 4, 4)]
    [InlineData(14, 15, 15)]
    [InlineData(15, 16, -1)]
    [InlineData(16, 16, -1)]
    [InlineData(40, 16, -1)]
    public void Cards_up_to_the_unlock_index_can_be_played_and_the_next_carries_the_unlock_button(int unlocked, int playable, int button)
    {
        using var menu = Open(unlocked);

        Assert.Equal(16, Selection.Levels.Length);
        Assert.Equal(Enumerable.Range(0, playable), Playable());
        Assert.Equal(button, UnlockButtonOn());
        Assert.Equal(16 - playable, SceneObject.FindComponents<ActivityCard>().Count(c => c.Locked.ActiveSelf));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    /// <summary>The ring opens on the activity due next, so Enter goes on with the day; one still locked, or none stored, leaves it on the first card.</summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(15, 15, 15)]
    [InlineData(16, 16, 15)]
    [InlineData(5, 9, 0)]
    [InlineData(0, 0, 0)]
    public void The_focus_opens_on_the_activity_due_next(int unlocked, int activity, int focused)
    {
        using var menu = new MenuHost(ActivitySelectionScene.Name, host =>
        {
            host.Store.SetInt("UnlockActivity", unlocked);
            host.Store.SetInt("Activity", activity);
        });

        Assert.Same(Selection.Levels[focused], KeyboardNavigation.Focused);
        menu.PressKey(Platform.Input.KeyCode.Enter);
        Assert.Equal(focused, menu.Stored("Activity"));
    }

    [Fact]
    public void Pressing_unlock_opens_that_activity_and_moves_the_button_along()
    {
        using var menu = Open(3);
        var first = Selection.btn!;

        menu.Tap(first);

        Assert.Equal(4, menu.Stored("UnlockActivity"));
        Assert.Equal(Enumerable.Range(0, 5), Playable());
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(5, UnlockButtonOn());
        Assert.False(SceneObject.FindComponents<ActivityCard>()[4].Locked.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_cannot_be_chosen_and_back_leads_to_the_mode_choice()
    {
        using var menu = Open(0);
        menu.Tap(Selection.Levels[5]);
        Assert.False(Selection.loadingPanel.ActiveSelf);

        menu.Tap("Back");
        menu.Reach(ModesScene.Name);
    }

    /// <summary>
    /// The cards fill the list down to the screen's bottom edge: the banner strip the mode choice shows
    /// goes while the list is up, rather than sit half under the last row, and comes back on the way out.
    /// </summary>
    [Fact]
    public void The_banner_strip_goes_while_the_activity_list_is_up_and_comes_back_after()
    {
        using var menu = new MenuHost(MainMenuScene.Name, host => host.Store.SetInt("FirstTime", 1), ads: true);
        void Settle()
        {
            menu.Host.RunSeconds(3f);
            SceneObject.FindComponent<HouseAds>()?.CloseCard();
            menu.Host.RunFrames(2);
        }

        Settle();
        menu.Tap("Play");
        menu.Reach(ModesScene.Name);
        Settle();
        Assert.NotEmpty(Strips());

        menu.Tap("A School Day");
        menu.Reach(ActivitySelectionScene.Name);
        Settle();
        Assert.Empty(Strips());

        menu.Tap("Back");
        menu.Reach(ModesScene.Name);
        Settle();
        Assert.NotEmpty(Strips());
    }

    static Canvas[] Strips() => [.. SceneObject.FindComponents<Canvas>().Where(c => c.Name.StartsWith("House Banner", StringComparison.Ordinal))];

    public static TheoryData<string> Languages => [.. LanguagePanel.Languages];

    /// <summary>
    /// On every card the name, the time pill and the unlock pill (carried by each card in turn) stack
    /// without touching, inside the card, each text inside its own box and the unlock word clear of its icon.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_cards_name_time_and_unlock_pill_never_touch_in_any_language(string language)
    {
        for (var unlocked = 0; unlocked < 15; unlocked++)
        {
            using var menu = new MenuHost(ActivitySelectionScene.Name, host =>
            {
                host.Store.SetInt("UnlockActivity", unlocked);
                Translator.CurrentLanguage = language;
                TextMeasurement.Measurer = new BoldTextMeasurer();
            });
            Assert.Equal(language, Translator.CurrentLanguage);
            var card = Selection.btn!.Transform.Parent!;
            var name = Part<Text>(card, "Name");
            var time = Part<Image>(card, "Time");
            var unlock = Selection.btn.GetComponent<Image>()!;
            var caption = unlock.GetComponentsInChildren<Text>().Single(t => t.Name == "Text");
            var icon = unlock.GetComponentsInChildren<Text>().Single(t => t.Name == "Icon");

            Assert.True(Apart(name.ScreenRect, time.ScreenRect), $"{card.SceneObject.Name}: name runs into the time");
            Assert.True(Apart(time.ScreenRect, unlock.ScreenRect), $"{card.SceneObject.Name}: the unlock pill covers the time");
            Assert.True(Apart(name.ScreenRect, unlock.ScreenRect), $"{card.SceneObject.Name}: the unlock pill covers the name");
            Assert.True(Inside(unlock.ScreenRect, card.SceneObject.GetComponent<Image>()!.ScreenRect), $"{card.SceneObject.Name}: the unlock pill sticks out");
            Assert.All(name.Lines, l => Assert.True(l.X >= name.ScreenRect.X - 0.5f && l.X + l.Width <= name.ScreenRect.Right + 0.5f, $"{card.SceneObject.Name}: '{l.Text}' is cut off"));
            var arrow = Assert.Single(icon.Lines);
            var rim = unlock.ScreenRect.Height * 0.15f;
            // the arrow leads the word: on its left, or on its right where the screen reads right to left
            var fromRight = Translator.IsRightToLeft(language);
            Assert.All(caption.Lines, l => Assert.True(
                fromRight
                    ? l.X + l.Width < arrow.X && l.X >= unlock.ScreenRect.X + rim
                    : l.X > arrow.X + arrow.Width && l.X + l.Width <= unlock.ScreenRect.Right - rim,
                $"'{l.Text}' runs into the arrow or the rim"));
        }
    }

    static T Part<T>(Transform card, string name)
        where T : Component => card.Find(name)!.SceneObject.GetComponent<T>()!;

    static bool Apart(ScreenRect a, ScreenRect b) => a.Intersect(b) is { Width: 0 } or { Height: 0 };

    static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
