using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests;

/// <summary>
/// The strict log of the running test: every world a harness builds logs here, and the test fails at its
/// end on any error it did not declare (<c>TestLog.Current.Expect("cannot be read")</c>).
/// </summary>
internal static class TestLog
{
    public static StrictLog Current { get; set; } = new();

    /// <summary>A world with the default headless services and the test's log.</summary>
    public static World NewWorld() => new(new PlatformServices { Log = Current });
}
