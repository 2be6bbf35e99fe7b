using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using General.Scripts.Systems.Creature;
using Inputs;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Creatures;

/// <summary>Builds a small scene the way a scene load does, so its components are created in run order.</summary>
internal static class TestScene
{
    public static World Load(Action<World> build)
    {
        var world = TestLog.NewWorld();
        world.RegisterScene("Test", build);
        world.LoadSceneNow("Test");
        return world;
    }

    /// <summary>A main camera at <paramref name="position"/> turned by the Euler angles <paramref name="euler"/>.</summary>
    public static CameraView Camera(World world, Vector3 position, Vector3 euler)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj.AddComponent<CameraView>();
    }

    /// <summary>
    /// A creature with its parts wired: a "Model" child with the animator, an enabled inventory of
    /// <paramref name="inventory"/>, movement and interactor. Nothing is initialised.
    /// </summary>
    public static T Creature<T>(World world, string name, params Item[] inventory) where T : Creature, new()
    {
        var obj = world.CreateObject(name);
        obj.CreateChild("Model").AddComponent<AnimationParameters>();
        var storage = obj.AddComponent<Storage>();
        storage.PossibleItems = inventory.ToList();
        storage.IsEnable = true;
        var creature = obj.AddComponent<T>();
        creature.Animator = obj.AddComponent<CreatureAnimator>();
        creature.Movement = obj.AddComponent<Movement>();
        creature.Interactor = obj.AddComponent<Interactor>();
        creature.Inventory = storage;
        return creature;
    }

    /// <summary>
    /// A floating stick on <paramref name="canvas"/>: its measuring area (the whole canvas, or
    /// <paramref name="areaSize"/> about the centre), a ring of 200 and a knob of 80, both hidden until a touch.
    /// </summary>
    public static BetterJoystick Joystick(UiCanvas canvas, Vector2? areaSize = null)
    {
        var area = canvas.SceneObject.CreateChild("Area");
        var areaRect = area.AddComponent<UiRect>();
        if (areaSize is { } size) areaRect.SizeDelta = size;
        else areaRect.StretchToParent();
        var stick = area.AddComponent<BetterJoystick>();
        stick.Base = areaRect;
        stick.Background = StickPart(area, "Ring", 200);
        stick.Handle = StickPart(area, "Knob", 80);
        return stick;
    }

    private static UiRect StickPart(SceneObject parent, string name, float size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(size);
        obj.AddComponent<UiImage>().RaycastTarget = false;
        obj.SetActive(false);
        return rect;
    }
}
