/*
 * Holds shared text styles that UI builders apply to a label as they make it, often overriding
 * single properties such as alignment or colour afterwards.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The game's label looks, one per kind of words, so every screen's text matches.</summary>
internal static class TextStyles
{
    internal static readonly TextStyle Title = new(56f, true, Palette.Ink, MinFontSize: 32f);
    internal static readonly TextStyle Heading = new(34f, true, Palette.Ink, MinFontSize: 22f);
    internal static readonly TextStyle Body = new(28f, true, Palette.Ink, TextAlign.MiddleLeft, MinFontSize: 18f);
    internal static readonly TextStyle Caption = new(20f, false, Palette.SoftInk, TextAlign.MiddleLeft, MinFontSize: 14f);
    /// <summary>
    /// UiParts.TextButton caps this size at half the button's height, so a button 50 high gets 25.
    /// </summary>
    internal static readonly TextStyle ButtonLabel = new(30f, true, Palette.Ink, MinFontSize: 16f);
    internal static readonly TextStyle Number = new(44f, true, Palette.Ink, TextAlign.MiddleLeft, TextFit.Shrink, 24f);
}
