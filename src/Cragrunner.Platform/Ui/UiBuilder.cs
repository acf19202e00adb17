using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Short ways to build UI objects in canvas units (1280×720 reference): a rectangle placed at one anchor point with
/// its pivot there too, one stretched over its parent, a screen canvas, a picture and a label.
/// </summary>
public static class UiBuilder
{
    /// <summary>A rectangle anchored, and pivoted, at one point of its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, ui: true);
        UiRect rect = node.Rect!;
        rect.AnchorAt(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }

    /// <summary>A rectangle that covers its whole parent.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name, ui: true);
        node.Rect!.Stretch();
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }

    /// <summary>The top of a screen: a screen canvas over the whole window, drawn above canvases of lower order.</summary>
    public static SceneObject Screen(string name, int sortOrder)
    {
        SceneObject screen = Stretched(name);
        screen.AddComponent<Canvas>().SortOrder = sortOrder;
        return screen;
    }

    public static Image Picture(string name, SceneObject? parent, string? sprite, Colour colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        return image;
    }

    public static Text Label(string name, SceneObject parent, string words, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Text text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = words;
        return text;
    }
}
