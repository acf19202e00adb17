/*
 * Covers looking up scene objects by path and tag, and rearranging them under new parents. The
 * constructor builds a small HUD tree plus an inactive top-level object, and xUnit creates a new
 * instance per test, so a test may move things freely. Lookups must reach inactive objects but not
 * ones outside the scene. The parenting tests check sibling order, world and local poses, active
 * state and the hooks recorded in the engine's journal.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests;

public sealed class FindingAndHierarchyTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public FindingAndHierarchyTests() =>
        engine.Start(() =>
        {
            // HudMenu/Canvas/{BoostButton (inactive), PauseButton}, and an inactive Music at the top.
            var hud = new SceneObject("HudMenu");
            var canvas = new SceneObject("Canvas");
            canvas.SetParent(hud);
            var boost = new SceneObject("BoostButton") { Tag = "Button" };
            boost.SetActive(false);
            boost.SetParent(canvas);
            var pause = new SceneObject("PauseButton") { Tag = "Button" };
            pause.SetParent(canvas);
            // Adding the top object is enough to bring in Canvas and both buttons, since they
            // already hang beneath it.
            Scenes.Add(hud);
            var music = new SceneObject("Music") { Tag = "Audio" };
            music.SetActive(false);
            Scenes.Add(music);
        });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A path may start at any depth, so Canvas/PauseButton matches, but its steps must be direct
    /// parent and child: HudMenu/BoostButton skips Canvas and gives null. A leading slash ties the
    /// first name to the top level, so /Canvas fails.
    /// </summary>
    [Theory]
    [InlineData("HudMenu/Canvas/BoostButton", "HudMenu/Canvas/BoostButton")]
    [InlineData("Canvas/PauseButton", "HudMenu/Canvas/PauseButton")]
    [InlineData("BoostButton", "HudMenu/Canvas/BoostButton")]
    [InlineData("Music", "Music")]
    [InlineData("/HudMenu/Canvas", "HudMenu/Canvas")]
    [InlineData("/Canvas", null)]
    [InlineData("HudMenu/BoostButton", null)]
    [InlineData("HudMenu/Canvas/Missing", null)]
    [InlineData("Nothing", null)]
    public void FindsByNameOrPathInactiveIncluded(string path, string? expected) =>
        Assert.Equal(expected, SceneObject.Find(path)?.Path);

    [Fact]
    public void FindsByTagDepthFirstInactiveIncluded()
    {
        Assert.Equal("HudMenu/Canvas/BoostButton", SceneObject.FindWithTag("Button")?.Path);
        // Both buttons share a tag; BoostButton comes first because it is the earlier child, even
        // though it is inactive.
        Assert.Equal(["BoostButton", "PauseButton"], SceneObject.FindAllWithTag("Button").Select(o => o.Name));
        Assert.Equal("Music", SceneObject.FindWithTag("Audio")?.Name);
        Assert.Null(SceneObject.FindWithTag("Player"));
        Assert.Empty(SceneObject.FindAllWithTag("Player"));
    }

    [Fact]
    public void TemplatesAndDetachedObjectsAreNotFound()
    {
        var template = new SceneObject("Ghost") { Tag = "Ghost" };
        Assets.Register("Prefabs/Ghost", () => template);
        // Loading makes the template exist as an asset, but it is never passed to Scenes.Add, so
        // neither search may return it.
        Assets.Load("Prefabs/Ghost");

        Assert.Null(SceneObject.Find("Ghost"));
        Assert.Null(SceneObject.FindWithTag("Ghost"));
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndCanBeMoved()
    {
        SceneObject canvas = SceneObject.Find("Canvas")!;
        SceneObject boost = canvas.FindChild("BoostButton")!;
        SceneObject pause = canvas.GetChild(1);
        Assert.Equal("PauseButton", pause.Name);
        Assert.Same(boost, SceneObject.Find("HudMenu")!.FindChild("Canvas/BoostButton"));
        // FindChild starts at the children, so an object doesn't find itself by its own name.
        Assert.Null(canvas.FindChild("Canvas"));
        Assert.Equal(0, boost.SiblingIndex);
        Assert.Equal(1, pause.SiblingIndex);

        pause.SetAsFirstSibling();
        Assert.Equal(["PauseButton", "BoostButton"], canvas.Children.Select(c => c.Name));

        var toast = new SceneObject("Toast");
        toast.InsertAsFirstChildOf(canvas);
        Assert.Equal(["Toast", "PauseButton", "BoostButton"], canvas.Children.Select(c => c.Name));
        Assert.Same(canvas, toast.Parent);
        Assert.True(toast.IsLive, "put under a live parent, it comes alive");

        // Toast and PauseButton now come first, leaving BoostButton at index 2. Setting 1 moves it
        // ahead of PauseButton instead of swapping it with Toast.
        boost.SiblingIndex = 1;
        Assert.Equal(["Toast", "BoostButton", "PauseButton"], canvas.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Both loose objects start at (1, 2, 0) turned by 30 degrees, under a mount at (10, 0, 0)
    /// turned by 90 degrees and scaled by 2. The two modes therefore give clearly different
    /// numbers.
    /// </summary>
    [Fact]
    public void SettingTheParentKeepsTheWorldPoseOrTheLocalOne()
    {
        var mount = new SceneObject("Mount");
        mount.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        mount.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        mount.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Scenes.Add(mount);
        SceneObject kept = MakeLoose("Kept");
        SceneObject local = MakeLoose("Local");

        kept.SetParent(mount, keepWorldPose: true);
        local.SetParent(mount, keepWorldPose: false);

        Approx.Equal(new Vector3(1f, 2f, 0f), kept.Transform.Position);
        Approx.SameRotation(EulerAngles.ToQuaternion(new Vector3(0f, 0f, 30f)), kept.Transform.Rotation);
        Approx.Equal(new Vector3(1f, 1f, 1f), kept.Transform.LossyScale);
        // The world offset from the mount is (-9, 2). Turning it back by 90 degrees gives (2, 9),
        // and dividing by the scale of 2 gives (1, 4.5).
        Approx.Equal(new Vector3(1f, 4.5f, 0f), kept.Transform.LocalPosition);

        Approx.Equal(new Vector3(1f, 2f, 0f), local.Transform.LocalPosition);
        // Going the other way, (1, 2) scaled is (2, 4), turned by 90 degrees is (-4, 2), and
        // adding the mount's (10, 0) gives (6, 2). The angles add up to 30 + 90 = 120.
        Approx.Equal(new Vector3(6f, 2f, 0f), local.Transform.Position);
        Approx.Equal(new Vector3(0f, 0f, 120f), local.Transform.EulerAnglesWorld);
        Approx.Equal(new Vector3(2f, 2f, 2f), local.Transform.LossyScale);

        // And back to the top, keeping the world pose again.
        kept.SetParent(null);
        Approx.Equal(new Vector3(1f, 2f, 0f), kept.Transform.LocalPosition);
        Assert.Contains(kept, Scenes.Roots);
    }

    [Fact]
    public void AnObjectCannotGoUnderItsOwnChild()
    {
        SceneObject hud = SceneObject.Find("HudMenu")!;
        SceneObject canvas = SceneObject.Find("Canvas")!;

        Assert.Throws<InvalidOperationException>(() => hud.SetParent(canvas));
        // The refused move must leave the tree as it was, with HudMenu still at the top.
        Assert.Null(hud.Parent);
    }

    [Fact]
    public void MovingUnderAnInactiveParentDeactivatesInHierarchy()
    {
        SceneObject pause = SceneObject.Find("PauseButton")!;
        Recorder r = pause.AddComponent<Recorder>();
        // Frame hooks are left out so the journal holds only the life-cycle lines compared below.
        r.RecordsFrames = false;

        pause.SetParent(SceneObject.Find("Music"));

        // Music is inactive, so the button loses its effective active state and gets Disabled,
        // while its own flag stays true.
        Assert.True(pause.ActiveSelf);
        Assert.False(pause.ActiveInHierarchy);
        Assert.Equal(["PauseButton:Created", "PauseButton:Enabled", "PauseButton:Disabled"], engine.Journal);
    }

    [Fact]
    public void LiveObjectRegroupedUnderANewTopStillRunsOnceAFrame()
    {
        SceneObject pause = SceneObject.Find("PauseButton")!;
        pause.AddComponent<Recorder>();
        engine.Step();
        var overlay = new SceneObject("Overlay");

        // The overlay isn't in the scene yet, so a live object moves under one that is not, and
        // Scenes.Add then brings the pair back together.
        pause.SetParent(overlay);
        Scenes.Add(overlay);
        // Drops the lines from the first frame and the move. Two frames must then give exactly two
        // entries; more would mean the button had been registered twice.
        engine.TakeJournal();
        engine.Step(2);

        Assert.Equal(["PauseButton:EveryFrame", "PauseButton:EveryFrame"], engine.Journal);
        Assert.Same(pause, SceneObject.Find("Overlay/PauseButton"));
    }

    /// <summary>
    /// Makes a top-level object in the scene with a known pose, so its local and world values agree
    /// until it gets a parent.
    /// </summary>
    private static SceneObject MakeLoose(string name)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Scenes.Add(o);
        return o;
    }
}
