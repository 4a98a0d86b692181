/*
 * Checks TimelineManager inside a running activity scene, along with a TimelineController that
 * plays a timeline of its own. isTimeLine switches between cutscene and gameplay mode,
 * PlayFromTimelines plays a listed cutscene, and Fading and FadingAuto drive the overlay. Each
 * test starts in a new GamePlayHost after the scene's fade has passed, then advances time and
 * reads cameras, objects, the HUD and the girl's model, which moves between the player's body and
 * the scene root.
 */
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Story;

/// <summary>The cutscene player in the activity scene: cutscene mode and back, playing, skipping and fading.</summary>
public sealed class TimelineManagerTests : IDisposable
{
    // the Brush Teeth activity starts on foot, so nothing of the day plays a cutscene meanwhile
    readonly GamePlayHost game = new(activity: 1);

    /// <summary>Past the scene's own fade out of black.</summary>
    public TimelineManagerTests() => game.Host.RunSeconds(1.2f);

    TimelineManager Cutscenes => TimelineManager.Instance!;

    Animator Girl => game.Controller.GirlModel!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_up_leaves_gameplay_mode_and_each_mode_switches_cameras_objects_hud_and_the_girl()
    {
        var shown = new SceneObject("Shown in cutscenes");
        var hidden = new SceneObject("Hidden in cutscenes");
        Cutscenes.CutscenesShowObject = [shown];
        // The scene's own hidden objects are kept and one is added, whereas the list of shown
        // objects is replaced outright.
        Cutscenes.CutscenesHideObjects = [.. Cutscenes.CutscenesHideObjects, hidden];
        AssertGameplayMode();

        Cutscenes.isTimeLine(true);
        Assert.True(Cutscenes.CutsceneCamera!.SceneObject.ActiveSelf);
        Assert.False(Cutscenes.MainCamera!.SceneObject.ActiveSelf);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.All(Cutscenes.HideUIElement, g => Assert.Equal((0f, false, false), (g.Alpha, g.BlocksRaycasts, g.Interactable)));
        // In cutscene mode the girl's model has no parent, so the player's body cannot carry her
        // along while a timeline moves her.
        Assert.Null(Girl.Transform.Parent);
        Assert.False(game.Controller.Player.SceneObject.GetComponent<FootGrounding>()!.Enabled);
        Assert.True(Girl.Enabled && !game.Controller.Player.Enabled, "the girl's own animator does not take over from the body's");

        Cutscenes.isTimeLine(false);
        // Leaving twice must end in the same state as leaving once, with the girl back under the
        // body as its first child.
        Cutscenes.isTimeLine(false);
        AssertGameplayMode();
        Assert.False(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);
        // The reset follows a moment after leaving the mode and shows here as the player's object
        // being switched off.
        game.Host.RunSeconds(0.15f);
        Assert.False(game.Controller.Player.SceneObject.ActiveSelf, "leaving cutscene mode doesn't reset the player");
    }

    /// <summary>
    /// Gameplay mode means the main camera on, the HUD visible and touchable, and the girl under
    /// the player's body with no offset or rotation. Her own animator is off and foot grounding is
    /// on. It is used both before the first cutscene and after leaving one.
    /// </summary>
    void AssertGameplayMode()
    {
        Assert.True(Cutscenes.MainCamera!.SceneObject.ActiveSelf);
        Assert.False(Cutscenes.CutsceneCamera!.SceneObject.ActiveSelf);
        Assert.All(Cutscenes.HideUIElement, g => Assert.Equal((1f, true, true), (g.Alpha, g.BlocksRaycasts, g.Interactable)));
        Assert.Same(game.Controller.Player.Transform, Girl.Transform.Parent);
        Assert.Equal(0, Girl.Transform.SiblingIndex);
        Assert.Equal(System.Numerics.Vector3.Zero, Girl.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, Girl.Transform.LocalRotation);
        Assert.True(game.Controller.Player.SceneObject.GetComponent<FootGrounding>()!.Enabled);
        Assert.False(Girl.Enabled);
    }

    /// <summary>Skipping leaves the last tenth of a second to play, so the end notification and what the end switches still come, once.</summary>
    [Fact]
    public void A_skip_jumps_to_a_tenth_before_the_end_and_the_cutscene_still_ends_once()
    {
        // Each cutscene's content is a child of AllCutscenesAssets carrying the name of its enum
        // value.
        var content = Cutscenes.AllCutscenesAssets!.Transform.Find(nameof(Cutscene.WakeUp))!.SceneObject;
        var ends = 0;
        // The content may still be inactive before the cutscene plays, so the search has to
        // include inactive objects.
        content.GetComponentInChildren<TimelineEvents>(includeInactive: true)!.OnTimelineEnd.AddListener(() => ends++);
        Cutscenes.PlayFromTimelines(Cutscene.WakeUp);
        game.Host.RunSeconds(0.5f);
        var skip = game.ButtonNamed("SkipCutscene");
        Assert.True(skip.SceneObject.ActiveSelf);

        var body = game.Controller.Player.Transform;
        // Moves the body one unit while the girl is detached. Afterwards she must stand where the
        // body is now, not where it was when the cutscene began.
        body.Position += new System.Numerics.Vector3(0.6f, 0f, 0.8f);
        skip.Click();
        var director = Cutscenes.playableDirector;
        // Compared before any frame runs, so the time is still exactly where the skip put it, and
        // the content is still showing.
        Assert.Equal(director.Duration - 0.1f, director.Time);
        Assert.True(content.ActiveSelf);
        // Longer than the remaining tenth of a second, so the cutscene reaches its own end.
        game.Host.RunSeconds(0.3f);

        Assert.Equal(1, ends);
        Assert.False(content.ActiveSelf);
        Assert.False(skip.SceneObject.ActiveSelf);
        Assert.Same(body, Girl.Transform.Parent);
        Assert.Equal(body.Position, Girl.Transform.Position);
        Assert.True(Cutscenes.MainCamera!.SceneObject.ActiveSelf);
        // Another second would expose an end reported twice.
        game.Host.RunSeconds(1f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_controller_plays_its_own_timeline_and_skips_to_a_fifth_before_its_end_or_logs_without_a_button()
    {
        var controller = new SceneObject("Own cutscene").AddComponent<TimelineController>();
        controller.OverideThisTimeline = new TimelineAsset("own", 6);
        var director = new SceneObject("Own director").AddComponent<TimelinePlayer>();
        // Played without a SkipButton first: the error is logged, yet the timeline runs all the
        // same.
        controller.PlayThisTimeline(director);
        Assert.True(director.IsPlaying);
        Assert.True(Log.Contains(LogLevel.Error, "NoSkipButtton"));

        controller.SkipButton = new SceneObject("Own skip").AddComponent<Button>();
        controller.PlayThisTimeline(director);
        controller.SkipButton.Click();

        // The timeline is 6 seconds long, so the skip lands at 5.8. Nine decimals allow for
        // floating-point rounding.
        Assert.Equal(6 - 0.2, director.Time, 9);
        Assert.False(Cutscenes.CutsceneCamera!.SceneObject.ActiveSelf, "playing its own timeline entered cutscene mode");
    }

    /// <summary>
    /// 12 and 40 both end at HaveDinner, so an index beyond the list is brought back to its last
    /// entry. 3 shows that an index within the list is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(12, nameof(Cutscene.HaveDinner))]
    [InlineData(40, nameof(Cutscene.HaveDinner))]
    [InlineData(3, nameof(Cutscene.Recept_Room))]
    public void An_index_past_the_list_plays_the_last_cutscene(int index, string played)
    {
        Cutscenes.PlayFromTimelines(index);

        Assert.Equal(played, Cutscenes.playableDirector.Asset!.Name);
        Assert.True(Cutscenes.playableDirector.IsPlaying);
    }

    /// <summary>
    /// A negative index is refused even with a full list, rather than raised to 0. With an empty
    /// list there is no last entry to fall back on, so 0 is refused too.
    /// </summary>
    [Theory]
    [InlineData(-1, 13)]
    [InlineData(0, 0)]
    public void A_negative_index_or_an_empty_list_logs_and_plays_nothing(int index, int listed)
    {
        // Taking 13 leaves the list at the length the message reports; taking 0 empties it.
        Cutscenes.Custscens = [.. Cutscenes.Custscens.Take(listed)];

        Cutscenes.PlayFromTimelines(index);

        Assert.False(Cutscenes.playableDirector.IsPlaying);
        Assert.Null(Cutscenes.playableDirector.Asset);
        Assert.True(Log.Contains(LogLevel.Error, $"No cutscene {index} to play: the cutscene list has {listed}"));
    }

    [Fact]
    public void Entering_cutscene_mode_binds_the_girl_to_every_Player_output_and_nothing_else()
    {
        // Two outputs carry the player's stream name with another between them, so binding only
        // the first match, or binding everything, would fail.
        var asset = new TimelineAsset("two girls", 5);
        var first = asset.Animation(TimelineManager.PlayerStream);
        var other = asset.Animation("Teacher");
        var second = asset.Animation(TimelineManager.PlayerStream);
        // The director needs the asset before the mode changes, because entering the mode binds
        // the outputs of what the director holds.
        Cutscenes.playableDirector.Play(asset);

        Cutscenes.isTimeLine(true);

        Assert.Same(Girl, Cutscenes.playableDirector.GetBinding(first));
        Assert.Same(Girl, Cutscenes.playableDirector.GetBinding(second));
        Assert.Null(Cutscenes.playableDirector.GetBinding(other));
    }

    [Fact]
    public void FadingAuto_is_opaque_after_a_second_holds_and_is_clear_a_second_after_blocking_touches_all_the_while()
    {
        var fade = Cutscenes.Fade!;
        Assert.Equal(0f, fade.Alpha);
        // The 2 is the hold between the fades: one second in, two opaque, one out, so the overlay
        // is clear after 4 seconds.
        Cutscenes.FadingAuto(2f);
        var samples = new List<(float Alpha, bool Blocks)>();
        foreach (var wait in new[] { 0.5f, 0.75f, 0.75f, 0.75f, 0.75f, 0.75f })
        {
            game.Host.RunSeconds(wait);
            samples.Add((fade.Alpha, fade.BlocksRaycasts));
        }

        // at 0.5 s, 1.25, 2, 2.75 (the hold), 3.5 (half way back) and 4.25
        Assert.InRange(samples[0].Alpha, 0.45f, 0.55f);
        Assert.All(samples.Skip(1).Take(3), s => Assert.Equal(1f, s.Alpha));
        Assert.InRange(samples[4].Alpha, 0.45f, 0.55f);
        Assert.All(samples.Take(5), s => Assert.True(s.Blocks));
        // At 4.25 s the fade is over, and touches are let through only now.
        Assert.Equal((0f, false), samples[5]);
    }

    /// <summary>A fade started while another runs takes over: one pull on the alpha at a time, and the overlay never keeps blocking.</summary>
    [Fact]
    public void A_second_fade_stops_the_first_so_they_never_fight_and_touches_are_let_through()
    {
        var fade = Cutscenes.Fade!;
        Cutscenes.FadingAuto(2f);
        // Half way through the first fade in, with the overlay already blocking touches.
        game.Host.RunSeconds(0.5f);
        Assert.True(fade.BlocksRaycasts);

        Cutscenes.Fading(0f);
        // A fade takes a second, so the second one is done. At this point, 1.6 s in, the first
        // would have been holding at full opacity, so a clear overlay means it was stopped.
        game.Host.RunSeconds(1.1f);
        Assert.Equal((0f, false), (fade.Alpha, fade.BlocksRaycasts));
        // Runs past the 4 seconds the first fade would have needed in all, so nothing it left
        // behind can still take effect.
        game.Host.RunSeconds(3f);
        Assert.Equal((0f, false), (fade.Alpha, fade.BlocksRaycasts));
    }
}
