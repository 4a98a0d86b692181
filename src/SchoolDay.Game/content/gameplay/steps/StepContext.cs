using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>What a step is authored with: its own object under the activity's, the activity, the scene's managers and the world's places.</summary>
internal sealed record StepContext(Activity Activity, PlannedActivity Plan, int Index, SceneObject Root, SceneRefs Refs, WorldPlaces World)
{
    /// <summary>The name of the place the girl has walked to by this step (where the activity starts, before any walk).</summary>
    public string Here => Plan.Steps.Take(Index).OfType<WalkTo>().LastOrDefault()?.Place ?? Plan.Start;

    public Transform Place(string name) => World.All[name];
}
