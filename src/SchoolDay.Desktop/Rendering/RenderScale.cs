namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Chooses the share of the window's width and height the 3D view is drawn at, from the time each
/// frame took. Frames over the aim bring the scale down at once, by as much as fewer pixels should
/// save; a whole second of frames that would still keep the aim one step larger brings it up one
/// step. Software GL pays for every shaded pixel, so the frame is taken to grow with the pixel count,
/// which makes the step up cautious and keeps the two from undoing each other. A step down that saves
/// little of what it should is taken back, and the scale held there until frames get slower again:
/// a frame held by the display's refresh or by the rest of the work gains nothing from a blurrier
/// view. Frames that sit right at the aim, as a display's refresh holds them, say nothing about the
/// room left, so now and then the scale tries a step up there and goes back if it doesn't keep up,
/// trying again less and less often. A fixed scale never moves.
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

    /// <summary>A step down that saves less than this share of what the pixels should have saved is taken back.</summary>
    const double LeastGain = 0.25;

    /// <summary>How much slower than when a hold began frames must get before the scale may come down past it again.</summary>
    const double Heavier = 1.25;

    /// <summary>A second of frames that all stay this close to the aim is taken as held to it (by the display's refresh).</summary>
    const double Pinned = 0.03;

    /// <summary>How long frames held to the aim wait before a step up is tried, at first and at most.</summary>
    const double FirstTryMs = 3000;
    const double LongestWaitMs = 60000;

    readonly double aimMs;
    readonly float? fixedScale;
    readonly double[] recent = new double[Recent];
    readonly double[] sorted = new double[Recent];
    int steps = Steps;
    int recentCount;
    int settling;
    double spanMs;
    double spanWorst;
    double spanBest = double.MaxValue;

    /// <summary>The lowest the scale may go now, and the frame time it was held at.</summary>
    int lowest = FloorSteps;
    double heldAtMs;

    /// <summary>The last step down still to be judged: the scale it came from and the frames it took there.</summary>
    (int From, double Ms)? judging;

    /// <summary>The scale a step up was tried from, till its frames are judged; and how long since the last change.</summary>
    int? triedFrom;
    double sinceChangeMs;
    double tryWaitMs = FirstTryMs;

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
        if (recentCount < Recent)
        {
            TryStepUp(frameMs);
            return;
        }

        var median = Median();
        if (TakeBack(median) || UndoTry(median))
        {
            return;
        }

        if (lowest > FloorSteps && median > heldAtMs * Heavier)
        {
            // something else now weighs on the frame: fewer pixels may help after all
            lowest = FloorSteps;
        }

        if (steps > lowest && median > aimMs * TooSlow)
        {
            StepDown(median);
            return;
        }

        TryStepUp(frameMs);
    }

    /// <summary>Judges the last step down by its first frames; true when it saved too little and is undone.</summary>
    bool TakeBack(double median)
    {
        if (judging is not var (from, before))
        {
            return false;
        }

        judging = null;
        var shrink = steps / (double)from;
        var expected = before * (1 - (shrink * shrink));
        if (before - median >= expected * LeastGain)
        {
            return false;
        }

        (lowest, heldAtMs) = (from, before);
        Change(from);
        return true;
    }

    /// <summary>Judges a step up tried at frames held to the aim; true when it didn't keep up and is undone.</summary>
    bool UndoTry(double median)
    {
        if (triedFrom is not { } from)
        {
            return false;
        }

        triedFrom = null;
        if (median <= aimMs * TooSlow)
        {
            return false;
        }

        tryWaitMs = Math.Min(tryWaitMs * 2, LongestWaitMs);
        Change(from);
        return true;
    }

    void StepDown(double median)
    {
        // the pixels are the square of the side: the side that should bring the frame back to the aim
        var side = steps * Math.Sqrt(aimMs / median);
        var from = steps;
        Change(Math.Clamp((int)Math.Floor(side), lowest, steps - 1));
        judging = (from, median);
    }

    /// <summary>Counts frames with room for the next step; the span's slowest frame, not its mean, must fit.</summary>
    void TryStepUp(double frameMs)
    {
        if (steps >= Steps)
        {
            return;
        }

        spanMs += frameMs;
        sinceChangeMs += frameMs;
        var median = Median();
        (spanWorst, spanBest) = (Math.Max(spanWorst, median), Math.Min(spanBest, median));
        if (spanMs < RoomSpanMs)
        {
            return;
        }

        var grown = (steps + 1) / (double)steps;
        if (spanWorst * grown * grown <= aimMs)
        {
            Change(steps + 1);
        }
        else if (spanWorst <= aimMs * (1 + Pinned) && spanBest >= aimMs * (1 - Pinned) && sinceChangeMs >= tryWaitMs)
        {
            var from = steps;
            Change(steps + 1);
            triedFrom = from;
        }
        else
        {
            (spanMs, spanWorst, spanBest) = (0, 0, double.MaxValue);
        }
    }

    void Change(int to)
    {
        steps = to;
        (recentCount, spanMs, spanWorst, spanBest, settling, sinceChangeMs) = (0, 0, 0, double.MaxValue, Settle, 0);
    }

    double Median()
    {
        var n = Math.Min(recentCount, Recent);
        Array.Copy(recent, sorted, n);
        Array.Sort(sorted, 0, n);
        return n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }
}
