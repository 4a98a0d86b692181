using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The showroom's main button says what it will do: play with the pupil on show, or buy it first.</summary>
public sealed class SelectCaption : Component
{
    public SceneObject Locked = null!;

    protected override void OnLateUpdate()
    {
        var caption = GetComponentInChildren<LocalizedText>();
        var term = Locked.ActiveInHierarchy ? "Buy" : "Play";
        if (caption != null && caption.Term != term)
        {
            caption.Term = term;
        }
    }
}
