/*
 * Turns one MapShopRecord into a tree of scene objects and hands back the menu that runs it. Build
 * places the root, lets BuildBuilding hang the solid house and its name board on it, then adds the
 * mat and a trigger volume before the door. BuildWindow hangs the window under that volume and
 * returns its pieces, which Build gives to the MapShopMenu before it ties the buttons to the
 * menu's methods. Positions are local to the root, but the window's is local to the volume.
 */
using System.Numerics;
using Game.Scenes.Common;
using Game.Scenes.Store.Hud;
using Map;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using static Game.Scenes.Common.UiPieces;

namespace Game.Scenes.MapParts;

/// <summary>
/// Builds one map shop: its building with a name board, the mat in front of its door, the volume over the
/// mat with the shop's menu, and the window beside the name board (hidden until the player steps on the mat):
/// the name, the buy button with the price, the enter button.
/// </summary>
internal static class MapShopBuilder
{
    /// <summary>
    /// The 380 by 70 name board comes out at about 4.94 by 0.91 world units, narrower than the
    /// 6-unit shop front.
    /// </summary>
    private const float BoardUnit = 0.013f; // world units per canvas unit
    private const float WindowUnit = 0.011f;
    private static readonly Vector2 WindowSize = new(340, 194);
    private static readonly Vector2 ButtonSize = new(250, 86);
    private static readonly Rgba WindowColour = new(0.1f, 0.1f, 0.15f, 0.82f);
    private static readonly Rgba BoardColour = Rgba.FromHex("#FFF4D6");
    private static readonly Rgba InkColour = Rgba.FromHex("#2A2A33");

    public static MapShopMenu Build(World world, MapShopRecord shop)
    {
        var size = MapLayout.ShopSize;
        var root = world.CreateObject($"Shop {shop.Name}");
        root.Transform.Position = shop.At;
        BuildBuilding(root, shop, size);

        // Half the building plus half the volume sets the volume flush with the front wall: z =
        // -2.5 - 1.25 = -3.75, so mat and volume both reach from -2.5 to -5.
        var front = new Vector3(0f, 0f, -size.Z / 2 - MapLayout.ShopVolumeSize.Z / 2);
        // The lift of 0.02 keeps the mat above the ground patches, the highest of which lies at
        // 0.015; flat shapes on one height would flicker.
        var mat = root.CreateChild("Mat", front + new Vector3(0f, 0.02f, 0f));
        SceneShapes.Add(mat, ShapeKind.Plane, new Vector3(MapLayout.ShopVolumeSize.X, 0f, MapLayout.ShopVolumeSize.Z), Vector3.Zero, MapLayout.MatColour);

        var volume = root.CreateChild("Volume", front);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = MapLayout.ShopVolumeSize;
        // The volume's object is at ground level, so its box is raised by half its height to stand
        // on the ground.
        trigger.Center = new Vector3(0f, MapLayout.ShopVolumeSize.Y / 2, 0f);

        var window = BuildWindow(volume);
        // The menu sits on the volume, not on the window: the window starts inactive, and the menu
        // has to live on while it is hidden.
        var menu = volume.AddComponent(new MapShopMenu
        {
            ShopName = shop.Name,
            UnlockPrice = shop.Price,
            ShopWindow = window.Canvas,
            BuyButton = window.Buy,
            EnterButton = window.Enter,
            Price = window.Price,
            ShopNameText = window.Name,
            GreenBtnSprite = MapLayout.GreenButtonSprite,
            GreyBtnSprite = MapLayout.GreyButtonSprite,
        });
        // Tied only now because each side needs the other: the menu is made from the buttons, and
        // the buttons call the menu.
        window.Buy.AddClickListener(menu.TryPurchase);
        window.Enter.AddClickListener(menu.Enter);
        return menu;
    }

    private static void BuildBuilding(SceneObject root, MapShopRecord shop, Vector3 size)
    {
        var house = root.CreateChild("Building");
        SceneShapes.Add(house, ShapeKind.Box, size, new Vector3(0f, size.Y / 2, 0f), shop.Walls);
        SceneShapes.Add(house.CreateChild("Roof"), ShapeKind.Box, new Vector3(size.X + 0.6f, 0.4f, size.Z + 0.6f), new Vector3(0f, size.Y + 0.2f, 0f), shop.Roof);
        SceneShapes.Add(house.CreateChild("Door"), ShapeKind.Box, new Vector3(1.4f, 2f, 0.1f), new Vector3(0f, 1f, -size.Z / 2 - 0.05f), MapLayout.DoorColour);
        // One box of the walls' size makes the house solid; the roof's overhang and the door are
        // only drawn.
        var solid = house.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = new Vector3(0f, size.Y / 2, 0f);

        // The name board over the door, always shown.
        var board = WorldCanvas(root, "Name Board", new Vector3(0f, size.Y - 0.45f, -size.Z / 2 - 0.1f), new Vector2(380, 70), BoardUnit);
        Image(board.SceneObject, null, BoardColour, raycast: false);
        HudButton.AddLabel(board.SceneObject, shop.Name, 42, InkColour);
    }

    private static (UiCanvas Canvas, UiText Name, UiButton Buy, UiText Price, UiButton Enter) BuildWindow(SceneObject volume)
    {
        // WindowAt counts from the shop's middle but the parent is the volume, so the volume's own
        // offset is taken off: (4.7, 2.4, -2.6) - (0, 0, -3.75) = (4.7, 2.4, 1.15). This holds
        // while the volume is a direct, unturned child of the shop's root.
        var canvas = WorldCanvas(volume, "Window", MapLayout.WindowAt - volume.Transform.LocalPosition, WindowSize, WindowUnit);
        Image(canvas.SceneObject, null, WindowColour, raycast: false);

        var nameObj = Pinned(canvas.SceneObject, "Name", new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(WindowSize.X - 20, 70));
        var name = HudButton.AddLabel(nameObj, "", 42, Rgba.White);

        var buyObj = Pinned(canvas.SceneObject, "Buy Button", new Vector2(0.5f, 0f), new Vector2(0, 18), ButtonSize);
        Image(buyObj, MapLayout.GreenButtonSprite, Rgba.White);
        Image(Pinned(buyObj, "Coin", new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(56, 56)), StoreHud.CoinSprite, StoreHud.CoinColour, raycast: false);
        var priceObj = Pinned(buyObj, "Price", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(ButtonSize.X - 90, ButtonSize.Y));
        var price = HudButton.AddLabel(priceObj, "", 48, InkColour);
        var buy = buyObj.AddComponent<UiButton>();

        // Takes the very spot and size of the buy button, so the two must not be shown together;
        // both are left active here.
        var enterObj = Pinned(canvas.SceneObject, "Enter Button", new Vector2(0.5f, 0f), new Vector2(0, 18), ButtonSize);
        Image(enterObj, MapLayout.GreenButtonSprite, Rgba.White);
        HudButton.AddLabel(enterObj, "Enter", 48, InkColour);
        var enter = enterObj.AddComponent<UiButton>();

        canvas.SceneObject.SetActive(false);
        return (canvas, name, buy, price, enter);
    }

    private static UiCanvas WorldCanvas(SceneObject parent, string name, Vector3 at, Vector2 size, float unit)
    {
        var obj = parent.CreateChild(name, at);
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        canvas.UnitsPerPixel = unit;
        canvas.Rect.SizeDelta = size;
        return canvas;
    }
}
