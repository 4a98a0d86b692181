/*
 * Checks what a level shows at its opening by placing a component on a fresh object, or reading
 * the level's own texts, and letting the host run. Each test makes its own LevelRig or LevelPlay
 * and disposes it at the end.
 */
using SchoolDay.Game.Props;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>The opening card, the typed mission title of a level and the level number beside it.</summary>
public sealed class BriefPropsTests
{
    [Fact]
    public void The_opening_card_clears_after_seven_seconds_and_reveals_the_mission_panel()
    {
        using var rig = new LevelRig(level: 1);
        // Switched off first, so that finding it on at the end can only be the card's doing.
        rig.Game.MissionBrief2.SetActive(false);
        var card = new SceneObject("Card");
        var image = card.AddComponent<Image>();
        var words = new SceneObject("Words", card.Transform);
        card.AddComponent<DestroyThis>();

        // Checks at 6.9 and 7.1 seconds bracket the moment the card clears.
        rig.Host.RunSeconds(6.9f);
        Assert.True(image.Enabled && words.ActiveSelf);
        Assert.False(rig.Game.MissionBrief2.ActiveSelf);
        rig.Host.RunSeconds(0.2f);

        Assert.False(image.Enabled || words.ActiveSelf);
        Assert.True(rig.Game.MissionBrief2.ActiveSelf);
    }

    [Fact]
    public void The_mission_title_of_the_level_is_typed_a_character_at_a_time()
    {
        using var rig = new LevelRig(level: 4);
        var title = new SceneObject("Typed").AddComponent<Text>();
        var typing = title.SceneObject.AddComponent<Typing>();

        rig.Host.RunFrames(2);
        Assert.InRange(title.Value.Length, 1, 2);
        // The typed text is passed as the expected start, so this asks whether "Mission 5" begins
        // with what has been typed so far. Level index 4 reads as Mission 5 because indexes count
        // from 0.
        Assert.StartsWith(title.Value, "Mission 5", StringComparison.Ordinal);
        rig.Host.RunSeconds(1f);
        Assert.Equal("Mission 5", title.Value);
        Assert.Equal(4, typing.currentLevel);
    }

    [Fact]
    public void The_level_number_keeps_to_its_own_box_left_of_the_mission_title()
    {
        using var play = new LevelPlay(level: 11);
        var mission = play.Game.MissionBrief;
        var number = mission.Transform.Parent!.Find("Number")!.SceneObject.GetComponent<Text>()!;
        play.Host.RunFrames(1);

        Assert.True(number.ScreenRect.Right < mission.ScreenRect.X, $"number ends at {number.ScreenRect.Right}, title starts at {mission.ScreenRect.X}");
        var line = Assert.Single(number.Lines);
        // A width of at least 1 rules out an empty number, and a single line within the box rules
        // out wrapping or spilling over.
        Assert.InRange(line.Width, 1f, number.ScreenRect.Width);
    }
}
