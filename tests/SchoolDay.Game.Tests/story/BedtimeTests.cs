/*
 * Checks what the girl wears on her feet in the bedtime and wake-up cutscenes, each played in a
 * full game host. Her shoe renderers stay in place and change material to become socks, so the
 * tests compare materials and don't look for missing objects. Other pieces on her feet are hidden
 * in bed instead. The sleeping test starts its cutscene itself, while the waking test waits for
 * the activity to start it.
 */
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Story;

public sealed class BedtimeTests
{
    /// <summary>She goes to bed in her socks, through the good-night cutscene and as she lies there after it.</summary>
    [Fact]
    public void She_lies_in_bed_in_her_socks()
    {
        using var game = new GamePlayHost(activity: CutsceneShotsTests.ActivityOf(Cutscene.Sleeping));
        game.Host.RunSeconds(0.5f);
        var rig = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        // Inactive renderers are included, so pieces already hidden are found as well.
        var feet = new[] { HumanBone.LeftFoot, HumanBone.RightFoot }.SelectMany(b => rig[b]!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).ToList();
        var shoes = feet.Where(r => r.Name == ShoesOff.ShoePiece).ToList();
        // ToList reads the materials now, before the cutscene. Left lazy, the query would run at
        // the assertion and compare the changed materials with themselves.
        var worn = shoes.Select(r => r.Material).ToList();
        Assert.Equal(2, shoes.Count);
        // Makes sure that some other foot piece is showing beforehand, otherwise the later check
        // that it is hidden would prove nothing.
        Assert.Contains(feet, r => r.Name != ShoesOff.ShoePiece && r.SceneObject.ActiveSelf);

        var cutscenes = TimelineManager.Instance!;
        cutscenes.PlayFromTimelines(Cutscene.Sleeping);
        game.Host.RunSeconds(2f);
        Assert.True(cutscenes.playableDirector.IsPlaying);
        Assert.All(shoes, r => Assert.DoesNotContain(r.Material, worn));
        Assert.All(feet.Where(r => r.Name != ShoesOff.ShoePiece), r => Assert.False(r.IsActiveAndEnabled, $"her {r.Name} shows in bed"));

        // the day ends with her in bed, and her shoes stay off
        Assert.True(game.Host.RunUntil(() => !cutscenes.playableDirector.IsPlaying, 12f));
        Assert.True(game.Host.RunUntil(() => game.Hud.ActivityCompletePanel.ActiveSelf, 3f), "the day doesn't end after the cutscene");
        // Repeated after the activity has completed, since the end of the cutscene could otherwise
        // put her shoes back on while she still lies in bed.
        Assert.All(shoes, r => Assert.DoesNotContain(r.Material, worn));
        Assert.All(feet.Where(r => r.Name != ShoesOff.ShoePiece), r => Assert.False(r.IsActiveAndEnabled, $"her {r.Name} shows in bed"));
    }

    /// <summary>She wakes in the socks she slept in, and has her own shoes on once she is up.</summary>
    [Fact]
    public void She_wakes_up_in_her_socks_and_gets_up_in_her_shoes()
    {
        using var game = new GamePlayHost(activity: CutsceneShotsTests.ActivityOf(Cutscene.WakeUp));
        var rig = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        var shoes = new[] { HumanBone.LeftFoot, HumanBone.RightFoot }.SelectMany(b => rig[b]!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).Where(r => r.Name == ShoesOff.ShoePiece).ToList();
        var cutscenes = TimelineManager.Instance!;
        Assert.True(game.Host.RunUntil(() => cutscenes.playableDirector.IsPlaying, 3f), "the wake-up cutscene doesn't start");
        game.Host.RunSeconds(1f);
        Assert.All(shoes, r => Assert.Equal("Bed socks", r.Material.Name));

        Assert.True(game.Host.RunUntil(() => !cutscenes.playableDirector.IsPlaying, 12f));
        // Leaves a few frames after the cutscene's end for her shoes to be put back on.
        game.Host.RunSeconds(0.2f);
        Assert.All(shoes, r => Assert.NotEqual("Bed socks", r.Material.Name));
    }
}
