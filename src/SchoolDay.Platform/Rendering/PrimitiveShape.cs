namespace SchoolDay.Platform.Rendering;

/// <summary>Unit-sized shapes centred on the origin (a capsule and a cylinder are 2 high, 1 across, like a 1 m box is 1 across).</summary>
public enum PrimitiveShape
{
    None,
    Cube,
    RoundedCube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Quad,
}
