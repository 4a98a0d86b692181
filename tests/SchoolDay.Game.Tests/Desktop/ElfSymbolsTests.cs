/*
 * Compares the function offsets that ElfSymbols.Functions reads out of a library file with the
 * addresses the system loader gives for the same library. Broken input is written to a scratch
 * folder, and the expected answer is an empty result, not an exception. xUnit builds a new
 * instance for each test case, so each has its own folder name, and Dispose deletes the folder if
 * the case created it.
 */
using System.Runtime.InteropServices;
using SchoolDay.Desktop.Input;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>The window's button callback is found in the raylib library the game ships, where the library itself places it.</summary>
public sealed class ElfSymbolsTests : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "schoolday-elf-" + Guid.NewGuid().ToString("N"));

    static string Raylib => Directory.EnumerateFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories).First();

    [Fact]
    public void Finds_the_hidden_callback_setter_and_the_exports_where_the_loaded_library_has_them()
    {
        var found = ElfSymbols.Functions(Raylib, ["glfwSetMouseButtonCallback", "GetWindowHandle", "IsMouseButtonDown", "NoSuchFunction"]);

        // The unknown name is left out of the result without failing the others. Ordinal order
        // puts capitals before the lower-case "glfw".
        Assert.Equal(["GetWindowHandle", "IsMouseButtonDown", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        var library = NativeLibrary.Load(Raylib);
        // An export's loaded address less its found offset gives the load base; a second export
        // must then sit at that base plus its own offset.
        var libraryBase = NativeLibrary.GetExport(library, "GetWindowHandle") - (nint)found["GetWindowHandle"];
        Assert.Equal(NativeLibrary.GetExport(library, "IsMouseButtonDown"), libraryBase + (nint)found["IsMouseButtonDown"]);
    }

    public static TheoryData<byte[]> NoLibraries => new()
    {
        Array.Empty<byte>(),
        // the magic number and nothing after it
        "\u007fELF"u8.ToArray(),
        // a page of text where the header would be
        Enumerable.Repeat((byte)'x', 4096).ToArray(),
    };

    [Theory]
    [MemberData(nameof(NoLibraries))]
    public void A_file_that_is_no_whole_library_yields_nothing(byte[] content)
    {
        Directory.CreateDirectory(scratch);
        var path = Path.Combine(scratch, "lib.so");
        File.WriteAllBytes(path, content);

        Assert.Empty(ElfSymbols.Functions(path, ["glfwSetMouseButtonCallback"]));
    }

    [Fact]
    public void A_library_whose_section_table_points_past_its_end_yields_nothing()
    {
        Directory.CreateDirectory(scratch);
        var bytes = File.ReadAllBytes(Raylib);
        // In a 64-bit ELF header the eight bytes at 0x28 hold the section table's file offset.
        // Only they change, to 4096 past the end, so the header still looks valid.
        BitConverter.GetBytes((ulong)bytes.Length + 4096).CopyTo(bytes, 0x28);
        var path = Path.Combine(scratch, "lib.so");
        File.WriteAllBytes(path, bytes);

        Assert.Empty(ElfSymbols.Functions(path, ["glfwSetMouseButtonCallback"]));
    }

    public void Dispose()
    {
        if (Directory.Exists(scratch))
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
