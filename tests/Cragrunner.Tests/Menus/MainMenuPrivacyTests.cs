/*
 * Checks that the main menu hands the privacy address from the settings to the desktop's opener,
 * and does nothing without one. RecordingLauncher takes the place of the static
 * UrlOpener.Launcher, so no real program starts and each call can be compared.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class MainMenuPrivacyTests
{
    /// <summary>
    /// The space, quotes, semicolon and $(id) would be split or expanded by a shell, so the address
    /// must arrive as one unchanged argument.
    /// </summary>
    private const string Address = "https://cragrunner.example.org/privacy policy; echo \"it's\" $(id)";

    public static TheoryData<string?, bool> LinkCases => new()
    {
        // the privacy-policy address in the settings (none: the link is off), opened
        { Address, true },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(LinkCases))]
    public void ThePrivacyPageOpensWithTheDesktopsOpenerOnlyWhenTheSettingsGiveItAnAddress(string? address, bool opens)
    {
        // Declared before the stage, so it is disposed after it and the launcher stays replaced
        // for the whole life of the game.
        using var launcher = new RecordingLauncher();
        using var stage = new MainMenuStage(() => GameSettings.Current = GameSettings.Current with { PrivacyPolicyUrl = address });
        SceneObject button = stage.Game.Find("MainMenu/PrivacyButton");
        Assert.Equal(opens, button.ActiveSelf);

        if (opens)
        {
            stage.Game.Press("MainMenu/PrivacyButton");
        }
        else
        {
            // The button is hidden in this case and cannot be pressed, so the handler is called
            // directly to show that it also declines.
            stage.Handler.PrivacyPolicy();
        }

        Assert.Equal(opens ? [$"{UrlOpener.Opener} | {Address}"] : [], launcher.Starts.Select(s => string.Join(" | ", [s.Program, .. s.Arguments])));
    }

    private sealed class RecordingLauncher : IProgramLauncher, IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the earlier launcher,
        /// which Dispose puts back.
        /// </summary>
        private readonly IProgramLauncher previous = UrlOpener.Launcher;

        public RecordingLauncher() => UrlOpener.Launcher = this;

        public List<(string Program, string[] Arguments)> Starts { get; } = new();

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            Starts.Add((program, arguments.ToArray()));
            return true;
        }

        public void Dispose() => UrlOpener.Launcher = previous;
    }
}
