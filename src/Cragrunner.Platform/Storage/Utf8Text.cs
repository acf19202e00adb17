using System.Buffers;
using System.Text;

namespace Cragrunner.Platform;

/// <summary>
/// The checks every JSON file the game reads needs before parsing: an editor's byte-order mark is dropped, and bytes
/// that are not UTF-8 are found up front, since the JSON reader would otherwise throw on them only once it reaches them.
/// </summary>
internal static class Utf8Text
{
    private static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];

    internal static ReadOnlyMemory<byte> WithoutMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(Mark) ? bytes[Mark.Length..] : bytes;

    /// <summary>Where the first byte that is not part of a UTF-8 character stands, or null when all are.</summary>
    internal static int? FirstBadByte(ReadOnlySpan<byte> bytes)
    {
        for (int at = 0; at < bytes.Length;)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out _, out int used) != OperationStatus.Done)
            {
                return at;
            }

            at += used;
        }

        return null;
    }
}
