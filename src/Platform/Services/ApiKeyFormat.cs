namespace Platform.Services;

/// <summary>The form of a service key: 36 characters, hexadecimal groups of 8, 4, 4, 4 and 12 joined by hyphens.</summary>
public static class ApiKeyFormat
{
    public static bool IsUuidText(string? key) =>
        key is { Length: 36 } && Guid.TryParseExact(key, "D", out _);
}
