/*
 * Checks how a settings file is read and what a bad value costs the player. The tests write JSON
 * into a temporary folder, load it with SettingsFile.Load or boot the game on it, then compare the
 * resulting settings with the log lines that Collect has gathered. Log.LineWritten is a static
 * event, so the constructor subscribes and Dispose unsubscribes. xUnit builds a new instance for
 * every test case, which gives each one an empty folder and an empty list.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Banner and Rewarded carry the same 16-digit publisher number before the slash and ten digits
    /// after it. The bad rows break one of these properties at a time.
    /// </summary>
    private const string Banner = "crag-pub-4821937706153842/6018392741";
    private const string Rewarded = "crag-pub-4821937706153842/2947105836";
    private const string Privacy = "https://cragrunner.example.org/privacy";

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-settings-").FullName;
    private readonly List<string> logged = new();

    public SettingsFileTests() => Log.LineWritten += Collect;

    /// <summary>
    /// A row holds the file's text, a piece of the expected log line, and whether ads and the
    /// privacy link stay on. Null text means that no file is written. The first three rows spoil
    /// the whole file, so both features go off; the later rows spoil one field, so the other
    /// feature stays on.
    /// </summary>
    public static TheoryData<string?, string, bool, bool> BadFiles => new()
    {
        { null, "cannot be read", false, false },
        { "{ \"ads\": ", "is not valid JSON", false, false },
        { "[1, 2]", "the top level is a list, not an object", false, false },
        { Settings("crag-pub-482193770615384/6018392741", Rewarded, Privacy), "ads.bannerUnitId \"crag-pub-482193770615384/6018392741\" is not an ad unit identifier", false, true },
        { Settings("ca-app-pub-4821937706153842/6018392741", Rewarded, Privacy), "ads.bannerUnitId", false, true },
        { "{ \"ads\": { \"bannerUnitId\": \"" + Banner + "\" }, \"privacyPolicyUrl\": \"" + Privacy + "\" }", "ads.rewardedUnitId is missing", false, true },
        { Settings(Banner, "12", Privacy).Replace("\"12\"", "12", StringComparison.Ordinal), "ads.rewardedUnitId is 12, not text", false, true },
        { Settings(Banner, "crag-pub-1111111111111111/2947105836", Privacy), "ads.rewardedUnitId is of publisher 1111111111111111", false, true },
        { Settings(Banner, Rewarded, "http://cragrunner.example.org/privacy"), "privacyPolicyUrl \"http://cragrunner.example.org/privacy\" is not an https address", true, false },
        { Settings(Banner, Rewarded, "privacy page"), "privacyPolicyUrl", true, false },
        { "{ \"ads\": { \"bannerUnitId\": \"" + Banner + "\", \"rewardedUnitId\": \"" + Rewarded + "\" } }", "privacyPolicyUrl is missing", true, false },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadSettingIsLoggedWithTheFileAndTheFieldAndSwitchesOffItsFeatureOnly(string? text, string expected, bool adsOn, bool privacyOn)
    {
        string path = Write(text);

        GameSettings settings = SettingsFile.Load(path);

        // Single fails on two matches as well as on none, so one bad setting must give exactly one
        // warning that names the file.
        string line = Assert.Single(logged, l => l.Contains(path, StringComparison.Ordinal));
        Assert.Contains(expected, line);
        Assert.Equal(adsOn, settings.Ads.Enabled);
        Assert.Equal(privacyOn, settings.PrivacyLinkEnabled);
        // With ads on, the fault was in the privacy address, so the full ending is known. The
        // other rows switch off ads alone or both features, so just the shared last words are
        // checked.
        Assert.EndsWith(adsOn ? "the privacy-policy link is switched off" : "switched off", line);
    }

    [Theory]
    [InlineData("\"fillRate\": 1.5", "ads.network.fillRate is 1.5, not a number from 0 to 1; using 1")]
    [InlineData("\"fillRate\": \"half\"", "ads.network.fillRate is \"half\", not a number from 0 to 1")]
    [InlineData("\"clipSeconds\": 0", "ads.network.clipSeconds is 0, not a number from 0.5 to 60; using 5")]
    [InlineData("\"offline\": \"yes\"", "ads.network.offline is \"yes\", not true or false; using false")]
    public void ABadNetworkSettingKeepsItsDefaultAndTheAdsStayOn(string field, string expected)
    {
        // The field goes inside the network object while the identifiers and address stay good, so
        // any change in the result comes from that field.
        string path = Write(Settings(Banner, Rewarded, Privacy, "{ " + field + " }"));

        GameSettings settings = SettingsFile.Load(path);

        Assert.Contains(logged, l => l.Contains(path, StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
        Assert.True(settings.Ads.Enabled);
        // All three defaults are checked for every row. A clipSeconds of 0 gives 5, not the lower
        // limit 0.5, which shows that a bad number is replaced by the default and not clamped.
        Assert.Equal(1f, settings.Ads.Network.FillRate);
        Assert.Equal(5f, settings.Ads.Network.ClipSeconds);
        Assert.False(settings.Ads.Network.Offline);
    }

    [Fact]
    public void TheSettingsSuppliedWithTheGameAreGood()
    {
        GameSettings settings = SettingsFile.Load(SettingsFile.DefaultPath);

        // Collect keeps warnings and worse, so an empty list still allows lines of lower levels.
        Assert.Empty(logged);
        Assert.True(settings.Ads.Enabled);
        Assert.Equal(AdUnitId.PublisherOf(settings.Ads.BannerUnitId), AdUnitId.PublisherOf(settings.Ads.RewardedUnitId));
        Assert.NotEqual(settings.Ads.BannerUnitId, settings.Ads.RewardedUnitId);
        Assert.StartsWith("https://", settings.PrivacyPolicyUrl);
        Assert.Equal(1f, settings.Ads.Network.FillRate);
        Assert.False(settings.Ads.Network.Offline);
    }

    [Fact]
    public void AGameBootedWithBadSettingsRunsWithAdsOffAndEveryVideoIsNotAvailable()
    {
        // The banner has eight digits after the slash instead of ten, which is enough to switch
        // off ads while the privacy address stays good.
        string path = Write(Settings("crag-pub-4821937706153842/60183927", Rewarded, Privacy));
        using var game = new GameHarness();
        // The boot shares the harness's data folder but takes its settings from the bad file.
        CragrunnerGame.Boot(new RuntimeOptions { DataFolder = game.DataFolder, Seed = 1, LogToStandardError = false }, settingsFile: path);

        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        AdSteps.Ads.LoadAdmobRectBannerAd();
        AdSteps.Ads.ShowAdmobRectBannerAd();
        AdSteps.Ads.ShowGameRewardedVideo("GiveCoin");
        game.Step();

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        Assert.Contains(logged, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("ads.bannerUnitId", StringComparison.Ordinal));
        Assert.Contains(logged, l => l.StartsWith("ads are switched off", StringComparison.Ordinal));
        Assert.False(GameSettings.Current.Ads.Enabled);
        Assert.True(GameSettings.Current.PrivacyLinkEnabled);
        // Three more seconds pass before the network is inspected, so a request or banner that
        // came late would be caught too.
        game.StepSeconds(3f);
        Assert.Empty(AdNetwork.Requests);
        Assert.Empty(AdNetwork.LiveBanners);
        Assert.Equal(0, GameLoop.FailureCount);
    }

    public void Dispose()
    {
        // The static event would otherwise hold on to this instance and keep adding other tests'
        // lines to its list.
        Log.LineWritten -= Collect;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Values are pasted in without escaping, so a quote or backslash in one would break the JSON.
    /// The network argument is raw JSON, not text.
    /// </summary>
    private static string Settings(string banner, string rewarded, string privacy, string network = "{}") =>
        "{ \"ads\": { \"bannerUnitId\": \"" + banner + "\", \"rewardedUnitId\": \"" + rewarded + "\", \"network\": " + network
        + " }, \"privacyPolicyUrl\": \"" + privacy + "\" }";

    /// <summary>
    /// Returns the path even when null text leaves the file absent, which is how the unreadable
    /// case is made. A second call in one test would overwrite the first file.
    /// </summary>
    private string Write(string? text)
    {
        string path = Path.Combine(folder, "settings.json");
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        return path;
    }

    private void Collect(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning)
        {
            logged.Add(line);
        }
    }
}
