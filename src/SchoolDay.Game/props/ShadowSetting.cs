using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Sets how everything drawn below it casts and takes shadows, then takes itself off.</summary>
public sealed class ShadowSetting : Component
{
    public ShadowCastingMode shadowCasting = ShadowCastingMode.On;
    public bool ReciveShadow = true;

    public void SetSettings()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            r.ShadowCasting = shadowCasting;
            r.ReceiveShadows = ReciveShadow;
        }

        SceneObject.DestroyNow(this);
    }
}
