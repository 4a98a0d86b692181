using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The picture-naming quiz, ready to place on any canvas: the painted pictures one at a time, the
/// answer field, check, hint and listen buttons, all bound to its <see cref="QuestionManager"/>.
/// It is built hidden; whoever places it shows its object and binds <see cref="QuestionManager.OnComplete"/>.
/// </summary>
public static class PictureQuizPanel
{
    public const string Name = "PictureQuiz";

    public static QuestionManager Build(Component parent)
    {
        var pictures = QuizPicture.All;
        var parts = QuizPanel.Build(parent, Name, "Name the picture", pictures.Count, ContentType.Standard, "Type its name");
        var quiz = parts.Root.AddComponent<QuestionManager>();
        quiz.FlowerImages = [.. pictures.Select((p, i) => Picture(parts.Card, p, i))];
        quiz.audioclips = [.. pictures.Select(p => p.Sound)];
        quiz.Images_Names = [.. pictures.Select(p => p.Term)];
        var names = parts.Root.AddComponent<TranslatedNames>();
        names.Quiz = quiz;
        names.Terms = quiz.Images_Names;
        QuizPanel.Wire(parts, quiz);

        var listen = HudParts.Localized(Ui.Button(parts.Panel, "Listen", "Listen", new Vector2(200f, 80f), new Vector2(340f, 476f), Anchors.Top, ButtonStyle.Secondary));
        listen.OnClick.Bind(quiz, nameof(QuestionManager.AudioChanger));
        parts.Root.SetActive(false);
        return quiz;
    }

    static Image Picture(Image card, QuizPicture picture, int index)
    {
        var size = QuizPanel.CardSize - 40f;
        var image = Ui.Image(card, "Picture " + picture.Term, Color.White, new Vector2(size, size), sprite: picture.Sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(index == 0);
        return image;
    }
}
