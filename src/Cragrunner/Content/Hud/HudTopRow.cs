using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The HUD's top row: the score at the top left, the clock with its draining bar at the top centre and the pause
/// button at the top right. All of it stays within the top 110 canvas units, far above the driving buttons; the pause
/// button shares the corner with the banner, which shows only while an in-level menu has hidden the HUD.
/// </summary>
internal static class HudTopRow
{
    internal const string LowTimeMessagePath = "Prefabs/LowTimeMessage";
    internal const string PauseMenuPath = "Menu/PauseMenu";

    private const float Edge = 30f;
    private const float PauseSize = 84f;

    private static readonly Vector2 ScoreSize = new(220f, 64f);
    private static readonly Vector2 ClockSize = new(280f, 96f);
    private static readonly Vector2 BarSize = new(236f, 14f);

    internal static void Build(SceneObject hud, SceneObject canvas)
    {
        HudMenuHandler handler = hud.AddComponent<HudMenuHandler>();
        handler.PauseMenu = new TemplateRef(PauseMenuPath);
        handler.ScoreText = Score(canvas);

        Timer timer = hud.AddComponent<Timer>();
        timer.lowTimeMessage = new TemplateRef(LowTimeMessagePath);
        SceneObject clock = UiBuilder.Picture("TimerPanel", canvas, ArtKit.Panel, Palette.Shade, Anchors.TopCentre, new Vector2(0f, -14f), ClockSize).SceneObject;
        Text label = TextStyles.Number.Apply(UiBuilder.Label("TimerLabel", clock, "--:--:--", Anchors.TopCentre, new Vector2(0f, -8f), new Vector2(ClockSize.X - 30f, 52f)));
        label.Alignment = TextAlign.MiddleCentre;
        timer.timerLabel = label.SceneObject;
        Vector2 barAt = new(0f, 16f);
        UiBuilder.Picture("TimerTrack", clock, ArtKit.Bar, Palette.BarBack, Anchors.BottomCentre, barAt, BarSize).RaycastTarget = false;
        Image bar = UiBuilder.Picture("TimerBar", clock, ArtKit.Bar, Palette.BarFill, Anchors.BottomCentre, barAt, BarSize);
        bar.RaycastTarget = false;
        bar.FillAmount = 1f;
        timer.timerBar = bar;

        Button pause = UiParts.IconButton("PauseButton", canvas, ArtKit.Pause, Anchors.TopRight, new Vector2(-Edge, -18f), PauseSize, handler, nameof(HudMenuHandler.PauseGame));
        pause.Focusable = false;
    }

    /// <summary>The run's points on a dark pill, so they read over any sky.</summary>
    private static Text Score(SceneObject canvas)
    {
        SceneObject pill = UiBuilder.Picture("ScorePanel", canvas, ArtKit.Panel, Palette.Shade, Anchors.TopLeft, new Vector2(Edge, -18f), ScoreSize).SceneObject;
        Text score = TextStyles.Number.Apply(UiBuilder.Label("ScoreText", pill, "$0", Anchors.MiddleLeft, new Vector2(22f, 2f), ScoreSize - new Vector2(40f, 8f)));
        score.Colour = Palette.Gold;
        score.SceneObject.Tag = "ScoreText";
        return score;
    }
}
