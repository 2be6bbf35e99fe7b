namespace Game.Core;

/// <summary>An observable integer amount: what views of money and goods bind to.</summary>
public interface IGameValue
{
    /// <summary>Raised after the value changed. Listeners add themselves with <c>+=</c> (read, append, write back).</summary>
    Action? OnValueChanged { get; set; }

    int Value { get; set; }
}
