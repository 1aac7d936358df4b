/*
 * Runs the dice table from seat setup to payout, as a loop over the three values of m_GameState.
 * Init builds the view and the seats, OnStartBtn charges the ticket and opens the bet phase, and
 * Update counts m_fTimeBet down while bots bet through BotBet and the player through OnBetItem.
 * When the time is out, FinishMatch draws the dice and settles the gold at once, so the shaking,
 * bowl and chip effects that follow show a result already paid. Delayed calls chain those steps,
 * with Update driving the shake, until ShowNewMatch returns to the start buttons. Init must run
 * first, since the other steps use its view and seats.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell.Ads;
using SkiaSharp;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>The Bầu Cua Cá screen: nine seats bet on six symbols, three dice are shaken under the bowl, and every
/// symbol that shows pays its bets back with one more than its dice.</summary>
public sealed class BauCuaCaController : CasinoTableController<BauCuaCaController>, IQuitsWithCharge
{
    public const int MAX_PLAYER = 9;
    public const float MAX_TIME_BET = 25;
    public const int STATE_NEW_MATCH = 0;
    public const int STATE_BET = 1;
    public const int STATE_FINISH = 2;
    const float SHAKE_TIME = 1.6f;
    /// <summary>
    /// At 60 frames a second m_HeartXoc passes this after three frames (0.05 s), so the bowl jumps
    /// on every fourth frame.
    /// </summary>
    const float SHAKE_BEAT = 0.036f;
    const int POOR_BOT_RATIO = 10;
    public const string MSG_OVER_LIMIT = "Bạn không được đặt quá ";
    public const string MSG_NO_GOLD = "Không được rồi! Bạn đã hết ";

    public int m_GameState;
    public int curTypeBet;
    public int[] m_TicketBets = [1, 2, 5];
    public int[] m_FactorBets = [1, 5, 25];
    /// <summary>
    /// Limit per stake level on one seat's bets in a match, summed over the six symbols and not per
    /// symbol.
    /// </summary>
    public int[] m_MaxGoldBets = [50000, 250000, 2000000];
    public int[] m_MinGoldBets = [1000, 5000, 25000];
    public int[] m_UnitBets = [1000, 5000, 10000, 20000];
    /// <summary>
    /// The four chip values of the running match, filled by OnStartBet; all zero before the first
    /// match, which OnBetItem refuses.
    /// </summary>
    public int[] m_Bets = new int[4];
    public int curIndexBet;
    public long[] m_TotalGoldBets = new long[BauCuaConfig.MAX_ITEM];
    /// <summary>
    /// How many of the three dice show each symbol, so after a draw the entries add up to 3.
    /// </summary>
    public int[] m_FactorResults = new int[BauCuaConfig.MAX_ITEM];
    public float m_fTimeBet;
    public float m_fTimeXoc, m_HeartXoc;
    public bool bEffectXoc;
    /// <summary>
    /// Indexed by seat, as are the arrays of BauCuaLayout; seat 0 is the human, so the bot loops
    /// start at 1.
    /// </summary>
    public BauCuaPlayer?[] m_Players = new BauCuaPlayer?[MAX_PLAYER];
    public SKPoint[] m_TransformItems = new SKPoint[BauCuaConfig.MAX_ITEM];
    public BauCuaHistory m_History = new();

    /// <summary>The history view shown: false the recent results, true the counts; kept for the run.</summary>
    public bool m_HistoryType;

    /// <summary>The dice of the last result, in die order.</summary>
    public readonly byte[] m_Dice = new byte[3];

    public BauCuaView? m_View { get; private set; }

    public BauCuaCaController() : base(Config.__MAX_WAITTING_TIME_FOR_ADS_MINIGAME__) { }

    protected override Toast? ToastBox => m_View?.Toast;

    static Engine.Platform.IRandom Random => Run.Current.Services.Random;
    static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);
    BauCuaPlayer Human => m_Players[0]!;

    public override void Init()
    {
        m_GameState = STATE_NEW_MATCH;
        m_View = new BauCuaView(m_TicketBets, m_MinGoldBets);
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_View);
        m_Players = new BauCuaPlayer?[MAX_PLAYER];
        Array.Clear(m_TotalGoldBets);
        curTypeBet = 0;
        Array.Clear(m_Bets);
        // Must come before CreatePlayer, whose RandomGold multiplies these values: 1000 x 1, 5 and
        // 25 give 1000, 5000 and 25000.
        for (int i = 0; i < 3; i++) m_MinGoldBets[i] = m_UnitBets[0] * m_FactorBets[i];
        Array.Clear(m_FactorResults);
        var v = m_View;
        for (byte i = 0; i < BauCuaConfig.MAX_ITEM; i++)
        {
            var slot = v.Board.Slots[i];
            m_TransformItems[i] = new SKPoint(slot.X, slot.Y + 10);
            slot.SymbolButton.Interactive = false;
            // A copy per pass, because the lambda captures the variable: with i itself every
            // button would send 6, the value after the loop, and OnBetItem would reject it.
            byte item = i;
            slot.SymbolButton.Clicked += _ => OnBetItem(item);
        }
        v.TimerGroup.Visible = false;
        v.ResultGroup.Visible = false;
        m_View!.Board.Clear();
        v.StartGroup.Visible = false;
        for (byte i = 0; i < 3; i++)
        {
            byte index = i;
            v.StartButtons[i].Clicked += _ => OnStartBtn(index);
        }
        v.ChipGroup.Visible = false;
        for (byte i = 0; i < 4; i++)
        {
            byte index = i;
            v.ChipButtons[i].Clicked += _ => OnBetBtn(index);
        }
        v.Back.Clicked += OnBackToLobby;
        EnableBackToLobby(true);
        for (int seat = 0; seat < MAX_PLAYER; seat++) CreatePlayer(seat);
        InitHistoryResult();
        m_Offer.InitFreeResourcePanel(v.FreeGoldPanel, v.FreeTicketPanel);
        v.StartGroup.Visible = true;
    }

    public void CreatePlayer(int seat)
    {
        if (seat is < 0 or >= MAX_PLAYER || m_Players[seat] != null) return;
        // Counts for bots alone; for seat 0 SetInfo ignores this amount and reads the player's own
        // gold.
        int gold = RandomGold(Random.Range(0, 3));
        var view = m_View!.Seats.AddChild(new BauCuaSeatView(seat == 0, BauCuaLayout.BadgeOffsets[seat]) { Position = BauCuaLayout.m_VecPosPlayerInit[seat] });
        m_Players[seat] = new BauCuaPlayer(seat, gold, view);
    }

    /// <summary>
    /// Gives 50 to 150 times the minimum at levels 0 and 1, and 20 to 120 times at level 2: 250000
    /// to 750000 at level 1. Even the lowest draw stays above the ten minimums below which
    /// ChangePlayer replaces a bot.
    /// </summary>
    public int RandomGold(int typeBet) => m_MinGoldBets[typeBet] * (Random.Range(0, 101) + (typeBet < 2 ? 50 : 20));

    /// <summary>
    /// Call once per view: a second call would attach OnDoiCau again, and one click would then
    /// switch the view twice and seem to do nothing.
    /// </summary>
    public void InitHistoryResult()
    {
        m_History = new BauCuaHistory();
        m_History.LoadHistoryResult();
        m_View!.History.Toggle.Clicked += OnDoiCau;
        UpdateHistoryUI(true);
    }

    public void UpdateHistoryUI(bool bChangeHistory)
    {
        if (m_View == null) return;
        m_View.History.Show(m_HistoryType, m_History, bChangeHistory);
        // m_IDMatch counts the results drawn, so the match on the table is one higher: a new store
        // at 100000 shows #100001.
        if (bChangeHistory) m_View.MatchNumber.Text = "#" + (m_History.m_IDMatch + 1);
    }

    public void OnDoiCau(object? go)
    {
        PlaySound("click");
        m_HistoryType = !m_HistoryType;
        // No refresh here: during the shake the history already holds the new dice, and rewriting
        // the panel would give the result away.
        UpdateHistoryUI(false);
    }

    public override void Update(float delta)
    {
        ProcessPendingVideo();
        if (m_View == null) return;
        if (m_GameState == STATE_BET)
        {
            // Tested before the subtraction, so the match ends on the frame after the clock
            // reaches zero.
            if (m_fTimeBet <= 0)
            {
                FinishMatch();
                return;
            }
            m_fTimeBet -= delta;
            ShowTimer();
            // Bots stop betting in the last second, while the human can still bet until
            // FinishMatch.
            if (m_fTimeBet <= 1) return;
            for (byte seat = 1; seat < MAX_PLAYER; seat++)
            {
                var p = m_Players[seat];
                // A strategy of -1 marks a bot that sits this match out, and also every bot until
                // OnStartBet has drawn the strategies.
                if (p == null || p.betStrategy == -1) continue;
                if (p.fPeriodTimeBet > 0) p.fPeriodTimeBet -= delta;
                else BotBet(seat);
            }
        }
        else if (m_GameState == STATE_FINISH && bEffectXoc)
        {
            if (m_fTimeXoc > 0)
            {
                m_fTimeXoc -= delta;
                if (m_HeartXoc <= SHAKE_BEAT) m_HeartXoc += delta;
                else
                {
                    m_HeartXoc = 0;
                    // Offsets start from ResultHome and not from the current position, so the
                    // group never drifts more than 8 units on either axis.
                    m_View.ResultGroup.Position = new SKPoint(ResultHome.X + 8 * Random.Range(-1f, 1f), ResultHome.Y + 8 * Random.Range(-1f, 1f));
                }
            }
            else
            {
                // Cleared first, so that the next frame does not start EffectMoBat again while the
                // state is still STATE_FINISH.
                bEffectXoc = false;
                EffectMoBat();
            }
        }
    }

    static readonly SKPoint ResultHome = new(0, 268);

    /// <summary>The whole seconds left, counted up; the last second reads 1, never 0.</summary>
    void ShowTimer() => m_View!.TimerLabel.Text = "Time : " + Math.Max(1, (int)(m_fTimeBet + 1)) + "s";

    public void OnStartBtn(byte btnIndex)
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.StartGroup.Visible || btnIndex > 2) return;
        int fee = m_TicketBets[btnIndex], min = m_MinGoldBets[btnIndex];
        // Tickets decide which video is offered: with enough tickets but too little gold it is the
        // gold one, and with too few tickets the ticket one, even if gold is short too.
        bool tickets = Human.CanBuyTicket(fee);
        if (tickets && Human.CanBetGold(min))
        {
            curTypeBet = btnIndex;
            m_GameState = STATE_BET;
            Human.UpdateTicket(-fee);
            Human.UpdateUITicket();
            m_View.StartGroup.Visible = false;
            bool replaced = ChangePlayer();
            // The clock already runs during the delay before OnStartBet, so the extra second makes
            // up for the longer wait: 26 - 1.2 and 25 - 0.2 both leave 24.8 s.
            m_fTimeBet = replaced ? MAX_TIME_BET + 1 : MAX_TIME_BET;
            float delay = replaced ? 1.2f : 0.2f;
            m_ListCoroutine.Start(OnStartBet(delay));
        }
        else if (tickets) m_Offer.ShowConfirmWatchVideoFreeGold();
        else m_Offer.ShowConfirmWatchVideoFreeTicket();
    }

    public override void CreditFreeGold(int gold)
    {
        Human.UpdateGold(gold);
        Human.UpdateUIGold();
    }

    public override void CreditFreeTicket(int tickets)
    {
        Human.UpdateTicket(tickets);
        Human.UpdateUITicket();
    }

    IEnumerator<Wait> OnStartBet(float delay)
    {
        yield return Wait.Seconds(delay);
        var v = m_View!;
        v.ChipGroup.Visible = true;
        foreach (var slot in v.Board.Slots) slot.SymbolButton.Interactive = true;
        for (int i = 0; i < 4; i++)
        {
            // At level 1 the factor 5 turns the units into chips of 5000, 25000, 50000 and 100000.
            m_Bets[i] = m_FactorBets[curTypeBet] * m_UnitBets[i];
            v.ChipButtons[i].Value.Text = FormatNumber.Instance.FormatShorter(m_Bets[i]);
        }
        curIndexBet = 0;
        for (int i = 0; i < 4; i++) v.ChipButtons[i].Highlight.Visible = i == 0;
        v.TimerGroup.Visible = true;
        ShowTimer();
        // Comes after m_Bets is filled, because a bot with a strategy starts to bet from that
        // table in Update.
        RandBetStrategyBot();
    }

    public void OnBetBtn(byte index)
    {
        PlaySound("click");
        if (m_View == null || index > 3 || index == curIndexBet) return;
        curIndexBet = index;
        for (int i = 0; i < 4; i++) m_View.ChipButtons[i].Highlight.Visible = i == index;
    }

    public void OnBetItem(byte itemId)
    {
        if (m_View == null || m_GameState != STATE_BET || itemId >= BauCuaConfig.MAX_ITEM) return;
        int amount = m_Bets[curIndexBet], max = m_MaxGoldBets[curTypeBet];
        if (amount <= 0) return;
        // Gold is checked before the limit, so a player short of both sees the no-gold message. At
        // level 0, with 40000 bet, a 20000 chip makes 60000 and passes the 50000 limit.
        switch (Human.ValidBetGold(amount, max))
        {
            case -1:
                Toast(MSG_OVER_LIMIT + FormatNumber.Instance.FormatShorter(max), true);
                break;
            case 0:
                Toast(MSG_NO_GOLD, true);
                break;
            default:
                PlaceBet(0, itemId, amount);
                m_View.Board.Slots[itemId].MyBet.Text = FormatNumber.Instance.FormatShorter(Human.g_Bets[itemId]);
                break;
        }
    }

    /// <summary>
    /// Shared by the human and the bots. Callers check ValidBetGold first, because BetGold stops
    /// the gold at 0 but still records the full bet.
    /// </summary>
    void PlaceBet(int seat, int item, int amount)
    {
        m_Players[seat]!.BetGold(amount, item);
        m_TotalGoldBets[item] += amount;
        m_View!.Board.Slots[item].TotalBet.Text = FormatNumber.Instance.FormatShorter(m_TotalGoldBets[item]);
        CreateBetGoldEffect(seat, item);
    }

    public void CreateBetGoldEffect(int seat, int item)
    {
        var v = m_View!;
        var chip = v.BackChips.AddChild(new Sprite("chip_gold") { Name = "Games/Prefabs/GoldFlyEffect", Position = BauCuaLayout.m_VecPosPlayerInit[seat] }.Sized(40, 40));
        PlaySound("chip");
        var spot = m_TransformItems[item];
        chip.MoveTo(spot.X + 30 * Random.Range(-1f, 1f), spot.Y + 10 + 20 * Random.Range(-1f, 1f), 0.4f, Ease.OutCubic)
            .Then(() => chip.Wait(2).Then(chip.Destroy));
    }

    public void CreateWinGoldEffect(int seat, int item)
    {
        var v = m_View!;
        var spot = m_TransformItems[item];
        var chip = v.FrontChips.AddChild(new Sprite("chip_gold")
        {
            Name = "Games/Prefabs/GoldFlyEffect",
            Position = new(spot.X + 30 * Random.Range(-1f, 1f), spot.Y + 10 + 20 * Random.Range(-1f, 1f)),
        }.Sized(40, 40));
        var target = BauCuaLayout.m_VecPosPlayerInit[seat];
        // The times add up to 1.2 s, so the chip is gone before ShowPlayerResult updates the gold
        // at 1.5 s.
        chip.MoveTo(target.X, target.Y, 0.4f, Ease.OutCubic).After(0.6f).Then(() => chip.Wait(0.2f).Then(chip.Destroy));
        DelayAction(0.5f, () => PlaySound("chipfly"));
    }

    public bool ChangePlayer()
    {
        bool replaced = false;
        // Depends on curTypeBet, which OnStartBtn sets beforehand: at level 2 a bot with less than
        // 250000 leaves.
        long poor = (long)POOR_BOT_RATIO * m_MinGoldBets[curTypeBet];
        for (int seat = 1; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            if (p == null || p.g_lGold >= poor) continue;
            // SetInfo also sets betStrategy to -1, so it has to run before RandBetStrategyBot or
            // the new bot sits the match out.
            SeatReplacement.Replace(m_ListCoroutine, p.View, BauCuaLayout.m_VecPosPlayerInvisible[seat], BauCuaLayout.m_VecPosPlayerInit[seat],
                () => p.SetInfo(RandomGold(curTypeBet)));
            replaced = true;
        }
        return replaced;
    }

    public void RandBetStrategyBot()
    {
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat]?.RandBetStrategy();
    }

    public void BotBet(byte index)
    {
        // A bot without candidates must stop here, as ChooseBet would index an empty list.
        if (index is < 1 or >= MAX_PLAYER || m_Players[index] is not { } p || p.betCanidates.Count == 0) return;
        var (item, chip) = p.ChooseBet();
        int amount = m_Bets[chip];
        // A valid bet is still skipped about one time in five. The wait is redrawn either way, so
        // a refused bot tries again later and not on each frame.
        if (p.ValidBetGold(amount, m_MaxGoldBets[curTypeBet]) == 1 && Random.Range(0f, 1f) <= 0.8f) PlaceBet(index, item, amount);
        p.fPeriodTimeBet = BauCuaPlayer.RandTimePeriodBot(p.betStrategy);
    }

    public void FinishMatch()
    {
        if (m_GameState != STATE_BET) return;
        var v = m_View!;
        // Leaving STATE_BET before the draw keeps ReturnBets from refunding bets that are about to
        // be settled.
        m_GameState = STATE_FINISH;
        EnableBackToLobby(false);
        v.TimerGroup.Visible = false;
        v.StartGroup.Visible = false;
        v.ChipGroup.Visible = false;
        foreach (var slot in v.Board.Slots) slot.SymbolButton.Interactive = false;
        GenerateResult();
    }

    void GenerateResult()
    {
        var v = m_View!;
        for (int d = 0; d < 3; d++) m_Dice[d] = (byte)Random.Range(0, BauCuaConfig.MAX_ITEM);
        Array.Clear(m_FactorResults);
        foreach (var d in m_Dice) m_FactorResults[d]++;
        // Pays the seats now, though their labels change later. Dice 2, 2, 5 give factors of 2 and
        // 1, so 1000 on symbol 2 returns 3000, 1000 on symbol 5 returns 2000, and other bets
        // return nothing.
        foreach (var p in m_Players) p?.CalculateTotalGoldWin(m_FactorResults);
        for (int d = 0; d < 3; d++) v.ResultGroup.Dice[d].Image = BauCuaConfig.GetFaceName(m_Dice[d]);
        m_History.AddHistoryResult(m_Dice[0], m_Dice[1], m_Dice[2]);
        v.ResultGroup.Visible = true;
        v.ResultGroup.Position = ResultHome;
        // EffectMoBat left the bowl moved aside and transparent in the last match, so it is put
        // back over the dice.
        v.ResultGroup.Bowl.Position = SKPoint.Empty;
        v.ResultGroup.Bowl.Alpha = 1;
        DelayAction(1, EffectXoc);
    }

    void EffectXoc()
    {
        var dice = m_View!.ResultGroup.Dice;
        // The ranges keep the dice apart: the first at x -10 to 10 and y 35 to 40, the others near
        // x -40 and 40 with y -40 to -30.
        dice[0].Position = new(10 * Random.Range(-1f, 1f), 35 + 5 * Random.Range(0f, 1f));
        dice[1].Position = new(-40 - 5 * Random.Range(-1f, 1f), -30 - 10 * Random.Range(0f, 1f));
        dice[2].Position = new(40 - 5 * Random.Range(-1f, 1f), -30 - 10 * Random.Range(0f, 1f));
        foreach (var d in dice) d.Rotation = Random.Range(-45f, 45f);
        bEffectXoc = true;
        m_fTimeXoc = SHAKE_TIME;
        m_HeartXoc = 0;
    }

    void EffectMoBat()
    {
        var group = m_View!.ResultGroup;
        // The last jolt may have left the group off centre.
        group.Position = ResultHome;
        group.Bowl.MoveTo(0, 170, 0.6f, Ease.OutCubic).After(1).Then(() =>
        {
            ShowBoardResult();
            EnableBackToLobby(true);
            DelayAction(1.8f, ShowPlayerResult);
        });
        // Ends together with the slide: 1.1 + 0.5 and 1 + 0.6 both make 1.6 s.
        group.Bowl.FadeTo(0, 0.5f).After(1.1f);
    }

    void ShowBoardResult() => m_View!.Board.ShowResult(m_FactorResults);

    void ShowPlayerResult()
    {
        bool anyBet = false;
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            if (p == null || p.g_TotalGoldBet < 1) continue;
            anyBet = true;
            for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
                if (p.g_GoldWins[i] >= 1) CreateWinGoldEffect(seat, i);
            DelayAction(1.5f, () =>
            {
                p.ShowResult();
                p.UpdateUIGold();
            });
        }
        // Net of all bets: 1000 on each of three symbols with one shown once gives 2000 - 3000 =
        // -1000, which is not reported to the event.
        long profit = Human.GetGoldProfit();
        if (profit >= 1) EventTaskManager.Instance.HandleGameBauCua(profit);
        var role = PlayerRole.Instance;
        role.g_CountNumberMatch++;
        // Comes up on every third match once g_CountLauch is at least 3, two seconds before the
        // new match starts.
        if (role.g_CountLauch >= 3 && role.g_CountNumberMatch % 3 == 0) ShowAds(anyBet ? 8 : 6);
        m_ListCoroutine.Start(ShowNewMatch(anyBet ? 10 : 8));
    }

    void ShowAds(float delay) => DelayAction(delay, () => AdsController.Instance.ShowAdsVideo());

    IEnumerator<Wait> ShowNewMatch(float delay)
    {
        yield return Wait.Seconds(delay);
        OnNewMatch();
        UpdateHistoryUI(true);
    }

    public void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        m_View!.StartGroup.Visible = true;
    }

    /// <summary>Clears the board, the seats and the bowl of the last match.</summary>
    public void ResetMatch()
    {
        Array.Clear(m_TotalGoldBets);
        Array.Clear(m_FactorResults);
        m_View!.Board.Clear();
        // Clears bets, winnings and the bots' plans but keeps each seat's gold, which carries over
        // to the next match.
        foreach (var p in m_Players) p?.ResetLogic();
        m_View!.ResultGroup.Visible = false;
        EnableBackToLobby(true);
        bEffectXoc = false;
    }

    public void EnableBackToLobby(bool bEnable)
    {
        if (m_View != null) m_View.Back.Enabled = bEnable;
    }

    public void OnBackToLobby(object? go)
    {
        PlaySound("click");
        if (m_View == null || !m_View.Back.Enabled) return;
        ReturnBets();
        Destroy();
        Main.Instance.GoToLobby();
    }

    /// <summary>The application is closing: bets of a running bet phase go back to the player, as Back would give
    /// them.</summary>
    public void ProcessPlayerForceQuit() => ReturnBets();

    /// <summary>Gives the human's bets of the bet phase back, once; the ticket fee stays paid.</summary>
    void ReturnBets()
    {
        if (m_GameState != STATE_BET || m_Players[0] is not { } human || human.g_TotalGoldBet <= 0) return;
        // Credits both the seat and PlayerRole. The held amount and the total are then set to
        // zero, so a second call stops at the check above.
        human.UpdateGold(human.g_TotalGoldBet);
        PlayerRole.Instance.HoldGold(0);
        human.g_TotalGoldBet = 0;
        Array.Clear(human.g_Bets);
    }

    public void Destroy()
    {
        // Comes before the view is dropped, since delayed steps such as OnNewMatch use m_View
        // without a null check.
        ResetAllCoroutine();
        m_View?.Destroy();
        m_View = null;
    }
}
