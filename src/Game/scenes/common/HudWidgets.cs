using System.Numerics;
using Game.Scenes.Store.Comeback;
using Game.Scenes.Store.Hud;
using Game.Shell;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Common;

/// <summary>The few overlay pieces the pop-ups, labels and timer tags are made of, in canvas units of the 1280 x 720 overlay.</summary>
internal static class HudWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UiCanvas Canvas(World world, string name, int sortingOrder)
    {
        var canvas = world.CreateObject(name).AddComponent<UiCanvas>();
        canvas.SortingOrder = sortingOrder;
        _ = canvas.Rect; // the root rect now, so a later builder reads its widgets' places in canvas units
        return canvas;
    }

    /// <summary>A pop-up: a screen-wide shade that holds back presses, and a panel in the middle that pops in; one opens at a time.</summary>
    public static (SceneObject Root, SceneObject Panel) Window(SceneObject canvas, string name, Vector2 size, Rgba panelColour)
    {
        var root = UiPieces.Stretched(canvas, name);
        root.AddComponent<ModalWindow>();
        UiPieces.Image(root, null, new Rgba(0f, 0f, 0f, 0.45f));
        var panel = UiPieces.Pinned(root, "Panel", Centre, Vector2.Zero, size);
        UiPieces.Image(panel, ComebackLayout.PanelSprite, panelColour);
        panel.AddComponent<UIAppearAnimation>();
        return (root, panel);
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 at, Vector2 position, Vector2 size, string? sprite, Rgba colour, bool catchesPresses = false) =>
        UiPieces.Image(UiPieces.Pinned(parent, name, at, position, size), sprite, colour, catchesPresses);

    public static UiText Label(SceneObject parent, string name, Vector2 at, Vector2 position, Vector2 size, string text, float fontSize, Rgba colour) =>
        UiPieces.Label(UiPieces.Pinned(parent, name, at, position, size), text, fontSize, colour);

    /// <summary>A small label on a dark backing, readable over the floor and the walls alike.</summary>
    public static UiText Tag(SceneObject parent, string name, Vector2 at, Vector2 position, Vector2 size, float fontSize)
    {
        var back = Image(parent, name, at, position, size, ComebackLayout.PanelSprite, StoreHud.CounterColour).SceneObject;
        return Label(back, "Text", Centre, Vector2.Zero, size, "", fontSize, ComebackLayout.ButtonInk);
    }
}
