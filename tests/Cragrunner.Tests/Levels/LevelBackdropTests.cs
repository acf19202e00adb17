/*
 * Checks the scenery behind a level: how its layers follow the camera, the order they draw in, how
 * far they reach and how the sky is shaded. Each test opens a level in a game harness, finds the
 * backdrop through its Parallax components and reads mesh points, colours and sorting orders from
 * the live scene. Expected values come from the level's layout, so Request and Layout must be
 * given the same pair of arguments. The helpers at the end turn raw mesh corners into a row's
 * ground line and the sky's colours by height.
 */
using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// A level must be open before the backdrop helpers are called, since they search the objects of
/// the current scene.
/// </summary>
public sealed class LevelBackdropTests
{
    /// <summary>Each layer back to front, with how far it follows the camera across and up.</summary>
    private static readonly (string Layer, Vector2 Factor)[] Layers =
    [
        ("Sky", Vector2.One),
        ("FarHills", new Vector2(0.85f, 0.9f)),
        ("Clouds", new Vector2(0.92f, 0.95f)),
        ("NearHills", new Vector2(0.6f, 0.75f)),
    ];

    /// <summary>Half the widest view the level camera shows, on a screen twice as wide as it is tall.</summary>
    private static readonly float HalfView = (CameraFollow.RestSize + CameraFollow.MostExtraSize) * 2f;

    /// <summary>
    /// The first level of modes 0 to 3, then the first bonus level.
    /// </summary>
    public static TheoryData<int, bool> FirstLevels => new() { { 0, false }, { 1, false }, { 2, false }, { 3, false }, { 0, true } };

    /// <summary>
    /// The number is a mode for an ordinary level, whose index is then 0, and the bonus level's own
    /// number otherwise; Layout reads it the same way.
    /// </summary>
    private static LevelRequest Request(int n, bool bonus) => bonus ? LevelRequest.BonusLevel(n) : LevelRequest.Level(n, 0);

    private static LevelLayout Layout(int n, bool bonus) => (bonus ? LevelCatalogue.BonusLayout(n) : LevelCatalogue.Layout(n, 0))!;

    private static SceneObject Backdrop()
    {
        // All Parallax objects must share one parent; a layer hung elsewhere, or a second
        // backdrop, fails here.
        SceneObject backdrop = Assert.Single(SceneObject.FindAll<Parallax>().Select(p => p.SceneObject.Parent!).Distinct());
        Assert.Equal("Backdrop", backdrop.Name);
        return backdrop;
    }

    /// <summary>
    /// Looks the part up by its full scene path, such as the backdrop's path followed by Sky/Bands,
    /// and names the missing part on failure.
    /// </summary>
    private static SceneObject Part(SceneObject backdrop, string path) =>
        SceneObject.Find($"{backdrop.Path}/{path}") ?? throw new Xunit.Sdk.XunitException($"no {path} in the backdrop");

    /// <summary>
    /// Walks the whole subtree, because a layer's renderers may sit on its children and not on the
    /// layer itself.
    /// </summary>
    private static IEnumerable<WorldRenderer> RenderersUnder(SceneObject o) =>
        o.GetComponents<WorldRenderer>().Concat(o.Children.SelectMany(RenderersUnder));

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void TheLayersDriftAtTheirDepthsAndDrawBackToFrontBehindTheGround(int n, bool bonus)
    {
        using GameHarness game = LevelGame.Open(Request(n, bonus));
        SceneObject backdrop = Backdrop();

        // Starts below any order so the first layer passes, then holds the highest order of the
        // layer before. The next layer's lowest must be greater; an equal order fails, as it would
        // leave the drawing order open.
        int behind = int.MinValue;
        foreach ((string layer, Vector2 factor) in Layers)
        {
            SceneObject o = Part(backdrop, layer);
            Assert.Equal(factor, o.GetComponent<Parallax>()!.Factor);
            List<int> orders = RenderersUnder(o).Select(r => r.SortingOrder).ToList();
            Assert.NotEmpty(orders);
            Assert.True(orders.Min() > behind, $"{layer} draws at {orders.Min()}, not in front of the layer behind it ({behind})");
            behind = orders.Max();
        }

        // The lowest strip counts, so even the rearmost piece of terrain draws over the backdrop.
        int ground = SceneObject.FindAll<TerrainStrip>().Min(s => s.SortingOrder);
        Assert.True(behind < ground, $"the backdrop reaches order {behind}, the ground starts at {ground}");
        game.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void EachHillRowAndItsGroundFillTheWidestViewFromOneEndOfTheLevelToTheOther(int n, bool bonus)
    {
        using GameHarness game = LevelGame.Open(Request(n, bonus));
        (float left, float right) = Layout(n, bonus).Span;
        SceneObject backdrop = Backdrop();

        foreach (string row in (string[])["FarHills", "NearHills"])
        {
            Parallax parallax = Part(backdrop, row).GetComponent<Parallax>()!;
            MeshRenderer hills = Part(backdrop, row + "/Hills").GetComponent<MeshRenderer>()!;
            Assert.True(hills.Opaque, $"{row} is drawn blended");

            float groundLine = GroundLine(hills);
            // Corners are sorted into hill tops and the lower edge of the ground; the margins keep
            // those on the ground line out of both, so each part has to span the view by itself.
            Vector2[] tops = [.. hills.Points.Where(p => p.Y > groundLine + 0.01f)];
            Vector2[] below = [.. hills.Points.Where(p => p.Y < groundLine - 1f)];
            Assert.NotEmpty(tops);
            foreach (float eye in (float[])[left, right])
            {
                // Works out where the row would stand with the camera at this end, without moving
                // the camera. With a factor of 0.6, a camera 100 m past the reference shifts the
                // row 60 m from its origin, so the view slides 40 m along it.
                float at = parallax.Origin.X + ((eye - parallax.Reference.X) * parallax.Factor.X);
                foreach ((string what, Vector2[] corners) in (ReadOnlySpan<(string, Vector2[])>)[("hills", tops), ("ground", below)])
                {
                    // Corner positions are relative to the row, so its place is added to get the
                    // span in the world.
                    float from = at + corners.Min(p => p.X), to = at + corners.Max(p => p.X);
                    Assert.True(from <= eye - HalfView && to >= eye + HalfView, $"{row}' {what} span {from}..{to} with the camera at {eye}");
                }
            }
        }

        game.AssertNoFailures();
    }

    [Fact]
    public void TheSkyShadesOpaqueFromTheCamerasBackgroundToTheHorizonAndFollowsANewBackground()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Colour horizon = Layout(0, false).Theme.SkyHorizon;
        MeshRenderer sky = Part(Backdrop(), "Sky/Bands").GetComponent<MeshRenderer>()!;

        // Checked before the change too, so the second check shows that the colours moved with the
        // background.
        AssertShades(sky, Camera.Main!.Background, horizon);

        Camera.Main.Background = Colour.FromHex("#402060");
        // The sky may take some frames to follow, so the game is stepped until the top matches,
        // for 2 s at most.
        game.StepUntil(() => Near(TopColour(sky), Camera.Main.Background, 0.01f), 2f, "the sky following its new background");
        AssertShades(sky, Camera.Main.Background, horizon);
        game.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void EachLayerReachesJustBelowTheGroundOfTheOpaqueRowInFrontOfIt(int n, bool bonus)
    {
        using GameHarness game = LevelGame.Open(Request(n, bonus));
        SceneObject backdrop = Backdrop();

        // Only the sky and the two hill rows are paired; the clouds are not expected to cover
        // anything behind them.
        foreach ((string back, string front) in (ReadOnlySpan<(string, string)>)[("Sky/Bands", "FarHills/Hills"), ("FarHills/Hills", "NearHills/Hills")])
        {
            SceneObject behind = Part(backdrop, back), before = Part(backdrop, front);
            // Both heights are in the world. With the front row's ground at -3, the layer behind
            // must end between -4 and -3: higher would leave a gap, lower would be hidden drawing.
            float bottom = behind.Transform.Position.Y + behind.GetComponent<MeshRenderer>()!.Points.Min(p => p.Y);
            float ground = before.Transform.Position.Y + GroundLine(before.GetComponent<MeshRenderer>()!);
            Assert.True(bottom <= ground, $"{back} stops at {bottom}, above {front}'s ground at {ground}: the clear colour would show between");
            Assert.True(bottom >= ground - 1f, $"{back} reaches down to {bottom}, far below {front}'s ground at {ground} that hides it");
        }

        // The near row's ground stops a little below the lowest of the level's ground across the view, which hides the rest.
        SceneObject nearRow = Part(backdrop, "NearHills/Hills");
        float nearBottom = nearRow.Transform.Position.Y + nearRow.GetComponent<MeshRenderer>()!.Points.Min(p => p.Y);
        Camera camera = Camera.Main!;
        float eye = camera.View.Position.X, half = camera.ViewWidth / 2f;
        LevelLayout level = Layout(n, bonus);
        // Takes 41 samples across the view: i = 0 is its left edge, 20 the camera's own x and 40
        // the right edge.
        float?[] surface = [.. Enumerable.Range(0, 41).Select(i => GroundProbe.SurfaceAt(level.Ground, eye - half + (i * half / 20f)))];
        // A sample without ground is null and fails as well, since nothing would then hide the
        // row's lower edge.
        Assert.All(surface, y => Assert.True(y is { } s && nearBottom <= s, $"the near row's ground stops at {nearBottom}, above the level's ground at {y}"));
        // The row may end at most 8 m below the lowest ground in view.
        Assert.True(nearBottom >= surface.Min()!.Value - 8f, $"the near row's ground reaches {nearBottom}, far below the level's ground in view ({surface.Min()})");
        game.AssertNoFailures();
    }

    /// <summary>The line most of a row's corners stand on: its own ground, which its hills' round tops rise above.</summary>
    private static float GroundLine(MeshRenderer row) => row.Points.GroupBy(p => p.Y).MaxBy(g => g.Count())!.Key;

    /// <summary>
    /// Relies on points and colours running in step; where several corners share the top height,
    /// the first one's colour is taken.
    /// </summary>
    private static Colour TopColour(MeshRenderer sky) => sky.Colours[Array.IndexOf(sky.Points, sky.Points.MaxBy(p => p.Y))];

    private static void AssertShades(MeshRenderer sky, Colour background, Colour horizon)
    {
        Assert.True(sky.Opaque);
        Assert.True(Near(TopColour(sky), background, 0.01f), $"the sky's top is {TopColour(sky)} under the background {background}");
        Assert.Contains(sky.Colours, c => Near(c, horizon, 0.001f));
        // Groups the corners by height from the top down and keeps the greatest distance from the
        // horizon colour at each, so one stray corner is enough to be noticed.
        List<(float Height, float ToHorizon)> heights = [.. sky.Points.Zip(sky.Colours)
            .GroupBy(c => c.First.Y)
            .OrderByDescending(g => g.Key)
            .Select(g => (g.Key, g.Max(c => Distance(c.Second, horizon))))];
        // Going down, the distance may stay or shrink but not grow: 0.4, 0.2, 0.2, 0 passes, while
        // 0.4, 0.1, 0.2 fails.
        for (int i = 1; i < heights.Count; i++)
        {
            Assert.True(heights[i].ToHorizon <= heights[i - 1].ToHorizon + 1e-4f, $"at {heights[i].Height} the sky is further from the horizon colour than above it");
        }
    }

    /// <summary>
    /// The largest difference in any one channel, with alpha left out: (0.2, 0.5, 0.9) and (0.3,
    /// 0.5, 0.6) are 0.3 apart.
    /// </summary>
    private static float Distance(Colour a, Colour b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static bool Near(Colour a, Colour b, float within) => Distance(a, b) <= within;
}
