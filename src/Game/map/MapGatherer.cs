using System.Numerics;
using Game.Shell;
using Platform.Physics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweens;

namespace Map;

/// <summary>
/// On the map player's collider: a touched pack flies into the player with a spin and a hop, pays out
/// 0.3 s later and is hidden. Each gather runs on its own; nothing cancels it.
/// </summary>
public sealed class MapGatherer : Component
{
    private const float FlySeconds = 0.5f;
    private const float JumpPower = 5f;
    private const float PaySeconds = 0.3f;
    private const float MaxSpin = 90f;

    public void Gather(IMapGatherable gatherable) => GatherRoutine(gatherable).Forget();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<IMapGatherable>() is { IsGathered: false } gatherable) Gather(gatherable);
    }

    private async Task GatherRoutine(IMapGatherable gatherable)
    {
        gatherable.OnGatherBegin();
        var pack = gatherable.transform;
        pack.SetParent(Transform, keepWorld: true);
        var random = World.Random;
        SoundController.PlayClipById("cpu" + random.Range(1, 4));
        var spin = new Vector3(random.Range(-MaxSpin, MaxSpin), random.Range(-MaxSpin, MaxSpin), random.Range(-MaxSpin, MaxSpin));
        pack.LocalRotateTo(spin, FlySeconds);
        pack.JumpTo(Vector3.Zero, JumpPower, 1, FlySeconds, local: true);
        await Wait.ProcessWideSeconds(PaySeconds); // a coin in flight is paid even if the map is left meanwhile
        gatherable.OnGatherCompleted();
        gatherable.Disable(); // 0.2 s before the tweens would end
        SoundController.PlayClipById("piop" + random.Range(1, 4));
    }
}
