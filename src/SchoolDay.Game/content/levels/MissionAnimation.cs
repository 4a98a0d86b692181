/*
 * Defines the scale animation of the mission panel as a two-state controller, created on first use
 * and then shared by every Animator that takes it.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The mission panel's animation: hidden small until "MissionAnim" is set, then it grows in with a little overshoot.</summary>
internal static class MissionAnimation
{
    static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    static AnimatorController Create()
    {
        var c = new AnimatorController("Mission brief").Bool("MissionAnim");
        // A single key holds the panel at 0.6 scale; it is small here, not invisible.
        var small = new AnimationClip("MissionHidden", 0.1f).Track("", TransformChannel.LocalScale, new TransformKey(0f, new Vector3(0.6f, 0.6f, 1f)));
        // Starts at the hidden scale so the change of state doesn't jump, passes full size at 1.06
        // and settles at 1.
        var grow = new AnimationClip("MissionIn", 0.4f) { Looping = false }.Track(
            "",
            TransformChannel.LocalScale,
            new TransformKey(0f, new Vector3(0.6f, 0.6f, 1f)),
            new TransformKey(0.25f, new Vector3(1.06f, 1.06f, 1f)),
            new TransformKey(0.4f, Vector3.One));
        c.AddState("Hidden", small).To("Shown").When("MissionAnim");
        c.AddState("Shown", grow);
        c.DefaultState = "Hidden";
        return c;
    }
}
