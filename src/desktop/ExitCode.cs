namespace ChieuBai.Desktop;

/// <summary>The program's exit codes.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>A bad command line or setting (the parser's own code).</summary>
    public const int Usage = 1;

    /// <summary>The run ended cleanly but its last changes could not be saved.</summary>
    public const int NotSaved = 2;

    /// <summary>Another copy holds the profile.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>No display, or no OpenGL on it.</summary>
    public const int NoDisplay = 4;

    /// <summary>An error stopped the game; the log has the details.</summary>
    public const int Crashed = 70;
}
