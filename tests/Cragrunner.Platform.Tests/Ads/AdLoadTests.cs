/*
 * Checks how the ad network answers load requests: filled or refused, after how long, on which
 * thread, what it records of each request, and which ad unit ids it accepts. The load tests build
 * an AdFixture, change AdNetwork.Settings, call Load and then step frames, because callbacks run
 * only inside a step. The last test needs no engine, since it only parses strings.
 */
namespace Cragrunner.Platform.Tests.Ads;

public class AdLoadTests
{
    /// <summary>
    /// An errorCode of 0 marks the one row that must succeed. The others go offline, set the fill
    /// rate to 0, or use a malformed unit, which must be refused although the network is online and
    /// would fill everything.
    /// </summary>
    [Theory]
    [InlineData(Units.Rewarded, false, 1f, 0)]
    [InlineData(Units.Rewarded, true, 1f, AdError.NetworkErrorCode)]
    [InlineData(Units.Rewarded, false, 0f, AdError.NoFillCode)]
    [InlineData("crag-pub-1111222233334444/123", false, 1f, AdError.InvalidRequestCode)]
    [InlineData("", false, 1f, AdError.InvalidRequestCode)]
    public void ALoadReportsOnTheFrameThreadAfterTheLoadTimeWithTheAdOrWhyNot(string unit, bool offline, float fillRate, int errorCode)
    {
        using var ads = new AdFixture();
        AdNetwork.Settings.Offline = offline;
        AdNetwork.Settings.FillRate = fillRate;
        RewardedVideo? loaded = null;
        AdError? error = null;
        int calls = 0;
        int ranOn = 0;

        RewardedVideo.Load(unit, new AdRequest("Cragrunner"), (ad, e) =>
        {
            (loaded, error) = (ad, e);
            calls++;
            ranOn = Environment.CurrentManagedThreadId;
        });
        // The two waits bracket the load time: 0.05 s short of it, then about 0.05 s past it.
        // StepSeconds rounds up to whole frames, so the first wait is sure to end early only while
        // a frame lasts no longer than that margin.
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds - 0.05f);
        Assert.Equal(0, calls);
        ads.StepSeconds(0.1f);

        Assert.Equal(1, calls);
        // The test's own thread drives the steps, so it is the frame thread the callback has to
        // run on.
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        if (errorCode == 0)
        {
            Assert.NotNull(loaded);
            Assert.Null(error);
            Assert.Equal([AdReport.Loaded], ads.Reports);
        }
        else
        {
            Assert.Null(loaded);
            Assert.Equal(errorCode, error!.Code);
            Assert.False(string.IsNullOrWhiteSpace(error.Message));
            Assert.Equal([AdReport.FailedToLoad], ads.Reports);
        }
    }

    [Fact]
    public void AFillRateBetweenNoneAndAllFillsAboutThatShareAndTheSameSeedFillsTheSameRequests()
    {
        // Each run has its own engine, disposed before the next starts, so equal strings mean that
        // a fresh start repeats the same fill decisions. Each callback adds one character, x for
        // filled and a dot for none.
        string Run()
        {
            using var ads = new AdFixture();
            AdNetwork.Settings.FillRate = 0.3f;
            var filled = new System.Text.StringBuilder();
            for (int i = 0; i < 200; i++)
            {
                RewardedVideo.Load(Units.Rewarded, new AdRequest("Cragrunner"), (ad, _) => filled.Append(ad is null ? '.' : 'x'));
            }

            // No frame passes between the 200 requests, so one load time is enough to answer them
            // all.
            ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
            return filled.ToString();
        }

        string first = Run();
        Assert.Equal(200, first.Length);
        // A rate of 0.3 over 200 requests gives 60 on average with a standard deviation of about
        // 6.5, so 40 to 80 allows roughly three deviations either way.
        Assert.InRange(first.Count(c => c == 'x'), 40, 80);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void EveryRequestIsRecordedWithItsUnitKindAndKeywords()
    {
        using var ads = new AdFixture();
        RewardedVideo.Load(Units.Rewarded, new AdRequest("Cragrunner"), (_, _) => { });
        new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight).Load(new AdRequest("Cragrunner", "trucks"));

        // No frame has been stepped yet, so a request must be recorded when Load is called, not
        // when it is answered. Assert.Collection also demands exactly these two, in call order.
        Assert.Collection(
            AdNetwork.Requests,
            r => Assert.Equal((Units.Rewarded, AdKind.Rewarded, "Cragrunner"), (r.UnitId, r.Kind, string.Join(",", r.Request.Keywords))),
            r => Assert.Equal((Units.Banner, AdKind.Banner, "Cragrunner,trucks"), (r.UnitId, r.Kind, string.Join(",", r.Request.Keywords))));
    }

    /// <summary>
    /// The accepted form is the lower-case prefix, sixteen digits, a slash and ten digits. Each
    /// string row that fails breaks one part: fifteen digits, eleven digits, a hyphen for the
    /// slash, capitals, a letter among the digits, a leading space.
    /// </summary>
    [Theory]
    [InlineData("crag-pub-1234567890123456/1234567890", true)]
    [InlineData("crag-pub-123456789012345/1234567890", false)]
    [InlineData("crag-pub-1234567890123456/12345678901", false)]
    [InlineData("crag-pub-1234567890123456-1234567890", false)]
    [InlineData("CRAG-PUB-1234567890123456/1234567890", false)]
    [InlineData("crag-pub-12345678901234a6/1234567890", false)]
    [InlineData(" crag-pub-1234567890123456/1234567890", false)]
    [InlineData(null, false)]
    public void AnAdUnitIsWellFormedOnlyInTheNetworksOwnForm(string? id, bool wellFormed)
    {
        Assert.Equal(wellFormed, AdUnitId.IsWellFormed(id));
        // The publisher is the sixteen digits before the slash, and null whenever the id is not
        // well formed.
        Assert.Equal(wellFormed ? "1234567890123456" : null, AdUnitId.PublisherOf(id));
    }
}
