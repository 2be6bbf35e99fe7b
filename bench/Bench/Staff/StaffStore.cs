using Game.Staff;
using Platform.Scenes;

namespace Bench.Staff;

/// <summary>
/// The store run by its staff: every fitting built, so the cleaner and the two busy sellers come in; three
/// assistants hired with two speed and two capacity levels; the customers of two desks, the car and the
/// racks' producers as in play; nobody else serving. Opened after two minutes of game time.
/// </summary>
internal static class StaffStore
{
    private const int WarmUpFrames = 59 * 120;

    public static World Open()
    {
        Game.Tutorial.TutorialSystem.StepTutor = 7; // a store that runs on its staff is past the tutorial
        var world = BenchScene.Store("Staff Store", (_, registry) =>
        {
            BenchScene.OpenAllFittings(registry);
            // As restored from a save: the panels replay these levels when they are created.
            var levels = new[] { 3, 2, 2 };
            for (var i = 0; i < levels.Length; i++) registry.StaffUpgradePanels.Items[i].CurrentLevel = levels[i];
        });
        world.StepFrames(WarmUpFrames);
        var staff = world.RequireFirst<AssistantController>();
        if (staff.CreatedAssistants.Count != 3 || world.FindAll<Cleaner>().Count != 1)
            throw new InvalidOperationException($"The staff store has {staff.CreatedAssistants.Count} assistants and {world.FindAll<Cleaner>().Count} cleaners, not 3 and 1.");
        return world;
    }
}
