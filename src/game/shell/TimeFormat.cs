namespace ChieuBai.Game.Shell;

/// <summary>Durations as text for the event board's countdowns.</summary>
public static class TimeFormat
{
    /// <summary>Hours, minutes and seconds that are not zero ("1h 7s"); whole days are left out; "0s" for none.</summary>
    public static string FormatShortcut(double timeInSecond)
    {
        var t = ToDuration(timeInSecond);
        var parts = new List<string>(3);
        if (t.Hours != 0) parts.Add($"{t.Hours}h");
        if (t.Minutes != 0) parts.Add($"{t.Minutes}m");
        if (t.Seconds != 0) parts.Add($"{t.Seconds}s");
        return parts.Count == 0 ? "0s" : string.Join(" ", parts);
    }

    /// <summary>The largest unit and the two below it, in Vietnamese unit words.</summary>
    public static string FormatWithColon(double seconds)
    {
        var t = ToDuration(seconds);
        if (t.Days > 0) return $"{t.Days} ngày {t.Hours:D2} giờ {t.Minutes:D2} phút";
        if (t.Hours > 0) return $"{t.Hours} giờ {t.Minutes:D2} phút {t.Seconds:D2} giây";
        if (t.Minutes > 0) return $"{t.Minutes} phút {t.Seconds:D2} giây";
        return $"{t.Seconds:D2} giây";
    }

    /// <summary>The largest non-zero unit and the next one when it is not zero, two blanks apart ("1d  4h").</summary>
    public static string FormatWithSpace(double seconds)
    {
        var t = ToDuration(seconds);
        if (t.Days > 0) return t.Hours != 0 ? $"{t.Days}d  {t.Hours}h" : $"{t.Days}d";
        if (t.Hours > 0) return t.Minutes != 0 ? $"{t.Hours}h  {t.Minutes}m" : $"{t.Hours}h";
        if (t.Minutes > 0) return t.Seconds != 0 ? $"{t.Minutes}m  {t.Seconds}s" : $"{t.Minutes}m";
        return $"{t.Seconds}s";
    }

    /// <summary>The duration rounded to the nearest millisecond.</summary>
    static TimeSpan ToDuration(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
}
