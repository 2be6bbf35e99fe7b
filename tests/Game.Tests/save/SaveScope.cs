using Game.Save;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Services;

namespace Game.Tests.Save;

/// <summary>Gives a test its own settings store, log and clock, and puts the process-wide save state back afterwards.</summary>
public class SaveScope : IDisposable
{
    protected readonly MemorySettingsStore Store = new();
    protected readonly MemoryLog Log = new();
    protected readonly ManualWallClock Clock = new(new DateTimeOffset(2027, 3, 14, 9, 26, 53, TimeSpan.Zero));

    protected SaveScope()
    {
        GameStatics.Reset();
        SaveService.SettingsOverride = Store;
        SaveService.LogOverride = Log;
        TimeProvider.ClockOverride = Clock;
    }

    public void Dispose()
    {
        GameStatics.Reset();
        GC.SuppressFinalize(this);
    }
}
