using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Keeps its object out of its parent's layout group.</summary>
public sealed class LayoutIgnore : Component
{
}
