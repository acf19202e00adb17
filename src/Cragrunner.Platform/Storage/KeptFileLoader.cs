using System.Globalization;
using System.Text.Json;

namespace Cragrunner.Platform;

/// <summary>
/// Reads one of the player's files when the game starts. A damaged file is never deleted or overwritten: it is moved
/// aside under a new name and reported, and the backup is used in its place, so the player loses at most what the
/// last write added; with no usable backup either, the game starts from nothing for that file alone.
/// </summary>
internal static class KeptFileLoader
{
    /// <param name="noun">What the file holds, as the log names it ("preferences", "best times").</param>
    /// <param name="fresh">What the game starts with when nothing can be loaded ("empty preferences").</param>
    /// <param name="read">Reads a whole file's bytes, throwing <see cref="DamagedFileException"/> for anything it cannot trust.</param>
    /// <param name="text">The file is UTF-8 text (checked before it is read, a byte-order mark left out); else it is given as it is.</param>
    public static T Load<T>(string path, string noun, string fresh, long largest, Func<ReadOnlyMemory<byte>, T> read, Func<T> empty, bool text = true)
        where T : class
    {
        string backup = PreferenceFileNames.Backup(path);
        bool mainMissing;
        try
        {
            T? values = Read(path, noun, largest, read, text);
            if (values is not null)
            {
                return values;
            }

            mainMissing = true;
        }
        catch (DamagedFileException e)
        {
            mainMissing = false;
            Log.Error($"{noun} file {path} is damaged: {e.Message}; {SetAside(path)}");
        }

        try
        {
            T? values = Read(backup, noun, largest, read, text);
            if (values is not null)
            {
                Log.Warning(mainMissing
                    ? $"{noun} file {path} is missing; loaded its backup {backup}"
                    : $"loaded the backup {backup} instead of {path}");
                return values;
            }

            if (!mainMissing)
            {
                Log.Error($"{noun} file {path} has no backup {backup}; starting with {fresh}");
            }
        }
        catch (DamagedFileException e)
        {
            Log.Error($"{noun} backup {backup} is damaged{(mainMissing ? string.Empty : " too")}: {e.Message}; {SetAside(backup)}; starting with {fresh}");
        }

        return empty();
    }

    /// <summary>The file's contents, or null when there is no such file.</summary>
    private static T? Read<T>(string path, string noun, long largest, Func<ReadOnlyMemory<byte>, T> read, bool text)
        where T : class
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                throw new DamagedFileException("it is a folder, not a file");
            }

            if (!File.Exists(path))
            {
                return null;
            }

            long length = new FileInfo(path).Length;
            if (length > largest)
            {
                throw new DamagedFileException(string.Create(CultureInfo.InvariantCulture, $"it is {length} bytes long, more than the {largest} a {noun} file may be"));
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DamagedFileException($"it cannot be read ({e.Message})", e);
        }

        if (!text)
        {
            return read(bytes);
        }

        ReadOnlyMemory<byte> chars = Utf8Text.WithoutMark(bytes);
        if (Utf8Text.FirstBadByte(chars.Span) is int bad)
        {
            throw new DamagedFileException(string.Create(CultureInfo.InvariantCulture, $"not UTF-8 text (byte {bad + 1} is not part of a character)"));
        }

        try
        {
            return read(chars);
        }
        catch (JsonException e)
        {
            throw new DamagedFileException(string.Create(CultureInfo.InvariantCulture, $"not readable JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})"), e);
        }
    }

    private static string SetAside(string path)
    {
        try
        {
            string aside = PreferenceFileNames.FreeSetAsideName(path, DateTime.Now);
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }

            return $"set aside as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message}) and stays where it is";
        }
    }
}
