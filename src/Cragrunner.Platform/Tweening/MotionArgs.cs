/*
 * Turns a motion's parameter table into typed settings. Read passes each entry to Take, which
 * picks a handler by key; the handler checks the value's type and either stores it or logs a
 * warning and leaves the setting as it was. MotionTable then builds a track from the amounts and
 * flags, starts a tween with Time, and hands it to SetUp for the remaining settings. The motion
 * name and target are kept for the warnings, and the target also for SetUp.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The named parameters of a motion table, read once when the motion is made. Unknown names and values of the
/// wrong kind are reported with the motion and the object, then ignored.
/// </summary>
internal sealed class MotionArgs
{
    private readonly string motion;
    private readonly SceneObject target;
    /// <summary>
    /// A field rather than an auto-property, because Take assigns its X, Y and Z one at a time,
    /// which C# does not allow through a struct-typed property.
    /// </summary>
    private Vector3 amount;
    private bool hasX;
    private bool hasY;
    private bool hasZ;

    private MotionArgs(string motion, SceneObject target)
    {
        this.motion = motion;
        this.target = target;
    }

    public Vector3 Amount => amount;

    /// <summary>
    /// Tells a coordinate given as 0 from one left out: MoveTo with only "x" = 0 moves x to 0 and
    /// leaves y and z alone, though Amount is zero in all three.
    /// </summary>
    public Axes Given => new(hasX, hasY, hasZ);

    public float Time { get; private set; }

    public float Delay { get; private set; }

    /// <summary>The game names every curve it wants; unnamed, a motion is linear.</summary>
    public Ease Ease { get; private set; } = Ease.Linear;

    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }

    public bool IsLocal { get; private set; }

    /// <summary>False (the default, "self"): amounts apply along the object's own axes.</summary>
    public bool AlongWorldAxes { get; private set; }

    internal static MotionArgs Read(string motion, SceneObject target, IReadOnlyDictionary<string, object> args)
    {
        // Checked first because the warnings read the target's path.
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(args);
        var read = new MotionArgs(motion, target);
        foreach (KeyValuePair<string, object> pair in args)
        {
            read.Take(pair.Key, pair.Value);
        }

        return read;
    }

    /// <summary>Sets a new tween up as the parameters say: its target, curve, delay, loops, always on scaled time.</summary>
    internal Tween SetUp(Tween tween) =>
        tween.SetTarget(target.Transform).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopKind).UseRealTime(false);

    private void Take(string key, object? value)
    {
        // Keys that differ only in case, such as "x" and "X", reach the same handler, and the
        // later valid one in the table's order wins.
        switch (key.ToLowerInvariant())
        {
            // The |= keeps the flag when a second spelling of the key has a bad value: the amount
            // from the first still stands, so the axis must still count as given.
            case "x": hasX |= Number(key, value, v => amount.X = v); break;
            case "y": hasY |= Number(key, value, v => amount.Y = v); break;
            case "z": hasZ |= Number(key, value, v => amount.Z = v); break;
            case "time": Number(key, value, v => Time = Seconds(key, v)); break;
            case "delay": Number(key, value, v => Delay = Seconds(key, v)); break;
            case "easetype": TakeEase(key, value); break;
            case "looptype": TakeLoop(key, value); break;
            case "islocal": TakeIsLocal(key, value); break;
            case "space": TakeSpace(key, value); break;
            default: Warn($"'{key}' is not a parameter it takes"); break;
        }
    }

    /// <summary>
    /// Calls use only for an accepted value and returns whether it did. Numeric text such as "2" is
    /// not converted.
    /// </summary>
    private bool Number(string key, object? value, Action<float> use)
    {
        float? number = value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            decimal m => (float)m,
            _ => null,
        };
        // The check comes after the conversion to float, so a double such as 1e300, which becomes
        // infinity, is refused too.
        if (number is not { } v || !float.IsFinite(v))
        {
            Warn($"'{key}' should be a finite number, not {Describe(value)}");
            return false;
        }

        use(v);
        return true;
    }

    /// <summary>
    /// Number has already refused NaN and infinity, so only negative values need handling: -2 gives
    /// 0 and a warning.
    /// </summary>
    private float Seconds(string key, float seconds)
    {
        if (seconds >= 0f)
        {
            return seconds;
        }

        Warn($"'{key}' of {seconds} seconds is not possible; 0 is used");
        return 0f;
    }

    private void TakeEase(string key, object? value)
    {
        if (value is Ease ease)
        {
            // Accepts the enum value itself as well as a name, so tables built in code need no
            // strings.
            Ease = ease;
        }
        else if (value is string name && EaseNames.TryParse(name, out Ease parsed))
        {
            // Parsing goes to a local first, because a failed TryParse sets its out value and
            // would otherwise overwrite the current curve.
            Ease = parsed;
        }
        else
        {
            Warn($"'{key}' should name an easing curve, not {Describe(value)}");
        }
    }

    private void TakeLoop(string key, object? value)
    {
        switch (value)
        {
            // A LoopKind value always asks for looping, so LoopKind.Restart equals "loop"; only
            // the text "none" asks for a single pass.
            case LoopKind kind: Loop(-1, kind); break;
            case string s when s.Equals("none", StringComparison.OrdinalIgnoreCase): Loop(1, LoopKind.Restart); break;
            case string s when s.Equals("loop", StringComparison.OrdinalIgnoreCase): Loop(-1, LoopKind.Restart); break;
            case string s when s.Equals("pingpong", StringComparison.OrdinalIgnoreCase): Loop(-1, LoopKind.Yoyo); break;
            default: Warn($"'{key}' should be \"none\", \"loop\" or \"pingPong\", not {Describe(value)}"); break;
        }
    }

    /// <summary>
    /// Sets both values together, so a later "none" also clears the Yoyo left by an earlier
    /// "pingPong".
    /// </summary>
    private void Loop(int count, LoopKind kind)
    {
        Loops = count;
        LoopKind = kind;
    }

    private void TakeIsLocal(string key, object? value)
    {
        // Only a real bool counts; the text "true" is warned about and leaves the flag unchanged.
        if (value is bool isLocal)
        {
            IsLocal = isLocal;
        }
        else
        {
            Warn($"'{key}' should be true or false, not {Describe(value)}");
        }
    }

    private void TakeSpace(string key, object? value)
    {
        if (value is string s && s.Equals("self", StringComparison.OrdinalIgnoreCase))
        {
            AlongWorldAxes = false;
        }
        else if (value is string w && w.Equals("world", StringComparison.OrdinalIgnoreCase))
        {
            AlongWorldAxes = true;
        }
        else
        {
            Warn($"'{key}' should be \"self\" or \"world\", not {Describe(value)}");
        }
    }

    private void Warn(string what) => Log.Warning($"{motion} of {target.Path}: {what}; it is ignored");

    /// <summary>
    /// Quotes text and adds the type to other values, so a warning shows "5" for text but 5 (Int32)
    /// for a number.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        string s => $"\"{s}\"",
        _ => $"{value} ({value.GetType().Name})",
    };
}
