namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Chooses the share of the window's width and height the 3D view is drawn at, from the time each
/// frame took. Frames over the aim bring the scale down at once, by as much as fewer pixels should
/// save; a whole second of frames that would still keep the aim one step larger brings it up one
/// step. Software GL pays for every shaded pixel, so the frame is taken to grow with the pixel count,
/// which makes the step up cautious and keeps the two from undoing each other. A fixed scale never moves.
/// </summary>
public sealed class RenderScale
{
    /// <summary>The scale moves in twentieths of the window's side, so the target isn't remade for a hair's change.</summary>
    public const int Steps = 20;

    /// <summary>Below half the window's side the view turns to mush; a slow machine gets this and no less.</summary>
    public const float Floor = 0.5f;

    const int FloorSteps = (int)(Floor * Steps);

    /// <summary>Frames in the quick look that steps down; its median, so one late frame alone doesn't count.</summary>
    const int Recent = 6;

    /// <summary>How far over the aim the recent frames run before the scale comes down.</summary>
    const double TooSlow = 1.15;

    /// <summary>How long the frames must have room before the scale goes up a step.</summary>
    const double RoomSpanMs = 1000;

    /// <summary>A frame this long is a load or a stall, not what the view costs.</summary>
    const double StallMs = 250;

    /// <summary>Frames left out after a change while the new target settles in.</summary>
    const int Settle = 3;

    readonly double aimMs;
    readonly float? fixedScale;
    readonly double[] recent = new double[Recent];
    readonly double[] sorted = new double[Recent];
    int steps = Steps;
    int recentCount;
    int settling;
    double spanMs;
    double spanWorst;

    /// <param name="aimMs">The frame time to keep to.</param>
    /// <param name="fixedScale">A scale to keep whatever the frames take, or null to choose.</param>
    public RenderScale(double aimMs, float? fixedScale = null)
    {
        this.aimMs = aimMs;
        this.fixedScale = fixedScale;
    }

    public float Scale => fixedScale ?? steps / (float)Steps;

    public bool Fixed => fixedScale != null;

    /// <summary>Takes the time the last frame took, in milliseconds.</summary>
    public void Add(double frameMs)
    {
        if (fixedScale != null || !double.IsFinite(frameMs) || frameMs <= 0 || frameMs > StallMs)
        {
            return;
        }

        if (settling > 0)
        {
            settling--;
            return;
        }

        recent[recentCount++ % Recent] = frameMs;
        if (recentCount >= Recent && steps > FloorSteps && Median() > aimMs * TooSlow)
        {
            StepDown(Median());
            return;
        }

        TryStepUp(frameMs);
    }

    void StepDown(double median)
    {
        // the pixels are the square of the side: the side that should bring the frame back to the aim
        var side = steps * Math.Sqrt(aimMs / median);
        Change(Math.Clamp((int)Math.Floor(side), FloorSteps, steps - 1));
    }

    /// <summary>Counts frames with room for the next step; the span's slowest frame, not its mean, must fit.</summary>
    void TryStepUp(double frameMs)
    {
        if (steps >= Steps)
        {
            return;
        }

        spanMs += frameMs;
        spanWorst = Math.Max(spanWorst, Median());
        if (spanMs < RoomSpanMs)
        {
            return;
        }

        var grown = (steps + 1) / (double)steps;
        if (spanWorst * grown * grown <= aimMs)
        {
            Change(steps + 1);
        }
        else
        {
            (spanMs, spanWorst) = (0, 0);
        }
    }

    void Change(int to)
    {
        steps = to;
        (recentCount, spanMs, spanWorst, settling) = (0, 0, 0, Settle);
    }

    double Median()
    {
        var n = Math.Min(recentCount, Recent);
        Array.Copy(recent, sorted, n);
        Array.Sort(sorted, 0, n);
        return n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }
}
