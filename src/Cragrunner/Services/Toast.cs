using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Short notes near the top or bottom edge ("AD Not Available", "Level Locked!"): each request makes its own copy of
/// the "Message" template, destroyed after its lifetime in real time, so toasts shown over paused menus still go.
/// </summary>
public static class Toast
{
    public const string TemplatePath = "Message";

    public enum Position
    {
        top = 0,
        bottom = 1,
    }

    public enum Time
    {
        threeSecond = 0,
        twoSecond = 1,
        oneSecond = 2,
        halfSecond = 3,
    }

    public static void ShowMessage(string msg, Position position, Time time)
    {
        SceneObject? template = Assets.Load(TemplatePath);
        if (template is null || template.ChildCount == 0)
        {
            Log.Error($"the toast template '{TemplatePath}' is missing or has no panel; \"{msg}\" is not shown");
            return;
        }

        SceneObject panel = template.GetChild(0);
        Text? label = panel.ChildCount > 0 && panel.GetChild(0).ChildCount > 0
            ? panel.GetChild(0).GetChild(0).GetComponent<Text>()
            : null;
        if (label is null || panel.Rect is null)
        {
            Log.Error($"the toast template '{TemplatePath}' has no label on its panel's first grandchild; \"{msg}\" is not shown");
            return;
        }

        label.Value = msg;
        SetPosition(panel.Rect, position);
        SceneObject clone = Component.Instantiate(template);
        RemoveClone(clone, time);
    }

    public static void SetPosition(UiRect rect, Position position)
    {
        Vector2 anchor = position == Position.top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position == Position.top ? new Vector2(0.5f, -100f) : new Vector2(0.5f, 100f);
    }

    public static void RemoveClone(SceneObject clone, Time time) =>
        Component.DestroyAfterRealTime(clone, Lifetime(time));

    /// <summary>Seconds a toast stays; an unknown length counts as three seconds.</summary>
    public static float Lifetime(Time time) => time switch
    {
        Time.twoSecond => 2f,
        Time.oneSecond => 1f,
        Time.halfSecond => 0.5f,
        _ => 3f,
    };
}
