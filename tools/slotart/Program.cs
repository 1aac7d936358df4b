/*
 * Draws each picture as an SVG string and writes it to a file of its own, replacing one of the
 * same name; the lettering font must lie in Fonts beside the built tool.
 */
using ChieuBai.Tools.SlotArt;

// Writes the slot machine's pictures under assets/Images/slot: the twelve symbols, the cabinet and its parts.
string repo = args.Length > 0 ? args[0] : FindRepository();
string outDir = Path.Combine(repo, "assets", "Images", "slot");
Directory.CreateDirectory(outDir);
using var letters = new Letters(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter-Bold.ttf"));
var art = new SlotPictures(letters);
foreach (var (name, doc) in art.All())
    File.WriteAllText(Path.Combine(outDir, name + ".svg"), doc.Build());
Console.WriteLine($"slotart: wrote {art.All().Count()} pictures to {outDir}");

static string FindRepository()
{
    // Climbs from the tool's build folder, not the working directory, until a folder holds the
    // solution file.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "ChieuBai.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Run from inside the repository or pass its path.");
}
