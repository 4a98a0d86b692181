using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Marks the button the keyboard focus goes to first when its panel opens: the safe answer of a question, the panel's main action.</summary>
public sealed class FocusFirst : Component
{
}
