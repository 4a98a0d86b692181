using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.UI;

/// <summary>The game's one look for panels, buttons and texts, in layout units at 1920 x 1080.</summary>
public static class UiStyle
{
    public static Color Navy => Color.FromHex("#2E4A7D");

    public static Color Sunflower => Color.FromHex("#FFC94A");

    public static Color Teal => Color.FromHex("#2BB3A3");

    public static Color Pink => Color.FromHex("#FF8FB1");

    public static Color Danger => Color.FromHex("#E2574C");

    public static Color DisabledGrey => Color.FromHex("#B8BEC6");

    public static Color PanelWhite => Color.White.WithAlpha(0.95f);

    public static Color ModalDim => Color.Black.WithAlpha(0.4f);

    /// <summary>On-screen controls let the world show through.</summary>
    public const float ControlAlpha = 0.6f;

    public const float PanelRadius = 24f;

    public const float Padding = 32f;

    /// <summary>Between the items of a list.</summary>
    public const float Spacing = 16f;

    public const float Heading = 56f;

    public const float Body = 36f;

    public const float Small = 28f;

    public const float ButtonHeight = 96f;
}
