using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The sun's two depth maps. The still map holds what doesn't move (merged statics and still
/// casters) over the view; it is drawn again only when its key changes: its fit, the statics or the
/// still set. The moving map holds the moving casters in a small square around what the camera
/// looks at; it is drawn again when its key changes, which while characters animate is every frame.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int StillSize = 1536;
    public const int MovingSize = 1024;
    const int DepthComponent = 0x1902;
    const int DepthComponent16 = 0x81A5;
    const int UnsignedShort = 0x1403;
    const int CompareMode = 0x884C;
    const int CompareToTexture = 0x884E;
    static bool compareReady = true;
    RenderTexture2D still;
    RenderTexture2D moving;
    StillKey drawnFor;
    readonly MovingMapKeep movingKeep = new();

    /// <summary>What the still map was drawn from: when any part changes it is drawn again.</summary>
    public readonly record struct StillKey(Matrix4x4 ViewProjection, int StaticVersion, int CasterVersion);

    /// <summary>
    /// What the moving map was drawn from: its fit, the casters' poses (<paramref name="Moves"/>), the
    /// still set (a caster that settles leaves the moving map) and which meshes were filed into it.
    /// </summary>
    public readonly record struct MovingKey(Matrix4x4 ViewProjection, int Moves, int CasterVersion, int Filed);

    public ShadowMap()
    {
        still = DepthTarget(StillSize);
        moving = DepthTarget(MovingSize);
        Valid = compareReady && Rlgl.FramebufferComplete(still.Id) && Rlgl.FramebufferComplete(moving.Id);
        Rlgl.DisableFramebuffer();
    }

    public bool Valid { get; }

    public Texture2D StillDepth => still.Depth;

    public Texture2D MovingDepth => moving.Depth;

    /// <summary>How many times the still map has been drawn: a measure of how well it is kept.</summary>
    public int StillDraws { get; private set; }

    /// <summary>How many times the moving map has been drawn.</summary>
    public int MovingDraws { get; private set; }

    /// <summary>
    /// Draws the still map (<paramref name="drawStill"/>) if <paramref name="key"/> differs from the
    /// one it was last drawn for, and the moving map (<paramref name="drawMoving"/>) when
    /// <see cref="MovingMapKeep"/> says it is due.
    /// </summary>
    public void Render(StillKey key, Action drawStill, MovingKey movingKey, bool anyMoving, Action drawMoving)
    {
        if (key != drawnFor)
        {
            drawnFor = key;
            StillDraws++;
            Pass(still, StillSize, key.ViewProjection, drawStill);
        }

        if (movingKeep.Due(movingKey, anyMoving))
        {
            MovingDraws++;
            Pass(moving, MovingSize, movingKey.ViewProjection, drawMoving);
        }
    }

    static void Pass(RenderTexture2D into, int size, Matrix4x4 lightViewProjection, Action draw)
    {
        DrawTape.Play(() =>
        {
            Raylib.BeginTextureMode(into);
            Rlgl.Viewport(0, 0, size, size);
            Raylib.ClearBackground(Raylib_cs.Color.White);
            Rlgl.SetMatrixProjection(Matrix4x4.Identity);
            Rlgl.SetMatrixModelView(ViewMath.ToRaylib(lightViewProjection));
            Rlgl.EnableDepthTest();
        });
        draw();
        DrawTape.Play(() =>
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Raylib.EndTextureMode();
        });
    }

    static RenderTexture2D DepthTarget(int size)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        t.Texture.Width = t.Texture.Height = size;
        t.Depth.Id = TryDepthTexture(size);
        compareReady &= t.Depth.Id != 0;
        t.Depth.Width = t.Depth.Height = size;
        t.Depth.Format = (PixelFormat)19;
        t.Depth.Mipmaps = 1;
        Rlgl.EnableFramebuffer(t.Id);
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Raylib.SetTextureFilter(t.Depth, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Depth, TextureWrap.Clamp);
        return t;
    }

    /// <summary>
    /// A 16-bit depth texture that compares in the sampler, for the soft edge; 0 where the system's GL
    /// library can't be reached under that name, and the scene is then drawn without shadows. Raylib
    /// makes depth textures 32-bit and sets no comparison, so the GL calls are made directly: over the
    /// at most 130 m a map spans, 16 bits still step finer than a millimetre or two, far under the
    /// bias of a texel, and software GL keeps half the bytes (6.5 MiB less for the two maps).
    /// </summary>
    static unsafe uint TryDepthTexture(int size)
    {
        try
        {
            uint id;
            GlTexture.GenTextures(1, &id);
            Rlgl.EnableTexture(id);
            GlTexture.TexImage2D(GlTexture.Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
            GlTexture.TexParameter(GlTexture.Texture2D, CompareMode, CompareToTexture);
            Rlgl.DisableTexture();
            return id;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(still);
        Raylib.UnloadRenderTexture(moving);
    }
}
