namespace ChieuBai.Engine.Platform;

/// <summary>A store kept in memory, for tests and the headless host; <see cref="Committed"/> is what a restart would see.</summary>
public sealed class MemoryPreferenceStore : PreferenceValues
{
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

    public override void SetInt(string key, int value) => values[key] = value;
    public override void SetFloat(string key, float value) => values[key] = value;
    public override void SetString(string key, string value) => values[key] = value;
    public override void DeleteKey(string key) => values.Remove(key);

    public override bool Commit()
    {
        Committed.Clear();
        foreach (var (k, v) in values) Committed[k] = v;
        return true;
    }
}
