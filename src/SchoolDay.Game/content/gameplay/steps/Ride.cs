using System.Numerics;
using SchoolDay.Game.Content.Riding;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Ride the bicycle to <paramref name="Place"/>: the bicycle stands at the place of the last walk from
/// the activity's start, she gets on, the bicycle's stick and follow camera take over, and riding into
/// the marked spot (wide as a gate) ends the step with the bicycle braked there.
/// </summary>
internal sealed record Ride(string Place, string Help) : ActivityStep
{
    public override StepLink Author(StepContext c)
    {
        var rig = c.Refs.Dressing.Bicycle;
        var parking = new SceneObject("Parking", c.Root.Transform).Transform;
        var stand = c.Place(c.Here);
        parking.SetPositionAndRotation(stand.Position + new Vector3(0f, 0.02f, 0f), stand.Rotation);
        c.Activity.OnInit.BindObject(c.Refs.Controller, nameof(GameManager2.SetScyclePosAndRotation), parking);
        c.Activity.OnInit.Bind(rig.Bicycle, nameof(SceneObject.SetActive), true);

        var sentence = c.Root.AddComponent<Strings>();
        sentence.helpSentence = Help;
        var volume = GoalSpot.Add(c.Root.Transform, "Arrival", c.Place(Place));
        volume.TriggerTags = [BicycleModel.BicycleTag];
        volume.GetComponent<Platform.Physics.BoxCollider>()!.Size = new Vector3(4f, 2f, 2.4f);
        var arrival = volume.SceneObject;
        volume.OnTriggerEnterEvent.Bind(arrival, nameof(SceneObject.SetActive), false);
        volume.OnTriggerEnterEvent.Bind(rig.Rider, nameof(Rider.Arrive));
        volume.OnTriggerEnterEvent.Bind(c.Refs.Dressing.CycleControls, nameof(SceneObject.SetActive), false);
        rig.Rider.Guide = c.Refs.Guide;
        return StepLink.Of(
            volume.OnTriggerEnterEvent,
            PersistentCall.WithObject(c.Refs.Controller, nameof(GameManager2.SetScyclePosAndRotation), parking),
            PersistentCall.Of(rig.Rider, nameof(Rider.Mount)),
            PersistentCall.Of(rig.Hub.SceneObject, nameof(SceneObject.SetActive), true),
            PersistentCall.Of(rig.Camera.SceneObject, nameof(SceneObject.SetActive), true),
            PersistentCall.Of(c.Refs.Hud.PlayerControls[0], nameof(SceneObject.SetActive), false),
            PersistentCall.Of(c.Refs.Dressing.CycleControls, nameof(SceneObject.SetActive), true),
            PersistentCall.Of(arrival, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), sentence),
            PersistentCall.WithObject(c.Refs.Guide, nameof(GoalGuide.Point), arrival.Transform));
    }
}
