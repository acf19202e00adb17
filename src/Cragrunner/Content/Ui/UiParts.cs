using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The game's own parts on top of the platform's UI building blocks, in its palette and text styles: caption and
/// icon buttons, toggles, stat bars, the coin balance and titled panels. Each button calls one operation by name.
/// </summary>
internal static class UiParts
{
    internal static readonly Vector2 ButtonSize = new(290f, 54f);

    /// <summary>A button with a caption, whose click calls an operation of a component by name (with an optional argument).</summary>
    internal static Button TextButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation, object? argument = null)
    {
        Button button = CaptionButton(name, parent, caption, anchor, position, size);
        button.OnClick.Add(target, operation, argument);
        return button;
    }

    /// <summary>A button with a caption and no click entry yet, for a component on it that binds its own click.</summary>
    internal static Button CaptionButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image face = UiBuilder.Picture(name, parent, ArtKit.Button, Palette.ButtonFace, anchor, position, size);
        Button button = face.SceneObject.AddComponent<Button>();
        Text words = UiBuilder.Label("Caption", face.SceneObject, caption, Anchors.Centre, new Vector2(0f, 4f), size - new Vector2(32f, 10f));
        TextStyles.ButtonLabel.Apply(words).FontSize = MathF.Min(TextStyles.ButtonLabel.FontSize, size.Y * 0.5f);
        return button;
    }

    /// <summary>A round button showing one of the art kit's icons.</summary>
    internal static Button IconButton(string name, SceneObject parent, string icon, Vector2 anchor, Vector2 position, float size, Component target, string operation)
    {
        Image face = UiBuilder.Picture(name, parent, ArtKit.Circle, Palette.ButtonFace, anchor, position, new Vector2(size, size));
        Button button = face.SceneObject.AddComponent<Button>();
        button.OnClick.Add(target, operation);
        UiBuilder.Picture("Icon", face.SceneObject, icon, Palette.Ink, Anchors.Centre, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f)).RaycastTarget = false;
        return button;
    }

    /// <summary>A caption button with a switch at its right end that shows whether the setting is on.</summary>
    internal static ToggleSwitch Toggle(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation)
    {
        Button button = TextButton(name, parent, caption, anchor, position, size, target, operation);
        SceneObject face = button.SceneObject;
        UiRect words = face.FindChild("Caption")!.Rect!;
        words.AnchoredPosition = new Vector2(-40f, 4f);
        words.SizeDelta -= new Vector2(80f, 0f);
        ToggleSwitch toggle = face.AddComponent<ToggleSwitch>();
        toggle.Track = UiBuilder.Picture("Track", face, ArtKit.Bar, Palette.BarBack, Anchors.MiddleRight, new Vector2(-18f, 2f), new Vector2(72f, 30f));
        toggle.Track.RaycastTarget = false;
        toggle.OnColour = Palette.BarFill;
        toggle.OffColour = Palette.BarBack;
        Image knob = UiBuilder.Picture("Knob", toggle.Track.SceneObject, ArtKit.Circle, Palette.Ink, Anchors.Centre, Vector2.Zero, new Vector2(26f, 26f));
        knob.RaycastTarget = false;
        toggle.Knob = knob.SceneObject.Rect;
        return toggle;
    }

    /// <summary>A named bar (a vehicle's speed, a volume): its caption on the left and a track filled from 0 to 1.</summary>
    internal static Image StatBar(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        SceneObject row = UiBuilder.Node(name, parent, anchor, position, size);
        float captionWidth = size.X * 0.35f;
        TextStyles.Body.Apply(UiBuilder.Label("Caption", row, caption, Anchors.MiddleLeft, Vector2.Zero, new Vector2(captionWidth, size.Y)));
        Vector2 barSize = new(size.X - captionWidth - 10f, MathF.Min(24f, size.Y));
        UiBuilder.Picture("Track", row, ArtKit.Bar, Palette.BarBack, Anchors.MiddleRight, Vector2.Zero, barSize).RaycastTarget = false;
        Image fill = UiBuilder.Picture("Fill", row, ArtKit.Bar, Palette.BarFill, Anchors.MiddleRight, Vector2.Zero, barSize);
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>The player's coins: a number label with the coin to its left; the label is returned for the number.</summary>
    internal static Text CoinBalance(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Text amount = TextStyles.Number.Apply(UiBuilder.Label(name, parent, string.Empty, anchor, position, size));
        float coin = size.Y * 0.9f;
        UiBuilder.Picture("CoinIcon", amount.SceneObject, GameArt.Coin, Palette.Ink, Anchors.MiddleLeft, new Vector2(-coin - 8f, 0f), new Vector2(coin, coin)).RaycastTarget = false;
        return amount;
    }

    /// <summary>A card with a heading along its top; its contents are placed from its centre.</summary>
    internal static SceneObject TitledPanel(string name, SceneObject? parent, string title, Colour colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image face = UiBuilder.Picture(name, parent, ArtKit.Panel, colour, anchor, position, size);
        TextStyles.Heading.Apply(UiBuilder.Label("Heading", face.SceneObject, title, Anchors.TopCentre, new Vector2(0f, -14f), new Vector2(size.X - 40f, 48f)));
        return face.SceneObject;
    }
}
