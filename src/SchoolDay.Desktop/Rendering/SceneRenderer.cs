using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Draws the rendering camera's view of the live scene: shadow maps, static batches, moving
/// renderers and the sky, lit by the sun, the sky and the rooms' lamps, with fog. Moving renderers
/// of flat colour share one instanced draw per mesh and detail level, whatever their colour; what
/// is small on screen is drawn coarser, and what is smaller than a pixel not at all.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Half the side of the moving map's square, in metres.</summary>
    const float MovingReach = 6f;

    /// <summary>Frames after a scene change before the old scene's meshes and textures go: the new scene's first frames, its interface's too, mark what it uses.</summary>
    const int SweepFrames = 60;

    readonly MeshLibrary meshes = new();
    readonly TextureCache textures = new();
    readonly SurfaceShaders shaders = new();
    readonly SkyPass sky = new();
    readonly ParticleRenderer particles = new();
    readonly ShadowMap? shadows;
    readonly SceneTarget target;
    readonly StaticBatches statics = new();
    /// <summary>Textured renderers by mesh, material, whether they take shadows and whether they dress a person.</summary>
    readonly Dictionary<(GpuMesh, Platform.Rendering.Material, bool, bool), DrawGroup> groups = [];
    readonly Dictionary<(GpuMesh, bool), DrawGroup> packed = [];

    /// <summary>See-through renderers of one flat mesh in a row, drawn together; <see cref="seeThroughRun"/> is the run being gathered.</summary>
    readonly Dictionary<(GpuMesh, bool), DrawGroup> seeThrough = [];
    DrawGroup? seeThroughRun;
    readonly Dictionary<GpuMesh, DrawGroup> stillCasters = [];
    readonly MergedMovers movingMerge = new(lit: false);

    /// <summary>This frame's small flat-coloured renderers in view, by whether they take shadows, each put into one mesh.</summary>
    readonly MergedMovers litReceiving = new(lit: true);
    readonly MergedMovers litRest = new(lit: true);

    /// <summary>Casters whose both faces throw the shadow (open sheets: fan blades, signs), drawn without face culling.</summary>
    readonly Dictionary<GpuMesh, DrawGroup> twoSidedStill = [];
    readonly Dictionary<GpuMesh, DrawGroup> twoSidedMoving = [];
    readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    readonly List<(StaticBatch Batch, MapsReached Maps, float Key)> ordered = [];
    readonly CasterTracker casters = new();
    readonly RoomView rooms = new();
    readonly List<Light> lamps = [];
    readonly List<Light> fills = [];
    Prepared? prepared;
    ShadowFit.Fit stillFit;
    ShadowFit.Fit movingFit;
    Frustum stillLight;
    Frustum movingLight;

    /// <summary>The maps' boxes while the sun casts shadows this frame.</summary>
    ShadowReach? reach;
    bool anyMoving;
    int sweepIn;
    int movingFiled;

    public SceneRenderer(bool shadowsWanted, bool smoothStretch)
    {
        target = new SceneTarget(smoothStretch);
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

    /// <summary>Triangles sent this frame, shadow passes included.</summary>
    public int Triangles { get; private set; }

    public TextureCache Textures => textures;

    /// <summary>How many times the still shadow map has been drawn.</summary>
    public int StillShadowDraws => shadows?.StillDraws ?? 0;

    public int MovingShadowDraws => shadows?.MovingDraws ?? 0;

    /// <summary>
    /// Forget the merged static meshes, the casters and the scene's snapshots; the next frame takes
    /// the new scene's. What the old scene alone used goes a little later (<see cref="SweepFrames"/>).
    /// </summary>
    public void SceneChanged()
    {
        meshes.NewScene();
        textures.NewScene();
        sweepIn = SweepFrames;
        statics.Invalidate();
        casters.Clear();
        textures.DropSnapshots();
        groups.Clear();
        packed.Clear();
        seeThrough.Clear();
        stillCasters.Clear();
        movingMerge.Clear();
        twoSidedStill.Clear();
        twoSidedMoving.Clear();
    }

    /// <summary>
    /// Culls and files the scene for its next frame over a window of <paramref name="width"/> by
    /// <paramref name="height"/>: the work of the main thread alone, which the window's loop does
    /// while the driver's threads still draw the last frame.
    /// </summary>
    public void Prepare(SceneScan scan, int width, int height)
    {
        prepared = null;
        if (scan.Camera is not { } camera)
        {
            return;
        }

        var view = new FrameView(camera, width, height);
        var settings = RenderSettings.Current;
        var sun = settings.Sun is { IsActiveAndEnabled: true } s ? s : scan.Light;
        var shadowing = shadows != null && sun is { CastShadows: true };
        reach = null;
        if (shadowing)
        {
            Fit(view, sun!.Transform.Forward);
        }

        rooms.Begin(view.Position, 2f * camera.Near, scan.Lamps);
        Collect(view, scan.Renderers, shadowing);
        prepared = new Prepared(view, camera, settings, sun, shadowing);
    }

    /// <summary>Draws the prepared view at <paramref name="scale"/> of the window's side.</summary>
    public FrameView? Render(SceneScan scan, float scale = 1f)
    {
        (DrawCalls, Triangles) = (0, 0);
        if (sweepIn > 0 && --sweepIn == 0)
        {
            Sweep();
        }

        if (prepared is not var (view, camera, settings, sun, shadowing))
        {
            DrawTape.Play(() => Raylib.ClearBackground(Raylib_cs.Color.Black));
            return null;
        }

        prepared = null;
        if (shadowing)
        {
            var key = new ShadowMap.StillKey(stillFit.ViewProjection, statics.Version, casters.Version);
            var movingKey = new ShadowMap.MovingKey(movingFit.ViewProjection, casters.Moves, casters.Version, movingFiled);
            shadows!.Render(key, DrawStillCasters, movingKey, anyMoving, DrawMovingCasters);
        }

        var clear = camera.Clear == CameraClear.Sky ? SkyPass.Ground(settings) : RaylibColor.From(camera.ClearColor);
        target.Begin(view.Width, view.Height, scale);
        DrawTape.Play(() => Raylib.ClearBackground(clear));

        view.Begin();
        SetShadowLight(shadowing);
        LampChoice.Pick(scan.Lamps, view, ShadowFit.Focus(view, 12f), lamps, fills, rooms);
        shaders.Frame.SetLamps(lamps);
        shaders.Frame.SetFills(fills);
        shaders.SetFrame(view, settings, sun);
        DrawOpaque(view);
        if (camera.Clear == CameraClear.Sky)
        {
            sky.Draw(view, settings, sun);
        }

        DrawTransparent(view);
        particles.Draw(view, scan.Particles);
        view.End();
        target.End();
        DrawCalls += sky.DrawCalls;
        return view;
    }

    /// <summary>Between frames, with nothing of the last one still to draw.</summary>
    void Sweep()
    {
        var (meshCount, textureCount) = (meshes.Count, textures.Count);
        meshes.Sweep();
        textures.Sweep();
        Log.Info($"After the scene change {meshCount - meshes.Count} meshes and {textureCount - textures.Count} textures were let go; {meshes.Count} and {textures.Count} stay");
    }

    void Collect(FrameView view, List<MeshRenderer> renderers, bool shadowing)
    {
        statics.Refresh(meshes);
        Clear(groups.Values);
        Clear(packed.Values);
        Clear(stillCasters.Values);
        movingMerge.Clear();
        litReceiving.Clear();
        litRest.Clear();
        Clear(twoSidedStill.Values);
        Clear(twoSidedMoving.Values);
        anyMoving = false;
        movingFiled = 0;
        transparent.Clear();
        NoteCutAway(renderers);
        foreach (var r in renderers)
        {
            if (statics.Seen(r))
            {
                continue;
            }

            if (r.Material.Color.A < 0.99f)
            {
                if (!r.ShadowsOnly)
                {
                    transparent.Add((r, Vector3.DistanceSquared(r.Transform.Position, view.Position)));
                }

                continue;
            }

            var world = r.Transform.LocalToWorld;
            var (localCentre, localRadius) = meshes.Bounds(r.Mesh);
            var centre = Vector3.Transform(localCentre, world);
            var radius = localRadius * ViewMath.Scale(world);
            var raylib = ViewMath.ToRaylib(world);
            var level = DetailLevels.InView(view, centre, radius);
            if (!r.ShadowsOnly && level != DetailLevels.Hidden && rooms.Sees(centre, radius))
            {
                Add(r, level, world, raylib);
            }

            if (shadowing && r.CastShadows)
            {
                // a caster just out of view can still throw its shadow into it
                Cast(r, world, raylib, centre, radius, DetailLevels.Level(radius, Vector3.Distance(centre, view.Position), view));
            }
        }

        statics.EndWalk();
        casters.EndFrame();
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>A piece of the camera's room that is cut away opens the room: what is behind it shows.</summary>
    void NoteCutAway(List<MeshRenderer> renderers)
    {
        if (!rooms.Active)
        {
            return;
        }

        foreach (var r in renderers)
        {
            if (r.ShadowsOnly)
            {
                rooms.Cut(r.Transform.Position);
            }
        }
    }

    static void Clear(IEnumerable<DrawGroup> all)
    {
        foreach (var g in all)
        {
            g.Transforms.Clear();
        }
    }

    /// <summary>Files a renderer in view: with its colour in its matrix when its material is flat, else by material.</summary>
    void Add(MeshRenderer r, int level, Matrix4x4 world, Matrix4x4 raylib)
    {
        var m = r.Material;
        var person = RenderSlot.Of(r).Person;
        if (!LitShaders.Packs(m))
        {
            var textured = meshes.Gpu(r.Mesh, level);
            Group(groups, (textured, m, r.ReceiveShadows, person), textured, m, r.ReceiveShadows, person).Transforms.Add(raylib);
            return;
        }

        var packing = Pack(raylib, m, person);
        var flat = meshes.Entry(r.Mesh).Welded(level, MeshUse.Flat);
        if (flat.Vertices.Length <= MergedMovers.MostVertices)
        {
            (r.ReceiveShadows ? litReceiving : litRest).Add(flat, world, new Vector4(packing.M41, packing.M42, packing.M43, packing.M44));
            return;
        }

        var gpu = meshes.Gpu(r.Mesh, level, MeshUse.Flat);
        Group(packed, (gpu, r.ReceiveShadows), gpu, null, r.ReceiveShadows).Transforms.Add(packing);
    }

    static DrawGroup Group<TKey>(Dictionary<TKey, DrawGroup> into, TKey key, GpuMesh mesh, Platform.Rendering.Material? material, bool receiveShadows, bool person = false)
        where TKey : notnull
    {
        if (!into.TryGetValue(key, out var g))
        {
            into[key] = g = new DrawGroup(mesh, material, receiveShadows) { Person = person };
        }

        return g;
    }

    /// <summary>The material's surface in the matrix's spare bottom row, marked when it dresses a person.</summary>
    static Matrix4x4 Pack(Matrix4x4 raylib, Platform.Rendering.Material m, bool person)
    {
        var s = LitShaders.Surface(m) + (person ? new Vector4(0f, 0f, 0f, LitShaders.PersonMark) : Vector4.Zero);
        (raylib.M41, raylib.M42, raylib.M43, raylib.M44) = (s.X, s.Y, s.Z, s.W);
        return raylib;
    }

    /// <summary>
    /// Files a caster for the still map or, when it moves, for the moving map, if that map's light
    /// reaches it. Shadows take a coarser copy than the view: their edges are soft anyway.
    /// </summary>
    void Cast(MeshRenderer r, Matrix4x4 world, Matrix4x4 raylib, Vector3 centre, float radius, int sizeLevel)
    {
        if (casters.IsStill(r, world))
        {
            if (stillLight.Sees(centre, radius))
            {
                var gpu = meshes.Gpu(r.Mesh, Math.Max(DetailLevels.ForProp(radius), 1), MeshUse.Depth);
                Group(r.TwoSidedShadows ? twoSidedStill : stillCasters, gpu, gpu, null, false).Transforms.Add(raylib);
            }
        }
        else if (sizeLevel != DetailLevels.Hidden && movingLight.Sees(centre, radius))
        {
            var level = Math.Min(sizeLevel + 1, DetailLevels.Coarsest);
            if (r.TwoSidedShadows)
            {
                var gpu = meshes.Gpu(r.Mesh, level, MeshUse.Depth);
                Group(twoSidedMoving, gpu, gpu, null, false).Transforms.Add(raylib);
                movingFiled = HashCode.Combine(movingFiled, gpu);
            }
            else
            {
                var geometry = meshes.Entry(r.Mesh).Welded(level, MeshUse.Depth);
                movingMerge.Add(geometry, world);

                // with no pose changed, what is filed changes only with the detail level or the light's reach
                movingFiled = HashCode.Combine(movingFiled, geometry);
            }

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
        reach = new ShadowReach(stillLight, movingLight, 1.5f * MathF.Max(stillFit.Texel, movingFit.Texel));
    }

    /// <summary>The maps a receiver with these bounds can lie in; with the sun casting no shadow, the lit builds look up none anyway.</summary>
    MapsReached Maps(bool receives, Vector3 centre, float radius) =>
        !receives ? MapsReached.None : reach is { } r ? r.Of(centre, radius) : MapsReached.Both;

    static MapsReached Maps(bool receives) => receives ? MapsReached.Both : MapsReached.None;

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
                Draw(batch.Depth, shaders.Depth.Single.Material, Matrix4x4.Identity);
            }
        }

        foreach (var g in stillCasters.Values)
        {
            DrawCasters(g);
        }

        DrawTwoSided(twoSidedStill);
    }

    void DrawMovingCasters()
    {
        DrawCalls += movingMerge.Draw(shaders.Depth.Single.Material);
        Triangles += movingMerge.Triangles;
        DrawTwoSided(twoSidedMoving);
    }

    void DrawTwoSided(Dictionary<GpuMesh, DrawGroup> casters)
    {
        var culling = true;
        foreach (var g in casters.Values)
        {
            if (g.Transforms.Count > 0 && culling)
            {
                DrawTape.Play(Rlgl.DisableBackfaceCulling);
                culling = false;
            }

            DrawCasters(g);
        }

        if (!culling)
        {
            DrawTape.Play(Rlgl.EnableBackfaceCulling);
        }
    }

    /// <summary>
    /// Near and small things first, so the depth test spares the shading of what they cover; software
    /// GL pays for every shaded pixel. Moving renderers (characters, mostly) go before the room.
    /// </summary>
    void DrawOpaque(FrameView view)
    {
        // by program: the shadow receivers, then the rest
        foreach (var receive in (ReadOnlySpan<bool>)[true, false])
        {
            // a program is fetched only for what there is to draw: each build the GL library
            // compiles costs it megabytes, and a scene without people needs neither
            var merged = receive ? litReceiving : litRest;
            if (merged.Count > 0)
            {
                DrawCalls += merged.Draw(shaders.Lit.BakedMovers(Maps(receive)).Material);
                Triangles += merged.Triangles;
            }

            foreach (var g in packed.Values)
            {
                if (g.ReceiveShadows == receive)
                {
                    DrawMany(g, shaders.Lit.Packed(Maps(receive)).Material);
                }
            }
        }

        foreach (var g in groups.Values)
        {
            if (g.Transforms.Count > 0)
            {
                var instanced = g.Transforms.Count > 1;
                var lit = shaders.Lit.SetMaterial(g.Material!, textures, Maps(g.ReceiveShadows), instanced, g.Person);
                if (instanced)
                {
                    DrawMany(g, lit.Instanced.Material);
                }
                else
                {
                    Draw(g.Mesh, lit.Single.Material, g.Transforms[0]);
                }
            }
        }

        ordered.Clear();
        foreach (var batch in statics.Batches)
        {
            if (view.Frustum.Sees(batch.Gpu.Centre, batch.Gpu.Radius) && rooms.Sees(batch))
            {
                var maps = Maps(batch.ReceiveShadows, batch.Gpu.Centre, batch.Gpu.Radius);
                ordered.Add((batch, maps, OrderKey(batch, maps, view.Position)));
            }
        }

        ordered.Sort((a, b) => a.Key.CompareTo(b.Key));
        foreach (var (batch, maps, _) in ordered)
        {
            var program = batch.Material is { } m ? shaders.Lit.SetMaterial(m, textures, maps, instanced: false).Single : shaders.Lit.Baked(maps);
            Draw(batch.For(view.Position), program.Material, Matrix4x4.Identity);
        }
    }

    /// <summary>
    /// Batches by program (the flat ones, then the textured; by the maps they look up), each run near
    /// to far: a program switch costs the one thread that sets up draws more than a shaded pixel here
    /// and there. Floors and posters, the textured ones, lie under or on what the flat ones cover anyway.
    /// </summary>
    static float OrderKey(StaticBatch batch, MapsReached maps, Vector3 eye) =>
        (batch.Material != null ? 40000f : 0f) + ((3 - (int)maps) * 10000f) + Vector3.Distance(eye, batch.Gpu.Centre) + batch.Gpu.Radius;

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
            if (!view.Sees(gpu, world) || !SeenPastWalls(gpu, world))
            {
                continue;
            }

            // a run of the same flat mesh one after another (a character's nested contact discs) is
            // one instanced draw: keeping to the sorted order, nothing blends differently
            var run = seeThroughRun;
            var packs = LitShaders.PacksSeeThrough(r.Material);
            if (run != null && (!packs || run.Mesh != gpu || run.ReceiveShadows != r.ReceiveShadows))
            {
                EndRun();
            }

            if (packs)
            {
                seeThroughRun ??= Group(seeThrough, (gpu, r.ReceiveShadows), gpu, null, r.ReceiveShadows);
                seeThroughRun.Transforms.Add(PackSeeThrough(ViewMath.ToRaylib(world), r.Material));
                continue;
            }

            var (centre, radius) = FrameView.Sphere(gpu, world);
            var lit = shaders.Lit.SetMaterial(r.Material, textures, Maps(r.ReceiveShadows, centre, radius), instanced: false);
            Draw(gpu, lit.Single.Material, ViewMath.ToRaylib(world));
        }

        EndRun();
        DrawTape.Play(() =>
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        });
    }

    void EndRun()
    {
        if (seeThroughRun is { } run)
        {
            DrawMany(run, shaders.Lit.SeeThrough(Maps(run.ReceiveShadows)).Material);
            run.Transforms.Clear();
            seeThroughRun = null;
        }
    }

    /// <summary>The material's colour and alpha in the matrix's spare bottom row.</summary>
    static Matrix4x4 PackSeeThrough(Matrix4x4 raylib, Platform.Rendering.Material m)
    {
        var c = m.Color;
        (raylib.M41, raylib.M42, raylib.M43, raylib.M44) = (c.R, c.G, c.B, c.A);
        return raylib;
    }

    bool SeenPastWalls(GpuMesh gpu, Matrix4x4 world)
    {
        var (centre, radius) = FrameView.Sphere(gpu, world);
        return rooms.Sees(centre, radius);
    }

    /// <summary>
    /// Casters into a depth map. A lone caster (most of a character's parts) takes the plain depth
    /// program: an instanced call makes and frees a buffer for its matrices each time.
    /// </summary>
    void DrawCasters(DrawGroup g)
    {
        if (g.Transforms.Count == 1)
        {
            Draw(g.Mesh, shaders.Depth.Single.Material, g.Transforms[0]);
            return;
        }

        DrawMany(g, shaders.Depth.Instanced.Material);
    }

    /// <summary>Every transform of the group in one instanced call per part.</summary>
    void DrawMany(DrawGroup g, Raylib_cs.Material material)
    {
        var count = g.Transforms.Count;
        if (count == 0)
        {
            return;
        }

        if (g.Scratch.Length < count)
        {
            g.Scratch = new Matrix4x4[Math.Max(count, g.Scratch.Length * 2)];
        }

        g.Transforms.CopyTo(g.Scratch);
        var matrices = DrawTape.Recording ? g.Scratch[..count] : g.Scratch;
        var parts = g.Mesh.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            DrawTape.Play(static c => Raylib.DrawMeshInstanced(c.Part, c.Material, c.Matrices, c.Count), (Part: parts[i], Material: material, Matrices: matrices, Count: count));
        }

        DrawCalls += g.Mesh.Parts.Count;
        Triangles += g.Mesh.Triangles * count;
    }

    void Draw(GpuMesh mesh, Raylib_cs.Material material, Matrix4x4 raylibWorld)
    {
        var parts = mesh.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            DrawTape.Play(static c => Raylib.DrawMesh(c.Part, c.Material, c.World), (Part: parts[i], Material: material, World: raylibWorld));
        }

        DrawCalls += mesh.Parts.Count;
        Triangles += mesh.Triangles;
    }

    /// <summary>What <see cref="Prepare"/> found for the frame <see cref="Render"/> draws.</summary>
    readonly record struct Prepared(FrameView View, Camera Camera, RenderSettings Settings, Light? Sun, bool Shadowing);

    public void Dispose()
    {
        statics.Dispose();
        movingMerge.Dispose();
        litReceiving.Dispose();
        litRest.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        sky.Dispose();
        particles.Dispose();
        shadows?.Dispose();
        target.Dispose();
    }
}
