using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Dialogs;

/// <summary>
/// The phone's native pop-up, shown as a modal panel over everything: the scene dims, a panel pops
/// in with the title, the message and a yes and a no button. Yes opens the request's address through
/// the app services (recorded, not opened, in tests). One dialog at a time; a new one replaces it.
/// </summary>
public sealed class DialogService : RuntimeSystem
{
    public const int SortingOrder = 1000;

    public static DialogService Current => Runtime.Current.GetSystem<DialogService>();

    public DialogRequest? Open { get; private set; }

    /// <summary>The open dialog's canvas, with children "Dim" and "Panel" ("Title", "Message", "Yes", "No").</summary>
    public Canvas? Canvas { get; private set; }

    public static void Show(DialogRequest request) => Current.Present(request);

    public void Present(DialogRequest request)
    {
        Close();
        Open = request;
        Canvas = Build(request);
    }

    public void Answer(bool yes)
    {
        var request = Open;
        if (request == null)
        {
            return;
        }

        Close();
        if (yes && request.Url.Length > 0)
        {
            Runtime.Services.OpenUrl(request.Url);
        }

        request.OnAnswer?.Invoke(yes);
    }

    protected internal override void SceneLoaded()
    {
        Open = null;
        Canvas = null;
    }

    void Close()
    {
        if (Canvas != null)
        {
            SceneObject.Destroy(Canvas.SceneObject);
        }

        Open = null;
        Canvas = null;
    }

    Canvas Build(DialogRequest request)
    {
        var canvas = Ui.Canvas("NativeDialog", SortingOrder);
        Ui.Dim(canvas);
        var panel = Ui.Panel(canvas, "Panel", new Vector2(1000, 560));
        Ui.Group(panel);
        var pop = panel.SceneObject.AddComponent<Tween>();
        pop.Kind = TweenKind.PopIn;
        pop.Duration = 0.2f;
        Ui.Label(panel, "Title", request.Title, UiStyle.Heading, new Vector2(900, 90), new Vector2(0, UiStyle.Padding), Anchors.Top);
        var message = Ui.Label(panel, "Message", request.Message, UiStyle.Body, new Vector2(900, 240), new Vector2(0, 140), Anchors.Top);
        message.Wrap = true;
        var buttonSize = new Vector2(380, UiStyle.ButtonHeight);
        Ui.Button(panel, "Yes", request.YesButton, buttonSize, new Vector2(-220, -UiStyle.Padding), Anchors.Bottom, onClick: () => Answer(true));
        Ui.Button(panel, "No", request.NoButton, buttonSize, new Vector2(220, -UiStyle.Padding), Anchors.Bottom, ButtonStyle.Secondary, () => Answer(false));
        return canvas;
    }
}
