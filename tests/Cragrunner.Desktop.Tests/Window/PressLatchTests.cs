namespace Cragrunner.Desktop.Tests;

public class PressLatchTests
{
    /// <summary>
    /// Frame by frame: how the button stands when the frame reads it ('d' down, '.' up), whether it was pressed since
    /// the frame before ('p' or '.'), and what the game must see held ('#') or up ('.').
    /// </summary>
    public static TheoryData<string, string, string, string> Frames => new()
    {
        { "a held press is seen as it stands", ".ddd.", ".p...", ".###." },
        { "a tap between two frames is held for one frame", "....", ".p..", ".#.." },
        { "two taps in a row are two presses", ".....", ".p.p.", ".#.#." },
        { "taps on consecutive frames get a frame up between them", ".....", ".pp..", ".#.#." },
        { "let go and tapped again while held shows up, then the tap", "dd...", "p.p..", "##.#." },
        { "a press seen held ignores the count beside it", ".dd.", ".pp.", ".##." },
        { "nothing pressed stays up", "...", "...", "..." },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void WhatTheGameSeesFrameByFrame(string what, string down, string pressed, string seen)
    {
        var latch = new PressLatch();
        var shown = new char[down.Length];
        for (int frame = 0; frame < down.Length; frame++)
        {
            shown[frame] = latch.Next(down[frame] == 'd', pressed[frame] == 'p') ? '#' : '.';
        }

        Assert.True(seen == new string(shown), $"{what}: expected {seen}, saw {new string(shown)}");
    }
}
