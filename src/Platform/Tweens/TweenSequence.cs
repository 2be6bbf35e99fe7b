using System.Runtime.InteropServices;

namespace Platform.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> places a tween after everything
/// before it, <see cref="Join"/> starts one together with the last appended, callbacks and intervals take
/// their place at the end. A tween placed in a sequence is run by it alone and reads its start value
/// when the timeline reaches it. The timeline runs linearly unless the sequence is given an ease.
/// Build it in the frame it is created; it cannot change once it has started.
/// </summary>
public sealed class TweenSequence : Tween
{
    private enum Placement : byte { Append, Join, Callback, Interval }

    private struct Entry
    {
        public Placement Placement;
        public Tween? Tween;
        public Action? Callback;
        public float Interval;
        public double At;
        public bool Done;
    }

    private readonly List<Entry> _entries = new();
    private float _length;
    private bool _laidOut;

    internal TweenSequence() : base(0f) => Ease = Ease.Linear;

    public override float Duration
    {
        get
        {
            if (!_laidOut) Layout();
            return _length;
        }
    }

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Add(new Entry { Placement = Placement.Append, Tween = Adopt(tween) });

    /// <summary>Starts <paramref name="tween"/> together with the tween placed last.</summary>
    public TweenSequence Join(Tween tween) => Add(new Entry { Placement = Placement.Join, Tween = Adopt(tween) });

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches the end of what is placed so far.</summary>
    public TweenSequence AppendCallback(Action callback) =>
        Add(new Entry { Placement = Placement.Callback, Callback = callback ?? throw new ArgumentNullException(nameof(callback)) });

    /// <summary>Leaves <paramref name="seconds"/> empty at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval cannot be negative.");
        return Add(new Entry { Placement = Placement.Interval, Interval = seconds });
    }

    private TweenSequence Add(Entry entry)
    {
        ThrowIfStarted();
        _entries.Add(entry);
        _laidOut = false;
        return this;
    }

    private Tween Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.ParentSequence is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (!tween.IsActive) throw new InvalidOperationException("A finished or killed tween cannot be placed in a sequence.");
        if (tween.HasAdvanced) throw new InvalidOperationException("A tween that is already running cannot be placed in a sequence.");
        tween.ParentSequence = this;
        return tween;
    }

    private void ThrowIfStarted()
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private void Layout()
    {
        double cursor = 0, lastStart = 0;
        var span = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            switch (e.Placement)
            {
                case Placement.Append:
                    e.At = lastStart = cursor;
                    cursor += e.Tween!.TotalLength;
                    break;
                case Placement.Join:
                    e.At = lastStart;
                    cursor = Math.Max(cursor, lastStart + e.Tween!.TotalLength);
                    break;
                case Placement.Callback:
                    e.At = cursor;
                    break;
                default:
                    e.At = cursor;
                    cursor += e.Interval;
                    break;
            }
        }
        _length = (float)cursor;
        _laidOut = true;
    }

    private protected override void OnStart() => Layout();

    private protected override void Apply(float raw, float eased) => RunTo(eased * (double)_length);

    private protected override void ApplyEnd() => RunTo(double.PositiveInfinity);

    private protected override void OnAbandoned()
    {
        foreach (var e in _entries) e.Tween?.Abandon();
    }

    // A join placed after an interval or a callback starts before them, so every entry is looked at.
    private void RunTo(double time)
    {
        var span = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Done || time < e.At) continue;
            if (e.Callback is not null)
            {
                e.Done = true;
                e.Callback();
                continue;
            }
            var tween = e.Tween;
            if (tween is null)
            {
                e.Done = true;
                continue;
            }
            tween.GoTo(time - e.At);
            if (!tween.IsActive) e.Done = true;
            if (!IsActive) return; // a callback killed the sequence
        }
    }
}
