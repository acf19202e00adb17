using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// An obstacle that, <see cref="timeDelay"/> seconds after its first frame, moves or turns <see cref="CubeTrans3"/>
/// over <see cref="speed"/> seconds while fading it out, forward and back for ever. What moves is the subclass's. The
/// delay is counted in physics steps, as the motion is, so the obstacle strikes at the same step at any frame rate.
/// </summary>
public abstract class TimedSequence : Component
{
    /// <summary>The object that moves and fades; it carries a world renderer whose material colour fades.</summary>
    public SceneObject? CubeTrans3;

    public float speed;

    /// <summary>When the fade starts and how long it lasts, as multiples of the move's duration.</summary>
    public float timeMultiplier;

    public float timeDelay;

    // Steps sum a fiftieth of a second in double precision; a delay counts as reached within this.
    private const double DelayTolerance = 1e-5;

    private double delayLeft;
    private bool waiting;

    /// <summary>The running loop, once <see cref="JerkMovement"/> has built it.</summary>
    public TweenSequence? Running { get; private set; }

    protected override void BeforeFirstFrame()
    {
        delayLeft = timeDelay;
        waiting = true;
        if (timeDelay <= 0f)
        {
            StartNow();
        }
    }

    protected override void EveryPhysicsStep()
    {
        if (!waiting)
        {
            return;
        }

        delayLeft -= Clock.Delta;
        if (delayLeft <= DelayTolerance)
        {
            StartNow();
        }
    }

    /// <summary>Builds and plays the endless yoyo: the motion, and the fade to clear laid over its timeline.</summary>
    public void JerkMovement()
    {
        if (CubeTrans3 is null)
        {
            Log.Error($"'{SceneObject.Path}' {GetType().Name}: CubeTrans3 is not set, so nothing moves");
            return;
        }

        TweenSequence sequence = Tweens.Sequence().Append(Motion(CubeTrans3.Transform));
        float d = sequence.Duration;
        if (CubeTrans3.GetComponent<WorldRenderer>() is { } renderer)
        {
            // The object's own copy of the material, so the other obstacles sharing it stay solid.
            Material material = renderer.Material;
            Colour clear = material.Colour.WithAlpha(0f);
            sequence.Insert(d * timeMultiplier, Tweens.To(() => material.Colour, c => material.Colour = c, clear, d * timeMultiplier));
        }
        else
        {
            Log.Warning($"'{CubeTrans3.Path}' {GetType().Name}: no renderer to fade");
        }

        Running = sequence.SetLoops(-1, LoopKind.Yoyo).Play();
    }

    private void StartNow()
    {
        waiting = false;
        JerkMovement();
    }

    /// <summary>The move or turn of the target, relative, over <see cref="speed"/> seconds.</summary>
    protected abstract Tween Motion(Transform target);
}
