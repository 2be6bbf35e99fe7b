/*
 * Pins the vertical flip in ScreenBox.FromBottomUp: a box 20 up and 50 high on a 720 screen starts
 * 720 - 20 - 50 = 650 down.
 */
using Desktop.Ui;

namespace Desktop.Tests.Ui;

public sealed class ScreenBoxTests
{
    [Fact]
    public void Boxes_from_the_platform_flip_to_window_rows_counted_from_the_top()
    {
        var box = ScreenBox.FromBottomUp(10, 20, 100, 50, screenHeight: 720, pixelsPerUnit: 1);

        Assert.Equal((10f, 650f, 100f, 50f), (box.X, box.Y, box.Width, box.Height));
    }
}
