/*
 * Runs its steps while the stored "disapleit" key is 0: OnStart lowers the banner's canvas,
 * schedules the disable call and sets the key. One second later disable raises the canvas and
 * hides the object three levels up.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

#pragma warning disable CS8981 // the name the scenes bind to
/// <summary>The one-time first-run overlay: the in-house banner steps back for a second, then the overlay goes.</summary>
public sealed class disapleit : Component
#pragma warning restore CS8981
{
    protected override void OnStart()
    {
        if (Store.GetInt("disapleit") != 0)
        {
            return;
        }

        if (AdScenes.CanvasOf(InHouse.Banner) is { } canvas)
        {
            canvas.SortingOrder = -10;
        }

        ScheduleCall(nameof(disable), 1f);
        // Stored before the delayed call runs, so a later start returns early even if that call
        // never came.
        Store.SetInt("disapleit", 1);
    }

    public void disable()
    {
        if (AdScenes.CanvasOf(InHouse.Banner) is { } canvas)
        {
            // 2 is the sorting order the "Ban" template gives its canvas.
            canvas.SortingOrder = 2;
        }

        if (Transform.Parent?.Parent?.Parent is { } overlay)
        {
            overlay.SceneObject.SetActive(false);
        }
        else
        {
            Platform.Logging.Log.Warning($"'{SceneObject.Name}' has no overlay three levels up; nothing hidden");
        }
    }
}
