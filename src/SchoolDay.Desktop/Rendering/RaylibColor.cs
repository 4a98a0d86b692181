namespace SchoolDay.Desktop.Rendering;

/// <summary>Conversions between the model's float colours and raylib's bytes.</summary>
public static class RaylibColor
{
    public static Raylib_cs.Color From(Platform.Rendering.Color c) =>
        new(TexturePixels.Byte(c.R), TexturePixels.Byte(c.G), TexturePixels.Byte(c.B), TexturePixels.Byte(c.A));

    public static System.Numerics.Vector3 Rgb(Platform.Rendering.Color c) => new(c.R, c.G, c.B);
}
