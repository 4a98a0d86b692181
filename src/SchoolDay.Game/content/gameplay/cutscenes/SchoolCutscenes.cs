using System.Numerics;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

using static SchoolDay.Game.Content.Gameplay.Cutscenes.CutsceneScript;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The cutscenes at school: the reception, the classroom, the computer lab and the yard.</summary>
internal static class SchoolCutscenes
{
    /// <summary>She comes up to the counter and waves; the receptionist, writing on her notepad, says good morning.</summary>
    public static CutsceneScript Recept_Room(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.Recept_Room, 7, stage, stage.Place("ReceptionDesk"));
        s.Walk(s.Girl, 0.2, 1.3, new Vector3(0f, 0f, -0.75f), new Vector3(0f, 0f, -0.05f)).Place(s.Girl, 1.6, new Vector3(0f, 0f, -0.05f), 18f);
        s.Girl.Play(CutsceneClips.Wave, 1.6, 2.4).Play(ActionClips.Talk, 4, 3);
        s.Shot(0, 2.4, V(1.9f, 2f, -2.5f), V(0.2f, 1f, 0.7f), V(1.7f, 1.9f, -2.3f), V(0.2f, 1.05f, 0.7f))
            .Shot(2.4, 4.8, V(-0.8f, 1.75f, -1.5f), V(0.4f, 1.35f, 1.4f), V(-0.75f, 1.75f, -1.4f), V(0.4f, 1.35f, 1.4f))
            .Shot(4.8, 7, V(-2f, 1.6f, -0.6f), V(0.25f, 1.3f, 0.65f), V(-1.9f, 1.55f, -0.5f), V(0.25f, 1.3f, 0.65f));
        return s;
    }

    /// <summary>Morning in the classroom: she comes in past the desks and waves to the class while the teacher writes on the board.</summary>
    public static CutsceneScript Greeting(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.Greeting, 8, stage, stage.Place("Blackboard"));
        s.Walk(s.Girl, 0.2, 2.1, new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 1.4f)).Place(s.Girl, 2.6, new Vector3(0f, 0f, 1.4f), 0f);
        s.Girl.Play(CutsceneClips.Wave, 2.6, 2.4).Play(ActionClips.Happy, 5, 3);
        s.Shot(0, 2.6, V(-0.6f, 2.3f, 5.1f), V(0f, 1.2f, 2.4f), V(-0.5f, 2.2f, 4.9f), V(0f, 1.2f, 1.4f))
            .Shot(2.6, 5.2, V(0f, 1.45f, 3f), V(0f, 1.2f, 1.4f), V(0.05f, 1.45f, 2.85f), V(0f, 1.2f, 1.4f))
            .Shot(5.2, 8, V(-0.8f, 2f, 0.3f), V(1f, 0.75f, 3.3f), V(-0.7f, 2f, 0.35f), V(1f, 0.75f, 3.3f));
        return s;
    }

    /// <summary>At the computers: she types at her screen beside her classmates, and the teacher waits at the front to begin.</summary>
    public static CutsceneScript ComputerLab(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.ComputerLab, 7, stage, stage.Place("LabSeat 1"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(SeatedClips.Write, 0, 7);
        s.Shot(0, 2.4, V(1.5f, 2.5f, -0.5f), V(1.5f, 0.7f, 2.6f), V(1.5f, 2.45f, -0.3f), V(1.5f, 0.7f, 2.6f))
            .Shot(2.4, 4.6, V(1.2f, 1.45f, 0.95f), V(0f, 1f, 0.3f), V(1.1f, 1.4f, 0.9f), V(0f, 1f, 0.3f))
            .Shot(4.6, 7, V(1.4f, 1.55f, 2.25f), V(1.5f, 1.45f, 4.05f), V(1.45f, 1.55f, 2.4f), V(1.5f, 1.45f, 4.05f));
        return s;
    }

    /// <summary>Noon in the yard: the teacher hands out brooms and the class starts sweeping.</summary>
    public static CutsceneScript CleenGround(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.CleenGround, 9, stage, stage.Place("SchoolGround"));
        s.Place(s.Girl, 0, Vector3.Zero);
        // she sweeps as soon as the broom is hers: a cheer with it in hand raised it over her head and her arms across her face
        s.Girl.Play(ActionClips.UseObject, 3.3, 1.1).Play(CutsceneClips.Sweep, 4.4, 4.6);
        var (teacher, hands) = s.Double(PeopleLooks.Teacher, new Vector3(0f, 0f, 1.6f), 180f);
        hands.Play(ActionClips.Talk, 0, 2.6).Play(ActionClips.Give, 2.6, 2).Play(CutsceneClips.Explain, 4.6, 4.4);
        var given = StageProps.HangingBroom(teacher, s.Content.Transform, "Teacher's Broom");
        var taken = StageProps.HangingBroom(stage.Girl, s.Content.Transform, "Girl's Broom");
        var sweeping = StageProps.Hold(stage.Girl, HumanBone.RightHand, StageProps.Broom(s.Content.Transform, "Girl's Sweeping Broom"), new Vector3(0f, -0.05f, 0f));
        s.Show(given, 0, 3.9).Show(taken, 3.9, 4.4).Show(sweeping, 4.4, 9);
        foreach (var (spot, yaw, i) in new[] { (new Vector3(-1.4f, 0f, 0.4f), 30f, 0), (new Vector3(2f, 0f, 1.9f), -120f, 1), (new Vector3(-1.7f, 0f, -0.8f), 120f, 2) })
        {
            var (pupil, sweep) = s.Double(PeopleLooks.Classmates[i], spot, yaw);
            StageProps.Hold(pupil, HumanBone.RightHand, StageProps.Broom(pupil.Transform, "Broom"), new Vector3(0f, -0.05f, 0f));
            sweep.Play(CutsceneClips.Sweep, 0.3 * i, 9);
        }

        // the wide shot takes over once she sweeps: up close, the broom's head swung out of the bottom of the picture
        s.Shot(0, 2.6, V(4.5f, 3f, -5f), V(0f, 1f, 0.6f), V(4f, 2.8f, -4.6f), V(0f, 1f, 0.6f))
            .Shot(2.6, 4.8, V(2.5f, 1.45f, 1f), V(0f, 1.15f, 0.8f), V(2.42f, 1.45f, 0.92f), V(0f, 1.15f, 0.8f))
            .Shot(4.8, 9, V(2.2f, 1.3f, -2.75f), V(0f, 0.7f, 0.2f), V(1.7f, 1.3f, -2.9f), V(0f, 0.7f, 0.2f));
        return s;
    }

    /// <summary>Afternoon in the yard: the teacher explains the hunt to her and her friends; the camera looks round the hiding places; they cheer.</summary>
    public static CutsceneScript DetailsAboutScavengerHunt(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.DetailsAboutScavengerHunt, 10, stage, stage.Place("SchoolGround"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(ActionClips.Think, 2.5, 3).Play(ActionClips.Happy, 8, 2);
        var (teacher, explains) = s.Double(PeopleLooks.Teacher, new Vector3(0f, 0f, 1.7f), 180f);
        explains.Play(ActionClips.Talk, 0, 2.5).Play(CutsceneClips.Explain, 2.5, 5.5).Play(CutsceneClips.Wave, 8, 2);
        StageProps.Hold(teacher, HumanBone.RightHand, StageProps.Shape(s.Content.Transform, "List", Mesh.Cube, Palette.White, Vector3.Zero, new Vector3(0.2f, 0.01f, 0.28f)), new Vector3(0f, -0.06f, 0.06f));
        foreach (var (look, spot, yaw) in new[] { (PeopleLooks.Mia, new Vector3(-0.9f, 0f, 0.25f), 15f), (PeopleLooks.Leo, new Vector3(0.9f, 0f, 0.2f), -15f) })
        {
            var (_, friend) = s.Double(look, spot, yaw);
            friend.Play(ActionClips.Think, 3, 3).Play(ActionClips.Happy, 8, 2);
        }

        s.Shot(0, 2.5, V(-4f, 2.6f, -4.5f), V(0f, 1f, 0.8f), V(-3.6f, 2.5f, -4.2f), V(0f, 1f, 0.8f))
            .Shot(2.5, 5.5, V(0.3f, 1.8f, -1.5f), V(0f, 1.35f, 1.7f), V(0.25f, 1.8f, -1.35f), V(0f, 1.35f, 1.7f))
            .Shot(5.5, 8, V(1.2f, 3.2f, -3.2f), V(0f, 0.9f, 1.2f), V(1.2f, 3.4f, -3.2f), V(-9f, 0.4f, 5f))
            .Shot(8, 10, V(1.5f, 1.5f, 2.9f), V(-0.2f, 1.1f, 0.1f), V(1.55f, 1.5f, 2.8f), V(-0.2f, 1.1f, 0.1f));
        return s;
    }
}
