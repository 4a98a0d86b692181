using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// Tunes the C library's allocator, which holds the GL library's textures, buffers and binned
/// draws. By default each big block freed raises the size from which blocks get pages of their
/// own, so after the first render target or texture is let go the rest land in the common heap,
/// which keeps what it once held; a fixed threshold hands every big block's pages back when it goes.
/// Only glibc has the call; elsewhere the allocator keeps its own ways.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>Blocks from this size get pages of their own: a 256x256 picture and up, not the GL library's 64 KiB binning blocks.</summary>
    const int OwnPagesFrom = 256 * 1024;

    /// <summary>Called first thing in Main, before the window or the GL library allocate anything.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: nothing to tune
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
