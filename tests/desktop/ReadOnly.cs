/*
 * Make strips the write bits and then judges by a real write attempt, going on to chattr when that
 * attempt still succeeds. The instance it returns remembers which of the two ways held, since
 * Dispose must undo that one. Keep it in a using declared after the folder's own, so that the path
 * is writable again before the folder is disposed of.
 */
using System.Diagnostics;

namespace ChieuBai.Desktop.Tests;

/// <summary>Makes a file or folder unwritable for the test's length: by its mode, or, for root (whom modes do not
/// stop), by the file system's immutable flag. Skips the test where neither works.</summary>
sealed class ReadOnly : IDisposable
{
    readonly string path;
    readonly bool immutable;

    ReadOnly(string path, bool immutable)
    {
        this.path = path;
        this.immutable = immutable;
    }

    public static ReadOnly Make(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("File modes are for Unix.");
            return null!;
        }
        bool folder = Directory.Exists(path);
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (!CanWrite(path, folder)) return new ReadOnly(path, false);
        // The mode did not stop this user, so it is put back first; Dispose then has the flag
        // alone to clear.
        File.SetUnixFileMode(path, mode);
        if (Chattr("+i", path) && !CanWrite(path, folder)) return new ReadOnly(path, true);
        // Cleared even though the attempt failed, because chattr may have set the flag without it
        // stopping the write.
        Chattr("-i", path);
        Assert.Skip("Nothing here can make a path read-only for this user.");
        return null!;
    }

    static bool CanWrite(string path, bool folder)
    {
        try
        {
            if (folder)
            {
                // A folder is writable when an entry can be made in it, so a file is created and
                // removed again.
                var probe = Path.Combine(path, ".probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
            {
                // FileMode.Open neither creates nor truncates, so the probe leaves the content as
                // it was.
                using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Chattr(string flag, string path)
    {
        try
        {
            var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true };
            info.ArgumentList.Add(flag);
            info.ArgumentList.Add(path);
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when chattr cannot be started; it counts as a failure, which leads Make to
            // skip the test.
            return false;
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
    }
}
