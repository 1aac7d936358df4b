/*
 * Collects log messages in call order, each prefixed with its level, so a test can tell a warning
 * from an error.
 */
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>A log the test can read back.</summary>
public sealed class ListLog : ILog
{
    public List<string> Lines { get; } = new();

    public void Info(string message) => Lines.Add("info: " + message);
    public void Warn(string message) => Lines.Add("warn: " + message);
    /// <summary>
    /// The exception is dropped; the message alone is kept.
    /// </summary>
    public void Error(string message, Exception? exception = null) => Lines.Add("error: " + message);
}
