namespace ChieuBai.Engine.Platform;

/// <summary>The key-value store of integers, floats and texts that survives restarts.</summary>
/// <remarks>Writes are buffered and made durable together by <see cref="Commit"/>, which the frame loop calls
/// once per frame, so everything one frame wrote lands together or not at all.</remarks>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Makes every write since the last commit durable; false when the store could not be written.</summary>
    bool Commit();
}
