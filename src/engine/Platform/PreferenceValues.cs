namespace ChieuBai.Engine.Platform;

/// <summary>A store whose values live in memory as they were last written: its reads, whatever keeps them.</summary>
/// <remarks>A value of another type than the one asked for reads as the default, as a missing one does.</remarks>
public abstract class PreferenceValues : IPreferenceStore
{
    /// <summary>Every value as it was last written, or as it was read at start.</summary>
    protected readonly Dictionary<string, object> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public abstract void SetInt(string key, int value);
    public abstract void SetFloat(string key, float value);
    public abstract void SetString(string key, string value);
    public abstract void DeleteKey(string key);
    public abstract bool Commit();
}
