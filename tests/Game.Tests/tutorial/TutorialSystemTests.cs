using Game.Save;
using Game.Tests.Save;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public class TutorialSystemTests : SaveScope
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void The_tutorial_runs_until_step_six(int step, bool running)
    {
        TutorialSystem.StepTutor = step;
        Assert.Equal(running, TutorialSystem.IsProcessTutor);
    }

    [Fact]
    public void SaveStep_writes_the_step_at_once_and_a_restart_reads_it_back()
    {
        new TutorialSystem().SaveStep(3);

        Assert.Equal(3, TutorialSystem.StepTutor);
        Assert.Contains("\"StepTutor\":3", Store.GetString("save_data"));

        FreshProcess();
        SaveService.Load();
        Assert.Equal(3, SaveService.SaveData.StepTutor);
    }
}
