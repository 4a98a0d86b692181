namespace SchoolDay.Platform.UI;

public enum ButtonStyle
{
    /// <summary>Sunflower with navy text.</summary>
    Primary,

    /// <summary>Teal with white text.</summary>
    Secondary,

    /// <summary>School red with white text.</summary>
    Danger,
}
