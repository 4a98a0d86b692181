using Raylib_cs;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>GPU copies of the model's textures, made on first use.</summary>
public sealed class TextureCache : IDisposable
{
    readonly Dictionary<Platform.Rendering.Texture, Texture2D> made = [];

    public TextureCache()
    {
        var white = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public Texture2D White { get; }

    /// <summary>Takes the pictures of snapshot textures; without one they stay white.</summary>
    public Func<Platform.Rendering.Texture, Texture2D>? Snapshots { get; set; }

    public bool Has(Platform.Rendering.Texture texture) => made.ContainsKey(texture);

    public Texture2D Get(Platform.Rendering.Texture? texture)
    {
        if (texture == null)
        {
            return White;
        }

        if (!made.TryGetValue(texture, out var gpu))
        {
            made[texture] = gpu = Make(texture);
        }

        return gpu;
    }

    Texture2D Make(Platform.Rendering.Texture t)
    {
        if (t.Pattern == TexturePattern.Snapshot)
        {
            return Snapshots?.Invoke(t) ?? White;
        }

        if (t.Pattern == TexturePattern.File)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "content", t.FilePath ?? "");
            if (!File.Exists(path))
            {
                Log.Warning($"Texture '{t.FilePath}' not found");
                return White;
            }

            var file = Raylib.LoadImage(path);
            var loaded = Filtered(file);
            Raylib.UnloadImage(file);
            return loaded;
        }

        return Painted(TexturePixels.Rgba(t), t.Width, t.Height);
    }

    static unsafe Texture2D Painted(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            return Filtered(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>Snapshots picture the scene they were taken in: a new scene takes its own.</summary>
    public void DropSnapshots()
    {
        foreach (var t in made.Keys.Where(k => k.Pattern == TexturePattern.Snapshot).ToList())
        {
            if (made[t].Id != White.Id)
            {
                Raylib.UnloadTexture(made[t]);
            }

            made.Remove(t);
        }
    }

    static Texture2D Filtered(Image image)
    {
        var tex = MipChain.Upload(image);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in made.Values)
        {
            Raylib.UnloadTexture(t);
        }

        Raylib.UnloadTexture(White);
        made.Clear();
    }
}
