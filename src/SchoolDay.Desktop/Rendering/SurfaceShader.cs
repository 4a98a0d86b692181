/*
 * Compiles a vertex and fragment program and holds the uniforms, texture slots and surface colour
 * that draws with it use. The Set methods look a name up once, ask the held values whether the
 * program already has that value, and call raylib only when it differs. Textures and the surface
 * colour take another path: they are written into the material's maps, which raylib binds when a
 * mesh is drawn with the material. SetFrame therefore belongs before the frame's draws, and
 * SetSurface before each draw whose colour or texture differs.
 */
using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>One compiled surface program with its raylib material and the locations it needs every frame.</summary>
public sealed class SurfaceShader : IDisposable
{
    /// <summary>
    /// A name the program lacks is kept as -1, so it too is looked up just once.
    /// </summary>
    readonly Dictionary<string, int> locations = [];
    /// <summary>
    /// Stays true only while uniforms are uploaded through the methods below; a value set past them
    /// would leave a stale note here and a later upload could be skipped.
    /// </summary>
    readonly UniformValues held = new();
    Raylib_cs.Material material;

    public SurfaceShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("surface shader failed to compile");
        }

        unsafe
        {
            if (instanced)
            {
                // raylib's instanced draw reads the per-instance matrix from the attribute at this
                // slot, so it has to point at an attribute here and not at a uniform.
                Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            }

            // raylib ties each material map to the sampler at its own slot, so the occlusion and
            // emission slots are borrowed to have both shadow maps bound with each mesh.
            Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(Shader, "shadowMap");
            Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(Shader, "moveMap");
        }

        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// Returned as a copy of the struct, but its maps are behind a pointer, so a copy taken earlier
    /// still sees what SetSurface and SetShadowMaps write.
    /// </summary>
    public Raylib_cs.Material Material => material;

    int Loc(string name)
    {
        if (!locations.TryGetValue(name, out var loc))
        {
            locations[name] = loc = Raylib.GetShaderLocation(Shader, name);
        }

        return loc;
    }

    public void Set(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0f, 0f), value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0f), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, value, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// The key carries the int's bits, not its converted value: as floats 16777216 and 16777217
    /// would be equal and the change would be missed.
    /// </summary>
    public void Set(string name, int value) => Set(name, new Vector4(BitConverter.Int32BitsToSingle(value), 0f, 0f, 0f), value, ShaderUniformDataType.Int);

    /// <summary>
    /// The count is in vectors, so the array needs at least four floats for each: 3 vectors compare
    /// and send 12 floats.
    /// </summary>
    public void SetVec4s(string name, float[] values, int count)
    {
        var loc = Loc(name);
        if (held.Changed(loc, values, count * 4))
        {
            Raylib.SetShaderValueV(Shader, loc, values, ShaderUniformDataType.Vec4, count);
        }
    }

    public void Set(string name, Matrix4x4 raylibMatrix)
    {
        var loc = Loc(name);
        if (held.Changed(loc, raylibMatrix))
        {
            Raylib.SetShaderValueMatrix(Shader, loc, raylibMatrix);
        }
    }

    void Set<T>(string name, Vector4 key, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        var loc = Loc(name);
        if (held.Changed(loc, key))
        {
            Raylib.SetShaderValue(Shader, loc, value, type);
        }
    }

    public unsafe void SetSurface(Raylib_cs.Color color, Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>The frame's light, ambient, fog, shadow maps and lamps (uniforms the program lacks are ignored).</summary>
    public void SetFrame(FrameLighting f)
    {
        Set("toLight", f.ToLight);
        Set("lightColor", f.LightColor);
        Set("skyAmbient", f.SkyAmbient);
        Set("groundAmbient", f.GroundAmbient);
        Set("viewPos", f.ViewPosition);
        Set("fogColor", f.FogColor);
        Set("fogDensity", f.FogDensity);
        Set("lightVP", f.StillMap);
        Set("moveVP", f.MovingMap);
        Set("normalOffset", f.NormalOffset);
        Set("shadowTexel", f.ShadowTexel);
        Set("indoorSky", f.IndoorSky);
        // With no lamps the arrays keep what was last sent. Otherwise the full capacity goes up,
        // not just LampCount entries, so each array must be filled to that size.
        if (f.LampCount > 0)
        {
            SetVec4s("lampPos", f.LampPosition, LampChoice.Max);
            SetVec4s("lampColor", f.LampColor, LampChoice.Max);
            SetVec4s("lampMin", f.LampMin, LampChoice.Max);
            SetVec4s("lampMax", f.LampMax, LampChoice.Max);
            SetVec4s("fillMin", f.FillMin, LampChoice.Fills);
            SetVec4s("fillMax", f.FillMax, LampChoice.Fills);
            SetVec4s("fillColor", f.FillColor, LampChoice.Fills);
        }

        Set("moverFill", f.MoverFill);
        Set("moverRim", f.MoverRim);

        // A null does not match the pattern, and the maps of an earlier call then stay in the
        // material.
        if (f.Maps is var (still, moving))
        {
            SetShadowMaps(still, moving);
        }
    }

    public unsafe void SetShadowMaps(Texture2D still, Texture2D moving)
    {
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = still;
        material.Maps[(int)MaterialMapIndex.Emission].Texture = moving;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
