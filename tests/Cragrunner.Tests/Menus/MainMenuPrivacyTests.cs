/*
 * Checks that the main menu's privacy button hands the configured address to the desktop's opener,
 * and what the player sees when that fails. A RecordingLauncher takes the place of
 * UrlOpener.Launcher, so no browser starts and each attempt can be read back. The address is set
 * in the callback MainMenuStage runs before the menu scene is built, because the button's
 * visibility is checked on the finished menu.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class MainMenuPrivacyTests
{
    /// <summary>
    /// The space, quotes, semicolon and $( ) would be split or expanded by a shell; the test
    /// expects the whole text to arrive unchanged as one argument.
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
            // The button is inactive without an address, so the handler is called directly to show
            // that it starts nothing by itself.
            stage.Handler.PrivacyPolicy();
        }

        Assert.Equal(opens ? [$"{UrlOpener.Opener} | {Address}"] : [], launcher.Starts.Select(s => string.Join(" | ", [s.Program, .. s.Arguments])));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageNoBrowserOpensIsToldInAToastGivingItsAddressAndInTheLog(bool browserStarts)
    {
        const string Page = "https://cragrunner.example.org/privacy";
        using var launcher = new RecordingLauncher(browserStarts);
        using var stage = new MainMenuStage(() =>
        {
            GameSettings.Current = GameSettings.Current with { PrivacyPolicyUrl = Page };
            // False means the welcome gift is already claimed, so it does not come up over the
            // menu.
            PlayerPrefsManager.StartupRewardStatus = false;
        });

        stage.Game.Press("MainMenu/PrivacyButton");

        Assert.Single(launcher.Starts);
        // A label that has been destroyed counts as no toast.
        string? toast = SceneObject.Find("Message/Panel/Box/Label") is { IsDestroyed: false } label ? label.GetComponent<Text>()!.Value : null;
        if (browserStarts)
        {
            Assert.Null(toast);
            stage.Game.AssertNoFailures();
        }
        else
        {
            Assert.Equal("The page could not be opened:\n" + Page, toast);
            Assert.Contains(stage.Game.Problems, line => line.Contains(Page, StringComparison.Ordinal));
            stage.Game.StepUntil(() => SceneObject.Find("Message") is not { IsDestroyed: false }, 4f, "the toast going");
        }
    }

    /// <summary>
    /// Installs itself as the shared launcher when built and puts the earlier one back when
    /// disposed. Tests declare it before the stage, so the stage is disposed first and the game
    /// never outlives the recorder.
    /// </summary>
    private sealed class RecordingLauncher : IProgramLauncher, IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this captures the launcher that
        /// was there before the swap.
        /// </summary>
        private readonly IProgramLauncher previous = UrlOpener.Launcher;
        private readonly bool starts;

        public RecordingLauncher(bool starts = true)
        {
            this.starts = starts;
            UrlOpener.Launcher = this;
        }

        public List<(string Program, string[] Arguments)> Starts { get; } = new();

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            // Recorded before the answer is returned, so a start that reports failure is still
            // counted.
            Starts.Add((program, arguments.ToArray()));
            return starts;
        }

        public void Dispose() => UrlOpener.Launcher = previous;
    }
}
