/*
 * Drives a headless game frame by frame with seeded random input and stops at the first fault.
 * Each frame the player sets the input, the game steps, and any logged error or quit is dealt
 * with; every quarter second Check names the screen and runs the object census, the watchdog and
 * the progress check. Faults travel as SoakFailure up to Run, which turns them into the report's
 * failure text. Run also swaps the global page launcher and listens to the global log, and undoes
 * both at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Cragrunner.Harness;
using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>
/// One soak: the game booted headless in a data folder of its own and played by <see cref="SoakPlayer"/> for the game
/// time asked, a quit answered by starting the game again over the same progress, the checks made every quarter second.
/// </summary>
internal sealed class SoakRun
{
    /// <summary>
    /// In seconds of game time; also handed to the census as the time each sample stands for.
    /// </summary>
    private const double CheckEvery = 0.25;

    /// <summary>Error lines the game writes on purpose that say nothing is wrong: the coin store's record of a grant.</summary>
    private static readonly string[] NotFaults = ["Success"];

    private readonly SoakOptions options;
    private readonly Action<double>? afterFrame;
    private readonly SoakPlayer player;
    private readonly ObjectCensus census = new();
    private readonly Watchdog watchdog = new();
    private readonly SoakReport report;
    /// <summary>
    /// One folder serves every start of the game in this soak, which is how progress outlives a
    /// quit.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-soak-").FullName;
    private HeadlessGame? game;
    /// <summary>
    /// The first error logged; Told only records it, and the loop in Run throws it once the frame
    /// is over.
    /// </summary>
    private string? fault;
    private string screen = "";
    private double screenSince;
    /// <summary>
    /// Scene load count at the last check; -1 after a start, so the first check takes the opening
    /// scene as a new load.
    /// </summary>
    private int loads;

    private SoakRun(SoakOptions options, Action<double>? afterFrame)
    {
        this.options = options;
        this.afterFrame = afterFrame;
        player = new SoakPlayer(options.Seed);
        report = new SoakReport(options.Seed, options.Minutes);
    }

    /// <summary>Plays the soak; <paramref name="afterFrame"/>, given the game time, lets a test break the game on purpose.</summary>
    internal static SoakReport Play(SoakOptions options, Action<double>? afterFrame = null) => new SoakRun(options, afterFrame).Run();

    private SoakReport Run()
    {
        IProgramLauncher browser = UrlOpener.Launcher;
        var pages = new CountingLauncher();
        UrlOpener.Launcher = pages;
        // Attached before the first Boot, so errors logged while the game starts are caught too
        // and fail the run after its first frame.
        Log.LineWritten += Told;
        long started = Stopwatch.GetTimestamp();
        // Rounded up, so a very short soak still plays at least one frame.
        long frames = (long)Math.Ceiling(options.Minutes * 60 / HeadlessGame.FrameTime);
        double now = 0;
        try
        {
            Boot();
            double nextCheck = 0;
            for (long frame = 0; frame < frames; frame++)
            {
                // Worked out from the frame number rather than summed, so rounding errors don't
                // build up over a long soak.
                now = frame * (double)HeadlessGame.FrameTime;
                player.Play(game!.Input, now);
                game.Step();
                afterFrame?.Invoke(now);
                Fail(fault);
                if (GameLoop.QuitRequested)
                {
                    // Counted before Boot, which adds the quits to the seed: with seed 7 the first
                    // start uses 7 and the one after a quit 8.
                    report.Quits++;
                    Boot();
                }

                if (now >= nextCheck)
                {
                    nextCheck = now + CheckEvery;
                    Check(now);
                }
            }

            // Inside the loop the time is a frame's start; this adds the last frame's length to
            // the total.
            now = frames * (double)HeadlessGame.FrameTime;
            report.ManagedBytes = GC.GetTotalMemory(forceFullCollection: true);
        }
        catch (SoakFailure failure)
        {
            report.Failure = failure.Message;
            report.FailedOn = screen;
        }
        catch (Exception e)
        {
            report.Failure = $"an exception came out of a frame: {e}";
            report.FailedOn = screen;
        }
        finally
        {
            // Filled in here so that a failed soak reports its figures as well.
            report.GameSeconds = now;
            report.WallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            report.PeakObjects = census.Peak;
            report.PeakObjectsOn = census.PeakScreen;
            report.VideosWatched = player.VideosWatched;
            report.VideosClosedEarly = player.VideosClosedEarly;
            report.PagesOpened = pages.Starts;
            // The game goes before its data folder is deleted below.
            game?.Dispose();
            Log.LineWritten -= Told;
            UrlOpener.Launcher = browser;
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }

        return report;
    }

    /// <summary>Starts the game, the first time or after it closed itself, over what it stored so far.</summary>
    private void Boot()
    {
        if (game is not null)
        {
            // Pending releases are bound to the old game's input, so they are dropped before it is
            // disposed and can't fire during the next one.
            player.LetGoOfEverything(game.Input);
            game.Dispose();
        }

        game = new HeadlessGame(options.Seed + report.Quits, folder, canQuit: true);
        loads = -1;
    }

    private void Check(double now)
    {
        string shown = ScreenName.Current();
        // The screen is updated before the checks below, so that a failure they throw is reported
        // on the right one.
        if (shown != screen)
        {
            (screen, screenSince) = (shown, now);
            report.Visited(shown);
        }

        if (Scenes.LoadCount != loads)
        {
            loads = Scenes.LoadCount;
            if (Scenes.Current == GameContent.LevelScene)
            {
                report.LevelsStarted++;
            }
        }

        census.Sample(screen, now - screenSince, CheckEvery);
        watchdog.Check(now, player.SawSomethingToPress);
        Fail(ProgressCheck.Broken());
        // No collection is forced here, so the peak includes garbage not yet collected.
        report.PeakManagedBytes = Math.Max(report.PeakManagedBytes, GC.GetTotalMemory(forceFullCollection: false));
    }

    private static void Fail(string? problem)
    {
        if (problem is not null)
        {
            throw new SoakFailure(problem);
        }
    }

    private void Told(LogLevel level, string line)
    {
        if (level == LogLevel.Warning)
        {
            report.Warned(line);
        }
        else if (level >= LogLevel.Error && fault is null && !IsNotAFault(line))
        {
            fault = "the game logged an error: " + line;
        }
    }

    private static bool IsNotAFault(string line)
    {
        foreach (string ok in NotFaults)
        {
            // The word must be followed by a whole number and nothing else: "Success500" is let
            // through, while "Success" alone or "Success: no" counts as a fault.
            if (line.StartsWith(ok, StringComparison.Ordinal) && line.Length > ok.Length && int.TryParse(line.AsSpan(ok.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                return true;
            }
        }

        return false;
    }
}
