namespace SchoolDay.Platform.UI;

/// <summary>Where a layout group puts its children across its main direction.</summary>
public enum ChildAlignment
{
    Start,
    Center,
    End,
}
