/*
 * Reads the argument list in one left-to-right pass into a checked set of values. Parse fills a
 * fresh instance and returns it only once every argument has been accepted; the first mistake ends
 * the pass with null and a message, so callers get no half-read options. A repeated option
 * overwrites its earlier value.
 */
using System.Globalization;

namespace Morphbot.Desktop;

/// <summary>The command line: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>,
/// <c>--scene NAME</c>, <c>--fullscreen</c>, <c>--offline</c>.</summary>
public sealed class Options
{
    public int Frames { get; private set; }            // 0: run until the window closes or the game quits
    /// <summary>
    /// Null when the option is absent, otherwise not blank, as Parse refuses blank values; the same
    /// holds for DataDir and Scene.
    /// </summary>
    public string? Screenshot { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public bool FullScreen { get; private set; }
    public bool Offline { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        Usage: Morphbot.Desktop [options]
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG (exit code 3 if it is blank)
          --data-dir DIR     folder of the saved progress (default: $XDG_DATA_HOME/Morphbot or ~/.local/share/Morphbot)
          --scene NAME       start at this scene of the catalogue instead of build index 0
          --fullscreen       start full screen (F11 switches while playing)
          --offline          start with no network (F9 switches while playing)
          --help             show this text
        """;

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                // Moves the loop's own index onto the value, so the next turn starts after it: in
                // "--frames 60 --offline", i goes from 0 to 1 here and then to 2. An argument
                // starting with "--" is left for the loop, so "--scene --offline" reports a
                // missing scene name.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--frames":
                    {
                        var v = Value();
                        // NumberStyles.None admits digits only, so "+5", "-5" and "1,000" fail, as
                        // does a number too big for int. Refusing 0 keeps it free to mean no
                        // limit.
                        if (v == null || !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                        { error = "--frames needs a whole number above 0"; return null; }
                        o.Frames = n;
                        break;
                    }
                case "--screenshot":
                    o.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--scene":
                    o.Scene = Value();
                    if (string.IsNullOrWhiteSpace(o.Scene)) { error = "--scene needs a scene name"; return null; }
                    break;
                case "--fullscreen":
                    o.FullScreen = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--help" or "-h":
                    // Parsing goes on, so "--help --bogus" still ends in an error.
                    o.Help = true;
                    break;
                default:
                    // Names must match whole and in case: "--frames=10" and a stray value both
                    // land here.
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return o;
    }
}
