using SchoolDay.Desktop.Ui;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Only what keeps changing is drawn afresh; what is still lies in kept copies, in its place in the order.</summary>
public sealed class HudSplitTests
{
    readonly HudSplit split = new();

    /// <summary>Forty frames of <paramref name="count"/> items, those in <paramref name="moving"/> changing every frame; the last frame's live runs.</summary>
    (int From, int To)[] Run(int count, params int[] moving)
    {
        IReadOnlyList<(int From, int To)> runs = [];
        for (var f = 0; f < 40; f++)
        {
            runs = split.Update(Enumerable.Range(0, count).Select(i => moving.Contains(i) ? f : (long)i).ToArray());
        }

        return [.. runs];
    }

    public static TheoryData<int, int[], (int, int)[]> Splits => new()
    {
        { 5, [], [] }, // nothing moves: all of it is kept
        { 5, [2], [(2, 3)] }, // a pulsing badge between still items: only it is drawn
        { 5, [0], [(0, 1)] }, // the backmost: nothing kept under it
        { 5, [1, 3], [(1, 4)] }, // kept under and over the two: the one between is drawn with them
        { 6, [1, 2], [(1, 3)] }, // neighbours make one run
        { 7, [1, 3, 5], [(1, 6)] }, // four kept runs are two too many
        { 8, [0, 2, 5, 7], [(0, 3), (5, 6), (7, 8)] }, // the first of the shortest runs between live ones is drawn, not the longer
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void The_live_runs_are_what_animates_within_the_kept_layers(int count, int[] moving, (int, int)[] expected)
    {
        Assert.Equal(expected, Run(count, moving));
    }

    [Fact]
    public void An_item_that_changed_once_is_kept_again_after_a_frame_to_settle()
    {
        Run(5);

        Assert.Equal([(3, 4)], split.Update(new long[] { 0, 1, 2, 99, 4 }));
        Assert.Equal([(3, 4)], split.Update(new long[] { 0, 1, 2, 99, 4 }));
        Assert.Empty(split.Update(new long[] { 0, 1, 2, 99, 4 }));
    }

    [Fact]
    public void An_item_that_changes_now_and_then_stays_live_between_its_changes()
    {
        // a caret that blinks every 20 frames: kept copies drawn again at each blink would cost more than drawing it
        for (var f = 0; f < 200; f++)
        {
            var runs = split.Update(new long[] { 0, 1, f / 20 % 2, 3, 4 });
            if (f >= 22)
            {
                Assert.Equal([(2, 3)], runs);
            }
        }
    }

    [Fact]
    public void A_different_list_is_all_new_and_settles_like_any_change()
    {
        Run(5);

        Assert.Equal([(0, 3)], split.Update(new long[] { 0, 1, 2 }));
        Assert.Equal([(0, 3)], split.Update(new long[] { 0, 1, 2 }));
        Assert.Empty(split.Update(new long[] { 0, 1, 2 }));
    }
}
