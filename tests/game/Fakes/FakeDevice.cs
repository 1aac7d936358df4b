/*
 * Stands in for the machine in tests: calls leave a trace in QuitCalled and OpenedUrls, while the
 * network flag starts out false until a test sets it.
 */
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>A machine whose network the test switches on and off.</summary>
public sealed class FakeDevice : IDevice
{
    public bool InternetReachable { get; set; }
    public bool QuitCalled { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitCalled = true;
    public void SetFullScreen() { }
    public void KeepScreenAwake() { }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return url.StartsWith("http://", StringComparison.Ordinal) || url.StartsWith("https://", StringComparison.Ordinal);
    }
}
