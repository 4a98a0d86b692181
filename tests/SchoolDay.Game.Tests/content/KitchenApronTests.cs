/*
 * Starts the game at an activity found by its name and checks whether the given person's apron is
 * visible there.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.People;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class KitchenApronTests
{
    [Theory]
    [InlineData("Wake Up", Cast.Mother, false)]
    [InlineData("Breakfast", Cast.Mother, true)]
    [InlineData("Cafe Lunch", Cast.Cook, true)]
    [InlineData("Dinner", Cast.Mother, true)]
    [InlineData("Sleep", Cast.Mother, false)]
    public void An_apron_is_worn_in_a_kitchen_and_nowhere_else(string activity, string person, bool worn)
    {
        using var game = new GamePlayHost(activity: DayPlan.Activities.ToList().FindIndex(a => a.Name == activity));
        game.Host.RunFrames(2);

        var pieces = SceneObject.Find(person)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => KitchenApron.PieceNames.Contains(r.Name)).ToList();
        // Both pieces must exist even where the apron is not worn: it is switched off, not left
        // out. Inactive renderers are therefore searched, and visibility is judged by
        // ActiveInHierarchy.
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(worn, p.SceneObject.ActiveInHierarchy));
    }
}
