using Game.Core;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// The only way scenes change: fades a black overlay in, replaces the scene under full black and fades
/// back. The overlay is made at the first change and kept across every scene load.
/// </summary>
public static class SceneNavigator
{
    public const string OverlayName = "Loading Screen";
    public const int OverlaySortingOrder = 3000;

    public const float FadeSeconds = 0.3f;
    public const float BeforeLoadSeconds = 0.35f;
    public const float AfterLoadSeconds = 0.1f;
    // A hundredth longer than the fade, so the fade has ended when the overlay goes.
    public const float BeforeHideSeconds = 0.31f;

    /// <summary>The overlay object once made; null before the first change. It lives in the process state, as it outlives every scene.</summary>
    public static SceneObject? Overlay => GameProcess.Current.LoadingScreenCanvas?.SceneObject;

    /// <summary>A change has begun and its new scene is not loaded yet: what the old scene does now is not where the player will be.</summary>
    public static bool IsChangingScene => GameProcess.Current.IsChangingScene;

    /// <summary>Starts the change to <paramref name="sceneName"/> and returns at once; the old scene stays for 0.35 s.</summary>
    public static void LoadScene(string sceneName)
    {
        CheckCanvas();
        AsyncTransitionToNewScene(sceneName).Forget();
    }

    /// <summary>Makes the overlay unless it exists.</summary>
    public static void CheckCanvas()
    {
        var process = GameProcess.Current;
        if (Component.Alive(process.LoadingScreenCanvas)) return;
        var world = GameProcess.RequireWorld("A scene change");

        var obj = world.CreateObject(OverlayName);
        obj.KeepAcrossSceneLoads();
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.Overlay;
        canvas.SortingOrder = OverlaySortingOrder;
        canvas.Raycastable = true; // its image catches the presses meant for the UI beneath

        var imageObj = obj.CreateChild("Image");
        imageObj.AddComponent<UiRect>().StretchToParent();
        var image = imageObj.AddComponent<UiImage>();
        image.Colour = Rgba.Clear;
        image.RaycastTarget = true;

        process.LoadingScreenCanvas = canvas;
        process.LoadingScreenImage = image;
    }

    /// <summary>The fade out, the load under full black, the fade back; runs to its end across the load.</summary>
    public static async Task AsyncTransitionToNewScene(string sceneName)
    {
        var process = GameProcess.Current;
        var canvas = process.LoadingScreenCanvas ?? throw new InvalidOperationException("The loading screen has not been made.");
        var image = process.LoadingScreenImage!;
        var overlay = canvas.SceneObject;
        var world = overlay.World;

        overlay.SetActive(true);
        image.Colour = Rgba.Clear;
        world.Tweens.Float(() => image.Alpha, a => image.Alpha = a, 1f, FadeSeconds).SetTarget(overlay);
        process.IsChangingScene = true;
        try
        {
            await Wait.ProcessWideSeconds(BeforeLoadSeconds);
            world.LoadScene(sceneName);
            await Wait.ProcessWideSeconds(AfterLoadSeconds);
        }
        finally
        {
            process.IsChangingScene = false;
        }
        world.Tweens.Float(() => image.Alpha, a => image.Alpha = a, 0f, FadeSeconds).SetTarget(overlay);
        await Wait.ProcessWideSeconds(BeforeHideSeconds);
        overlay.SetActive(false);
    }
}
