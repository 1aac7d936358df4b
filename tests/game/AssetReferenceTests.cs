/*
 * Reads the repository's sources as text and its asset folders as file names, without running the
 * game. FindRoot locates the repository, Literals pulls quoted names out of src by regular
 * expression, and Assets gathers the names on disk; the tests compare them so that a failure lists
 * the offending names. Names put together at run time escape that search, so the numbered families
 * are listed by hand.
 */
using System.Text.RegularExpressions;

namespace ChieuBai.Game.Tests;

/// <summary>Every picture and sound that the code names must exist among the assets.</summary>
public partial class AssetReferenceTests
{
    static readonly string Root = FindRoot();

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file. It runs while
    /// the type is initialised, so if no such folder is found every test here fails.
    /// </summary>
    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "ChieuBai.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }

    /// <summary>
    /// The set folds equal names from different folders into one, which is why uniqueness is tested
    /// on the files themselves. Names are compared case-sensitively.
    /// </summary>
    static HashSet<string> Assets(string folder, string extension) =>
        Directory.EnumerateFiles(Path.Combine(Root, "assets", folder), "*" + extension, SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet()!;

    static IEnumerable<(string file, string name)> Literals(Regex pattern) =>
        from file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
        from Match m in pattern.Matches(File.ReadAllText(file))
        select (Path.GetRelativePath(Root, file), m.Groups[1].Value);

    /// <summary>
    /// The look-ahead at the end skips a literal followed by +, as in "card_" + i, which is only
    /// the start of a name.
    /// </summary>
    [GeneratedRegex("""(?:new Sprite\(|Image = |DrawSprite\(|Image\s*=\s*)"([A-Za-z0-9_]+)"(?!\s*\+)""")]
    private static partial Regex SpriteName();

    [GeneratedRegex("""(?:PlaySound|PlayBGMusic)\("([A-Za-z0-9_]+)"\)""")]
    private static partial Regex SoundName();

    [Fact]
    public void Every_named_picture_exists()
    {
        var images = Assets("Images", ".svg");
        var missing = Literals(SpriteName()).Where(l => !images.Contains(l.name)).Select(l => $"{l.file}: {l.name}").Distinct().ToList();
        Assert.Empty(missing);
    }

    /// <summary>A sprite is found by its file name alone, so two folders holding the same name would show one of
    /// them at the other's place.</summary>
    [Fact]
    public void Every_picture_name_is_unique_across_folders()
    {
        var twice = Directory.EnumerateFiles(Path.Combine(Root, "assets", "Images"), "*.svg", SearchOption.AllDirectories)
            .GroupBy(Path.GetFileNameWithoutExtension).Where(g => g.Count() > 1)
            .Select(g => string.Join(", ", g.Select(f => Path.GetRelativePath(Root, f)))).ToList();
        Assert.Empty(twice);
    }

    [Fact]
    public void Every_picture_family_the_code_builds_by_number_is_complete()
    {
        var images = Assets("Images", ".svg");
        var families = new (string prefix, int from, int to)[]
        {
            ("avatar_", 0, 11),
            ("card_", 0, 52),
            ("icon_event_", 1, 2),
        };
        // Both ends belong to the family, hence the + 1: card_ from 0 to 52 gives 53 names.
        var missing = families.SelectMany(f => Enumerable.Range(f.from, f.to - f.from + 1).Select(i => f.prefix + i))
            .Where(n => !images.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_named_sound_exists()
    {
        var sounds = Assets("Sounds", ".wav");
        var missing = Literals(SoundName()).Where(l => !sounds.Contains(l.name)).Select(l => $"{l.file}: {l.name}").Distinct().ToList();
        Assert.Empty(missing);
    }
}
