namespace Game;

/// <summary>Marker for the game assembly (used to find it from tools and tests).</summary>
public static class GameAssembly
{
    public const string Name = "Sports Store";
}
