/*
 * Builds the piano's panel under the given canvas and wires it to a PianoKeys component on its
 * root. Build hands that component its audio source, progress label and key images, registers the
 * root as the game's PianoPanel, which StandUpFromPiano later hides, and returns the component
 * with the panel still hidden.
 */
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The piano's panel: eight keys across the bottom of the screen (also the keys 1 to 8), the glowing one to play next, and how far the tune has got.</summary>
internal static class PianoPanelView
{
    public static PianoKeys Build(Component canvas, GameManager game)
    {
        var root = Ui.Dim(canvas, "PianoPanel");
        root.Color = UiStyle.ModalDim.WithAlpha(0.2f);
        var panel = Ui.Panel(root, "Panel", new(1280f, 420f), new(0f, -24f), Anchors.Bottom);
        root.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        HudParts.Localized(Ui.Label(panel, "Heading", "Play the song!", UiStyle.Heading, new(1100f, 80f), new(0f, 36f), Anchors.Top));
        HudParts.Localized(Ui.Label(panel, "Hint", "Press the glowing key, or 1 to 8", UiStyle.Small, new(1100f, 44f), new(0f, 112f), Anchors.Top));
        var piano = root.SceneObject.AddComponent<PianoKeys>();
        piano.Source = root.SceneObject.AddComponent<AudioSource>();
        // Starts at "0 / 14", the same form PianoKeys.Play writes after each right note.
        piano.Progress = Ui.Label(panel, "Progress", "0 / " + PianoKeys.Tune.Length, UiStyle.Small, new(300f, 44f), new(-40f, 40f), Anchors.TopRight, TextAlignment.MiddleRight);
        piano.Progress.Color = UiStyle.Teal;
        var bed = Ui.Image(panel, "Keys", Color.FromHex("#3C4048"), new(1160f, 230f), new(0f, -28f), Anchors.Bottom);
        bed.CornerRadius = 20f;
        // a keyboard climbs from low notes on the left in every language, the keys 1 to 8 with it
        bed.RectTransform.KeepContentLeftToRight = true;
        var keys = new Image[PianoKeys.Notes.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Keys are 132 wide and 143 apart, leaving 11 between them; the eighth starts at 16 +
            // 7 * 143 = 1017 and ends at 1149, inside the 1160 bed.
            var key = Ui.Button(bed, "Key " + (i + 1), "", new(132f, 204f), new(16f + (i * 143f), 0f), Anchors.Left);
            var face = key.GetComponent<Image>()!;
            face.CornerRadius = 14f;
            face.Color = Color.White;
            key.Colors = ColorBlock.Pill;
            var label = Ui.Label(face, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.Small, new(120f, 40f), new(0f, -16f), Anchors.Bottom);
            label.Color = UiStyle.Navy.WithAlpha(0.6f);
            // The bound number is the zero-based index into Notes: the key labelled 1 passes 0 and
            // sounds C4.
            key.OnClick.Bind(piano, nameof(PianoKeys.Play), i);
            key.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.Alpha1 + i;
            keys[i] = face;
        }

        // Must keep the order of Notes: PianoKeys tints the face at the tune's next index and
        // ignores presses for indexes beyond this array.
        piano.Keys = keys;
        game.PianoPanel = root.RectTransform.Transform;
        root.SceneObject.SetActive(false);
        return piano;
    }
}
