using Game.Core;
using Game.Save;
using Platform.Scenes;

namespace Game.Tutorial;

/// <summary>The main tutorial. Its progress is one process-wide step counter, saved at every step.</summary>
public sealed class TutorialSystem : Component
{
    /// <summary>0 on a first game, 1 to 6 while steps run, 7 once complete; above 5 counts as over.</summary>
    public static int StepTutor
    {
        get => GameProcess.Current.StepTutor;
        set => GameProcess.Current.StepTutor = value;
    }

    /// <summary>The tutorial is still running (before step 6).</summary>
    public static bool IsProcessTutor => StepTutor < 6;

    internal void SaveStep(int step)
    {
        StepTutor = step;
        SaveService.SaveData.StepTutor = step;
        SaveService.Save();
    }
}
