namespace Hammerworks.Desktop;

/// <summary>
/// The data folder held by this copy of the game while it runs, so a second copy cannot save over its play.
/// The hold is an open handle on <see cref="FileName"/> that shares nothing: .NET takes that as an exclusive
/// flock on Linux and macOS and as a share mode on Windows, and either way the system drops it when the process
/// ends, a kill -9 included, so no stale lock is ever left to clear.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hammerworks.lock";

    // EWOULDBLOCK on Linux and macOS, then Windows' sharing and lock violations: the file is held by another process.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    /// <summary>Takes the folder, or throws a one-line <see cref="UsageException"/> naming it when another copy holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // The file stays after the game ends: deleting it would let one copy hold the old file while
            // another makes a new one, each thinking the folder is its own.
            return new DataFolderLock(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            throw new UsageException("data folder " + folder + " is in use by another copy of the game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException("cannot save in data folder " + folder + ": " + e.Message);
        }
    }

    public void Dispose() => stream.Dispose();
}
