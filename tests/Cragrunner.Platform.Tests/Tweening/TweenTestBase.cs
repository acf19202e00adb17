namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>An engine booted on an empty scene, stepped in frames of a sixteenth of a second (exact in binary).</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 1f / 16f;

    protected TweenTestBase() => Engine.Start(() => { });

    protected EngineFixture Engine { get; } = new();

    public void Dispose() => Engine.Dispose();

    protected void Step(int frames = 1) => Engine.Step(frames, Frame);

    /// <summary>Steps whole frames through the given seconds (a multiple of <see cref="Frame"/>).</summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    protected static SceneObject Live(string name, bool ui = false)
    {
        var o = new SceneObject(name, ui);
        Scenes.Add(o);
        return o;
    }
}
