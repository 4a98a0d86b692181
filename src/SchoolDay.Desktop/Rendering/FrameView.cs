/*
 * Derives one frame's view, projection and frustum from a camera and the target's size, so culling
 * and drawing work from the same matrices. Begin and End bracket the 3D draws, both played through
 * DrawTape: Enter saves raylib's projection and sets this view's, and Leave puts the saved one
 * back. Begin must therefore come before End on the same instance.
 */
using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>One frame's camera: its matrices, its frustum, and entering and leaving 3D drawing with them.</summary>
public sealed class FrameView
{
    Matrix4x4 savedProjection;

    public FrameView(Platform.Rendering.Camera camera, int width, int height)
    {
        var t = camera.Transform;
        Position = t.Position;
        Forward = t.Forward;
        Right = t.Right;
        Up = t.Up;
        // A height of 0 counts as 1, so the division stays finite.
        Aspect = width / (float)Math.Max(1, height);
        FieldOfView = camera.FieldOfView;
        Width = width;
        Height = height;
        View = ViewMath.View(Position, Forward, Up);
        Projection = ViewMath.Perspective(camera.FieldOfView, Aspect, camera.Near, camera.Far);
        Frustum = new Frustum(View * Projection);
        // The field of view is in degrees across the height, so π/360 gives half of it in radians:
        // 1080 pixels at 60 degrees give 1080 / (2 * 0.577), about 935.
        PixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }

    /// <summary>How many pixels a metre covers one metre in front of the camera.</summary>
    public float PixelsPerUnitAtOne { get; }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float Aspect { get; }

    public float FieldOfView { get; }

    public int Width { get; }

    public int Height { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Frustum Frustum { get; }

    public bool Sees(GpuMesh mesh, Matrix4x4 world)
    {
        var (centre, radius) = Sphere(mesh, world);
        return Frustum.Sees(centre, radius);
    }

    /// <summary>The bounding sphere of <paramref name="mesh"/> placed by <paramref name="world"/>.</summary>
    public static (Vector3 Centre, float Radius) Sphere(GpuMesh mesh, Matrix4x4 world)
    {
        return (Vector3.Transform(mesh.Centre, world), mesh.Radius * ViewMath.Scale(world));
    }

    public void Begin() => DrawTape.Play(Enter);

    public void End() => DrawTape.Play(Leave);

    void Enter()
    {
        // Flushes what is already batched, so it is drawn with the matrices it was queued under.
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(Projection));
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(View));
        Rlgl.EnableDepthTest();
    }

    void Leave()
    {
        // Draws still in the batch need this view's matrices and depth test, so they go out before
        // either changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
    }
}
