/*
 * Checks that the program refuses a data folder it cannot use with one line on standard error and
 * an exit code for the cause: 3 for a folder in use, 4 for one that is read-only or no folder at
 * all. Each test prepares the path and then runs the real program on it. The small --frames count
 * lets a run end by itself if the folder is accepted after all.
 */
using Desktop.Tests.Support;
using Platform.Persistence;

namespace Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class DataFolderTests
{
    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_is_refused_in_one_line_with_code_3()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // The test process plays the first copy, and holds the folder until the method ends.
        using var firstCopy = DataFolder.Open(data);

        var result = DesktopProcess.Run(["--data-dir", data, "--frames", "5"], underXvfb: true);

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Another copy of the game is using the data folder", line);
    }

    [ReadOnlyFolderFact]
    public void A_read_only_data_folder_is_named_with_its_cause_in_one_line_with_code_4()
    {
        // A lock file is already there, yet the refusal must name the folder's own cause and not
        // another copy.
        using var folder = new ReadOnlyFolder(path => File.WriteAllText(Path.Combine(path, "instance.lock"), ""));

        var result = DesktopProcess.Run(["--data-dir", folder.Path, "--frames", "5"], underXvfb: true);

        Assert.Equal(4, result.ExitCode);
        var line = Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"The data folder '{folder.Path}' cannot be used: {folder.Cause}", line);
        Assert.DoesNotContain("Another copy", line);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_with_its_cause_in_one_line_with_code_4()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        File.WriteAllText(data, "not a folder");

        var result = DesktopProcess.Run(["--data-dir", data, "--frames", "5"], underXvfb: true);

        Assert.Equal(4, result.ExitCode);
        var line = Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"The data folder '{data}' cannot be used: it is not a folder", line);
    }
}
