using System.Numerics;
using Game.Scenes.Common;
using Game.Scenes.Store.Tutorial;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// One banknote lying flat with its paper band: what the desks' and the dressing rooms' money piles stack.
/// Notes come and go all day, so a taken one is kept and stacked again.
/// </summary>
public static class NoteModel
{
    public static readonly Vector3 Size = new(0.5f, 0.07f, 0.28f);
    public static readonly Vector3 BandSize = new(0.1f, 0.075f, 0.285f);

    public static readonly Template Template = new("Note", world =>
    {
        var root = world.CreateObject("Note");
        SceneShapes.Add(root, ShapeKind.Box, Size, new Vector3(0f, Size.Y / 2, 0f), TutorialLayout.BillColour, isStatic: false);
        SceneShapes.Add(root, ShapeKind.Box, BandSize, new Vector3(0f, Size.Y / 2, 0f), TutorialLayout.BillBandColour, isStatic: false);
        return root;
    }, reusable: true);
}
