/*
 * Checks the order in which a ListenerList calls its listeners, which one a removal takes, and
 * what changes made during a raise do. Raise borrows the list from BeginRaise, calls each listener
 * and returns the same list to EndRaise; the listeners append to _log, which the tests compare.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class ListenerListTests
{
    private readonly List<string> _log = new();
    private readonly ListenerList<Action> _listeners = new();

    private void Raise()
    {
        var list = _listeners.BeginRaise();
        try
        {
            foreach (var listener in list) listener();
        }
        finally
        {
            // In a finally block so that BeginRaise is paired with EndRaise even when a listener
            // throws.
            _listeners.EndRaise(list);
        }
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_removing_takes_the_last_equal_one()
    {
        Action a = () => _log.Add("a");
        Action b = () => _log.Add("b");
        _listeners.Add(a);
        _listeners.Add(b);
        _listeners.Add(a);
        // The list is a, b, a here, so losing the last a gives a, b, while losing the first would
        // give b, a.
        _listeners.Remove(a);
        _listeners.Remove(() => _log.Add("never added"));

        Raise();

        Assert.Equal(new[] { "a", "b" }, _log);
    }

    [Fact]
    public void A_raise_calls_those_listening_when_it_began_while_changes_count_from_the_next()
    {
        Action late = () => _log.Add("late");
        Action second = () => _log.Add("second");
        Action first = () =>
        {
            _log.Add("first");
            _listeners.Remove(second);
            _listeners.Add(late);
        };
        _listeners.Add(first);
        _listeners.Add(second);

        Raise();
        _log.Add("|");
        _listeners.Remove(first);
        Raise();

        Assert.Equal(new[] { "first", "second", "|", "late" }, _log);
    }
}
