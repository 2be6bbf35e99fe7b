using System.Text;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Persistence;

namespace Platform.Services;

/// <summary>
/// The desktop's ad service: a rate-us request opens a prompt that the game's window shows and closes. As
/// a platform's review prompt shows itself rarely, this one shows once per data folder: the game reports
/// when it is on the screen, and later requests are counted but not shown.
/// </summary>
public sealed class LocalAdService : IAdService, IDisposable
{
    public const string FileName = "rate-us.json";

    private readonly DataFolder? _folder;
    private readonly ILog? _log;

    /// <summary>A service that remembers the prompt in memory only.</summary>
    public LocalAdService()
    {
    }

    /// <summary>A service that remembers in the data folder that the prompt was shown.</summary>
    public LocalAdService(DataFolder folder, ILog log)
    {
        _folder = folder;
        _log = log;
        FilePath = folder.Claim(FileName, nameof(LocalAdService));
        HasShownRateUs = ReadShown(FilePath, log);
    }

    public event Action? RateUsRequested;

    /// <summary>The file that remembers the prompt; null for a service in memory.</summary>
    public string? FilePath { get; }

    public bool IsRateUsPromptOpen { get; private set; }

    /// <summary>The prompt was on the screen once; it is not shown again.</summary>
    public bool HasShownRateUs { get; private set; }

    public int RateUsRequestCount { get; private set; }

    public void ShowRateUs()
    {
        RateUsRequestCount++;
        if (HasShownRateUs || IsRateUsPromptOpen) return;
        IsRateUsPromptOpen = true;
        RateUsRequested?.Invoke();
    }

    /// <summary>Called by the game when the prompt is on the screen.</summary>
    public void RateUsPromptShown()
    {
        if (HasShownRateUs) return;
        HasShownRateUs = true;
        if (FilePath is null) return;
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes("{\"shown\": true}\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log!.Error($"The rate-us prompt could not be remembered in '{FilePath}': {ex.Message}");
        }
    }

    public void CloseRateUsPrompt() => IsRateUsPromptOpen = false;

    public void Dispose()
    {
        if (_folder is null || _folder.IsDisposed) return;
        _folder.Release(FileName);
    }

    private static bool ReadShown(string path, ILog log)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("shown", out var shown)
                && shown.ValueKind == JsonValueKind.True;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"'{path}' could not be read ({ex.Message}); the rate-us prompt counts as not shown.");
            return false;
        }
    }
}
