using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// Hears the window's mouse-button events as they come, not just the buttons' state once a frame:
/// raylib keeps no queue of them, so a press and its release between two frames would cancel out.
/// The windowing library it is built with isn't exported from it, so the function that sets the
/// button callback is found in the loaded library's own symbol table; raylib's callback is chained so
/// its state stays right. Where that can't be found (another system, a stripped library) clicks
/// are read from raylib's state alone, as before.
/// </summary>
public static unsafe class MouseButtonHook
{
    const string SetCallback = "glfwSetMouseButtonCallback";

    /// <summary>Two of raylib's own exports: one places the library in memory, the other checks the file read is the one loaded.</summary>
    const string Anchor = "GetWindowHandle";
    const string Check = "IsMouseButtonDown";

    static ButtonLatch[] latches = [];
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;

    /// <summary>Sends the window's button events (0 left, 1 right, 2 middle) to <paramref name="buttons"/>; whether it could.</summary>
    public static bool Install(ButtonLatch[] buttons)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var set = FindSetCallback();
            if (set == 0)
            {
                Log.Info("Clicks are read once a frame: the window's button callback can't be reached in the raylib library");
                return false;
            }

            latches = buttons;
            var setter = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
            chained = setter((nint)Raylib.GetWindowHandle(), &OnButton);
            Log.Info("Clicks between two frames are heard through the window's button callback");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Clicks are read once a frame: {e.Message}");
            return false;
        }
    }

    static nint FindSetCallback()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        var check = NativeLibrary.GetExport(library, Check);
        if (LoadedFrom(anchor) is not { } path)
        {
            return 0;
        }

        var found = ElfSymbols.Functions(path, [SetCallback, Anchor, Check]);
        if (!found.TryGetValue(SetCallback, out var set) || !found.TryGetValue(Anchor, out var at) || !found.TryGetValue(Check, out var checkAt))
        {
            return 0;
        }

        var libraryBase = anchor - (nint)at;
        return libraryBase + (nint)checkAt == check ? libraryBase + (nint)set : 0;
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's own memory map.</summary>
    static string? LoadedFrom(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to))
            {
                continue;
            }

            if (at >= from && at < to)
            {
                return line[slash..];
            }
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button >= 0 && button < latches.Length)
        {
            // 0 is a release; a press and (for keys only) a repeat both hold the button
            latches[button].Record(action != 0);
        }

        if (chained != null)
        {
            chained(window, button, action, mods);
        }
    }
}
