using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The sun's depth map over a square around what the camera looks at. What never moves is drawn
/// into a map of its own only when the square or the sun moves; each frame that map is copied and
/// the moving casters are drawn over it, so the scene's bulk is not drawn twice a frame. The square
/// moves in steps of a quarter of its reach, so it seldom moves at all.
/// </summary>
public sealed partial class ShadowMap : IDisposable
{
    public const int Size = 1024;
    const float Distance = 40f;
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;
    const int DepthBit = 0x100;
    const int Texture2D = 0x0DE1;
    const int CompareMode = 0x884C;
    const int CompareToTexture = 0x884E;
    static bool compareReady = true;
    RenderTexture2D target;
    RenderTexture2D still;
    Matrix4x4 stillFor;
    int stillVersion = -1;

    public ShadowMap()
    {
        target = DepthTarget();
        still = DepthTarget();
        Valid = compareReady && Rlgl.FramebufferComplete(target.Id) && Rlgl.FramebufferComplete(still.Id);
        Rlgl.DisableFramebuffer();
    }

    public bool Valid { get; }

    public Texture2D Depth => target.Depth;

    /// <summary>Half the side of the square the map covers, in metres.</summary>
    public float Reach { get; set; } = 9f;

    /// <summary>Depth offset against self-shadowing: about a texel and a half of the square, in the map's depth units.</summary>
    public float Bias => 1.5f * (2f * Reach / Size) / (Distance * 2f);

    /// <summary>The light's view-projection around <paramref name="focus"/>, light travelling along <paramref name="direction"/>.</summary>
    public Matrix4x4 LightViewProjection(Vector3 focus, Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        var upAxis = Vector3.Cross(direction, right);
        var step = Reach / 4f;
        var x = MathF.Round(Vector3.Dot(focus, right) / step) * step;
        var y = MathF.Round(Vector3.Dot(focus, upAxis) / step) * step;
        var snapped = (right * x) + (upAxis * y) + (direction * Vector3.Dot(focus, direction));
        var eye = snapped - (direction * Distance);
        return ViewMath.View(eye, direction, upAxis) * ViewMath.Orthographic(Reach, 1f, Distance * 2f);
    }

    /// <summary>
    /// Redraws the map: the still casters (<paramref name="drawStill"/>) only when the matrix or
    /// <paramref name="stillVersion"/> changed, the moving ones (<paramref name="drawMoving"/>) always.
    /// </summary>
    public void Render(Matrix4x4 lightViewProjection, int stillVersion, Action drawStill, Action drawMoving)
    {
        if (lightViewProjection != stillFor || stillVersion != this.stillVersion)
        {
            (stillFor, this.stillVersion) = (lightViewProjection, stillVersion);
            Pass(still, lightViewProjection, drawStill);
        }

        DrawTape.Play(() =>
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(ReadFramebuffer, still.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
            Blit(0, 0, Size, Size, 0, 0, Size, Size, DepthBit);
            Rlgl.DisableFramebuffer();
        });
        Pass(target, lightViewProjection, drawMoving, clear: false);
    }

    static void Pass(RenderTexture2D into, Matrix4x4 lightViewProjection, Action draw, bool clear = true)
    {
        DrawTape.Play(() =>
        {
            Raylib.BeginTextureMode(into);
            Rlgl.Viewport(0, 0, Size, Size);
            if (clear)
            {
                Raylib.ClearBackground(Raylib_cs.Color.White);
            }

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

    static RenderTexture2D DepthTarget()
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        t.Texture.Width = t.Texture.Height = Size;
        t.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
        t.Depth.Width = t.Depth.Height = Size;
        t.Depth.Format = (PixelFormat)19;
        t.Depth.Mipmaps = 1;
        Rlgl.EnableFramebuffer(t.Id);
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Raylib.SetTextureFilter(t.Depth, TextureFilter.Bilinear);
        Rlgl.EnableTexture(t.Depth.Id);
        compareReady &= TryCompareInSampler();
        Rlgl.DisableTexture();
        return t;
    }

    /// <summary>
    /// The soft edge comes from the sampler comparing depths; where the system's GL library can't be
    /// reached under that name the map is unusable and the scene is drawn without shadows.
    /// </summary>
    static bool TryCompareInSampler()
    {
        try
        {
            TexParameter(Texture2D, CompareMode, CompareToTexture);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The binding declares this one without its parameters, so it is reached directly.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // Raylib sets no depth comparison on a texture, so the GL call is made directly.
    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadRenderTexture(still);
    }
}
