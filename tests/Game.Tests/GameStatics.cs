using DailyQuests.Model;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Meta;
using Game.Save;
using Game.Shell;
using Game.Tutorial;
using General.Other;
using Integrations.Analytics;

namespace Game.Tests;

/// <summary>
/// Every process-wide value of the game back at the start value of a new process: call it before and
/// after each test that builds a scene or touches one of them, and between two "processes" of one test.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameController.ResetStatics();
        ItemManager.ResetStatics();
        GameValue.ResetStatics();
        Player.ResetStatics();
        CameraFollow.ResetStatics();
        SaveService.ResetStatics();
        SaveManager.ResetStatics();
        TimeProvider.ResetStatics();
        SoundController.ResetStatics();
        SoundManager.ResetStatics();
        Configs.ResetStatics();
        TutorialSystem.ResetStatics();
        AnalyticsAdapter.ResetStatics();
        DailyQuestTracker.ResetStatics();
        InteractionController.ResetStatics();
        OfflineRewardTracker.ResetStatics();
        TimeEventTracker.ResetStatics();
        ItemBarView.ResetStatics();
        SkinController.ResetStatics();
    }
}
