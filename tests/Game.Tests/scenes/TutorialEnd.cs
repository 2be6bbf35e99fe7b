using Game.Tutorial;
using Platform.Scenes;

namespace Game.Tests.Scenes;

/// <summary>The main tutorial's last step in a loaded store, as the second balls shelf's build runs it, from wherever the game stands.</summary>
internal static class TutorialEnd
{
    public static void Reach(World world)
    {
        TutorialSystem.StepTutor = 6;
        world.RequireFirst<TutorialSystem>().EndSixStep();
    }
}
