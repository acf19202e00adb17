using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>One thing that presses UI buttons (the mouse, a finger, the focus key) and what it is doing.</summary>
internal sealed class PointerSlot
{
    internal const float DragThreshold = 10f;

    /// <summary>The finger's id; unused for the mouse and the focus key.</summary>
    internal int Id;

    internal bool InUse;

    internal Button? Button;

    /// <summary>The pointer was over the held button at the last look.</summary>
    internal bool Over;

    internal ScrollView? View;

    internal bool Dragging;

    internal Vector2 Start;

    internal Vector2 Last;

    /// <summary>The focus key's press lets go at the next frame.</summary>
    internal bool LetGoNextFrame;

    internal void Clear()
    {
        InUse = false;
        Button = null;
        Over = false;
        View = null;
        Dragging = false;
        LetGoNextFrame = false;
    }
}
