/*
 * Breaks a working button in one way at a time and checks that PressCheck.Problem explains why it
 * cannot be pressed. The constructor provides a wired "Play" button in the middle of the screen,
 * which the last test shows to be free of problems. Each fault is then applied, given a frame to
 * take effect, and matched against a fragment of the message.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

public sealed class PressCheckTests : IDisposable
{
    private readonly UiInputFixture ui = new();
    private readonly Button play;

    public PressCheckTests()
    {
        play = ui.AddButton("Play", new Vector2(640f, 360f));
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The first value picks the case in the switch below, and the second need only appear
    /// somewhere in the message.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "hidden", "is inactive" },
        { "not interactable", "is not interactable" },
        { "no entries", "has no click, pointer-down or pointer-up entry" },
        { "missing operation", "ButtonProbe.Jump, which ButtonProbe does not have" },
        { "destroyed target", "has a click entry 'Click' with no target" },
        { "covered", "is covered at its centre <640, 360> by 'Canvas/Popup'" },
        { "transparent to the pointer", "does not catch the pointer" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void SaysWhyAButtonCannotBePressed(string fault, string problem)
    {
        switch (fault)
        {
            case "hidden": play.SceneObject.SetActive(false); break;
            case "not interactable": play.Interactable = false; break;
            case "no entries": Clear(play); break;
            // The button's working entries are kept, so one bad entry is enough to be reported.
            case "missing operation": play.OnClick.Add(ui.Probe, "Jump"); break;
            // The entry is added after its target was destroyed, and Clear has removed the others,
            // so it is the only one left to report.
            case "destroyed target": Clear(play); play.OnClick.Add(OtherProbe(), nameof(ButtonProbe.Click), "Play"); break;
            // The popup stretches over the whole canvas and is added after Play, so it lies on top
            // of the button's centre.
            case "covered": UiTree.Stretched(ui.Canvas.SceneObject, "Popup").With<Image>(); break;
            case "transparent to the pointer": play.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false; break;
        }

        ui.Step();

        Assert.Contains(problem, PressCheck.Problem(play.SceneObject, out _, out _));
    }

    /// <summary>
    /// No problem is reported as null, with the button and its screen centre handed back for the
    /// caller to press.
    /// </summary>
    [Fact]
    public void APressableButtonHasNoProblemAndItsCentre()
    {
        Assert.Null(PressCheck.Problem(play.SceneObject, out Button? button, out Vector2 centre));
        Assert.Same(play, button);
        UiTree.Near(new Vector2(640f, 360f), centre);
    }

    /// <summary>
    /// Empties all three lists, since an entry in any one of them would keep the "no entries"
    /// problem from applying.
    /// </summary>
    private static void Clear(Button button)
    {
        button.OnClick.Clear();
        button.OnPointerDown.Clear();
        button.OnPointerUp.Clear();
    }

    /// <summary>
    /// Returns a probe that is already destroyed, for use as a dead target.
    /// </summary>
    private ButtonProbe OtherProbe()
    {
        ButtonProbe probe = UiTree.Box(ui.Canvas, "Gone", Vector2.Zero, Vector2.Zero, Vector2.One).With<ButtonProbe>();
        Component.Destroy(probe.SceneObject);
        return probe;
    }
}
