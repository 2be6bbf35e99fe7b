namespace Desktop.Tests.Support;

/// <summary>Tests that start the program under Xvfb run one at a time: xvfb-run picks its display number racily.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
