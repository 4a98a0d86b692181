/*
 * Runs each cutscene script against the shared stage, closes its timeline and ties its start and
 * end events to the manager; CutsceneStage.Build then hands the resulting assets to that manager.
 */
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The day's thirteen cutscenes, in the order of <see cref="Cutscene"/>, each a timeline with its content ready in the scene.</summary>
internal static class DayCutscenes
{
    /// <summary>
    /// An entry's position here becomes its index in the manager's Custscens, so Sleeping stays
    /// ahead of HaveDinner.
    /// </summary>
    static readonly Func<CutsceneStage, CutsceneScript>[] Scripts =
    [
        HomeCutscenes.WakeUp, HomeCutscenes.ToothBrush, HomeCutscenes.BreakFast, SchoolCutscenes.Recept_Room,
        SchoolCutscenes.Greeting, SchoolCutscenes.ComputerLab, SchoolCutscenes.CleenGround, OutingCutscenes.CafeLunch,
        OutingCutscenes.LunchEating, SchoolCutscenes.DetailsAboutScavengerHunt, OutingCutscenes.MallBilling,
        HomeCutscenes.Sleeping, HomeCutscenes.HaveDinner,
    ];

    public static List<CutsceneScript> Build(CutsceneStage stage)
    {
        var scripts = new List<CutsceneScript>();
        foreach (var script in Scripts)
        {
            // A track added after Finish would come behind the one that hides the content.
            var s = script(stage).Finish();
            s.Events.OnTimelineStart.Bind(stage.Manager, nameof(TimelineManager.isTimeLine), true);
            // Pairs with the Fading call of 1 that CutsceneScript makes one second before the end.
            s.Events.OnTimelineStart.Bind(stage.Manager, nameof(TimelineManager.Fading), 0f);
            s.Events.OnTimelineEnd.Bind(stage.Manager, nameof(TimelineManager.isTimeLine), false);
            scripts.Add(s);
        }

        return scripts;
    }
}
