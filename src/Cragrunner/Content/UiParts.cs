using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The game's own look on top of the platform's UI building blocks: its caption buttons.</summary>
internal static class UiParts
{
    /// <summary>A button with a caption, whose click calls an operation of a component by name (with an optional argument).</summary>
    internal static Button TextButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation, object? argument = null)
    {
        Image face = UiBuilder.Picture(name, parent, ArtKit.Button, Palette.ButtonFace, anchor, position, size);
        Button button = face.SceneObject.AddComponent<Button>();
        button.OnClick.Add(target, operation, argument);
        Text words = UiBuilder.Label("Caption", face.SceneObject, caption, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), size);
        words.FontSize = (int)MathF.Min(34f, size.Y * 0.5f);
        words.Colour = Palette.Ink;
        words.Bold = true;
        return button;
    }
}
