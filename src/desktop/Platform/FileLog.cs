using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Platform;

/// <summary>The log file beside the profile; lines go to standard error when the file cannot be written.</summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "chieubai.log";

    // A log past this size at start is kept as the previous one, so it never grows without end.
    const long KeepBelow = 1 << 20;

    readonly object gate = new();
    readonly TextWriter writer;

    FileLog(TextWriter writer, string? path)
    {
        this.writer = writer;
        Path = path;
    }

    /// <summary>The file, or null when lines go to standard error.</summary>
    public string? Path { get; }

    public static FileLog Open(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > KeepBelow) File.Move(path, path + ".old", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLog(new StreamWriter(stream) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileLog(Console.Error, null);
        }
    }

    public void Info(string message) => Write("info", message, null);
    public void Warn(string message) => Write("warn", message, null);
    public void Error(string message, Exception? exception = null) => Write("error", message, exception);

    void Write(string level, string message, Exception? exception)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {message}";
        lock (gate)
        {
            try
            {
                writer.WriteLine(line);
                if (exception != null) writer.WriteLine(exception);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line is lost.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            if (Path != null) writer.Dispose();
    }
}
