using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Gameplay.Play;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// The scavenger hunt: a thing hidden at each of the world's hiding spots, each picked up with the
/// action button; once enough have been picked up a trail of footprints shows the way to the finish,
/// and walking into the finish ends the step. Her friend Mia walks after her all the while.
/// </summary>
internal sealed record Hunt(string Finish) : ActivityStep
{
    public const string HelpTerm = "Find the eight things hidden around the school ground";

    public const string TrailTerm = "Follow the footprints to the finish";

    public override StepLink Author(StepContext c)
    {
        var hunt = new SceneObject("Hunt", c.Root.Transform);
        var counter = HudCounter.Build(Canvas(c), "Found Counter", "Found", HiddenThings.Count, UiStyle.Pink);
        var trail = Trail(hunt.Transform, c);
        var finish = GoalSpot.Add(trail.Transform, "Finish", c.Place(Finish));
        finish.SceneObject.SetActive(true);
        for (var i = 0; i < HiddenThings.Count; i++)
        {
            Hide(HiddenThings.Build(i, hunt.Transform, c.World.HidingSpots[i]), trail, counter, c);
        }

        var start = c.Place(c.Here);
        Runners.Follower(PeopleLooks.Mia with { Name = "Mia Following" }, hunt.Transform, start.TransformPoint(new Vector3(-0.9f, 0f, 0.25f)), start.Rotation, c.Refs.Controller.Player.Transform);
        hunt.SetActive(false);

        var help = Sentence(c.Root, HelpTerm);
        finish.OnTriggerEnterEvent.Bind(hunt, nameof(SceneObject.SetActive), false);
        finish.OnTriggerEnterEvent.Bind(counter.SceneObject, nameof(SceneObject.SetActive), false);
        return StepLink.Of(
            finish.OnTriggerEnterEvent,
            PersistentCall.Of(hunt, nameof(SceneObject.SetActive), true),
            PersistentCall.Of(counter.SceneObject, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), help),
            PersistentCall.WithObject(c.Refs.Guide, nameof(GoalGuide.Point), finish.Transform));
    }

    /// <summary>Walking up to a thing offers the action button; pressing it picks the thing up, counts it and may show the trail.</summary>
    static void Hide(SceneObject thing, SceneObject trail, HudCounter counter, StepContext c)
    {
        TriggerVolume.Add(thing, new Vector3(1.6f, 1.6f, 1.6f));
        var volume = thing.AddComponent<TriggerEvents>();
        var press = thing.AddComponent<ButtonEventsAssign>();
        press.Button = c.Refs.ActionButton;
        press.Sprite = ButtonSpriteType.Hand;
        volume.OnTriggerEnterEvent.Bind(press, nameof(ButtonEventsAssign.AssignEvents));
        press.OnButtonClick.BindObject(c.Refs.Controller, nameof(GameManager2.OffObject), thing);
        press.OnButtonClick.BindObject(c.Refs.Controller, nameof(GameManager2.ActiveObject), trail);
        press.OnButtonClick.Bind(counter, nameof(HudCounter.Add));
        press.OnButtonClick.Bind(c.Refs.Audio, nameof(AudioManager.EnableObject));
    }

    /// <summary>Glowing footprints from the middle of the yard to the finish, hidden until the hunt has found enough.</summary>
    SceneObject Trail(Transform parent, StepContext c)
    {
        var trail = new SceneObject("Trail", parent);
        var from = c.Place("SchoolGround").Position;
        var to = c.Place(Finish).Position;
        var way = (to - from) with { Y = 0f };
        var steps = (int)(way.Length() / 0.6f);
        var yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        for (var i = 1; i < steps; i++)
        {
            var side = i % 2 == 0 ? -0.12f : 0.12f;
            var at = from + (way * (i / (float)steps)) + Vector3.Transform(new Vector3(side, 0.012f, 0f), EulerDegrees.ToQuaternion(0f, yaw, 0f));
            var print = Parts.Shape(trail.Transform, "Footprint", Mesh.Sphere, Palette.Glowing(Palette.Sunflower, 0.5f), at, new Vector3(0.14f, 0.01f, 0.24f), new Vector3(0f, yaw, 0f));
            print.Layer = WorldLayers.Default;
            print.GetComponent<MeshRenderer>()!.Static = false;
        }

        trail.AddComponent<EventTriggers>().OnEnableEvent.BindObject(c.Refs.Hud, nameof(UIManager.HelpSentence), Sentence(trail, TrailTerm));
        trail.SetActive(false);
        return trail;
    }

    static Strings Sentence(SceneObject on, string term)
    {
        var help = on.AddComponent<Strings>();
        help.helpSentence = term;
        return help;
    }

    internal static Canvas Canvas(StepContext c) => c.Refs.Hud.Controls.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
}
