using ChieuBai.SoundGen;

// Renders every sound into assets/Sounds (or the folder given) as 16-bit mono WAV. The noise is seeded by
// each sound's name, so running this again writes the same bytes.
string folder = args.Length > 0 ? args[0] : Path.Combine(RepoRoot(), "assets", "Sounds");
Directory.CreateDirectory(folder);
var files = new byte[Catalogue.All.Length][];
Parallel.For(0, Catalogue.All.Length, i => files[i] = Wav.Encode(Catalogue.All[i].Render()));
for (int i = 0; i < files.Length; i++)
{
    var entry = Catalogue.All[i];
    File.WriteAllBytes(Path.Combine(folder, entry.Name + ".wav"), files[i]);
    Console.WriteLine($"{entry.Name,-16} {(files[i].Length - 44) / 2.0 / Sound.Rate,6:0.000} s");
}

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
            return dir.FullName;
    throw new InvalidOperationException("Run from inside the repository, or name the output folder.");
}
