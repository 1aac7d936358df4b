namespace ChieuBai.Engine.Platform;

/// <summary>Everything a run takes from the machine: time, chance, storage, sound, the network and the log.</summary>
public sealed record Services(
    IPreferenceStore Prefs,
    IClock Clock,
    ISoundOutput Sound,
    IRandom Random,
    IDevice Device,
    IHttpDate Http,
    ILog Log,
    ISettings Settings);
