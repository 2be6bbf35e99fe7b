using Raylib_cs;

namespace Desktop.Hosting;

public static class ScreenCapture
{
    /// <summary>Writes the frame being drawn to a PNG; call before the frame is presented.</summary>
    public static bool WritePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
