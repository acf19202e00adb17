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

    /// <summary>The top of a screen: a canvas over the whole window, drawn above canvases of lower order.</summary>
    internal static SceneObject Screen(string name, int sortOrder)
    {
        SceneObject screen = FullScreen(name);
        screen.AddComponent<Canvas>().SortOrder = sortOrder;
        return screen;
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

    /// <summary>A button with a caption, whose click calls an operation of a component by name.</summary>
    internal static Button TextButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation)
    {
        Image face = Picture(name, parent, ArtKit.Button, Palette.ButtonFace, anchor, position, size);
        Button button = face.SceneObject.AddComponent<Button>();
        button.OnClick.Add(target, operation);
        Text words = Label("Caption", face.SceneObject, caption, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), size);
        words.FontSize = (int)MathF.Min(34f, size.Y * 0.5f);
        words.Colour = Palette.Ink;
        words.Bold = true;
        return button;
    }

    internal static Text Label(string name, SceneObject parent, string words, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Text text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = words;
        return text;
    }
}
