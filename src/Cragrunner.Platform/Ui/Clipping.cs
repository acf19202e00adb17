namespace Cragrunner.Platform;

/// <summary>Cuts the drawing and the pointer of everything below this UI object to its rectangle on the screen.</summary>
public sealed class Clipping : Component
{
}
