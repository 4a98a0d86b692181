using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// What one person does while an activity is shown: the poses of their routine in order (the first
/// from the start), the prop their hands hold meanwhile, and where they turn to when the girl talks
/// to them (their hands let go then, and the routine starts over once the conversation is done).
/// </summary>
internal sealed record Routine(string Person, Pose[] Poses, Hold? Hands = null, Pose? Talk = null);

/// <summary>Builds a prop under the first pose's spot, in the person's frame (x right, z ahead), and gives the targets of the hands that hold it.</summary>
internal delegate (Transform? Left, Transform? Right) Hold(Transform spot);
