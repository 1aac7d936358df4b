using System.Globalization;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>The trusted clock: the uptime clock once the network has vouched for it, else the network time once
/// it has come, else the device clock.</summary>
public sealed class TimeUtil
{
    public const string KEY_TWO_TIME_USING = "TwoTimeUsing";
    public const string KEY_SESSION_END = "SessionEnd";

    /// <summary>The setting that names the time server (overridden by CHIEUBAI_TIME_SERVER).</summary>
    public const string TimeServerSetting = "time-server";

    /// <summary>How far the network and uptime clocks may differ for the uptime clock to be trusted.</summary>
    public static readonly TimeSpan MaxUptimeDrift = TimeSpan.FromSeconds(60);

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(4);
    const float RetrySeconds = 30;
    const string DateHeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>What the clock keeps for the run.</summary>
    sealed class State
    {
        public TimeUtil? Instance;

        /// <summary>The server's time, later moved forward by the spans the game was paused.</summary>
        public DateTime NetworkBase;
    }

    static State Current => Run.Current.State<State>();
    static Services Services => Run.Current.Services;

    TimeUtil() { }

    /// <summary>The live clock of the run, once created.</summary>
    public static TimeUtil? instance => Current.Instance;

    /// <summary>The uptime clock agreed with the network time at the last answer (of this run or an earlier one).</summary>
    public bool UsesUptimeClock { get; private set; }

    /// <summary>A network answer with a date came in this run.</summary>
    public bool HasNetworkTime { get; private set; }

    /// <summary>Creates the run's clock and asks for the network time; a second call gives the same clock.</summary>
    public static TimeUtil Create()
    {
        var state = Current;
        if (state.Instance is { } live) return live;
        var clock = new TimeUtil();
        state.Instance = clock;
        clock.RequestNetworkTime();
        clock.UsesUptimeClock = Services.Prefs.GetInt(KEY_TWO_TIME_USING, 0) != 0;
        return clock;
    }

    /// <summary>The current local time of the trusted clock.</summary>
    public static DateTime Now()
    {
        var clock = instance;
        if (clock is { UsesUptimeClock: true }) return Services.Clock.UptimeLocalNow;
        if (clock is not { HasNetworkTime: true }) return Services.Clock.LocalNow;
        return Current.NetworkBase.AddSeconds(GameTime - UtcMinusLocal().TotalSeconds);
    }

    public static DateTime UtcNow()
    {
        var clock = instance;
        if (clock is { UsesUptimeClock: true })
            return DateTime.SpecifyKind(Services.Clock.UptimeLocalNow + UtcMinusLocal(), DateTimeKind.Utc);
        if (clock is not { HasNetworkTime: true }) return Services.Clock.UtcNow;
        return Current.NetworkBase.AddSeconds(GameTime);
    }

    public static DateTime NetworkTime()
    {
        if (instance is not { HasNetworkTime: true }) return Services.Clock.UtcNow;
        return Current.NetworkBase.AddSeconds(GameTime);
    }

    public static bool IsUsingUptimeClock(DateTime networkTime, DateTime uptimeTime) =>
        (networkTime - uptimeTime).Duration() <= MaxUptimeDrift;

    /// <summary>Stores an instant as the decimal text of its 64-bit serialisation (ticks and kind).</summary>
    public static void WriteTimeStamp(string key, DateTime time) =>
        Services.Prefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The instant stored under a key; an absent key, "0" or a text that is no stamp gives the default.</summary>
    public static DateTime ReadTimeStamp(string key, DateTime defaultValue)
    {
        var text = Services.Prefs.GetString(key, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)
            || binary == 0)
            return defaultValue;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    /// <summary>1970-01-01 00:00:00 without zone.</summary>
    public static DateTime FirstTime() => new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Starts the network request when the device is online, else tries again in 30 seconds.</summary>
    public void RequestNetworkTime()
    {
        var main = Main.Instance;
        if (Services.Device.InternetReachable) main.StartInnerCoroutine(NetTime());
        else main.StartInnerCoroutine(main.DelayAction(RetrySeconds, RequestNetworkTime));
    }

    /// <summary>One request for the time server's date; a failed one is not repeated.</summary>
    public IEnumerator<Wait> NetTime()
    {
        var url = Services.Settings.Get(TimeServerSetting, "https://www.cloudflare.com/");
        var request = Services.Http.GetDateHeader(url, RequestTimeout);
        yield return Wait.Until(() => request.IsCompleted);

        var header = request.IsCompletedSuccessfully ? request.Result : null;
        if (!TryParseDate(header, out var serverTime))
        {
            HasNetworkTime = false;
            yield break;
        }
        Current.NetworkBase = serverTime;
        var uptimeUtc = Services.Clock.UptimeLocalNow + UtcMinusLocal();
        UsesUptimeClock = IsUsingUptimeClock(serverTime, uptimeUtc);
        Services.Prefs.SetInt(KEY_TWO_TIME_USING, UsesUptimeClock ? 1 : 0);
        HasNetworkTime = true;
    }

    /// <summary>The shell calls this when the application is paused.</summary>
    public void OnPause()
    {
        if (HasNetworkTime) WriteTimeStamp(KEY_SESSION_END, Services.Clock.UptimeLocalNow);
    }

    /// <summary>The shell calls this when the application is resumed: the network time moves on by the pause.</summary>
    public void OnResume()
    {
        if (!HasNetworkTime) return;
        var uptime = Services.Clock.UptimeLocalNow;
        var paused = uptime - ReadTimeStamp(KEY_SESSION_END, uptime);
        int seconds = (int)Math.Clamp(paused.TotalSeconds, int.MinValue, int.MaxValue);
        if (seconds > 0) Current.NetworkBase = Current.NetworkBase.AddSeconds(seconds);
    }

    /// <summary>A "date" header as a time without zone holding UTC; false when it is missing or malformed.</summary>
    static bool TryParseDate(string? header, out DateTime time)
    {
        time = default;
        if (string.IsNullOrEmpty(header)) return false;
        if (!DateTime.TryParseExact(header, DateHeaderFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed))
            return false;
        time = DateTime.SpecifyKind(parsed, DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>The engine's time since start. It runs on while a video holds the game, which is no pause of the
    /// application: only a pause is made up for from the stored end of the session.</summary>
    static double GameTime => Main.Instance.RunningTime;

    /// <summary>The device's UTC-minus-local offset, in whole minutes, as its two clocks tell it.</summary>
    static TimeSpan UtcMinusLocal()
    {
        var clock = Services.Clock;
        return TimeSpan.FromMinutes(Math.Round((clock.UtcNow - clock.LocalNow).TotalMinutes));
    }
}
