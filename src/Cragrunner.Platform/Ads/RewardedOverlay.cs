namespace Cragrunner.Platform;

/// <summary>
/// The rewarded video on screen: the clip over everything, a countdown to the reward and a close button. The clip
/// counts the network's real seconds from the moment it opened, so the frame it opened in adds nothing; once all of
/// it has played the reward is earned, and the clip plays on until it is closed. Closing (the button or Escape) takes
/// it away at once. It never touches the time scale.
/// </summary>
internal sealed class RewardedOverlay
{
    // A clip summed from float frame times lands a hair short of its length; that hair still counts as the whole clip.
    private const float EndSlack = 1e-4f;

    private static RewardedOverlay? current;
    private readonly RewardedClip clip;
    private Action<EarnedReward>? whenRewardEarned;
    private double openedAt;

    private RewardedOverlay()
    {
        clip = new RewardedClip(AdNetwork.Creative);
        Scenes.Add(clip.Root);
        clip.Root.KeepAcrossScenes();
    }

    /// <summary>The overlay, once a video has been shown.</summary>
    internal static RewardedOverlay? Current => current is { clip.Root.IsDestroyed: false } ? current : null;

    internal static bool IsOpen => Current?.Video is not null;

    /// <summary>The video playing, or null when closed.</summary>
    internal RewardedVideo? Video { get; private set; }

    internal RewardedClip Clip => clip;

    /// <summary>Real seconds of the clip played so far.</summary>
    internal float Played { get; private set; }

    internal float Length { get; private set; }

    internal bool RewardEarned { get; private set; }

    internal static void Open(RewardedVideo video, Action<EarnedReward> whenRewardEarned)
    {
        current = Current ?? new RewardedOverlay();
        current.Start(video, whenRewardEarned);
    }

    internal static void Reset() => current = null;

    internal void Step()
    {
        if (Video is null)
        {
            return;
        }

        if (PlayerInput.WasKeyPressed(Key.Escape))
        {
            Close();
            return;
        }

        double since = AdNetwork.Now - openedAt;
        Played = (float)Math.Min(Length, since);

        if (!RewardEarned && Played >= Length - EndSlack)
        {
            RewardEarned = true;
            Video.ReportRewardEarned(whenRewardEarned!);
        }

        clip.Show((float)since, Length, RewardEarned);
    }

    internal void Close()
    {
        if (Video is not { } video)
        {
            return;
        }

        Video = null;
        whenRewardEarned = null;
        clip.Root.SetActive(false);
        video.ReportClosed();
    }

    private void Start(RewardedVideo video, Action<EarnedReward> rewardEarned)
    {
        Video = video;
        whenRewardEarned = rewardEarned;
        Length = Math.Max(0f, AdNetwork.Settings.ClipSeconds);
        Played = 0f;
        RewardEarned = false;
        openedAt = AdNetwork.Now;
        clip.Prepare(Length);
        clip.Show(0f, Length, rewarded: false);
        clip.Root.SetActive(true);
        LetGoOfHeldButtons();
    }

    /// <summary>A driving button held when the video opens is let go, as if the finger had lifted.</summary>
    private static void LetGoOfHeldButtons()
    {
        foreach (Button button in SceneObject.FindAll<Button>())
        {
            if (button.IsHeld)
            {
                button.DropHolds();
            }
        }
    }
}
