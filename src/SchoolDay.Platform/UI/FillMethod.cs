namespace SchoolDay.Platform.UI;

public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,

    /// <summary>From the left edge (or the right, with <see cref="Image.FillFromEnd"/>) across <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top) up <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,

    /// <summary>A pie from 12 o'clock, clockwise (or counter-clockwise), sweeping <see cref="Image.FillAmount"/> × 360°.</summary>
    Radial,
}
