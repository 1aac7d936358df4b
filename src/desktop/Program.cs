/*
 * Turns the command line into one run of the game and returns its exit code. The action resolves
 * the launch options first, so a malformed setting ends with Usage before DesktopHost opens the
 * window or profile. DesktopHost then calls back for the stage once its services exist.
 */
using System.CommandLine;
using ChieuBai.Desktop;
using ChieuBai.Desktop.Settings;
using ChieuBai.Game.Shell;

var fullScreen = new Option<bool>("--fullscreen") { Description = "Take the whole monitor instead of a window." };
var dataDir = new Option<string?>("--data-dir") { Description = "The folder of the profile and the log.", HelpName = "DIR" };
var seed = new Option<int?>("--seed")
{
    Description = "Start chance from this number, to replay a game.",
    HelpName = "N",
    CustomParser = result =>
    {
        if (int.TryParse(result.Tokens[0].Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return n;
        result.AddError($"--seed takes a whole number, not \"{result.Tokens[0].Value}\".");
        return null;
    },
};
var root = new RootCommand("Chiếu Bài: Vietnamese card and casino games against bots.") { fullScreen, dataDir, seed };

root.SetAction(result =>
{
    var settings = new EnvironmentSettings();
    LaunchOptions options;
    try
    {
        // False is passed as null, meaning not asked for, so CHIEUBAI_FULLSCREEN=1 still takes the
        // monitor.
        options = LaunchOptions.Resolve(result.GetValue(fullScreen) ? true : null, result.GetValue(dataDir), result.GetValue(seed),
            settings, Environment.GetEnvironmentVariable, () => Random.Shared.Next());
    }
    catch (FormatException e)
    {
        Console.Error.WriteLine($"chieubai: {e.Message}");
        return ExitCode.Usage;
    }
    return DesktopHost.Run(options, settings, (services, images) =>
    {
        var main = new Main(services, images);
        main.Start();
        return main;
    });
});

// With no termination timeout the library leaves SIGINT and SIGTERM to DesktopHost's handlers,
// which end the frame loop so that the profile is still committed.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null, EnableDefaultExceptionHandler = false });
