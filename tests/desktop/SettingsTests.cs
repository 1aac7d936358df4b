/*
 * Checks how launch options and settings are drawn from the command line, environment variables
 * and defaults. The tests hand over a lookup function built from a few pairs, so the variables of
 * the machine running them play no part. Most go through Resolve, which feeds one such lookup both
 * to the settings object and to LaunchOptions, with a fixed seed source; the resulting options are
 * then compared as whole values.
 */
using ChieuBai.Desktop.Settings;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Desktop.Tests;

public class SettingsTests
{
    /// <summary>
    /// A name that is not listed gives null, as an unset variable does.
    /// </summary>
    static Func<string, string?> Environment(params (string Name, string Value)[] variables)
    {
        var map = variables.ToDictionary(v => v.Name, v => v.Value);
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// Dashes and dots in a setting's name become underscores after the prefix, so bot.speed is
    /// read from CHIEUBAI_BOT_SPEED. A variable set to nothing counts as unset, and one under
    /// another name is ignored; both give the default.
    /// </summary>
    [Theory]
    [InlineData("data-dir", "CHIEUBAI_DATA_DIR", "/srv/x", "/srv/x")]
    [InlineData("bot.speed", "CHIEUBAI_BOT_SPEED", "2", "2")]
    [InlineData("seed", "CHIEUBAI_SEED", "", "default")]
    [InlineData("seed", "CHIEUBAI_OTHER", "5", "default")]
    [InlineData(EncodeData.PasswordSetting, "CHIEUBAI_CIPHER_PASSWORD", "abcdefgh12345678", "abcdefgh12345678")]
    [InlineData(EncodeData.SaltSetting, "CHIEUBAI_CIPHER_SALT", "saltsaltsalt0000", "saltsaltsalt0000")]
    [InlineData(EncodeData.VectorSetting, "CHIEUBAI_CIPHER_IV", "0123456789abcdef", "0123456789abcdef")]
    [InlineData(TimeUtil.TimeServerSetting, "CHIEUBAI_TIME_SERVER", "https://example.org/", "https://example.org/")]
    public void The_environment_overrides_a_setting_by_its_upper_case_name(string name, string variable, string value, string expected)
    {
        var settings = new EnvironmentSettings(Environment((variable, value)));
        Assert.Equal(expected, settings.Get(name, "default"));
    }

    /// <summary>
    /// The last argument supplies a seed when neither the command line nor the environment gives
    /// one; its fixed 77 makes that case recognisable.
    /// </summary>
    static LaunchOptions Resolve(bool? fullScreen, string? dataDir, int? seed, params (string, string)[] variables)
    {
        var environment = Environment(variables);
        return LaunchOptions.Resolve(fullScreen, dataDir, seed, new EnvironmentSettings(environment), environment, () => 77);
    }

    [Fact]
    public void The_command_line_wins_over_the_environment_which_wins_over_the_defaults()
    {
        var env = new[] { ("CHIEUBAI_DATA_DIR", "/env/data"), ("CHIEUBAI_SEED", "12"), ("CHIEUBAI_FULLSCREEN", "yes"), ("HOME", "/home/an") };

        // Full screen is left open on the command line, so the variable's "yes" decides it, while
        // folder and seed come from the arguments: each option is settled by itself.
        Assert.Equal(new LaunchOptions(true, "/cli/data", 3), Resolve(null, "/cli/data", 3, env));
        Assert.Equal(new LaunchOptions(true, "/env/data", 12), Resolve(null, null, null, env));
        Assert.Equal(new LaunchOptions(false, "/home/an/.local/share/chieubai", 77), Resolve(null, null, null, ("HOME", "/home/an")));
        Assert.True(Resolve(true, null, null, ("CHIEUBAI_FULLSCREEN", "0"), ("HOME", "/h")).FullScreen);
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME is passed over in favour of .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/xdg/data/chieubai")]
    [InlineData("", "/home/an/.local/share/chieubai")]
    [InlineData("relative/data", "/home/an/.local/share/chieubai")]
    public void The_data_folder_follows_the_desktop_convention(string xdg, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The XDG convention is Linux's.");
        Assert.Equal(expected, LaunchOptions.DefaultDataFolder(Environment(("XDG_DATA_HOME", xdg), ("HOME", "/home/an"))));
    }

    /// <summary>
    /// The second seed is a number but overflows an int. The vectors fail for being 5 characters,
    /// 17 characters, and letters outside ASCII that take two bytes each in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("CHIEUBAI_SEED", "twelve")]
    [InlineData("CHIEUBAI_SEED", "99999999999")]
    [InlineData("CHIEUBAI_FULLSCREEN", "maybe")]
    [InlineData("CHIEUBAI_CIPHER_IV", "short")]
    [InlineData("CHIEUBAI_CIPHER_IV", "seventeen-chars!!")]
    [InlineData("CHIEUBAI_CIPHER_IV", "ưưưưưưưưưưưưưưưư")]
    public void A_setting_that_is_not_a_value_of_its_kind_is_refused_by_name(string variable, string value)
    {
        // The vector is no part of LaunchOptions, yet a bad one must already stop Resolve. The
        // message has to name the variable, so that the player knows which one to correct.
        var error = Assert.Throws<FormatException>(() => Resolve(null, "/d", null, (variable, value)));
        Assert.Contains(variable, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cipher_vector_of_sixteen_ascii_characters_is_taken() =>
        Assert.Equal(new LaunchOptions(false, "/d", 1), Resolve(null, "/d", 1, ("CHIEUBAI_CIPHER_IV", "0123456789abcdef")));

    /// <summary>
    /// The path is resolved against the current directory, as Path.GetFullPath does.
    /// </summary>
    [Fact]
    public void A_relative_data_folder_is_made_absolute()
    {
        var options = Resolve(null, "profile-here", 1);
        Assert.Equal(Path.GetFullPath("profile-here"), options.DataFolder);
        Assert.True(Path.IsPathRooted(options.DataFolder));
    }

    /// <summary>
    /// The cast makes the call go through ISettings, the way code holding the interface reaches it.
    /// </summary>
    [Fact]
    public void Dictionary_settings_implement_the_same_contract() =>
        Assert.Equal("d", ((ISettings)new DictionarySettings()).Get("x", "d"));
}
