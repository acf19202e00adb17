/*
 * Checks when the main menu asks whether to quit, what each answer does, and when Escape must not
 * ask at all. Tests boot through Desktop, which allows quitting, except the one for a game that
 * may not close itself. Do turns the words in the case tables into presses of buttons, keys or the
 * gamepad. The outcome is read from GameLoop.QuitRequested, from whether the dialog is still up,
 * and from where the focus lies.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class MainMenuQuitTests
{
    private const string Quit = "MainMenu/QuitButton";
    private const string Dialog = "QuitMenu";
    private const string Yes = "QuitMenu/Panel/YesButton";
    private const string No = "QuitMenu/Panel/NoButton";

    /// <summary>
    /// A dialog that can still be found but is already destroyed counts as closed.
    /// </summary>
    private static bool DialogOpen => SceneObject.Find(Dialog) is { IsDestroyed: false };

    public static TheoryData<string, string> NoCases => new()
    {
        // how the question is asked, how it is answered no
        { "Quit button", "Stay button" },
        { "Escape", "Stay button" },
        { "Quit button", "Escape" },
        { "Escape", "Enter" },
        { "pad B", "pad B" },
    };

    [Theory]
    [MemberData(nameof(NoCases))]
    public void QuitAsksFirstAndNoLeavesTheGameRunningWithTheFocusBackOnQuitAndTheMenuUsable(string ask, string answer)
    {
        using var stage = Desktop();

        Do(stage.Game, ask);

        // The answer must wait for this: Enter means no only because Stay holds the focus when the
        // dialog opens.
        stage.Game.StepUntil(() => UiEvents.Focused?.SceneObject.Path == No, 2f, "the dialog's Stay taking the focus");
        Assert.False(GameLoop.QuitRequested);
        Do(stage.Game, answer);
        stage.Game.StepUntil(() => !DialogOpen, 1f, "the dialog closing");
        stage.Game.Step();

        Assert.False(GameLoop.QuitRequested);
        // With the focus back on Quit, a player using keys or a pad goes on from where the
        // question was asked.
        Assert.Equal(Quit, UiEvents.Focused?.SceneObject.Path);
        stage.Game.Press("MainMenu/PlayButton");
        stage.Game.StepUntil(() => SceneObject.Find("ModeSelection") is { IsDestroyed: false }, 2f, "the mode selection after Play");
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// Left moves the focus from Stay to the dialog's Quit button, which Enter then presses.
    /// </summary>
    public static TheoryData<string, string> YesCases => new()
    {
        { "Quit button", "Quit button in the dialog" },
        { "Escape", "Left, Enter" },
    };

    [Theory]
    [MemberData(nameof(YesCases))]
    public void YesAsksThePlatformToCloseTheGameAndSaysSoInTheLog(string ask, string answer)
    {
        using var stage = Desktop();
        var lines = new List<string>();
        // The log event is shared by the whole process, so the collector is removed in the finally
        // block; otherwise it would go on receiving lines after this test.
        Log.LineWritten += Collect;
        try
        {
            Do(stage.Game, ask);
            stage.Game.StepUntil(() => UiEvents.Focused?.SceneObject.Path == No, 2f, "the dialog's Stay taking the focus");

            Do(stage.Game, answer);

            Assert.True(GameLoop.QuitRequested);
            Assert.Contains(lines, l => l.StartsWith("quit asked for", StringComparison.Ordinal));
            stage.Game.AssertNoFailures();
        }
        finally
        {
            Log.LineWritten -= Collect;
        }

        void Collect(LogLevel level, string line) => lines.Add(line);
    }

    public static TheoryData<string> CoveredCases => ["store open", "rate-us dialog open", "welcome gift shown", "mode selection"];

    [Theory]
    [MemberData(nameof(CoveredCases))]
    public void EscapeOverAnotherScreenOrDialogKeepsItsOwnMeaningAndNeverAsksToQuit(string over)
    {
        // The gift has to be unclaimed in its own case, where it must appear, and claimed in the
        // others, where it would lie over the menu.
        using var stage = Desktop(claimed: over != "welcome gift shown");
        switch (over)
        {
            case "store open":
                stage.Game.Press("MainMenu/StoreButton");
                break;
            case "rate-us dialog open":
                Assets.Instantiate(RateUsMenuTemplate.Path);
                break;
            case "welcome gift shown":
                stage.Game.StepUntil(() => MainMenuStage.RewardShown, 2f, "the welcome gift");
                break;
            default:
                stage.Game.Press("MainMenu/PlayButton");
                stage.Game.StepUntil(() => SceneObject.Find("ModeSelection") is { IsDestroyed: false }, 2f, "the mode selection");
                break;
        }

        stage.Game.Step(5);
        stage.Game.PressKey(Key.Escape);
        stage.Game.Step(5);

        Assert.False(DialogOpen);
        Assert.False(GameLoop.QuitRequested);
        // Escape closes the store and the rate-us dialog, leaves the gift showing, and from the
        // mode selection must end with a live main menu.
        switch (over)
        {
            case "store open":
                Assert.Empty(SceneObject.FindAllWithTag(StoreHandler.Tag));
                break;
            case "rate-us dialog open":
                Assert.Null(SceneObject.Find("RateUsMenu"));
                break;
            case "welcome gift shown":
                Assert.True(MainMenuStage.RewardShown);
                break;
            default:
                Assert.False(stage.Game.Find(MainMenuStage.Menu).IsDestroyed);
                break;
        }
    }

    [Fact]
    public void WhereTheGameMayNotCloseItselfThereIsNoQuitAndEscapeOnTheMenuDoesNothing()
    {
        // canQuit keeps its default of false here, which is what hides the button.
        using var stage = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false);

        Assert.False(stage.Game.Find(Quit).ActiveSelf);
        stage.Game.PressKey(Key.Escape);
        // A hidden button cannot be pressed, so the handler is called directly to show that it
        // refuses as well.
        stage.Handler.QuitGame();
        stage.Game.Step(3);

        Assert.False(DialogOpen);
        Assert.False(GameLoop.QuitRequested);
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// The stored flag is the reverse of the parameter: true means the gift is still to be given,
    /// so claimed = true stores false.
    /// </summary>
    private static MainMenuStage Desktop(bool claimed = true) =>
        new(() => PlayerPrefsManager.StartupRewardStatus = !claimed, canQuit: true);

    /// <summary>
    /// The default branch is pad B, so a new step name in the tables needs a case of its own.
    /// </summary>
    private static void Do(GameHarness game, string what)
    {
        switch (what)
        {
            case "Quit button": game.Press(Quit); break;
            case "Stay button": game.Press(No); break;
            case "Quit button in the dialog": game.Press(Yes); break;
            case "Escape": game.PressKey(Key.Escape); break;
            case "Enter": game.PressKey(Key.Enter); break;
            case "Left, Enter": game.PressKey(Key.Left); game.PressKey(Key.Enter); game.Step(); break;
            default:
                // The button is held for one frame and released in the next, so the game sees a
                // full press and nothing stays held for later steps.
                game.Input.Gamepad(GamepadButton.B, true);
                game.Step();
                game.Input.Gamepad(GamepadButton.B, false);
                game.Step();
                break;
        }
    }
}
