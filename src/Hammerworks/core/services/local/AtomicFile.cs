/*
 * Replaces a file by writing a uniquely named temporary file beside it, flushing that to disk and
 * moving it over the target.
 */
namespace Hammerworks.Core.Services.Local;

/// <summary>Whole-file writes that leave either the old or the new content, never a torn file.</summary>
internal static class AtomicFile
{
    public static void WriteAllBytes(string path, byte[] data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        // In the target's own folder, so the move stays a rename within one volume.
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data, 0, data.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // A successful move leaves nothing here; only a failed write or move does.
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }
}
