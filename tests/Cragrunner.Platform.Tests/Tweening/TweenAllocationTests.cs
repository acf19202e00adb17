/*
 * Starts a mix of endless tweens, lets them run for a while, and then compares the thread's
 * allocated bytes before and after 600 more frames. What the setup allocates falls before the
 * first reading.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>Stepping running tweens makes no garbage, so menus and obstacles cost the collector nothing per frame.</summary>
public sealed class TweenAllocationTests : TweenTestBase
{
    [Fact]
    public void AdvancingManyRunningTweensAllocatesNothing()
    {
        var cells = new Cell[50];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = new Cell();
            // Durations from 0.5 to 0.99 seconds make the loops turn on different frames.
            cells[i].To(1f, 0.5f + (i * 0.01f)).SetEase((Ease)(i % 25)).SetLoops(-1, LoopKind.Yoyo);
        }

        for (int i = 0; i < 20; i++)
        {
            SceneObject o = Live($"Obstacle{i}", ui: i % 2 == 0);
            o.Transform.RotateBy(new Vector3(0f, 0f, 360f), 1f).SetLoops(-1, LoopKind.Restart);
            MotionTable.MoveBy(o, new Dictionary<string, object> { ["y"] = 1f, ["time"] = 0.7f, ["looptype"] = "pingPong" });
            var colour = Colour.White;
            Tweens.Sequence()
                .Append(o.Transform.MoveBy(Vector3.UnitX, 0.3f))
                .Insert(0.2f, Tweens.To(() => colour, c => colour = c, Colour.Clear, 0.2f))
                .AppendCallback(() => colour = colour with { R = 0.5f })
                .SetLoops(-1, LoopKind.Yoyo);
        }

        // Half a second of warm-up covers a first pass of the 0.4-second sequences and their
        // callbacks, keeping one-off costs out of the measurement.
        for (int i = 0; i < 30; i++)
        {
            Advance();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Advance();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0L, allocated);
        // Each obstacle counts three: the turn, the table's move and the sequence, whose parts are
        // not counted separately.
        Assert.Equal(50 + (20 * 3), Tweens.ActiveCount);
    }

    private static void Advance()
    {
        // The clock goes first, as Tweens.Advance is given no time of its own.
        Clock.Advance(1f / 60f);
        Tweens.Advance();
    }
}
