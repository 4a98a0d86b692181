using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Hosting;

/// <summary>
/// Tells the player, on screen and once, that progress can't be saved and where it should go: the
/// console line alone reaches nobody who started the game from a menu. The notice stays a few
/// seconds over every scene and takes no clicks.
/// </summary>
public sealed class SaveFailureNotice : RuntimeSystem
{
    public const string Term = "Progress Not Saved";
    public const float ShownFor = 8f;

    string? folder;
    SceneObject? shown;
    double shownAt;

    /// <summary>Shows the notice whenever <paramref name="runtime"/>'s store starts failing to save.</summary>
    public static void Watch(Runtime runtime) => runtime.Store.SaveFailing += runtime.GetSystem<SaveFailureNotice>().Report;

    /// <summary>The notice for <paramref name="dataFolder"/> shows from the next frame.</summary>
    public void Report(string dataFolder) => folder = dataFolder;

    public bool IsShown => shown is { ActiveSelf: true };

    protected internal override void BeforeFrame()
    {
        if (folder != null)
        {
            // the folder on a line of its own: a path is never translated or shaped right to left
            Show(Translator.GetTranslation(Term) + "\n" + folder);
            folder = null;
        }
        else if (shown != null && Runtime.Clock.UnscaledTime - shownAt >= ShownFor)
        {
            SceneObject.Destroy(shown);
            shown = null;
        }
    }

    void Show(string message)
    {
        if (shown != null)
        {
            SceneObject.Destroy(shown);
        }

        var canvas = Ui.Canvas("SaveFailureNotice", sortingOrder: 1000);
        canvas.SceneObject.SurviveSceneLoads();
        var panel = Ui.Panel(canvas, "Panel", new Vector2(1400, 150), new Vector2(0, 40), Anchors.Top);
        panel.RaycastTarget = false;
        var text = Ui.Label(panel, "Message", message, UiStyle.Small, new Vector2(1340, 130));
        text.Wrap = true;
        text.Color = UiStyle.Danger;
        shown = canvas.SceneObject;
        shownAt = Runtime.Clock.UnscaledTime;
    }
}
