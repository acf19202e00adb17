using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Keeps each sign's words over its sign: labels on a screen canvas placed where the point above the sign shows through
/// the level's camera, each shown only while all of it is on the screen.
/// </summary>
public class DrivingSignLabels : Component
{
    public Vector2[] Boards = [];

    public UiRect[] Labels = [];

    protected override void BeforeFirstFrame() => Follow();

    protected override void EveryFrame() => Follow();

    private void Follow()
    {
        if (Camera.Main is not { } view)
        {
            return;
        }

        float scale = Canvas.Scale;
        for (int i = 0; i < Labels.Length && i < Boards.Length; i++)
        {
            Vector2 at = view.WorldToScreen(new Vector3(Boards[i], 0f));
            Vector2 half = Labels[i].SizeDelta * scale / 2f;
            bool seen = at.X - half.X >= 0f && at.X + half.X <= Screen.Width && at.Y - half.Y >= 0f && at.Y + half.Y <= Screen.Height;
            if (Labels[i].SceneObject.ActiveSelf != seen)
            {
                Labels[i].SceneObject.SetActive(seen);
            }

            Labels[i].AnchoredPosition = new Vector2(at.X, Screen.Height - at.Y) / scale;
        }
    }
}
