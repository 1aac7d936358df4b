using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Desktop.Settings;

/// <summary>How this start of the program was asked to run.</summary>
public sealed record LaunchOptions(bool FullScreen, string DataFolder, int Seed)
{
    public const string FullScreenSetting = "fullscreen", DataDirSetting = "data-dir", SeedSetting = "seed";

    /// <summary>The command line wins over the settings, which win over the defaults.</summary>
    /// <exception cref="FormatException">A setting holds something that is not a value of its kind.</exception>
    public static LaunchOptions Resolve(bool? fullScreen, string? dataDir, int? seed, ISettings settings,
        Func<string, string?> environment, Func<int> randomSeed)
    {
        bool full = fullScreen == true || ParseFlag(FullScreenSetting, settings.Get(FullScreenSetting, "0"));
        string folder = dataDir ?? settings.Get(DataDirSetting, "");
        if (folder.Length == 0) folder = DefaultDataFolder(environment);
        int s = seed ?? (settings.Get(SeedSetting, "") is { Length: > 0 } text ? ParseSeed(text) : randomSeed());
        CheckCipherVector(settings.Get(EncodeData.VectorSetting, ""));
        return new LaunchOptions(full, Path.GetFullPath(folder), s);
    }

    /// <summary>The stored values' cipher takes its vector as exactly 16 ASCII characters; any other would fail the
    /// first read of the profile, so it is refused before the program starts.</summary>
    static void CheckCipherVector(string vector)
    {
        if (vector.Length == 0 || vector.Length == 16 && vector.All(char.IsAscii)) return;
        // The value belongs to the cipher, so the message does not repeat it.
        throw new FormatException($"{EnvironmentSettings.VariableFor(EncodeData.VectorSetting)} should be 16 ASCII characters.");
    }

    /// <summary>$XDG_DATA_HOME/chieubai, or ~/.local/share/chieubai when that is unset or not absolute.</summary>
    public static string DefaultDataFolder(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "chieubai");
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "chieubai");
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "chieubai");
    }

    static bool ParseFlag(string name, string text) => text.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => throw new FormatException($"{EnvironmentSettings.VariableFor(name)} should be 1 or 0, not \"{text}\"."),
    };

    static int ParseSeed(string text) =>
        int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"{EnvironmentSettings.VariableFor(SeedSetting)} should be a whole number, not \"{text}\".");
}
