using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Props;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Builds the level's screen and hands its parts to the controller: the play layer (top bar,
/// controls, goal buttons, balloons, parking bar), the opening card, the piano and the quiz, and
/// the pop-ups in the order they stack.
/// </summary>
internal static class LevelHud
{
    public static LevelControls.Parts Build(GameManager game)
    {
        var canvas = Ui.Canvas("Level HUD");
        var play = Ui.Element(canvas, "Play");
        var skip = LevelTopBar.Build(play, game);
        var controls = LevelControls.Build(play, game);
        var card = OpeningCard(canvas);
        PianoPanelView.Build(canvas, game);
        Quiz(canvas, game);
        LevelPanels.Win(canvas, game);
        var over = LevelPanels.GameOver(canvas, game);
        var noVideo = LevelPanels.NoVideo(canvas, game);
        var extra = LevelPanels.ExtraTime(canvas, game, noVideo.SceneObject);
        var pause = LevelPanels.Pause(canvas, game);
        var sure = LevelPanels.SkipSure(canvas, game, noVideo.SceneObject);
        noVideo.Transform.SetAsLastSibling();
        MenuParts.Notice(canvas);
        LevelPanels.Loading(canvas, game);
        LevelPanels.Under(over, extra.SceneObject, noVideo.SceneObject);
        var giveWay = over.SceneObject.AddComponent<ShowWith>();
        (giveWay.Leader, giveWay.Follower, giveWay.Opposite) = (extra.SceneObject, over.Transform.GetChild(0).SceneObject, true);
        LevelPanels.Under(extra, noVideo.SceneObject);
        LevelPanels.Under(sure, noVideo.SceneObject);
        skip.OnClick.BindObject(play.SceneObject.AddComponent<PanelOpener>(), nameof(PanelOpener.Open), game.skipSureDailog);
        SceneObject[] popUps =
        [
            game.gameWinDailog.SceneObject, over.SceneObject, extra.SceneObject, pause.SceneObject, sure.SceneObject, noVideo.SceneObject,
            game.loading.SceneObject,
        ];
        SceneObject[] everything = [game.PianoPanel.SceneObject, game.QuizPanel.SceneObject, .. popUps];

        // the quiz and the piano are played against the clock, not pop-ups: Esc pauses over them, and
        // they take no key while the pause (or any pop-up) is over them; only walking waits for them
        play.SceneObject.AddComponent<ModalLock>().Panels = popUps;
        var standing = controls.All.SceneObject.AddComponent<ModalLock>();
        (standing.Panels, standing.Hide) = (everything, controls.All);
        game.QuizPanel.SceneObject.AddComponent<ModalLock>().Panels = popUps;
        game.PianoPanel.SceneObject.AddComponent<ModalLock>().Panels = popUps;

        // the card is see-through: under the quiz or a pop-up its words would show through theirs
        var cardLock = card.SceneObject.AddComponent<ModalLock>();
        (cardLock.Panels, cardLock.Hide) = (everything, Ui.Group(cardLock));
        return controls;
    }

    /// <summary>The level's number, its title typed out and what to do, for the first seconds; then the mission panel takes over.</summary>
    static Image OpeningCard(Canvas canvas)
    {
        var card = Ui.Panel(canvas, "MissionCard", new(1040f, 360f), new(0f, 150f), Anchors.Top);
        var words = Ui.Element(card, "Words");
        var number = Ui.Label(words, "Number", "", UiStyle.Body, new(900f, 56f), new(0f, 40f), Anchors.Top);
        number.Color = UiStyle.Teal;
        number.SceneObject.AddComponent<LevelNumber>();
        var title = Ui.Label(words, "Title", "", UiStyle.Heading, new(960f, 80f), new(0f, 104f), Anchors.Top);
        title.SceneObject.AddComponent<Typing>().typingSpeed = 0.04f;
        var info = Ui.Label(words, "Instruction", "", UiStyle.Body, new(940f, 120f), new(0f, 196f), Anchors.Top);
        info.SceneObject.AddComponent<MissionInstruction>();
        card.RaycastTarget = false;
        card.SceneObject.AddComponent<Gameplay.Hud.PopIn>().Target = card.RectTransform;
        card.SceneObject.AddComponent<DestroyThis>();
        return card;
    }

    static void Quiz(Canvas canvas, GameManager game)
    {
        var quiz = PictureQuizPanel.Build(canvas);
        quiz.OnComplete.Bind(game, nameof(GameManager.LevelCompletefunction));
        game.QuizPanel = quiz.Transform;
    }
}
