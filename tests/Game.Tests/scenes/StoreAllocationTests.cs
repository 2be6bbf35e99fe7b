using System.Numerics;
using Game.Core;
using Platform.Input;

namespace Game.Tests.Scenes;

/// <summary>The store's steady frames allocate nothing, so the garbage collector never interrupts play.</summary>
public sealed class StoreAllocationTests : IDisposable
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public StoreAllocationTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    public static TheoryData<string> Activities => new() { "standing", "walking", "holding the stick" };

    [Theory]
    [MemberData(nameof(Activities))]
    public void Steady_store_frames_allocate_nothing(string activity)
    {
        var world = TestStore.Load();
        world.Input.Script = Script(activity);
        world.StepFrames(WarmUpFrames);

        var player = GameController.GetPlayer().Transform;
        var knob = world.FindObject("Knob")!;
        var walked = 0f;
        var stickShown = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var at = player.Position;
            world.Tick(1f / 59f);
            walked += Vector3.Distance(at, player.Position);
            if (knob.ActiveInHierarchy) stickShown++;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The activity really happened in the measured frames.
        Assert.Equal(activity == "walking", walked > 1f);
        Assert.Equal(activity == "holding the stick", stickShown > 0);
    }

    // The same moves repeat through the warm-up and the measured frames, so the measured ones meet no new case.
    private static InputScript Script(string activity)
    {
        var script = new InputScript();
        const int period = 60;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame += period)
        {
            var turn = frame / period % 4;
            switch (activity)
            {
                case "walking":
                    script.Axis(frame, turn % 2 == 0 ? "Horizontal" : "Vertical", turn < 2 ? 1f : -1f)
                          .Axis(frame + period - 1, turn % 2 == 0 ? "Horizontal" : "Vertical", 0f);
                    break;
                case "holding the stick":
                    script.Press(frame, new Vector2(640, 360)).Move(frame + 10, new Vector2(640 + 40 * (turn - 1.5f), 330))
                          .Release(frame + period - 5);
                    break;
            }
        }
        return script;
    }
}
