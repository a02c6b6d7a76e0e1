/*
 * Decodes a PNG file into one flat RGBA array, so that tests can read single pixels or count
 * distinct colours. Load walks the chunks for the size and colour type, joins the compressed data,
 * inflates it, then undoes each row's filter with the help of the row above. An unsupported bit
 * depth or colour type throws InvalidDataException.
 */
using System.IO.Compression;

namespace Quenlore.Tests.Support;

/// <summary>Just enough PNG reading (8-bit RGB or RGBA, non-interlaced) to check what the window drew.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        // Rows run top to bottom, four bytes a pixel: in an image 10 wide, (3, 2) starts at (2 *
        // 10 + 3) * 4 = 92. An x of Width or more would land in a later row.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many different colours appear, counting each channel in steps of 16.</summary>
    public int CoarseColourCount()
    {
        var seen = new HashSet<int>();
        // The top four bits of each channel form one 12-bit key, so (200, 100, 50) becomes 0xC63;
        // alpha is ignored.
        for (int i = 0; i < Rgba.Length; i += 4) seen.Add((Rgba[i] >> 4) << 8 | (Rgba[i + 1] >> 4) << 4 | (Rgba[i + 2] >> 4));
        return seen.Count;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != 'P') throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, colourType = 0;
        // One zlib stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int len = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (type == "IHDR")
            {
                width = (bytes[data] << 24) | (bytes[data + 1] << 16) | (bytes[data + 2] << 8) | bytes[data + 3];
                height = (bytes[data + 4] << 24) | (bytes[data + 5] << 16) | (bytes[data + 6] << 8) | bytes[data + 7];
                if (bytes[data + 8] != 8) throw new InvalidDataException("only 8-bit PNGs");
                colourType = bytes[data + 9];
            }
            else if (type == "IDAT") idat.Write(bytes, data, len);
            else if (type == "IEND") break;
            // The length counts only the data, so the four checksum bytes after it are stepped
            // over too.
            pos = data + len + 4;
        }
        int channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB or RGBA PNGs") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = width * channels;
        // The first row has nothing above it, and its filters must see zeros there.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is stored as one filter byte followed by stride bytes of pixels.
            int f = src[y * (stride + 1)];
            Array.Copy(src, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left, each in the same channel; left of the first pixel
                // counts as zero. Going left to right matters, because a must already be decoded.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The switch binds before the plus, and the cast wraps as the filters require: 200
                // + 100 gives 44.
                cur[i] = (byte)(cur[i] + f switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = cur[x * channels];
                rgba[o + 1] = cur[x * channels + 1];
                rgba[o + 2] = cur[x * channels + 2];
                rgba[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
