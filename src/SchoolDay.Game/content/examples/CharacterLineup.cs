/*
 * Builds two scenes for looking at the characters. Build sets light, camera and ground, then a
 * front row from Cast and a back row from Movers; BuildPortrait sets one girl before a near
 * camera. Both get their characters from Place, which turns them to face the camera and hands back
 * the Animator, so the caller can turn them again or set a motion afterwards.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>
/// "Character Lineup": the cast side by side on a lawn, each playing an action, to judge the
/// characters' looks and motion from the distance the game's camera sees them at.
/// </summary>
public static class CharacterLineup
{
    public const string SceneName = "Character Lineup";

    /// <summary>"Character Portrait": the girl alone with the camera at her face, to judge the face and the hair close up.</summary>
    public const string PortraitSceneName = "Character Portrait";

    /// <summary>
    /// Action goes to the animator as ActionType, and -1 leaves the character idle. Looks are
    /// functions, so they are made when the scene is built.
    /// </summary>
    static readonly (Func<CharacterLook> Look, int Action)[] Cast =
    [
        (() => CharacterLooks.Teacher, 7),
        (() => CharacterLooks.Classmate(1), 3),
        (() => CharacterLooks.Girl(HairStyle.Bob, shirt: Color.FromHex("#2BB3A3")), 4),
        (() => CharacterLooks.Mother, 8),
        (() => CharacterLooks.Girl(), -1),
        (() => CharacterLooks.Girl(HairStyle.Buns, Color.FromHex("#E0B96A"), Color.FromHex("#D9A27E"), Color.FromHex("#FFC94A")), 0),
        (() => CharacterLooks.Classmate(2), 9),
        (() => CharacterLooks.Girl(HairStyle.Long, Color.FromHex("#1E1E28"), Color.FromHex("#A86F4C"), Color.FromHex("#E2574C")), 1),
        (() => CharacterLooks.Shopkeeper, -1),
    ];

    public static void Build()
    {
        Lighting();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0f, 3.1f, -6.2f);
        cam.Transform.LookAt(new Vector3(0f, 0.55f, 1.3f));
        cam.AddComponent<Camera>().FieldOfView = 44f;
        Shapes.Make(null, "Lawn", Mesh.Plane, new Material("Lawn", Color.FromHex("#7CC36E")), Vector3.Zero, new Vector3(3f, 1f, 3f));
        Shapes.Box(null, "Path", new Material("Path", Color.FromHex("#D9C7A3")), new Vector3(0f, 0.005f, 0f), new Vector3(8.5f, 0.01f, 1.4f));
        for (var i = 0; i < Cast.Length; i++)
        {
            // Centres the row on X = 0 at 0.85 m steps: with nine in the cast, i = 0 stands at
            // -3.4 and i = 8 at 3.4, within the 8.5 m path.
            Place(Cast[i].Look(), Cast[i].Action, new Vector3((i - ((Cast.Length - 1) / 2f)) * 0.85f, 0f, 0f));
        }

        for (var i = 0; i < Movers.Length; i++)
        {
            // The extra 0.425 is half a step, so the back row shows through the gaps of the front
            // one: seven movers run from -2.125 to 2.975. Classmates are numbered from 3 because
            // the front row uses 1 and 2.
            var animator = Place(CharacterLooks.Classmate(i + 3), -1, new Vector3(((i - ((Movers.Length - 1) / 2f)) * 0.85f) + 0.425f, 0f, 1.6f));
            // Replaces the half turn given by Place with a quarter turn, which brings the
            // character side-on.
            animator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            Movers[i](animator);
        }
    }

    public static void BuildPortrait()
    {
        Lighting();
        Shapes.Make(null, "Lawn", Mesh.Plane, new Material("Lawn", Color.FromHex("#7CC36E")), Vector3.Zero, new Vector3(3f, 1f, 3f));
        var girl = Place(CharacterLooks.Girl(), -1, Vector3.Zero);
        // Just short of the half turn that faces the camera: 0.92 of 180 degrees is 165.6, so the
        // face is seen 14.4 degrees off straight.
        girl.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.92f);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0.05f, 1.42f, -0.8f);
        cam.Transform.LookAt(new Vector3(0f, 1.3f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        // The camera is only about 0.8 m from her, so the near plane is set close to keep her face
        // and hair from being cut away.
        camera.Near = 0.05f;
    }

    /// <summary>The back row moves in place, side-on to the camera: walk, run, carry, jump, sit, ride, sleep.</summary>
    static readonly Action<Animator>[] Movers =
    [
        a => a.SetFloat("Forward", 0.5f),
        a => a.SetFloat("Forward", 1f),
        a => a.SetBool("HoldWalk", true),
        a => { a.SetBool("OnGround", false); a.SetFloat("Jump", 3f); },
        a => a.SetBool("Sitting", true),
        a => { a.SetBool("Riding", true); a.SetFloat("reverseSpeed", -1f); },
        a => { a.SetBool("Action", true); a.SetInteger("ActionType", 2); },
    ];

    /// <summary>
    /// Stands a character at the given spot facing -Z, where the cameras are. A negative action
    /// leaves the animator's parameters untouched, which the back row relies on before its own
    /// motion is set.
    /// </summary>
    static Animator Place(CharacterLook look, int action, Vector3 at)
    {
        var character = HumanoidBuilder.Build(look);
        character.Transform.Position = at;
        character.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var animator = character.GetComponent<Animator>()!;
        // Without this a walking or running clip could carry the character out of its place in the
        // row.
        animator.ApplyRootMotion = false;
        // Zero is a real action, used by one of the cast, so only negative numbers mean none.
        if (action >= 0)
        {
            animator.SetBool("Action", true);
            animator.SetInteger("ActionType", action);
        }

        return animator;
    }

    /// <summary>
    /// Overwrites the current render settings and adds a sun, so it is meant to run once per scene.
    /// </summary>
    internal static void Lighting()
    {
        var s = RenderSettings.Current;
        s.SkyTop = Color.FromHex("#8EC9FF");
        s.SkyHorizon = Color.FromHex("#DDEFFF");
        s.AmbientColor = Color.FromHex("#C9D4E6");
        s.AmbientIntensity = 0.75f;
        var sun = new SceneObject("Sun");
        // Aims down and towards +Z, the way the cameras look, so the light falls on the sides
        // turned to the viewer.
        sun.Transform.LookAt(new Vector3(0.45f, -0.7f, 0.55f));
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.9f;
    }
}
