using ChieuBai.Engine.Assets;

namespace ChieuBai.Engine.Tests;

public class ImagesTests
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20"><rect width="40" height="20" fill="#c00"/></svg>""";

    [Fact]
    public void A_later_run_reads_the_kept_raster_and_a_changed_drawing_is_drawn_anew()
    {
        var root = Directory.CreateTempSubdirectory();
        var art = Directory.CreateDirectory(Path.Combine(root.FullName, "art")).FullName;
        var cache = Path.Combine(root.FullName, "cache");
        var file = Path.Combine(art, "box.svg");
        File.WriteAllText(file, Square);

        using (var first = new Images { CacheFolder = cache })
        {
            first.AddFolder(art);
            var image = first.Get("box", 2);
            Assert.Equal((80, 40), (image!.Width, image.Height));
        }
        for (int i = 0; i < 500 && !(Directory.Exists(cache) && Directory.EnumerateFiles(cache, "box@*.png").Any()); i++) Thread.Sleep(20);
        Assert.Single(Directory.EnumerateFiles(cache, "box@*.png"));

        // The second run finds the raster kept: the drawing itself is not read again.
        using (var second = new Images { CacheFolder = cache })
        {
            second.AddFolder(art);
            File.WriteAllText(file, "not a drawing");
            Assert.Equal(80, second.Get("box", 2)!.Width);
        }

        // A drawing that changed on disk never takes the old raster.
        File.WriteAllText(file, Square.Replace("width=\"40\"", "width=\"60\"").Replace("0 0 40 20", "0 0 60 20"));
        using var third = new Images { CacheFolder = cache };
        third.AddFolder(art);
        Assert.Equal(120, third.Get("box", 2)!.Width);
        try
        {
            root.Delete(recursive: true);
        }
        catch (IOException)
        {
            // The new raster may still be being written; the temporary folder is left to the system.
        }
    }
}
