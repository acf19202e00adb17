namespace Cragrunner.Platform;

/// <summary>One ask for an ad, with the keywords that tell the network what the ad is shown in. Made anew for every load.</summary>
public sealed class AdRequest
{
    private readonly string[] keywords;

    public AdRequest(params string[] keywords) => this.keywords = (string[])keywords.Clone();

    public IReadOnlyList<string> Keywords => keywords;
}
