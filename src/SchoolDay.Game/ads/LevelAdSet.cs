using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>Makes an in-house item fill the slot it was put in.</summary>
public sealed class LevelAdSet : Component
{
    protected override void OnStart()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }
}
