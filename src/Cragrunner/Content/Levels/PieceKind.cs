namespace Cragrunner;

/// <summary>What a placed thing of a level is: a pickup the vehicle collects, water, a hurdle, scenery, or a level object (an obstacle, sensor or rope).</summary>
internal enum PieceKind
{
    Coin,
    Star,
    Boost,
    Water,
    Hurdle,
    Decoration,
    Object,
}
