namespace ChieuBai.Engine.Platform;

/// <summary>Named settings with defaults that the environment may override.</summary>
public interface ISettings
{
    /// <summary>The value of a setting, or <paramref name="defaultValue"/> when nothing overrides it.</summary>
    string Get(string name, string defaultValue);
}

/// <summary>Settings from a dictionary, for tests and the headless host.</summary>
public sealed class DictionarySettings(IReadOnlyDictionary<string, string>? values = null) : ISettings
{
    public string Get(string name, string defaultValue) =>
        values != null && values.TryGetValue(name, out var v) ? v : defaultValue;
}
