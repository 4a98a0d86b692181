using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The lit programs and the depth-only programs of the shadow pass.</summary>
public sealed class SurfaceShaders : IDisposable
{
    public LitShaders Lit { get; } = new();

    public ShaderPair Depth { get; } = new(ShaderSource.DepthFragment, ShaderSource.DepthVertex, ShaderSource.DepthInstancedVertex);

    /// <summary>The frame's light from the render settings and the sun, for the lit programs.</summary>
    public FrameLighting Frame { get; } = new();

    public void SetFrame(FrameView view, RenderSettings settings, Light? sun)
    {
        Frame.Take(settings, sun, view.Position);
        Lit.SetFrame(Frame);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Depth.Dispose();
    }
}
