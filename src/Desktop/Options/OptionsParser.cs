/*
 * Turns the argument list into a DesktopOptions record, one option at a time. Value fetches an
 * option's argument and moves the shared index past it, so the loop next sees an option again.
 * Every rejected input leaves as a UsageException; rules spanning two options wait until the loop
 * ends.
 */
using System.Globalization;

namespace Desktop.Options;

public static class OptionsParser
{
    public const string Usage = "usage: Desktop [--data-dir DIR] [--size WxH] [--screenshot FILE.png --frames N]";

    private const int MinSide = 64;
    private const int MaxSide = 16384;

    /// <exception cref="UsageException">For an unknown option, a missing or bad value.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--data-dir":
                    var dir = Value(args, ref i);
                    if (dir.Trim().Length == 0) throw new UsageException("--data-dir needs a folder");
                    // Each option copies the record with one change, so a repeated option keeps
                    // its last value.
                    options = options with { DataDir = dir };
                    break;
                case "--size":
                    var (w, h) = ParseSize(Value(args, ref i));
                    options = options with { Width = w, Height = h };
                    break;
                case "--screenshot":
                    var file = Value(args, ref i);
                    // The length test refuses a bare ".png", which has no name before the
                    // extension.
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(file).Length <= 4)
                        throw new UsageException($"--screenshot needs a .png file, not '{file}'");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--frames":
                    var text = Value(args, ref i);
                    // NumberStyles.None admits digits only, so "+5", "-1" and " 5" fail here.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new UsageException($"--frames needs a whole number of at least 1, not '{text}'");
                    options = options with { Frames = n };
                    break;
                case "--help" or "-h":
                    // Parsing goes on after help, so a bad option later in the list still throws.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new UsageException($"unknown option '{arg}'");
            }
        }
        // Checked after the loop so that --frames may come before or after --screenshot.
        if (options.ScreenshotPath is not null && options.Frames is null)
            throw new UsageException("--screenshot needs --frames N");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following "--" word counts as a missing value: "--size --frames 5" reports --size, not
        // a bad size.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value");
        return args[++i];
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // "1280x720" gives two parts; "1280x" gives an empty second part, which fails to parse,
        // and "1x2x3" fails the count.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        throw new UsageException($"--size needs WIDTHxHEIGHT between {MinSide} and {MaxSide}, not '{text}'");
    }
}
