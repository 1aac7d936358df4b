/*
 * Checks which clock TimeUtil serves: the device's, the uptime clock or the network time taken
 * from a server's date header. Online builds a fake game and starts the clock, which sends its
 * request; Answer then replies with a chosen skew, and the size of that skew decides between
 * uptime and network time. Further tests cover pauses, held game time, failed replies and the time
 * stamps kept in the preferences. The fakes supply time, network and storage, so each test moves
 * the clocks itself.
 */
using System.Globalization;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class TimeUtilTests
{
    /// <summary>
    /// Taken off a local time to get UTC: 20:00:10 here is 13:00:10 UTC.
    /// </summary>
    static readonly TimeSpan Zone = TimeSpan.FromHours(7);

    /// <summary>
    /// Formats without converting, so the argument must already be UTC. The invariant culture keeps
    /// day and month names English on any machine, and fractions of a second are dropped.
    /// </summary>
    static string Header(DateTime utc) =>
        utc.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture);

    /// <summary>A game in UTC+7 whose clock has asked for the network time.</summary>
    static TestGame Online(MemoryPreferenceStore? prefs = null)
    {
        // Reachability is set before Create so that the request is already waiting when this
        // returns; some tests answer it without running a frame.
        var game = new TestGame(prefs, new FakeClock(TestGame.DefaultStart, Zone));
        game.Device.InternetReachable = true;
        TimeUtil.Create();
        return game;
    }

    /// <summary>Answers the request with a server time <paramref name="skew"/> away from the uptime clock.</summary>
    static DateTime Answer(TestGame game, TimeSpan skew)
    {
        // Needs the request that Online leaves open. The uptime is set to a whole second, since
        // the header carries no fractions: a skew of -60 seconds gives 13:00:10 - 60 s = 12:59:10
        // UTC. The last frame lets the clock take up the reply.
        game.Frames(3);
        game.Clock.UptimeLocal = new DateTime(2026, 12, 17, 20, 0, 10);
        var server = game.Clock.UptimeLocal - Zone + skew;
        game.Http.Answer(Header(server));
        game.Frame();
        return server;
    }

    [Fact]
    public void Without_network_the_device_clock_serves_and_nothing_is_stored()
    {
        using var game = new TestGame(clock: new FakeClock(TestGame.DefaultStart, Zone));
        var clock = TimeUtil.Create();
        Assert.Same(clock, TimeUtil.Create());
        // 29 seconds offline send nothing; the 120 frames after the network returns reach 31
        // seconds, by which time exactly one request must have gone out.
        game.Frames(60 * 29, 1 / 60f);
        Assert.Empty(game.Http.Requests);

        game.Device.InternetReachable = true;
        game.Frames(60 * 2);
        var request = Assert.Single(game.Http.Requests);
        Assert.Equal(("https://www.cloudflare.com/", TimeSpan.FromSeconds(4)), request);

        // The request is still unanswered here, so the device clock serves and no verdict on the
        // uptime clock is stored.
        Assert.Equal(game.Clock.LocalNow, TimeUtil.Now());
        Assert.Equal(game.Clock.UtcNow, TimeUtil.UtcNow());
        Assert.False(game.Prefs.HasKey(TimeUtil.KEY_TWO_TIME_USING));
    }

    [Fact]
    public void An_uptime_clock_within_60_seconds_of_the_server_is_trusted()
    {
        using var game = Online();
        // Exactly 60 seconds is the edge that still counts as trusted.
        Answer(game, TimeSpan.FromSeconds(-60));
        var clock = TimeUtil.instance!;
        Assert.True(clock.HasNetworkTime && clock.UsesUptimeClock);
        Assert.Equal(1, game.Prefs.GetInt(TimeUtil.KEY_TWO_TIME_USING));
        Assert.Equal(game.Clock.UptimeLocalNow, TimeUtil.Now());

        // Setting the device clock moves nothing.
        game.Clock.SetDeviceLocal(TestGame.DefaultStart.AddDays(-3));
        Assert.Equal(game.Clock.UptimeLocalNow, TimeUtil.Now());
        Assert.Equal(game.Clock.UptimeLocal - Zone, TimeUtil.UtcNow());
    }

    [Fact]
    public void At_61_seconds_the_network_time_serves_in_the_device_zone()
    {
        // Seeds the verdict of an earlier run, which must hold until the answer and then be
        // overturned by it.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(TimeUtil.KEY_TWO_TIME_USING, 1);
        using var game = Online(prefs);
        Assert.Equal(game.Clock.UptimeLocalNow, TimeUtil.Now()); // trusted from the last run until the answer

        var server = Answer(game, TimeSpan.FromSeconds(61));
        Assert.False(TimeUtil.instance!.UsesUptimeClock);
        // The default -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Prefs.GetInt(TimeUtil.KEY_TWO_TIME_USING, -1));
        // The whole engine time is added to the server's time, so the frames run before the reply
        // count too; at 1/60 second each they far exceed the 2 ms tolerance.
        var elapsed = TimeSpan.FromSeconds(game.Main.Time);
        AssertClose(server + elapsed + Zone, TimeUtil.Now());
        AssertClose(server + elapsed, TimeUtil.UtcNow());
        AssertClose(server + elapsed, TimeUtil.NetworkTime());
    }

    /// <summary>
    /// The last case is a valid date but not in the header's format, so it must be refused as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday at noon")]
    [InlineData("2026-12-17T13:00:00Z")]
    public void An_answer_without_a_usable_date_leaves_the_start_state(string? header)
    {
        using var game = Online();
        game.Http.Answer(header);
        game.Frames(2);
        Assert.False(TimeUtil.instance!.HasNetworkTime);
        Assert.False(game.Prefs.HasKey(TimeUtil.KEY_TWO_TIME_USING));
        Assert.Equal(game.Clock.LocalNow, TimeUtil.Now());
        // 40 seconds outlast the wait after which an offline start asks again, showing that a bad
        // answer is final.
        game.Frames(60 * 40);
        Assert.Single(game.Http.Requests);
    }

    [Fact]
    public void A_failed_request_is_not_repeated()
    {
        using var game = Online();
        game.Http.Fail();
        game.Frames(60 * 40);
        Assert.Single(game.Http.Requests);
        Assert.False(TimeUtil.instance!.HasNetworkTime);
    }

    [Fact]
    public void A_pause_moves_the_network_time_on_by_its_length()
    {
        using var game = Online();
        // Five minutes of skew rule out the uptime clock, so Now reads the network time.
        Answer(game, TimeSpan.FromMinutes(5));
        var clock = TimeUtil.instance!;
        var before = TimeUtil.Now();

        // No frame runs between the two calls, so the 300 seconds can come only from the pause
        // handling.
        clock.OnPause();
        game.Clock.Advance(TimeSpan.FromSeconds(300)); // the engine's time stands still meanwhile
        clock.OnResume();
        AssertClose(before.AddSeconds(300), TimeUtil.Now());
    }

    [Fact]
    public void The_network_time_runs_on_while_a_video_holds_the_game()
    {
        using var game = Online();
        Answer(game, TimeSpan.FromMinutes(5));
        var before = TimeUtil.Now();
        game.Main.TimeHolder = new ChieuBai.Engine.Scene.Node();
        // 300 frames at 1/60 second make the 5 seconds expected below, though the holder is set
        // throughout.
        game.Frames(5 * 60);
        game.Main.TimeHolder = null;
        AssertClose(before.AddSeconds(5), TimeUtil.Now());
    }

    [Fact]
    public void Without_network_time_a_pause_stores_nothing()
    {
        using var game = Online();
        // The request was never answered, so there is no network time to save.
        TimeUtil.instance!.OnPause();
        Assert.False(game.Prefs.HasKey(TimeUtil.KEY_SESSION_END));
    }

    [Fact]
    public void Stamps_round_trip_to_the_tick_and_local_ones_are_negative()
    {
        using var game = new TestGame();
        // The odd ticks would be lost by a stamp rounded to milliseconds. The minus sign in the
        // stored text marks a local time.
        var local = new DateTime(2026, 12, 17, 20, 0, 0, DateTimeKind.Local).AddTicks(1234567);
        var plain = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Unspecified).AddTicks(7);

        TimeUtil.WriteTimeStamp("a", local);
        TimeUtil.WriteTimeStamp("b", plain);
        Assert.StartsWith("-", game.Prefs.GetString("a"));
        Assert.Equal(local, TimeUtil.ReadTimeStamp("a", default));
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Local, TimeUtil.ReadTimeStamp("a", default).Kind);
        Assert.Equal(plain, TimeUtil.ReadTimeStamp("b", default));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("not a stamp")]
    [InlineData("9223372036854775807")] // a number, but no instant
    public void A_missing_or_unreadable_stamp_gives_the_default(string? stored)
    {
        using var game = new TestGame();
        // For null the key stays absent, which covers the missing stamp; "0" must count as
        // unreadable too.
        if (stored != null) game.Prefs.SetString("ts", stored);
        Assert.Equal(TimeUtil.FirstTime(), TimeUtil.ReadTimeStamp("ts", TimeUtil.FirstTime()));
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(-60, true)]
    [InlineData(61, false)]
    [InlineData(-61, false)]
    public void The_uptime_clock_is_trusted_within_a_minute(int seconds, bool trusted)
    {
        // The limit is inclusive and the same in both directions, whichever clock is ahead.
        var t = new DateTime(2026, 1, 1);
        Assert.Equal(trusted, TimeUtil.IsUsingUptimeClock(t.AddSeconds(seconds), t));
    }

    /// <summary>
    /// Allows for rounding when engine time in seconds is turned into ticks; the difference is
    /// taken without its sign.
    /// </summary>
    static void AssertClose(DateTime expected, DateTime actual) =>
        Assert.True((expected - actual).Duration() < TimeSpan.FromMilliseconds(2), $"{expected:O} vs {actual:O}");
}
