/*
 * Builds the leave-the-game dialog on a given canvas and returns its holder object, which the
 * caller keeps to show it. Yes hands over to the `InternetChecker`'s `quit`, while No, also
 * reached by Esc, only hides the holder.
 */
using System.Numerics;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>"Leave the game?" with yes and no; Esc means no.</summary>
internal static class QuitPrompt
{
    public static SceneObject Build(Component canvas, InternetChecker quitter, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "QuitPrompt", new Vector2(980f, 440f));
        MenuParts.Heading(panel, "Leave the game?", 900f, 48f);
        MenuParts.Term(panel, "Body", "See you soon!", UiStyle.Body, new Vector2(900f, 70f), new Vector2(0f, 150f), Anchors.Top);
        // Offsets of 170 either side with widths of 300 leave a 40-unit gap: Yes ends at -20 and
        // No starts at 20.
        var yes = MenuParts.Pill(panel, "Yes", "Yes", new Vector2(300f, UiStyle.ButtonHeight), new Vector2(-170f, -48f), Anchors.Bottom, click, ButtonStyle.Danger);
        yes.OnClick.Bind(quitter, nameof(InternetChecker.quit));
        var no = MenuParts.Pill(panel, "No", "No", new Vector2(300f, UiStyle.ButtonHeight), new Vector2(170f, -48f), Anchors.Bottom, click, ButtonStyle.Secondary);
        // Hiding rather than destroying keeps the built prompt ready to be shown again.
        no.OnClick.Bind(holder, nameof(SceneObject.SetActive), false);
        MenuParts.Esc(no);
        no.SceneObject.AddComponent<FocusFirst>();
        return holder;
    }
}
