using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Moves the level selection's row for the player: it opens on the current level, follows the keyboard or gamepad
/// focus along the levels so the next one is always in view to step onto, pages left and right for the mouse, and
/// takes Escape or pad B as the back button.
/// </summary>
public class LevelSelectionScroller : Component
{
    public LevelSelection? Selection;

    /// <summary>Gives the current level's button the first focus.</summary>
    public FirstFocus? Focus;

    /// <summary>Canvas units from one level to the next.</summary>
    public float Pitch = 220f;

    /// <summary>Canvas units at each end of the window kept clear beyond the focus's neighbours.</summary>
    public float EndClearance = 60f;

    /// <summary>Levels one page button moves the row by.</summary>
    public int LevelsPerPage = 3;

    private Button? followed;

    public void PageLeft() => Scroll(Pitch * LevelsPerPage);

    public void PageRight() => Scroll(-Pitch * LevelsPerPage);

    protected override void BeforeFirstFrame()
    {
        if (Selection?.ButtonOf(Constants.CurrentLevel) is not { } button || button.Parent?.Rect is not { } group)
        {
            return;
        }

        Selection.SnapTo(group);
        Scroll(0f);
        if (Focus is not null)
        {
            Focus.Main = button.GetComponent<Button>();
        }
    }

    protected override void EveryFrame()
    {
        if (PlayerInput.WasKeyPressed(Key.Escape) || PlayerInput.WasGamepadButtonPressed(GamepadButton.B))
        {
            Selection?.BackButton();
            return;
        }

        // Only a focus that has moved is followed, so paging or dragging the row away from it is left alone.
        Button? focused = UiEvents.Focused;
        if (focused == followed)
        {
            return;
        }

        followed = focused;
        if (focused is not null && Selection?.scroll is { Content: { } content } && focused.SceneObject.Parent?.Parent == content.SceneObject)
        {
            KeepInView(focused.SceneObject.Parent!.Rect!, content);
        }
    }

    /// <summary>Scrolls just enough that the focused level and its neighbours on both sides are inside the window.</summary>
    private void KeepInView(UiRect group, UiRect content)
    {
        if (content.SceneObject.Parent?.Rect is not { } window)
        {
            return;
        }

        UiPlacement view = UiLayout.Place(window);
        float x = view.ScreenToLocal(Vector2.Transform(Vector2.Zero, UiLayout.Place(group).ToScreen)).X;
        float reach = MathF.Min(Pitch + EndClearance, view.Local.Width / 2f);
        float left = view.Local.X + reach;
        float right = view.Local.X + view.Local.Width - reach;
        if (x < left)
        {
            Scroll(left - x);
        }
        else if (x > right)
        {
            Scroll(right - x);
        }
    }

    private void Scroll(float units) => Selection?.scroll?.ScrollBy(units);
}
