using System.Numerics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The HUD's own pieces beyond the common builders: the gold coin before cash and translated captions.</summary>
internal static class HudParts
{
    static Color Gold => Color.FromHex("#F5B700");

    /// <summary>A round gold coin with a lighter face, drawn before every cash amount.</summary>
    public static Image Coin(Component parent, float diameter, Vector2 at, Vector2 anchor)
    {
        var coin = Ui.Image(parent, "Coin", Gold, new(diameter, diameter), at, anchor);
        coin.CornerRadius = diameter / 2f;
        coin.Shadow = true;
        var face = Ui.Image(coin, "Face", UiStyle.Sunflower, new(diameter * 0.64f, diameter * 0.64f));
        face.CornerRadius = diameter * 0.32f;
        face.RaycastTarget = false;
        return coin;
    }

    /// <summary>A key for the button that acts only while nothing covers it: Esc closes the panel on top, not also the one under it.</summary>
    public static void Key(Button button, KeyCode key)
    {
        var shortcut = button.SceneObject.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        shortcut.OnlyWhenUncovered = true;
    }

    /// <summary>Shows the text's current words as a term, translated into the chosen language and kept so when it changes.</summary>
    public static T Localized<T>(T owner)
        where T : Component
    {
        var text = owner as Text ?? owner.GetComponentInChildren<Text>()!;
        text.SceneObject.AddComponent<LocalizedText>().Term = text.Value;
        return owner;
    }
}
