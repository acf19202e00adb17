using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

/// <summary>An empty scene under a main camera looking at the origin, where a test puts the scenery it builds.</summary>
internal sealed class SceneryStage : IDisposable
{
    private const int SceneIndex = 311;

    public SceneryStage()
    {
        Game = new GameHarness(sandbox: "sounds");
        Scenes.Register(SceneIndex, new Stage());
        Scenes.Load(SceneIndex);
        Game.Step();
    }

    public GameHarness Game { get; }

    public static Camera Camera => Camera.Main ?? throw new Xunit.Sdk.XunitException("the stage has no camera");

    /// <summary>A rope built from its settings and put in the scene, as a level does with its own.</summary>
    public static SceneObject Rope(RopeSettings settings)
    {
        SceneObject rope = RopeTemplates.Build(settings);
        Scenes.Add(rope);
        return rope;
    }

    public static List<SceneObject> Segments(SceneObject rope) => [.. Enumerable.Range(0, rope.ChildCount).Select(rope.GetChild)];

    /// <summary>Where a segment's back and front edges are, along its own length.</summary>
    public static (Vector2 Back, Vector2 Front) Ends(SceneObject segment)
    {
        float half = segment.GetComponent<SpriteRenderer>()!.Size.X / 2f;
        Vector3 along = segment.Transform.Right * half;
        Vector3 at = segment.Transform.Position;
        return (Flat(at - along), Flat(at + along));
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public void Dispose() => Game.Dispose();

    private sealed class Stage : ISceneBuilder
    {
        public string Name => "scenery stage";

        public void Build()
        {
            var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>().OrthographicSize = 8f;
            Scenes.Add(eye);
        }
    }
}
