using System.Net.NetworkInformation;
using ChieuBai.Desktop.Window;
using ChieuBai.Engine.Platform;
using static SDL.SDL3;

namespace ChieuBai.Desktop.Platform;

/// <summary>The machine as the game sees it: the network, the window's size, the screen saver and the browser.</summary>
public sealed class Device(GameWindow window, bool monitorFullScreen, UrlOpener urls, ILog log) : IDevice
{
    /// <summary>Set by <see cref="Quit"/>; the frame loop ends the run after the current frame.</summary>
    public bool QuitAsked { get; private set; }

    public bool InternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public void Quit() => QuitAsked = true;

    /// <summary>The game always fills its window; only a start with --fullscreen gives it the whole monitor.</summary>
    public void SetFullScreen()
    {
        if (monitorFullScreen) window.SetFullScreen(true);
    }

    public void KeepScreenAwake()
    {
        if (!SDL_DisableScreenSaver()) log.Warn($"The screen saver could not be held off: {SDL_GetError()}");
    }

    public bool OpenUrl(string url)
    {
        bool opened = urls.Open(url);
        if (!opened) log.Warn($"\"{url}\" was not opened: only http and https addresses are, through the desktop's browser.");
        return opened;
    }
}
