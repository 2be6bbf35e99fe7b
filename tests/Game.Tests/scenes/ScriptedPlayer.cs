using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Tutorial;
using Game.Tutorial;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Scenes;

/// <summary>
/// A player at the keyboard and the pointer of a loaded store: it acts through the input layer alone
/// and reads the store only to choose where to go and when to go on. The world is asked for anew at
/// every move, so a test may restart the game between moves.
/// </summary>
internal sealed class ScriptedPlayer(Func<World> world)
{
    /// <summary>The aisle in front of the shelves, clear of every fitting, that the routes run along.</summary>
    public const float Corridor = -2.5f;

    private World World => world();

    public void Walk(params Vector3[] points) => KeyWalk.Through(World, points);

    public Vector3 Zone(string fitting, string zone = "Build Zone") => KeyWalk.ZoneAt(World, fitting, zone);

    /// <summary>Where a rack's upgrade is paid for, beside its own zone.</summary>
    public Vector3 UpgradeSpot(string fitting) => World.FindObject(fitting)!.FindChild("Upgrade Offer")!.FindChild("Upgrade Zone")!.Transform.Position;

    public Construction Fitting(string id) => World.FindObject(id)!.RequireComponent<Construction>();

    public int Held(string fitting, ItemId kind) => GoodsBuilder.StorageOf(Fitting(fitting)).RequireItem(kind).CurrentAmount.Value;

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(World.RunUntil(condition, seconds), what);

    public void UntilStep(int step, float seconds) =>
        Until(() => TutorialSystem.StepTutor == step, seconds, $"the tutorial is at step {TutorialSystem.StepTutor}, not {step}");

    /// <summary>A click with the pointer on the middle of <paramref name="button"/>, as it shows on the screen.</summary>
    public void Click(UiButton button)
    {
        World.Input.Script = new InputScript().Tap(0, button.Rect.ScreenRect.Center);
        World.StepFrames(3);
    }

    /// <summary>
    /// The route a new player takes following the arrows, from the first money to the second balls
    /// shelf: the first desk, the balls shelf and rack built, balls stocked, a customer served and their
    /// money paid into the second shelf. <paramref name="at"/> runs as each step is reached.
    /// </summary>
    public void PlayTutorial(Action<int> at)
    {
        at(0);
        Walk(TutorialLayout.FirstMoneyAt);
        UntilStep(1, 3f);
        at(1);

        Walk(Zone("cash_desk_1"));
        UntilStep(2, 6f);
        at(2);
        var shelf = Zone("shelf_balls");
        Walk(new(7f, 0, Corridor), new(shelf.X, 0, Corridor), shelf);
        UntilStep(3, 8f);
        at(3);

        Walk(Zone("rack_balls"));
        Until(() => World.FindObject("Pick Up Balls Arrow")!.ActiveInHierarchy, 8f, "the built rack did not point at its goods");
        UntilStep(4, 8f); // three balls thrown onto the rack and taken up
        at(4);
        Walk(shelf);
        UntilStep(5, 4f);
        at(5);

        ServeAtTheFirstDesk(from: shelf);
        UntilStep(6, 40f); // a customer served at the desk
        at(6);

        PickUpTheFirstDesksMoney();
        var second = Zone("shelf_balls_2");
        Walk(new(9.2f, 0, Corridor), new(9.2f, 0, second.Z), second);
        UntilStep(7, 8f);
        at(7);
    }

    /// <summary>From a balls shelf to the first desk's seller spot, round the shelf's end.</summary>
    public void ServeAtTheFirstDesk(Vector3 from)
    {
        var seller = Zone("cash_desk_1", "Use Zone");
        Walk(new(4.4f, 0, from.Z), new(4.4f, 0, Corridor), new(seller.X, 0, Corridor), seller);
    }

    /// <summary>
    /// Past the tutorial the rate-us question comes up and the event opens its window 5 seconds on, one
    /// after the other: answers "not now" and closes the event as each shows, as a player who wants to go on does.
    /// </summary>
    public void CloseTheWindowsAfterTheTutorial()
    {
        var events = World.RequireFirst<TimeEvents.TimeEventWindow>();
        var rateUs = World.RequireFirst<global::Integrations.Ads.RateUsDialog>();
        var eventClosed = false;
        while (!eventClosed || rateUs.Dialog.ActiveSelf)
        {
            if (!eventClosed) Until(() => events.Window.ActiveSelf || rateUs.Dialog.ActiveSelf, 6f, "the event window did not open");
            Assert.False(events.Window.ActiveSelf && rateUs.Dialog.ActiveSelf, "the event window and the rate-us question are open at once");
            World.StepFrames(15); // the window has popped in
            if (rateUs.Dialog.ActiveSelf) Click(rateUs.CloseButtons[^1]);
            else
            {
                Click(events.CloseButton);
                eventClosed = true;
            }
        }
        Assert.False(rateUs.Dialog.ActiveSelf || events.Window.ActiveSelf, "a window over the store is still open");
    }

    public void PickUpTheFirstDesksMoney()
    {
        Walk(Zone("cash_desk_1", "Money Zone"));
        Until(() => Held("cash_desk_1", ItemCatalogue.MainCurrency) == 0, 3f, "the desk's money was not picked up");
    }
}
