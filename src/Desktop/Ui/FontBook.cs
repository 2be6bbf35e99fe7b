using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// The one font for all text: DejaVu Sans Bold when the system has it (loaded large and filtered, so
/// it scales down cleanly), otherwise raylib's built-in pixel font.
/// </summary>
public sealed class FontBook : IDisposable
{
    private const int LoadSize = 48;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    private readonly bool _owned;

    public FontBook()
    {
        Font = Raylib.GetFontDefault();
        var path = Candidates.FirstOrDefault(File.Exists);
        if (path is null) return;
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
        _owned = true;
    }

    public Font Font { get; }

    /// <summary>Extra space between letters, in pixels at the given size.</summary>
    public static float Spacing(float size) => size / 60f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    // Printable ASCII, Latin-1 and the few symbols labels use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x266A, 0x2713]);
        return list.ToArray();
    }
}
