/*
 * Paints a level back to front on one CPU-side image, so the order of the steps in Save decides
 * what covers what: sky, water, ground, the other pieces, the two poles and last the scale band.
 * The level's positions are in metres with y upwards, and OverviewFrame.ToPixel turns them into
 * pixels with y downwards. Save owns the image and passes it by reference to each helper, since
 * the drawing functions work on it in place. Piece and Key take their colours from the same fields
 * and from KindColour, which keeps the key true to the picture.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Colour = Cragrunner.Platform.Colour;

namespace Cragrunner.LevelTool;

/// <summary>
/// Draws a level's overview with the window library's CPU-side image functions, which need no window or display:
/// the sky and ground in the theme's colours, water, each pickup and object as a simple shape in its kind's colour,
/// the start and the goal, and a scale in metres along the bottom with a key of the kinds the level holds.
/// </summary>
internal static class OverviewPicture
{
    private static readonly Color Coin = new(255, 210, 63, 255);
    private static readonly Color Star = new(255, 140, 0, 255);
    private static readonly Color Boost = new(0, 220, 255, 255);
    private static readonly Color Decoration = new(30, 110, 50, 200);
    private static readonly Color Outline = new(20, 20, 20, 255);
    private static readonly Color Band = new(34, 34, 40, 255);
    private static readonly Color Tick = new(230, 230, 230, 255);

    /// <summary>
    /// Sixteen colours, picked by index in KindColour, so reordering them recolours the kinds.
    /// </summary>
    private static readonly Color[] ObjectColours =
    [
        Hex(0x3CB44B), Hex(0x4363D8), Hex(0x911EB4), Hex(0xF032E6), Hex(0xBFEF45), Hex(0xFABED4), Hex(0x469990), Hex(0xDCBEFF),
        Hex(0x800000), Hex(0xAAFFC3), Hex(0x808000), Hex(0x000075), Hex(0xFFFFFF), Hex(0xA9A9A9), Hex(0xFFD8B1), Hex(0x5A3A8A),
    ];

    /// <summary>
    /// Returns what the export reports, so a file that could not be written comes back as false;
    /// the image is released either way.
    /// </summary>
    internal static bool Save(LevelLayout level, OverviewFrame frame, string file)
    {
        // The library says each file it saves; the command says so once, itself.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Image image = Raylib.GenImageColor(frame.Width, frame.Height, ToColor(level.Theme.SkyHorizon));
        try
        {
            Sky(ref image, level.Theme, frame);
            foreach (LevelPiece water in level.Pieces.Where(p => p.Kind == PieceKind.Water))
            {
                // A water piece's position is its top left corner: at (10, 2) with size (5, 3) it
                // fills from (10, -1) to (15, 2).
                Box(ref image, frame, water.Position - new Vector2(0f, water.Size.Y), water.Position + new Vector2(water.Size.X, 0f), ToColor(LevelTemplate.Water));
            }

            // Ground comes after water, so a run hides the water that lies behind it.
            foreach (LevelGround run in level.Ground)
            {
                Ground(ref image, frame, run, level.Theme);
            }

            // Water is already drawn and is left out here, because Piece would give it an object's
            // square.
            foreach (LevelPiece piece in level.Pieces.Where(p => p.Kind != PieceKind.Water))
            {
                Piece(ref image, frame, piece);
            }

            // The start's pole is stood on the ground under the start; where no run lies at that
            // x, the start's own height serves. The goal's position is used as it is.
            Pole(ref image, frame, level.Start.Position with { Y = GroundProbe.SurfaceAt(level.Ground, level.Start.Position.X) ?? level.Start.Position.Y }, new Color(40, 200, 70, 255), checkered: false);
            Pole(ref image, frame, level.Goal, Color.White, checkered: true);
            Scale(ref image, frame, level);
            return Raylib.ExportImage(image, file);
        }
        finally
        {
            // The pixels are native memory that the garbage collector does not free, so they are
            // released even when a drawing step throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The colour a kind of object is drawn in: the kinds in the order of their table take these in turn, none of
    /// them the pickups', the water's or the hurdles' colour, so each kind reads apart from the others.
    /// </summary>
    internal static Color KindColour(string kind)
    {
        // Names in the piece table are dropped before counting, so they use up no colour. The
        // index follows the table's order, and a kind inserted midway shifts the colours of those
        // after it.
        int index = LevelObjectKinds.All.Select(k => k.Name).Where(k => !PieceReader.Table.Any(p => p.Name == k)).ToList().IndexOf(kind);
        // A name not found gives -1, which is raised to 0 and takes the first colour; index 17
        // wraps round to the second.
        return ObjectColours[Math.Max(0, index) % ObjectColours.Length];
    }

    /// <summary>
    /// Channels are taken as 0 to 1 and rounded, not cut: 0.5 gives 127.5 and becomes 128.
    /// </summary>
    internal static Color ToColor(Colour c) =>
        new((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)MathF.Round(c.A * 255f));

    private static void Sky(ref Image image, LevelTheme theme, OverviewFrame frame)
    {
        Color top = ToColor(theme.SkyTop);
        Color horizon = ToColor(theme.SkyHorizon);
        // Strips four pixels high share one colour. The last may reach up to three rows into the
        // scale band, which Scale paints over later.
        for (int y = 0; y < frame.LevelBottom; y += 4)
        {
            float t = (float)y / frame.LevelBottom;
            // The bytes are subtracted as ints, so a channel can fall as well as rise: from 200 to
            // 100 at t = 0.25 gives 175.
            var c = new Color((byte)(top.R + ((horizon.R - top.R) * t)), (byte)(top.G + ((horizon.G - top.G) * t)), (byte)(top.B + ((horizon.B - top.B) * t)), (byte)255);
            Raylib.ImageDrawRectangle(ref image, 0, y, frame.Width, 4, c);
        }
    }

    /// <summary>A run column by column: its body from the surface down to its bottom, the grass band on top; a plank in wood.</summary>
    private static void Ground(ref Image image, OverviewFrame frame, LevelGround run, LevelTheme theme)
    {
        bool plank = run.Depth < 1f;
        Color body = ToColor(plank ? LevelTemplate.Plank : theme.Body);
        Color grass = ToColor(plank ? LevelTemplate.PlankTop : theme.Grass);
        // The grass is 0.35 m thick, or 40% of a thin run's depth, and at least 2 pixels: at 4
        // pixels a metre, 1.4 rounds to 1 and is raised to 2.
        int grassPixels = Math.Max(2, (int)MathF.Round(MathF.Min(0.35f, run.Depth * 0.4f) * frame.PixelsPerMetre));
        // A run deeper than the frame is cut off where the scale band starts.
        int bottom = Math.Min(frame.LevelBottom, (int)frame.ToPixel(new Vector2(0f, run.Bottom)).Y);
        // The probe gets this run alone, so another run above or below at the same x cannot answer
        // for it.
        LevelGround[] one = [run];
        for (int x = 0; x < frame.Width; x++)
        {
            // Each column is sampled at its pixel's centre; columns with no surface in this run
            // are skipped, which leaves gaps open.
            if (GroundProbe.SurfaceAt(one, frame.ToWorldX(x + 0.5f)) is not float surface)
            {
                continue;
            }

            int top = (int)MathF.Round(frame.ToPixel(new Vector2(0f, surface)).Y);
            // The height is at least the grass band's, so it stays positive even when the surface
            // lies at or under the cut-off bottom.
            Raylib.ImageDrawRectangle(ref image, x, top, 1, Math.Max(grassPixels, bottom - top), body);
            Raylib.ImageDrawRectangle(ref image, x, top, 1, grassPixels, grass);
        }
    }

    private static void Piece(ref Image image, OverviewFrame frame, LevelPiece piece)
    {
        Vector2 at = frame.ToPixel(piece.Position);
        // 0.45 m, but at least 3 pixels, so pickups stay visible: at 4 pixels a metre, 1.8 rounds
        // to 2 and is raised to 3.
        int r = Math.Max(3, (int)MathF.Round(0.45f * frame.PixelsPerMetre));
        switch (piece.Kind)
        {
            case PieceKind.Coin:
                Disc(ref image, at, r, Coin);
                break;
            case PieceKind.Star:
                Disc(ref image, at, r + 1, Star);
                break;
            case PieceKind.Boost:
                Disc(ref image, at, r + 1, Boost);
                break;
            case PieceKind.Hurdle:
                // A hurdle's position is the middle of its foot, so the box reaches half the width
                // to each side and the full height up.
                Box(ref image, frame, piece.Position - new Vector2(piece.Size.X / 2f, 0f), piece.Position + new Vector2(piece.Size.X / 2f, piece.Size.Y), ToColor(LevelTemplate.HurdleRed), minimum: 3);
                break;
            case PieceKind.Decoration:
                // The height is twice Size.X and the base two thirds of that: Size.X 1.5 at 4
                // pixels a metre gives 12 pixels high and 8 wide, standing on the position.
                float h = 2f * piece.Size.X * frame.PixelsPerMetre;
                Triangle(ref image, at + new Vector2(-h / 3f, 0f), at + new Vector2(h / 3f, 0f), at - new Vector2(0f, h), Decoration);
                break;
            default:
                int half = Math.Max(4, (int)MathF.Round(0.7f * frame.PixelsPerMetre));
                // The dark square is one pixel larger on each side and drawn first, which leaves a
                // rim round the coloured one.
                Raylib.ImageDrawRectangle(ref image, (int)at.X - half - 1, (int)at.Y - half - 1, (2 * half) + 2, (2 * half) + 2, Outline);
                Raylib.ImageDrawRectangle(ref image, (int)at.X - half, (int)at.Y - half, 2 * half, 2 * half, KindColour(piece.Object?.Kind ?? string.Empty));
                break;
        }
    }

    /// <summary>A pole standing on the ground with a flag: the start's green, the goal's chequered.</summary>
    private static void Pole(ref Image image, OverviewFrame frame, Vector2 foot, Color flag, bool checkered)
    {
        Vector2 at = frame.ToPixel(foot);
        // 6 m tall but at least 40 pixels; at 4 pixels a metre the minimum wins, and the flag's
        // size becomes 13.
        int height = Math.Max(40, (int)(6f * frame.PixelsPerMetre));
        int size = height / 3;
        Raylib.ImageDrawRectangle(ref image, (int)at.X - 2, (int)at.Y - height, 4, height, Outline);
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // On a chequered flag the squares with an odd row plus column are dark: the middle
                // one above, the outer two below.
                Color c = checkered && (row + column) % 2 == 1 ? Outline : flag;
                Raylib.ImageDrawRectangle(ref image, (int)at.X + 2 + (column * size / 2), (int)at.Y - height + (row * size / 2), size / 2, size / 2, c);
            }
        }
    }

    /// <summary>Ticks every 10 m, longer every 50 m, labelled every 100 m, and a key of the kinds placed.</summary>
    private static void Scale(ref Image image, OverviewFrame frame, LevelLayout level)
    {
        Raylib.ImageDrawRectangle(ref image, 0, frame.LevelBottom, frame.Width, OverviewFrame.ScaleBand, Band);
        // The first multiple of ten at or right of the left edge: -23 gives -20, and -6 gives 0.
        int first = (int)MathF.Ceiling(frame.Left / 10f) * 10;
        for (int metre = first; frame.ToPixel(new Vector2(metre, 0f)).X < frame.Width; metre += 10)
        {
            int x = (int)frame.ToPixel(new Vector2(metre, 0f)).X;
            // Metre 200 gets 14 pixels, 150 gets 9 and 160 gets 5.
            int length = metre % 100 == 0 ? 14 : metre % 50 == 0 ? 9 : 5;
            Raylib.ImageDrawRectangle(ref image, x, frame.LevelBottom, 1, length, Tick);
            // A label that would run off the picture's edge is left out.
            if (metre % 100 == 0 && x + 60 < frame.Width)
            {
                // At scale 2 a character takes 8 pixels, so "1000 m" ends 51 pixels after its
                // tick, within the 60 checked above. Starting 16 pixels down clears the longest
                // tick.
                PixelText.Draw(ref image, metre.ToString(CultureInfo.InvariantCulture) + " m", x + 3, frame.LevelBottom + 16, 2, Tick);
            }
        }

        int keyX = 8;
        foreach ((string name, Color colour) in Key(level))
        {
            Raylib.ImageDrawRectangle(ref image, keyX, frame.LevelBottom + 36, 12, 12, colour);
            keyX += 16;
            // Draw returns the x after the name, so entries follow one another whatever their
            // length.
            keyX = PixelText.Draw(ref image, name, keyX, frame.LevelBottom + 38, 1, Tick) + 14;
        }
    }

    private static IEnumerable<(string Name, Color Colour)> Key(LevelLayout level)
    {
        var kinds = new List<(string, Color)>();
        // Objects are left out because the loop below lists them by their own kind.
        foreach (PieceKind kind in level.Pieces.Select(p => p.Kind).Where(k => k != PieceKind.Object).Distinct().Order())
        {
            kinds.Add((kind.ToString().ToLowerInvariant(), kind switch
            {
                PieceKind.Coin => Coin,
                PieceKind.Star => Star,
                PieceKind.Boost => Boost,
                PieceKind.Water => ToColor(LevelTemplate.Water),
                PieceKind.Hurdle => ToColor(LevelTemplate.HurdleRed),
                _ => Decoration,
            }));
        }

        // Pieces without an object yield null, which OfType drops; the kinds keep the order in
        // which the level first holds them.
        foreach (string kind in level.Pieces.Select(p => p.Object?.Kind).OfType<string>().Distinct(StringComparer.Ordinal))
        {
            kinds.Add((kind, KindColour(kind)));
        }

        return kinds;
    }

    private static void Disc(ref Image image, Vector2 at, int radius, Color colour)
    {
        Raylib.ImageDrawCircle(ref image, (int)at.X, (int)at.Y, radius + 1, Outline);
        Raylib.ImageDrawCircle(ref image, (int)at.X, (int)at.Y, radius, colour);
    }

    private static void Box(ref Image image, OverviewFrame frame, Vector2 lowLeft, Vector2 highRight, Color colour, int minimum = 1)
    {
        // Pixel y grows downwards, so the picture's top left corner pairs the low x with the high
        // y.
        Vector2 a = frame.ToPixel(new Vector2(lowLeft.X, highRight.Y));
        Vector2 b = frame.ToPixel(new Vector2(highRight.X, lowLeft.Y));
        Raylib.ImageDrawRectangle(ref image, (int)a.X, (int)a.Y, Math.Max(minimum, (int)(b.X - a.X)), Math.Max(minimum, (int)(b.Y - a.Y)), colour);
    }

    /// <summary>A filled triangle, its corners put in the one turning order the library fills.</summary>
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // The sign of this cross product tells the turning order, and swapping two corners
        // reverses it. Corners (0, 0), (6, 0), (3, -9) give -54 and stay as they are.
        float turn = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (turn > 0f)
        {
            (b, c) = (c, b);
        }

        Raylib.ImageDrawTriangle(ref image, a, b, c, colour);
    }

    /// <summary>
    /// Splits 0xRRGGBB into opaque channels: 0x4363D8 becomes 67, 99, 216.
    /// </summary>
    private static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF), (byte)255);
}
