using Raylib_cs;

namespace Morphbot.Desktop;

/// <summary>Saves what is on screen; a picture of one colour only means nothing was drawn.</summary>
public static unsafe class Screenshot
{
    /// <summary>Reads the frame being drawn (call before the buffers swap) and writes it to <paramref name="path"/>.</summary>
    public static (bool Saved, bool Blank) Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            bool blank = IsBlank(img);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool saved = Raylib.ExportImage(img, path);
            return (saved, blank);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    public static bool IsBlank(Image img)
    {
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return true;
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) throw new NotSupportedException($"screen image format {img.Format}");
        var px = (uint*)img.Data;
        uint first = px[0];
        long n = (long)img.Width * img.Height;
        for (long i = 1; i < n; i++)
            if (px[i] != first) return false;
        return true;
    }
}
