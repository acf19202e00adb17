/*
 * Builds scenes for drawing tests straight from code, with no content files of its own. Register
 * ties a build action to a scene index, and such an action can call the other helpers. Canvas and
 * World add their objects to Scenes themselves, while Picture and Label hang theirs under a parent
 * the caller passes in, so a canvas has to be made first.
 */
using System.Numerics;
using Cragrunner.Platform;
using Image = Cragrunner.Platform.Image;

namespace Cragrunner.Desktop.Tests;

/// <summary>Small screens and worlds built in code for the drawing tests.</summary>
internal static class TestScreens
{
    internal static void Register(int index, Action build) => Scenes.Register(index, new Builder($"test screen {index}", build));

    internal static SceneObject Canvas(string name)
    {
        var root = new SceneObject(name, ui: true);
        root.AddComponent<Canvas>();
        root.Rect!.Stretch();
        Scenes.Add(root);
        return root;
    }

    /// <summary>
    /// A null sprite leaves the image without one, and the object is then named "Plain".
    /// </summary>
    internal static Image Picture(SceneObject parent, string? sprite, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(sprite ?? "Plain", ui: true);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        o.SetParent(parent, keepWorldPose: false);
        Image image = o.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    internal static Text Label(SceneObject parent, string words, float size, Vector2 position)
    {
        var o = new SceneObject("Label", ui: true);
        o.Rect!.AnchoredPosition = position;
        // The box is 900 wide and one and a half times the font size high: size 40 gives 60.
        o.Rect.SizeDelta = new Vector2(900f, size * 1.5f);
        o.SetParent(parent, keepWorldPose: false);
        Text text = o.AddComponent<Text>();
        text.Value = words;
        text.FontSize = size;
        return text;
    }

    /// <summary>A camera over a stretch of ground, with the given sprites standing on it.</summary>
    internal static TerrainStrip World(params string[] sprites)
    {
        // The tag marks this camera as the main one.
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().Background = Colour.FromHex("#4A90D9");
        Scenes.Add(eye);
        var ground = new SceneObject("Ground");
        TerrainStrip strip = ground.AddComponent<TerrainStrip>();
        var surface = new Vector2[40];
        for (int i = 0; i < surface.Length; i++)
        {
            // Forty points half a unit apart run from x = -10 to 9.5, with heights between -3 and
            // -1.
            float x = -10f + (i * 0.5f);
            surface[i] = new Vector2(x, -2f + MathF.Sin(x));
        }

        strip.Points = surface;
        Scenes.Add(ground);
        for (int i = 0; i < sprites.Length; i++)
        {
            var o = new SceneObject(sprites[i]);
            // Sprites stand 1.5 apart from x = -6, all at height 1. Eleven fit over the ground,
            // the last at x = 9; a twelfth would be at 10.5, past its end.
            o.Transform.LocalPosition = new Vector3(-6f + (i * 1.5f), 1f, 0f);
            SpriteRenderer sprite = o.AddComponent<SpriteRenderer>();
            sprite.Sprite = sprites[i];
            Scenes.Add(o);
        }

        return strip;
    }

    /// <summary>
    /// Adapts a plain action to the interface that Scenes.Register takes.
    /// </summary>
    private sealed class Builder(string name, Action build) : ISceneBuilder
    {
        public string Name => name;

        public void Build() => build();
    }
}
