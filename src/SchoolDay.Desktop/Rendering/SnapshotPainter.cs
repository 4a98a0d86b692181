/*
 * Paint turns a texture's snapshot into a finished picture: it draws the card, has DrawParts put
 * the meshes over it, then reads the target back and uploads it as a new texture. DrawParts picks
 * a viewing direction first, because Bounds measures the parts along that view's axes and the
 * camera distance follows from the result. The one studio lighting object is reused, its light
 * direction and eye overwritten for each picture. Paint must run outside any other texture pass,
 * since ending its own returns to the default framebuffer.
 */
using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Takes the pictures of <see cref="Snapshot"/> textures: the parts are drawn lit by a soft studio
/// light into a render target over a rounded card, then read back upright as an ordinary texture.
/// </summary>
public sealed class SnapshotPainter(MeshLibrary meshes, SurfaceShaders shaders, TextureCache textures)
{
    const float FieldOfView = 28f;

    /// <summary>A soft light with no fog, no shadows and no lamps.</summary>
    readonly FrameLighting studio = new()
    {
        LightColor = new Vector3(0.85f),
        SkyAmbient = new Vector3(0.55f, 0.56f, 0.6f),
        GroundAmbient = new Vector3(0.42f, 0.4f, 0.38f),
        FogColor = Vector3.One,
    };

    /// <summary>A key light from above the camera's left shoulder.</summary>
    static readonly Vector3 KeyLight = new(-0.45f, -0.7f, -0.55f);

    public Texture2D Paint(Platform.Rendering.Texture picture)
    {
        var shot = picture.Snapshot!;
        var (w, h) = (picture.Width, picture.Height);
        var target = Raylib.LoadRenderTexture(w, h);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.DrawRectangleRounded(new Rectangle(0, 0, w, h), 0.22f, 10, RaylibColor.From(shot.Card));
        // With no parts there is nothing to frame, so the picture is the bare card.
        if (shot.Parts.Count > 0)
        {
            DrawParts(shot, w / (float)h);
        }

        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // GL keeps render targets bottom row first, so the image read back is upside down until
        // flipped.
        Raylib.ImageFlipVertical(ref image);
        var texture = MipChain.Upload(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    void DrawParts(Snapshot shot, float aspect)
    {
        var front = shot.Facing.Forward with { Y = 0f };
        // A facing straight up or down flattens to almost zero length, which can't be normalised,
        // so +Z stands in.
        front = front.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(front);
        front = Vector3.Transform(front, Quaternion.CreateFromAxisAngle(Vector3.UnitY, shot.Turn * MathF.PI / 180f));
        var towardsEye = Vector3.Normalize(front + new Vector3(0f, 0.3f, 0f));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towardsEye));
        var up = Vector3.Cross(towardsEye, right);
        var (centre, half) = Bounds(shot, right, up, towardsEye);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        // Fits the wider need of width and height, adds 12% margin, and measures from the box's
        // near face. For half sizes of 0.5 and aspect 1: 0.5 / 0.249 * 1.12 + 0.5 is about 2.75.
        var distance = (MathF.Max(half.X / aspect, half.Y) / tan * 1.12f) + half.Z;
        var eye = centre + (towardsEye * distance);
        var view = ViewMath.View(eye, -towardsEye, up);
        var projection = ViewMath.Perspective(FieldOfView, aspect, MathF.Max(distance - (half.Z * 2f), 0.01f), distance + (half.Z * 2f));

        // Flushes the queued card while the 2D matrices still apply.
        Rlgl.DrawRenderBatchActive();
        var saved = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
        // Turns the light with the front, so parts are lit alike whichever way they face.
        var light = Vector3.Transform(KeyLight, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(front.X, front.Z), 0f, 0f));
        studio.ToLight = -Vector3.Normalize(light);
        studio.ViewPosition = eye;
        shaders.Lit.SetFrame(studio);
        foreach (var (renderer, material) in shot.Parts)
        {
            var lit = shaders.Lit.SetMaterial(material, textures, MapsReached.None, instanced: false);
            var world = ViewMath.ToRaylib(renderer.Transform.LocalToWorld);
            foreach (var part in meshes.Gpu(renderer.Mesh).Parts)
            {
                Raylib.DrawMesh(part, lit.Single.Material, world);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(saved);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
    }

    /// <summary>The middle and the half sizes, along the view's right, up and depth, of the box round every part's vertices.</summary>
    (Vector3 Centre, Vector3 Half) Bounds(Snapshot shot, Vector3 right, Vector3 up, Vector3 depth)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (renderer, _) in shot.Parts)
        {
            var world = renderer.Transform.LocalToWorld;
            foreach (var v in meshes.Geometry(renderer.Mesh).Vertices)
            {
                var p = Vector3.Transform(v, world);
                // Projecting onto the view's axes makes the box fit what the camera sees, not the
                // world's axes.
                var along = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, depth));
                min = Vector3.Min(min, along);
                max = Vector3.Max(max, along);
            }
        }

        var mid = (min + max) / 2f;
        // The floor of 0.01 keeps a flat part from bringing the near and far planes together.
        return ((right * mid.X) + (up * mid.Y) + (depth * mid.Z), Vector3.Max((max - min) / 2f, new Vector3(0.01f)));
    }
}
