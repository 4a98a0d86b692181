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

            var loaded = Raylib.LoadTexture(path);
            Filter(loaded);
            return loaded;
        }

        var pixels = TexturePixels.Rgba(t);
        var image = Raylib.GenImageColor(t.Width, t.Height, Raylib_cs.Color.Blank);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(tex, pixels);
        Filter(tex);
        return tex;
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

    static void Filter(Texture2D tex)
    {
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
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
