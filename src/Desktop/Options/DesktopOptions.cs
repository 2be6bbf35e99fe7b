namespace Desktop.Options;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The data folder; null for the user's default one.</summary>
    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where to write a PNG of the last frame; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before closing; null to run until the window is closed.</summary>
    public int? Frames { get; init; }

    public bool ShowHelp { get; init; }
}
