/*
 * Calls NativeHeap.Tune first, then parses the arguments; without options the parser's exit code
 * ends the run, otherwise GameHost's result does.
 */
using SchoolDay.Desktop.Hosting;
using SchoolDay.Desktop.Launch;

namespace SchoolDay.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
#pragma warning disable RS0030 // help and usage errors belong on the terminal, before any log exists
        var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
#pragma warning restore RS0030
        return options == null ? exitCode : new GameHost(options).Run();
    }
}
