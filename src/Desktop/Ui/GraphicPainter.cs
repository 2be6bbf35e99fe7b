/*
 * Turns a UI graphic and its pixel box into raylib calls. Draw rejects what cannot be seen, then
 * branches on the type: an image is painted as an emblem or a plain shape with its marks on top,
 * and text is measured, aligned and written. Horizontal and vertical fills arrive with the box
 * already cut, so only the radial fill is worked out here. The font book is the only state.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>Draws one image or text into a box already placed on the screen.</summary>
public sealed class GraphicPainter
{
    /// <summary>
    /// Borrowed from the creator, which disposes it; this class must not be used after that.
    /// </summary>
    private readonly FontBook _fonts;

    public GraphicPainter(FontBook fonts) => _fonts = fonts;

    public void Draw(UiGraphic graphic, ScreenBox box)
    {
        // The visibility test uses the graphic's own colour, before the sprite's tint is
        // multiplied in.
        var colour = graphic.DrawColour;
        if (colour.A <= 0.002f || box.Width <= 0 || box.Height <= 0) return;
        switch (graphic)
        {
            case UiImage image:
                var look = image.World.Ui.LookOf(image.Sprite);
                if (look.Tint is { } tint) colour *= tint;
                // An emblem is drawn only when unfilled, because it would shrink to fit a cut box
                // instead of being cropped; filled images fall back to the look's shape.
                if (look.Emblem != SpriteEmblem.None && image.FillMethod == UiFillMethod.None) EmblemPainter.Draw(look.Emblem, box, colour);
                else DrawImage(image, look.Shape, box, colour);
                DrawMarks(look, box, colour);
                break;
            case UiText text: DrawText(text, box, colour); break;
        }
    }

    private static void DrawImage(UiImage image, SpriteShape shape, ScreenBox box, Rgba colour)
    {
        var c = ColourConversion.ToColor(colour);
        // Radial is handled before the shapes, since it needs the sweep and the full box.
        if (image.FillMethod == UiFillMethod.Radial)
        {
            DrawRadial(image, shape, box, c);
            return;
        }
        var rect = new Rectangle(box.X, box.Y, box.Width, box.Height);
        switch (shape)
        {
            case SpriteShape.Rectangle:
                Raylib.DrawRectangleRec(rect, c);
                break;
            case SpriteShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(rect, 0.35f, 6, c);
                break;
            case SpriteShape.Disc:
                // The centre is truncated to whole pixels because DrawEllipse takes integers
                // there. The two radii follow the box, so a disc stretches in an oblong box while
                // a ring stays round.
                Raylib.DrawEllipse((int)box.Center.X, (int)box.Center.Y, box.Width / 2, box.Height / 2, c);
                break;
            case SpriteShape.Ring:
                var outer = MathF.Min(box.Width, box.Height) / 2;
                Raylib.DrawRing(box.Center, outer * 0.86f, outer, 0, 360, 48, c);
                break;
        }
    }

    // The glyph in the middle and the strike, dark on light colours and light on dark ones.
    private void DrawMarks(SpriteLook look, ScreenBox box, Rgba colour)
    {
        if (look.Glyph is null && !look.Struck) return;
        // Green weighs most, as it looks brightest. Yellow (1, 1, 0) gives 0.89 and gets dark ink;
        // mid grey gives 0.5 and gets white. The colour judged is the tinted image colour, even
        // over an emblem with its own palette.
        var luma = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
        var ink = luma > 0.6f ? new Rgba(0.12f, 0.12f, 0.16f, colour.A) : new Rgba(1f, 1f, 1f, colour.A);
        var side = MathF.Min(box.Width, box.Height);
        if (look.Glyph is { } glyph)
        {
            var size = side * 0.62f;
            var font = _fonts.Font;
            // Measured with the same size and zero spacing as the draw below, otherwise the glyph
            // would sit off centre.
            var measured = Raylib.MeasureTextEx(font, glyph, size, 0);
            var at = box.Center - measured / 2;
            Raylib.DrawTextEx(font, glyph, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0, ColourConversion.ToColor(ink));
        }
        if (look.Struck)
        {
            var half = side * 0.36f;
            // The strike keeps this red whatever the ink is, and takes only its alpha from the
            // image.
            var strike = new Rgba(0.85f, 0.2f, 0.2f, colour.A);
            Raylib.DrawLineEx(box.Center + new Vector2(-half, -half), box.Center + new Vector2(half, half), MathF.Max(2f, side * 0.09f), ColourConversion.ToColor(strike));
        }
    }

    // A sector from twelve o'clock, clockwise (anticlockwise when reversed); raylib's angles turn clockwise on screen.
    private static void DrawRadial(UiImage image, SpriteShape shape, ScreenBox box, Color c)
    {
        var sweep = 360f * image.FillAmount;
        if (sweep <= 0f) return;
        var radius = MathF.Min(box.Width, box.Height) / 2;
        // Angle 0 points right, so -90 is twelve o'clock. A fill of 0.25 sweeps 90 degrees: -90 to
        // 0, or -180 to -90 when reversed. The lower angle comes first in both cases.
        var (from, to) = image.FillReversed ? (-90f - sweep, -90f) : (-90f, -90f + sweep);
        // Shapes other than the ring, rectangles included, become a pie sector.
        if (shape == SpriteShape.Ring) Raylib.DrawRing(box.Center, radius * 0.86f, radius, from, to, 48, c);
        else Raylib.DrawCircleSector(box.Center, radius, from, to, 48, c);
    }

    private void DrawText(UiText text, ScreenBox box, Rgba colour)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        // Font size is in canvas units, so text scales with its canvas; below 4 pixels it is
        // skipped.
        var size = text.FontSize * box.PixelsPerUnit;
        if (size < 4f) return;
        var font = _fonts.Font;
        var spacing = FontBook.Spacing(size);
        var measured = Raylib.MeasureTextEx(font, text.Text, size, spacing);
        var at = Align(text.Alignment, box, measured);
        Raylib.DrawTextEx(font, text.Text, at, size, spacing, ColourConversion.ToColor(colour));
    }

    private static Vector2 Align(UiTextAlignment alignment, ScreenBox box, Vector2 text)
    {
        // Each pair counts halves of the free space, across then down: 0 none, 1 half, 2 all.
        // Unlisted values fall to bottom right.
        var (h, v) = alignment switch
        {
            UiTextAlignment.TopLeft => (0, 0),
            UiTextAlignment.Top => (1, 0),
            UiTextAlignment.TopRight => (2, 0),
            UiTextAlignment.Left => (0, 1),
            UiTextAlignment.Center => (1, 1),
            UiTextAlignment.Right => (2, 1),
            UiTextAlignment.BottomLeft => (0, 2),
            UiTextAlignment.Bottom => (1, 2),
            _ => (2, 2),
        };
        // With X 100, width 200 and text 50 wide, Left gives 100, Center 175 and Right 250. Text
        // wider than the box makes the free space negative, so it spills over on the side away
        // from its alignment.
        var x = box.X + (box.Width - text.X) * h / 2f;
        var y = box.Y + (box.Height - text.Y) * v / 2f;
        // Whole pixels keep the letters from blurring between two positions.
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
