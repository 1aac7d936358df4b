using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>Services for a run that stands still and stays offline: a clock at a fixed noon, a network that answers
/// without a date, and a log nobody reads.</summary>
public static class OfflineServices
{
    public static readonly DateTime Noon = new(2026, 12, 29, 12, 0, 0);

    public static Services Create(MemoryPreferenceStore prefs, ISoundOutput sound, int seed) =>
        new(prefs, new FakeClock(Noon), sound, new SeededRandom(seed), new FakeDevice(), new FixedHttpDate(null), new ListLog(),
            new DictionarySettings());
}
