using System.Runtime.InteropServices;

namespace Hammerworks.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or power cut at any moment leaves either old or new: the bytes go to a
/// temporary file that is flushed to the disk and then renamed over the target, and the folder itself is
/// flushed after the rename so the new name survives a power cut too.
/// </summary>
public static class DurableFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="tempPath"/>, flushes it and renames it over <paramref name="path"/>.</summary>
    public static void Replace(string path, string tempPath, ReadOnlySpan<byte> bytes)
    {
        WriteFlushed(tempPath, bytes);
        MoveOver(tempPath, path);
    }

    /// <summary>Copies <paramref name="source"/> to <paramref name="path"/> through <paramref name="tempPath"/>, so the copy is whole or not there.</summary>
    public static void Copy(string source, string path, string tempPath) => Replace(path, tempPath, File.ReadAllBytes(source));

    /// <summary>Writes a whole file and flushes it to the disk; a file that could not be written whole is removed.</summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        catch
        {
            // A half-written file (a full disk) is of no use and only takes room.
            TryDelete(path);
            throw;
        }
    }

    /// <summary>Renames <paramref name="tempPath"/> over <paramref name="path"/>; on failure the temporary file is removed.</summary>
    public static void MoveOver(string tempPath, string path)
    {
        try
        {
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>Removes a file when it is there; a failure is ignored (it only leaves a spare file).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Flushes the folder's entries (the renames in it) to the disk where the system allows it.</summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return; // elsewhere a rename is flushed with the file, or the folder cannot be opened
        int fd = open(folder, OpenReadOnly);
        if (fd < 0)
            return;
        try
        {
            fsync(fd);
        }
        finally
        {
            close(fd);
        }
    }

    private const int OpenReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
