using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The screens of cards (activities, levels, swords), on windows squarer and wider than 16:9: every button stays whole on screen and no two overlap.</summary>
public sealed class CardScreenShapeTests
{
    [Theory]
    [InlineData(ActivitySelectionScene.Name, 1024, 768)]
    [InlineData(ActivitySelectionScene.Name, 1280, 1024)]
    [InlineData(ActivitySelectionScene.Name, 2560, 1080)]
    [InlineData(LevelSelectionScene.Name, 1024, 768)]
    [InlineData(LevelSelectionScene.Name, 2560, 1080)]
    [InlineData(WeaponShopScene.Name, 2560, 1080)]
    [InlineData(WeaponShopScene.Name, 1024, 768)]
    public void Every_button_stays_on_screen_and_clear_of_the_others(string scene, int width, int height)
    {
        using var menu = new MenuHost(scene, host =>
        {
            host.Services.ScreenWidth = width;
            host.Services.ScreenHeight = height;
        });
        var screen = new ScreenRect(0, 0, width, height);
        var buttons = SceneObject.FindComponents<Button>()
            .Where(b => b.SceneObject.ActiveInHierarchy && b.GetComponent<RectTransform>()!.Canvas!.SceneObject.Name == "Canvas")
            .Select(b => (b.Name, Rect: b.GetComponent<RectTransform>()!.ScreenRect))
            .ToList();

        Assert.True(buttons.Count > 8, string.Join(", ", buttons.Select(b => b.Name)));
        foreach (var (name, rect) in buttons)
        {
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} is cut off at {rect} on {screen}");
            var inside = buttons.Where(o => o.Name != name && !Contains(o.Rect, rect) && !Contains(rect, o.Rect));
            Assert.All(inside, o => Assert.True(rect.Intersect(o.Rect) is { Width: 0 } or { Height: 0 }, $"{name} overlaps {o.Name}"));
        }
    }

    /// <summary>A card carries its own unlock pill: a button inside another is part of it, not in its way.</summary>
    static bool Contains(ScreenRect outer, ScreenRect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
