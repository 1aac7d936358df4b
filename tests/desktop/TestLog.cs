using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Tests;

/// <summary>Keeps what was logged, to check what a player would be told.</summary>
sealed class TestLog : ILog
{
    public List<string> Errors { get; } = new();
    public List<string> Lines { get; } = new();

    public void Info(string message) => Lines.Add(message);
    public void Warn(string message) => Lines.Add(message);

    public void Error(string message, Exception? exception = null)
    {
        Lines.Add(message);
        Errors.Add(message);
    }
}

/// <summary>A folder of its own for each test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("chieubai-test-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
