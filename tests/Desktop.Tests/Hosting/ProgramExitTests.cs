/*
 * Checks the exit code and the single line of output when the program cannot start: 2 for a bad
 * command line, 1 without a display. Both tests run outside Xvfb, as neither start should reach a
 * window.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests.Hosting;

public sealed class ProgramExitTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "big")]
    public void Bad_command_lines_print_one_usage_line_and_exit_with_2(params string[] args)
    {
        var result = DesktopProcess.Run(args, underXvfb: false);

        Assert.Equal(2, result.ExitCode);
        var lines = result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("usage:", line);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1()
    {
        // Both variables are overridden, since either could lead to the display of the desktop
        // running the tests.
        var result = DesktopProcess.Run([], underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, result.ExitCode);
        var lines = (result.StdErr + result.StdOut).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("error: cannot open the game window", line);
    }
}
