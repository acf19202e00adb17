using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Builds each moving obstacle as a level places it: an inactive object at its placement, dressed with its look, and
/// its motion component, whose authored values the caller sets through <c>authored</c>. Activate it (or parent it
/// under a live, active object) to start it.
/// </summary>
public static class ObstacleTemplates
{
    /// <summary>A hammer whose head moves by the authored (x, y, z) and back, fading as it goes.</summary>
    public static SceneObject Hammer(ObstaclePlacement at, Action<Hammer>? authored = null) =>
        Sequenced(at, ObstacleLook.Hammer, nameof(Hammer), authored);

    /// <summary>An obstacle that turns by the authored (x, y, z) degrees and back, fading as it goes.</summary>
    public static SceneObject FixedRotator(ObstaclePlacement at, ObstacleLook look, Action<FixedRotation>? authored = null) =>
        Sequenced(at, look, nameof(FixedRotation), authored);

    /// <summary>A back-and-forth mover (<see cref="Xmove"/>, <see cref="Zmove"/>, <see cref="baloonUpDownMover"/>, ...).</summary>
    public static SceneObject Mover<T>(ObstaclePlacement at, ObstacleLook look, Action<T>? authored = null)
        where T : BackAndForthMover, new() => Moving(at, look, authored);

    /// <summary>A rotator turning forth and back about its own z (<see cref="PingPongRotation"/> and its kin).</summary>
    public static SceneObject Rotator<T>(ObstaclePlacement at, ObstacleLook look, Action<T>? authored = null)
        where T : PingPongTurn, new() => Moving(at, look, authored);

    /// <summary>A constant spinner (<see cref="RingMove"/>, <see cref="RotatingBar"/>, <see cref="MyRotation"/>, ...).</summary>
    public static SceneObject Spinner<T>(ObstaclePlacement at, ObstacleLook look, Action<T>? authored = null)
        where T : ConstantSpin, new() => Moving(at, look, authored);

    /// <summary>A swinging pendulum hung from its placement.</summary>
    public static SceneObject Pendulum(ObstaclePlacement at, Action<vPendulum>? authored = null) =>
        Moving(at, ObstacleLook.Pendulum, authored);

    /// <summary>
    /// An arch that turns once when anything first enters its trigger, a box of <paramref name="triggerSize"/> placed
    /// at <paramref name="triggerOffset"/> from the arch. The arch is the child "Arch", the trigger "ArchTrigger".
    /// </summary>
    public static SceneObject Arch(ObstaclePlacement at, Vector2 triggerOffset, Vector2 triggerSize, Action<triggerRotation>? authored = null)
    {
        SceneObject root = Placed("ArchGate", at with { Roll = 0f });
        SceneObject arch = Moving(new ObstaclePlacement(Vector3.Zero, at.Roll), ObstacleLook.Arch, authored);
        arch.Name = "Arch";
        arch.SetParent(root, false);
        arch.SetActive(true);
        var trigger = new SceneObject("ArchTrigger");
        trigger.Transform.LocalPosition = new Vector3(triggerOffset, 0f);
        BoxShape box = trigger.AddComponent<BoxShape>();
        (box.Size, box.IsTrigger) = (triggerSize, true);
        trigger.AddComponent<TriggerRoationActivator>().archParent = arch;
        trigger.SetParent(root, false);
        return root;
    }

    private static SceneObject Sequenced<T>(ObstaclePlacement at, ObstacleLook look, string name, Action<T>? authored)
        where T : TimedSequence, new()
    {
        SceneObject root = Placed(name, at with { Roll = 0f });
        SceneObject moving = Placed("Moving", new ObstaclePlacement(Vector3.Zero, at.Roll));
        ObstacleLooks.Dress(moving, look);
        moving.SetParent(root, false);
        moving.SetActive(true);
        T sequence = root.AddComponent<T>();
        sequence.CubeTrans3 = moving;
        authored?.Invoke(sequence);
        return root;
    }

    private static SceneObject Moving<T>(ObstaclePlacement at, ObstacleLook look, Action<T>? authored)
        where T : Component, new()
    {
        SceneObject o = Placed(typeof(T).Name, at);
        ObstacleLooks.Dress(o, look);
        T motion = o.AddComponent<T>();
        authored?.Invoke(motion);
        return o;
    }

    private static SceneObject Placed(string name, ObstaclePlacement at)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at.Position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, at.Roll * MathF.PI / 180f);
        o.SetActive(false);
        return o;
    }
}
