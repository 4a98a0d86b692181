using Raylib_cs;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// An off-screen picture without a depth buffer, for the interface's kept layers and text: flat
/// drawing never tests depth, and software GL keeps a depth buffer the picture's size in memory.
/// Let go with <see cref="Raylib.UnloadRenderTexture"/>, like any render texture.
/// </summary>
public static class ColourTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        t.Texture.Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        (t.Texture.Width, t.Texture.Height, t.Texture.Format, t.Texture.Mipmaps) = (width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(t.Id);
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return t;
    }
}
