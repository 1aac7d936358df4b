/*
 * Drives the slot screen for one human player while bots play in the other seats. A click takes
 * the stake and feeds the jackpot pool; the generator then decides the whole outcome, and Spin
 * credits it in one go. What follows is only playback: chained timed calls show line wins, the
 * bonus panel and the free spins, handing over through flags that Update or the closing of the
 * bonus panel picks up. Timed calls of the current spin share one list, so starting a spin or
 * leaving cancels them together. Init must run before the screen is used, and Destroy undoes it.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen: the human's spins from click to settlement and everything shown after them.</summary>
public sealed class SlotMachineController : Singleton<SlotMachineController>, IScreenController, IFreeResourceHost
{
    /// <summary>
    /// Symbol ids run from 0 to MAX_ITEM - 1, so this is the exclusive bound for random ids and for
    /// the pay table lookup.
    /// </summary>
    public const byte MAX_ITEM = 12;
    public const byte MAX_LINE = 20;
    public const byte MAX_ROW = 3;
    public const byte MAX_COLUMN = 5;
    public const byte MAX_ITEM_PER_COLUMN = 7;
    /// <summary>
    /// Kinds of jackpot line: five of a kind in WILD or BAR. When one grid holds both, the
    /// generator reports BAR.
    /// </summary>
    public const byte TYPE_NOT_JACKPOT = 0;
    public const byte TYPE_JACKPOT_WILD = 1;
    public const byte TYPE_JACKPOT_BAR = 2;
    public const int MAX_PLAYERS = 4;

    /// <summary>
    /// The ids index the pay table by position, so they must stay contiguous from 0. WILD stands in
    /// for the line symbols, while SCATTER and BONUS break a line and are counted separately.
    /// </summary>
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
    /// <summary>
    /// Seconds from the start of a spin to its wins, the time a win stays up, and the time the free
    /// spin banner stays up.
    /// </summary>
    const float DisplayDelay = 2.5f, WinShowTime = 3f, BannerTime = 1.5f;

    // The view and its parts.
    public SlotMachineView? m_View;
    public readonly Reel[] m_Reels = new Reel[MAX_COLUMN];
    public readonly SlotItem[] m_Items = new SlotItem[MAX_COLUMN * MAX_ITEM_PER_COLUMN];

    // The two sets of timed calls: what presents the current spin, and the rest (toast, seat replacement).
    public readonly TimedCalls m_ListMachineCoroutine = new();
    public readonly TimedCalls m_ListCoroutine = new();

    /// <summary>
    /// The human and the bots need separate generators: each one refills its single ResultInfo on
    /// every calculation, and bots go on spinning while the human's result is still being played
    /// back.
    /// </summary>
    public SlotMachineGenerator m_SLGenerator = null!;
    public SlotMachineGenerator m_BotSLGenerator = null!;

    /// <summary>
    /// A one-shot request to start the next free spin, not a sign that a free spin run is under
    /// way: Update clears it in the frame that acts on it.
    /// </summary>
    public bool m_IsFreeSpin;
    public int m_NumberFreeSpin;
    /// <summary>
    /// Index of the next free spin to play. It has already moved on while one is showing, so it
    /// equals m_NumberFreeSpin during the last.
    /// </summary>
    public int m_IndexFreeSpin;

    SlotBonusGame? m_Bonus;
    public List<int> m_BonusGold => m_Bonus?.m_BonusGold ?? [];
    public long m_CurGoldBonus => m_Bonus?.m_CurGoldBonus ?? 0;
    /// <summary>
    /// Tells OnHideBonusPanel that the panel was opened by a free spin, so that closing it resumes
    /// that run.
    /// </summary>
    public bool m_IsBonusWhenFreeSpin;
    /// <summary>
    /// Remembers, while the bonus panel of a paid spin is open, that free spins are still owed
    /// after it.
    /// </summary>
    public bool m_AvalableFreeSpin;

    public readonly SlotBet m_BetControl = new();
    public readonly SlotSeats m_Seats = new();
    SlotWinDisplay? m_Wins;
    SlotRulesBook? m_Rules;

    // The traced gold is set only on a built screen.
    public long l_TracePlayerGold { get => m_Wins?.l_TracePlayerGold ?? 0; set => m_Wins!.l_TracePlayerGold = value; }
    /// <summary>
    /// The bet per line; the stake of a spin is this times MAX_LINE.
    /// </summary>
    public int m_Bet { get => m_BetControl.m_Bet; set => m_BetControl.m_Bet = value; }
    public SlotMachinePlayer?[] m_Players => m_Seats.m_Players;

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
        // Building over a live screen would leave its timed calls and seats behind, so the old one
        // is torn down first.
        if (IsShown) Destroy();
        m_View = new SlotMachineView();
        var panel = SceneObjectManager.Instance.g_UIPanelTransform ?? Main.Instance.Scene;
        panel.AddChild(m_View);
        View.Fit(Main.Instance.Scene.Width, Main.Instance.Scene.Height);
        m_SLGenerator = new SlotMachineGenerator();
        m_BotSLGenerator = new SlotMachineGenerator();
        // The display gets functions for the bet and the result, so it reads the current values
        // each time. Its timed calls go into the spin's list, which lets the next spin stop them.
        m_Wins = new SlotWinDisplay(View, m_Reels, m_Items, () => m_Bet, () => Result, m_ListMachineCoroutine.Start,
            (t, callback) => DelayAction(t, callback, m_ListMachineCoroutine));
        // The controller is reused from one visit to the next, so state left by an earlier screen
        // has to be cleared here.
        m_IsFreeSpin = false;
        m_NumberFreeSpin = 0;
        m_IndexFreeSpin = 0;
        m_IsBonusWhenFreeSpin = false;
        m_AvalableFreeSpin = false;
        m_Offer.m_VideoFinishStatus = 0;

        View.BuildReels(m_Reels, m_Items, RandomItemId, Audio.PlaySound);
        View.HideLines();

        // Must come after m_Wins is created, because InitBet sets the traced gold, which is stored
        // there.
        InitBet();
        Bar.m_BtnSpin.Clicked += _ => OnSpinClick();
        View.m_BtnRule.Clicked += _ => OnShowGameRule();
        View.m_BtnBack.Clicked += _ => OnBackToLobby();
        Bar.ShowSpinning(false);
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
        m_BetControl.InitBet(Bar, View.JackpotLabel, AidGranted);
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
            // Cleared before anything else: the index stays 0 while the banner waits, so a flag
            // left set would queue another banner every frame.
            m_IsFreeSpin = false;
            if (m_IndexFreeSpin == 0)
            {
                View.ShowFreeSpinBanner();
                DelayAction(BannerTime, () =>
                {
                    View.m_FreeSpinTxtGO.Visible = false;
                    // The index advances before the free spin starts: starting it stops this very sequence.
                    FreeSpin(m_IndexFreeSpin++);
                }, m_ListMachineCoroutine);
            }
            else if (m_IndexFreeSpin < m_NumberFreeSpin) FreeSpin(m_IndexFreeSpin++);
        }
        // Bots advance every frame, whatever the human's spin is doing.
        m_Seats.Step(delta, m_BotSLGenerator);
    }

    // ---- Resets

    public void ResetMachineCoroutine() => m_ListMachineCoroutine.StopAll();

    public void ResetCoroutine() => m_ListCoroutine.StopAll();

    public void ResetSpin()
    {
        // Pending calls are stopped first, so none of them can light lines or items again after
        // the clean-up. Callers must start their reels and the spin sound after this method, or it
        // would cancel the one and pause the other.
        ResetMachineCoroutine();
        ResetAllItem();
        View.HideLines();
        // A jackpot effect still showing when a spin starts would otherwise stay for good.
        HideJackpotWinEffect();
        Audio.PauseSound();
    }

    // ---- Helpers

    public void UpdatePlayerGoldUI() => Bar.m_GoldLabel.Text = FormatNumber.Instance.FormatAddChar(Player.m_lGold, ".");

    /// <summary>Waits, then calls back once; one of the given calls, so leaving or the next spin stops it.</summary>
    public void DelayAction(float dTime, Action callback, TimedCalls calls) => calls.DelayAction(dTime, callback);

    /// <summary>
    /// Supplies symbols for building the reels; what a spin pays comes from the generator's grid.
    /// </summary>
    public static int RandomItemId() => Run.Current.Services.Random.Range(0, MAX_ITEM);

    /// <summary>
    /// Runs on the general list, so a spin started meanwhile does not cut the message short.
    /// </summary>
    public void Toast(string message, bool bVisibleGold) => CasinoToast.Show(View.Toast, message, bVisibleGold, m_ListCoroutine);

    // ---- Jackpot values for the counters

    public long GetJackpot() => Pools.m_Jackpots[JackpotSlotMachineController.LevelOf(m_Bet)];
    public int GetOffsetJackpot() => Pools.m_OffsetJackpots[JackpotSlotMachineController.LevelOf(m_Bet)];
    public long GetTotalJackpot() => Pools.GetTotalJackpot();
    public int GetTotalOffsetJackpot() => Pools.GetTotalOffsetJackpot();

    // ---- The rules pages and the seats

    public void OnShowGameRule() => m_Rules?.OnShowGameRule();

    // ---- Leaving

    public void OnBackToLobby()
    {
        Audio.PlaySound("click");
        // The back button is disabled during playback, so a click then makes its sound but does
        // not leave.
        if (!IsShown || !View.m_BtnBack.Enabled) return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    /// <summary>Stops every sequence of the screen and removes its view; every payout was credited at the click.</summary>
    public void Destroy()
    {
        // Both lists stop before the view goes, since their callbacks use View, which is null
        // afterwards.
        ResetMachineCoroutine();
        ResetCoroutine();
        m_View?.Destroy();
        m_View = null;
        m_Seats.Clear();
        m_IsFreeSpin = false;
    }

    public delegate void NotifyChangeBet();

    /// <summary>Raised after the player changed the bet with plus or minus; its handlers belong to the run.</summary>
    public static event NotifyChangeBet? OnNotifyChangeBet
    {
        add => SlotBet.Handlers.OfRun.Changed += value;
        remove => SlotBet.Handlers.OfRun.Changed -= value;
    }


    public void CorrectionBet() => m_BetControl.CorrectionBet();

    /// <summary>
    /// Credits nothing itself: it announces the aid, raises the traced gold by the same amount and
    /// redraws the label from the player's gold.
    /// </summary>
    void AidGranted()
    {
        Toast("Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn " + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
        l_TracePlayerGold += Config.BONUS_AID;
        UpdatePlayerGoldUI();
    }

    /// <summary>Opens the offer; only a spin refused for gold does.</summary>
    public void ShowConfirmWatchVideoFreeGold() => m_Offer.ShowConfirmWatchVideoFreeGold();

    /// <summary>The ad's report, recorded for the next frame.</summary>
    public void OnVideoFinished(VIDEO_TYPE videoType) => m_Offer.OnVideoFinished(videoType);

    public void CreditFreeGold(int gold)
    {
        Player.UpdateGold(gold);
        UpdatePlayerGoldUI();
    }

    // The slot has no tickets and no ticket panel, so no video ever grants them here.
    void IFreeResourceHost.CreditFreeTicket(int tickets) { }

    public void OnSpinClick()
    {
        Audio.PlaySound("click");
        // A second click before the first one's spin shows finds the spin button gone.
        if (!IsIdle) return;
        // Every spin plays all 20 lines. With a bet of 100 the stake is 2000, and 2 * 2000 / 100
        // puts 40 into the pool; the integer division drops any fraction.
        int stake = m_Bet * MAX_LINE;
        if (Player.m_lGold < stake)
        {
            ShowConfirmWatchVideoFreeGold();
            return;
        }
        Player.UpdateGold(-stake);
        UpdatePlayerGoldUI();
        // Feeds the pool before the result is calculated, so a jackpot won by this spin is read
        // after its own share went in.
        Pools.AddJackpot(m_Bet, 2 * stake / 100);
        EnableBetButtons(false);
        // Counted before the calculation, so the first spin is number 1. The number selects the
        // wheel set: up to 120, 240 and 360, then the last one.
        Player.g_CountNumberSpinSlotMachine++;
        Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_SPIN_SLOTMACHINE__, Player.g_CountNumberSpinSlotMachine);
        m_SLGenerator.CalculateResult(m_Bet, Player.g_CountNumberSpinSlotMachine);
        Spin();
    }

    /// <summary>Credits the whole outcome at once, then plays it back.</summary>
    public void Spin()
    {
        ResetMachineCoroutine();
        ResetSpin();
        Bar.ShowSpinning(true);
        EnableBackToLobby(false);
        // Traced before the win is credited, so the display starts from the gold left after the
        // stake. The gold label is not redrawn here, which would reveal the win before the reels
        // stop.
        l_TracePlayerGold = Player.m_lGold;
        // totalGoldWin already holds the line wins and bonuses of the paid grid and of every free
        // spin; only the jackpot is added separately.
        Player.UpdateGold(Result.totalGoldWin + Result.goldWinJackpot);
        Audio.PlaySound(SpinSound);
        StartReels(Result.result);
        var result = Result.result;
        if (result.goldBonus >= 1)
        {
            m_AvalableFreeSpin = Result.numberFreeSpin > 0;
            DelayAction(DisplayDelay, BonusDisplayStep, m_ListMachineCoroutine);
        }
        else DelayAction(DisplayDelay, PlainDisplayStep, m_ListMachineCoroutine);
        if (Result.goldWinJackpot >= 1)
        {
            long jackpot = Result.goldWinJackpot;
            DelayAction(5f, () =>
            {
                ShowJackpotWinEffect(jackpot);
                DelayAction(5f, HideJackpotWinEffect, m_ListMachineCoroutine);
            }, m_ListMachineCoroutine);
        }
        Singleton<EventTaskManager>.Instance.HandleGameSlotMachine(Result.goldWinJackpot > 0);
    }

    /// <summary>Starts the five reels on a grid and lifts the machine before they roll.</summary>
    void StartReels(tagResult grid)
    {
        // The grid is stored row by row, but a reel takes its column from row 2 up to row 0:
        // column 1 gets cells 11, 6 and 1.
        for (int c = 0; c < MAX_COLUMN; c++)
            SpinReel(c, [grid.items[2 * MAX_COLUMN + c], grid.items[MAX_COLUMN + c], grid.items[c]]);
        foreach (var item in m_Items) item.TweenMoveToFirst(0.2f, 64);
    }

    /// <summary>
    /// The two waits add up to about 0.3 seconds, which outlasts the 0.2 second lift of the items.
    /// </summary>
    public void SpinReel(int indexReel, byte[] resultReel) =>
        DelayAction(0.2f, () => DelayAction(0.1f, () => m_Reels[indexReel].Spin(indexReel, resultReel), m_ListMachineCoroutine),
            m_ListMachineCoroutine);

    /// <summary>The line wins and the win effect of a grid; the wait that follows them.</summary>
    float ShowWinPart(tagResult grid, Action showLines)
    {
        // Only line wins count here. Without any, the returned 0 lets the next step follow at
        // once.
        if (grid.goldWin < 1) return 0;
        showLines();
        ShowWinEffect(grid.goldWin);
        return WinShowTime;
    }

    void PlainDisplayStep()
    {
        float d = ShowWinPart(Result.result, ShowAllLineWin);
        // On every eighth counted spin, from the third launch on, an ad follows the win display.
        // After a win it starts at 3 seconds and the spin ends at 4.
        if (Player.g_CountNumberSpinSlotMachine % 8 == 0 && Player.g_CountLauch >= 3)
        {
            DelayAction(d, Singleton<AdsController>.Instance.ShowAdsVideo, m_ListMachineCoroutine);
            d += 1;
        }
        DelayAction(d, EndOfPaidSpin, m_ListMachineCoroutine);
    }

    /// <summary>
    /// This path does not reach EndOfPaidSpin; OnHideBonusPanel decides what comes next once the
    /// panel closes.
    /// </summary>
    void BonusDisplayStep()
    {
        float d = ShowWinPart(Result.result, ShowAllLineWin);
        long bonus = Result.result.goldBonus;
        DelayAction(d, () =>
        {
            HideWinEffect();
            ShowBonusPanel(bonus);
        }, m_ListMachineCoroutine);
    }

    void EndOfPaidSpin()
    {
        HideWinEffect();
        // Controls stay locked when free spins are owed; they come back at the end of that run.
        if (Result.numberFreeSpin > 0)
        {
            StartFreeSpinRun();
            return;
        }
        GiveControlsBack();
        m_Wins!.RepeatLineWins(Result.result);
    }

    void StartFreeSpinRun()
    {
        // With the index at 0, the next Update shows the banner before the first free spin.
        m_IsFreeSpin = true;
        m_IndexFreeSpin = 0;
        m_NumberFreeSpin = Result.numberFreeSpin;
    }

    void GiveControlsBack()
    {
        Bar.ShowSpinning(false);
        EnableBackToLobby(true);
        EnableBetButtons(true);
        CorrectionBet();
    }

    /// <summary>
    /// The bet must not change during playback: the result was calculated with it, and the win
    /// display and bonus panel read it live.
    /// </summary>
    void EnableBetButtons(bool enable) => Bar.m_AddBetBtn.Enabled = Bar.m_MinusBetBtn.Enabled = enable;

    public void EnableBackToLobby(bool bEnable) => View.m_BtnBack.Enabled = bEnable;

    /// <summary>
    /// Plays back a grid decided with the paid spin; it takes no stake and credits nothing, as Spin
    /// has already paid for it.
    /// </summary>
    public void FreeSpin(int indexFreeSpin)
    {
        ResetMachineCoroutine();
        ResetSpin();
        var grid = Result.freeSpinResult[indexFreeSpin];
        StartReels(grid);
        Audio.PlaySound(SpinSound);
        View.m_FreeSpinNumGO.Visible = true;
        View.m_FreeSpinNumLB.Text = "FREE SPIN : " + (indexFreeSpin + 1) + "/" + m_NumberFreeSpin;
        DelayAction(DisplayDelay, () =>
        {
            float d = ShowWinPart(grid, () => ShowAllLineWinFreeSpin(indexFreeSpin));
            if (grid.goldBonus >= 1)
                DelayAction(d, () =>
                {
                    m_IsBonusWhenFreeSpin = true;
                    HideWinEffect();
                    ShowBonusPanel(grid.goldBonus);
                }, m_ListMachineCoroutine);
            else DelayAction(d, EndOfFreeSpin, m_ListMachineCoroutine);
        }, m_ListMachineCoroutine);
    }

    void EndOfFreeSpin()
    {
        HideWinEffect();
        // The index has already advanced: with 3 free spins it is 3 after the last, which ends the
        // run, and 1 or 2 before that, which asks Update for the next.
        if (m_IndexFreeSpin >= m_NumberFreeSpin)
        {
            m_IsFreeSpin = false;
            View.m_FreeSpinNumGO.Visible = false;
            GiveControlsBack();
            ResetMachineCoroutine();
            ResetSpin();
        }
        else m_IsFreeSpin = true;
    }

    public void ShowBonusPanel(long goldBonus) => m_Bonus!.ShowBonusPanel(goldBonus);

    public void OnHideBonusPanel(Node go)
    {
        // A refused close changes nothing, so the flags below are consumed only once per panel.
        if (m_Bonus?.TryClose() != true) return;
        if (m_IsBonusWhenFreeSpin)
        {
            m_IsBonusWhenFreeSpin = false;
            if (m_IndexFreeSpin < m_NumberFreeSpin) m_IsFreeSpin = true;
            else
            {
                View.m_FreeSpinNumGO.Visible = false;
                GiveControlsBack();
            }
        }
        else if (m_AvalableFreeSpin)
        {
            m_AvalableFreeSpin = false;
            StartFreeSpinRun();
        }
        else GiveControlsBack();

        // Comes after the branches because it passes on m_IsFreeSpin, which they have just set if
        // more free spins follow.
        m_Wins!.AddBonus(m_CurGoldBonus, m_IsFreeSpin);
    }

    /// <summary>
    /// These forwarders do nothing until the first Init has created the win display.
    /// </summary>
    public void ShowAllLineWin() => m_Wins?.ShowAllLineWin();
    public void ShowAllLineWinFreeSpin(int indexFreeSpin) => m_Wins?.ShowAllLineWinFreeSpin(indexFreeSpin);
    public void ResetAllItem() => m_Wins?.ResetAllItem();
    public static (string Title, string Sound) GradeOf(long goldWin, int bet) => SlotWinDisplay.GradeOf(goldWin, bet);
    public void ShowWinEffect(long goldWin) => m_Wins?.ShowWinEffect(goldWin);
    public void HideWinEffect() => m_Wins?.HideWinEffect();
    public void ShowJackpotWinEffect(long goldJackpotWin) => m_Wins?.ShowJackpotWinEffect(goldJackpotWin);
    public void HideJackpotWinEffect() => m_Wins?.HideJackpotWinEffect();
}
