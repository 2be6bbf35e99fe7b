using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// The named inputs of an animated model: float and bool parameters, triggers, and the state asked to
/// play. Game code writes them; the renderer reads them. Parameters are addressed by ids from
/// <see cref="IdOf"/>, computed once per name; the by-name forms compute the id on each call.
/// Setting a parameter that already has a value allocates nothing.
/// </summary>
public sealed class AnimationParameters : Component
{
    private struct Trigger
    {
        public bool Pending;
        public int Fired;
    }

    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, bool> _bools = new();
    private readonly Dictionary<int, Trigger> _triggers = new();

    /// <summary>The id of a parameter name: a stable hash (32-bit FNV-1a), the same in every run.</summary>
    public static int IdOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (c & 0xFFu)) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>The state played last ("" before any).</summary>
    public string State { get; private set; } = "";

    /// <summary>How many times a state was played; the renderer restarts the state when it changes.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Game time of the last <see cref="Play"/>.</summary>
    public double StateStartedAt { get; private set; }

    public void SetFloat(int id, float value) => _floats[id] = value;
    public void SetFloat(string name, float value) => SetFloat(IdOf(name), value);
    public float GetFloat(int id) => _floats.TryGetValue(id, out var v) ? v : 0f;
    public float GetFloat(string name) => GetFloat(IdOf(name));

    public void SetBool(int id, bool value) => _bools[id] = value;
    public void SetBool(string name, bool value) => SetBool(IdOf(name), value);
    public bool GetBool(int id) => _bools.TryGetValue(id, out var v) && v;
    public bool GetBool(string name) => GetBool(IdOf(name));

    /// <summary>Sets the trigger; it stays set until it is consumed or reset.</summary>
    public void SetTrigger(int id)
    {
        _triggers.TryGetValue(id, out var t);
        t.Pending = true;
        t.Fired++;
        _triggers[id] = t;
    }

    public void SetTrigger(string name) => SetTrigger(IdOf(name));

    public void ResetTrigger(int id)
    {
        if (!_triggers.TryGetValue(id, out var t)) return;
        t.Pending = false;
        _triggers[id] = t;
    }

    public void ResetTrigger(string name) => ResetTrigger(IdOf(name));

    public bool IsTriggerSet(int id) => _triggers.TryGetValue(id, out var t) && t.Pending;
    public bool IsTriggerSet(string name) => IsTriggerSet(IdOf(name));

    /// <summary>How many times the trigger was set in all, consumed or not.</summary>
    public int TriggerCount(int id) => _triggers.TryGetValue(id, out var t) ? t.Fired : 0;
    public int TriggerCount(string name) => TriggerCount(IdOf(name));

    /// <summary>For the renderer: true when the trigger was set, which clears it.</summary>
    public bool ConsumeTrigger(int id)
    {
        if (!IsTriggerSet(id)) return false;
        ResetTrigger(id);
        return true;
    }

    /// <summary>Plays <paramref name="state"/> (for example "Base Layer.open dress") from its beginning.</summary>
    public void Play(string state)
    {
        ArgumentNullException.ThrowIfNull(state);
        State = state;
        PlayCount++;
        StateStartedAt = IsAttached ? World.Clock.Time : 0;
    }
}
