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
        WaitForKept(cache);

        // The second run finds the raster kept: the drawing itself is not read again.
        using (var second = new Images { CacheFolder = cache })
        {
            second.AddFolder(art);
            File.WriteAllText(file, "not a drawing");
            var kept = second.Get("box", 2)!;
            Assert.Equal((80, 40), (kept.Width, kept.Height));
            using var bitmap = SkiaSharp.SKBitmap.FromImage(kept);
            Assert.Equal(new SkiaSharp.SKColor(0xCC, 0, 0), bitmap.GetPixel(40, 20));
        }

        // A drawing that changed on disk never takes the old raster.
        File.WriteAllText(file, Square.Replace("width=\"40\"", "width=\"60\"").Replace("0 0 40 20", "0 0 60 20"));
        using var third = new Images { CacheFolder = cache };
        third.AddFolder(art);
        Assert.Equal(120, third.Get("box", 2)!.Width);
        // The new raster is kept in the background; deleted before that, the folder would be made again by it.
        for (int i = 0; i < 500 && Directory.EnumerateFiles(cache, "box@*" + PixelFile.Extension).Count() < 2; i++) Thread.Sleep(20);
        for (int i = 0; i < 500 && Directory.EnumerateFiles(cache, "*.tmp").Any(); i++) Thread.Sleep(20);
        root.Delete(recursive: true);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not packed")]
    [InlineData("another size")]
    [InlineData("checksum changed")]
    [InlineData("empty")]
    public void A_kept_raster_that_cannot_be_read_whole_is_drawn_again_and_kept_anew(string damage)
    {
        var root = Directory.CreateTempSubdirectory();
        var art = Directory.CreateDirectory(Path.Combine(root.FullName, "art")).FullName;
        var cache = Path.Combine(root.FullName, "cache");
        File.WriteAllText(Path.Combine(art, "box.svg"), Square);
        using (var first = new Images { CacheFolder = cache })
        {
            first.AddFolder(art);
            first.Get("box", 2);
        }
        string kept = WaitForKept(cache);
        var good = File.ReadAllBytes(kept);
        byte[] bad = damage switch
        {
            "cut short" => good[..(good.Length / 2)],
            "not packed" => [.. good[..12], .. new byte[40]],
            "another size" => [.. good[..4], 40, 0, 0, 0, 20, 0, 0, 0, .. good[12..]],
            "checksum changed" => [.. good[..^1], (byte)(good[^1] ^ 0xFF)],
            _ => [],
        };
        File.WriteAllBytes(kept, bad);

        using (var second = new Images { CacheFolder = cache })
        {
            second.AddFolder(art);
            var image = second.Get("box", 2)!;
            Assert.Equal((80, 40), (image.Width, image.Height));
            using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
            Assert.Equal(new SkiaSharp.SKColor(0xCC, 0, 0), bitmap.GetPixel(40, 20));
        }
        for (int i = 0; i < 500 && File.ReadAllBytes(kept).SequenceEqual(bad); i++) Thread.Sleep(20);
        using (var third = new Images { CacheFolder = cache })
        {
            third.AddFolder(art);
            File.WriteAllText(Path.Combine(art, "box.svg"), "not a drawing");
            Assert.Equal(80, third.Get("box", 2)!.Width);
        }
        try
        {
            root.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Sweeping_the_cache_removes_only_rasters_that_no_start_reads_any_more()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            var art = Directory.CreateDirectory(Path.Combine(root.FullName, "art")).FullName;
            var cache = Path.Combine(root.FullName, "cache");
            File.WriteAllText(Path.Combine(art, "box.svg"), Square);
            using var images = new Images { CacheFolder = cache };
            images.AddFolder(art);
            images.Get("box", 2);
            string current = Path.GetFileName(WaitForKept(cache));
            string key = current[(current.IndexOf('-') + 1)..^PixelFile.Extension.Length];
            var old = DateTime.UtcNow.AddDays(-40);
            var files = new (string Name, DateTime Written, bool Swept)[]
            {
                (current, old, false),
                // Another size of the drawing as it is now, however long unused.
                ("box@8-" + key + PixelFile.Extension, old, false),
                // A drawing since changed, one gone, and the older kind of file, all unused for a month.
                ("box@16-1a-2b" + PixelFile.Extension, old, true),
                ("gone@16-" + key + PixelFile.Extension, old, true),
                ("box@16-" + key + ".png", old, true),
                // Another build's rasters that it still reads: of other art, of art this build lacks, of the older kind.
                ("box@16-3c-4d" + PixelFile.Extension, DateTime.UtcNow.AddDays(-3), false),
                ("new@16-" + key + PixelFile.Extension, DateTime.UtcNow.AddDays(-2), false),
                ("box@32-" + key + ".png", DateTime.UtcNow.AddDays(-1), false),
                // Half-written by a run stopped an hour and more ago, and by one that may still be writing.
                ("box@8-" + key + PixelFile.Extension + ".4242.tmp", DateTime.UtcNow.AddHours(-2), true),
                ("box@8-" + key + ".png.4141.tmp", DateTime.UtcNow.AddHours(-2), true),
                ("box@8-" + key + PixelFile.Extension + ".4343.tmp", DateTime.UtcNow, false),
                // Not of the cache's naming.
                ("notes.txt", old, false),
                ("icon.png", old, false),
                ("me@home-2024.png", old, false),
                ("box" + PixelFile.Extension, old, false),
            };
            foreach (var (name, written, _) in files)
            {
                var path = Path.Combine(cache, name);
                if (name != current) File.WriteAllText(path, "x");
                File.SetLastWriteTimeUtc(path, written);
            }

            Assert.Equal(files.Count(f => f.Swept), images.SweepCache());
            Assert.Equal(files.Where(f => !f.Swept).Select(f => f.Name).Order(), Directory.EnumerateFiles(cache).Select(Path.GetFileName).Order());
            // Beyond their budget, other builds' rasters go, the least recently used first.
            Assert.Equal(1, images.SweepCache(othersBudget: 2));
            Assert.False(File.Exists(Path.Combine(cache, "box@16-3c-4d" + PixelFile.Extension)));
            Assert.Equal(files.Count(f => !f.Swept) - 1, Directory.EnumerateFiles(cache).Count());
            // Before the art is listed nothing is known to be stale.
            using var unlisted = new Images { CacheFolder = cache };
            Assert.Equal(0, unlisted.SweepCache());
            // Reading a kept raster marks it as used.
            using var later = new Images { CacheFolder = cache };
            later.AddFolder(art);
            later.Get("box", 2);
            Assert.True(File.GetLastWriteTimeUtc(Path.Combine(cache, current)) > DateTime.UtcNow.AddMinutes(-5));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    static string WaitForKept(string cache)
    {
        for (int i = 0; i < 500 && !(Directory.Exists(cache) && Directory.EnumerateFiles(cache, "box@*" + PixelFile.Extension).Any()); i++)
            Thread.Sleep(20);
        return Assert.Single(Directory.EnumerateFiles(cache, "box@*" + PixelFile.Extension));
    }

    [Fact]
    public void Over_the_budget_rasters_not_drawn_for_a_while_are_let_go_and_made_again_when_asked()
    {
        using var images = new Images { RasterBudget = 3 * 100 * 100 * 4 };
        foreach (var name in new[] { "old", "older", "recent" })
            images.Add(name, 100, 100, canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        images.Get("older", 1);
        images.Drawn();
        images.Get("old", 1);
        for (int i = 0; i < Images.KeepDrawings; i++) images.Drawn();
        images.Get("recent", 1);
        images.Get("recent", 2);
        Assert.Equal(7 * 100 * 100 * 4, images.RasterBytes);

        // Trimming looks every thirty drawings: the oldest go first, and what was drawn lately stays even over the budget.
        for (int i = 0; i < 30; i++) images.Drawn();
        Assert.Equal(5 * 100 * 100 * 4, images.RasterBytes);
        Assert.Equal(100, images.Get("older", 1)!.Width);
        Assert.Equal(200, images.Get("recent", 2)!.Width);
    }

    [Fact]
    public void A_size_not_made_yet_of_a_picture_made_at_another_shows_the_nearest_until_a_worker_has_made_it()
    {
        using var images = new Images();
        images.Add("title", 100, 50, canvas => canvas.Clear(SkiaSharp.SKColors.Gold));
        images.Add("fresh", 100, 50, canvas => canvas.Clear(SkiaSharp.SKColors.Gold));

        // With no size to show meanwhile the picture is made at once.
        Assert.Equal(100, images.GetOrStandIn("fresh", 1, out bool exact)!.Width);
        Assert.True(exact);

        images.Get("title", 0.5f);
        images.Get("title", 2);
        // Nearest by ratio of sizes; between two as near, the larger, which blurs less. Asked in this order, the
        // answers hold whether or not the workers started by the earlier asks are done.
        Assert.Equal(200, images.GetOrStandIn("title", 1, out exact)!.Width);
        Assert.False(exact);
        Assert.Equal(200, images.GetOrStandIn("title", 1.5f, out exact)!.Width);
        Assert.False(exact);
        Assert.Equal(50, images.GetOrStandIn("title", 0.625f, out exact)!.Width);
        Assert.False(exact);

        var waited = System.Diagnostics.Stopwatch.StartNew();
        SkiaSharp.SKImage? made;
        while ((made = images.GetOrStandIn("title", 1.5f, out exact)) is { Width: 200 } && waited.Elapsed.TotalSeconds < 10) Thread.Sleep(5);
        Assert.True(exact);
        Assert.Equal(150, made!.Width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_raster_that_a_worker_finishes_after_disposal_is_let_go(bool madeAhead)
    {
        var images = new Images();
        using var release = new ManualResetEventSlim();
        using var drawn = new ManualResetEventSlim();
        int drawings = 0;
        images.Add("slow", 100, 50, canvas =>
        {
            // The first size is made here at once; the second, on a worker, is held until the images are disposed.
            bool onWorker = Interlocked.Increment(ref drawings) > 1;
            if (onWorker) release.Wait(TimeSpan.FromSeconds(10));
            canvas.Clear(SkiaSharp.SKColors.Gold);
            if (onWorker) drawn.Set();
        });
        images.Get("slow", 1);
        var ahead = madeAhead ? images.Prepare(["slow"], 2) : null;
        if (!madeAhead) images.GetOrStandIn("slow", 2, out _);

        images.Dispose();
        Assert.Equal(0, images.RasterBytes);
        release.Set();
        if (ahead != null) await ahead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        else
        {
            Assert.True(drawn.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
            await Task.Delay(200, TestContext.Current.CancellationToken);
        }
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (images.RasterBytes != 0 && waited.Elapsed.TotalSeconds < 2) await Task.Delay(5, TestContext.Current.CancellationToken);
        Assert.Equal(0, images.RasterBytes);
    }

    [Fact]
    public void A_painter_shows_a_stand_in_only_in_a_frame_drawn_straight_to_the_window_and_asks_for_the_next()
    {
        using var images = new Images();
        images.Add("title", 100, 50, canvas => canvas.Clear(SkiaSharp.SKColors.Gold));
        images.Get("title", 1);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 64));
        var painter = new ChieuBai.Engine.Drawing.Painter(images);

        painter.Begin(surface.Canvas, 64, 64, 1);
        Assert.Equal(200, painter.Picture("title", 2)!.Width);
        Assert.False(painter.Unsettled);

        painter.MakesPicturesAhead = true;
        painter.Begin(surface.Canvas, 64, 64, 1);
        using (var recorder = new SkiaSharp.SKPictureRecorder())
        {
            painter.BeginPicture(recorder.BeginRecording(new SkiaSharp.SKRect(0, 0, 64, 64)), SkiaSharp.SKMatrix.Identity);
            // A node's picture keeps what is drawn into it, so it gets the exact size.
            Assert.Equal(300, painter.Picture("title", 3)!.Width);
            painter.EndPicture();
        }
        Assert.False(painter.Unsettled);
        Assert.Equal(300, painter.Picture("title", 4)!.Width);
        Assert.True(painter.Unsettled);

        // A size made is the steady path of every sprite on every frame: it makes no garbage.
        for (int i = 0; i < 10; i++) painter.Picture("title", 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) painter.Picture("title", 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_size_whose_making_failed_fails_where_it_is_asked_for_rather_than_stand_in_for_good(bool madeAhead)
    {
        using var images = new Images();
        int drawn = 0;
        images.Add("title", 100, 50, canvas =>
        {
            if (++drawn > 1) throw new IOException("the drawing is gone");
            canvas.Clear(SkiaSharp.SKColors.Gold);
        });
        images.Get("title", 1);

        if (madeAhead)
        {
            // Made ahead on workers, as the lobby's pictures are, and failed there before any frame asked.
            Assert.ThrowsAny<Exception>(() => images.Prepare(["title"], 2).Wait(TestContext.Current.CancellationToken));
        }
        else
        {
            Assert.Equal(100, images.GetOrStandIn("title", 2, out bool exact)!.Width);
            Assert.False(exact);
        }
        var waited = System.Diagnostics.Stopwatch.StartNew();
        Exception? failure = null;
        while (failure == null && waited.Elapsed.TotalSeconds < 10)
        {
            failure = Record.Exception(() => images.GetOrStandIn("title", 2, out _));
            Thread.Sleep(5);
        }
        Assert.IsType<IOException>(failure);
        Assert.Throws<IOException>(() => images.GetOrStandIn("title", 2, out _));
    }
}
