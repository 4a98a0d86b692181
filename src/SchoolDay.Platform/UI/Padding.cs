namespace SchoolDay.Platform.UI;

/// <summary>Space inside a layout group's edges, in layout units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}
