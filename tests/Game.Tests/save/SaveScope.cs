using Game.Core;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Services;

namespace Game.Tests.Save;

/// <summary>Gives a test its own settings store, log and clock in place of a world's, through the process state.</summary>
public class SaveScope
{
    protected readonly MemorySettingsStore Store = new();
    protected readonly StrictLog Log = TestLog.Current;
    protected readonly ManualWallClock Clock = new(new DateTimeOffset(2027, 3, 14, 9, 26, 53, TimeSpan.Zero));

    protected SaveScope() => FreshProcess();

    /// <summary>A new process on the same store, log and clock.</summary>
    protected void FreshProcess() =>
        GameProcess.Current = new() { SettingsOverride = Store, LogOverride = Log, ClockOverride = Clock };
}
