using System.Globalization;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>Reads the profile's stored values, taking a key's start value when what is stored there is damaged.</summary>
/// <remarks>A damaged value can only come from a damaged or foreign store; it is reported and the key falls back
/// alone, so one bad key never stops the start or costs the player the others.</remarks>
sealed class StoredValues(IPreferenceStore prefs, ILog log)
{
    public int ReadInt(string key, int start)
    {
        if (!prefs.HasKey(key)) return start;
        int value = prefs.GetInt(key, 0);
        // A value of another type gives whatever default is asked for.
        if (value != prefs.GetInt(key, 1)) return Damaged(key, start);
        return value;
    }

    /// <summary>A text; one longer than <paramref name="maxLength"/> letters (text elements) was never written.</summary>
    public string ReadString(string key, string start, int maxLength = int.MaxValue)
    {
        if (!prefs.HasKey(key)) return start;
        string value = prefs.GetString(key, "");
        if (value != prefs.GetString(key, "-")) return Damaged(key, start);
        if (value.Length > maxLength && new StringInfo(value).LengthInTextElements > maxLength) return Damaged(key, start);
        return value;
    }

    /// <summary>A number stored as enciphered decimal text; it must fit between the bounds of its type.</summary>
    public long ReadEnciphered(string key, long start, long min, long max)
    {
        if (!prefs.HasKey(key)) return start;
        if (EncodeData.Instance.TryDecrypt(prefs.GetString(key, ""), out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
            && value >= min && value <= max)
            return value;
        return Damaged(key, start);
    }

    T Damaged<T>(string key, T start)
    {
        log.Warn($"The stored value of \"{key}\" is damaged; it starts again at {start}.");
        return start;
    }
}
