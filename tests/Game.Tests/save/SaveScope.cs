using Game.Save;
using Game.Tutorial;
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
        SaveService.Reset();
        SaveService.SettingsOverride = Store;
        SaveService.LogOverride = Log;
        TimeProvider.ClockOverride = Clock;
        TutorialSystem.StepTutor = 0;
    }

    public void Dispose()
    {
        SaveService.Reset();
        TimeProvider.ClockOverride = null;
        TutorialSystem.StepTutor = 0;
        GC.SuppressFinalize(this);
    }
}
