namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// One step of an activity's road (a walk, a press of the action button, a cutscene, a tap task...).
/// The day builder authors the steps of an activity in order and chains them through event lists
/// only: the activity's start list begins step 1, each step's end list begins the next, and the last
/// one's end list completes the activity. A step never calls another in code.
/// <para>
/// To add a kind: write one record deriving from this one in this folder, holding what the day plan
/// says about it (a place, a cutscene, a task), and in <see cref="Author"/> build its components under
/// <see cref="StepContext.Root"/>, hidden or idle, then return the calls that begin it and the
/// authored list through which it reports its end (<see cref="StepLink.Of"/>). Bind with
/// <c>nameof</c>. Then use it in a row of <see cref="DayPlan"/>, and give the scripted day of the
/// tests a routine that plays it.
/// </para>
/// </summary>
internal abstract record ActivityStep
{
    public abstract StepLink Author(StepContext c);
}
