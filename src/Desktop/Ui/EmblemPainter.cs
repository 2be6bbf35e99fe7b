/*
 * Paints goods pictures from raylib primitives laid out in fractions of a square, so one set of
 * numbers serves icons of any size. Draw fits the square into the box, and its two local helpers
 * turn palette colours and fractional rectangles into raylib values. Each case then paints back to
 * front, with later shapes covering earlier ones. Nothing is kept between calls, and an emblem
 * without a case leaves the screen untouched.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>Draws a <see cref="SpriteEmblem"/> in its own colours, tinted by the image's colour, inside a square of the box.</summary>
public static class EmblemPainter
{
    private static readonly Rgba Orange = Rgba.FromHex("#E8742A");
    private static readonly Rgba Seam = Rgba.FromHex("#3A2415");
    private static readonly Rgba ShoeRed = Rgba.FromHex("#D94343");
    private static readonly Rgba Sole = Rgba.FromHex("#F2F2F2");
    private static readonly Rgba ShirtBlue = Rgba.FromHex("#3F6FD8");
    private static readonly Rgba Cardboard = Rgba.FromHex("#B7834A");
    private static readonly Rgba Tape = Rgba.FromHex("#8A5E2E");
    private static readonly Rgba BagGrey = Rgba.FromHex("#5E6366");
    private static readonly Rgba BillGreen = Rgba.FromHex("#5DBB63");

    public static void Draw(SpriteEmblem emblem, ScreenBox box, Rgba tint)
    {
        // The shorter side sets the scale and the square is centred: a 100 by 60 box at the origin
        // gives s = 60 and o = (20, 0).
        var s = MathF.Min(box.Width, box.Height);
        var o = box.Center - new Vector2(s / 2);
        // Alpha comes from the tint alone, so the image's fade applies equally to every part; a
        // white tint leaves the palette colour as it is.
        Color C(Rgba c) => ColourConversion.ToColor(new Rgba(c.R * tint.R, c.G * tint.G, c.B * tint.B, tint.A));
        Rectangle R(float x, float y, float w, float h) => new(o.X + x * s, o.Y + y * s, w * s, h * s);
        // The floor of 1.5 pixels takes over below a side of 30, where 5% would be thinner.
        var line = MathF.Max(1.5f, s * 0.05f);
        switch (emblem)
        {
            case SpriteEmblem.Ball:
                Raylib.DrawCircleV(box.Center, s * 0.45f, C(Orange));
                Raylib.DrawLineEx(o + new Vector2(0.05f, 0.5f) * s, o + new Vector2(0.95f, 0.5f) * s, line, C(Seam));
                Raylib.DrawLineEx(o + new Vector2(0.5f, 0.05f) * s, o + new Vector2(0.5f, 0.95f) * s, line, C(Seam));
                // The rim goes last, over the seam ends, which reach exactly to the disc's edge
                // (0.5 ± 0.45).
                Raylib.DrawRing(box.Center, s * 0.45f - line, s * 0.45f, 0, 360, 32, C(Seam));
                break;
            case SpriteEmblem.Shoe:
                Raylib.DrawRectangleRounded(R(0.12f, 0.3f, 0.3f, 0.45f), 0.4f, 6, C(ShoeRed));
                Raylib.DrawRectangleRounded(R(0.12f, 0.5f, 0.78f, 0.25f), 0.6f, 6, C(ShoeRed));
                Raylib.DrawRectangleRounded(R(0.08f, 0.72f, 0.86f, 0.12f), 0.8f, 6, C(Sole));
                break;
            case SpriteEmblem.Shirt:
                Raylib.DrawRectangleRec(R(0.28f, 0.22f, 0.44f, 0.64f), C(ShirtBlue));
                Raylib.DrawRectangleRec(R(0.08f, 0.22f, 0.24f, 0.2f), C(ShirtBlue));
                Raylib.DrawRectangleRec(R(0.68f, 0.22f, 0.24f, 0.2f), C(ShirtBlue));
                Raylib.DrawCircleV(o + new Vector2(0.5f, 0.22f) * s, s * 0.09f, C(Sole));
                break;
            case SpriteEmblem.Box:
                Raylib.DrawRectangleRec(R(0.12f, 0.18f, 0.76f, 0.66f), C(Cardboard));
                Raylib.DrawRectangleRec(R(0.44f, 0.18f, 0.12f, 0.66f), C(Tape));
                break;
            case SpriteEmblem.Bill:
                Raylib.DrawRectangleRounded(R(0.04f, 0.22f, 0.92f, 0.56f), 0.25f, 6, C(BillGreen));
                break;
            case SpriteEmblem.Bag:
                Raylib.DrawCircleV(o + new Vector2(0.5f, 0.6f) * s, s * 0.32f, C(BagGrey));
                // Raylib wants triangle corners counter-clockwise on screen; another order would
                // be culled. The tip at 0.32 lies inside the disc, whose top is at 0.28, so no gap
                // shows.
                Raylib.DrawTriangle(o + new Vector2(0.5f, 0.32f) * s, o + new Vector2(0.64f, 0.14f) * s, o + new Vector2(0.36f, 0.14f) * s, C(BagGrey));
                break;
        }
    }
}
