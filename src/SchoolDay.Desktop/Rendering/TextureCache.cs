using Raylib_cs;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// GPU copies of the model's textures, made on first use; a sweep after a scene change lets go of
/// those the new scene doesn't use.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly SceneCache<Platform.Rendering.Texture, Texture2D> made;

    public TextureCache()
    {
        made = new(Unload);
        var white = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public Texture2D White { get; }

    /// <summary>Takes the pictures of snapshot textures; without one they stay white.</summary>
    public Func<Platform.Rendering.Texture, Texture2D>? Snapshots { get; set; }

    public bool Has(Platform.Rendering.Texture texture) => made.Has(texture);

    /// <summary>Textures with copies made, for the memory they hold.</summary>
    public int Count => made.Count;

    public Texture2D Get(Platform.Rendering.Texture? texture)
    {
        if (texture == null)
        {
            return White;
        }

        if (!made.TryGet(texture, out var gpu))
        {
            made.Set(texture, gpu = Make(texture));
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
            made.Remove(t);
        }
    }

    public void NewScene() => made.NewScene();

    /// <summary>Lets go of the textures neither used since the scene changed nor held by the live scene's materials and images.</summary>
    public void Sweep()
    {
        foreach (var r in SceneObject.FindComponents<MeshRenderer>(includeInactive: true))
        {
            Keep(r.Material.MainTexture);
        }

        foreach (var image in SceneObject.FindComponents<Platform.UI.Image>(includeInactive: true))
        {
            Keep(image.Sprite?.Texture);
        }

        made.Sweep(_ => false);
    }

    void Keep(Platform.Rendering.Texture? texture)
    {
        if (texture != null)
        {
            made.Keep(texture);
        }
    }

    /// <summary>A missing file or snapshot stands in with <see cref="White"/>, which stays.</summary>
    void Unload(Texture2D t)
    {
        if (t.Id != White.Id)
        {
            Raylib.UnloadTexture(t);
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
        made.Clear();
        Raylib.UnloadTexture(White);
    }
}
