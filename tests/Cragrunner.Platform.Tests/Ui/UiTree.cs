using System.Numerics;

namespace Cragrunner.Platform.Tests.Ui;

/// <summary>Builds small UI trees in canvas units for the UI tests.</summary>
internal static class UiTree
{
    /// <summary>A live canvas at the top of the scene.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var root = new SceneObject(name, ui: true);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        Scenes.Add(root);
        return canvas;
    }

    /// <summary>A rectangle anchored at one point of its parent, its pivot there too unless given.</summary>
    public static UiRect Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, ui: true);
        UiRect rect = o.Rect!;
        rect.AnchorAt(anchor);
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        o.SetParent(parent, keepWorldPose: false);
        return rect;
    }

    public static UiRect Box(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Box(parent.SceneObject, name, anchor, position, size, pivot);

    public static UiRect Stretched(SceneObject parent, string name, Vector2 inset = default)
    {
        var o = new SceneObject(name, ui: true);
        o.Rect!.Stretch();
        o.Rect.SizeDelta = -2f * inset;
        o.SetParent(parent, keepWorldPose: false);
        return o.Rect;
    }

    public static T With<T>(this UiRect rect)
        where T : Component, new() => rect.SceneObject.AddComponent<T>();

    /// <summary>Asserts two screen points match to a hundredth of a pixel.</summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
