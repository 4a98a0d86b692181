using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The few texture calls raylib doesn't make the way the game needs them, made on the GL library
/// directly. They throw <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/>
/// where the system's GL library can't be reached under its usual name; callers fall back then.
/// </summary>
internal static partial class GlTexture
{
    public const int Texture2D = 0x0DE1;

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    public static unsafe partial void GenTextures(int count, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    public static unsafe partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);
}
