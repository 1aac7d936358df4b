using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Lobby.Top;

namespace ChieuBai.Game.Shell;

/// <summary>The one top-level behaviour: starts the services, steps the current screen every frame and switches screens.</summary>
public sealed class Main : Stage
{
    readonly Dictionary<GameState, Func<IScreenController>> screens = new();

    /// <summary>The picture families the lobby shows at once and its boards.</summary>
    static readonly string[] LobbyFirst = ["bg_lobby", "tile_", "icon_", "orn_", "avatar_"];

    public Main(Services services, Images images) : base(services, images)
    {
        Run = new Run(services).Enter();
        Run.Get<MainHolder>().Main = this;
        screens[GameState.__TALA__] = () => Games.Tala.TalaController.Instance;
        screens[GameState.__LOBBY__] = () => LobbyController.Instance;
        screens[GameState.__TLMN__] = () => Games.Tlmn.TLMNController.Instance;
        screens[GameState.__SAM__] = () => Games.Sam.SamController.Instance;
        screens[GameState.__BACAY__] = () => Games.Bacay.BacayController.Instance;
        screens[GameState.__BAU_CUA_CA__] = () => Games.Baucua.BauCuaCaController.Instance;
        screens[GameState.__SLOT_MACHINE__] = () => Games.Slot.SlotMachineController.Instance;
        screens[GameState.__POKER_DEAL__] = () => Games.PokerDeal.PokerDealController.Instance;
        screens[GameState.__VQMM__] = () => Games.LuckyWheel.VQMMManager.Instance;
    }

    /// <summary>The run this shell belongs to.</summary>
    public Run Run { get; }

    /// <summary>The live shell of the current run.</summary>
    public static Main Instance => Run.Current.Get<MainHolder>().Main!;

    public GameState m_GameState { get; private set; } = GameState.__LOADING__;

    public bool IsInTheLobby() => m_GameState == GameState.__LOBBY__;

    public override bool Loading => m_GameState == GameState.__LOADING__;

    /// <summary>Starts a timed sequence on the shell, so it runs independently of any screen's view.</summary>
    public SequenceHandle StartInnerCoroutine(IEnumerator<Wait> e) => Sequences.Start(e);

    /// <summary>A sequence, not yet started, that waits <paramref name="dTime"/> seconds of game time and then calls back once.</summary>
    public IEnumerator<Wait> DelayAction(float dTime, Action callback) => Sequences.Delay(dTime, callback);

    /// <summary>Lets a game's screen be entered; each game registers its controller here.</summary>
    public void RegisterScreen(GameState state, Func<IScreenController> controller) => screens[state] = controller;

    /// <summary>The start-up steps, once, before the first frame.</summary>
    public void Start()
    {
        Run.Enter();
        Services.Device.SetFullScreen();
        Services.Device.KeepScreenAwake();
        Config.Init();
        m_GameState = GameState.__LOADING__;
        TimeUtil.Create();
        PlayerRole.Instance.CheckNewDay();
        Init();
        InitSDK();
        // The lobby's pictures are rasterised ahead on workers, so that it does not wait for its art; each game's
        // are made when first shown, so memory holds only what has been seen.
        _ = Images.Prepare(Images.Names.Where(n => LobbyFirst.Any(n.StartsWith)), Scene.PixelsPerUnit);
    }

    void Init()
    {
        AudioManager.Instance.Init();
        SceneObjectManager.Instance.Init();
        // The trophy notice and the prize popup stay for the whole run; the popup must listen before the event
        // starts, since the event's start-up may raise it.
        Overlay.Add(new NotifyAddEventTrophy());
        Overlay.Add(new ClaimRewardEventUI());
        TopManager.Instance.Initization();
        EventManager.Instance.Initization();
        EventTaskManager.Instance.Initization();
        Games.Slot.JackpotSlotMachineController.Instance.Init();
        Store.ShopController.Instance.Init();
        Store.IAPManager.Start();
    }

    void InitSDK()
    {
        try
        {
            Ads.AdsController.Instance.Init();
        }
        catch (Exception e)
        {
            Services.Log.Error("The advertising service could not start.", e);
        }
    }

    protected override void Step(float dt)
    {
        Run.Enter();
        if (Config.__WAITTING_TIME_FOR_ADS__ > 0) Config.__WAITTING_TIME_FOR_ADS__ -= dt;
        if (m_GameState == GameState.__LOADING__)
        {
            if (AudioManager.Instance.mLoadSoundDone)
            {
                GoToLobby();
                Services.Log.Info("Loading done; the lobby is shown.");
            }
        }
        else if (screens.TryGetValue(m_GameState, out var screen))
        {
            screen().Update(dt);
        }
        TopManager.Instance.Update(dt);
        EventManager.Instance.Update(dt);
        Games.Slot.JackpotSlotMachineController.Instance.Update(dt);
    }

    void GoTo(GameState state)
    {
        if (!screens.TryGetValue(state, out var screen)) return;
        LobbyController.Instance.Destroy();
        AudioManager.Instance.StopBGMusic();
        screen().Init();
        m_GameState = state;
        ScreenChanged();
    }

    public void GoToGameSam() => GoTo(GameState.__SAM__);
    public void GoToGameTLMN() => GoTo(GameState.__TLMN__);
    public void GoToGameTala() => GoTo(GameState.__TALA__);
    public void GoToGameBacay() => GoTo(GameState.__BACAY__);
    public void GoToPokerDeal() => GoTo(GameState.__POKER_DEAL__);
    public void GoToVQMM() => GoTo(GameState.__VQMM__);
    public void GoToBauCuaCa() => GoTo(GameState.__BAU_CUA_CA__);
    public void GoToSlotMachine() => GoTo(GameState.__SLOT_MACHINE__);

    /// <summary>To the lobby, after loading or from a game that has already destroyed its own view.</summary>
    public void GoToLobby()
    {
        LobbyController.Instance.Init();
        m_GameState = GameState.__LOBBY__;
        AudioManager.Instance.PlayBGMusic("background");
        ScreenChanged();
    }

    /// <summary>The quit button: ends the program after this frame; every value was stored when it changed.</summary>
    public void QuitGame()
    {
        Quit();
        Services.Device.Quit();
    }

    public override void Pause()
    {
        Run.Enter();
        SaveRunningMatch();
        TimeUtil.instance?.OnPause();
    }

    public override void Resume()
    {
        Run.Enter();
        SaveRunningMatch();
        TimeUtil.instance?.OnResume();
    }

    public override void Quit()
    {
        Run.Enter();
        if (QuitRequested) return;
        QuitRequested = true;
        SaveRunningMatch();
        if (screens.TryGetValue(m_GameState, out var screen) && screen() is IQuitsWithCharge charged) charged.ProcessPlayerForceQuit();
    }

    void SaveRunningMatch()
    {
        if (m_GameState is GameState.__TLMN__ or GameState.__SAM__ or GameState.__TALA__
            && screens.TryGetValue(m_GameState, out var screen) && screen() is ISavesOnPause table)
            table.SaveData();
    }

    /// <summary>Where the run keeps its shell.</summary>
    sealed class MainHolder
    {
        public Main? Main;
    }
}

/// <summary>A table that charges the player for leaving a running match by quitting the program.</summary>
public interface IQuitsWithCharge
{
    void ProcessPlayerForceQuit();
}
