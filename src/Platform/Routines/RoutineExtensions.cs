using Platform.Scenes;

namespace Platform.Routines;

public static class RoutineExtensions
{
    /// <summary>
    /// Starts a routine without waiting for it. A failure is logged with its stack; a routine that ends
    /// because its lifetime was cancelled ends quietly.
    /// </summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task, World.Current);
            return;
        }
        var world = World.Current;
        task.GetAwaiter().UnsafeOnCompleted(() => Report(task, world));
    }

    private static void Report(Task task, World? world)
    {
        if (!task.IsFaulted) return;
        var ex = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (ex is OperationCanceledException) return;
        if (world is not null) world.Log.Error($"Routine failed: {ex}");
        else Console.Error.WriteLine($"Routine failed: {ex}");
    }
}
