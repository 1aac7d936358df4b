using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen: the human's spins from click to settlement and everything shown after them.</summary>
public sealed partial class SlotMachineController : Singleton<SlotMachineController>, IScreenController, IFreeResourceHost
{
    public const byte MAX_ITEM = 12;
    public const byte MAX_LINE = 20;
    public const byte MAX_ROW = 3;
    public const byte MAX_COLUMN = 5;
    public const byte MAX_ITEM_PER_COLUMN = 7;
    public const byte TYPE_NOT_JACKPOT = 0;
    public const byte TYPE_JACKPOT_WILD = 1;
    public const byte TYPE_JACKPOT_BAR = 2;
    public const int MAX_PLAYERS = 4;

    public const byte BAR = 0;
    public const byte BAY = 1;
    public const byte CHUONG = 2;
    public const byte SERI = 3;
    public const byte DUA = 4;
    public const byte NHO = 5;
    public const byte CAM = 6;
    public const byte XOAI = 7;
    public const byte TAO = 8;
    public const byte WILD = 9;
    public const byte SCATTER = 10;
    public const byte BONUS = 11;

    const string SpinSound = "SL_Reel_Spin";
    const float DisplayDelay = 2.5f, WinShowTime = 3f, BannerTime = 1.5f;

    // The view and its parts.
    public SlotMachineView? m_View;
    public readonly Reel[] m_Reels = new Reel[MAX_COLUMN];
    public readonly SlotItem[] m_Items = new SlotItem[MAX_COLUMN * MAX_ITEM_PER_COLUMN];

    // The two lists of timed sequences: what presents the current spin, and the rest (toast, seat replacement).
    public List<SequenceHandle> m_ListMachineCoroutine = new();
    public List<SequenceHandle> m_ListCoroutine = new();

    public SlotMachineGenerator m_SLGenerator = null!;
    public SlotMachineGenerator m_BotSLGenerator = null!;

    public bool m_IsFreeSpin;
    public int m_NumberFreeSpin;
    public int m_IndexFreeSpin;

    SlotBonusGame? m_Bonus;

    // What the bonus game owns, under the screen's own names.
    public List<int> m_BonusGold => m_Bonus?.m_BonusGold ?? [];
    public int m_CurIndexBonus => m_Bonus?.m_CurIndexBonus ?? 0;
    public long m_CurGoldBonus => m_Bonus?.m_CurGoldBonus ?? 0;
    public bool m_IsBonusWhenFreeSpin;
    public bool m_AvalableFreeSpin;

    SlotWinDisplay? m_Wins;

    /// <summary>The gold the gold label has been brought to: the profile's gold less the winnings not yet shown.</summary>
    public long l_TracePlayerGold
    {
        get => m_Wins?.l_TracePlayerGold ?? 0;
        set
        {
            if (m_Wins != null) m_Wins.l_TracePlayerGold = value;
        }
    }
    public readonly SlotBet m_BetControl = new();

    /// <summary>The bet per line.</summary>
    public int m_Bet { get => m_BetControl.m_Bet; set => m_BetControl.m_Bet = value; }

    public readonly SlotSeats m_Seats = new();

    // What the seats own, under the screen's own names.
    public SlotMachinePlayer?[] m_Players => m_Seats.m_Players;
    public SKPoint[] m_VecPosPlayerInit => m_Seats.m_VecPosPlayerInit;
    public SKPoint[] m_VecPosPlayerInvisible => m_Seats.m_VecPosPlayerInvisible;

    SlotRulesBook? m_Rules;

    /// <summary>The rules page shown, 1 or 2.</summary>
    public int m_CurPageRule => m_Rules?.m_CurPageRule ?? 1;

    /// <summary>The free-gold offer; the slot offers gold only, so a rewarded video always grants gold.</summary>
    public readonly FreeResourceOffer m_Offer;

    public SlotMachineController() =>
        m_Offer = new FreeResourceOffer(this, Config.__MAX_WAITTING_TIME_FOR_ADS__) { m_FreeType = 1 };

    static PlayerRole Player => Singleton<PlayerRole>.Instance;
    static JackpotSlotMachineController Pools => Singleton<JackpotSlotMachineController>.Instance;
    static AudioManager Audio => Singleton<AudioManager>.Instance;
    static IPreferenceStore Prefs => Run.Current.Services.Prefs;
    ResultInfo Result => m_SLGenerator.ResultInfo;
    SlotMachineView View => m_View!;
    ControlBar Bar => View.Controls;

    /// <summary>Whether the screen is built.</summary>
    public bool IsShown => m_View is { IsDestroyed: false };

    /// <summary>Whether no spin is being presented (the spin button stands ready).</summary>
    public bool IsIdle => IsShown && Bar.m_BtnSpin.Visible;

    // ---- Building the screen

    public void Init()
    {
        if (IsShown) Destroy();
        m_View = new SlotMachineView();
        var panel = SceneObjectManager.Instance.g_UIPanelTransform ?? Main.Instance.Scene;
        panel.AddChild(m_View);
        View.Fit(Main.Instance.Scene.Width, Main.Instance.Scene.Height);
        m_ListMachineCoroutine = new();
        m_ListCoroutine = new();
        m_SLGenerator = new SlotMachineGenerator();
        m_BotSLGenerator = new SlotMachineGenerator();
        m_Wins = new SlotWinDisplay(View, m_Reels, m_Items, () => m_Bet, () => Result, StartMachine,
            (t, callback) => DelayAction(t, callback, m_ListMachineCoroutine));
        m_IsFreeSpin = false;
        m_NumberFreeSpin = 0;
        m_IndexFreeSpin = 0;
        m_IsBonusWhenFreeSpin = false;
        m_AvalableFreeSpin = false;
        m_Offer.m_VideoFinishStatus = 0;

        for (int c = 0; c < MAX_COLUMN; c++)
        {
            var reel = new Reel(RandomItemId, Audio.PlaySound) { Y = -3 * SlotItem.f_ItemHeight };
            View.m_TransfReels[c].Add(reel);
            for (int k = 0; k < MAX_ITEM_PER_COLUMN; k++)
            {
                var item = new SlotItem();
                reel.Add(item);
                item.MoveTo(k);
                item.SetItemId(RandomItemId());
                reel.m_Items[k] = item;
                m_Items[c * MAX_ITEM_PER_COLUMN + k] = item;
            }
            m_Reels[c] = reel;
        }
        foreach (var line in View.m_LineGO) line.Visible = false;

        InitBet();
        Bar.m_BtnSpin.Clicked += _ => OnSpinClick();
        View.m_BtnRule.Clicked += _ => OnShowGameRule();
        View.m_BtnBack.Clicked += _ => OnBackToLobby();
        Bar.m_BtnSpin.Visible = true;
        Bar.m_SprSpinning.Visible = false;
        View.m_FreeSpinTxtGO.Visible = false;
        View.m_FreeSpinNumGO.Visible = false;

        m_Bonus = new SlotBonusGame(View.m_BonusPanelGO, () => m_Bet, () => IsShown, () => OnHideBonusPanel(View.m_BonusPanelGO.m_BtnCloseBonusPanel));

        View.m_WinEffectGO.Visible = false;
        View.m_JackpotWinEffectGO.Visible = false;

        m_Offer.InitFreeResourcePanel(View.m_FreeGoldPanel, ticketPanel: null);

        m_Seats.InitPlayer(View.Seats, SceneObjectManager.Instance.GetPanelWidth(), m_ListCoroutine);
        m_Rules = new SlotRulesBook(View.m_GOGameRule);
    }

    void InitBet()
    {
        m_BetControl.InitBet(Bar, View.JackpotLabel);
        Bar.m_AddBetBtn.Clicked += _ => OnAddBet();
        Bar.m_MinusBetBtn.Clicked += _ => OnMinusBet();
        UpdatePlayerGoldUI();
        l_TracePlayerGold = Player.m_lGold;
        CorrectionBet();
        Bar.m_LastWinLB.Text = "0";
    }

    // ---- Each frame

    public void Update(float delta)
    {
        if (!IsShown) return;
        if (m_Offer.m_VideoFinishStatus >= 1) m_Offer.OnProcessRewarded();
        if (m_IsFreeSpin)
        {
            m_IsFreeSpin = false;
            if (m_IndexFreeSpin == 0)
            {
                View.m_FreeSpinTxtGO.Visible = true;
                ShowBanner();
                DelayAction(BannerTime, () =>
                {
                    View.m_FreeSpinTxtGO.Visible = false;
                    // The index advances before the free spin starts: starting it stops this very sequence.
                    FreeSpin(m_IndexFreeSpin++);
                }, m_ListMachineCoroutine);
            }
            else if (m_IndexFreeSpin < m_NumberFreeSpin) FreeSpin(m_IndexFreeSpin++);
        }
        m_Seats.Step(delta, m_BotSLGenerator);
    }

    void ShowBanner()
    {
        var banner = View.m_FreeSpinTxtGO;
        banner.Scale = 0.5f;
        banner.ScaleTo(1f, 0.4f, Ease.OutBack);
    }

    // ---- Resets

    public void ResetMachineCoroutine() => StopAll(m_ListMachineCoroutine);

    public void ResetCoroutine() => StopAll(m_ListCoroutine);

    static void StopAll(List<SequenceHandle> list)
    {
        foreach (var h in list.ToArray()) Main.Instance.StopCoroutine(h);
        list.Clear();
    }

    public void ResetSpin()
    {
        ResetMachineCoroutine();
        ResetAllItem();
        foreach (var line in View.m_LineGO) line.Visible = false;
        // A jackpot effect still showing when a spin starts would otherwise stay for good.
        HideJackpotWinEffect();
        Audio.PauseSound();
    }

    // ---- Helpers

    public void UpdatePlayerGoldUI() => Bar.m_GoldLabel.Text = FormatNumber.Instance.FormatAddChar(Player.m_lGold, ".");

    SequenceHandle StartMachine(IEnumerator<Wait> routine)
    {
        var handle = Main.Instance.StartInnerCoroutine(routine);
        m_ListMachineCoroutine.RemoveAll(static h => !h.IsRunning);
        m_ListMachineCoroutine.Add(handle);
        return handle;
    }

    /// <summary>Waits, then calls back once; recorded in the given list so leaving or the next spin stops it.</summary>
    public void DelayAction(float dTime, Action callback, List<SequenceHandle> list)
    {
        var handle = Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(dTime, callback));
        list.RemoveAll(static h => !h.IsRunning);
        list.Add(handle);
    }

    public static int RandomItemId() => Run.Current.Services.Random.Range(0, MAX_ITEM);

    public void Toast(string message, bool bVisibleGold) => CasinoToast.Show(View.Toast, message, bVisibleGold, m_ListCoroutine);

    // ---- Jackpot values for the counters

    public long GetJackpot() => Pools.m_Jackpots[JackpotSlotMachineController.LevelOf(m_Bet)];

    public int GetOffsetJackpot() => Pools.m_OffsetJackpots[JackpotSlotMachineController.LevelOf(m_Bet)];

    public long GetTotalJackpot() => Pools.GetTotalJackpot();

    public int GetTotalOffsetJackpot() => Pools.GetTotalOffsetJackpot();

    // ---- Rules

    public void OnShowGameRule() => m_Rules?.OnShowGameRule();

    public void OnHideGameRule() => m_Rules?.OnHideGameRule();

    public void OnNextGameRule() => m_Rules?.OnNextGameRule();

    public void OnPrevGameRule() => m_Rules?.OnPrevGameRule();

    public void CreatePlayer(int seat, float scale) => m_Seats.CreatePlayer(seat, scale);

    public void InvisiblePlayer(int seat) => m_Seats.InvisiblePlayer(seat);

    public void VisiblePlayer(int seat) => m_Seats.VisiblePlayer(seat);

    // ---- Leaving

    public void OnBackToLobby()
    {
        Audio.PlaySound("click");
        if (!IsShown || !View.m_BtnBack.Enabled) return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    /// <summary>Stops every sequence of the screen and removes its view; every payout was credited at the click.</summary>
    public void Destroy()
    {
        ResetMachineCoroutine();
        ResetCoroutine();
        m_View?.Destroy();
        m_View = null;
        m_Seats.Clear();
        m_IsFreeSpin = false;
    }
}
