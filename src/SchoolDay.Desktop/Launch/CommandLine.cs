/*
 * Turns the arguments into a LaunchOptions, or into an exit code alone when the run ends before a
 * game starts. The option objects are static and shared: the static constructor attaches their
 * limits once, Parse registers them on a root command, and Read looks the values up by the same
 * objects. Size and scale texts go through their parser twice, first in a validator for the
 * verdict and then in Read for the value, so what a validator refuses never reaches Read.
 */
using System.CommandLine;
using System.Globalization;

namespace SchoolDay.Desktop.Launch;

/// <summary>The game's options. Help goes to stdout; a bad command line is reported and exits with 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// LaunchCheck also gives this code for an unknown scene name, which keeps a wrong argument
    /// apart from its Failure, 1.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>The smallest share of the window's side the 3D view may be drawn at, as the options print it.</summary>
    static readonly string MinScale = Rendering.RenderScale.Floor.ToString(CultureInfo.InvariantCulture);

    static readonly Option<string> Scene = new("--scene") { Description = "Start in this scene (default: the opening scene)", HelpName = "NAME" };
    static readonly Option<string> DataDir = new("--data-dir") { Description = "Folder for the saved progress and the log", HelpName = "DIR" };
    static readonly Option<bool> Offline = new("--offline") { Description = "Act as if there were no network" };
    static readonly Option<string> Store = new("--store") { Description = "Store build", DefaultValueFactory = _ => "default" };
    static readonly Option<string> Lang = new("--lang") { Description = "Language code, such as en or ar", HelpName = "CODE" };
    static readonly Option<string> Screenshot = new("--screenshot") { Description = "Save a PNG of the window at --at seconds, then exit", HelpName = "FILE" };
    static readonly Option<float> At = new("--at") { Description = "Game time of the screenshot in seconds", DefaultValueFactory = _ => 3f, HelpName = "SECONDS" };
    /// <summary>
    /// Nullable with no default, so null means the option was not given. An explicit 0 is a value,
    /// and LaunchOptions.Scripted is then true.
    /// </summary>
    static readonly Option<float?> QuitAfter = new("--quit-after") { Description = "Quit after this many seconds", HelpName = "SECONDS" };
    static readonly Option<bool> Fps = new("--fps") { Description = "Show the frame rate" };
    static readonly Option<string> Bench = new("--bench") { Description = "Measure frame times of a scene with vsync off and print them", HelpName = "SCENE" };
    static readonly Option<float> Seconds = new("--seconds") { Description = "Length of the --bench measurement", DefaultValueFactory = _ => 10f, HelpName = "S" };
    static readonly Option<string> Size = new("--size") { Description = "Resize the window after the first frame", HelpName = "WIDTHxHEIGHT" };
    static readonly Option<string> Ads = new("--ads") { Description = "How the ad network behaves: house ads, every load failing, or off", DefaultValueFactory = _ => "house" };
    static readonly Option<bool> NoShadows = new("--no-shadows") { Description = "Turn the sun's shadows off" };
    static readonly Option<string> Press = new("--press") { Description = "Press the button of this name a second into the run", HelpName = "NAME" };
    static readonly Option<string> Place = new("--place") { Description = "Start each activity (with --activity) or level at this named place of the world, to look at one spot", HelpName = "NAME" };
    /// <summary>
    /// Has to stay below MinScale: static fields are initialised in textual order, and the
    /// description would otherwise be built with a null minimum.
    /// </summary>
    static readonly Option<string> Scale = new("--render-scale")
    {
        Description = $"Draw the 3D view at this share of the window's side, from {MinScale} to 1, or auto to follow the frame rate",
        DefaultValueFactory = _ => "auto",
        HelpName = "SCALE",
    };

    static readonly Option<bool> PlainStretch = new("--plain-stretch") { Description = "Stretch a lowered 3D view with plain filtering, without smoothing its edges" };
    static readonly Option<int?> Activity = new("--activity") { Description = "Play the day from this activity (0 is waking up)", HelpName = "N" };

    /// <summary>
    /// Runs after the field initialisers, so the options exist by now, and only once, so repeated
    /// calls to Parse don't stack up validators.
    /// </summary>
    static CommandLine()
    {
        Store.AcceptOnlyFromAmong("default", "alternative");
        Ads.AcceptOnlyFromAmong("house", "fail", "off");
        Activity.Validators.Add(r =>
        {
            // Comparing null with 0 gives false, so only a real negative such as -1 is refused.
            if (r.GetValueOrDefault<int?>() < 0)
            {
                r.AddError("--activity takes 0 or more");
            }
        });
        Size.Validators.Add(r =>
        {
            if (ParseSize(r.GetValueOrDefault<string>()) == null)
            {
                r.AddError($"--size takes WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, for example 1600x900");
            }
        });
        Scale.Validators.Add(r =>
        {
            // The default "auto" passes too; the parsed number is dropped here and worked out
            // again in Read.
            if (!TryParseScale(r.GetValueOrDefault<string>(), out _))
            {
                r.AddError($"--render-scale takes auto or a number from {MinScale} to 1, for example 0.75");
            }
        });
        DataDir.Validators.Add(r =>
        {
            // an empty folder would quietly mean the player's real one
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>()))
            {
                r.AddError("--data-dir needs a folder");
            }
        });
        // 0 is a valid moment for --at and --quit-after, but --seconds is a length and must be
        // above it.
        Finite(At, allowZero: true);
        Finite(QuitAfter, allowZero: true);
        Finite(Seconds, allowZero: false);
    }

    /// <summary>The smallest window the layout still fits, and the largest side the window and GL libraries take.</summary>
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    public const int MaxSide = 8192;

    /// <summary>A time that never comes (NaN, infinity) or lies before the start would never end the run.</summary>
    static void Finite(Option option, bool allowZero) => option.Validators.Add(r =>
    {
        // a value that isn't a number at all is reported by the parser itself
        if (r.Tokens is [var token] && float.TryParse(token.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            // Only a typed value gets here, as a default has no token. "NaN" and "Infinity" do
            // parse as floats, and 1e999 becomes infinity, so it is Check that turns them away.
            Check(option.Name, value, allowZero, r.AddError);
        }
    });

    static void Check(string name, float value, bool allowZero, Action<string> error)
    {
        // IsFinite is needed beside the comparison, because NaN < 0 is false. With --seconds 0 the
        // message reads "--seconds takes a number of seconds above 0, not 0".
        if (!float.IsFinite(value) || value < 0f || (!allowZero && value == 0f))
        {
            error($"{name} takes a number of seconds {(allowZero ? "from 0" : "above 0")}, not {value.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>Parses <paramref name="args"/>; no options when the run ends here (help, errors), with its exit code.</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        // A new option must be listed here as well as declared and read in Read; left out, it is
        // refused as an unrecognised argument.
        var root = new RootCommand("SchoolDay: a schoolgirl's day in 3D")
        {
            Scene, DataDir, Offline, Store, Lang, Screenshot, At, QuitAfter, Fps, Bench, Seconds, Size, NoShadows, Press, Activity, Ads, Place, Scale, PlainStretch,
        };
        var result = root.Parse(args);
        // Comes before the look at Action, so a bad line gets this report and code 2, and nothing
        // is invoked for it.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine($"schoolday: {e.Message}");
            }

            error.WriteLine("Run with --help to list the options.");
            return (null, UsageError);
        }

        // The root command has no action of its own, so one is set only when a built-in option
        // such as --help was given. Invoke writes to the caller's writers and its result becomes
        // the exit code.
        if (result.Action != null)
        {
            return (null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        return (Read(result), 0);
    }

    /// <summary>
    /// Called only once the result has no errors, so a null ResizeTo means --size was absent and a
    /// null RenderScale means auto, not a bad text.
    /// </summary>
    static LaunchOptions Read(ParseResult r) => new()
    {
        Scene = r.GetValue(Scene),
        DataDir = r.GetValue(DataDir),
        Offline = r.GetValue(Offline),
        Store = r.GetValue(Store) ?? "default",
        Language = r.GetValue(Lang),
        Screenshot = r.GetValue(Screenshot),
        ScreenshotAt = r.GetValue(At),
        QuitAfter = r.GetValue(QuitAfter),
        ShowFps = r.GetValue(Fps),
        BenchScene = r.GetValue(Bench),
        BenchSeconds = r.GetValue(Seconds),
        ResizeTo = ParseSize(r.GetValue(Size)),
        NoShadows = r.GetValue(NoShadows),
        Press = r.GetValue(Press),
        Activity = r.GetValue(Activity),
        Ads = r.GetValue(Ads) ?? "house",
        Place = r.GetValue(Place),
        RenderScale = TryParseScale(r.GetValue(Scale), out var scale) ? scale : null,
        PlainStretch = r.GetValue(PlainStretch),
    };

    /// <summary>"auto" (null: chosen as the game runs) or a share of the window's side.</summary>
    static bool TryParseScale(string? text, out float? scale)
    {
        // Both "auto" and a refused text leave null here; only the return value tells them apart.
        scale = null;
        if (text == null || text.Equals("auto", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        // Digits and a point only: "0.75" passes, while "+0.75", "0,75" and "7e-1" don't. "NaN"
        // fails both comparisons.
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value >= Rendering.RenderScale.Floor && value <= 1f)
        {
            scale = value;
            return true;
        }

        return false;
    }

    static (int, int)? ParseSize(string? text)
    {
        // Splits at a lower-case x only: "1600x900" gives two parts, "1600X900" one and "1x2x3"
        // three, and just two can match below. Null text gives null.
        var parts = text?.Split('x');
        // NumberStyles.None allows no sign or space, so "-1600x900" is null, as is "300x900" for a
        // width below MinWidth.
        return parts is [var w, var h]
            && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide ? (width, height) : null;
    }
}
