using System.Reflection;

namespace Platform.Services;

/// <summary>
/// Values supplied with the build (service keys, identifiers), read from the assembly's metadata
/// attributes so that none of them is a literal in code.
/// </summary>
public sealed class BuildSettings
{
    private readonly Dictionary<string, string> _values;

    public BuildSettings(IReadOnlyDictionary<string, string> values) => _values = new Dictionary<string, string>(values, StringComparer.Ordinal);

    public static BuildSettings Empty { get; } = new(new Dictionary<string, string>());

    /// <summary>The assembly's [AssemblyMetadata(name, value)] pairs, as set in its project file.</summary>
    public static BuildSettings FromAssembly(Assembly assembly)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var attribute in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (attribute.Value is not null) values[attribute.Key] = attribute.Value;
        return new BuildSettings(values);
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public string Get(string name, string fallback = "") => _values.TryGetValue(name, out var value) ? value : fallback;
}
