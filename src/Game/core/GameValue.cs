namespace Game.Core;

/// <summary>
/// An observable integer. <see cref="Add"/> and <see cref="TakeNeed"/> notify, even when nothing changes;
/// writing <see cref="Value"/> directly does not (the save restore relies on that).
/// </summary>
public sealed class GameValue : IGameValue
{
    public GameValue() { }

    public GameValue(int value) => Value = value;

    public int Value { get; set; }

    public Action? OnValueChanged { get; set; }

    /// <summary>Raised after the instance list by every notifying operation of any value.</summary>
    public static Action? OnValueAnyChanged
    {
        get => GameProcess.Current.OnValueAnyChanged;
        set => GameProcess.Current.OnValueAnyChanged = value;
    }

    /// <summary>Adds without bounds (zero and negative amounts included), then notifies.</summary>
    public void Add(int addValue)
    {
        Value += addValue;
        Notify();
    }

    /// <summary>Takes up to <paramref name="needValue"/>, never going below zero; returns what was taken.</summary>
    public int TakeNeed(int needValue)
    {
        var old = Value;
        var rest = old - needValue;
        int taken;
        if (rest > 0)
        {
            Value = rest;
            taken = needValue;
        }
        else
        {
            Value = 0;
            taken = old;
        }
        Notify();
        return taken;
    }

    private void Notify()
    {
        OnValueChanged?.Invoke();
        GameProcess.Current.OnValueAnyChanged?.Invoke();
    }

    public static implicit operator GameValue(int value) => new(value);

    public static implicit operator int(GameValue value) => value.Value;

    public static bool operator ==(GameValue? a, GameValue? b) =>
        ReferenceEquals(a, b) || (a is not null && b is not null && a.Value == b.Value);

    public static bool operator !=(GameValue? a, GameValue? b) => !(a == b);

    public static bool operator <=(GameValue a, GameValue b) => a.Value <= b.Value;

    public static bool operator >=(GameValue a, GameValue b) => a.Value >= b.Value;

    public static GameValue operator +(GameValue a, GameValue b) => new(a.Value + b.Value);

    public static GameValue operator -(GameValue a, GameValue b) => new(a.Value - b.Value);

    // Consistent with ==; a value that changes while used as a key would be lost, so nothing keys by it.
    public override bool Equals(object? obj) => obj is GameValue other && other.Value == Value;

    public override int GetHashCode() => Value;

    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
