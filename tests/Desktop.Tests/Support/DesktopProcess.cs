using System.Diagnostics;

namespace Desktop.Tests.Support;

/// <summary>Starts the real program (the Desktop.dll built beside the tests) and waits for it.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Desktop.dll");

    /// <summary>Runs the program, under xvfb-run when <paramref name="underXvfb"/>, with the given environment changes.</summary>
    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120) =>
        Run(args, underXvfb, environment, timeoutSeconds, whileRunning: null);

    /// <summary>As above; <paramref name="whileRunning"/> gets the started process (xvfb-run's, under Xvfb) before the wait.</summary>
    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? environment, int timeoutSeconds,
        Action<Process>? whileRunning)
    {
        // Another run on the machine may take the display number xvfb-run chose: either our server fails to
        // start, or the other run's server, which we then talk to, goes away under us before the window opens.
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(args, underXvfb, environment, timeoutSeconds, whileRunning);
            if (!underXvfb || attempt == 5 || !LostTheDisplay(result.StdErr)) return result;
        }
    }

    private static bool LostTheDisplay(string stderr) =>
        stderr.Contains("Xvfb failed to start", StringComparison.Ordinal)
        || stderr.Contains("Failed to open display", StringComparison.Ordinal);

    private static Result RunOnce(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? environment, int timeoutSeconds,
        Action<Process>? whileRunning)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException(
                "xvfb-run is not installed: run the tests through .ci/run (it installs xvfb), or apt-get install xvfb");
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add(DotnetHost);
        }
        else start.FileName = DotnetHost;
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment)
            {
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the program.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The program did not finish within {timeoutSeconds} s.\n{stderr.Result}\n{stdout.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The program's own process under xvfb-run: the child running the dotnet host on Desktop.dll (the
    /// script's own subshells carry the same words in their command lines, so the first two are checked).
    /// </summary>
    public static int? ProgramPidUnder(Process xvfbRun)
    {
        var children = ReadProcFile($"/proc/{xvfbRun.Id}/task/{xvfbRun.Id}/children");
        if (children is null) return null;
        foreach (var pid in children.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var argv = ReadProcFile($"/proc/{pid}/cmdline")?.Split('\0');
            if (argv is { Length: > 1 } && Path.GetFileName(argv[0]) == "dotnet" && argv[1] == ProgramPath) return int.Parse(pid);
        }
        return null;
    }

    // A process may end between the listing and the read (the script's subshells come and go).
    private static string? ReadProcFile(string path)
    {
        try { return File.ReadAllText(path); }
        catch (IOException) { return null; }
    }

    private static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string? XvfbRun =>
        new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
}
