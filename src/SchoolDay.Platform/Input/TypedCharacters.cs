using System.Text;

namespace SchoolDay.Platform.Input;

/// <summary>Characters typed since the last frame, and those of this frame.</summary>
public sealed class TypedCharacters
{
    readonly StringBuilder pending = new();

    public string Committed { get; private set; } = "";

    public void Append(char c) => pending.Append(c);

    internal void Commit()
    {
        Committed = pending.ToString();
        pending.Clear();
    }
}
