using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>One sentence of a conversation: who says it (a name of the cast, "Me" for the girl), its term, and how they act it out.</summary>
internal sealed record Say(string Speaker, string Line, Actions Action = Actions.Convo);
