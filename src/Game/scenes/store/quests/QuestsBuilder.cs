/*
 * Constructs the daily-quest UI in code and hands its live references to the view components.
 * Build makes a canvas, puts the open button, the badge and the window on it, and passes them to a
 * DailyQuestsWindow on the canvas root. The window gets one row per entry of DailyQuestTable: the
 * last entry becomes the special row, the others regular ones. Text that depends on quest state
 * starts empty here, and the badge and window start hidden. The unlocker is a separate object,
 * returned beside the window component so that the caller can bind it.
 */
using System.Numerics;
using DailyQuests.Views;
using Game.Shell;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using static Game.Scenes.Common.UiPieces;

namespace Game.Scenes.Store.Quests;

/// <summary>
/// Builds the store's daily quests: the open button with its badge in the top-left corner, the window
/// with one row per quest of <see cref="DailyQuestTable"/> and the countdown, and the unlocker that the
/// scene binds to the event that opens them.
/// </summary>
public static class QuestsBuilder
{
    public static QuestsParts Build(World world)
    {
        var canvas = world.CreateObject("Quests HUD").AddComponent<UiCanvas>();
        canvas.SortingOrder = QuestsLayout.SortingOrder;
        var root = canvas.SceneObject;

        var (openButton, badge) = BuildOpenButton(root);
        var window = BuildWindow(root, out var closeButton, out var timer, out var views);

        // The component sits on the canvas root rather than on the window, so deactivating the
        // window does not deactivate the component that holds it and the open button. Its
        // references are filled in before AddComponent receives it.
        var component = root.AddComponent(new DailyQuestsWindow
        {
            Window = window,
            ButtonNotification = badge,
            OpenButton = openButton,
            CloseButton = closeButton,
            Views = views,
            Timer = timer,
        });

        var unlocker = world.CreateObject("Daily Quests Unlocker").AddComponent<DailyQuestsUnlocker>();
        return new QuestsParts(component, unlocker);
    }

    /// <summary>
    /// Returns the button and its badge as siblings under the canvas. The badge's left edge is at
    /// 24 + 96 + 4 - 32 = 92, so its right edge is at 124, 4 units past the button's edge at 120.
    /// </summary>
    private static (UiButton, SceneObject) BuildOpenButton(SceneObject canvas)
    {
        var obj = Pinned(canvas, "Quests Button", new Vector2(0f, 1f), QuestsLayout.OpenButtonAt, QuestsLayout.OpenButtonSize);
        Image(obj, QuestsLayout.OpenButtonSprite, QuestsLayout.OpenButtonColour);
        var button = obj.AddComponent<UiButton>();
        Label(Stretched(obj, "Text"), QuestsLayout.OpenButtonText, 24, QuestsLayout.TitleColour);

        // Beside the button rather than under it, so it stays lit while the button is hidden or pressed;
        // on its top-right corner, reaching only a little way into the gap before the Map button.
        var badge = Pinned(canvas, "Quests Badge", new Vector2(0f, 1f),
            QuestsLayout.OpenButtonAt + new Vector2(QuestsLayout.OpenButtonSize.X + QuestsLayout.BadgeOverhang - QuestsLayout.BadgeSize.X, QuestsLayout.BadgeSize.Y / 2 - 4),
            QuestsLayout.BadgeSize);
        Image(badge, QuestsLayout.BadgeSprite, QuestsLayout.BadgeColour, raycast: false);
        Label(Stretched(badge, "Text"), "!", 24, Rgba.White);
        badge.SetActive(false);
        return (button, badge);
    }

    /// <summary>
    /// Builds the window from the full-screen blocker inwards and hides it as the last step. The
    /// out parameters carry the pieces that DailyQuestsWindow needs; each view's index in the array
    /// equals its quest's index in the table.
    /// </summary>
    private static SceneObject BuildWindow(SceneObject canvas, out UiButton closeButton, out UiText timer, out DailyQuestView[] views)
    {
        var window = Stretched(canvas, "Quests Window");
        window.AddComponent<ModalWindow>();
        Image(window, null, QuestsLayout.Blocker); // catches presses meant for the store behind

        var panel = Pinned(window, "Panel", new Vector2(0.5f), Vector2.Zero, QuestsLayout.WindowSize);
        Image(panel, QuestsLayout.WindowSprite, QuestsLayout.WindowColour);

        Label(Pinned(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(600, 52)), QuestsLayout.Title, 40, QuestsLayout.TitleColour);
        timer = Label(Pinned(panel, "Timer", new Vector2(0.5f, 1f), new Vector2(0, -72), new Vector2(600, 32)), "", 24, QuestsLayout.TimerColour);

        var close = Pinned(panel, "Close Button", new Vector2(1f, 1f), new Vector2(-16, -16), QuestsLayout.CloseSize);
        Image(close, QuestsLayout.CloseSprite, QuestsLayout.CloseColour);
        closeButton = close.AddComponent<UiButton>();
        Label(Stretched(close, "Text"), "X", 32, Rgba.White);

        var rows = DailyQuestTable.Rows;
        views = new DailyQuestView[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows step down by 72 + 8 = 80 units from the panel's top: row 0 is at -120 and row 5
            // at -520, ending at -592 inside the 640-unit panel. A seventh row would end at -672
            // and stick out, so adding a quest also means changing the window or row sizes.
            var y = QuestsLayout.RowsTop - i * (QuestsLayout.RowSize.Y + QuestsLayout.RowGap);
            var row = Pinned(panel, $"Quest {i}", new Vector2(0.5f, 1f), new Vector2(0, y), QuestsLayout.RowSize);
            // The special view is chosen by position, not by the quest's target, so the quest that
            // counts completed quests must stay last in the table.
            views[i] = i == rows.Count - 1 ? SpecialRow(row) : RegularRow(row);
        }

        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds a row whose whole background is the claim button, and gives the view the sprites and
    /// colours for the default, completed and collected states.
    /// </summary>
    private static RegularQuestView RegularRow(SceneObject row)
    {
        var bg = Image(row, QuestsLayout.RowDefaultSprite, QuestsLayout.RowColour);
        var button = row.AddComponent<UiButton>(); // the whole row claims
        var target = Label(Pinned(row, "Target", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(300, 40)), "", 28, QuestsLayout.TargetDefault, UiTextAlignment.Left);

        var bar = Pinned(row, "Progress Bar", new Vector2(0.5f), new Vector2(70, 0), QuestsLayout.BarSize);
        Image(bar, QuestsLayout.BarSprite, QuestsLayout.BarColour, raycast: false);
        var fillObj = Stretched(bar, "Fill");
        // A pivot on the left edge keeps that edge in place when the fill is resized, so progress
        // grows from left to right. The lookup relies on Stretched having given the object a
        // UiRect.
        fillObj.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        var fill = Image(fillObj, null, QuestsLayout.FillColour, raycast: false);
        var counter = Label(Stretched(bar, "Counter"), "", 20, Rgba.White);

        // This caption, the claimed caption and the progress bar are all centred at 70 units right
        // of the row's middle, so they overlap if shown together. The view receives all three
        // objects.
        var tapToClaim = Pinned(row, "Tap To Claim", new Vector2(0.5f), new Vector2(70, 0), new Vector2(220, 40));
        Label(tapToClaim, QuestsLayout.TapToClaimText, 26, QuestsLayout.ClaimColour);
        var claimed = Pinned(row, "Claimed", new Vector2(0.5f), new Vector2(70, 0), new Vector2(220, 40));
        Label(claimed, QuestsLayout.ClaimedText, 26, QuestsLayout.TargetCollected);

        // Both displays occupy the same place and differ in the amount's colour. The view gets
        // each display object as well as its text, so either can be shown in place of the other.
        var (defaultReward, reward) = RewardDisplay(row, "Reward");
        var (completedReward, rewardCompleted) = RewardDisplay(row, "Reward Completed");
        rewardCompleted.Colour = QuestsLayout.ClaimColour;
        var checkmark = Checkmark(row);

        return row.AddComponent(new RegularQuestView
        {
            Reward = reward,
            Target = target,
            CollectButton = button,
            RewardCompleted = rewardCompleted,
            ProgressFill = fill,
            Bg = bg,
            ProgressCounter = counter,
            BgDefault = QuestsLayout.RowDefaultSprite,
            BgCompleted = QuestsLayout.RowCompletedSprite,
            BgCollected = QuestsLayout.RowCollectedSprite,
            TargetColorDefault = QuestsLayout.TargetDefault,
            TargetColorCompleted = QuestsLayout.TargetCompleted,
            TargetColorCollected = QuestsLayout.TargetCollected,
            TapToClaim = tapToClaim,
            Claimed = claimed,
            ProgressBar = bar,
            DefaultRewardDisplay = defaultReward,
            CompletedRewardDisplay = completedReward,
            Checkmark = checkmark,
        });
    }

    /// <summary>
    /// Differs from a regular row in that a separate button claims the reward, not the row itself,
    /// and there is no progress bar or second reward display. The row's background is not handed to
    /// the view, so it keeps the default sprite set here.
    /// </summary>
    private static SpecialQuestView SpecialRow(SceneObject row)
    {
        Image(row, QuestsLayout.RowDefaultSprite, QuestsLayout.RowColour);
        var target = Label(Pinned(row, "Target", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(300, 40)), "", 28, QuestsLayout.TargetDefault, UiTextAlignment.Left);
        var (_, reward) = RewardDisplay(row, "Reward");

        var collect = Pinned(row, "Collect Button", new Vector2(0.5f), new Vector2(70, 0), QuestsLayout.CollectButtonSize);
        // Starts with the grey sprite; the view is given both the grey and the green one.
        Image(collect, QuestsLayout.GreyButtonSprite, QuestsLayout.CollectButtonColour);
        var button = collect.AddComponent<UiButton>();
        Label(Stretched(collect, "Text"), QuestsLayout.CollectText, 26, QuestsLayout.TitleColour);
        var checkmark = Checkmark(row);

        return row.AddComponent(new SpecialQuestView
        {
            Reward = reward,
            Target = target,
            CollectButton = button,
            GreenButton = QuestsLayout.GreenButtonSprite,
            GreyButton = QuestsLayout.GreyButtonSprite,
            Checkmark = checkmark,
        });
    }

    // A coin and the amount at the row's right end.
    private static (SceneObject, UiText) RewardDisplay(SceneObject row, string name)
    {
        // The display ends 70 units from the row's right edge, leaving room for the checkmark,
        // which takes the span from 16 to 56. Inside its 120 units, the 34-unit coin and the
        // 80-unit amount leave a gap of 6.
        var display = Pinned(row, name, new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(120, 40));
        var coin = Pinned(display, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, QuestsLayout.CoinSize);
        Image(coin, QuestsLayout.CoinSprite, QuestsLayout.CoinColour, raycast: false);
        var amount = Pinned(display, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(80, 40));
        return (display, Label(amount, "", 28, QuestsLayout.TitleColour, UiTextAlignment.Left));
    }

    private static SceneObject Checkmark(SceneObject row)
    {
        var obj = Pinned(row, "Checkmark", new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(40, 40));
        Label(obj, QuestsLayout.CheckmarkText, 34, QuestsLayout.ClaimColour);
        return obj;
    }
}
