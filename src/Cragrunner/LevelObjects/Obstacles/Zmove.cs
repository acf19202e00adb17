namespace Cragrunner;

/// <summary>Goes back and forth along world x, whatever its name says, to the coordinate <see cref="BackAndForthMover.Distance"/>, after 0.6 s.</summary>
public sealed class Zmove : BackAndForthMover
{
    internal override string Axis => "x";

    internal override float Delay => 0.6f;
}
