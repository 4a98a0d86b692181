using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>Where an in-house object shows a promotion's heading and line; the promotions component fills it.</summary>
public sealed class PromotionText : Component
{
    public Text? Heading;
    public Text? Line;

    public void Show(string heading, string line)
    {
        if (Heading != null)
        {
            Heading.Value = heading;
        }

        if (Line != null)
        {
            Line.Value = line;
        }
    }
}
