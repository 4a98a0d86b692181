using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Core;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// The customization screen opens on <paramref name="Category"/> where she stands, turned round so the
/// camera in front of her has the room behind it; closing the screen ends the step, bought or not. Tapping the wardrobes works all through the activity.
/// <paramref name="Help"/> is a term shown meanwhile.
/// </summary>
internal sealed record Customize(CustomizableThings Category, string Help) : ActivityStep
{
    public override StepLink Author(StepContext c)
    {
        var here = c.Place(c.Here);
        var spot = new SceneObject("Dressing Spot", c.Root.Transform).Transform;
        spot.SetPositionAndRotation(here.Position, here.Rotation * EulerDegrees.ToQuaternion(0f, 180f, 0f));
        var trigger = c.Root.AddComponent<CustomizationTrigger>();
        trigger.Things = Category;
        var sentence = c.Root.AddComponent<Strings>();
        sentence.helpSentence = Help;
        // the wardrobes take taps from the start of the activity, while she walks up to them too
        c.Activity.OnInit.Bind(c.Refs.Dressing.Wardrobes, nameof(WardrobeManager.WardrobeSelect), true);
        var closed = c.Root.AddComponent<ScreenClosed>();
        closed.Screen = c.Refs.Dressing.Shop.CustomizePanel;
        return StepLink.Of(
            closed.OnClosed,
            PersistentCall.WithObject(c.Refs.Controller, nameof(GameManager2.SetPlayerRotationAndPosition), spot),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), sentence),
            PersistentCall.Of(trigger, nameof(CustomizationTrigger.SetTrigger)),
            PersistentCall.Of(closed, nameof(ScreenClosed.Arm)));
    }
}
