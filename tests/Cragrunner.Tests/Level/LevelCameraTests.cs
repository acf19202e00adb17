/*
 * Checks how the camera follows a moving target, first on a bare CameraFollow and then in a booted
 * level. Trace feeds the positions and velocities of Target through one CameraFollow at a chosen
 * frame rate, so two rates can be compared sample by sample. The other tests feed Step a straight
 * run and a reversal, or drive the first level and project the chassis onto the screen.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

public sealed class LevelCameraTests
{
    /// <summary>A target that sets off, speeds up over a hill, brakes and turns back: x, y and the velocity at time t.</summary>
    private static (Vector2 At, Vector2 Velocity) Target(double t)
    {
        // The pieces join in position, at 32 for t = 4 and at 80 for t = 7; by t = 10 the target
        // is back at 44.
        double x = t < 4 ? 2 * t * t : t < 7 ? 32 + (16 * (t - 4)) : 80 - (4 * (t - 7) * (t - 7));
        // The slope of each piece of x. It reaches 16 at t = 4 and drops at once to 0 at t = 7, a
        // jump the camera has to smooth alike at both rates.
        double vx = t < 4 ? 4 * t : t < 7 ? 16 : -8 * (t - 7);
        double y = 3 * Math.Sin(t);
        return (new Vector2((float)x, (float)y), new Vector2((float)vx, (float)(3 * Math.Cos(t))));
    }

    private static List<(Vector2 Centre, float Size)> Trace(int framesPerSecond, double seconds)
    {
        // The follow carries its state from step to step, so a trace needs its own and must step
        // it in time order.
        var follow = default(CameraFollow);
        var samples = new List<(Vector2, float)>();
        int frames = (int)(seconds * framesPerSecond);
        for (int frame = 1; frame <= frames; frame++)
        {
            (Vector2 at, Vector2 velocity) = Target(frame / (double)framesPerSecond);
            var view = follow.Step(at, velocity, 1f / framesPerSecond);
            // Keeps six samples a second: each 5th frame at 30, each 24th at 144. The rate must be
            // a multiple of 6, or the samples of two traces fall at different times.
            if (frame % (framesPerSecond / 6) == 0)
            {
                samples.Add(view);
            }
        }

        return samples;
    }

    [Fact]
    public void TheCameraTracesTheSamePathAtThirtyAndAtAHundredAndFortyFourFramesASecond()
    {
        var slow = Trace(30, 10);
        var fast = Trace(144, 10);

        Assert.Equal(slow.Count, fast.Count);
        for (int i = 0; i < slow.Count; i++)
        {
            // Sample i was taken (i + 1) / 6 seconds in, as frames count from 1.
            Assert.True(Vector2.Distance(slow[i].Centre, fast[i].Centre) < 0.2f, $"at {(i + 1) / 6f:0.00} s: {slow[i].Centre} against {fast[i].Centre}");
            Assert.Equal(slow[i].Size, fast[i].Size, 0.05f);
        }
    }

    [Fact]
    public void TheCameraLooksAheadTheWayTheTargetGoesAndWidensWithSpeed()
    {
        var follow = default(CameraFollow);
        (Vector2 atRest, float restSize) = follow.Step(Vector2.Zero, Vector2.Zero, 0.1f);
        // Exact equality: the first step lands on the rest view instead of easing towards it.
        Assert.Equal((new Vector2(0f, CameraFollow.Lift), CameraFollow.RestSize), (atRest, restSize));

        // Cruising at 20 m/s: the view settles ahead of the vehicle, wider, never past its limits.
        (Vector2 centre, float size) = (atRest, restSize);
        for (int i = 1; i <= 600; i++)
        {
            (centre, size) = follow.Step(new Vector2(20f * i / 60f, 0f), new Vector2(20f, 0f), 1f / 60f);
        }

        // After 600 steps the target is at 20 × 10 = 200, so the difference is the lead alone.
        Assert.InRange(centre.X - 200f, 1f, CameraFollow.MostLookAhead);
        Assert.InRange(size, CameraFollow.RestSize + 1f, CameraFollow.RestSize + CameraFollow.MostExtraSize);

        // Reversing, it swings round to look behind.
        for (int i = 1; i <= 600; i++)
        {
            (centre, _) = follow.Step(new Vector2(200f - (5f * i / 60f), 0f), new Vector2(-5f, 0f), 1f / 60f);
        }

        Assert.True(centre.X < 150f, $"the view stayed at {centre.X} behind a vehicle at 150");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void InALevelTheCameraKeepsTheDrivenVehicleInViewAtAnyFrameRate(int framesPerSecond)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        game.Input.HoldKey(Key.Up);
        for (int frame = 0; frame < framesPerSecond * 8; frame++)
        {
            GameLoop.RunFrame(1f / framesPerSecond);
            Vector2 on = Camera.Main!.WorldToScreen(new Vector3(LevelGame.ChassisAt, 0f));
            Assert.InRange(on.X, Screen.Width * 0.2f, Screen.Width * 0.8f);
            Assert.InRange(on.Y, Screen.Height * 0.2f, Screen.Height * 0.8f);
        }

        // A vehicle that hardly moved would stay in view whatever the camera did.
        Assert.True(LevelGame.ChassisAt.X > 30f, $"the vehicle only reached {LevelGame.ChassisAt.X}");
        game.AssertNoFailures();
    }
}
