/*
 * Steps an engine at 50, 60 and 144 frames a second and checks that each kind of wait is
 * unfinished after all but the last frame of a second and finished after that one. Cases pairs the
 * names in Kinds with the frame rates, and Begin turns a name into a started wait and returns a
 * probe that tells whether it is over. A new kind needs both a name in Kinds and a case in Begin.
 */
using System.Collections;

namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>
/// Whatever waits a second of play ends on the frame that second is reached, at common frame rates: a sixtieth and a
/// hundred-and-forty-fourth of a second are stored a hair long, a fiftieth a hair short.
/// </summary>
public sealed class StageTimingTests : IDisposable
{
    private static readonly string[] Kinds =
    [
        "tween", "tween on real time", "tween after a delay", "looping tween", "sequence", "sequence part",
        "sequence callback", "chained stages", "routine wait", "routine real wait", "scheduled call", "delayed destroy",
    ];

    private readonly EngineFixture engine = new();
    private Host host = null!;

    public StageTimingTests() =>
        engine.Start(() =>
        {
            var timer = new SceneObject("Timer");
            host = timer.AddComponent<Host>();
            Scenes.Add(timer);
        });

    public static TheoryData<string, int> Cases
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (int fps in new[] { 50, 60, 144 })
            {
                foreach (string kind in Kinds)
                {
                    cases.Add(kind, fps);
                }
            }

            return cases;
        }
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASecondEndsOnTheFrameItIsReached(string kind, int fps)
    {
        Func<bool> done = Begin(kind);

        // Fifty steps stored a hair short can add up to just under 1, so a wait compared without
        // tolerance could end a frame late, and one with too much could end early. The two checks
        // catch either.
        engine.Step(fps - 1, 1f / fps);
        Assert.False(done(), "ended a frame early");
        engine.Step(1, 1f / fps);
        Assert.True(done(), "not ended on the frame its second is reached");
    }

    private Func<bool> Begin(string kind)
    {
        var cell = new Cell();
        // The callbacks below and the returned probe capture this same variable, so the probe sees
        // the change.
        bool flag = false;
        switch (kind)
        {
            case "tween":
                return Completion(cell.To(1f, 1f));
            case "tween on real time":
                return Completion(cell.To(1f, 1f).UseRealTime());
            case "tween after a delay":
                return Completion(cell.To(1f, 0.75f).SetDelay(0.25f));
            case "looping tween":
                // Four passes of a quarter second make up the second.
                return Completion(cell.To(1f, 0.25f).SetLoops(4, LoopKind.Yoyo));
            case "sequence":
                TweenSequence sequence = Tweens.Sequence().Append(cell.To(1f, 0.5f)).Append(cell.To(0f, 0.5f));
                return () => sequence.IsComplete;
            case "sequence part":
                // The interval is appended after the inserted part, so the sequence lasts two
                // seconds and the flag tells of the part's own end.
                Tweens.Sequence().Insert(0f, cell.To(1f, 1f).OnComplete(() => flag = true)).AppendInterval(1f);
                return () => flag;
            case "sequence callback":
                // The second interval keeps the callback away from the sequence's end, so it has
                // to fire on its own time.
                Tweens.Sequence().AppendInterval(1f).AppendCallback(() => flag = true).AppendInterval(1f);
                return () => flag;
            case "chained stages":
                // The second tween is created only when the first completes, so a frame lost in
                // the handover would show. Half a second is a whole number of frames at each rate:
                // 25, 30 and 72.
                cell.To(1f, 0.5f).OnComplete(() => cell.To(0f, 0.5f).OnComplete(() => flag = true));
                return () => flag;
            case "routine wait":
                host.StartRoutine(host.After(Wait.Seconds(1f)));
                return () => host.Rang;
            case "routine real wait":
                host.StartRoutine(host.After(Wait.RealSeconds(1f)));
                return () => host.Rang;
            case "scheduled call":
                host.Schedule(nameof(Host.Ring), 1f);
                return () => host.Rang;
            case "delayed destroy":
                Component.Destroy(host.SceneObject, 1f);
                return () => host.IsDestroyed;
            default:
                // A name in Kinds without a case fails here instead of passing unnoticed.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static Func<bool> Completion(Tween tween) => () => tween.IsComplete;

    private sealed class Host : Component
    {
        public bool Rang { get; private set; }

        public void Ring() => Rang = true;

        /// <summary>
        /// Takes the wait as a parameter, so scaled and real waits run through the same routine.
        /// </summary>
        public IEnumerator After(object wait)
        {
            yield return wait;
            Ring();
        }
    }
}
