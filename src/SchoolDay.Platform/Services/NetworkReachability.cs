using System.Diagnostics;
using System.Net.NetworkInformation;

namespace SchoolDay.Platform.Services;

/// <summary>
/// Whether any network interface other than loopback is up. The game asks every frame, and listing
/// the interfaces costs a fraction of a millisecond and tens of kilobytes each time, so the answer is
/// kept until the system reports a network change, or for a second at most in case a change goes
/// unreported.
/// </summary>
internal sealed class NetworkReachability
{
    static readonly long RecheckTicks = Stopwatch.Frequency;
    static int changes;
    long checkedAt;
    int seenChanges = -1;
    bool up;

    static NetworkReachability()
    {
        // static handlers, so that no instance is kept alive by the system's event lists
        NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref changes);
        NetworkChange.NetworkAvailabilityChanged += (_, _) => Interlocked.Increment(ref changes);
    }

    public bool AnyInterfaceUp()
    {
        var now = Stopwatch.GetTimestamp();
        var seen = Volatile.Read(ref changes);
        if (seen != seenChanges || now - checkedAt >= RecheckTicks)
        {
            seenChanges = seen;
            up = ListInterfaces();
            checkedAt = now;
        }

        return up;
    }

    static bool ListInterfaces()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
