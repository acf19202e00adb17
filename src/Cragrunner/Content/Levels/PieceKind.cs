namespace Cragrunner;

/// <summary>What a placed thing of a level is: a pickup the vehicle collects, water, a hurdle, or scenery.</summary>
internal enum PieceKind
{
    Coin,
    Star,
    Boost,
    Water,
    Hurdle,
    Decoration,
}
