/*
 * Checks what a Stage does over whole frames: what advances while one node holds time, and which
 * rasterised pictures Images makes or keeps. CountingStage supplies a Stage with silent services,
 * and the tests call Frame with a chosen dt or Draw on an offscreen surface. The picture tests
 * compare totals of Images.RasterBytes, so a picture made needlessly, made at another size or let
 * go shows as a different total.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

public class StageTests
{
    /// <summary>
    /// This clock stands still, so the time the tests measure comes from the dt they pass to Frame.
    /// </summary>
    sealed class NullClock : IClock
    {
        public DateTime LocalNow => default;
        public DateTime UtcNow => default;
        public DateTime UptimeLocalNow => default;
    }

    sealed class NullSound : ISoundOutput
    {
        public bool Load(string name) => false;
        public void PlayEffect(string name, float volume) { }
        public void StopEffects() { }
        public void PlayMusic(string name, bool loop) { }
        public void StopMusic() { }
        public float MusicVolume { get; set; }
        public float EffectVolume { get; set; }
    }

    sealed class NullDevice : IDevice
    {
        public bool InternetReachable => false;
        public void Quit() { }
        public void SetFullScreen() { }
        public void KeepScreenAwake() { }
        public bool OpenUrl(string url) => false;
    }

    sealed class NullHttp : IHttpDate
    {
        public Task<string?> GetDateHeader(string url, TimeSpan timeout) => Task.FromResult<string?>(null);
    }

    sealed class NullLog : ILog
    {
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message, Exception? exception = null) { }
    }

    /// <summary>
    /// Counting the calls to Step tells frames in which the stage itself advanced from those in
    /// which it was held. The random seed is fixed and the preferences live in memory; a test that
    /// passes no images gets an empty set.
    /// </summary>
    sealed class CountingStage(Images? images = null) : Stage(new Services(new MemoryPreferenceStore(), new NullClock(), new NullSound(),
        new SeededRandom(1), new NullDevice(), new NullHttp(), new NullLog(), new DictionarySettings()), images ?? new Images())
    {
        public int Steps;
        protected override void Step(float dt) => Steps++;
        public override void Pause() { }
        public override void Resume() { }
        public override void Quit() { }
    }

    [Fact]
    public void While_a_node_holds_time_only_it_advances_and_the_store_still_commits()
    {
        var stage = new CountingStage();
        float held = 0, other = 0;
        int sequenceCalls = 0;
        var holder = new Node();
        holder.Ticked += dt => held += dt;
        var rest = new Node();
        rest.Ticked += dt => other += dt;
        stage.Scene.Add(rest, holder);
        stage.Sequences.Start(Sequences.Delay(0.05f, () => sequenceCalls++));

        stage.TimeHolder = holder;
        // Thirty frames make half a second, ten times the sequence's delay of 0.05, so a sequence
        // that ran on during the hold would have called back.
        for (int i = 0; i < 30; i++) stage.Frame(1 / 60f);
        // Written during the hold, so it is a held frame that has to commit it.
        stage.Services.Prefs.SetInt("k", 1);
        stage.Frame(1 / 60f);
        Assert.Equal((0, 0f, 0, 0.0), (stage.Steps, other, sequenceCalls, stage.Time));
        Assert.Equal(31 / 60f, held, 3);
        Assert.True(((MemoryPreferenceStore)stage.Services.Prefs).Committed.ContainsKey("k"));

        // Destroying the holder is enough to release time, without clearing TimeHolder. The six
        // frames after it make 0.1 seconds, past the sequence's 0.05.
        holder.Destroy();
        for (int i = 0; i < 6; i++) stage.Frame(1 / 60f);
        Assert.Equal((6, 1), (stage.Steps, sequenceCalls));
        Assert.True(other > 0);
    }

    [Fact]
    public void A_picture_hidden_under_a_window_cover_is_kept_while_the_cover_shows()
    {
        // The budget is 40,000 bytes, one picture of 100 by 100 pixels at four bytes each. The two
        // pictures together must exceed it, or nothing would be let go at the end of the test.
        using var images = new Images { RasterBudget = 100 * 100 * 4 };
        images.Add("table", 100, 100, canvas => canvas.Clear(SKColors.Green));
        images.Add("spot", 100, 100, canvas => canvas.Clear(SKColors.Red));
        var stage = new CountingStage(images);
        var table = new Sprite("table", 100, 100);
        var cover = new Box(new BoxStyle { Fill = new Gradient(SKColors.DarkRed, SKColors.DarkRed), Corner = 0, Highlight = 0 },
            2000, 2000)
        { CoversWindow = true, Visible = false };
        // The cover starts hidden so that the first drawing makes both pictures. The spot is added
        // after the cover and so is drawn over it, which keeps its picture in use throughout.
        stage.Scene.Add(table, cover, new Sprite("spot", 100, 100) { X = 200 });
        using var surface = SKSurface.Create(new SKImageInfo(stage.Scene.PixelWidth, stage.Scene.PixelHeight));
        stage.Draw(surface.Canvas);
        long both = images.RasterBytes;

        // Five seconds of a full-window spot leave the table out of every drawing, yet it is on show all along.
        cover.Visible = true;
        for (int i = 0; i < 300; i++) stage.Draw(surface.Canvas);
        Assert.True(stage.Scene.Covered);
        Assert.Equal(both, images.RasterBytes);

        // A table that is really gone is let go over the budget.
        (cover.Visible, table.Visible) = (false, false);
        for (int i = 0; i < 300; i++) stage.Draw(surface.Canvas);
        Assert.InRange(images.RasterBytes, 1, both - 1);
    }

    [Fact]
    public async Task Sprites_prepared_under_a_node_are_drawn_there_from_the_pictures_made_ahead()
    {
        using var images = new Images();
        foreach (var name in new[] { "card_1", "card_2" })
            images.Add(name, 40, 56, canvas => canvas.Clear(SKColors.White));
        var stage = new CountingStage(images);
        var table = new Node("Table") { Scale = 1.25f, Y = -100 };
        stage.Scene.Add(table);
        // A card 80 wide at 1.6 under the table's 1.25 shows 160 units wide, four times its
        // picture's 40. The width, parent and scale given here must match the sprites added below,
        // or the drawing would make pictures of its own and the total would grow.
        await stage.PrepareSprites(["card_1", "card_2"], 80, table, scale: 1.6f);
        long prepared = images.RasterBytes;
        Assert.True(prepared > 0);

        // Shown twice as wide as it is made, under the table's scale and its own.
        table.Add(new Sprite("card_1", 80, 112) { Scale = 1.6f }, new Sprite("card_2", 80, 112) { Scale = 1.6f, X = 200 });
        using var surface = SKSurface.Create(new SKImageInfo(stage.Scene.PixelWidth, stage.Scene.PixelHeight));
        stage.Draw(surface.Canvas);
        Assert.Equal(prepared, images.RasterBytes);
    }

    [Fact]
    public async Task The_pictures_listed_as_shown_are_those_a_drawing_makes_at_the_sizes_it_makes_them()
    {
        // Builds a new tree at each call, as the two stages need nodes of their own. The card
        // shows at 4 and at 1.25 times its natural size, so a listing by name alone would not do;
        // the hidden and faded pictures would raise the total if they were listed.
        Node Screen()
        {
            var table = new Node("Table") { Scale = 1.25f, Y = -100 };
            table.Add(
                new Sprite("card", 80, 112) { Scale = 1.6f },
                new Sprite("card", 40, 56) { X = 200 },
                new Sprite("panel", 300, 90) { Slices = new SKRect(10, 10, 10, 10), X = -200 },
                new Sprite("badge") { MaxWidth = 20, Y = 200 },
                new Sprite("hidden", 40, 40) { Visible = false },
                new Sprite("faded", 40, 40) { Alpha = 0 });
            return table;
        }
        Images Pictures()
        {
            var images = new Images();
            foreach (var (name, w, h) in new[] { ("card", 40f, 56f), ("panel", 100f, 30f), ("badge", 60f, 60f), ("hidden", 40f, 40f), ("faded", 40f, 40f) })
                images.Add(name, w, h, canvas => canvas.Clear(SKColors.White));
            return images;
        }
        using var drawnOnly = Pictures();
        var plain = new CountingStage(drawnOnly);
        plain.Scene.Add(Screen());
        using var surface = SKSurface.Create(new SKImageInfo(plain.Scene.PixelWidth, plain.Scene.PixelHeight));
        plain.Draw(surface.Canvas);

        using var readAhead = Pictures();
        var stage = new CountingStage(readAhead);
        stage.Scene.Add(Screen());
        var shown = new List<(string Name, float PixelsPerUnit)>();
        // This stage has drawn nothing yet, so the listing must work out sizes by itself, such as
        // the badge's, which its limit shrinks from 60 to 20.
        stage.Scene.ListShownPictures(readAhead, SKMatrix.Identity, stage.Scene.PixelsPerUnit, shown);
        await readAhead.Prepare(shown);
        Assert.Equal(drawnOnly.RasterBytes, readAhead.RasterBytes);
        // If a listed size differed from the drawn one, this drawing would add a picture and raise
        // the total.
        stage.Draw(surface.Canvas);
        Assert.Equal(drawnOnly.RasterBytes, readAhead.RasterBytes);
    }
}
