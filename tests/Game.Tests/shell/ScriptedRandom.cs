using Platform.Services;

namespace Game.Tests.Shell;

/// <summary>Hands out the integers it is given, in order; counts the draws.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _next = new();

    public int Draws { get; private set; }

    /// <summary>Replaces what is left with <paramref name="values"/> and restarts the count.</summary>
    public void Next(params int[] values)
    {
        _next.Clear();
        Draws = 0;
        foreach (var v in values) _next.Enqueue(v);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        var v = _next.Dequeue();
        Assert.InRange(v, minInclusive, maxExclusive - 1);
        return v;
    }

    public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();

    public float Value => throw new NotSupportedException();
}
