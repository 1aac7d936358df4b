namespace ChieuBai.Engine.Platform;

/// <summary>A store kept in memory, for tests and the headless host; <see cref="Committed"/> is what a restart would see.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, object> values = new();

    /// <summary>The values as of the last commit.</summary>
    public Dictionary<string, object> Committed { get; } = new();

    public MemoryPreferenceStore() { }

    /// <summary>A store that starts with what another run committed, as a restart does.</summary>
    public MemoryPreferenceStore(IReadOnlyDictionary<string, object> committed)
    {
        foreach (var (k, v) in committed)
        {
            values[k] = v;
            Committed[k] = v;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);

    public bool Commit()
    {
        Committed.Clear();
        foreach (var (k, v) in values) Committed[k] = v;
        return true;
    }
}
