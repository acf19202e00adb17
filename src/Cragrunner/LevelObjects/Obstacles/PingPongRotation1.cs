namespace Cragrunner;

/// <summary>Turns about its own z by <see cref="ZTurn.points"/> revolutions and back, for ever, starting after a second.</summary>
public sealed class PingPongRotation1 : PingPongTurn
{
    internal override float Delay => 1f;
}
