using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The sun's depth map over a square around what the camera looks at. The square moves in whole
/// texels so shadow edges don't crawl as the camera moves.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;
    const float Distance = 40f;
    RenderTexture2D target;

    public ShadowMap()
    {
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = target.Texture.Height = Size;
        target.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
        target.Depth.Width = target.Depth.Height = Size;
        target.Depth.Format = (PixelFormat)19;
        target.Depth.Mipmaps = 1;
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Valid = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        Raylib.SetTextureFilter(target.Depth, TextureFilter.Point);
    }

    public bool Valid { get; }

    public Texture2D Depth => target.Depth;

    /// <summary>Half the side of the square the map covers, in metres.</summary>
    public float Reach { get; set; } = 9f;

    public float Texel => 1f / Size;

    /// <summary>The light's view-projection around <paramref name="focus"/>, light travelling along <paramref name="direction"/>.</summary>
    public Matrix4x4 LightViewProjection(Vector3 focus, Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        var upAxis = Vector3.Cross(direction, right);
        var step = 2f * Reach / Size;
        var x = MathF.Round(Vector3.Dot(focus, right) / step) * step;
        var y = MathF.Round(Vector3.Dot(focus, upAxis) / step) * step;
        var snapped = (right * x) + (upAxis * y) + (direction * Vector3.Dot(focus, direction));
        var eye = snapped - (direction * Distance);
        return ViewMath.View(eye, direction, upAxis) * ViewMath.Orthographic(Reach, 1f, Distance * 2f);
    }

    /// <summary>Draws the casters into the map; <paramref name="drawCasters"/> issues the draws.</summary>
    public void Render(Matrix4x4 lightViewProjection, Action drawCasters)
    {
        DrawTape.Play(() =>
        {
            Raylib.BeginTextureMode(target);
            Rlgl.Viewport(0, 0, Size, Size);
            Raylib.ClearBackground(Raylib_cs.Color.White);
            Rlgl.SetMatrixProjection(Matrix4x4.Identity);
            Rlgl.SetMatrixModelView(ViewMath.ToRaylib(lightViewProjection));
            Rlgl.EnableDepthTest();
        });
        drawCasters();
        DrawTape.Play(() =>
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Raylib.EndTextureMode();
        });
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
