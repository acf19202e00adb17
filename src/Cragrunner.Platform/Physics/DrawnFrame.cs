using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>
/// Takes a point of a body as the world last stepped it to where the body is drawn this frame (between its last two
/// steps), so debug lines sit on the drawn picture instead of lagging behind it.
/// </summary>
internal readonly struct DrawnFrame
{
    private readonly Vector2 pivot;
    private readonly Vector2 drawnPivot;
    private readonly float cos;
    private readonly float sin;

    private DrawnFrame(Vector2 pivot, Vector2 drawnPivot, float turn)
    {
        this.pivot = pivot;
        this.drawnPivot = drawnPivot;
        Turn = turn;
        cos = MathF.Cos(turn);
        sin = MathF.Sin(turn);
    }

    /// <summary>Radians from the stepped turn to the drawn one.</summary>
    internal float Turn { get; }

    internal static DrawnFrame Of(AetherBody handle)
    {
        Vector2 at = PhysicsUnits.ToGame(handle.Position);
        if (handle.Tag is not Body body)
        {
            return new DrawnFrame(at, at, 0f);
        }

        Pose plain = Pose.Of(body.Transform);
        Pose drawn = DrawPoses.Of(body.Transform);
        if (drawn == plain)
        {
            return new DrawnFrame(at, at, 0f);
        }

        float cross = (plain.AxisX.X * drawn.AxisX.Y) - (plain.AxisX.Y * drawn.AxisX.X);
        float turn = MathF.Atan2(cross, Vector2.Dot(plain.AxisX, drawn.AxisX));
        return new DrawnFrame(at, drawn.Origin + (at - plain.Origin), turn);
    }

    internal Vector2 Apply(AetherVector stepped) => drawnPivot + TurnVector(PhysicsUnits.ToGame(stepped) - pivot);

    internal Vector2 TurnVector(Vector2 v) => new((cos * v.X) - (sin * v.Y), (sin * v.X) + (cos * v.Y));
}
