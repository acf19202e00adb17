namespace Cragrunner.Platform;

/// <summary>Which pairs of 3D triggers overlap, step to step; a pair that starts to overlap is told once.</summary>
internal sealed class Trigger3DOverlaps
{
    private HashSet<long> now = new();
    private HashSet<long> before = new();
    private readonly List<(Trigger3D A, Trigger3D B)> begun = new();
    private int nextId = 1;

    internal void Check(List<Trigger3D> triggers)
    {
        foreach (Trigger3D t in triggers)
        {
            if (t.Id == 0)
            {
                t.Id = nextId++;
            }

            t.Measure();
        }

        (now, before) = (before, now);
        now.Clear();
        begun.Clear();

        // Every pair is judged before any hook runs, so a hook that switches a trigger on or off cannot make the walk
        // skip a pair (which would then begin again next step) or meet one not yet measured.
        for (int i = 0; i < triggers.Count; i++)
        {
            for (int j = i + 1; j < triggers.Count; j++)
            {
                Trigger3D a = triggers[i];
                Trigger3D b = triggers[j];
                if (a.SceneObject == b.SceneObject || !a.Overlaps(b))
                {
                    continue;
                }

                long key = ((long)Math.Min(a.Id, b.Id) << 32) | (uint)Math.Max(a.Id, b.Id);
                if (now.Add(key) && !before.Contains(key))
                {
                    begun.Add((a, b));
                }
            }
        }

        foreach ((Trigger3D a, Trigger3D b) in begun)
        {
            ContactHooks.Trigger3DBegan(a.SceneObject, b.SceneObject);
            ContactHooks.Trigger3DBegan(b.SceneObject, a.SceneObject);
        }
    }
}
