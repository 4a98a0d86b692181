using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>Names what the action button's current picture stands for and paints the button its colour, so it reads at a glance.</summary>
public sealed class ActionCaption : Component
{
    public Image Face = null!;

    public Text Caption = null!;

    public IReadOnlyDictionary<string, Color> Paint = new Dictionary<string, Color>();

    protected override void OnLateUpdate()
    {
        var name = Face.Sprite?.Name ?? "Use";
        Caption.Value = Translator.GetTranslation(name);
        if (Paint.TryGetValue(name, out var colour))
        {
            Face.Color = colour;
        }
    }
}
