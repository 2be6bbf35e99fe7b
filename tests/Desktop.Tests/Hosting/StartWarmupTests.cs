using Desktop.Hosting;
using Desktop.Tests.Support;
using Game.Core;
using Game.Save;
using Platform.Persistence.Json;

namespace Desktop.Tests.Hosting;

/// <summary>The start's warming runs beside the window's opening, so it must leave the game exactly as it was.</summary>
[Collection(WindowCollection.Name)] // it reads the game's process-wide state, which the store's tests replace
public sealed class StartWarmupTests
{
    [Fact]
    public void Warming_leaves_the_games_state_and_the_saved_form_as_they_were()
    {
        var process = new GameProcess();
        GameProcess.Current = process;
        var savedForm = JsonRecord.Write(new SaveData());

        StartWarmup.Run();
        StartWarmup.Start().Join();

        Assert.Same(process, GameProcess.Current);
        Assert.Equal(savedForm, JsonRecord.Write(new SaveData()));
        Assert.True(JsonRecord.TryRead<SaveData>(savedForm, out var read, out var error), error);
        Assert.Equal(savedForm, JsonRecord.Write(read));
    }
}
