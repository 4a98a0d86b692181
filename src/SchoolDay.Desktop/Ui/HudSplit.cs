namespace SchoolDay.Desktop.Ui;

/// <summary>
/// Which parts of the interface are drawn afresh each frame and which can be kept in textures. The
/// frame's items (graphics back to front, then the focus ring and the buttons drawn from code) each
/// bring a print of their look; an item whose print moved lately is live. Live items in a row are
/// drawn as they are; each run of still items between them is kept in a texture of its own, laid in
/// its place in the order, so a badge that pulses behind a still panel costs its own pixels, not the
/// whole interface's. There are at most <see cref="Layers"/> kept runs (each holds a window-sized
/// texture, and a busy menu's memory has room for two): beyond that the shortest run between two
/// live ones is drawn afresh with them. An item
/// that changed once is live for a frame to settle; one that keeps changing now and then (a blinking
/// caret, a ticking clock) stays live between changes, or its texture would be drawn again at every one.
/// </summary>
public sealed class HudSplit
{
    /// <summary>Frames an item that changed once stays live: the frame it changed and one to settle.</summary>
    public const int Settle = 2;

    /// <summary>Frames an item that changed again within this many frames of its last change stays live.</summary>
    public const int Keep = 30;

    /// <summary>The most runs kept in textures.</summary>
    public const int Layers = 2;

    readonly List<(int From, int To)> live = [];
    long[] prints = [];
    int[] changed = [];
    int[] before = [];
    int frame;

    /// <summary>Takes the frame's prints, one per item; returns the runs of items to draw afresh, in order.</summary>
    public IReadOnlyList<(int From, int To)> Update(ReadOnlySpan<long> now)
    {
        frame++;
        if (now.Length != prints.Length)
        {
            // a different list: everything is new
            prints = now.ToArray();
            changed = new int[now.Length];
            before = new int[now.Length];
            Array.Fill(changed, frame);
            Array.Fill(before, int.MinValue / 2);
        }

        live.Clear();
        for (var i = 0; i < now.Length; i++)
        {
            if (prints[i] != now[i])
            {
                (prints[i], before[i], changed[i]) = (now[i], changed[i], frame);
            }

            var hold = changed[i] - before[i] <= Keep ? Keep : Settle;
            if (frame - changed[i] >= hold)
            {
                continue;
            }

            if (live.Count > 0 && live[^1].To == i)
            {
                live[^1] = (live[^1].From, i + 1);
            }
            else
            {
                live.Add((i, i + 1));
            }
        }

        Limit(now.Length);
        return live;
    }

    /// <summary>Joins live runs across the shortest kept runs between them until at most <see cref="Layers"/> are kept.</summary>
    void Limit(int count)
    {
        while (live.Count > 1 && Kept(count) > Layers)
        {
            var join = 1;
            for (var i = 2; i < live.Count; i++)
            {
                if (live[i].From - live[i - 1].To < live[join].From - live[join - 1].To)
                {
                    join = i;
                }
            }

            live[join - 1] = (live[join - 1].From, live[join].To);
            live.RemoveAt(join);
        }
    }

    int Kept(int count) => live.Count - 1 + (live[0].From > 0 ? 1 : 0) + (live[^1].To < count ? 1 : 0);
}
