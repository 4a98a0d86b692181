/*
 * Starts a Typing component on a headless host with a saved level but no mission titles, and
 * checks that the Text is emptied and the warning names that level.
 */
using SchoolDay.Game.Story;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Story;

public sealed class TypingTests
{
    [Fact]
    public void Without_mission_titles_it_clears_the_text_and_says_why()
    {
        using var host = new HeadlessHost();
        // Stored before the component exists, so that currentLevel becomes 3.
        host.Store.SetInt("CurentLevel", 3);
        var title = new SceneObject("Mission");
        title.AddComponent<Text>().Value = "old";
        var typing = title.AddComponent<Typing>();

        host.RunFrames(3);

        Assert.Equal(3, typing.currentLevel);
        Assert.Equal("", typing.txt.Value);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No mission title for level 3", StringComparison.Ordinal));
    }
}
