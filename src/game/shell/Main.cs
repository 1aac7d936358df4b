using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;

namespace ChieuBai.Game.Shell;

/// <summary>The one top-level behaviour: starts the services, steps the current screen every frame and switches screens.</summary>
public sealed partial class Main : Stage
{
    public Main(Services services, Images images) : base(services, images)
    {
        Run = new Run(services).Enter();
        Run.Get<MainHolder>().Main = this;
    }

    /// <summary>The run this shell belongs to.</summary>
    public Run Run { get; }

    /// <summary>The live shell of the current run.</summary>
    public static Main Instance => Run.Current.Get<MainHolder>().Main!;

    public GameState m_GameState { get; private set; } = GameState.__LOADING__;

    public bool IsInTheLobby() => m_GameState == GameState.__LOBBY__;

    /// <summary>Starts a timed sequence on the shell, so it runs independently of any screen's view.</summary>
    public SequenceHandle StartInnerCoroutine(IEnumerator<Wait> e) => Sequences.Start(e);

    /// <summary>A sequence, not yet started, that waits <paramref name="dTime"/> seconds of game time and then calls back once.</summary>
    public IEnumerator<Wait> DelayAction(float dTime, Action callback) => Sequences.Delay(dTime, callback);

    /// <summary>Stops a sequence started on the shell.</summary>
    public void StopCoroutine(SequenceHandle? handle) => Sequences.Stop(handle);

    protected override void Step(float dt)
    {
    }

    public override void Pause()
    {
    }

    public override void Resume()
    {
    }

    public override void Quit() => QuitRequested = true;

    /// <summary>Where the run keeps its shell.</summary>
    sealed class MainHolder
    {
        public Main? Main;
    }
}
