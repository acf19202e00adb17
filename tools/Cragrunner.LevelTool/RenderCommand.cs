/*
 * Turns one level argument and an output path into a picture: the level is read, OverviewFrame.Of
 * sizes the frame from its layout, and OverviewPicture.Save draws and writes it. Wrong arguments
 * return 2; a level without a layout or a failed write returns 1.
 */
namespace Cragrunner.LevelTool;

/// <summary>"render": draws a level's overview into a PNG file, with no window and no display.</summary>
internal sealed class RenderCommand : ILevelCommand
{
    public string Name => "render";

    public string Usage => "render LEVEL -o FILE.png";

    public string Summary => "a picture of the whole level (ground in its theme's colours, water, every object and pickup, start, goal, a metre scale)";

    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        int at = args.ToList().IndexOf("-o");
        // Drops "-o" and the word after it, wherever they stand. Without "-o" the index is -1, and
        // the check below refuses the call whatever is left here.
        string[] levels = [.. args.Where((a, i) => i != at && i != at + 1)];
        if (at < 0 || at + 1 >= args.Count || levels.Length != 1)
        {
            context.Errors.WriteLine($"render: usage: {Usage}");
            return 2;
        }

        if (LevelArgument.Parse(levels[0], context.Content) is not { } level)
        {
            context.Errors.WriteLine($"render: \"{levels[0]}\" is neither a file nor a level (M:I or bonus:N)");
            return 2;
        }

        LevelReading reading = LevelReader.Read(level.File, level.Mode, level.Bonus);
        // Problems are printed but do not stop the drawing as long as there is a layout.
        foreach (Platform.ContentProblem problem in reading.Problems)
        {
            context.Output.WriteLine(problem.Line);
        }

        if (reading.Layout is not { } layout)
        {
            context.Errors.WriteLine($"render: {level.File} has no level to draw");
            return 1;
        }

        string output = Path.GetFullPath(args[at + 1]);
        OverviewFrame frame = OverviewFrame.Of(layout);
        if (!OverviewPicture.Save(layout, frame, output))
        {
            context.Errors.WriteLine($"render: {output} could not be written");
            return 1;
        }

        context.Output.WriteLine($"{output}: {frame.Width}x{frame.Height} px, {frame.PixelsPerMetre:0.##} px a metre");
        // The picture is written by now, yet problems in the level still give 1, so a script
        // notices them.
        return reading.Problems.Count == 0 ? 0 : 1;
    }
}
