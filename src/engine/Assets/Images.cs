using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace ChieuBai.Engine.Assets;

/// <summary>The named pictures: SVG files under the art folder and pictures drawn by code, rasterised on demand
/// at the pixel size they are shown at and cached.</summary>
public sealed class Images : IDisposable
{
    /// <summary>How a picture is made at a given number of pixels per canvas unit.</summary>
    /// <remarks>The vector picture is made again for each raster and let go after it, so memory holds only rasters.</remarks>
    sealed class Entry(string name, SKSize size, Func<(SKPicture Picture, IDisposable Owner)> picture, string? sourceKey = null)
    {
        public readonly string Name = name;

        /// <summary>What the source file was when it was read (size and time), so a cached raster of an older
        /// drawing is never taken for the new one; null for pictures drawn by code.</summary>
        public readonly string? SourceKey = sourceKey;
        public readonly SKSize Size = size;
        /// <summary>Makes the vector picture, with what must be disposed to let it go.</summary>
        public readonly Func<(SKPicture Picture, IDisposable Owner)> MakePicture = picture;
        public readonly ConcurrentDictionary<int, Lazy<SKImage>> Raster = new();

        /// <summary>The sizes whose making failed; asking for one again fails as the first ask did.</summary>
        public readonly ConcurrentDictionary<int, byte> Failed = new();

        /// <summary>The drawing in which a raster of this picture was last asked for.</summary>
        public long LastUsed;
    }

    readonly ConcurrentDictionary<string, Entry> entries = new();
    bool disposed;
    readonly HashSet<string> missingReported = new();
    long rasterBytes, drawing;

    /// <summary>Rasters are let go, least recently drawn first, while they take more than this. A screen's own
    /// pictures fit well within it, so what goes are those of screens left behind.</summary>
    /// <remarks>In a window of 1280×720 pixels a screen's pictures take 13 to 30 MiB; the window grows the budget
    /// with its pixels.</remarks>
    public long RasterBudget { get; set; } = DefaultRasterBudget;

    /// <summary>The budget for a window of 1280×720 pixels.</summary>
    public const long DefaultRasterBudget = 32L * 1024 * 1024;

    /// <summary>A raster drawn within this many drawings is kept whatever the budget says.</summary>
    public const int KeepDrawings = 120;

    /// <summary>The bytes the rasters in memory take.</summary>
    public long RasterBytes => Interlocked.Read(ref rasterBytes);

    /// <summary>A folder where rasters of the art files are kept between runs, so a later start reads pictures
    /// instead of drawing them again; null keeps them in memory only.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Called once for each name that was asked for but does not exist.</summary>
    public event Action<string>? Missing;

    /// <summary>Registers every SVG below a folder under its file name.</summary>
    public void AddFolder(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var size = ReadSvgSize(file);
            var info = new FileInfo(file);
            entries[name] = new Entry(name, size, () => LoadSvg(file), $"{info.Length:x}-{info.LastWriteTimeUtc.Ticks:x}");
        }
    }

    /// <summary>Registers a picture drawn by code in a box of the given size (units, origin at the top left, y down).</summary>
    public void Add(string name, float width, float height, Action<SKCanvas> draw)
    {
        entries[name] = new Entry(name, new SKSize(width, height), () =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
            draw(canvas);
            var picture = recorder.EndRecording();
            return (picture, picture);
        });
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    public IEnumerable<string> Names => entries.Keys;

    /// <summary>The natural size of a picture in canvas units, or empty when it does not exist.</summary>
    public SKSize SizeOf(string name) => entries.TryGetValue(name, out var e) ? e.Size : SKSize.Empty;

    /// <summary>The picture rasterised for about <paramref name="pixelsPerUnit"/>, or null when it does not exist.</summary>
    public SKImage? Get(string name, float pixelsPerUnit)
    {
        if (!entries.TryGetValue(name, out var e))
        {
            ReportMissing(name);
            return null;
        }
        e.LastUsed = drawing;
        int bucket = Bucket(pixelsPerUnit);
        return e.Raster.TryGetValue(bucket, out var lazy) ? lazy.Value : Add(e, bucket);
    }

    /// <summary>As <see cref="Get"/>, but a size not made yet, of a picture made at another size, is made on a worker;
    /// meanwhile the made size nearest to it stands in (<paramref name="exact"/> false). A picture shown at a new size
    /// each frame, as a scale animation shows it, then never waits for a size it passes in a frame or two. A picture
    /// made at no size yet is made now, as by <see cref="Get"/>.</summary>
    public SKImage? GetOrStandIn(string name, float pixelsPerUnit, out bool exact)
    {
        exact = true;
        if (!entries.TryGetValue(name, out var e)) return Get(name, pixelsPerUnit);
        int bucket = Bucket(pixelsPerUnit);
        if (e.Raster.TryGetValue(bucket, out var lazy) && lazy.IsValueCreated) return Get(name, pixelsPerUnit);
        // A size whose making failed, on a worker or ahead, fails here as a first request would, rather than leave a
        // stand-in up for good.
        if (lazy != null && e.Failed.ContainsKey(bucket)) return Get(name, pixelsPerUnit);
        if (StandIn(e, bucket) is not { } standIn) return Get(name, pixelsPerUnit);
        e.LastUsed = drawing;
        exact = false;
        if (lazy == null) MakeOnWorker(e, bucket);
        return standIn;
    }

    /// <summary>Whoever adds a size makes it: here a worker; a size already added is already being made. A method of
    /// its own, so that the steady path of <see cref="GetOrStandIn"/> makes no closure.</summary>
    void MakeOnWorker(Entry e, int bucket)
    {
        var made = new Lazy<SKImage>(() => Make(e, bucket));
        if (e.Raster.TryAdd(bucket, made)) _ = Task.Run(() => MadeOnWorker(e, made));
    }

    /// <summary>A raster a worker finished after <see cref="Dispose"/> would otherwise be held until the process ends.
    /// Disposing marks itself before it drops, and a worker looks after its raster is made, so one of the two drops it.</summary>
    void MadeOnWorker(Entry e, Lazy<SKImage> made)
    {
        _ = made.Value;
        if (Disposed) Drop(e);
    }

    /// <summary>The made raster nearest in size to a bucket, a larger one before a smaller as far; null when none is.</summary>
    static SKImage? StandIn(Entry e, int bucket)
    {
        SKImage? best = null;
        float bestDistance = float.MaxValue;
        foreach (var (b, r) in e.Raster)
        {
            if (b == bucket || !r.IsValueCreated) continue;
            float distance = MathF.Abs(MathF.Log((float)b / bucket)) - (b > bucket ? 0.001f : 0);
            if (distance < bestDistance) (best, bestDistance) = (r.Value, distance);
        }
        return best;
    }

    /// <summary>The first request for a size; apart from <see cref="Get"/>, whose steady path must make no closure.</summary>
    SKImage Add(Entry e, int bucket) =>
        e.Raster.GetOrAdd(bucket, b => new Lazy<SKImage>(() => Make(e, b))).Value;

    /// <summary>Rasterises pictures on a background thread, so that first use does not stall a frame.</summary>
    /// <remarks>Pictures are independent, so they are read and drawn on every core at once, in the order given.</remarks>
    public Task Prepare(IEnumerable<string> names, float pixelsPerUnit) => Prepare(names.Select(n => (n, pixelsPerUnit)));

    /// <summary>As <see cref="Prepare(IEnumerable{string}, float)"/>, each picture at its own size; a size already made
    /// or being made, and one asked for twice, are made once.</summary>
    public Task Prepare(IEnumerable<(string Name, float PixelsPerUnit)> pictures)
    {
        var list = pictures.Select(p => (p.Name, Bucket: Bucket(p.PixelsPerUnit)))
            .Where(p => entries.TryGetValue(p.Name, out var e) && !Touch(e, p.Bucket))
            .Distinct().ToArray();
        if (list.Length == 0) return Task.CompletedTask;
        // Half the cores: the frame loop keeps one for itself while the first screens are drawn.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(list, EnumerablePartitionerOptions.NoBuffering),
            options, (p, loop) =>
            {
                if (Disposed)
                {
                    loop.Stop();
                    return;
                }
                Get(p.Name, p.Bucket / 8f);
                if (Disposed && entries.TryGetValue(p.Name, out var e)) Drop(e);
            }));
    }

    /// <summary>Whether a size is made or being made; one that is counts as asked for now, so that a picture about to
    /// be shown again is not let go first.</summary>
    bool Touch(Entry e, int bucket)
    {
        if (!e.Raster.ContainsKey(bucket)) return false;
        e.LastUsed = drawing;
        return true;
    }

    /// <summary>Drops every raster, for example after the window changed its pixel density.</summary>
    public void ClearRasters()
    {
        foreach (var e in entries.Values) Drop(e);
    }

    /// <summary>Called after each drawing: once the rasters take more than the budget, those not drawn for a while
    /// are let go, oldest first, until a quarter of the budget is free again. They are read from the cache folder,
    /// or drawn, when shown again.</summary>
    public void Drawn()
    {
        long now = ++drawing;
        if (RasterBytes <= RasterBudget || now % 30 != 0) return;
        var old = entries.Values.Where(e => e.LastUsed < now - KeepDrawings && !e.Raster.IsEmpty).OrderBy(e => e.LastUsed);
        foreach (var e in old)
        {
            if (RasterBytes <= RasterBudget * 3 / 4) break;
            Drop(e);
        }
    }

    /// <summary>Lets go of a picture's finished rasters; one still being made stays.</summary>
    void Drop(Entry e)
    {
        foreach (var (bucket, r) in e.Raster)
        {
            if (!r.IsValueCreated || !e.Raster.TryRemove(bucket, out _)) continue;
            var image = r.Value;
            Interlocked.Add(ref rasterBytes, -(long)image.Width * image.Height * 4);
            image.Dispose();
        }
    }

    void ReportMissing(string name)
    {
        lock (missingReported)
            if (!missingReported.Add(name)) return;
        Missing?.Invoke(name);
    }

    /// <summary>Scales are rounded up to eighths of a pixel per unit, so nearby sizes share one raster.</summary>
    static int Bucket(float pixelsPerUnit)
    {
        float p = Math.Clamp(pixelsPerUnit, 0.125f, 8f);
        float step = p < 1 ? 0.125f : p < 2 ? 0.25f : 0.5f;
        return (int)Math.Ceiling(Math.Ceiling(p / step - 0.001f) * step * 8f);
    }

    SKImage Make(Entry e, int bucket)
    {
        SKImage made;
        try
        {
            made = Read(e, bucket);
        }
        catch
        {
            // Whichever thread made it, a worker or a frame, the next frame must not stand in for it for good.
            e.Failed.TryAdd(bucket, 0);
            throw;
        }
        Interlocked.Add(ref rasterBytes, (long)made.Width * made.Height * 4);
        e.LastUsed = drawing;
        return made;
    }

    SKImage Read(Entry e, int bucket)
    {
        string? kept = CacheFolder is { } folder && e.SourceKey is { } key ? KeptRasters.PathOf(folder, e.Name, bucket, key) : null;
        var (width, height) = RasterSize(e, bucket / 8f);
        if (kept != null && KeptRasters.Read(kept, width, height) is { } stored) return stored;
        var image = Rasterise(e, width, height);
        // Copied here, while the raster surely lives; only the packing and writing go to the background.
        if (kept != null && PixelFile.Rows(image) is { } rows) _ = Task.Run(() => KeptRasters.Keep(kept, width, height, rows));
        return image;
    }

    /// <summary>Removes from the cache folder the rasters that no start reads any more (see
    /// <see cref="KeptRasters.Sweep"/>); called once the art is listed, since without it every change of the art would
    /// leave a folder's worth of files behind for good.</summary>
    /// <param name="othersBudget">The bytes that rasters of other art, still read by another build, may take.</param>
    /// <returns>How many files were removed.</returns>
    public int SweepCache(long othersBudget = KeptRasters.OthersBudget) =>
        // With nothing listed, every raster would look stale.
        CacheFolder is { } folder && !entries.IsEmpty
            ? KeptRasters.Sweep(folder, name => entries.TryGetValue(name, out var e) ? e.SourceKey : null, othersBudget)
            : 0;

    static (int Width, int Height) RasterSize(Entry e, float scale) =>
        (Math.Max(1, (int)Math.Ceiling(e.Size.Width * scale)), Math.Max(1, (int)Math.Ceiling(e.Size.Height * scale)));

    static SKImage Rasterise(Entry e, int w, int h)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var (picture, owner) = e.MakePicture();
        using var _ = owner;
        var cull = picture.CullRect;
        canvas.Scale(w / e.Size.Width, h / e.Size.Height);
        if (cull.Width > 0 && cull.Height > 0 && (Math.Abs(cull.Width - e.Size.Width) > 0.5f || Math.Abs(cull.Height - e.Size.Height) > 0.5f))
            canvas.Scale(e.Size.Width / cull.Width, e.Size.Height / cull.Height);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>The drawing of a file; the reader owns the picture, so it is the reader that is let go.</summary>
    static (SKPicture, IDisposable) LoadSvg(string file)
    {
        var svg = new SKSvg();
        using var stream = File.OpenRead(file);
        if (svg.Load(stream) is { } picture) return (picture, svg);
        svg.Dispose();
        throw new InvalidDataException($"Unreadable picture {file}");
    }

    /// <summary>Reads width and height from the root element, falling back to the view box.</summary>
    static SKSize ReadSvgSize(string file)
    {
        using var reader = System.Xml.XmlReader.Create(file, new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Ignore });
        while (reader.Read())
        {
            if (reader.NodeType != System.Xml.XmlNodeType.Element) continue;
            float w = ParseLength(reader.GetAttribute("width")), h = ParseLength(reader.GetAttribute("height"));
            if ((w <= 0 || h <= 0) && reader.GetAttribute("viewBox") is { } vb)
            {
                var p = vb.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                if (p.Length == 4)
                {
                    w = ParseLength(p[2]);
                    h = ParseLength(p[3]);
                }
            }
            return new SKSize(Math.Max(w, 1), Math.Max(h, 1));
        }
        return new SKSize(1, 1);
    }

    static float ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        var digits = new string(text.TakeWhile(c => char.IsDigit(c) || c == '.' || c == '-').ToArray());
        return float.TryParse(digits, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>Read with a full fence: a worker stores its raster, then reads this, while disposing sets this, then
    /// looks for rasters; one of the two must see the other's write.</summary>
    bool Disposed => Interlocked.CompareExchange(ref disposed, false, false);

    /// <summary>Lets go of every raster, and of those that workers still making them finish later.</summary>
    public void Dispose()
    {
        Interlocked.Exchange(ref disposed, true);
        ClearRasters();
    }
}
