namespace Cragrunner.Platform;

/// <summary>What the window shows where no camera runs (start-up screens, menus of UI alone): the game sets its sky.</summary>
public static class NoCamera
{
    public static Colour Background { get; set; } = Colour.Black;

    internal static void Reset() => Background = Colour.Black;
}
