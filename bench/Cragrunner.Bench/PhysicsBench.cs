using System.Diagnostics;
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// The 2D world's figures, in this process without a window: step times of a car on a long terrain and of a pit of
/// bodies, the bytes a steady step allocates, how fast the car's drive runs headless, and the car under moving obstacles.
/// </summary>
internal static class PhysicsBench
{
    private const double GameSeconds = 60;

    /// <summary>Steps left out of the times: the first calls, while the code is still being compiled.</summary>
    private const int WarmUpSteps = 50;

    /// <summary>Seconds left out of the bytes: the car settles on its springs and the pile lands in them.</summary>
    private const double SettleSeconds = 5;

    private static int shutDownErrors;

    internal static void Run()
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Physics step, in-process and headless ({GameSeconds:0} s of game time a scene in {Clock.PhysicsStep:0.00} s steps; the first {WarmUpSteps} steps left out of the times, the first {SettleSeconds:0} s out of the bytes)"));
        Console.WriteLine($"  {"scene",-30} {"median ms",9} {"p99 ms",8} {"max ms",8} {"steps",6} {"B/step",7} {"contacts",8} {"B/contact",9}");

        SceneObject chassis = null!;
        float covered = 0;
        double wall = Measure($"car on {CarScene.TerrainPoints:N0}-point terrain", () => chassis = CarScene.Build(),
            () => covered = chassis.Transform.Position.X - CarScene.StartX);
        Measure($"{PitScene.Bodies} bodies in a pit", () => PitScene.Build(floating: false), null);
        Measure($"{PitScene.Bodies} bodies floating apart", () => PitScene.Build(floating: true), null);
        Console.WriteLine("  goals: a vehicle step under 0.05 ms, 200 bodies under 0.5 ms p99, 0 B per steady step");
        if (shutDownErrors > 0)
        {
            Console.WriteLine($"  the engine logged {shutDownErrors} errors shutting the scenes down, after the figures were taken");
        }

        Console.WriteLine("  B/step is allocated inside Aether's own world step, only in steps it sweeps (some body moving further than");
        Console.WriteLine("  three quarters of its thinness) and for each awake trigger overlap it tests; the bridge's own work allocates none");

        Console.WriteLine();
        Console.WriteLine("Headless simulation speed (every frame's work, in frames of 1/60 s)");
        StartupBench.Line("car driven for 60 s (game s per wall s)", GameSeconds / wall,
            string.Create(CultureInfo.InvariantCulture, $"{wall:0.00} s of wall time, {covered:0} m covered"));
        SandboxDrive();
        LevelRunBench.Run();
        ObstacleBench.Run();
    }

    /// <summary>
    /// The game's own driving sandbox, booted in this process as a player would start it, with the first vehicle
    /// holding the accelerator along the course: every frame's work, the HUD, camera and sounds included.
    /// </summary>
    private static void SandboxDrive()
    {
        const string sandbox = "driving";
        if (!CragrunnerGame.SandboxNames.Contains(sandbox))
        {
            Console.WriteLine($"  {"driving sandbox, scripted drive",-38} {"-",8}   skipped: the driving sandbox is not registered in this build");
            return;
        }

        string folder = Directory.CreateTempSubdirectory("cragrunner-drivebench-").FullName;
        try
        {
            CragrunnerGame.Boot(new RuntimeOptions { DataFolder = folder, Seed = 1, LogToStandardError = false }, sandbox);
            HeadlessEngine.Run(0.5);
            SceneObject chassis = SceneObject.FindWithTag("bikebody") ?? throw new InvalidOperationException("the driving sandbox made no vehicle");
            float start = chassis.Transform.Position.X;
            long started = Stopwatch.GetTimestamp();
            for (int frames = (int)Math.Round(GameSeconds / HeadlessEngine.FrameSeconds); frames > 0; frames--)
            {
                Constants.accelerate = true;
                GameLoop.RunFrame(HeadlessEngine.FrameSeconds);
            }

            double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
            float covered = chassis.IsDestroyed ? float.NaN : chassis.Transform.Position.X - start;
            string state = Constants.isGameOver ? "run over" : "still driving";
            StartupBench.Line("driving sandbox, 60 s (game s per wall s)", GameSeconds / wall,
                string.Create(CultureInfo.InvariantCulture, $"{wall:0.00} s of wall time, {covered:0} m covered, {state}"));
        }
        finally
        {
            GameLoop.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Builds one scene, runs it, reads it with <paramref name="atEnd"/> and prints its line; gives the wall seconds of the run.</summary>
    private static double Measure(string name, Action build, Action? atEnd)
    {
        var engine = new HeadlessEngine(name, build);
        try
        {
            GameLoop.RunFrame(HeadlessEngine.FrameSeconds);
            StepTimer timer = HeadlessEngine.TimeSteps((int)Math.Ceiling(GameSeconds / Clock.PhysicsStep) + 8);
            long started = Stopwatch.GetTimestamp();
            HeadlessEngine.Run(SettleSeconds);
            ContactCounter.Take();
            int settled = timer.Count;
            HeadlessEngine.Run(GameSeconds - SettleSeconds);
            double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
            long contacts = ContactCounter.Take();
            atEnd?.Invoke();
            Print(name, timer, settled, contacts);
            return wall;
        }
        finally
        {
            engine.Dispose();
            shutDownErrors += engine.ShutDownErrors;
        }
    }

    private static void Print(string name, StepTimer timer, int settled, long contacts)
    {
        double[] times = timer.MillisecondsAfter(WarmUpSteps);
        double[] bytes = timer.BytesAfter(settled);
        double perStep = Figures.Mean(bytes);
        double contactsPerStep = bytes.Length == 0 ? 0 : (double)contacts / bytes.Length;
        string perContact = contacts == 0 ? "-" : (bytes.Sum() / contacts).ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-30} {Figures.Median(times),9:0.000} {Figures.Percentile(times, 99),8:0.000} {Figures.Percentile(times, 100),8:0.000} {times.Length,6} {perStep,7:0} {contactsPerStep,8:0.0} {perContact,9}"));
    }
}
