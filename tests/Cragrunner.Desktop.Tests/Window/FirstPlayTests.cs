using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>A new player's first game, in the window with the real keyboard: from the first screen to the flag.</summary>
public sealed class FirstPlayTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Long enough for the first level driven with the gas held, which takes under a minute of game time: a frame's game
    /// time is capped, so on a busy machine, whose frames come slowly, the same drive takes minutes of real time.
    /// </summary>
    private static readonly TimeSpan Drive = TimeSpan.FromMinutes(5);

    /// <summary>The game's own end, well after the menus and the drive have had their time.</summary>
    private static readonly string Playing = (Drive + TimeSpan.FromMinutes(2)).TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-firstplay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [RealInputFact]
    public void ANewPlayerGoesFromTheFirstScreenToDrivingTheFirstLevelToItsFlagWithTheKeyboardAlone()
    {
        string display = DisplayServer.Name!;
        string log = Path.Combine(folder, "cragrunner.log");
        string analytics = Path.Combine(folder, "analytics.jsonl");
        Process game = Process.Start(ProgramRun.StartInfo(display, "--seconds", Playing, "--data-dir", folder))!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string? window = null;
        try
        {
            Assert.True(Eventually.Holds(() => Lines(log, "scene 1 (menu) loaded") > 0, Patience), "the menus never opened");
            window = XInput.WindowOf(game.Id, display, Patience);
            Assert.NotNull(window);

            // Claim the welcome gift, then Play on the main menu, the first mode, the first level and the first
            // vehicle: each screen puts its focus on its main action, so Enter alone goes all the way.
            Thread.Sleep(2000);
            for (int screen = 0; screen < 5; screen++)
            {
                XInput.HoldKey(display, window, "Return");
                Thread.Sleep(1200);
            }

            Assert.True(Eventually.Holds(() => Lines(log, "scene 2 (level) loaded") > 0, Patience), "Enter did not lead into a level:\n" + GameLog.Text(log));
            Thread.Sleep(1000);
            XInput.KeyDown(display, window, "Up");
            Assert.True(Eventually.Holds(() => Lines(analytics, "\"completed\"") > 0, Drive), "the first level was not driven to its flag:\n" + GameLog.Text(analytics));
            Assert.Equal(1, Lines(analytics, "\"started\""));
        }
        finally
        {
            XInput.KeyUp(display, "Up");
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.Dispose();
        }
    }

    private static int Lines(string file, string text) =>
        GameLog.Text(file).Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));
}
