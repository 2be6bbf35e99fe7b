using Platform.Scenes;

namespace Platform.Services;

/// <summary>A service that follows a world's frame loop (frame end, pause, focus); attached when the world is created.</summary>
public interface IWorldAttachable
{
    /// <summary>Hooks onto <paramref name="world"/>, leaving any world hooked before.</summary>
    void AttachTo(World world);
}
