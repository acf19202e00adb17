namespace Cragrunner;

/// <summary>A rotator that turns forth and back for ever from before its first frame, after the subclass's delay.</summary>
public abstract class PingPongTurn : ZTurn
{
    internal abstract float Delay { get; }

    protected override void BeforeFirstFrame() => Turn("pingPong", Delay);
}
