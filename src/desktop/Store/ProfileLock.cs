namespace ChieuBai.Desktop.Store;

/// <summary>An exclusive lock on a file beside the profile, held for the run, so two copies never share one profile.</summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    readonly FileStream? stream;

    ProfileLock(FileStream? stream) => this.stream = stream;

    /// <summary>Whether this run holds the lock; false when the folder could not take a lock file at all.</summary>
    public bool Held => stream != null;

    /// <summary>Takes the lock, or returns null when another process holds it.</summary>
    /// <remarks>A folder that cannot be written gets no lock file; the run goes on, since it cannot save
    /// either, and the store reports that.</remarks>
    public static ProfileLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
            return new ProfileLock(stream);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or DirectoryNotFoundException or PathTooLongException)
        {
            return new ProfileLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();
}
