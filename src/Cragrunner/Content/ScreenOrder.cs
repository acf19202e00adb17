namespace Cragrunner;

/// <summary>Which canvases draw over which: screens under the loading screen, messages over everything.</summary>
internal static class ScreenOrder
{
    internal const int Menu = 0;
    internal const int Splash = 10;
    internal const int Loading = 50;
    internal const int Popup = 100;
    internal const int Toast = 200;
}
