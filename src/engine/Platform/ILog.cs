/*
 * Takes messages at three levels; an error may carry its exception.
 */
namespace ChieuBai.Engine.Platform;

/// <summary>The debug log.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message, Exception? exception = null);
}
