/*
 * Checks that LocalAdService asks for the rating prompt until the game has really shown it, and
 * remembers this in the data folder. Start plays one start of the game and disposes the service
 * and the folder, so calling it again on the same folder acts as a restart.
 */
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class LocalAdServiceTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _temp.Dispose();

    // One start of the game on the folder: asks for the prompt, and the game shows it when asked.
    private (bool Asked, bool Remembered) Start(bool show = true)
    {
        using var folder = DataFolder.Open(_temp.Path);
        using var ads = new LocalAdService(folder, _log);
        var asked = false;
        // Must be attached before ShowRateUs, since the result is read straight after that call.
        ads.RateUsRequested += () => asked = true;
        ads.ShowRateUs();
        if (asked && show) ads.RateUsPromptShown();
        ads.CloseRateUsPrompt();
        return (asked, ads.HasShownRateUs);
    }

    [Fact]
    public void The_prompt_shows_once_per_data_folder_however_often_the_game_asks()
    {
        Assert.Equal((true, true), Start());
        Assert.Equal((false, true), Start());
        Assert.Equal((false, true), Start());
        Assert.True(File.Exists(_temp.File(LocalAdService.FileName)));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_prompt_asked_for_but_never_on_the_screen_is_asked_for_again_at_the_next_start()
    {
        // Being asked is not enough: without RateUsPromptShown nothing is remembered, and the next
        // start asks again.
        Assert.Equal((true, false), Start(show: false));
        Assert.Equal((true, true), Start());
        Assert.Equal((false, true), Start());
    }

    [Fact]
    public void A_second_ask_while_the_prompt_is_open_and_an_unreadable_file_are_handled()
    {
        var ads = new LocalAdService();
        var opened = 0;
        ads.RateUsRequested += () => opened++;
        ads.ShowRateUs();
        // The prompt has not been closed, so this ask is counted but does not raise the event
        // again.
        ads.ShowRateUs();
        Assert.Equal(1, opened);
        Assert.Equal(2, ads.RateUsRequestCount);

        // A file that cannot be read counts as a prompt not yet shown, and leaves one warning.
        File.WriteAllText(_temp.File(LocalAdService.FileName), "{not json");
        Assert.Equal((true, true), Start());
        Assert.Single(_log.Messages(LogLevel.Warning));
    }
}
