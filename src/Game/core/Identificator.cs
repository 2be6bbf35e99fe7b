namespace Game.Core;

/// <summary>
/// An identifier asset. At run time a kind is the asset object itself (reference identity); the
/// <see cref="Id"/> text is the key only in saved data and where the game names a kind by its text.
/// </summary>
public abstract class Identificator
{
    protected Identificator(string id) => Id = id;

    public string Id { get; }

    public override string ToString() => $"{GetType().Name}({Id})";
}
