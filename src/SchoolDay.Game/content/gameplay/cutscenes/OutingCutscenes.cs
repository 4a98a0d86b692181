using System.Numerics;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

using static SchoolDay.Game.Content.Gameplay.Cutscenes.CutsceneScript;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The cutscenes where she is served: lunch at the cafe counter, eating with friends, paying at the mall.</summary>
internal static class OutingCutscenes
{
    /// <summary>The cook hands her a tray of lunch over the counter; she takes it, delighted.</summary>
    public static CutsceneScript CafeLunch(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.CafeLunch, 6, stage, stage.Place("CafeCounter"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(ActionClips.UseObject, 2.8, 1.1).Play(CutsceneClips.CarryTray, 3.9, 2.1);

        // between her two hands, at the right one's inner side
        var held = StageProps.Hold(stage.Girl, HumanBone.RightHand, Tray(s, "Girl's Tray"), new Vector3(-0.16f, -0.06f, 0.02f));

        // level however her hand turns, or the lunch would slide off
        var level = held.AddComponent<AimAt>();
        level.Axis = Vector3.UnitY;
        level.Heading = Vector3.UnitY;
        s.Show(held, 3.4, 6);
        s.Shot(0, 2, V(-2.5f, 2f, -3.3f), V(0f, 1.1f, 0.9f), V(-2.3f, 1.95f, -3.1f), V(0f, 1.1f, 0.9f))
            .Shot(2, 4, V(-0.6f, 1.7f, -1.3f), V(0f, 1.4f, 1.5f), V(-0.55f, 1.7f, -1.2f), V(0f, 1.4f, 1.5f))
            // from the friends' side of her, so they are not behind her head as she turns with the tray
            .Shot(4, 6, V(1.3f, 1.5f, 0.3f), V(0f, 1.3f, -0.1f), V(1.25f, 1.5f, 0.25f), V(0f, 1.3f, -0.1f));
        return s;
    }

    /// <summary>At a cafe table beside her friends' one: she eats her lunch while Mia and Leo eat and chat.</summary>
    public static CutsceneScript LunchEating(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.LunchEating, 6, stage, stage.Place(LunchSeat));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(SeatedClips.Eat, 0, 4.2).Play(SeatedClips.Meeting, 4.2, 1.8);
        StageProps.Plate(s.Content.Transform, "Lunch Plate", s.At(0f, 0.8f, 0.42f), Palette.SchoolRed);
        s.Shot(0, 2, V(1.05f, 2.4f, 1.8f), V(-1.3f, 0.8f, -0.6f), V(0.95f, 2.35f, 1.7f), V(-1.3f, 0.8f, -0.6f))
            .Shot(2, 4, V(0.9f, 1.4f, 1.5f), V(0f, 1f, 0.15f), V(0.85f, 1.4f, 1.4f), V(0f, 1f, 0.15f))
            .Shot(4, 6, V(-0.9f, 1.55f, 1.8f), V(-0.9f, 1f, 0.2f), V(-0.85f, 1.55f, 1.7f), V(-0.9f, 1f, 0.2f));
        return s;
    }

    /// <summary>The seat she takes for lunch: at the table beside the one her friends eat at.</summary>
    public const string LunchSeat = "CafeSeat 3";

    /// <summary>Dusk at the mall: she puts her basket on the belt, the cashier rings it up and smiles.</summary>
    public static CutsceneScript MallBilling(CutsceneStage stage)
    {
        var s = new CutsceneScript(Cutscene.MallBilling, 7, stage, stage.Place("MallCounter"));
        s.Place(s.Girl, 0, Vector3.Zero);
        s.Girl.Play(ActionClips.UseObject, 1.8, 1.1).Play(ActionClips.Happy, 5.5, 0.8);
        var carried = StageProps.Hold(stage.Girl, HumanBone.RightHand, Basket(s, "Carried Basket"), new Vector3(0f, -0.12f, 0f));
        var onBelt = Basket(s, "Basket On Belt");
        onBelt.Transform.Position = s.At(0.3f, 0.95f, 0.8f);
        s.Show(carried, 0, 2.6).Show(onBelt, 2.6, 7);
        s.Shot(0, 2.4, V(4.8f, 2.1f, -1f), V(0f, 1f, 0.8f), V(4.4f, 2f, -0.9f), V(0f, 1f, 0.8f))
            .Shot(2.4, 5, V(2f, 1.5f, 0.75f), V(-0.15f, 1.25f, 0.8f), V(1.9f, 1.5f, 0.7f), V(-0.15f, 1.25f, 0.8f))
            .Shot(5, 7, V(1.1f, 1.75f, -1.3f), V(-0.3f, 1.4f, 1.45f), V(1.05f, 1.75f, -1.2f), V(-0.3f, 1.4f, 1.45f));
        return s;
    }

    static SceneObject Tray(CutsceneScript s, string name)
    {
        var tray = new SceneObject(name, s.Content.Transform);
        StageProps.Shape(tray.Transform, "Tray", Mesh.RoundedCube, Palette.Teal, Vector3.Zero, new Vector3(0.36f, 0.02f, 0.26f));
        StageProps.Shape(tray.Transform, "Bowl", Mesh.Sphere, Palette.White, new Vector3(-0.08f, 0.04f, 0f), new Vector3(0.13f, 0.06f, 0.13f));
        StageProps.Shape(tray.Transform, "Bread", Mesh.Sphere, Palette.Sunflower, new Vector3(0.09f, 0.04f, 0.03f), new Vector3(0.1f, 0.06f, 0.08f));
        return tray;
    }

    static SceneObject Basket(CutsceneScript s, string name)
    {
        var basket = new SceneObject(name, s.Content.Transform);
        StageProps.Shape(basket.Transform, "Basket", Mesh.RoundedCube, Palette.SchoolRed, new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.2f, 0.3f));
        StageProps.Shape(basket.Transform, "Milk", Mesh.RoundedCube, Palette.White, new Vector3(-0.1f, 0.24f, 0f), new Vector3(0.08f, 0.16f, 0.08f));
        StageProps.Shape(basket.Transform, "Apple", Mesh.Sphere, Palette.Leaf, new Vector3(0.08f, 0.22f, 0.04f), new Vector3(0.09f, 0.09f, 0.09f));
        return basket;
    }
}
