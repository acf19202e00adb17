using System.Numerics;

namespace Cragrunner.Platform.Tests.Physics;

/// <summary>Small pieces of a physics scene: boxes, balls and flat ground, built as the game builds them.</summary>
internal static class PhysicsParts
{
    /// <summary>One physics step per frame, so a test counts steps by frames.</summary>
    public const float StepFrame = 0.02f;

    public static SceneObject Box(string name, Vector2 at, Vector2 size, BodyKind kind = BodyKind.Dynamic, string tag = "Untagged")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<Body>().Kind = kind;
        o.AddComponent<BoxShape>().Size = size;
        return o;
    }

    /// <summary>A static strip 40 m wide whose top is at y = 0.</summary>
    public static SceneObject Ground(string tag = "ground")
    {
        var o = new SceneObject("Ground") { Tag = tag };
        o.AddComponent<ChainShape>().Points = [new Vector2(-20f, 0f), new Vector2(20f, 0f)];
        return o;
    }
}
