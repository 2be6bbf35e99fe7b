/*
 * Loads an image into managed memory so that tests can measure the colours in it. Load copies the
 * pixels out and frees the native buffers before returning, so an instance owns nothing that needs
 * disposing.
 */
using Raylib_cs;

namespace Desktop.Tests.Support;

/// <summary>The pixels of a PNG file, read with the window library's image loader (no window needed).</summary>
public sealed unsafe class PngImage
{
    private readonly Color[] _pixels;

    private PngImage(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Pixels are stored row by row: with a width of 4, (1, 2) is element 9.
    /// </summary>
    public Color this[int x, int y] => _pixels[y * Width + x];

    public static PngImage Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) throw new InvalidDataException($"'{path}' is not a readable image.");
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                // The copy has to be made before the finally blocks free the native pixels.
                var pixels = new Span<Color>(colours, image.Width * image.Height).ToArray();
                return new PngImage(image.Width, image.Height, pixels);
            }
            finally { Raylib.UnloadImageColors(colours); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The share (0..1) of pixels in the rectangle that satisfy <paramref name="match"/>.</summary>
    public double Share(Func<Color, bool> match, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        // Clamping lets the int.MaxValue defaults mean the whole image; x1 and y1 themselves are
        // left out.
        x0 = Math.Clamp(x0, 0, Width); x1 = Math.Clamp(x1, 0, Width);
        y0 = Math.Clamp(y0, 0, Height); y1 = Math.Clamp(y1, 0, Height);
        long hits = 0, all = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            all++;
            if (match(this[x, y])) hits++;
        }
        // An empty rectangle gives 0 instead of dividing by zero.
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>
    /// Alpha is left out of the packed value.
    /// </summary>
    public int DistinctColours() => _pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();
}
