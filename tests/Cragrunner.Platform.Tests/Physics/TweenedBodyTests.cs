using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

/// <summary>
/// A tween that moves a body advances in every physics step, so at any frame rate the body stands where the steps so
/// far put it; a tween on an object without a body still advances every frame.
/// </summary>
public sealed class TweenedBodyTests : IDisposable
{
    private const float Metres = 4f;
    private const float Seconds = 1f;

    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, int> Cases
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (int fps in new[] { 30, 60, 144 })
            {
                foreach (string way in new[] { "motion table", "shortcut", "sequence", "no body" })
                {
                    cases.Add(way, fps);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABodyMovedByATweenStandsWhereTheStepsSoFarPutIt(string way, int framesPerSecond)
    {
        SceneObject moved = null!;
        engine.Start(() =>
        {
            moved = way == "no body" ? new SceneObject("Marker") : Box("Slider", Vector2.Zero, Vector2.One, BodyKind.Kinematic);
            Scenes.Add(moved);
            var by = new Vector3(Metres, 0f, 0f);
            if (way == "motion table")
            {
                MotionTable.MoveBy(moved, new Dictionary<string, object> { ["x"] = Metres, ["time"] = Seconds });
            }
            else if (way == "sequence")
            {
                Tweens.Sequence().Append(moved.Transform.MoveBy(by, Seconds).SetEase(Ease.Linear)).Play();
            }
            else
            {
                moved.Transform.MoveBy(by, Seconds).SetEase(Ease.Linear).UseRealTime(false);
            }
        });

        // A third of a second or so: at 30 and 144 frames a second the frames end between steps.
        int frames = (framesPerSecond / 3) + 1;
        engine.Step(frames, 1f / framesPerSecond);

        double played = way == "no body" ? frames / (double)framesPerSecond : Clock.PhysicsSteps * (double)Clock.PhysicsStep;
        Assert.Equal(Metres * played / Seconds, moved.Transform.Position.X, 4);
        Assert.Empty(engine.Warnings);
    }
}
