using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Watches a chassis's roll for flips: seen between 210 and 220 arms it; then above 320 it was a back flip, below 30 a
/// front flip. An award pays 200 points and one flip, shows the score on the run's label and the flip's name.
/// </summary>
internal sealed class FlipWatch
{
    public const string BackFlip = "Back Flip 100+";
    public const string FrontFlip = "Front Flip 150+";
    public const int Points = 200;

    /// <summary>The roll has been seen in the arming window since the last award.</summary>
    public bool Armed { get; private set; }

    public void Watch(float theta, Text? scoreText)
    {
        if (theta > 210f && theta < 220f)
        {
            Armed = true;
        }

        if (theta > 320f && Armed)
        {
            Award(BackFlip, scoreText);
        }

        if (theta < 30f && Armed)
        {
            Award(FrontFlip, scoreText);
        }
    }

    private void Award(string message, Text? scoreText)
    {
        Armed = false;
        Constants.Flips += 1;
        Constants.Score += Points;
        scoreText?.SetNumber(Constants.Score, ReadOnlySpan<char>.Empty);
        InfoPopup.instance?.ShowMessage(message, 0.7f, 0.3f);
    }
}
