/*
 * Checks the command-line parser on its own, without starting the program. Good arguments must
 * come back as typed options with defaults for the rest, and bad ones must throw a UsageException
 * whose message opens with the reason.
 */
using Desktop.Options;

namespace Desktop.Tests.Options;

public sealed class OptionsParserTests
{
    [Fact]
    public void No_options_give_the_default_window_and_data_folder()
    {
        var options = OptionsParser.Parse([]);

        Assert.Equal((1280, 720), (options.Width, options.Height));
        // Null marks an option that was not given, so the caller can tell it from a chosen value.
        Assert.Null(options.DataDir);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        var options = OptionsParser.Parse(["--data-dir", "/tmp/store", "--size", "800x600", "--screenshot", "out/shot.png", "--frames", "90"]);

        Assert.Equal("/tmp/store", options.DataDir);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal(90, options.Frames);
    }

    /// <summary>
    /// Some rows look well formed but are still refused: 10x10 and 99999x600 for their size, and
    /// 99999999999 because it exceeds the int maximum of 2147483647. An option name is not taken as
    /// a value, so --data-dir followed by --size counts as missing its folder. The .jpg row passes
    /// --frames too, so only the file type can be at fault.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a value", "--data-dir", "--size", "800x600")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "800")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "800x-600")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "10x10")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "99999x600")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--frames needs a whole number", "--frames", "99999999999")]
    [InlineData("--screenshot needs a .png file", "--screenshot", "shot.jpg", "--frames", "5")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "shot.png")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        var ex = Assert.Throws<UsageException>(() => OptionsParser.Parse(args));

        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith(reason, ex.Message);
    }
}
