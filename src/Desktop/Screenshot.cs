using Raylib_cs;

namespace Minagiri.Desktop;

public static class Screenshot
{
    /// <summary>Saves what has been drawn so far this frame; call before EndDrawing.</summary>
    public static void Save(string path)
    {
        // Raylib's own TakeScreenshot drops the folder, and batched draws must be flushed before reading back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"could not write the screenshot to {full}");
    }
}
