/*
 * Puts the quiz panel on a canvas with a gradient backdrop and a hidden cheer panel, and binds the
 * quiz's completion to showing that panel.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The picture-naming quiz on its own, over a sky-blue backdrop; naming the last picture brings up a cheer.</summary>
public static class PictureQuizExample
{
    public const string SceneName = "Picture Quiz";

    public static void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        var backdrop = Ui.Image(canvas, "Backdrop", Color.White, sprite: Sprite.From(Texture.Gradient(Color.FromHex("#8EC9FF"), Color.FromHex("#DDEFFF"))));
        // Keeps the backdrop from catching pointer input.
        backdrop.RaycastTarget = false;
        var quiz = PictureQuizPanel.Build(canvas);
        var cheer = Ui.Panel(canvas, "AllNamed", new Vector2(760f, 150f), new Vector2(0f, -40f), Anchors.Bottom);
        HudParts.Localized(Ui.Label(cheer, "Text", "You named them all!", UiStyle.Heading));
        cheer.SceneObject.SetActive(false);
        // Calls SetActive by name with true on the cheer, which was hidden just before, so
        // completion is what reveals it.
        quiz.OnComplete.Bind(cheer.SceneObject, nameof(SceneObject.SetActive), true);
        quiz.SceneObject.SetActive(true);
    }
}
