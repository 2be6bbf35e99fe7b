namespace Game.Core;

/// <summary>
/// The timer the producers, converters, removers and the car's lanes share: it runs by the frame's game
/// time and fires once the period is reached, starting again from 0. The overshoot is dropped, so a cycle
/// never fires twice in one frame and the real period is the period rounded up to whole frames.
/// </summary>
internal static class StorageCycle
{
    public static bool Advance(ref float currentTime, float period, float deltaTime)
    {
        currentTime += deltaTime;
        if (currentTime < period) return false;
        currentTime = 0f;
        return true;
    }
}
