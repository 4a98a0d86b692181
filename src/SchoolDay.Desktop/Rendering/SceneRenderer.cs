using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Draws the rendering camera's view of the live scene: sky, shadow map, static batches and
/// instanced groups of moving renderers, lit by the sun and the sky, with fog.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly MeshLibrary meshes = new();
    readonly TextureCache textures = new();
    readonly SurfaceShaders shaders = new();
    readonly SkyPass sky = new();
    readonly ParticleRenderer particles = new();
    readonly ShadowMap? shadows;
    readonly StaticBatches statics = new();
    readonly Dictionary<(Platform.Rendering.Mesh, Platform.Rendering.Material, bool), DrawGroup> groups = [];
    readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    readonly List<(StaticBatch Batch, float Key)> ordered = [];
    readonly CasterTracker casters = new();
    readonly List<Light> lamps = [];
    ShadowFit.Fit stillFit;
    ShadowFit.Fit movingFit;
    Frustum stillLight;
    Frustum movingLight;
    bool anyMoving;

    /// <summary>Half the side of the moving map's square, in metres.</summary>
    const float MovingReach = 6f;

    public SceneRenderer(bool shadowsWanted)
    {
        textures.Snapshots = new SnapshotPainter(meshes, shaders, textures).Paint;
        if (shadowsWanted)
        {
            var map = new ShadowMap();
            shadows = map.Valid ? map : null;
            if (!map.Valid)
            {
                Log.Warning("Shadows are off: this graphics driver can't hold the shadow map");
                map.Dispose();
            }
        }
    }

    public int DrawCalls { get; private set; }

    public TextureCache Textures => textures;

    /// <summary>Forget the merged static meshes and the scene's snapshots; the next frame merges the new scene's.</summary>
    public void SceneChanged()
    {
        statics.Invalidate();
        casters.Clear();
        textures.DropSnapshots();
    }

    /// <summary>How many times the still shadow map has been drawn.</summary>
    public int StillShadowDraws => shadows?.StillDraws ?? 0;

    public FrameView? Render(SceneScan scan, int width, int height)
    {
        DrawCalls = 0;
        var camera = scan.Camera;
        if (camera == null)
        {
            DrawTape.Play(() => Raylib.ClearBackground(Raylib_cs.Color.Black));
            return null;
        }

        var view = new FrameView(camera, width, height);
        var settings = RenderSettings.Current;
        var sun = settings.Sun is { IsActiveAndEnabled: true } s ? s : scan.Light;
        var shadowing = shadows != null && sun is { CastShadows: true };
        if (shadowing)
        {
            Fit(view, sun!.Transform.Forward);
        }

        Collect(view, scan.Renderers, shadowing);
        if (shadowing)
        {
            var key = new ShadowMap.StillKey(stillFit.ViewProjection, statics.Version, casters.Version);
            shadows!.Render(key, DrawStillCasters, movingFit.ViewProjection, anyMoving, DrawMovingCasters);
        }

        var clear = camera.Clear == CameraClear.Sky ? SkyPass.Ground(settings) : RaylibColor.From(camera.ClearColor);
        DrawTape.Play(() => Raylib.ClearBackground(clear));

        view.Begin();
        SetShadowLight(shadowing);
        LampChoice.Pick(scan.Lamps, view, ShadowFit.Focus(view, 12f), lamps);
        shaders.Frame.SetLamps(lamps);
        shaders.SetFrame(view, settings, sun);
        DrawOpaque(view);
        if (camera.Clear == CameraClear.Sky)
        {
            sky.Draw(view, settings, sun);
        }

        DrawTransparent(view);
        particles.Draw(view, scan.Particles);
        view.End();
        DrawCalls += sky.DrawCalls;
        return view;
    }

    void Collect(FrameView view, List<MeshRenderer> renderers, bool shadowing)
    {
        statics.Refresh(meshes);
        foreach (var g in groups.Values)
        {
            g.Clear();
        }

        anyMoving = false;
        transparent.Clear();
        foreach (var r in renderers)
        {
            if (statics.Seen(r))
            {
                continue;
            }

            if (r.Material.Color.A < 0.99f)
            {
                if (r.ShadowsOnly)
                {
                    continue;
                }

                transparent.Add((r, Vector3.DistanceSquared(r.Transform.Position, view.Position)));
                continue;
            }

            var key = (r.Mesh, r.Material, r.ReceiveShadows);
            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = new DrawGroup(meshes.Gpu(r.Mesh), r.Material, r.ReceiveShadows);
            }

            var world = r.Transform.LocalToWorld;
            var raylib = ViewMath.ToRaylib(world);
            if (!r.ShadowsOnly && view.Sees(group.Mesh, world))
            {
                group.Transforms.Add(raylib);
            }

            if (shadowing && r.CastShadows)
            {
                Cast(group, r, world, raylib);
            }
        }

        statics.EndWalk();
        casters.EndFrame();
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>Files a caster for the still map or, when it moves, for the moving map, if that map's light reaches it.</summary>
    void Cast(DrawGroup group, MeshRenderer r, Matrix4x4 world, Matrix4x4 raylib)
    {
        var (centre, radius) = FrameView.Sphere(group.Mesh, world);
        if (casters.IsStill(r, world))
        {
            if (stillLight.Sees(centre, radius))
            {
                group.StillCasters.Add(raylib);
            }
        }
        else if (movingLight.Sees(centre, radius))
        {
            group.MovingCasters.Add(raylib);
            anyMoving = true;
        }
    }

    /// <summary>
    /// The still map over the part of the view that gets shadows, the moving map over a small square
    /// around what the camera looks at.
    /// </summary>
    void Fit(FrameView view, Vector3 sun)
    {
        stillFit = ShadowFit.Still(view, sun, ShadowFit.Reach(view), ShadowMap.StillSize);
        movingFit = ShadowFit.Around(ShadowFit.Focus(view, 12f), sun, MovingReach, ShadowMap.MovingSize);
        stillLight = new Frustum(stillFit.ViewProjection);
        movingLight = new Frustum(movingFit.ViewProjection);
    }

    /// <summary>The maps, their matrices, texel sizes and biases for the lit programs.</summary>
    void SetShadowLight(bool shadowing)
    {
        var f = shaders.Frame;
        f.Maps = shadowing ? (shadows!.StillDepth, shadows.MovingDepth) : null;
        if (!shadowing)
        {
            return;
        }

        f.StillMap = ViewMath.ToRaylib(stillFit.ViewProjection);
        f.MovingMap = ViewMath.ToRaylib(movingFit.ViewProjection);
        f.ShadowTexel = new Vector4(1f / ShadowMap.StillSize, 1f / ShadowMap.MovingSize, stillFit.Depth(stillFit.Texel), movingFit.Depth(movingFit.Texel));
        f.NormalOffset = new Vector2(stillFit.Texel * 1.5f, movingFit.Texel * 1.5f);
    }

    void DrawStillCasters()
    {
        foreach (var batch in statics.Batches)
        {
            if (batch.CastShadows && stillLight.Sees(batch.Gpu.Centre, batch.Gpu.Radius))
            {
                DrawCalls += Draw(batch.Gpu, shaders.Depth.Single.Material, Matrix4x4.Identity);
            }
        }

        foreach (var g in groups.Values)
        {
            DrawCalls += DrawMany(g, g.StillCasters, shaders.Depth);
        }
    }

    void DrawMovingCasters()
    {
        foreach (var g in groups.Values)
        {
            DrawCalls += DrawMany(g, g.MovingCasters, shaders.Depth);
        }
    }

    /// <summary>
    /// Near and small things first, so the depth test spares the shading of what they cover; software
    /// GL pays for every shaded pixel. Moving renderers (characters, mostly) go before the room.
    /// </summary>
    void DrawOpaque(FrameView view)
    {
        foreach (var g in groups.Values)
        {
            if (g.Transforms.Count > 0)
            {
                var lit = shaders.Lit.SetMaterial(g.Material, textures, g.ReceiveShadows, instanced: g.Transforms.Count > 1);
                DrawCalls += DrawMany(g, g.Transforms, lit);
            }
        }

        ordered.Clear();
        foreach (var batch in statics.Batches)
        {
            if (view.Frustum.Sees(batch.Gpu.Centre, batch.Gpu.Radius))
            {
                ordered.Add((batch, Vector3.Distance(view.Position, batch.Gpu.Centre) + batch.Gpu.Radius));
            }
        }

        ordered.Sort((a, b) => a.Key.CompareTo(b.Key));
        foreach (var (batch, _) in ordered)
        {
            var lit = shaders.Lit.SetMaterial(batch.Material, textures, batch.ReceiveShadows, instanced: false);
            DrawCalls += Draw(batch.Gpu, lit.Single.Material, Matrix4x4.Identity);
        }
    }

    void DrawTransparent(FrameView view)
    {
        if (transparent.Count == 0)
        {
            return;
        }

        DrawTape.Play(Rlgl.DisableDepthMask);
        foreach (var (r, _) in transparent)
        {
            var gpu = meshes.Gpu(r.Mesh);
            var world = r.Transform.LocalToWorld;
            if (view.Sees(gpu, world))
            {
                var lit = shaders.Lit.SetMaterial(r.Material, textures, r.ReceiveShadows, instanced: false);
                DrawCalls += Draw(gpu, lit.Single.Material, ViewMath.ToRaylib(world));
            }
        }

        DrawTape.Play(() =>
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        });
    }

    static int DrawMany(DrawGroup g, List<Matrix4x4> transforms, ShaderPair pair)
    {
        if (transforms.Count == 0)
        {
            return 0;
        }

        if (transforms.Count == 1)
        {
            return Draw(g.Mesh, pair.Single.Material, transforms[0]);
        }

        if (g.Scratch.Length < transforms.Count)
        {
            g.Scratch = new Matrix4x4[Math.Max(transforms.Count, g.Scratch.Length * 2)];
        }

        transforms.CopyTo(g.Scratch);
        var matrices = DrawTape.Recording ? g.Scratch[..transforms.Count] : g.Scratch;
        var count = transforms.Count;
        var material = pair.Instanced.Material;
        foreach (var part in g.Mesh.Parts)
        {
            DrawTape.Play(() => Raylib.DrawMeshInstanced(part, material, matrices, count));
        }

        return g.Mesh.Parts.Count;
    }

    static int Draw(GpuMesh mesh, Raylib_cs.Material material, Matrix4x4 raylibWorld)
    {
        foreach (var part in mesh.Parts)
        {
            DrawTape.Play(() => Raylib.DrawMesh(part, material, raylibWorld));
        }

        return mesh.Parts.Count;
    }

    public void Dispose()
    {
        statics.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        sky.Dispose();
        particles.Dispose();
        shadows?.Dispose();
    }
}
