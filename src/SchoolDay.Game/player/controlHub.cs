using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// The bicycle's input, on the object "gameScenario": every frame the second stick becomes the pedal
/// (<see cref="Vertical"/>, forward scaled down, back in full) and the steer (<see cref="Horizontal"/>),
/// and the ride and freewheel-chain loops are switched, each only when the pedalling changes.
/// </summary>
public sealed class controlHub : Component
{
    public const string ObjectName = "gameScenario";

    /// <summary>Full forward on the stick pedals at about 0.9.</summary>
    const float ForwardScale = 1.112f;

    public float Vertical;

    public float Horizontal;

    /// <summary>The speed level that picks the sound loop: above 5 the ride loop plays, above 1 the chain loop.</summary>
    public float biCycleSpeed;

    public AudioSource? bikeRideLoop;

    public AudioSource? bikeChainLoop;

    public bool call1 = true;

    public bool call2 = true;

    protected override void OnUpdate()
    {
        var a = VirtualInput.GetAxis("Vertical2");
        Vertical = a >= 0f ? a / ForwardScale : a;
        Horizontal = VirtualInput.GetAxis("Horizontal2");
        Sound();
    }

    void Sound()
    {
        if (Vertical > 0.1f && biCycleSpeed > 5f)
        {
            if (call1)
            {
                call1 = false;
                call2 = true;
                bikeRideLoop?.Play();
                bikeChainLoop?.Stop();
            }
        }
        else if (Vertical <= 0f && biCycleSpeed > 1f)
        {
            if (call2)
            {
                call1 = true;
                call2 = false;
                bikeChainLoop?.Play();
                bikeRideLoop?.Stop();
            }
        }
        else
        {
            bikeRideLoop?.Stop();
            bikeChainLoop?.Stop();
            call1 = true;
            call2 = true;
        }
    }
}
