using System.Text.RegularExpressions;
using SkiaSharp;

namespace ChieuBai.Engine.Assets;

/// <summary>The cache folder of rasters kept between runs: how its files are named, read, written and swept.</summary>
/// <remarks>A raster is named {name}@{size}-{source key}. The key is the art file's length and time, so every build
/// run from its own folder, with its own copy of the art, keeps rasters of its own in the one folder.</remarks>
static class KeptRasters
{
    /// <summary>A raster of other art left alone this long is not one that another build still reads: each read or
    /// write makes a file young again.</summary>
    static readonly TimeSpan UnusedAge = TimeSpan.FromDays(30);

    /// <summary>A file that a run was still writing this long ago is left over from a run that was stopped.</summary>
    static readonly TimeSpan LeftOverAge = TimeSpan.FromHours(1);

    /// <summary>The bytes that rasters of other art, still read by other builds, may take: beyond it, the least
    /// recently used go first, so that a machine with many copies of the game does not fill its disk.</summary>
    public const long OthersBudget = 256L * 1024 * 1024;

    /// <summary>The cache's naming, in a kept file of this kind or of the older kind, PNG, and with the writer's
    /// process id while it is being written.</summary>
    static readonly Regex Name = new(@"^(?<name>.+)@[0-9]+-(?<key>[0-9a-f]+-[0-9a-f]+)\.(?<kind>pixels|png)(?<writing>\.[0-9]+\.tmp)?\z", RegexOptions.CultureInvariant);

    public static string PathOf(string folder, string name, int bucket, string key) => Path.Combine(folder, $"{name}@{bucket}-{key}{PixelFile.Extension}");

    /// <summary>The raster kept at this path, marked as used, or null when there is none whole of this size.</summary>
    public static SKImage? Read(string path, int width, int height)
    {
        if (!File.Exists(path) || PixelFile.Read(path, width, height) is not { } stored) return null;
        MarkUsed(path);
        return stored;
    }

    /// <summary>Writes a raster into the cache; a folder that cannot be written only means drawing again next time.</summary>
    public static void Keep(string path, int width, int height, byte[] rows)
    {
        try
        {
            PixelFile.Write(path, width, height, rows);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Removes the rasters that no start reads any more: half-written ones left by a run that was stopped,
    /// and those of art that changed or is gone, or of the older kind of file, once unused for a month or beyond
    /// <paramref name="othersBudget"/>. Files of another naming are not the cache's and stay.</summary>
    /// <param name="currentKey">The source key of a listed picture's art, or null for a name not listed.</param>
    /// <returns>How many files were removed.</returns>
    public static int Sweep(string folder, Func<string, string?> currentKey, long othersBudget)
    {
        if (!Directory.Exists(folder)) return 0;
        var now = DateTime.UtcNow;
        var others = new List<FileInfo>();
        int removed = 0;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                var name = Name.Match(file.Name);
                if (!name.Success) continue;
                file.Refresh();
                // Gone meanwhile, as a file just written takes its name.
                if (!file.Exists) continue;
                var age = now - file.LastWriteTimeUtc;
                if (name.Groups["writing"].Success)
                {
                    if (age > LeftOverAge && TryDelete(file)) removed++;
                }
                else if (name.Groups["kind"].Value != PixelFile.Extension[1..] || currentKey(name.Groups["name"].Value) != name.Groups["key"].Value)
                {
                    if (age <= UnusedAge) others.Add(file);
                    else if (TryDelete(file)) removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be read is swept at a later start.
        }
        long total = others.Sum(f => f.Length);
        foreach (var file in others.OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= othersBudget) break;
            total -= file.Length;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    /// <summary>Marks a kept file as read now, so that the sweep of a build with other art leaves it.</summary>
    static void MarkUsed(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    static bool TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
