namespace SchoolDay.Desktop.Hosting;

/// <summary>The parts of a turn of the window's loop, which <see cref="FrameLoop"/> puts in order.</summary>
public interface IFrameStages
{
    /// <summary>Issues the GL calls of the frame the runtime was last stepped to.</summary>
    void Draw();

    /// <summary>Hands the issued calls to the driver, so its threads start drawing them.</summary>
    void Flush();

    /// <summary>Waits for the drawn frame and shows it.</summary>
    void Swap();

    /// <summary>Sleeps <paramref name="ms"/> milliseconds to keep to the frame rate.</summary>
    void Wait(double ms);

    /// <summary>Takes in the window's input and events since the last poll.</summary>
    void Poll();

    /// <summary>Steps the runtime with the polled input and gathers what its next frame draws.</summary>
    void Update();
}
