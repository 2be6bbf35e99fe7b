using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests;

/// <summary>
/// A test whose worlds log to its own strict log: when the test ends, any error it did not declare with
/// <c>Log.Expect(...)</c> fails it, so a hook, routine or tween that throws cannot pass unseen.
/// </summary>
public abstract class StrictLogTest : IDisposable
{
    protected StrictLog Log { get; } = new();

    /// <summary>A world with the default headless services and this test's log.</summary>
    protected World NewWorld() => new(new PlatformServices { Log = Log });

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Log.Verify();
    }
}
