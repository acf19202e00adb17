using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

/// <summary>The first level with its HUD and parked vehicle, and pieces placed high above it where nothing else reaches.</summary>
internal static class SensorScene
{
    /// <summary>A point well clear of the level and the vehicle.</summary>
    internal static Vector2 Aloft => LevelGame.ChassisAt + new Vector2(0f, 60f);

    internal static T Add<T>(T piece)
        where T : notnull
    {
        Scenes.Add(piece as SceneObject ?? throw new ArgumentException("not an object", nameof(piece)));
        return piece;
    }

    /// <summary>A floating dynamic ball tagged as given, standing in for a part of the vehicle.</summary>
    internal static SceneObject Toucher(string tag, Vector2 at, float radius = 0.4f)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<Body>().IgnoreGravity = true;
        o.AddComponent<CircleShape>().Radius = radius;
        Scenes.Add(o);
        return o;
    }

    /// <summary>A still slab tagged as given: solid ground, or a trigger as the levels' water is.</summary>
    internal static SceneObject Slab(string tag, Vector2 at, bool trigger)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        BoxShape box = o.AddComponent<BoxShape>();
        (box.Size, box.IsTrigger) = (new Vector2(8f, 1f), trigger);
        Scenes.Add(o);
        return o;
    }

    internal static int Effects(string name) =>
        SceneObject.FindAll<ParticleEffect>().Count(p => p.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));
}
