using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop;

/// <summary>The pictures objects draw: each component's sprite name, and those of a screen's shown objects.</summary>
internal static class ShownPictures
{
    /// <summary>The picture a component draws, or null when it draws none from the catalogue.</summary>
    internal static string? Of(Component c) => c switch
    {
        Image { Sprite: { } name } => name,
        SpriteRenderer { Sprite: { } name } => name,
        ParticleEffect effect => effect.Sprite,
        ShapeRenderer { Shape: ShapeKind.Circle } => ArtKit.Circle,
        _ => null,
    };

    /// <summary>Adds the pictures of the shown objects under these roots (hidden ones left out) to <paramref name="names"/>.</summary>
    internal static void In(IReadOnlyList<SceneObject> roots, HashSet<string> names)
    {
        foreach (SceneObject root in roots)
        {
            Collect(root, names);
        }
    }

    private static void Collect(SceneObject o, HashSet<string> names)
    {
        if (o.IsDestroyed || !o.ActiveSelf)
        {
            return;
        }

        foreach (Component c in o.Components)
        {
            if (Of(c) is { } name)
            {
                names.Add(name);
            }
        }

        foreach (SceneObject child in o.Children)
        {
            Collect(child, names);
        }
    }
}
