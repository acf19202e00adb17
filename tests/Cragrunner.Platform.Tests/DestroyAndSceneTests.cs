/*
 * Checks when objects leave the scene: destruction at the end of a frame, after a delay, through a
 * parent or by a scene change. The tests build objects in engine.Start, ask for the change with
 * Component.Destroy or Scenes.Load, and then call Step to run the frames that carry it out.
 * Recorders write entries of the form "name:event" to a shared journal, whose order many
 * assertions rely on. TakeJournal between the phases drops earlier entries, and switching
 * RecordsFrames off keeps per-frame ones out.
 */
namespace Cragrunner.Platform.Tests;

public sealed class DestroyAndSceneTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        SceneObject victim = null!;
        var seenDuringFrame = new List<bool>();
        engine.Start(() =>
        {
            var killer = new SceneObject("Killer");
            Recorder k = Recorder.On(killer);
            k.RecordsFrames = false;
            // The lambda reads victim when the frame runs, by which time the variable has been
            // assigned further down.
            k.OnEveryFrame = _ =>
            {
                Component.Destroy(victim);
                seenDuringFrame.Add(victim.IsDestroyed);
            };
            Scenes.Add(killer);
            victim = new SceneObject("Victim");
            Recorder.On(victim);
            Scenes.Add(victim);
        });
        engine.TakeJournal();

        engine.Step();

        // Read straight after the Destroy call: the victim is not yet destroyed.
        Assert.Equal([false], seenDuringFrame);
        // The killer was added first and runs first, yet the victim still gets its EveryFrame
        // before it is disabled and destroyed. The killer's own frame is missing because it does
        // not record frames.
        Assert.Equal(
            ["Killer:BeforeFirstFrame", "Victim:BeforeFirstFrame", "Victim:EveryFrame", "Victim:Disabled", "Victim:Destroyed"],
            engine.Journal);
        Assert.NotNull(victim);
        Assert.True(victim.IsDestroyed);
        Assert.False(victim.IsLive);
        Assert.DoesNotContain(victim, Scenes.Roots);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledSeconds()
    {
        SceneObject flare = null!;
        engine.Start(() =>
        {
            flare = new SceneObject("IceFlare");
            Scenes.Add(flare);
            Component.Destroy(flare, 0.25f);
        });

        // A hundred steps of 0.1 are 10 unscaled seconds, far beyond the delay of 0.25, but at
        // scale 0 none of it counts.
        Clock.Scale = 0f;
        engine.Step(100, 0.1f);
        Assert.False(flare.IsDestroyed, "a paused game does not run the delay down");

        Clock.Scale = 1f;
        // Two steps make 0.2 seconds, still short of 0.25; the third makes 0.3 and the object
        // goes.
        engine.Step(2, 0.1f);
        Assert.False(flare.IsDestroyed);
        engine.Step(1, 0.1f);
        Assert.True(flare.IsDestroyed);
    }

    [Fact]
    public void DestroyingAParentDestroysEverythingUnderIt()
    {
        SceneObject truck = null!;
        SceneObject wheel = null!;
        SceneObject hub = null!;
        engine.Start(() =>
        {
            truck = new SceneObject("Truck");
            wheel = new SceneObject("Wheel");
            hub = new SceneObject("Hub");
            Recorder.On(hub).RecordsFrames = false;
            // Two levels below the truck, so destruction has to go deeper than the direct
            // children.
            hub.SetParent(wheel);
            wheel.SetParent(truck);
            Scenes.Add(truck);
        });
        engine.Step();

        Component.Destroy(truck);
        engine.Step();

        Assert.True(truck.IsDestroyed);
        Assert.True(wheel.IsDestroyed);
        Assert.True(hub.IsDestroyed);
        Assert.Contains("Hub:Destroyed", engine.Journal);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void DestroyingAChildOrAComponentLeavesTheRest()
    {
        SceneObject truck = null!;
        SceneObject flag = null!;
        Recorder horn = null!;
        Recorder lights = null!;
        engine.Start(() =>
        {
            truck = new SceneObject("Truck");
            horn = Recorder.On(truck, "Horn");
            lights = Recorder.On(truck, "Lights");
            flag = new SceneObject("Flag");
            flag.SetParent(truck);
            Scenes.Add(truck);
        });
        engine.Step();
        engine.TakeJournal();

        Component.Destroy(flag);
        Component.Destroy(horn);
        // Until the frame ends, the horn is still the first recorder found; afterwards the lights
        // take its place.
        Assert.Same(horn, truck.GetComponent<Recorder>());
        engine.Step();

        Assert.True(flag.IsDestroyed);
        Assert.Equal(0, truck.ChildCount);
        Assert.True(horn.IsDestroyed);
        Assert.False(truck.IsDestroyed);
        Assert.Same(lights, truck.GetComponent<Recorder>());
        Assert.Equal([lights], truck.Components);
        // Both still run in the frame of the request, and the horn is torn down only after that.
        Assert.Equal(["Horn:EveryFrame", "Lights:EveryFrame", "Horn:Disabled", "Horn:Destroyed"], engine.TakeJournal());
        engine.Step();
        Assert.Equal(["Lights:EveryFrame"], engine.TakeJournal());
    }

    /// <summary>
    /// The paths name the object itself, the same from the root, its child by way of the parent,
    /// and the child alone. Only the parent is asked to be destroyed, so the last two show that the
    /// request covers what lies below it.
    /// </summary>
    [Theory]
    [InlineData("Doomed")]
    [InlineData("/Doomed")]
    [InlineData("Doomed/Child")]
    [InlineData("Child")]
    public void FindingSkipsWhatIsAskedToBeDestroyed(string path)
    {
        SceneObject doomed = null!;
        engine.Start(() =>
        {
            doomed = new SceneObject("Doomed") { Tag = "Enemy" };
            var child = new SceneObject("Child") { Tag = "Enemy" };
            child.AddComponent<Recorder>();
            child.SetParent(doomed);
            Scenes.Add(doomed);
            var bystander = new SceneObject("Bystander");
            bystander.AddComponent<Recorder>();
            // A second recorder on an object that stays; FindAll must leave it out and return the
            // first one alone.
            Component.Destroy(bystander.AddComponent<Recorder>());
            Scenes.Add(bystander);
        });
        // Proves that the path works beforehand, so the null further down is due to Destroy.
        Assert.NotNull(SceneObject.Find(path));

        Component.Destroy(doomed);

        // No frame has run since the request, so the request by itself hides the object from
        // searches.
        Assert.Null(SceneObject.Find(path));
        Assert.Null(SceneObject.FindWithTag("Enemy"));
        Assert.Empty(SceneObject.FindAllWithTag("Enemy"));
        SceneObject? stays = SceneObject.Find("Bystander");
        Assert.NotNull(stays);
        Assert.Equal([stays.Components[0]], SceneObject.FindAll<Recorder>());
    }

    [Fact]
    public void LoadingASceneEndsTheOldOneFirstAndKeepsWhatAskedToStay()
    {
        SceneObject music = null!;
        SceneObject nested = null!;
        // A value the clock is not expected to give, so the later check for 0 also shows that the
        // new scene was built.
        float sinceLoadWhenBuilt = -1f;
        engine.AddScene(1, () =>
        {
            sinceLoadWhenBuilt = Clock.SinceSceneLoad;
            var garage = new SceneObject("Garage");
            Recorder.On(garage).RecordsFrames = false;
            Scenes.Add(garage);
        });
        engine.Start(() =>
        {
            var menu = new SceneObject("Menu");
            Recorder.On(menu).RecordsFrames = false;
            var button = new SceneObject("Button");
            Recorder.On(button).RecordsFrames = false;
            button.SetParent(menu);
            nested = new SceneObject("Services");
            nested.SetParent(menu);
            Scenes.Add(menu);

            music = new SceneObject("Music");
            Recorder.On(music).RecordsFrames = false;
            Scenes.Add(music);
            music.KeepAcrossScenes();
            // A child of the menu that asks to stay: it must leave its parent, which goes, and
            // become a root of its own.
            nested.KeepAcrossScenes();
        });
        engine.Step(30);
        // Thirty frames move the clock well away from 0, so that its reset can be seen.
        Assert.True(Clock.SinceSceneLoad > 0.4f);
        engine.TakeJournal();

        Scenes.Load(1);
        // Load only makes a request; the old scene is there until the next step.
        Assert.NotNull(SceneObject.Find("Menu"));
        engine.Step();

        string[] journal = engine.TakeJournal();
        // The parent goes before its child, and Music is missing because it was kept.
        Assert.Equal(["Menu:Destroyed", "Button:Destroyed"], journal.Where(l => l.EndsWith(":Destroyed")));
        // Compares the last destruction with the first creation. Had the garage not been created,
        // IndexOf would give -1 and the check would fail.
        Assert.True(
            Array.LastIndexOf(journal, "Button:Destroyed") < Array.IndexOf(journal, "Garage:Created"),
            "the old scene is gone before the new one's first object comes alive: " + string.Join(", ", journal));
        Assert.Equal(0f, sinceLoadWhenBuilt);
        Assert.Equal(1, Scenes.Current);
        Assert.Null(SceneObject.Find("Menu"));
        Assert.False(music.IsDestroyed);
        Assert.False(nested.IsDestroyed);
        Assert.Null(nested.Parent);
        // Kept objects come first, followed by those of the new scene.
        Assert.Equal(["Music", "Services", "Garage"], Scenes.Roots.Select(r => r.Name));

        engine.Step();
        Assert.Equal(EngineFixture.FrameTime, Clock.SinceSceneLoad, 1e-6f);
        // Created in the step that loaded the scene, the garage gets its first-frame call only in
        // this one.
        Assert.Equal(["Garage:BeforeFirstFrame"], engine.TakeJournal());
    }

    /// <summary>
    /// Smoke serves as a template outside any scene, so the journal entries come from the copy made
    /// while the coin is destroyed. That copy comes alive in the midst of the scene change and must
    /// still be gone before the garage stands alone.
    /// </summary>
    [Fact]
    public void WhatTheOldSceneMakesAsItEndsGoesWithIt()
    {
        var smoke = new SceneObject("Smoke");
        smoke.AddComponent<Recorder>().RecordsFrames = false;
        engine.AddScene(1, () => Scenes.Add(new SceneObject("Garage")));
        engine.Start(() =>
        {
            var coin = new SceneObject("Coin");
            coin.AddComponent<LeavesSmoke>().Smoke = smoke;
            Scenes.Add(coin);
        });
        engine.Step();

        Scenes.Load(1);
        engine.Step();

        Assert.Equal(["Garage"], Scenes.Roots.Select(r => r.Name));
        Assert.Equal(["Smoke:Created", "Smoke:Enabled", "Smoke:Disabled", "Smoke:Destroyed"], engine.Journal);
    }

    /// <summary>
    /// Number 7 was not registered. The request is dropped with an error that names the number, and
    /// scene 0 carries on.
    /// </summary>
    [Fact]
    public void LoadingAnUnknownSceneIsLoggedAndChangesNothing()
    {
        engine.Start(() => Scenes.Add(new SceneObject("Menu")));

        Scenes.Load(7);
        engine.Step();

        Assert.Equal(0, Scenes.Current);
        Assert.NotNull(SceneObject.Find("Menu"));
        Assert.Contains(engine.Errors, line => line.Contains('7'));
    }

    /// <summary>Leaves a puff of smoke where it was when it goes, as collectibles do.</summary>
    public sealed class LeavesSmoke : Component
    {
        public SceneObject? Smoke;

        /// <summary>
        /// Runs during the teardown of the old scene, so it adds an object while others are being
        /// removed.
        /// </summary>
        protected internal override void Destroyed() => Instantiate(Smoke!);
    }
}
