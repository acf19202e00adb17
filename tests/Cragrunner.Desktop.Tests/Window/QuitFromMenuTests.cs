using System.Diagnostics;
using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>The player leaves the game from its main menu with the real keyboard: asked first, then the program ends.</summary>
public sealed class QuitFromMenuTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-quit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [RealInputFact]
    public void EscapeAsksFirstNoKeepsTheGameAndYesEndsTheProgramWithCode0AndThePlayersCoinsKept()
    {
        string display = DisplayServer.Name!;
        string log = Path.Combine(folder, "cragrunner.log");
        Process game = Process.Start(ProgramRun.StartInfo(display, "--data-dir", folder))!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(Eventually.Holds(() => Read(log).Contains("scene 1 (menu) loaded", StringComparison.Ordinal), Patience), "the menus never opened");
            string? window = XInput.WindowOf(game.Id, display, Patience);
            Assert.NotNull(window);

            // The welcome gift shows a second after the menu with its claim focused; then Escape asks, and Escape answers no.
            Thread.Sleep(2000);
            XInput.HoldKey(display, window, "Return");
            Thread.Sleep(600);
            XInput.HoldKey(display, window, "Escape");
            Thread.Sleep(600);
            XInput.HoldKey(display, window, "Escape");
            Thread.Sleep(1000);
            Assert.False(game.HasExited, "the game ended although the player answered no:\n" + Read(log));

            // Asked again, the focus starts on "Stay": Left moves it to "Quit", and Enter answers yes.
            XInput.HoldKey(display, window, "Escape");
            Thread.Sleep(600);
            XInput.HoldKey(display, window, "Left");
            Thread.Sleep(300);
            XInput.HoldKey(display, window, "Return");

            Assert.True(game.WaitForExit(Patience), "the game did not end after the player answered yes:\n" + Read(log));
            string written = Read(log);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{written}");
            Assert.Single(written.Split('\n'), line => line.Contains("quit asked for", StringComparison.Ordinal));
            Assert.Contains("window closed after", written, StringComparison.Ordinal);
            Assert.Contains("game stopped", written, StringComparison.Ordinal);
            using JsonDocument kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
            Assert.Equal(2000, kept.RootElement.GetProperty("ints").GetProperty("AvailableCredit").GetInt32());
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.Dispose();
        }
    }

    private static string Read(string file)
    {
        if (!File.Exists(file))
        {
            return "(no file)";
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
