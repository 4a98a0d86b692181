using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

using static SchoolDay.Game.Content.Gameplay.Cutscenes.CutsceneScript;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The cutscenes at home: waking up, brushing teeth, breakfast, dinner and going to sleep.</summary>
internal static class HomeCutscenes
{
    /// <summary>Dawn: the alarm on the nightstand rings, she stretches in bed and sits up with a yawn.</summary>
    public static CutsceneScript WakeUp(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.WakeUp, 9, stage, stage.Place("Bed"));
        s.Place(s.Girl, 0, new Vector3(0f, -0.04f, 0.05f));
        s.Girl.Play(SeatedClips.Sleep, 0, 3.2).Play(CutsceneClips.StretchInBed, 3.2, 2.8).Play(CutsceneClips.SitUpInBed, 6, 3);
        Alarm(s, ringing: 3.4);
        // she slept in her socks; the shoes are back on as she gets up at the cutscene's end
        new SceneObject("Shoes Off", s.Content.Transform).AddComponent<ShoesOff>().Wearer = stage.Girl.GetComponent<HumanoidRig>();

        // the bed's place is on the mattress, 0.55 m over the floor: heights here count from there;
        // the stretch is seen from over the foot end, between her arms: from her side they sweep up across her face
        s.Shot(0, 3.2, V(3.3f, 1.45f, 3.1f), V(0.2f, -0.1f, -0.2f), V(2.9f, 1.35f, 2.8f), V(0.1f, -0.05f, -0.3f))
            .Shot(3.2, 6, V(0.35f, 1.35f, 1f), V(0f, 0.2f, -0.55f), V(0.3f, 1.25f, 0.85f), V(0f, 0.2f, -0.55f))
            .Shot(6, 9, V(1.2f, 1.2f, 2.2f), V(0f, 0.3f, -0.4f), V(1f, 0.9f, 1.85f), V(0f, 0.45f, -0.3f));
        return s;
    }

    /// <summary>At the sink, she takes the brush from the cup and brushes, looking in the mirror.</summary>
    public static CutsceneScript ToothBrush(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.ToothBrush, 6, stage, stage.Place("BathroomSink"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(ActionClips.UseObject, 0.1, 1.1).Play(ActionClips.BrushTeeth, 1.2, 4.8);
        var rig = stage.Girl.Rig!;
        var brush = TaskProps.Toothbrush(rig[HumanBone.RightHand]!, rig[HumanBone.Head]!.Find("Smile") ?? rig[HumanBone.Head]!);

        // the brushing task that follows puts its own brush in her hand
        brush.Name = "Cutscene Toothbrush";
        s.Show(brush, 0.9, 6);
        s.Shot(0, 2.4, V(-1.7f, 1.9f, -2.5f), V(0f, 1.1f, 0.4f), V(-1.5f, 1.8f, -2.2f), V(0f, 1.15f, 0.4f))
            .Shot(2.4, 6, V(-1.15f, 1.45f, 0.55f), V(0f, 1.2f, 0.1f), V(-1.1f, 1.45f, 0.45f), V(0f, 1.2f, 0.1f));
        return s;
    }

    /// <summary>Morning in the kitchen: she sits down at the table, her mother cooks at the hob and her father reads the paper across from her.</summary>
    public static CutsceneScript BreakFast(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.BreakFast, 8, stage, stage.Place("DiningChair 1"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(SeatedClips.Sit, 0, 5.4).Play(SeatedClips.Meeting, 5.4, 2.6);
        s.Shot(0, 2.6, V(-1.3f, 1.95f, -1.2f), V(0.9f, 0.9f, 0.6f), V(-1.2f, 1.9f, -1f), V(1f, 0.95f, 0.6f))
            .Shot(2.6, 5.2, V(3.05f, 1.55f, 1.8f), V(3.35f, 1.25f, 0.15f), V(3.05f, 1.5f, 1.65f), V(3.35f, 1.25f, 0.15f))
            .Shot(5.2, 8, V(1.9f, 1.35f, 0.75f), V(-0.1f, 1f, 0.7f), V(1.8f, 1.3f, 0.7f), V(-0.1f, 1f, 0.7f));
        return s;
    }

    /// <summary>Night in the kitchen: her mother serves from the pot, her father and she eat and smile at each other.</summary>
    public static CutsceneScript HaveDinner(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.HaveDinner, 8, stage, stage.Place("DiningChair 2"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(SeatedClips.Eat, 0, 5.6).Play(SeatedClips.Meeting, 5.6, 2.4);
        s.Shot(0, 2.6, V(-1.3f, 2.1f, -1.2f), V(-0.3f, 0.9f, 0.9f), V(-1.2f, 2.05f, -1.05f), V(-0.3f, 0.9f, 0.9f))
            .Shot(2.6, 5.4, V(-1.1f, 1.35f, -0.5f), V(0f, 1f, 0.2f), V(-1f, 1.3f, -0.35f), V(0f, 1f, 0.25f))
            .Shot(5.4, 8, V(-1.2f, 1.55f, 2.6f), V(-0.3f, 1.05f, 0.2f), V(-1.15f, 1.55f, 2.5f), V(-0.3f, 1.05f, 0.2f));
        return s;
    }

    /// <summary>Her mother waves good night from beside the bed and goes out; the camera draws back from the girl asleep.</summary>
    public static CutsceneScript Sleeping(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.Sleeping, 8, stage, stage.Place("Bed"));
        s.Place(s.Girl, 0, LieInBed.InBed);
        s.Girl.Play(SeatedClips.Sleep, 0, 8);
        new SceneObject("Shoes Off", s.Content.Transform).AddComponent<ShoesOff>().Wearer = stage.Girl.GetComponent<HumanoidRig>();

        // where her good-night routine leaves her, so the cutscene picks her up without a jump
        var bedside = DayRoutines.MotherByTheBed;
        var mother = s.Actor(stage.People.AnimatorOf(Cast.Mother));
        s.Place(mother, 0, bedside, -90f);
        mother.Play(CutsceneClips.Wave, 0, 2.6);
        s.Walk(mother, 2.6, 4.4, bedside, new Vector3(1.6f, -0.55f, 3.5f)).Walk(mother, 4.45, 5.3, new Vector3(1.6f, -0.55f, 3.5f), new Vector3(1.6f, -0.55f, 4.6f));
        // from across the foot of the bed, in front of her: from her waving side her hand crossed her face
        s.Shot(0, 2.6, V(-0.5f, 1.3f, 1.9f), V(0.45f, 0.35f, -0.35f), V(-0.45f, 1.25f, 1.7f), V(0.45f, 0.35f, -0.35f))
            .Shot(2.6, 4.4, V(-0.2f, 1.3f, -0.2f), V(1.2f, 0.65f, 0.45f), V(-0.15f, 1.3f, -0.1f), V(1.6f, 0.5f, 3.6f))
            .Shot(4.4, 8, V(1f, 0.6f, 0.2f), V(0f, 0.1f, -0.55f), V(2.6f, 1.4f, 2.2f), V(0f, 0f, -0.3f));
        return s;
    }

    /// <summary>An alarm clock on the nightstand that shakes while it rings.</summary>
    static void Alarm(CutsceneScript s, double ringing)
    {
        var clock = StageProps.Shape(s.Content.Transform, "Alarm Clock", Mesh.Cylinder, Palette.SchoolRed, Vector3.Zero, new Vector3(0.13f, 0.03f, 0.13f), new Vector3(90f, 0f, 0f));
        StageProps.Shape(clock.Transform, "Face", Mesh.Cylinder, Palette.White, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.5f, 0.8f));
        var shake = s.Move(clock);
        var rest = s.At(1.28f, 0.02f, -0.68f);
        for (var t = 0.0; t < ringing; t += 0.08)
        {
            var tilt = (t / 0.08 % 2) < 1 ? 9f : -9f;
            shake.Key(t, rest + new Vector3(0f, 0.01f, 0f), s.Facing(0f) * EulerDegrees.ToQuaternion(90f, 0f, tilt));
        }

        shake.Key(ringing + 0.1, rest, s.Facing(0f) * EulerDegrees.ToQuaternion(90f, 0f, 0f));

        // the bell rings as long as the clock shakes, and a skip past it silences it
        var bell = new SceneObject("Alarm Bell", clock.Transform).AddComponent<AudioSource>();
        (bell.Clip, bell.Loop, bell.PlayWhenCreated) = (SynthClips.AlarmBell, true, true);
        s.Show(bell.SceneObject, 0, ringing + 0.1);
    }
}
