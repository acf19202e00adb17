using System.Numerics;
using System.Runtime.InteropServices;

namespace Cragrunner.Platform;

/// <summary>
/// Places every UI object on the screen. <see cref="Refresh"/> runs at the start of each frame (before input) and at
/// its end (before drawing), and the game may call it after moving rectangles; <see cref="Place"/> answers from that
/// pass, placing an object the pass did not reach (an inactive one) on demand.
/// A top-level UI object without a <see cref="Canvas"/> is laid out against the screen by its own anchors.
/// </summary>
public static class UiLayout
{
    private static readonly List<SceneObject> Drawn = new();
    private static readonly List<CanvasRoot> Roots = new();
    private static int pass = 1;

    /// <summary>The active UI objects in the order they are drawn: canvases by sort order, then each tree depth first,
    /// a later sibling over an earlier one. The pointer is tested in the reverse order.</summary>
    public static ReadOnlySpan<SceneObject> DrawOrder => CollectionsMarshal.AsSpan(Drawn);

    /// <summary>Where a UI rectangle is on the screen, as of the last refresh.</summary>
    public static UiPlacement Place(UiRect rect)
    {
        if (rect.PlacedIn == pass)
        {
            return rect.Placement;
        }

        SceneObject o = rect.SceneObject;
        UiPlacement placement = o.Parent is { Rect: UiRect parent } p
            ? UiGeometry.Child(rect, p, Place(parent), out _)
            : PlaceRoot(rect, CanvasOf(o));
        Store(rect, placement);
        return placement;
    }

    /// <summary>Recomputes every placement and the draw order.</summary>
    public static void Refresh()
    {
        pass++;
        Drawn.Clear();
        Roots.Clear();
        for (int i = 0; i < SceneGraph.Roots.Count; i++)
        {
            FindRoots(SceneGraph.Roots[i]);
        }

        SortRoots();
        for (int i = 0; i < Roots.Count; i++)
        {
            CanvasRoot root = Roots[i];
            UiPlacement placement = PlaceRoot(root.Rect, root.Canvas);
            Store(root.Rect, placement);
            bool positions = root.Canvas is not null;
            if (positions)
            {
                CanvasPose.Apply(root.Canvas!, root.Rect, placement);
            }

            Drawn.Add(root.Rect.SceneObject);
            LayChildren(root.Rect.SceneObject, placement, positions);
        }
    }

    internal static void Reset()
    {
        Drawn.Clear();
        Roots.Clear();
        pass++;
    }

    private static Canvas? CanvasOf(SceneObject o) => o.GetComponent<Canvas>() is { IsEnabled: true } canvas ? canvas : null;

    private static UiPlacement PlaceRoot(UiRect rect, Canvas? canvas) =>
        canvas is not null ? UiGeometry.FillScreen(rect) : UiGeometry.Child(rect, rect.SceneObject, UiGeometry.ScreenParent(), out _);

    private static void LayChildren(SceneObject parent, in UiPlacement parentPlacement, bool positions)
    {
        List<SceneObject> children = parent.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (!child.ActiveInHierarchy || child.Rect is not UiRect rect)
            {
                continue;
            }

            UiPlacement placement = UiGeometry.Child(rect, parent, parentPlacement, out Vector2 pivot);
            Store(rect, placement);
            if (positions)
            {
                rect.LocalPosition = new Vector3(pivot, rect.LocalPosition.Z);
            }

            Drawn.Add(child);
            LayChildren(child, placement, positions);
        }
    }

    private static void FindRoots(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.Rect is UiRect rect)
        {
            Roots.Add(new CanvasRoot(rect, CanvasOf(o)));
            return;
        }

        for (int i = 0; i < o.ChildList.Count; i++)
        {
            FindRoots(o.ChildList[i]);
        }
    }

    /// <summary>A stable insertion sort by sort order: canvases of equal order keep the hierarchy's order.</summary>
    private static void SortRoots()
    {
        for (int i = 1; i < Roots.Count; i++)
        {
            CanvasRoot moving = Roots[i];
            int j = i - 1;
            while (j >= 0 && Roots[j].SortOrder > moving.SortOrder)
            {
                Roots[j + 1] = Roots[j];
                j--;
            }

            Roots[j + 1] = moving;
        }
    }

    private static void Store(UiRect rect, in UiPlacement placement)
    {
        rect.Placement = placement;
        rect.PlacedIn = pass;
    }

    private readonly record struct CanvasRoot(UiRect Rect, Canvas? Canvas)
    {
        public int SortOrder => Canvas?.SortOrder ?? 0;
    }
}
