using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Slot;

/// <summary>A shell that is not started, with a memory store, a seeded random source and a sound output that records
/// what is played.</summary>
sealed class SlotHost : IDisposable
{
    public readonly MemoryPreferenceStore Prefs;
    public readonly FakeSound Sound = new();
    public readonly Main Main;

    public SlotHost(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Main = new Main(OfflineServices.Create(Prefs, Sound, seed), new Images());
    }

    public void Dispose() => Main.Sequences.StopAll();
}
