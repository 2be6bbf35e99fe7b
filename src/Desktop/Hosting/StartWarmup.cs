using Game.Save;
using Platform.Persistence.Json;

namespace Desktop.Hosting;

/// <summary>
/// Work the store's first opening would otherwise do on the loop's thread, done on a thread of its own
/// while the window opens: the saved game's JSON converters are built (reflection and compiled field
/// accessors) and their read and write paths compiled, on a record of its own. Nothing it touches is
/// the game's state, and the opening does the same work again where it must; it only finds it ready.
/// </summary>
public static class StartWarmup
{
    public static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "start warm-up" };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        try
        {
            var text = JsonRecord.Write(new SaveData());
            JsonRecord.TryRead<SaveData>(text, out _, out _);
        }
        catch (Exception)
        {
            // A fault here is met again, and reported, where the store reads its save.
        }
    }
}
