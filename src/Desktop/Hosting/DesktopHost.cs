/*
 * Runs the desktop game from opening the window to releasing it. Run opens the window, the sound
 * device and the data folder in that order, turning expected failures into exit codes, then hands
 * over to RunLoop. The loop calls RunFrame until the window closes, a signal arrives or the
 * requested frame count is reached. Shutdown then pauses the world and flushes the settings before
 * Run's cleanup takes the services, sound and window away.
 */
using System.Runtime.InteropServices;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Options;
using Desktop.Rendering;
using Desktop.Ui;
using Game.Scenes;
using Platform.Persistence;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The program a player starts: the window, the platform with the window's backends, the store scene,
/// and the real-time loop at the scene's target frame rate. Every way out goes through the pause save.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Sports Store";
    public const string DataFolderName = "SportsStore";

    private readonly DesktopOptions _options;
    private readonly World _world;
    private readonly SceneRenderer _renderer = new();
    private readonly UiPainter _ui = new();
    private readonly WindowStateWatcher _windowState = new();
    private readonly FrameStats? _stats;
    private readonly FramePacer _pacer = new();
    /// <summary>
    /// Volatile because the signal handler sets it on another thread while the loop reads it.
    /// </summary>
    private volatile bool _closeRequested;
    /// <summary>
    /// Runs from just before the scene loads until the first frame's update; null afterwards, so
    /// the opening time is reported once.
    /// </summary>
    private System.Diagnostics.Stopwatch? _opening;

    private DesktopHost(DesktopOptions options, LocalServices services)
    {
        _options = options;
        // Only a run with a frame count reports its frames; an open-ended one would grow the record forever.
        if (options.Frames is { } frames) _stats = new FrameStats(frames);
        _world = new World(services.Services);
        WindowInput.Read(_world.Input);
        GameSetup.Register(_world);
    }

    public static int Run(DesktopOptions options)
    {
        StartWarmup.Start();
        var failure = GameWindow.TryOpen(Title, options.Width, options.Height);
        if (failure is not null)
        {
            Console.Error.WriteLine($"error: cannot open the game window: {failure}");
            return ExitCodes.WindowFailed;
        }
        RaylibSoundBackend? sound = null;
        LocalServices? services = null;
        try
        {
            sound = RaylibSoundBackend.Open(GameSetup.SoundClips);
            var folder = options.DataDir ?? DataFolder.DefaultPath(DataFolderName);
            try
            {
                services = LocalServices.Open(folder, BuildSettings.FromAssembly(typeof(DesktopHost).Assembly), soundBackend: sound);
            }
            catch (DataFolderInUseException ex)
            {
                Console.Error.WriteLine($"error: {ex.Message}");
                return ExitCodes.DataFolderInUse;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(ex is DataFolderUnusableException
                    ? $"error: {ex.Message}"
                    : $"error: cannot use the data folder '{folder}': {ex.Message}");
                return ExitCodes.DataFolderUnusable;
            }
            if (!sound.IsReady) services.Services.Log.Warning("No audio device could be opened: the game runs without sound.");
            // These three are disposed in reverse order before the finally block runs: the signal
            // handlers go first, then the host's renderer and painter while the window is still
            // open.
            using var host = new DesktopHost(options, services);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, host.OnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, host.OnSignal);
            return host.RunLoop();
        }
        finally
        {
            // Reverse of the opening order: the services were given the sound backend, so they go
            // before it. The null checks cover a start that failed halfway.
            services?.Dispose();
            sound?.Dispose();
            GameWindow.Close();
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _renderer.Dispose();
    }

    // A terminal's Ctrl+C or a kill closes like the window's close button, through the pause save.
    private void OnSignal(PosixSignalContext context)
    {
        // Cancelling the default handling keeps the process alive, so the loop can finish its
        // frame and leave through Shutdown.
        context.Cancel = true;
        _closeRequested = true;
    }

    private int RunLoop()
    {
        var exitCode = ExitCodes.Ok;
        try
        {
            _stats?.StoreOpening();
            _opening = System.Diagnostics.Stopwatch.StartNew();
            _world.LoadSceneNow(GameSetup.StartScene);
            var frame = 0;
            while (!Raylib.WindowShouldClose() && !_closeRequested)
            {
                frame++;
                // Frames count from 1: with a count of 3, the third pass is drawn in full and then
                // ends the loop.
                var last = _options.Frames is { } n && frame >= n;
                if (!RunFrame(last)) exitCode = ExitCodes.WindowFailed;
                if (last) break;
            }
        }
        finally
        {
            // Also reached when loading the scene or a frame throws; the summary below is then
            // skipped.
            Shutdown();
        }
        if (_stats is not null) _world.Log.Info(_stats.Summary(_world.Clock.TargetFrameRate));
        return exitCode;
    }

    /// <summary>One frame: window state, input, the world's tick, drawing. False if the screenshot failed.</summary>
    private bool RunFrame(bool last)
    {
        var ok = true;
        _stats?.FrameStarted();
        _windowState.Poll(_world);
        // Read before the tick, so the world acts on this frame's input.
        WindowInput.Read(_world.Input);
        // A minimised window is a paused application: no frames run until it comes back.
        if (!_windowState.IsMinimised) _world.Tick(Raylib.GetFrameTime());
        if (_opening is not null)
        {
            _stats?.StoreOpened(_opening.Elapsed.TotalMilliseconds);
            _opening = null;
        }

        Raylib.BeginDrawing();
        var camera = CameraView.Main(_world);
        _renderer.Draw(_world, camera);
        _ui.Draw(_world, camera);
        // Taken after scene and UI are drawn but before EndDrawing swaps the buffers, so the
        // picture holds both.
        if (last && _options.ScreenshotPath is { } path)
        {
            ok = ScreenCapture.WritePng(path);
            if (!ok) Console.Error.WriteLine($"error: could not write the screenshot '{path}'");
        }
        if (_stats is not null)
        {
            // Raylib batches its draw calls; submitting the batch first lets the wait cover this
            // frame's drawing, so the work time is noted before presenting and pacing.
            Rlgl.DrawRenderBatchActive();
            GlFinish.Wait();
            _stats.WorkDone();
        }
        Raylib.EndDrawing();
        _pacer.Wait(_world.Clock.TargetFrameRate);
        _stats?.FramePresented();
        return ok;
    }

    /// <summary>
    /// Pausing comes before the flush so that settings written during the pause reach the disk, and
    /// the finally block flushes even if pausing throws.
    /// </summary>
    private void Shutdown()
    {
        try
        {
            _world.SetPaused(true);
        }
        finally
        {
            _world.Settings.Flush();
        }
    }
}
