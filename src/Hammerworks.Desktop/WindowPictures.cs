using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>Pictures of the window's back buffer, saved as PNG; with a renderer given, each is also checked against a whole redraw.</summary>
public static unsafe class WindowPictures
{
    /// <summary>
    /// Saves the back buffer to <paramref name="file"/>; true when it was written. With <paramref name="check"/> the
    /// same frame is then drawn again whole (<see cref="RaylibRenderer.RedrawWhole"/>) and the two compared: more than
    /// rounding apart (<see cref="PictureDiff.Faulty"/>) is a fault of the kept frame, logged as an error.
    /// </summary>
    public static bool Save(string file, RaylibRenderer? check)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            bool saved = Export(image, file);
            if (check != null)
                Check(image, check, file);
            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Export(Image image, string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, full);
            if (ok)
                Log.Info("Screenshot saved: " + full);
            else
                Log.Error("Screenshot not saved: " + full);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Screenshot not saved: " + file + ": " + e.Message);
            return false;
        }
    }

    private static void Check(Image kept, RaylibRenderer renderer, string file)
    {
        renderer.RedrawWhole();
        Rlgl.DrawRenderBatchActive();
        var whole = Raylib.LoadImageFromScreen();
        try
        {
            if (whole.Width != kept.Width || whole.Height != kept.Height)
            {
                Log.Error("Redraw check: " + file + " is " + kept.Width + "x" + kept.Height + ", its whole redraw " + whole.Width + "x" + whole.Height);
                return;
            }
            long bytes = (long)kept.Width * kept.Height * 4;
            var diff = PictureDiff.Compare(new ReadOnlySpan<byte>(kept.Data, (int)bytes), new ReadOnlySpan<byte>(whole.Data, (int)bytes), kept.Width);
            if (diff.Faulty)
            {
                // The redraw beside the picture, to look at the two.
                Export(whole, Path.ChangeExtension(file, ".whole.png"));
                Log.Error("Redraw check: " + file + " differs from a whole redraw in " + (diff.TwoLevels + diff.Beyond) + " pixels by more than one level (up to "
                    + diff.Largest + " at " + diff.X + ", " + diff.Y + ")");
            }
            else
            {
                Log.Info("Redraw check: " + file + " matches a whole redraw (" + diff.OneLevel + " pixels one level apart, " + diff.TwoLevels + " two)");
            }
        }
        finally
        {
            Raylib.UnloadImage(whole);
        }
    }
}
