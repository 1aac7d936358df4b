using System.Diagnostics;

namespace ChieuBai.Desktop.Platform;

/// <summary>Hands an http or https address to the desktop's browser, without a shell, and refuses anything else.</summary>
public sealed class UrlOpener(Action<ProcessStartInfo>? start = null)
{
    readonly Action<ProcessStartInfo> start = start ?? (info => Process.Start(info)?.Dispose());

    /// <summary>The command that opens the address, or null when the address is not an absolute http(s) URI.</summary>
    public static ProcessStartInfo? CommandFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        // The normalised, escaped form travels as one argument, so nothing in it is read as an option or a command.
        string address = uri.AbsoluteUri;
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    public bool Open(string url)
    {
        if (CommandFor(url) is not { } info) return false;
        try
        {
            start(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
