using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests;

/// <summary>One step being played: the game, the step as the day plan gives it, and the object that holds what the step authored.</summary>
internal sealed record StepPlay(GamePlayHost Game, ActivityStep Step, Transform Root, bool OnFoot, bool ByKeys, bool Skip)
{
    public Transform Part(string name) => Root.Find(name) ?? throw new InvalidOperationException($"{Step} authored no '{name}' under '{Root.SceneObject.Name}'");

    public void WaitFor(Func<bool> condition, string failure, float within = ScriptedDay.BeginWithin) =>
        Assert.True(Game.Host.RunUntil(condition, within), $"{Step}: {failure}");
}
