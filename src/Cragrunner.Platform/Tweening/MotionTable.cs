namespace Cragrunner.Platform;

/// <summary>
/// Motions described by a table of named parameters, as level obstacles and UI decorations author them: "x", "y",
/// "z", "time", "delay" (seconds), "easetype", "looptype" ("none", "loop", "pingPong"), "islocal", "space"
/// ("self" or "world"). Keys in any letter case. Always on scaled time, so a paused game holds them still; linear
/// unless a curve is named. Each returns the tween, whose target is the object's transform.
/// </summary>
public static class MotionTable
{
    /// <summary>Turns by x, y, z degrees about the object's own axes (or the world's with "space" "world").</summary>
    public static Tween RotateBy(SceneObject target, IReadOnlyDictionary<string, object> args)
    {
        MotionArgs m = MotionArgs.Read(nameof(RotateBy), target, args);
        return m.SetUp(Tweens.Start(new TurnTrack(target.Transform, m.Amount, m.AlongWorldAxes), m.Time));
    }

    /// <summary>Moves by x, y, z along the object's own axes (or the world's with "space" "world").</summary>
    public static Tween MoveBy(SceneObject target, IReadOnlyDictionary<string, object> args)
    {
        MotionArgs m = MotionArgs.Read(nameof(MoveBy), target, args);
        return m.SetUp(Tweens.Start(new ShiftTrack(target.Transform, m.Amount, !m.AlongWorldAxes), m.Time));
    }

    /// <summary>Moves the given coordinates to x, y, z in the world ("islocal": in the parent's space); the rest stay.</summary>
    public static Tween MoveTo(SceneObject target, IReadOnlyDictionary<string, object> args)
    {
        MotionArgs m = MotionArgs.Read(nameof(MoveTo), target, args);
        return m.SetUp(Tweens.Start(new PlaceTrack(target.Transform, m.Amount, m.Given, m.IsLocal), m.Time));
    }

    /// <summary>Jumps the local scale to the given x, y, z and brings it back to the scale it had; axes not given stay.</summary>
    public static Tween ScaleFrom(SceneObject target, IReadOnlyDictionary<string, object> args)
    {
        MotionArgs m = MotionArgs.Read(nameof(ScaleFrom), target, args);
        return m.SetUp(Tweens.Start(new ScaleFromTrack(target.Transform, m.Amount, m.Given), m.Time));
    }
}
