using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.IK;

namespace SchoolDay.Game.Content.People;

/// <summary>The people put into the world, by the names of <see cref="Cast"/>.</summary>
internal sealed record DayPeople(IReadOnlyDictionary<string, NPCStateManager> ByName)
{
    public NPCStateManager this[string name] => ByName[name];

    public Animator AnimatorOf(string name) => ByName[name].GetComponent<Animator>()!;

    public FullBodyIK HandsOf(string name) => ByName[name].GetComponent<FullBodyIK>()!;
}
