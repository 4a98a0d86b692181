namespace SchoolDay.Platform.Rendering;

public enum TexturePattern
{
    Solid,
    Stripes,
    Checks,
    Dots,
    Gradient,
    File,
    Painted,
}
