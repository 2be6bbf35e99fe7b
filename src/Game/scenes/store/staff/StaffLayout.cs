using System.Numerics;
using Game.Staff;
using Platform.Rendering;

namespace Game.Scenes.Store.Staff;

/// <summary>
/// The store's staff: where hired assistants appear and rest (on the walkway between the shelves and the
/// racks), the busy assistants' places in the seller zones of the desks, the fittings whose building brings
/// in the cleaner and the busy assistants, and the staff pop-up by the first desk: one panel per purchase,
/// in the order of the saved staff levels. Hiring is priced to be within reach after a few sales.
/// </summary>
public static class StaffLayout
{
    public static readonly Vector3 HireSpawn = new(-1.2f, 0f, 4.2f);

    /// <summary>
    /// Where assistants stand to load at a stock rack, in the rack's frame: on the walkway just short of the
    /// rack's zone. They load by hand from there, and walking the walkway they never pass through a rack's
    /// zone, which would hand them that rack's goods whatever their job (goods the shelf of their job refuses).
    /// </summary>
    public static readonly Vector3 StockMarker = new(0f, 0f, -2.4f);

    /// <summary>
    /// Where the staff drop what no shelf takes, in the bin's frame: beside the bin along the wall, off the
    /// pad where the player buys and later uses it. The spot takes goods from the staff alone (their own
    /// physics layers), and already before the bin is built, so an assistant with goods left over never
    /// waits on the bin's pad, nor for ever at a bin that is not there yet.
    /// </summary>
    public static readonly Vector3 BinDropSpot = new(1.3f, 0f, 0f);
    public static readonly Vector2 BinDropSize = new(1f, 1f);
    public const int StaffLayer = 1;
    public const int StaffOnlyLayer = 2;

    /// <summary>The cleaner appears beside the bin's marker, on the room side: the bin stands by the left wall.</summary>
    public static readonly Vector3 CleanerFromBin = new(3f, 0f, 0f);

    /// <summary>The desks the two busy assistants stand at, behind the counter and facing it.</summary>
    public const string BusyDesk1 = "cash_desk_1";
    public const string BusyDesk2 = "cash_desk_2";

    /// <summary>Which fitting's building creates which worker; a restored fitting creates it again at each start.</summary>
    public static readonly IReadOnlyList<(string Fitting, string Worker, Action<AssistantController> Create)> Events = new (string, string, Action<AssistantController>)[]
    {
        ("trash_bin", "the cleaner", c => c.CreateCleanerWrapper()),
        ("cash_desk_2", "the second desk's busy assistant", c => c.CreateAssistantBusy2()),
        ("upgrade_room", "the first desk's busy assistant", c => c.CreateAssistantBusy1()),
    };

    /// <summary>The staff panels: hires (at most three, one per saved position), then speed, then capacity.</summary>
    public static readonly IReadOnlyList<(string Id, string Title, int[] Prices, Action<AssistantManagerView> Buy)> Panels = new (string, string, int[], Action<AssistantManagerView>)[]
    {
        ("staff_hire", "Hire", new[] { 24, 80, 160 }, v => v.BuyAssistant()),
        ("staff_speed", "Staff speed", new[] { 30, 60, 100, 150, 220 }, v => v.BuySpeed()),
        ("staff_capacity", "Staff capacity", new[] { 40, 80, 130, 190, 260 }, v => v.BuyCapacity()),
    };

    public const int MaxHires = 3;

    /// <summary>The spot that opens the staff pop-up: on the seller's side of the first desk, at the end away from its money.</summary>
    public const string PopupDesk = "cash_desk_1";
    public static readonly (Vector3 Centre, Vector2 Size) PopupZone = (new Vector3(-1.9f, 0f, 1.4f), new Vector2(1.2f, 1f));
    public static readonly Rgba PopupZoneColour = Rgba.FromHex("#2FB35A").WithAlpha(0.55f);

    public static readonly Vector2 WindowAt = new(0, 30);
    public static readonly Vector2 WindowSize = new(560, 360);
}
