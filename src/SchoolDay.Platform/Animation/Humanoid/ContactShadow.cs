using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// A soft dark disc on the floor under a character, so one standing in a room (where the sun's shadow
/// doesn't reach and the lamps throw none) stands on the floor instead of floating over it. It follows
/// the hips over whatever floor is under them (stairs, a kerb), shrinks and fades as the character rises
/// off it in a jump, and gives way when the hips come down close to what is under them (sitting on a
/// seat, lying in bed), so it never lies on a bedspread. Out under a shadow-throwing sun the real shadow
/// is there already: the disc goes faint as the sun grows strong. The soft edge is a painted fade from
/// the middle out, so close up it reads as a shadow and not as rings.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>How far below the hips a floor is looked for.</summary>
    public const float Reach = 3f;

    /// <summary>Just above the floor, over a rug lying on it, so the disc never fights the floor for its pixels.</summary>
    public const float Lift = 0.03f;

    /// <summary>The darkest the disc's middle gets, indoors on the floor.</summary>
    public const float Darkness = 0.55f;

    /// <summary>What's left of it under a full sun that throws the character's own shadow.</summary>
    public const float UnderSun = 0.12f;

    static readonly Lazy<Mesh> SharedDisc = new(Disc);

    /// <summary>Black, opaque in the middle and fading smoothly to nothing at the rim.</summary>
    static readonly Lazy<Texture> SharedFade = new(() => Texture.Painted("contact shadow fade", 64, 64, Fade));

    /// <summary>The layers a floor is found on: the world's, not other characters.</summary>
    public int GroundMask = Layers.Everything;

    /// <summary>The disc's radius standing, in metres.</summary>
    public float Radius = 0.3f;

    MeshRenderer? renderer;
    Material? shade;
    HumanoidRig? rig;
    Transform? disc;

    /// <summary>The disc's shared round mesh of radius 1, facing up, its picture spread across it.</summary>
    public static Mesh DiscMesh => SharedDisc.Value;

    /// <summary>How dark the middle is now, and the disc's radius in metres; both 0 while hidden.</summary>
    public (float Darkness, float Radius) Now { get; private set; }

    /// <summary>Where the disc's middle lies now.</summary>
    public Vector3 Centre => disc?.Position ?? Transform.Position;

    /// <summary>
    /// Puts a contact shadow under the character built at <paramref name="character"/> (the object with its
    /// rig), a fifth of its height across each way from the middle.
    /// </summary>
    public static ContactShadow Under(SceneObject character, int groundMask)
    {
        var shadow = character.AddComponent<ContactShadow>();
        shadow.GroundMask = groundMask;
        shadow.Radius = 0.2f * (character.GetComponent<HumanoidRig>()?.Height ?? 1.55f);
        return shadow;
    }

    /// <summary>
    /// How dark (0..1 of <see cref="Darkness"/>) and how big (share of the radius) the disc is with the hips
    /// <paramref name="hipsAboveFloor"/> over the floor when they stand <paramref name="standingHips"/> high.
    /// </summary>
    public static (float Strength, float Size) Shape(float hipsAboveFloor, float standingHips)
    {
        var ratio = hipsAboveFloor / MathF.Max(standingHips, 0.01f);
        var rise = MathF.Max(0f, hipsAboveFloor - standingHips);
        var airborne = 1f / (1f + (3f * rise));
        var low = SmoothStep(0.25f, 0.8f, ratio);
        return (airborne * low, (1f / (1f + rise)) * (0.6f + (0.4f * low)));
    }

    /// <summary>How much of the disc a place keeps: all of it in a room, little under a strong sun.</summary>
    public static float LightShare(bool indoors, Light? sun)
    {
        if (indoors || sun == null)
        {
            return 1f;
        }

        var t = Math.Clamp(sun.Intensity / 0.8f, 0f, 1f);
        return 1f + ((UnderSun - 1f) * t);
    }

    protected internal override void OnStart()
    {
        rig = GetComponent<HumanoidRig>();
        var holder = new SceneObject("Contact Shadow", Transform) { Layer = SceneObject.Layer };
        disc = holder.Transform;
        renderer = holder.AddComponent<MeshRenderer>();
        shade = new Material($"{Name} contact shadow", new Color(0f, 0f, 0f, 0f)) { MainTexture = SharedFade.Value };
        (renderer.Mesh, renderer.Material, renderer.CastShadows, renderer.ReceiveShadows) = (DiscMesh, shade, false, false);

        OnLateUpdate();
    }

    protected internal override void OnLateUpdate()
    {
        if (disc == null)
        {
            return;
        }

        var hips = rig?[HumanBone.Hips]?.Position ?? Transform.Position;
        var floor = PhysicsQuery.Raycast(hips, -Vector3.UnitY, out var hit, Reach, GroundMask, includeTriggers: false) ? hit.Point.Y : Transform.Position.Y;
        var standing = (rig?.Height ?? 1.55f) * HumanoidBuilder.HipsShare;
        var (strength, size) = Shape(hips.Y - floor, standing);
        strength *= LightShare(SceneLights.Indoors(hips), SceneLights.ShadowingSun());
        disc.SetPositionAndRotation(new Vector3(hips.X, floor + Lift, hips.Z), Quaternion.Identity);
        disc.LocalScale = new Vector3(Radius * size) / Transform.LossyScale;
        var darkness = strength * Darkness;
        Now = darkness > 0.01f ? (darkness, Radius * size) : (0f, 0f);
        Shade(darkness);
    }

    void Shade(float darkness)
    {
        renderer!.Enabled = darkness > 0.01f;
        if (MathF.Abs(shade!.Color.A - darkness) > 0.002f)
        {
            shade.Color = new Color(0f, 0f, 0f, darkness);
        }
    }

    /// <summary>The fade's alpha at a point of the picture: full to a quarter of the way out, then easing to nothing at the rim.</summary>
    static Color Fade(float u, float v)
    {
        var r = 2f * Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f));
        return new Color(0f, 0f, 0f, 1f - SmoothStep(0.25f, 1f, r));
    }

    static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    static Mesh Disc()
    {
        const int Segments = 20;
        var vertices = new Vector3[Segments + 1];
        var uvs = new Vector2[Segments + 1];
        var indices = new int[Segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var (sin, cos) = MathF.SinCos(a);
            vertices[i + 1] = new Vector3(cos, 0f, sin);
            uvs[i + 1] = new Vector2(0.5f + (0.5f * cos), 0.5f + (0.5f * sin));

            // counter-clockwise seen from above, so the face looks up
            (indices[i * 3], indices[(i * 3) + 1], indices[(i * 3) + 2]) = (0, ((i + 1) % Segments) + 1, i + 1);
        }

        return new Mesh("contact shadow disc", vertices, Enumerable.Repeat(Vector3.UnitY, Segments + 1).ToArray(), indices, uvs);
    }
}
