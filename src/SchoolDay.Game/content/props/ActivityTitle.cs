/*
 * Shows which activity is starting: Add builds a plate on the HUD that pops in over 0.25 seconds
 * with an empty label, and OnStart then fills that label with the translated name of the activity
 * whose number is stored under "Activity".
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Props;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Props;

/// <summary>The activity's name in large letters as it begins, gone after a couple of seconds.</summary>
public sealed class ActivityTitle : Component
{
    public Text Label = null!;

    public static void Add(Canvas hud)
    {
        var plate = Ui.Panel(hud, "Activity Title", new Vector2(760, 120), new Vector2(0, 320), Anchors.Top);
        plate.CornerRadius = 60f;
        plate.RaycastTarget = false;
        var label = Ui.Label(plate, "Name", "", UiStyle.Heading, new Vector2(700, 110));
        label.BestFit = true;
        label.MaxSize = UiStyle.Heading;
        var pop = plate.SceneObject.AddComponent<Tween>();
        (pop.Kind, pop.Duration) = (TweenKind.PopIn, 0.25f);
        plate.SceneObject.AddComponent<ActivityTitle>().Label = label;
        plate.SceneObject.AddComponent<SetFalse>();
    }

    protected override void OnStart()
    {
        var day = DayPlan.Activities;
        // The stored number is forced into the list: with five activities a stored 7 shows the
        // last one. The list needs at least one entry, as Clamp throws when its upper bound is -1.
        var index = Math.Clamp(Store.GetInt("Activity"), 0, day.Count - 1);
        Label.Value = Translator.GetTranslation(day[index].Name);
    }
}
