using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The rewarded video's picture, made of UI objects on a canvas over everything, from the game's creative: its vehicle
/// bouncing on turning wheels over rolling hills under the game's name, a shower falling, a countdown to the reward, a
/// bar of the clip played and a close button. Once the reward is earned the clip plays on and the hint says how to
/// close it. <see cref="Show"/> poses it for a moment of the clip; it makes no garbage.
/// </summary>
internal sealed class RewardedClip
{
    private const int ShowerCount = 16;
    private const string WatchHint = "Watch to the end for your reward";
    private const string EarnedHint = "Reward earned! Close with × or Esc";
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    private readonly ClipScenery scenery;
    private readonly UiRect vehicle;
    private readonly UiRect frontWheel;
    private readonly UiRect rearWheel;
    private readonly UiRect title;
    private readonly UiRect[] shower = new UiRect[ShowerCount];
    private readonly Image countdownBack;
    private readonly Text countdown;
    private readonly Image played;
    private readonly Text hint;
    private string[] countdownWords = [];
    private int shownNumber = -1;

    internal RewardedClip(AdCreative creative)
    {
        Root = AdLook.Layer("RewardedAd", AdLook.VideoOrder);
        RewardedAdButtons buttons = Root.AddComponent<RewardedAdButtons>();
        Image face = AdLook.Picture("Clip", Root, null, AdLook.Sky, Centre, Vector2.Zero, Vector2.Zero);
        face.SceneObject.Rect!.Stretch();
        face.RaycastTarget = true;
        Face = face.SceneObject.AddComponent<Button>();
        Face.Focusable = false;
        Face.OnClick.Add(buttons, nameof(RewardedAdButtons.ClickAd));
        SceneObject f = face.SceneObject;

        AdArtwork art = creative.Artwork;
        scenery = new ClipScenery(f, art);
        vehicle = AdLook.Node("Vehicle", f, BottomCentre, new Vector2(-180f, 150f), new Vector2(280f, 130f)).Rect!;
        AdLook.Picture("Body", vehicle.SceneObject, art.VehicleBody, AdLook.Ink, Centre, new Vector2(0f, 20f), new Vector2(280f, 120f)).PreserveAspect = true;
        rearWheel = AdLook.Picture("RearWheel", vehicle.SceneObject, art.Wheel, AdLook.Ink, Centre, new Vector2(-90f, -40f), new Vector2(86f, 86f)).SceneObject.Rect!;
        frontWheel = AdLook.Picture("FrontWheel", vehicle.SceneObject, art.Wheel, AdLook.Ink, Centre, new Vector2(90f, -40f), new Vector2(86f, 86f)).SceneObject.Rect!;

        Text name = AdLook.Label("Title", f, creative.Title, 96f, TopCentre, new Vector2(0f, -150f), new Vector2(1000f, 120f));
        name.Bold = true;
        name.Colour = AdLook.Gold;
        title = name.SceneObject.Rect!;
        AdLook.Label("Tagline", f, creative.Tagline, 36f, TopCentre, new Vector2(0f, -235f), new Vector2(1000f, 50f));

        for (int i = 0; i < ShowerCount; i++)
        {
            shower[i] = AdLook.Picture("Shower", f, art.Shower, AdLook.Ink, BottomCentre, Vector2.Zero, new Vector2(54f, 54f)).SceneObject.Rect!;
        }

        countdownBack = AdLook.Picture("Countdown", Root, ArtKit.Panel, AdLook.Shade, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(280f, 60f));
        countdown = AdLook.Label("Words", countdownBack.SceneObject, string.Empty, 30f, Centre, new Vector2(0f, 2f), new Vector2(280f, 60f));
        countdown.Bold = true;

        Image badge = AdLook.Picture("Badge", Root, ArtKit.Panel, AdLook.Gold, new Vector2(0f, 0f), new Vector2(24f, 34f), new Vector2(52f, 30f));
        Text ad = AdLook.Label("Caption", badge.SceneObject, "AD", 20f, Centre, new Vector2(0f, 1f), new Vector2(52f, 30f));
        ad.Bold = true;
        ad.Colour = AdLook.Night;
        hint = AdLook.Label("Hint", Root, WatchHint, 22f, new Vector2(0f, 0f), new Vector2(90f, 34f), new Vector2(520f, 30f));
        hint.Alignment = TextAlign.MiddleLeft;
        hint.Colour = AdLook.SoftInk;

        SceneObject track = AdLook.Picture("Played", Root, ArtKit.Bar, AdLook.Night, Vector2.Zero, new Vector2(0f, 6f), new Vector2(0f, 12f)).SceneObject;
        track.Rect!.AnchorMax = new Vector2(1f, 0f);
        track.Rect.Pivot = new Vector2(0.5f, 0f);
        played = AdLook.Picture("Fill", track, ArtKit.Bar, AdLook.Gold, Centre, Vector2.Zero, Vector2.Zero);
        played.SceneObject.Rect!.Stretch();

        Image closeBack = AdLook.Picture("Close", Root, ArtKit.Circle, AdLook.Shade, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(76f, 76f));
        closeBack.RaycastTarget = true;
        Close = closeBack.SceneObject.AddComponent<Button>();
        Close.OnClick.Add(buttons, nameof(RewardedAdButtons.Close));
        AdLook.Picture("Cross", closeBack.SceneObject, ArtKit.Close, AdLook.Ink, Centre, Vector2.Zero, new Vector2(40f, 40f));
    }

    internal SceneObject Root { get; }

    /// <summary>The clip itself: pressing it is a click on the ad.</summary>
    internal Button Face { get; }

    internal Button Close { get; }

    /// <summary>The countdown's words as shown now ("Reward in 3", "Reward earned!").</summary>
    internal Text Countdown => countdown;


    /// <summary>Makes the countdown's words for a clip of this length, so playing it formats nothing.</summary>
    internal void Prepare(float length)
    {
        int most = (int)MathF.Ceiling(length);
        if (countdownWords.Length != most + 1)
        {
            countdownWords = new string[most + 1];
            for (int i = 1; i <= most; i++)
            {
                countdownWords[i] = "Reward in " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            countdownWords[0] = "Reward earned!";
        }

        shownNumber = -1;
    }

    /// <summary>Poses the clip <paramref name="t"/> seconds after it opened; past its length it plays on, its bar full.</summary>
    internal void Show(float t, float length, bool rewarded)
    {
        int left = rewarded ? 0 : Math.Clamp((int)MathF.Ceiling(length - t), 1, countdownWords.Length - 1);
        if (left != shownNumber)
        {
            shownNumber = left;
            countdown.Value = countdownWords[left];
            countdownBack.Colour = rewarded ? AdLook.Gold : AdLook.Shade;
            countdown.Colour = rewarded ? AdLook.Night : AdLook.Ink;
            hint.Value = rewarded ? EarnedHint : WatchHint;
        }

        played.FillAmount = length > 0f ? Math.Min(1f, t / length) : 1f;
        scenery.Show(t);
        PoseVehicle(t);
        PoseShower(t);
        float pulse = 1f + (0.035f * MathF.Sin(t * 4f));
        title.LocalScale = new Vector3(pulse, pulse, 1f);
    }

    private void PoseVehicle(float t)
    {
        float hop = MathF.Abs(MathF.Sin(t * MathF.PI * 0.9f));
        vehicle.AnchoredPosition = new Vector2(-180f + (40f * MathF.Sin(t * 0.7f)), 150f + (70f * hop));
        vehicle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f * MathF.Cos(t * MathF.PI * 0.9f));
        Quaternion spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -t * 9f);
        frontWheel.LocalRotation = spin;
        rearWheel.LocalRotation = spin;
    }

    private void PoseShower(float t)
    {
        for (int i = 0; i < ShowerCount; i++)
        {
            // Spread by the golden ratio, so the shower looks scattered but is the same every time.
            float spread = (i * 0.618034f) % 1f;
            float speed = 260f + (spread * 180f);
            float fall = ((t * speed) + (spread * 900f)) % 900f;
            shower[i].AnchoredPosition = new Vector2((spread - 0.5f) * 1200f, 780f - fall);
            float turn = MathF.Max(0.2f, MathF.Abs(MathF.Cos((t * 5f) + (i * 1.3f))));
            shower[i].LocalScale = new Vector3(turn, 1f, 1f);
        }
    }
}
