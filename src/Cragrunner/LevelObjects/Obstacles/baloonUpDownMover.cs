namespace Cragrunner;

/// <summary>Goes back and forth up and down, as a balloon bobs, to the coordinate <see cref="BackAndForthMover.Distance"/>, after 0.4 s.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public sealed class baloonUpDownMover : BackAndForthMover
#pragma warning restore IDE1006, CS8981
{
    internal override string Axis => "y";

    internal override float Delay => 0.4f;
}
