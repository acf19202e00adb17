using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws each frame: the screen cleared to the main camera's background, the world through that camera (with the
/// physics debug view over it when F3 has switched it on), then every UI canvas over it; under a UI picture that
/// covers the whole window, the screen is cleared to its colour instead and neither the world nor the UI before it is
/// drawn. Made once the window is open;
/// the font is loaded here, and each picture painted when first drawn.
/// </summary>
internal sealed class WindowRenderer
{
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly PhysicsPainter physics = new();
    private readonly FontAtlases fonts;
    private readonly FlatShading flat = new();
    private int paintedAheadFor = -1;

    private WindowRenderer(SpriteTextures textures, FontAtlases fonts, TerrainMeshes meshes)
    {
        Textures = textures;
        this.fonts = fonts;
        Resources = new DrawingResources(textures, fonts, meshes);
        world = new WorldPainter(textures, meshes, flat);
        ui = new UiPainter(textures, new TextPainter(fonts), new FillMode(flat));
    }

    internal SpriteTextures Textures { get; }

    internal UiPainter Ui => ui;

    internal DrawingResources Resources { get; }

    internal FontAtlases Fonts => fonts;

    internal static WindowRenderer Create(string? contentFolder) => Create(new SpriteTextures(new SpriteLibrary()), contentFolder);

    /// <summary>A renderer over textures made before the window opened (perhaps with pictures already painted).</summary>
    internal static WindowRenderer Create(SpriteTextures textures, string? contentFolder) =>
        new(textures, FontAtlases.Load(contentFolder), new TerrainMeshes());

    /// <summary>Draws the frame; a screenshot, when asked for, is taken of it before it is shown.</summary>
    internal bool Draw(string? screenshotPath = null)
    {
        if (paintedAheadFor != Scenes.LoadCount)
        {
            // A new screen's pictures are painted together; anything shown later is painted when first drawn.
            paintedAheadFor = Scenes.LoadCount;
            Textures.PaintAhead(Resources.SpritesShown(Scenes.Roots));
        }

        Textures.NewFrame();

        Raylib.BeginDrawing();
        Camera? camera = Camera.Main;
        bool covered = ui.FindCover(out Color cover);
        Raylib.ClearBackground(covered ? cover : ScreenBatch.ToColor(camera is null ? NoCamera.Background : camera.Background));

        // A screen filling the window (a menu's or a loading screen's sky) hides the world: it is not drawn.
        if (camera is not null && !covered)
        {
            world.Draw(camera);
            if (WindowModes.ShowsPhysics)
            {
                physics.Draw(camera);
            }
        }

        ui.Draw();
        bool saved = screenshotPath is null || Screenshot.Save(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>Frees everything on the graphics card, before the window closes.</summary>
    internal void Unload()
    {
        Textures.FreeAll();
        fonts.UnloadAll();
        flat.Unload();
    }
}
