using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>Names what the action button's current picture stands for, so the button reads at a glance.</summary>
public sealed class ActionCaption : Component
{
    public Image Face = null!;

    public Text Caption = null!;

    protected override void OnLateUpdate() => Caption.Value = Translator.GetTranslation(Face.Sprite?.Name ?? "Use");
}
