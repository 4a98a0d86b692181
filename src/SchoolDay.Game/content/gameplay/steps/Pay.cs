using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Pay <paramref name="Price"/> where she stands with the action button: with enough cash it is taken
/// and the step ends; without, the red alert shows, the help says why, and the button is offered
/// again for when she has it.
/// </summary>
internal sealed record Pay(int Price) : ActivityStep
{
    public const string HelpTerm = "Pay at the counter";

    public const string ShortTerm = "You need a little more cash to pay";

    public override StepLink Author(StepContext c)
    {
        var volume = GoalSpot.Add(c.Root.Transform, "Pay Spot", c.Place(c.Here));
        var spot = volume.SceneObject;
        var press = spot.AddComponent<ButtonEventsAssign>();
        press.Button = c.Refs.ActionButton;
        press.Sprite = ButtonSpriteType.Hand;
        var payment = spot.AddComponent<CashPayment>();
        payment.Price = Price;
        var help = spot.AddComponent<Strings>();
        help.helpSentence = HelpTerm;
        var shortOf = new SceneObject("Short", spot.Transform).AddComponent<Strings>();
        shortOf.helpSentence = ShortTerm;

        volume.OnTriggerEnterEvent.Bind(press, nameof(ButtonEventsAssign.AssignEvents));
        press.OnButtonClick.Bind(payment, nameof(CashPayment.Pay));
        // offered again once this press has taken the button away
        var again = spot.AddComponent<DelayTriggerEvent>();
        payment.OnShort.Bind(again, nameof(DelayTriggerEvent.TriggerEvent), 0.2f);
        again.Events.Bind(press, nameof(ButtonEventsAssign.AssignEvents));
        payment.OnShort.BindObject(c.Refs.Hud, nameof(UIManager.HelpSentence), shortOf);
        payment.OnPaid.Bind(c.Refs.Controller, nameof(GameManager2.pickObject));
        payment.OnPaid.Bind(spot, nameof(SceneObject.SetActive), false);
        return StepLink.Of(
            payment.OnPaid,
            PersistentCall.Of(spot, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), help),
            PersistentCall.WithObject(c.Refs.Guide, nameof(GoalGuide.Point), spot.Transform));
    }
}
