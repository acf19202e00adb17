using System.Diagnostics;
using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>The player leaves the game from its main menu with the real keyboard: asked first, then the program ends.</summary>
public sealed class QuitFromMenuTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The dialogs' card colour, 0xRRGGBB.</summary>
    private const int Card = 0x3D5A99;
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-quit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [RealInputFact]
    public void EscapeAsksFirstNoKeepsTheGameAndYesEndsTheProgramWithCode0AndThePlayersCoinsKept()
    {
        string display = DisplayServer.Name!;
        string log = Path.Combine(folder, "cragrunner.log");
        Process game = Process.Start(ProgramRun.StartInfo(display, "--data-dir", folder, "--size", "1280x720"))!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(Eventually.Holds(() => GameLog.Text(log).Contains("scene 1 (menu) loaded", StringComparison.Ordinal), Patience), $"the menus never opened ({(game.HasExited ? $"the game ended with exit {game.ExitCode}" : "the game still runs")}):\n" + GameLog.Text(log));
            string? window = XInput.WindowOf(game.Id, display, Patience);
            Assert.NotNull(window);
            (int x, int y, int width, int height) = XInput.Geometry(display, window);
            using var screen = new ScreenPixel(display);

            // The welcome gift and the quit dialog are both a card over the menu's middle: a point of it left bare by their texts.
            bool CardUp() => Near(screen.At(x + (width * 420 / 1280), y + (height * 300 / 720)), Card);
            void Press(string key, bool cardAfter, string what)
            {
                XInput.HoldKey(display, window, key);
                Assert.True(Eventually.Holds(() => CardUp() == cardAfter, Patience), what);
            }

            Assert.True(Eventually.Holds(CardUp, Patience), "the welcome gift never showed");
            Press("Return", cardAfter: false, "the welcome gift was not claimed");
            Press("Escape", cardAfter: true, "Escape on the main menu did not ask to quit");
            Press("Escape", cardAfter: false, "Escape did not answer no");
            Assert.False(game.HasExited, "the game ended although the player answered no:\n" + GameLog.Text(log));

            // Asked again, the focus starts on "Stay": Left moves it to "Quit", and Enter answers yes.
            Press("Escape", cardAfter: true, "Escape did not ask again");
            XInput.HoldKey(display, window, "Left");
            Thread.Sleep(300);
            XInput.HoldKey(display, window, "Return");

            Assert.True(game.WaitForExit(Patience), "the game did not end after the player answered yes:\n" + GameLog.Text(log));
            string written = GameLog.Text(log);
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

    /// <summary>Within a few levels of a colour on every channel: the cards fade in, and the screen's depth may round.</summary>
    private static bool Near(int colour, int wanted) =>
        Enumerable.Range(0, 3).All(shift => Math.Abs(((colour >> (shift * 8)) & 0xFF) - ((wanted >> (shift * 8)) & 0xFF)) <= 6);
}
