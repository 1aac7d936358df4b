namespace ChieuBai.Engine.Platform;

/// <summary>What the program asks of the machine beyond drawing, sound and storage.</summary>
public interface IDevice
{
    /// <summary>Whether the machine reports any network connection.</summary>
    bool InternetReachable { get; }

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    /// <summary>Fills the window (or, when asked for at start, the monitor).</summary>
    void SetFullScreen();

    /// <summary>Keeps the screen from sleeping while the game runs.</summary>
    void KeepScreenAwake();

    /// <summary>Opens an http or https address in the user's browser; anything else is refused.</summary>
    bool OpenUrl(string url);
}
