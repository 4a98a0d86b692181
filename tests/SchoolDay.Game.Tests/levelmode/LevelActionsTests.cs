/*
 * Stages a single errand step per test and checks what the action button does with it. Each test
 * builds a LevelRig, names a goal through Touch so that the controller takes it for the one just
 * reached, and calls ActionBtnFun directly. The immediate effects (held items, arrow, trail,
 * brief, cameras) are asserted first, then simulated time is run to check the delayed ones, such
 * as the end of an animation or the win. The goal's name and what the character holds decide which
 * outcome is expected.
 */
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.LevelMode;

public sealed class LevelActionsTests
{
    /// <summary>
    /// Each tool is paired with the brief that must follow it. Only the extinguisher also switches
    /// on the second goal's collider, which is checked below by comparing the name.
    /// </summary>
    [Theory]
    [InlineData("Key", BriefTerms.ToLocker)]
    [InlineData("Extinguisher", BriefTerms.ToFire)]
    [InlineData("Assignment", BriefTerms.ToTeacher)]
    public void Taking_a_tool_turns_the_arrow_the_path_and_the_brief_to_the_second_goal(string tool, string brief)
    {
        using var rig = new LevelRig(level: 3);
        var first = rig.Touch(1, tool);
        // Child 0 of a level node is the start, 1 the first goal and 2 the second, which the rig
        // leaves hidden.
        var second = rig.Node.GetChild(2);
        // The rig hides the button, so it has to be shown first or the check that the action hides
        // it would pass by itself.
        rig.Game.ActionBtn.SetActive(true);

        rig.Game.ActionBtnFun();

        Assert.False(first.ActiveSelf || rig.Game.ActionBtn.ActiveSelf);
        Assert.True(Held(rig, tool).ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(second, ArrowLookAt.instance!.Target);
        // Paths are indexed by level, hence child 3 for level 3. Inside it, child 0 leads to the
        // first goal and child 1 to the second.
        var path = rig.Game.FloorPaths.GetChild(3);
        Assert.Equal((false, true), (path.GetChild(0).SceneObject.ActiveSelf, path.GetChild(1).SceneObject.ActiveSelf));
        Assert.Equal(Translator.GetTranslation(brief), rig.Game.BriefText.Value);
        Assert.Equal(tool == "Extinguisher", second.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal((0, true), (rig.Game.anim.GetInteger("ActivityNo"), rig.Game.anim.GetBool("Activity")));
        // The taking animation must be over after 2.1 seconds.
        rig.Host.RunSeconds(2.1f);
        Assert.False(rig.Game.anim.GetBool("Activity"));
        // That makes 5.1 seconds in all, beyond the four after which a finished level is won, so
        // taking a tool does not count as a win.
        rig.Host.RunSeconds(3f);
        Assert.False(rig.Game.Won);
    }

    [Fact]
    public void The_book_is_taken_the_character_stops_and_the_level_is_won_four_seconds_later()
    {
        using var rig = new LevelRig(level: 1);
        var book = rig.Touch(1, "Book");

        rig.Game.ActionBtnFun();
        rig.Host.RunFrames(1);

        Assert.True(book.IsDestroyed);
        Assert.True(rig.Held.Book.ActiveSelf && rig.Held.LevelUpParticles.ActiveSelf);
        Assert.True(rig.Game.LevelUpCams.GetChild(1).SceneObject.ActiveSelf);
        // The rig orders the controls Walk, Steer, Pause: the first two go off and the third stays
        // on.
        Assert.Equal([false, false, true], rig.Game.PlayerControls.Select(c => c.Enabled));
        // The single frame above counts too: 3.8 seconds plus a frame is still short of four, and
        // the 0.2 seconds below take it just past.
        rig.Host.RunSeconds(3.8f);
        Assert.False(rig.Game.Won);
        rig.Host.RunSeconds(0.2f);
        Assert.True(rig.Game.Won);
    }

    [Theory]
    [InlineData("Extinguisher", true)]
    [InlineData("Assignment", true)]
    [InlineData("Key", false)]
    public void Using_the_held_tool_at_the_action_point_wins_four_seconds_later(string tool, bool pickAnimation)
    {
        using var rig = new LevelRig(level: 5);
        Held(rig, tool).SetActive(true);
        var point = rig.Node.GetChild(2).SceneObject;
        // Touch neither shows nor moves a goal, and the rig hides the second one, so it is shown
        // by hand.
        point.SetActive(true);
        var result = point.Transform.GetChild(0).SceneObject;
        // The result starts opposite to how it must end: shown for the extinguisher, which hides
        // it, and hidden for the assignment, which reveals it.
        result.SetActive(tool == "Extinguisher");
        rig.Touch(2, "ActionPoint");

        rig.Game.ActionBtnFun();

        Assert.Equal(pickAnimation, rig.Game.anim.GetBool("ActionPick"));
        Assert.True(rig.Held.LevelUpParticles.ActiveSelf && rig.Game.LevelUpCams.GetChild(5).SceneObject.ActiveSelf);
        // A held tool keeps the piano shut; the same goal name opens it for empty hands.
        Assert.False(rig.Game.PianoPanel.SceneObject.ActiveSelf);
        rig.Host.RunSeconds(2.1f);
        // Key has no case here, as only the checks shared by the three tools apply to it.
        switch (tool)
        {
            case "Extinguisher":
                Assert.True(rig.Held.Extinguisher.Transform.GetChild(0).SceneObject.ActiveSelf);
                Assert.False(result.ActiveSelf);
                Assert.False(point.GetComponent<AudioSource>()!.Enabled);
                break;
            case "Assignment":
                Assert.False(rig.Held.Assignment.ActiveSelf);
                Assert.True(result.ActiveSelf);
                break;
        }

        Assert.False(rig.Game.anim.GetBool("Activity"));
        Assert.False(rig.Game.Won);
        // 2.1 and 2 seconds make 4.1, just past the win.
        rig.Host.RunSeconds(2f);
        Assert.True(rig.Game.Won);
    }

    [Fact]
    public void Empty_handed_at_an_action_point_the_piano_takes_over_and_the_level_goes_on()
    {
        using var rig = new LevelRig(level: 10, cars: 1);
        var piano = rig.Touch(1, "ActionPoint");
        // The rig's first goal comes with a visible child 0, which would spoil the pattern
        // expected below.
        piano.Transform.GetChild(0).SceneObject.SetActive(false);
        for (var i = 1; i < 5; i++)
        {
            // Children 1 to 3 start hidden and the stool, child 4, starts shown. The action must
            // swap them: with Cars stored as 1, child 1 appears and the stool goes.
            new SceneObject(i < 4 ? $"Seated {i}" : "Stool", piano.Transform).SetActive(i == 4);
        }

        rig.Game.ActionBtnFun();

        Assert.True(rig.Game.PianoPanel.SceneObject.ActiveSelf);
        Assert.False(rig.Game.player.SceneObject.ActiveSelf || rig.Game.PlayerCam.ActiveSelf);
        Assert.Equal([false, true, false, false, false], Enumerable.Range(0, 5).Select(i => piano.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(rig.Game.LevelUpCams.GetChild(10).SceneObject.ActiveSelf);
        rig.Host.RunSeconds(10f);
        Assert.False(rig.Game.Won);
    }

    [Theory]
    [InlineData("Cake", BriefTerms.ToFriends)]
    [InlineData("Gift", BriefTerms.ToFriends)]
    [InlineData("DustBag", BriefTerms.ToDustbin)]
    public void A_pick_point_hands_over_its_item_to_carry_to_the_drop_point(string item, string brief)
    {
        using var rig = new LevelRig(level: 8);
        var pick = rig.Touch(1, "PickPoint");
        // The goal itself keeps the name PickPoint; which item is handed over depends on the name
        // of its first child.
        pick.Transform.GetChild(0).SceneObject.Name = item;

        rig.Game.ActionBtnFun();

        Assert.False(pick.ActiveSelf);
        Assert.True(Held(rig, item).ActiveSelf);
        Assert.Same(rig.Node.GetChild(2), ArrowLookAt.instance!.Target);
        Assert.True(rig.Node.GetChild(2).SceneObject.ActiveSelf);
        Assert.Equal(Translator.GetTranslation(brief), rig.Game.BriefText.Value);
        Assert.True(rig.Game.FloorPaths.GetChild(8).GetChild(1).SceneObject.ActiveSelf);
        // A carried item keeps the Activity pose on, unlike a tool, whose pose ends within 2.1
        // seconds.
        rig.Host.RunSeconds(5f);
        Assert.Equal((1, true), (rig.Game.anim.GetInteger("ActivityNo"), rig.Game.anim.GetBool("Activity")));
    }

    [Fact]
    public void The_drop_point_takes_only_the_first_carried_item_and_the_level_is_won_four_seconds_later()
    {
        using var rig = new LevelRig(level: 9);
        rig.Held.Gift.SetActive(true);
        // With two items held, only the gift may go; the dust bag must stay in hand.
        rig.Held.DustBag.SetActive(true);
        // No pick point was used here, so the carrying pose is set by hand for the drop to clear.
        rig.Game.anim.SetBool("Activity", true);
        var drop = rig.Touch(2, "DropPoint");

        rig.Game.ActionBtnFun();

        Assert.Equal((false, true), (rig.Held.Gift.ActiveSelf, rig.Held.DustBag.ActiveSelf));
        Assert.True(drop.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(rig.Game.anim.GetBool("Activity"));
        Assert.Equal([false, false, true], rig.Game.PlayerControls.Select(c => c.Enabled));
        rig.Host.RunSeconds(3.9f);
        Assert.False(rig.Game.Won);
        rig.Host.RunSeconds(0.2f);
        Assert.True(rig.Game.Won);
    }

    [Fact]
    public void A_goal_whose_name_matches_nothing_only_hides_the_button()
    {
        using var rig = new LevelRig(level: 6);
        var bench = rig.Touch(1, "Bench");
        rig.Game.ActionBtn.SetActive(true);

        rig.Game.ActionBtnFun();
        rig.Host.RunSeconds(5f);

        Assert.False(rig.Game.ActionBtn.ActiveSelf);
        Assert.True(bench.ActiveSelf);
        Assert.False(rig.Node.GetChild(2).SceneObject.ActiveSelf);
        // The held items and the particles are children of the character, so this shows that
        // nothing was handed over and no win was celebrated.
        Assert.DoesNotContain(rig.Game.player.Children, t => t.SceneObject.ActiveSelf);
        Assert.False(rig.Game.anim.GetBool("Activity") || rig.Game.Won);
        Assert.Same(rig.Node.GetChild(1), ArrowLookAt.instance!.Target);
    }

    /// <summary>
    /// Maps a test's item name to the object on the character. A name not listed gives the dust bag
    /// instead of failing, so a new item needs its own arm.
    /// </summary>
    static SceneObject Held(LevelRig rig, string item) => item switch
    {
        "Key" => rig.Held.Key,
        "Extinguisher" => rig.Held.Extinguisher,
        "Assignment" => rig.Held.Assignment,
        "Cake" => rig.Held.Cake,
        "Gift" => rig.Held.Gift,
        _ => rig.Held.DustBag,
    };
}
