/*
 * Builds the playtest command line and hands each command to its runner: gallery for pictures,
 * soak for random sessions, record for sound and bench for timings. The top-level statements set
 * up the heap, then the options and commands, and finally parse the arguments. The chosen
 * command's action reads its options from the parse result only when it is invoked.
 */
using System.CommandLine;
using ChieuBai.Playtest;

// The heap treats pictures as the program does, so that memory is measured as players see it.
ChieuBai.Desktop.Platform.NativeHeap.Configure();
var root = new RootCommand("Plays the real game without a window: pictures of every screen, long random sessions and timings.");

var dirArg = new Argument<string>("dir") { Description = "Folder for the pictures" };
var sizeOpt = new Option<string>("--size") { Description = "Canvas size in pixels, WxH", DefaultValueFactory = _ => "1280x720" };
// Nullable, so that leaving the option out reaches the gallery as null rather than as an amount of
// 0.
var goldOpt = new Option<long?>("--gold") { Description = "The player's gold in every shot, to check that large amounts fit" };
var onlyOpt = new Option<string?>("--only") { Description = "Only the shots whose names start with this" };
var gallery = new Command("gallery", "Writes NAME-state.png for every screen and board.") { dirArg, sizeOpt, goldOpt, onlyOpt };
gallery.SetAction(r =>
{
    var (w, h) = ParseSize(r.GetValue(sizeOpt)!);
    return Gallery.Write(r.GetValue(dirArg)!, w, h, r.GetValue(goldOpt), r.GetValue(onlyOpt));
});
root.Subcommands.Add(gallery);

// This option and the seed are shared by soak and record, so a change to their defaults affects
// both commands.
var gameOpt = new Option<string>("--game") { Description = "A game's folder name, lobby or all", DefaultValueFactory = _ => "all" };
var roundsOpt = new Option<int>("--rounds") { DefaultValueFactory = _ => 200 };
var seedOpt = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
var soak = new Command("soak", "Mixes sensible play with wild clicks, long frames, pauses and restarts, and checks every frame.") { gameOpt, roundsOpt, seedOpt };
soak.SetAction(r => Soak.Run(r.GetValue(gameOpt)!, r.GetValue(roundsOpt), r.GetValue(seedOpt)));
root.Subcommands.Add(soak);

var outOpt = new Option<string>("--out") { Description = "Folder for the WAV files and levels.md", DefaultValueFactory = _ => "recordings" };
// A separate option with the same name, because record defaults to one round and soak to 200.
var roundsOne = new Option<int>("--rounds") { DefaultValueFactory = _ => 1 };
var recording = new Command("record", "Plays rounds headless and writes what the mixer outputs, with a report of levels and gaps.") { gameOpt, roundsOne, seedOpt, outOpt };
recording.SetAction(r => Record.Run(r.GetValue(gameOpt)!, r.GetValue(roundsOne), r.GetValue(seedOpt), r.GetValue(outOpt)!));
root.Subcommands.Add(recording);

var playOpt = new Option<int>("--play-seconds") { Description = "Game time played on each screen", DefaultValueFactory = _ => 40 };
var sessionOpt = new Option<int>("--session-minutes") { Description = "Game time of the long session for memory", DefaultValueFactory = _ => 60 };
var bench = new Command("bench", "Measures frame, step, entering and memory figures; draws in an OpenGL window when DISPLAY is set.") { playOpt, sessionOpt };
bench.SetAction(r => Bench.Run(r.GetValue(playOpt), r.GetValue(sessionOpt)));
root.Subcommands.Add(bench);

// Nothing above runs a command; Invoke does, and its result becomes the exit code.
return root.Parse(args).Invoke();

// Splits at a lower-case x, so "1280x720" gives (1280, 720). A part that is not a whole number, or
// a missing height, throws.
static (int, int) ParseSize(string s)
{
    var p = s.Split('x');
    return (int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
}
