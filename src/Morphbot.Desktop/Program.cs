/*
 * Checks the arguments, then prints the usage and exits, to standard error after a mistake or
 * standard output for help, or runs the game with Run's result as exit code.
 */
using Morphbot.Scenes;

namespace Morphbot.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Options.Usage);
            return DesktopHost.ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return DesktopHost.ExitOk;
        }
        using var host = new DesktopHost(options);
        return host.Run(GameCatalog.Create());
    }
}
