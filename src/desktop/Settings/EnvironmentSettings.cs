using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Settings;

/// <summary>Settings overridden by <c>CHIEUBAI_*</c> environment variables: "data-dir" is read from CHIEUBAI_DATA_DIR.</summary>
public sealed class EnvironmentSettings(Func<string, string?>? read = null) : ISettings
{
    public const string Prefix = "CHIEUBAI_";

    readonly Func<string, string?> read = read ?? Environment.GetEnvironmentVariable;

    /// <summary>The environment variable that overrides a setting.</summary>
    public static string VariableFor(string name)
    {
        var chars = name.Trim().ToUpperInvariant().ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i])) chars[i] = '_';
        return Prefix + new string(chars);
    }

    /// <summary>An empty variable counts as unset, as a shell's <c>NAME= chieubai</c> means "no override".</summary>
    public string Get(string name, string defaultValue) =>
        read(VariableFor(name)) is { Length: > 0 } value ? value : defaultValue;
}
