using System.Diagnostics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Runs the game in a window: each frame the window's size goes to the game's screen, the game runs one frame of the
/// real time that passed, and the frame is drawn. Closing the window, the game's own quit (or Ctrl+C, or a kill) ends the
/// game cleanly, writing preferences on the way out.
/// </summary>
internal static class WindowRunner
{
    internal const int NoDisplayExitCode = 3;
    internal const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    /// <summary>The first frame's time, before there is a last frame to measure.</summary>
    private const float FirstFrame = 1f / 60f;

    internal static int Run(CommandLine line, StopOnInterrupt stop, Action boot)
    {
        using DisplayCheck? display = DisplayCheck.Open();
        if (display is null)
        {
            return NoDisplay();
        }

        // The game boots, and paints what its first screen shows, while the window opens: neither needs the other.
        var textures = new SpriteTextures(new SpriteLibrary());
        Task booting = Task.Run(() => BootAndPaint(boot, textures));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(line.VSync ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        // A library that cannot make the window goes on into drawing calls that crash: such a start ends inside its call.
        OpeningWatch.During(
            () => Raylib.InitWindow(line.Width, line.Height, "Cragrunner"),
            reason => Environment.Exit(CannotOpen(booting, reason)));
        if (!Raylib.IsWindowReady())
        {
            return CannotOpen(booting, reason: null);
        }

        // The window holds a connection of its own now.
        display.Dispose();
        RunReport.Mark("window open");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(line.VSync ? FrameRateToKeep() : 0);
        if (line.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        WindowOpening.Show(line.Width, line.Height);
        RunReport.Mark("sky shown");
        GameIcon.Show();

        // The sound card and the fonts need only the window: they open while the game finishes booting.
        RaylibAudio.Open();
        WindowRenderer renderer = WindowRenderer.Create(textures, ContentFolder.Path);
        RunReport.Mark("renderer ready");
        booting.GetAwaiter().GetResult();
        RunReport.Mark("game booted");
        RaylibAudio.Start();
        Assets.AddCache(renderer.Resources);
        using var input = new WindowInput();
        PlayerInput.UseDevice(input);
        try
        {
            return Loop(line, renderer, stop);
        }
        finally
        {
            GameLoop.Shutdown();
            RaylibAudio.Stop();
            renderer.Unload();
            Raylib.CloseWindow();
        }
    }

    private static void BootAndPaint(Action boot, SpriteTextures textures)
    {
        boot();
        var shown = new HashSet<string>(StringComparer.Ordinal);
        ShownPictures.In(Scenes.Roots, shown);
        textures.PaintOffCard(shown);
    }

    /// <summary>
    /// Ends a start whose window could not open. Nothing else may touch the library now: without a window its next call
    /// brings the process down. The boot under way is let finish and shut down, so one line saying why is what the player sees.
    /// </summary>
    private static int CannotOpen(Task booting, string? reason)
    {
        try
        {
            booting.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"the game could not start: {e.Message}");
        }

        GameLoop.Shutdown();
        return NoDisplay(reason);
    }

    private static int NoDisplay(string? reason = null)
    {
        Console.Error.WriteLine(reason is null ? $"cragrunner: {NoDisplayMessage}" : $"cragrunner: {NoDisplayMessage} ({reason})");
        return NoDisplayExitCode;
    }

    private static int Loop(CommandLine line, WindowRenderer renderer, StopOnInterrupt stop)
    {
        int? frameLimit = line.Frames ?? (line.Seconds is null && line.Screenshot is not null ? CommandLine.ScreenshotFrames : null);
        double secondsRun = 0d;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds - FirstFrame;
        for (int frame = 0; !Raylib.WindowShouldClose() && !stop.Requested && !GameLoop.QuitRequested; frame++)
        {
            if ((frameLimit is int limit && frame >= limit) || (line.Seconds is float s && secondsRun >= s))
            {
                if (line.Screenshot is null)
                {
                    return 0;
                }

                RunFrame(renderer, clock, ref last, line.Screenshot, out bool saved);
                return saved ? 0 : 1;
            }

            secondsRun += RunFrame(renderer, clock, ref last, null, out _);
        }

        if (stop.Requested)
        {
            Log.Info($"stopping on {stop.Reason}");
        }

        Log.Info($"window closed after {Clock.Frame} frames");
        return 0;
    }

    /// <summary>Runs and draws one frame of the real time since the last; returns that time.</summary>
    private static float RunFrame(WindowRenderer renderer, Stopwatch clock, ref double last, string? screenshot, out bool saved)
    {
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.SetFocus(Raylib.IsWindowFocused());
        double now = clock.Elapsed.TotalSeconds;
        float seconds = (float)(now - last);
        last = now;
        GameLoop.RunFrame(seconds);
        WindowModes.HandleKeys();
        saved = renderer.Draw(screenshot);
        RunReport.FramePresented();
        return seconds;
    }

    /// <summary>The display's refresh rate, so frames keep in step even where the display cannot wait for it (60 if unknown).</summary>
    private static int FrameRateToKeep()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 500 ? rate : 60;
    }
}
