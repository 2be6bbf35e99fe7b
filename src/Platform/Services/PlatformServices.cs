using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;

namespace Platform.Services;

/// <summary>The outside services a world runs with. The defaults are headless, in memory, seeded.</summary>
public sealed class PlatformServices
{
    public ILog Log { get; init; } = new MemoryLog();
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IRandomSource Random { get; init; } = new RandomSource(12345);
    public IWallClock Clock { get; init; } = new ManualWallClock(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>True on phones and tablets; the desktop build is not one.</summary>
    public bool IsMobilePlatform { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Hooks the services that follow the frame loop (the file store's flushing) onto <paramref name="world"/>.</summary>
    public void AttachTo(World world)
    {
        (Settings as IWorldAttachable)?.AttachTo(world);
    }
}
