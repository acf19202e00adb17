using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The live particles of one effect in arrays made once, at the effect's capacity: emitting and ageing never allocate.
/// When the pool is full, new particles are dropped until old ones die.
/// </summary>
internal sealed class ParticlePool
{
    internal ParticlePool(int capacity)
    {
        Position = new Vector2[capacity];
        Velocity = new Vector2[capacity];
        Age = new float[capacity];
        Life = new float[capacity];
    }

    internal Vector2[] Position { get; }

    internal Vector2[] Velocity { get; }

    internal float[] Age { get; }

    internal float[] Life { get; }

    internal int Count { get; private set; }

    internal int Capacity => Life.Length;

    internal bool Emit(Vector2 position, Vector2 velocity, float life)
    {
        if (Count == Capacity)
        {
            return false;
        }

        Position[Count] = position;
        Velocity[Count] = velocity;
        Age[Count] = 0f;
        Life[Count] = life;
        Count++;
        return true;
    }

    /// <summary>Ages and moves every particle; gravity pulls down (world y), dead ones go.</summary>
    internal void Step(float seconds, float gravity)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            Age[i] += seconds;
            if (Age[i] >= Life[i])
            {
                RemoveAt(i);
                continue;
            }

            Velocity[i].Y -= gravity * seconds;
            Position[i] += Velocity[i] * seconds;
        }
    }

    internal void Clear() => Count = 0;

    private void RemoveAt(int i)
    {
        int last = Count - 1;
        Position[i] = Position[last];
        Velocity[i] = Velocity[last];
        Age[i] = Age[last];
        Life[i] = Life[last];
        Count = last;
    }
}
