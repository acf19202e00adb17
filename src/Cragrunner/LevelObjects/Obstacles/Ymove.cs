namespace Cragrunner;

/// <summary>Goes back and forth along world y, to the coordinate <see cref="BackAndForthMover.Distance"/>, after 0.6 s.</summary>
public sealed class Ymove : BackAndForthMover
{
    internal override string Axis => "y";

    internal override float Delay => 0.6f;
}
