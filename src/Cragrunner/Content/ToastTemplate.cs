using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Message": one toast on a canvas of its own. The panel is the first child (the part that is placed), and the label
/// sits on the panel's first child's first child, where the toast writes its words.
/// </summary>
internal static class ToastTemplate
{
    internal static SceneObject Build()
    {
        var root = new SceneObject("Message", ui: true);
        root.Rect!.Stretch();
        root.AddComponent<Canvas>().SortOrder = ScreenOrder.Toast;

        SceneObject panel = UiBuilder.Node("Panel", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 100f), new Vector2(720f, 84f));
        panel.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        Image back = panel.AddComponent<Image>();
        back.Sprite = "panel";
        back.Colour = Palette.ToastBack;
        back.RaycastTarget = false;

        SceneObject box = UiBuilder.Stretched("Box", panel);
        Text label = UiBuilder.Label("Label", box, string.Empty, LoadingBarParts.Centre, Vector2.Zero, new Vector2(680f, 64f));
        label.FontSize = 34;
        label.Colour = Palette.Ink;
        return root;
    }
}
