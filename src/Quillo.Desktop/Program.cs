/*
 * Parses the arguments and picks the exit code: 2 for a bad command line, 0 after help, otherwise
 * whatever DesktopHost.Run returns.
 */
namespace Quillo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        return DesktopHost.Run(options);
    }
}
