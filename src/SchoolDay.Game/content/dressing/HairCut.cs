/*
 * Holds the hair styles as plain data, measured from the middle of a cap 0.356 m wide, with
 * negative Z towards the back of the head. GarmentPieces.Hair turns a style into objects on the
 * head bone, multiplying offsets and sizes by the real cap's width over 0.356 and leaving turns as
 * they are. On a cap 0.178 m wide the factor is 0.5, so an offset of -0.132 becomes -0.066.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>A hair style as the shapes it adds to the cap, so each one reads from across a room.</summary>
internal sealed record HairCut(IReadOnlyList<HairShape> Shapes)
{
    public static HairCut Ponytail { get; } = new(
    [
        new("Knot", Mesh.Sphere, new(0f, 0.04f, -0.132f), new(0.085f)),
        new("BowLoop", Mesh.Sphere, new(-0.048f, 0.059f, -0.167f), new(0.075f, 0.055f, 0.032f), new(0f, 0f, -22f), Ribbon: true),
        new("BowLoop", Mesh.Sphere, new(0.048f, 0.059f, -0.167f), new(0.075f, 0.055f, 0.032f), new(0f, 0f, 22f), Ribbon: true),
        new("BowKnot", Mesh.Sphere, new(0f, 0.055f, -0.173f), new(0.03f), Ribbon: true),
        new("Ponytail", Mesh.Capsule, new(0f, -0.06f, -0.19f), new(0.095f, 0.11f, 0.08f), new(24f, 0f, 0f)),
    ]);

    public static HairCut Bob { get; } = new([new("Bob", Mesh.Sphere, new(0f, -0.055f, -0.007f), new(0.386f, 0.297f, 0.34f))]);

    /// <summary>
    /// The Bob shape is a little smaller than in the Bob style and sits 0.01 further back, with a
    /// capsule hanging behind it for the length.
    /// </summary>
    public static HairCut Long { get; } = new(
    [
        new("Bob", Mesh.Sphere, new(0f, -0.055f, -0.017f), new(0.376f, 0.297f, 0.33f)),
        new("LongBack", Mesh.Capsule, new(0f, -0.195f, -0.06f), new(0.25f, 0.2f, 0.11f), new(10f, 0f, 0f)),
    ]);

    /// <summary>
    /// The 45 degree turns point each tie's axis from the cap to its bun, which lies 0.024 further
    /// out and 0.025 higher than the tie.
    /// </summary>
    public static HairCut Buns { get; } = new(
    [
        new("Bun", Mesh.Sphere, new(-0.112f, 0.09f, -0.007f), new(0.115f)),
        new("Bun", Mesh.Sphere, new(0.112f, 0.09f, -0.007f), new(0.115f)),
        new("BunTie", Mesh.Cylinder, new(-0.088f, 0.065f, -0.002f), new(0.08f, 0.012f, 0.08f), new(0f, 0f, 45f), Ribbon: true),
        new("BunTie", Mesh.Cylinder, new(0.088f, 0.065f, -0.002f), new(0.08f, 0.012f, 0.08f), new(0f, 0f, -45f), Ribbon: true),
    ]);

    public static HairCut Pigtails { get; } = new([.. Side(-1f), .. Side(1f)]);

    /// <summary>
    /// Three mirrored pairs and two curls on the middle line, placed behind the cap's centre so the
    /// face stays free.
    /// </summary>
    public static HairCut Curly { get; } = new(
    [
        .. new Vector3[]
        {
            new(-0.15f, 0f, -0.05f), new(0.15f, 0f, -0.05f), new(-0.12f, 0.1f, -0.08f), new(0.12f, 0.1f, -0.08f),
            new(0f, 0.14f, -0.09f), new(0f, -0.03f, -0.17f), new(-0.1f, -0.09f, -0.12f), new(0.1f, -0.09f, -0.12f),
        }.Select(at => new HairShape("Curl", Mesh.Sphere, at, new Vector3(0.15f))),
    ]);

    /// <summary>
    /// Takes -1 or 1 and mirrors the X offsets and the turns with it: the pigtail at 0.2 turned 10
    /// degrees becomes -0.2 and -10.
    /// </summary>
    static HairShape[] Side(float side) =>
    [
        new("TailKnot", Mesh.Sphere, new(0.17f * side, -0.02f, -0.06f), new(0.08f)),
        new("Pigtail", Mesh.Capsule, new(0.2f * side, -0.14f, -0.07f), new(0.085f, 0.12f, 0.085f), new(0f, 0f, 10f * side)),
        new("TailBow", Mesh.Sphere, new(0.175f * side, 0.015f, -0.03f), new(0.065f, 0.045f, 0.03f), new(0f, 35f * side, 0f), Ribbon: true),
    ];
}
