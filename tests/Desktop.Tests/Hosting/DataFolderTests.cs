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
        using var firstCopy = DataFolder.Open(data);

        var result = DesktopProcess.Run(["--data-dir", data, "--frames", "5"], underXvfb: true);

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Another copy of the game is using the data folder", line);
    }
}
