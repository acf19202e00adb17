using System.Buffers.Binary;

namespace Cragrunner.Desktop;

/// <summary>
/// The icon files of the other desktops around one PNG picture, which both formats hold as it is: a Windows icon
/// (.ico: a six-byte header and one sixteen-byte entry) and a macOS one (.icns: a typed, sized block per picture).
/// </summary>
internal static class IconFile
{
    /// <summary>The file's bytes for its name's extension (.ico or .icns); the PNG must be 256 pixels square.</summary>
    internal static byte[] Wrap(byte[] png, string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".ico" => Ico(png),
        ".icns" => Icns(png),
        _ => throw new ArgumentException($"{file}: an icon is written as .png, .ico or .icns", nameof(file)),
    };

    private static byte[] Ico(byte[] png)
    {
        var bytes = new byte[22 + png.Length];
        Span<byte> head = bytes;
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], 1); // one picture
        // Width and height 0 mean 256; no palette; one plane; 32 bits a pixel.
        BinaryPrimitives.WriteUInt16LittleEndian(head[10..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head[12..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(head[14..], (uint)png.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(head[18..], 22);
        png.CopyTo(bytes, 22);
        return bytes;
    }

    private static byte[] Icns(byte[] png)
    {
        var bytes = new byte[16 + png.Length];
        Span<byte> head = bytes;
        "icns"u8.CopyTo(head);
        BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)bytes.Length);
        "ic08"u8.CopyTo(head[8..]); // the 256-pixel picture
        BinaryPrimitives.WriteUInt32BigEndian(head[12..], (uint)(8 + png.Length));
        png.CopyTo(bytes, 16);
        return bytes;
    }
}
