namespace Cragrunner;

/// <summary>Goes back and forth along world x, to the coordinate <see cref="BackAndForthMover.Distance"/>, after 0.4 s.</summary>
public sealed class Xmove : BackAndForthMover
{
    internal override string Axis => "x";

    internal override float Delay => 0.4f;
}
