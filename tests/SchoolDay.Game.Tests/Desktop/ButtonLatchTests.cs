using SchoolDay.Desktop.Input;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A mouse button's presses and releases reach the game a frame each, however quickly they came.</summary>
public sealed class ButtonLatchTests
{
    /// <summary>
    /// Each frame: the window's events since the last frame (P press, R release), then the button's
    /// state at the frame (# down, _ up). Expected: what the game is told each frame.
    /// </summary>
    public static TheoryData<string[], string> Frames => new()
    {
        // a tap inside one frame: held a frame, let go the next
        { ["PR_", "_", "_"], "#__" },
        // a held button is raylib's own: down while held, up once let go (drags, the right-button look)
        { ["P#", "#", "#", "R_", "_"], "###__" },
        // let go and pressed again inside one frame: the game still sees it come up between the two presses
        { ["P#", "RP#", "#"], "#_#" },
        // a tap and a new press inside one frame, held on
        { ["PRP#", "#", "#"], "#_#" },
        // a burst of clicks inside one frame is one click, not a backlog replayed for frames
        { ["PRPR_", "_", "_"], "#__" },
        // the dropped release of a burst doesn't leave the button stuck down
        { ["P#", "RPR_", "_", "_"], "#_#_" },
        // no events heard (the callback out of reach): the button's state at each frame
        { ["#", "#", "_", "#"], "##_#" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Tells_each_press_and_release_for_a_frame_in_order(string[] frames, string expected)
    {
        var latch = new ButtonLatch();
        var told = "";
        foreach (var frame in frames)
        {
            foreach (var e in frame[..^1])
            {
                latch.Record(e == 'P');
            }

            told += latch.Report(frame[^1] == '#') ? '#' : '_';
        }

        Assert.Equal(expected, told);
    }
}
