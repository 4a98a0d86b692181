/*
 * Builds the level campus under an empty root and searches its whole tree for dust, which must be
 * absent.
 */
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class LevelCampusTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_levels_school_yard_has_no_dust_to_sweep()
    {
        var campus = LevelCampus.Build(new SceneObject("Scenery").Transform);

        // Without this, a campus that built nothing would pass the search below.
        Assert.NotNull(campus.Root.Find("School"));
        Assert.Empty(Named(campus.Root, "Dust"));
    }

    /// <summary>
    /// Walks depth first and yields matches at any depth; the root itself is not tested.
    /// </summary>
    static IEnumerable<Transform> Named(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name)
            {
                yield return child;
            }

            foreach (var below in Named(child, name))
            {
                yield return below;
            }
        }
    }
}
