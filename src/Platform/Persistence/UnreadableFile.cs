using Platform.Services;

namespace Platform.Persistence;

/// <summary>Moves a file that could not be read out of the way, untouched, so nothing in it is lost.</summary>
internal static class UnreadableFile
{
    /// <summary>Renames <paramref name="path"/> to "&lt;path&gt;.unreadable-&lt;UTC time&gt;" and returns the new path.</summary>
    public static string KeepAside(string path, IWallClock clock)
    {
        var stamp = clock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
