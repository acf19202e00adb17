namespace Cragrunner;

/// <summary>Goes back and forth along world z, whatever its name says, to the coordinate <see cref="BackAndForthMover.Distance"/>, after 0.4 s.</summary>
public sealed class XXmove : BackAndForthMover
{
    internal override string Axis => "z";

    internal override float Delay => 0.4f;
}
