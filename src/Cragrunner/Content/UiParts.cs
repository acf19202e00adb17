using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Small helpers the screen builders share to make UI objects in canvas units (1280×720 reference).</summary>
internal static class UiParts
{
    internal static SceneObject Node(string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, ui: true);
        UiRect rect = node.Rect!;
        rect.AnchorAt(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }

    /// <summary>A UI object that covers its whole parent.</summary>
    internal static SceneObject FullScreen(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name, ui: true);
        node.Rect!.Stretch();
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }

    internal static Image Picture(string name, SceneObject parent, string sprite, Colour colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        return image;
    }

    internal static Text Label(string name, SceneObject parent, string words, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Text text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = words;
        return text;
    }
}
