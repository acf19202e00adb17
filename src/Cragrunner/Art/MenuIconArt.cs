using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The faces of the main menu's music and sound toggles: a round button with the platform's icon on it, bright while
/// on, dimmed and struck through while off.
/// </summary>
internal static class MenuIconArt
{
    private static readonly ArtCircle Disc = new(32f, 32f, 31f);
    private static readonly ArtStroke Strike = new(14f, 14f, 50f, 50f, 6f);

    internal static IEnumerable<SpriteArt> All()
    {
        SpriteArt[] kit = [.. ArtKit.Pictures(GameArt.Ink)];
        SpriteArt music = kit.Single(a => a.Name == ArtKit.Music);
        SpriteArt sound = kit.Single(a => a.Name == ArtKit.Sound);
        yield return Face(GameArt.MusicOn, music, on: true);
        yield return Face(GameArt.MusicOff, music, on: false);
        yield return Face(GameArt.SoundOn, sound, on: true);
        yield return Face(GameArt.SoundOff, sound, on: false);
    }

    private static SpriteArt Face(string name, SpriteArt icon, bool on) => icon with
    {
        Name = name,
        Painter = c =>
        {
            Colour face = on ? Palette.ButtonFace : Palette.Card;
            c.Fill(Disc, face, ArtColours.Shade(face, 0.82f));
            // The icon goes on a sheet of its own: the sound icon's cut-outs would otherwise cut through the disc.
            c.Layer(icon.Painter);
            if (!on)
            {
                // A ring of the face's colour round the bar keeps it clear of the icon under it.
                c.Fill(Strike with { Thickness = 14f }, face);
                c.Ink(GameArt.Ink, Strike);
            }
        },
    };
}
