using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The driving buttons, painted at the size they are shown on the 1280×720 canvas: the amber gas pedal, the red brake
/// pedal, the two lean badges with a turning arrow each, and the cyan boost badge.
/// </summary>
internal static class HudArt
{
    internal static readonly Vector2 GasSize = new(140f, 200f);
    internal static readonly Vector2 BrakeSize = new(170f, 140f);
    internal const float BadgeSize = 128f;
    internal const float BoostSize = 140f;

    private const float Sharp = 2f;
    private static readonly Colour Drop = Palette.ArtShadow.WithAlpha(0.45f);

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.HudGas, GasSize.X, GasSize.Y, Sharp, Gas);
        yield return new SpriteArt(GameArt.HudBrake, BrakeSize.X, BrakeSize.Y, Sharp, Brake);
        yield return new SpriteArt(GameArt.HudLeanBack, BadgeSize, BadgeSize, Sharp, c => Lean(c, back: true));
        yield return new SpriteArt(GameArt.HudLeanForward, BadgeSize, BadgeSize, Sharp, c => Lean(c, back: false));
        yield return new SpriteArt(GameArt.HudBoost, BoostSize, BoostSize, Sharp, Boost);
    }

    /// <summary>A tall pedal with a rim, a plate lit from above and rubber ribs across it.</summary>
    private static void Gas(ArtCanvas c)
    {
        var rim = new ArtBox(14f, 8f, 112f, 180f, 24f);
        c.Shadow(rim, new Vector2(0f, 5f), 4f, Drop);
        c.Fill(rim, Palette.DeepAmber);
        c.Fill(new ArtBox(22f, 16f, 96f, 164f, 18f), ArtColours.Shade(Palette.Gold, 1.1f), Palette.Amber);
        for (int i = 0; i < 6; i++)
        {
            c.Fill(new ArtBox(36f, 34f + (i * 24f), 68f, 10f, 5f), Palette.DeepAmber.WithAlpha(0.85f));
        }

        c.Fill(new ArtBox(50f, 186f, 40f, 8f, 3f), Palette.Engine);
    }

    /// <summary>A wide, squat pedal in red with ribs, so it never reads as the gas.</summary>
    private static void Brake(ArtCanvas c)
    {
        var rim = new ArtBox(10f, 12f, 150f, 112f, 26f);
        c.Shadow(rim, new Vector2(0f, 5f), 4f, Drop);
        c.Fill(rim, Palette.DeepRed);
        c.Fill(new ArtBox(18f, 20f, 134f, 96f, 20f), ArtColours.Shade(Palette.Red, 1.2f), Palette.Red);
        for (int i = 0; i < 3; i++)
        {
            c.Fill(new ArtBox(38f, 38f + (i * 24f), 94f, 11f, 5.5f), Palette.DeepRed.WithAlpha(0.85f));
        }

        c.Fill(new ArtBox(65f, 122f, 40f, 8f, 3f), Palette.Engine);
    }

    /// <summary>A round badge with an arrow turning over its top: anticlockwise to lean back, clockwise to lean forward.</summary>
    private static void Lean(ArtCanvas c, bool back)
    {
        Vector2 centre = new(BadgeSize / 2f, BadgeSize / 2f);
        var rim = new ArtCircle(centre, 58f);
        c.Shadow(rim, new Vector2(0f, 5f), 4f, Drop);
        c.Fill(rim, Palette.Night);
        c.Fill(new ArtCircle(centre, 52f), ArtColours.Shade(Palette.Card, 1.25f), Palette.Card);

        // The arc runs over the top from one side to the other; the head sits at the end it turns towards.
        Vector2 arcCentre = centre + new Vector2(0f, 10f);
        const float radius = 30f, from = 15f, to = 165f;
        const int pieces = 12;
        var strokes = new IArtShape[pieces];
        for (int i = 0; i < pieces; i++)
        {
            strokes[i] = new ArtStroke(OnArc(arcCentre, radius, Lerp(from, to, i / (float)pieces)), OnArc(arcCentre, radius, Lerp(from, to, (i + 1) / (float)pieces)), 12f);
        }

        float headAngle = back ? to : from;
        Vector2 tip = OnArc(arcCentre, radius, headAngle);
        float rad = headAngle * MathF.PI / 180f;

        // Anticlockwise on the screen (y down) moves along (−sin, −cos); clockwise the other way.
        Vector2 along = new Vector2(-MathF.Sin(rad), -MathF.Cos(rad)) * (back ? 1f : -1f);
        Vector2 across = new(-along.Y, along.X);
        var head = new ArtPolygon(2f, [tip + (along * 20f), tip + (across * 15f), tip - (across * 15f)]);
        c.Ink(GameArt.Ink, new ArtUnion(strokes), head);
    }

    /// <summary>The boost pickup's bolt on a larger cyan badge.</summary>
    private static void Boost(ArtCanvas c)
    {
        Vector2 centre = new(BoostSize / 2f, BoostSize / 2f);
        var rim = new ArtCircle(centre, 64f);
        c.Shadow(rim, new Vector2(0f, 5f), 4f, Drop);
        c.Fill(rim, Palette.DeepCyan);
        c.Fill(new ArtCircle(centre, 56f), ArtColours.Shade(Palette.Cyan, 1.2f), Palette.Cyan);
        c.Ink(GameArt.Ink, new ArtPolygon(3f, 78f, 22f, 44f, 76f, 66f, 76f, 58f, 118f, 98f, 60f, 74f, 60f, 86f, 22f));
    }

    private static Vector2 OnArc(Vector2 centre, float radius, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(rad) * radius, -MathF.Sin(rad) * radius);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
