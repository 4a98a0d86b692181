using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>
/// Keeps a banner's content at its own size while the banner behind it is stretched to the screen's
/// shape, so its text is never squashed.
/// </summary>
public sealed class UnscaledContent : Component
{
    protected override void OnLateUpdate()
    {
        var parent = Transform.Parent?.LocalScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(1f / NonZero(parent.X), 1f / NonZero(parent.Y), 1f);
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-4f ? 1f : v;
}
