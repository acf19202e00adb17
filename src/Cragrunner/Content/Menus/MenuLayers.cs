namespace Cragrunner;

/// <summary>Which of the menu scene's canvases draw over which: the backdrop, the screens, the coin store, dialogs.</summary>
internal static class MenuLayers
{
    internal const int Backdrop = ScreenOrder.Menu - 1;
    internal const int Screen = ScreenOrder.Menu;
    internal const int Store = ScreenOrder.Menu + 5;
    internal const int Dialog = ScreenOrder.Menu + 30;
}
