using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen: the human's spins from click to settlement and everything shown after them.</summary>
public sealed class SlotMachineController : Singleton<SlotMachineController>, IScreenController, IFreeResourceHost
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

    public delegate void NotifyChangeBet();

    /// <summary>Raised after the player changed the bet with plus or minus; its handlers belong to the run.</summary>
    public static event NotifyChangeBet? OnNotifyChangeBet
    {
        add => Run.Current.State<BetHandlers>().Changed += value;
        remove => Run.Current.State<BetHandlers>().Changed -= value;
    }

    sealed class BetHandlers
    {
        public NotifyChangeBet? Changed;
    }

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

    public readonly List<int> m_BonusGold = new();
    public int m_CurIndexBonus;
    public long m_CurGoldBonus;
    public bool m_IsBonusWhenFreeSpin;
    public bool m_AvalableFreeSpin;

    /// <summary>The gold the gold label has been brought to: the profile's gold less the winnings not yet shown.</summary>
    public long l_TracePlayerGold;
    public int m_Bet = 100;

    public readonly SlotMachinePlayer?[] m_Players = new SlotMachinePlayer?[MAX_PLAYERS];
    public readonly SKPoint[] m_VecPosPlayerInit = new SKPoint[MAX_PLAYERS];
    public readonly SKPoint[] m_VecPosPlayerInvisible = new SKPoint[MAX_PLAYERS];

    public int m_CurPageRule = 1;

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

        var bonus = View.m_BonusPanelGO;
        bonus.Visible = false;
        bonus.m_BtnCloseBonusPanel.Clicked += OnHideBonusPanel;
        for (int i = 0; i < bonus.m_BonusBoxGO.Length; i++)
        {
            int index = i;
            bonus.m_BonusBoxGO[i].Closed.Clicked += _ => OpenBoxOnClick(index);
        }
        m_CurIndexBonus = 0;
        m_CurGoldBonus = 0;
        m_BonusGold.Clear();

        View.m_WinEffectGO.Visible = false;
        View.m_JackpotWinEffectGO.Visible = false;

        m_Offer.InitFreeResourcePanel(View.m_FreeGoldPanel, ticketPanel: null);

        InitPlayer();
        InitRules();
    }

    void InitBet()
    {
        m_Bet = Player.GetBet(Config.GAME_ID_SLOTMACHINE);
        if (m_Bet == 0) m_Bet = Config.SLOT_MACHINE_BETS[0];
        Bar.m_BetLB.Text = FormatNumber.Instance.FormatShorter(m_Bet);
        View.JackpotLabel.ResetJackpotUI();
        Bar.m_AddBetBtn.Clicked += _ => OnAddBet();
        Bar.m_MinusBetBtn.Clicked += _ => OnMinusBet();
        UpdatePlayerGoldUI();
        l_TracePlayerGold = Player.m_lGold;
        CorrectionBet();
        Bar.m_LastWinLB.Text = "0";
    }

    void InitRules()
    {
        var rules = View.m_GOGameRule;
        for (byte symbol = BAR; symbol <= TAO; symbol++)
        {
            var row = rules.Rows[symbol];
            var pay = SlotMachineGenerator.GetWinConfigByType(symbol)!;
            for (int k = 0; k < 5; k++)
            {
                int factor = pay.FactorOf(5 - k);
                row.Marks[k].Visible = row.Factors[k].Visible = factor > 0;
                row.Factors[k].Text = factor.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        m_CurPageRule = 1;
        rules.Visible = false;
        rules.m_GORulePage1.Visible = true;
        rules.m_GORulePage2.Visible = false;
        rules.m_PageNumRuleLB.Text = "1/2";
        rules.m_BtnNextRule.Clicked += _ => OnNextGameRule();
        rules.m_BtnPrevRule.Clicked += _ => OnPrevGameRule();
        rules.Close.Clicked += _ => OnHideGameRule();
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
        for (int seat = 0; seat < MAX_PLAYERS; seat++)
            m_Players[seat]?.Step(delta, m_BotSLGenerator, ReplacePlayer);
    }

    void ShowBanner()
    {
        var banner = View.m_FreeSpinTxtGO;
        banner.Scale = 0.5f;
        banner.ScaleTo(1f, 0.4f, Ease.OutBack);
    }

    // ---- Bet

    public void OnAddBet()
    {
        Audio.PlaySound("click");
        if (!Bar.m_AddBetBtn.Enabled) return;
        int i = JackpotSlotMachineController.LevelOf(m_Bet);
        if (i == Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1) return;
        if (Player.m_lGold < 20L * Config.SLOT_MACHINE_BETS[i + 1]) return;
        SetBet(Config.SLOT_MACHINE_BETS[i + 1]);
        Raise();
    }

    public void OnMinusBet()
    {
        Audio.PlaySound("click");
        if (!Bar.m_MinusBetBtn.Enabled) return;
        int i = Config.SLOT_MACHINE_BETS.IndexOf(m_Bet);
        if (i <= 0) return;
        SetBet(Config.SLOT_MACHINE_BETS[i - 1]);
        Raise();
    }

    static void Raise() => Run.Current.State<BetHandlers>().Changed?.Invoke();

    void SetBet(int bet)
    {
        m_Bet = bet;
        Bar.m_BetLB.Text = FormatNumber.Instance.FormatShorter(m_Bet);
        Player.UpdateBet(m_Bet, Config.GAME_ID_SLOTMACHINE);
    }

    /// <summary>Lowers the bet to what the gold covers and, at the lowest bet, grants the aid gift while some remain.</summary>
    public void CorrectionBet()
    {
        long gold = Player.m_lGold;
        if (gold < (long)m_Bet * MAX_LINE)
        {
            int level = 0;
            for (int i = Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1; i >= 0; i--)
            {
                int bet = Config.SLOT_MACHINE_BETS[i];
                if (bet < m_Bet && gold >= (long)bet * MAX_LINE)
                {
                    level = i;
                    break;
                }
            }
            SetBet(Config.SLOT_MACHINE_BETS[level]);
            View.JackpotLabel.ResetJackpotUI();
        }
        if (m_Bet == Config.SLOT_MACHINE_BETS[0] && Player.m_lGold < (long)m_Bet * MAX_LINE && Player.g_AidNum < Config.MAX_AID_NUM)
        {
            Player.UpdateGold(Config.BONUS_AID);
            Toast("Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn " + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
            Player.g_AidNum++;
            Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, Player.g_AidNum);
            l_TracePlayerGold += Config.BONUS_AID;
            UpdatePlayerGoldUI();
        }
    }

    // ---- A paid spin

    public void OnSpinClick()
    {
        Audio.PlaySound("click");
        // A second click before the first one's spin shows finds the spin button gone.
        if (!IsIdle) return;
        int stake = m_Bet * MAX_LINE;
        if (Player.m_lGold < stake)
        {
            ShowConfirmWatchVideoFreeGold();
            return;
        }
        Player.UpdateGold(-stake);
        UpdatePlayerGoldUI();
        Pools.AddJackpot(m_Bet, 2 * stake / 100);
        EnableBetButtons(false);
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
        Bar.m_BtnSpin.Visible = false;
        EnableBackToLobby(false);
        Bar.m_SprSpinning.Visible = true;
        l_TracePlayerGold = Player.m_lGold;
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
        for (int c = 0; c < MAX_COLUMN; c++)
            SpinReel(c, [grid.items[2 * MAX_COLUMN + c], grid.items[MAX_COLUMN + c], grid.items[c]]);
        foreach (var item in m_Items) item.TweenMoveToFirst(0.2f, 64);
    }

    public void SpinReel(int indexReel, byte[] resultReel) =>
        DelayAction(0.2f, () => DelayAction(0.1f, () => m_Reels[indexReel].Spin(indexReel, resultReel), m_ListMachineCoroutine),
            m_ListMachineCoroutine);

    /// <summary>The line wins and the win effect of a grid; the wait that follows them.</summary>
    float ShowWinPart(tagResult grid, Action showLines)
    {
        if (grid.goldWin < 1) return 0;
        showLines();
        ShowWinEffect(grid.goldWin);
        return WinShowTime;
    }

    void PlainDisplayStep()
    {
        float d = ShowWinPart(Result.result, ShowAllLineWin);
        if (Player.g_CountNumberSpinSlotMachine % 8 == 0 && Player.g_CountLauch >= 3)
        {
            DelayAction(d, Singleton<AdsController>.Instance.ShowAdsVideo, m_ListMachineCoroutine);
            d += 1;
        }
        DelayAction(d, EndOfPaidSpin, m_ListMachineCoroutine);
    }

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
        if (Result.numberFreeSpin > 0)
        {
            StartFreeSpinRun();
            return;
        }
        GiveControlsBack();
        var lines = Result.result.lines;
        if (Result.result.goldWin > 0 && lines.Count > 0)
        {
            var copy = lines.ToList();
            float pass = copy.Count * 1.5f * 0.5f;
            StartMachine(RepeatShowLineWin(pass, 1.5f, 4,
                () => StartMachine(ShowAnimationLineWin(copy, 1f, 0.5f)), ResetAllItem));
        }
    }

    void StartFreeSpinRun()
    {
        m_IsFreeSpin = true;
        m_IndexFreeSpin = 0;
        m_NumberFreeSpin = Result.numberFreeSpin;
    }

    void GiveControlsBack()
    {
        Bar.m_SprSpinning.Visible = false;
        Bar.m_BtnSpin.Visible = true;
        EnableBackToLobby(true);
        EnableBetButtons(true);
        CorrectionBet();
    }

    void EnableBetButtons(bool enable) => Bar.m_AddBetBtn.Enabled = Bar.m_MinusBetBtn.Enabled = enable;

    public void EnableBackToLobby(bool bEnable) => View.m_BtnBack.Enabled = bEnable;

    // ---- Free spins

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

    // ---- Bonus panel

    public void ShowBonusPanel(long goldBonus)
    {
        var panel = View.m_BonusPanelGO;
        panel.Visible = true;
        panel.m_BtnCloseBonusPanel.Visible = false;
        m_BonusGold.Clear();
        int u = (int)(goldBonus / m_Bet);
        var random = Run.Current.Services.Random;
        float r1 = random.Range(0.1f, 0.2f), r2 = random.Range(0.2f, 0.3f);
        int a = Share(r1, u), b = Share(r2, u);
        m_BonusGold.AddRange([a, b, u - a - b]);
        Util.Shuffle(m_BonusGold);
        m_CurIndexBonus = 0;
        m_CurGoldBonus = 0;
        panel.m_OpenRemainLB.Text = "Số lần mở : 0/" + m_BonusGold.Count;
        panel.m_TotalBonusLB.Text = "Bonus +0";
        PlaceBonusIcon();
        foreach (var box in panel.m_BonusBoxGO) box.ShowClosed();
        panel.Scale = 0.7f;
        panel.ScaleTo(1f, 0.3f, Ease.OutBack);
    }

    /// <summary>A share of u units: at least 1, and 1 whenever the fraction gives less than 2.</summary>
    static int Share(float r, int u)
    {
        int v = (int)(r * u);
        return v < 2 ? 1 : v;
    }

    void PlaceBonusIcon()
    {
        var panel = View.m_BonusPanelGO;
        panel.m_GoldBonusSpr.X = (int)panel.m_TotalBonusLB.TextWidth / 2 + 20;
    }

    public void OpenBoxOnClick(int index)
    {
        if (!IsShown || m_CurIndexBonus >= m_BonusGold.Count) return;
        var panel = View.m_BonusPanelGO;
        if (!panel.Visible || index < 0 || index >= panel.m_BonusBoxGO.Length || !panel.m_BonusBoxGO[index].Closed.Visible) return;
        Audio.PlaySound("SL_Bonus");
        long gold = (long)m_Bet * m_BonusGold[m_CurIndexBonus];
        panel.m_BonusBoxGO[index].ShowOpened("+" + FormatNumber.Instance.FormatShorter(gold));
        m_CurGoldBonus += gold;
        panel.m_OpenRemainLB.Text = "Số lần mở : " + (m_CurIndexBonus + 1) + "/" + m_BonusGold.Count;
        panel.m_TotalBonusLB.Text = "Bonus +" + FormatNumber.Instance.FormatAddChar(m_CurGoldBonus, ".");
        PlaceBonusIcon();
        m_CurIndexBonus++;
        if (m_CurIndexBonus >= m_BonusGold.Count) panel.m_BtnCloseBonusPanel.Visible = true;
    }

    public void OnHideBonusPanel(Node go)
    {
        var panel = View.m_BonusPanelGO;
        // Only an open panel whose boxes are all opened can be closed, and only once.
        if (!panel.Visible || m_CurIndexBonus < m_BonusGold.Count) return;
        panel.Visible = false;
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

        if (m_IsFreeSpin)
        {
            l_TracePlayerGold += m_CurGoldBonus;
            Bar.m_GoldLabel.Text = FormatNumber.Instance.FormatAddChar(l_TracePlayerGold, ".");
        }
        else
        {
            StartMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, l_TracePlayerGold, m_CurGoldBonus, 1f, false));
            l_TracePlayerGold += m_CurGoldBonus;
        }
    }

    // ---- Win presentation

    public void ShowAllLineWin() => ShowLines(Result.result.lines);

    public void ShowAllLineWinFreeSpin(int indexFreeSpin) => ShowLines(Result.freeSpinResult[indexFreeSpin].lines);

    void ShowLines(List<byte> lines)
    {
        foreach (var line in View.m_LineGO) line.Visible = false;
        for (int i = 0; i + 1 < lines.Count; i += 2) View.m_LineGO[lines[i] - 1].Visible = true;
    }

    /// <summary>Highlights one pay line (counted from 0) and the first <paramref name="numberItem"/> cells on it.</summary>
    public void ShowLinesAnimation(byte line, byte numberItem)
    {
        Audio.PlaySound("SL_Line");
        foreach (var l in View.m_LineGO) l.Visible = false;
        View.m_LineGO[line].Visible = true;
        ResetAllItem();
        var config = LineConfig.All[line];
        for (byte c = 0; c < MAX_COLUMN && c < numberItem; c++) m_Reels[c].CellOfRow(config.GetCol(c)).ShowAnimation();
    }

    public IEnumerator<Wait> ShowAnimationLineWin(List<byte> lines, float dTimeShow, float dTimeIdle)
    {
        for (int i = 0; i + 1 < lines.Count; i += 2)
        {
            ShowLinesAnimation((byte)(lines[i] - 1), lines[i + 1]);
            yield return Wait.Seconds(dTimeShow);
            HideAnimationAllItem();
            yield return Wait.Seconds(dTimeIdle);
        }
    }

    public IEnumerator<Wait> RepeatShowLineWin(float dTime, float dIdleTime, int count, Action pass, Action end)
    {
        count--;
        if (count <= 0)
        {
            end();
            yield break;
        }
        pass();
        yield return Wait.Seconds(dTime);
        ResetAllItem();
        ShowAllLineWin();
        yield return Wait.Seconds(dIdleTime);
        StartMachine(RepeatShowLineWin(dTime, dIdleTime, count, pass, end));
    }

    public void ResetAllItem()
    {
        foreach (var item in m_Items) item.ShowItem();
    }

    public void HideAnimationAllItem()
    {
        foreach (var item in m_Items) item.HideAnimation();
    }

    /// <summary>The title for a win by its ratio to the stake, with its sound.</summary>
    public static (string Title, string Sound) GradeOf(long goldWin, int bet)
    {
        double ratio = goldWin / (double)(bet * MAX_LINE);
        return ratio < 1.5 ? ("txt_win", "SL_Win")
            : ratio < 3 ? ("txt_bigwin", "SL_Win")
            : ratio < 5 ? ("txt_megawin", "mega_win")
            : ("txt_superwin", "mega_win");
    }

    public void ShowWinEffect(long goldWin)
    {
        var win = View.m_WinEffectGO;
        win.Visible = true;
        win.Play();
        win.m_WinNumLB.Text = "0";
        StartMachine(ShowEffectGoldLabel(win.m_WinNumLB, 0, goldWin, 1f, true));
        Bar.m_LastWinLB.Text = "0";
        StartMachine(ShowEffectGoldLabel(Bar.m_LastWinLB, 0, goldWin, 1f, true));
        long from = l_TracePlayerGold;
        DelayAction(1.5f, () =>
        {
            View.FlyCoins(new SKPoint(0, -40), 14);
            StartMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, from, goldWin, 1f, false));
        }, m_ListMachineCoroutine);
        l_TracePlayerGold += goldWin;
        var (title, sound) = GradeOf(goldWin, m_Bet);
        win.m_WinTxtSpr.Image = title;
        Audio.PlaySound(sound);
    }

    public void HideWinEffect()
    {
        if (IsShown) View.m_WinEffectGO.Visible = false;
    }

    public void ShowJackpotWinEffect(long goldJackpotWin)
    {
        var effect = View.m_JackpotWinEffectGO;
        effect.Visible = true;
        effect.Play();
        effect.m_JackpotWinNumLB.Text = "0";
        StartMachine(ShowEffectJackpotWinLabel(effect.m_JackpotWinNumLB, 0, goldJackpotWin, 3f, true));
        long from = l_TracePlayerGold;
        DelayAction(1.5f, () =>
        {
            View.FlyCoins(new SKPoint(0, -70), 24);
            StartMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, from, goldJackpotWin, 1f, false));
        }, m_ListMachineCoroutine);
        l_TracePlayerGold += goldJackpotWin;
    }

    public void HideJackpotWinEffect()
    {
        if (IsShown) View.m_JackpotWinEffectGO.Visible = false;
    }

    public IEnumerator<Wait> ShowEffectGoldLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        CountUp(label, goldOld, goldChange, dTime, bShowSignAdd, 20);

    public IEnumerator<Wait> ShowEffectJackpotWinLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        CountUp(label, goldOld, goldChange, dTime, bShowSignAdd, 50);

    /// <summary>Equal steps; the first shows at once and the last after <paramref name="steps"/> - 1 waits.</summary>
    static IEnumerator<Wait> CountUp(Label label, long goldOld, long goldChange, float dTime, bool sign, int steps)
    {
        long step = goldChange / steps, value = goldOld;
        for (int i = 0; i < steps; i++)
        {
            value += step;
            label.Text = (sign ? "+" : "") + FormatNumber.Instance.FormatAddChar(value, ".");
            if (i < steps - 1) yield return Wait.Seconds(dTime / steps);
        }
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

    public void OnShowGameRule()
    {
        Audio.PlaySound("click");
        View.m_GOGameRule.Visible = true;
    }

    public void OnHideGameRule() => View.m_GOGameRule.Visible = false;

    public void OnNextGameRule()
    {
        if (m_CurPageRule != 1) return;
        SetRulePage(2);
    }

    public void OnPrevGameRule()
    {
        if (m_CurPageRule != 2) return;
        SetRulePage(1);
    }

    void SetRulePage(int page)
    {
        var rules = View.m_GOGameRule;
        m_CurPageRule = page;
        rules.m_GORulePage1.Visible = page == 1;
        rules.m_GORulePage2.Visible = page == 2;
        rules.m_PageNumRuleLB.Text = page + "/2";
    }

    // ---- Free gold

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

    // ---- Bot seats

    void InitPlayer()
    {
        float w = SceneObjectManager.Instance.GetPanelWidth();
        float a = w / 2 - 520, x = a / 2 + 520;
        float scale = a < 121 ? 0.9f : 1f;
        m_VecPosPlayerInit[0] = new(x, -150);
        m_VecPosPlayerInit[1] = new(x, 80);
        m_VecPosPlayerInit[2] = new(-x, 80);
        m_VecPosPlayerInit[3] = new(-x, -150);
        m_VecPosPlayerInvisible[0] = new(x + 320, -150);
        m_VecPosPlayerInvisible[1] = new(x + 320, 80);
        m_VecPosPlayerInvisible[2] = new(-x - 320, 80);
        m_VecPosPlayerInvisible[3] = new(-x - 320, -150);
        Array.Clear(m_Players);
        for (int seat = 0; seat < MAX_PLAYERS; seat++) CreatePlayer(seat, scale);
    }

    public void CreatePlayer(int seat, float scale)
    {
        if (seat < 0 || seat >= MAX_PLAYERS || m_Players[seat] != null) return;
        var player = new SlotMachinePlayer(seat);
        View.Seats.Add(player.View);
        player.View.Visible = true;
        m_Players[seat] = player;
        player.View.Position = m_VecPosPlayerInit[seat];
        player.View.Scale = scale;
    }

    void ReplacePlayer(int seat)
    {
        InvisiblePlayer(seat);
        VisiblePlayer(seat);
    }

    public void InvisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        AddSequence(SeatReplacement.InvisiblePlayer(player.View, m_VecPosPlayerInvisible[seat]), m_ListCoroutine);
    }

    public void VisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        AddSequence(SeatReplacement.VisiblePlayer(player.View, m_VecPosPlayerInit[seat], player.SetInfo), m_ListCoroutine);
    }

    static void AddSequence(IEnumerator<Wait> routine, List<SequenceHandle> list)
    {
        list.RemoveAll(static h => !h.IsRunning);
        list.Add(Main.Instance.StartInnerCoroutine(routine));
    }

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
        Array.Clear(m_Players);
        m_IsFreeSpin = false;
    }

}
