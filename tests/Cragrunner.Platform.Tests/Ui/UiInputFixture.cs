using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

/// <summary>The engine with a scripted input device, a canvas, and a probe that buttons report to.</summary>
public sealed class UiInputFixture : IDisposable
{
    public UiInputFixture()
    {
        PlayerInput.UseDevice(Input);
        Canvas = UiTree.Canvas();
        Probe = Canvas.SceneObject.AddComponent<ButtonProbe>();
    }

    public EngineFixture Engine { get; } = new();

    public ScriptedInput Input { get; } = new();

    public Canvas Canvas { get; }

    public ButtonProbe Probe { get; }

    /// <summary>A button with a picture, wired to the probe, centred at a canvas point of a 1280×720 screen.</summary>
    public Button AddButton(string name, Vector2 centre, Vector2? size = null, SceneObject? parent = null)
    {
        UiRect rect = UiTree.Box(parent ?? Canvas.SceneObject, name, Vector2.Zero, centre, size ?? new Vector2(100f, 60f), pivot: new Vector2(0.5f, 0.5f));
        rect.With<Image>();
        return Probe.Wire(rect.With<Button>());
    }

    public static Vector2 CentreOf(Component c) => UiLayout.Place(c.SceneObject.Rect!).ScreenCentre;

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Pointer down at a point, held a frame, up, one more frame.</summary>
    public void Click(Vector2 at)
    {
        Input.PointerTo(at);
        Input.PointerDown();
        Step();
        Input.PointerUp();
        Step();
    }

    public void Click(Component target)
    {
        UiLayout.Refresh();
        Click(CentreOf(target));
    }

    public void Dispose() => Engine.Dispose();
}
