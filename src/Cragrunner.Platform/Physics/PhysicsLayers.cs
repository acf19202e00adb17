using nkast.Aether.Physics2D.Dynamics;

namespace Cragrunner.Platform;

/// <summary>
/// The physics layers by name (an object's <see cref="SceneObject.Layer"/>) and which pairs of them collide. Every pair
/// collides until switched off; a layer named for the first time is registered then. At most 32 layers.
/// </summary>
public static class PhysicsLayers
{
    public const int MaxLayers = 32;

    private static readonly List<string> Names = new();
    private static readonly uint[] Masks = new uint[MaxLayers];

    static PhysicsLayers() => Reset();

    public static IReadOnlyList<string> All => Names;

    /// <summary>The layer's number, registering the name if it is new.</summary>
    public static int IndexOf(string name)
    {
        int index = Names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        if (Names.Count == MaxLayers)
        {
            Log.Error($"physics layer '{name}' cannot be added: all {MaxLayers} layers are taken; it collides as \"Default\"");
            return 0;
        }

        Names.Add(name);
        return Names.Count - 1;
    }

    public static bool Collide(string a, string b) => (Masks[IndexOf(a)] & (1u << IndexOf(b))) != 0;

    /// <summary>Switches contacts between two layers on or off; shapes already in the world follow at once.</summary>
    public static void SetCollision(string a, string b, bool collide)
    {
        int ia = IndexOf(a);
        int ib = IndexOf(b);
        Masks[ia] = collide ? Masks[ia] | (1u << ib) : Masks[ia] & ~(1u << ib);
        Masks[ib] = collide ? Masks[ib] | (1u << ia) : Masks[ib] & ~(1u << ia);
        PhysicsWorld.Current?.RefilterAll();
    }

    internal static void Apply(Fixture fixture, string layer)
    {
        int index = IndexOf(layer);
        fixture.CollisionCategories = (Category)(1u << index);
        fixture.CollidesWith = (Category)Masks[index];
    }

    internal static void Reset()
    {
        Names.Clear();
        Names.Add("Default");
        Array.Fill(Masks, uint.MaxValue);
    }
}
