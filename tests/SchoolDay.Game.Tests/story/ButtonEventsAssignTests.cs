/*
 * Checks how ButtonEventsAssign lends the HUD's action button to a story object, and how
 * ButtonInvoker presses a button from code. AssignEvents shows the button and puts on the chosen
 * picture; a tap then raises OnButtonClick, hides the button and leaves no runtime handler on it.
 * Events, called directly, raises OnButtonClick and then the attached reaction.
 */
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Story;

public sealed class ButtonEventsAssignTests
{
    [Fact]
    public void Offering_twice_then_pressing_fires_once_and_takes_the_button_away()
    {
        using var game = new GamePlayHost();
        var (assign, button) = Assign(game);
        var presses = 0;
        assign.OnButtonClick.AddListener(() => presses++);

        // Two offers before one press must not stack handlers, or the single tap would count 2.
        assign.AssignEvents();
        assign.AssignEvents();
        Assert.True(button.SceneObject.ActiveSelf);
        game.Tap(button);

        Assert.Equal(1, presses);
        Assert.False(button.SceneObject.ActiveSelf);
        // A handler left behind would fire again at the button's next press.
        Assert.Equal(0, button.OnClick.RuntimeHandlerCount);
    }

    [Fact]
    public void The_chosen_picture_goes_on_the_button_and_none_keeps_its_own()
    {
        using var game = new GamePlayHost();
        var (assign, button) = Assign(game);
        var face = button.GetComponent<Image>()!;
        var own = face.Sprite;

        assign.AssignEvents();
        // Sprite is still at its default here, which leaves the button's picture alone.
        Assert.Same(own, face.Sprite);

        assign.Sprite = ButtonSpriteType.Door;
        assign.AssignEvents();
        // The enum's number is the index into ActionButtonSprite, so the two must keep the same
        // order.
        Assert.Same(game.Hud.ActionButtonSprite[(int)ButtonSpriteType.Door], face.Sprite);
    }

    [Fact]
    public void An_attached_reaction_runs_after_the_fixed_one()
    {
        using var game = new GamePlayHost();
        var (assign, _) = Assign(game);
        var order = new List<string>();
        var extra = new SceneObject("Extra").AddComponent<ConditionalTriggerEvents>();
        extra.OnTriggerEvent.AddListener(() => order.Add("extra"));
        assign.OnButtonClick.AddListener(() => order.Add("fixed"));

        assign.AddConditionalEvent(extra);
        assign.Events();
        // Only the attached reaction goes; the second call to Events still adds "fixed", which
        // makes the third entry.
        assign.RemoveConditionalEvent();
        assign.Events();

        Assert.Equal(["fixed", "extra", "fixed"], order);
    }

    [Fact]
    public void Without_a_button_it_reports_and_does_nothing()
    {
        using var game = new GamePlayHost();
        var assign = new SceneObject("Volume").AddComponent<ButtonEventsAssign>();

        assign.AssignEvents();

        Assert.True(Log.Contains(LogLevel.Error, "Button Not Assigned"));
    }

    [Fact]
    public void The_invoker_presses_even_a_hidden_button()
    {
        using var game = new GamePlayHost();
        var button = game.Hud.AlertPanelActionButton;
        var presses = 0;
        button.OnClick.AddListener(() => presses++);
        var invoker = new SceneObject("Invoker").AddComponent<ButtonInvoker>();
        invoker.Button = button;

        invoker.OnClickInvokeButtton();

        // Confirms the button really is hidden, so the counted press didn't depend on it being on
        // screen.
        Assert.False(button.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Button has to be set before AssignEvents is called, which otherwise only logs an error.
    /// </summary>
    static (ButtonEventsAssign Assign, Button Button) Assign(GamePlayHost game)
    {
        var button = game.ButtonNamed("ActionButton");
        var assign = new SceneObject("Volume").AddComponent<ButtonEventsAssign>();
        assign.Button = button;
        return (assign, button);
    }
}
