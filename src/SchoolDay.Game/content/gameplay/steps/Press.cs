using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Press the action button, showing <paramref name="Sprite"/>, where she stands (the place of the last
/// walk): the button is offered while she is in the spot, and pressing it ends the step.
/// </summary>
internal sealed record Press(ButtonSpriteType Sprite) : ActivityStep
{
    public override StepLink Author(StepContext c)
    {
        var volume = GoalSpot.Add(c.Root.Transform, "Button Spot", c.Place(c.Here));
        var spot = volume.SceneObject;
        var press = spot.AddComponent<ButtonEventsAssign>();
        press.Button = c.Refs.ActionButton;
        press.Sprite = Sprite;
        volume.OnTriggerEnterEvent.Bind(press, nameof(ButtonEventsAssign.AssignEvents));
        press.OnButtonClick.Bind(c.Refs.Controller, nameof(GameManager2.pickObject));
        press.OnButtonClick.Bind(spot, nameof(SceneObject.SetActive), false);
        return StepLink.Of(
            press.OnButtonClick,
            PersistentCall.Of(spot, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Guide, nameof(GoalGuide.Point), spot.Transform));
    }
}
