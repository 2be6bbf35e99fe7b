/*
 * Parses the command line, then prints the usage error, prints the help, or runs the host and
 * returns its exit code; parsing comes first, so bad arguments win over --help.
 */
using Desktop.Hosting;
using Desktop.Options;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}; {OptionsParser.Usage}");
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return ExitCodes.Ok;
        }
        return DesktopHost.Run(options);
    }
}
