using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Casino;

/// <summary>A fresh run without the shell, on an in-memory store with a seeded generator and a recording mixer.</summary>
sealed class TestRun
{
    public readonly MemoryPreferenceStore Prefs;
    public readonly FakeSound Sound = new();
    public readonly Run Run;

    public TestRun(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Run = new Run(OfflineServices.Create(Prefs, Sound, seed)).Enter();
    }

    public PlayerRole Role => PlayerRole.Instance;
}
