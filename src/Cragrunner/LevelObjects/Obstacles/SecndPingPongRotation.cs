namespace Cragrunner;

/// <summary>Turns about its own z by <see cref="ZTurn.points"/> revolutions and back, for ever, starting at once.</summary>
public sealed class SecndPingPongRotation : PingPongTurn
{
    internal override float Delay => 0f;
}
