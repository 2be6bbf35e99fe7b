/*
 * Turns the scheduled notifications into indented JSON bytes and back, while
 * LocalNotificationService does the file access and the sorting. Write emits each entry with its
 * local time, its UTC instant and, if set, its id. Read adds the entries it can parse to the
 * caller's list and describes the rest in the problems list, so one damaged entry does not cost
 * the others. Texts pass through PlainJsonStrings both ways, so the two directions must change
 * together.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Platform.Persistence;

namespace Platform.Services;

/// <summary>
/// The saved form of the scheduled notifications: {"notifications": [{title, text, fireTime, fireTimeUtc, id?}]}.
/// The UTC instant decides when one fires; the local time is kept as it was asked for, to be readable.
/// Texts are written with their letters as they are, like the settings file (<see cref="PlainJsonStrings"/>).
/// </summary>
internal static class NotificationFile
{
    /// <summary>
    /// The F digits drop trailing zeros, and the point with them: half past nine is 09:30:00, half
    /// a second later 09:30:00.5. Reading demands this same format, so a change can make saved
    /// entries unreadable.
    /// </summary>
    private const string LocalFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";

    public static byte[] Write(IReadOnlyList<ScheduledNotification> entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("notifications");
            foreach (var entry in entries)
            {
                var n = entry.Notification;
                json.WriteStartObject();
                WritePlain(json, "title", n.Title);
                WritePlain(json, "text", n.Text);
                json.WriteString("fireTime", n.FireTime.ToString(LocalFormat, CultureInfo.InvariantCulture));
                // For a UTC value "O" keeps all seven fraction digits and ends in Z, so the
                // instant comes back to the tick.
                json.WriteString("fireTimeUtc", entry.FireUtc.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
                if (n.Id is { } id) json.WriteNumber("id", id);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // The JSON writer must be disposed by now, as that flushes its last bytes; otherwise the
        // newline would land before them.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WritePlain(Utf8JsonWriter json, string name, string value)
    {
        // Two bytes for the quotes, which also keep the capacity above zero for an empty text, as
        // the constructor rejects zero. The buffer grows when letters need more than one byte.
        var quoted = new ArrayBufferWriter<byte>(value.Length + 2);
        PlainJsonStrings.Append(quoted, value);
        json.WritePropertyName(name);
        json.WriteRawValue(quoted.WrittenSpan, skipInputValidation: true);
    }

    /// <summary>
    /// Bad content is reported through the problems list instead of thrown; the entries are added
    /// in file order.
    /// </summary>
    public static void Read(byte[] bytes, List<ScheduledNotification> entries, List<string> problems)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            problems.Add($"not valid JSON: {ex.Message}");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("notifications", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                problems.Add("there is no \"notifications\" array");
                return;
            }
            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                // If the second of three items is malformed, the first and third are kept and the
                // problem names notification 1.
                if (TryReadEntry(item, out var entry)) entries.Add(entry);
                else problems.Add($"notification {index} is incomplete or malformed");
                index++;
            }
        }
    }

    private static bool TryReadEntry(JsonElement item, out ScheduledNotification entry)
    {
        entry = null!;
        if (item.ValueKind != JsonValueKind.Object) return false;
        if (!TryString(item, "title", out var title) || !TryString(item, "text", out var text)) return false;
        if (!TryString(item, "fireTime", out var localText)
            || !DateTime.TryParseExact(localText, LocalFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)) return false;
        // A time without an offset is taken as UTC; one with an offset is converted to UTC below.
        if (!TryString(item, "fireTimeUtc", out var utcText)
            || !DateTimeOffset.TryParse(utcText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var utc)) return false;
        int? id = null;
        if (item.TryGetProperty("id", out var idElement))
        {
            // A missing id is fine, but one that is null, 1.5 or beyond the int range rejects the
            // whole entry.
            if (idElement.ValueKind != JsonValueKind.Number || !idElement.TryGetInt32(out var value)) return false;
            id = value;
        }
        entry = new ScheduledNotification(new Notification(title, text, DateTime.SpecifyKind(local, DateTimeKind.Unspecified), id), utc.ToUniversalTime());
        return true;
    }

    private static bool TryString(JsonElement item, string name, out string value)
    {
        value = "";
        if (!item.TryGetProperty(name, out var element) || element.ValueKind != JsonValueKind.String) return false;
        // Read from the raw form, so that every text written comes back exactly (a lone surrogate too).
        value = PlainJsonStrings.Read(JsonMarshal.GetRawUtf8Value(element)[1..^1]);
        return true;
    }
}
