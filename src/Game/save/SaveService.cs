using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Game.Core;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Save;

/// <summary>
/// Owns the save document for the whole run: loads the stored text when the component is created (each
/// load of the store scene) and writes the whole document on every <see cref="Save"/>. Created before
/// every other component of the scene.
/// </summary>
[RunOrder(RunOrders.SaveService)]
public sealed class SaveService : Component
{
    private static readonly string _keySave = "save_data";

    /// <summary>What the banner tells a player whose saved game was set aside.</summary>
    public const string UnreadableTitle = "Your saved game could not be read";
    public const string UnreadableText = "It is kept in the settings file (settings.json) under\n\"{0}\", and a new game started.";

    public static SaveData SaveData
    {
        get => GameProcess.Current.SaveData;
        set => GameProcess.Current.SaveData = value ?? throw new ArgumentNullException(nameof(value), "The save document cannot be absent.");
    }

    /// <summary>The current world's settings store, or the one a test or tool set in <see cref="GameProcess.SettingsOverride"/>.</summary>
    internal static ISettingsStore Settings =>
        GameProcess.Current.SettingsOverride ?? GameProcess.RequireWorld("The save service").Settings;

    private static ILog Log => GameProcess.Current.LogOverride ?? GameProcess.RequireWorld("The save service").Log;

    public static bool HasSave() => Settings.HasKey(_keySave);

    /// <summary>
    /// Replaces the document with the stored one. A stored text that cannot be read is moved aside under
    /// a key of its own, so that the next save cannot overwrite it, and the game goes on as a new game.
    /// </summary>
    public static void Load()
    {
        if (!HasSave()) return;
        var store = Settings;
        var text = store.GetString(_keySave);
        var warnings = new List<string>();
        if (TryRead(text, warnings, out var data, out var error))
        {
            SaveData = data;
            foreach (var warning in warnings) Log.Warning($"Saved game \"{_keySave}\", {warning}.");
            return;
        }
        var aside = KeepAside(store, text);
        Log.Error($"The saved game under \"{_keySave}\" cannot be read: {error.TrimEnd('.')}. It was kept under \"{aside}\" and a new game starts.");
        // The log is not where a player looks: the window says it too, once.
        GameProcess.Current.Notices.Enqueue(new Notification(UnreadableTitle, string.Format(CultureInfo.InvariantCulture, UnreadableText, aside), TimeProvider.GetTimeNow()));
    }

    // Any failure of the read counts as an unreadable text: were it to escape, the game would start
    // as new with the stored text in place, and the next save would write over it.
    private static bool TryRead(string text, List<string> warnings, [NotNullWhen(true)] out SaveData? data, [NotNullWhen(false)] out string? error)
    {
        try
        {
            return JsonRecord.TryRead(text, out data, out error, warnings.Add);
        }
        catch (Exception ex)
        {
            data = null;
            error = $"reading it failed ({ex.GetType().Name}: {ex.Message})";
            return false;
        }
    }

    /// <summary>Writes the whole document as the stored text at once.</summary>
    public static void Save() =>
        Settings.SetString(_keySave, JsonRecord.Write(SaveData, warning => Log.Warning($"Saving \"{_keySave}\", {warning}.")));

    private static string KeepAside(ISettingsStore store, string text)
    {
        var found = TimeProvider.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var key = $"{_keySave}_unreadable_{found}";
        for (var n = 2; store.HasKey(key); n++) key = $"{_keySave}_unreadable_{found}_{n}";
        store.SetString(key, text);
        store.DeleteKey(_keySave);
        store.Flush();
        return key;
    }

    protected override void OnCreated() => Load();
}
