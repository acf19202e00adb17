namespace Cragrunner.Platform.Tests.Ads;

/// <summary>Ad units in the network's form, of one publisher.</summary>
internal static class Units
{
    public const string Banner = "crag-pub-1111222233334444/5555666677";
    public const string Rewarded = "crag-pub-1111222233334444/8888999900";
}
