using System.Numerics;

namespace Game.Scenes.Common;

/// <summary>The checks a builder runs over its table, each failing with the row's name.</summary>
internal static class TableRows
{
    public static void Require(bool holds, string table, string row, string problem)
    {
        if (!holds) throw new InvalidOperationException($"{table} row '{row}' {problem}.");
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsPositive(float value) => float.IsFinite(value) && value > 0f;

    /// <summary>Every row has a name and no name is used twice.</summary>
    public static void RequireUniqueNames(string table, IEnumerable<string> names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            Require(!string.IsNullOrWhiteSpace(name), table, name ?? "", "has no name");
            Require(seen.Add(name!), table, name!, "is listed twice");
        }
    }
}
