using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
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
}
