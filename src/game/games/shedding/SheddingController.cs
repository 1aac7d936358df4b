using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The state machine of a shedding table between its rules and its view: start, deal, turns of the human
/// and the bots, round ends, settlement display and the next match. The rules decide; the view shows.</summary>
public abstract class SheddingController<TMatch, TPlayer, TSet> : IScreenController, ISavesOnPause, ISheddingCardLayout, ISheddingResultWords,
    ISheddingTurnTable, ISheddingMatchEndTable
    where TMatch : SheddingMatch<TPlayer, TSet>, new()
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    public const int STATE_INIT = 1;
    public const int STATE_NEW_MATCH = 2;
    public const int STATE_DEAL_CARD = 3;

    /// <summary>The rules of the table; kept for the run, so the count of deals without a 2 survives a visit.</summary>
    public readonly TMatch m_Match = new();

    public SheddingTableView? View;
    readonly TimedCalls timedCalls = new();
    public SeatView?[] m_PlayerViews => Seats.Views;
    public List<Card> m_CardInHands => TableCards.m_CardInHands;
    public List<Card>[] m_CardFights => TableCards.m_CardFights;
    public List<Card>[] m_CardShowOpponents => TableCards.m_CardShowOpponents;
    public Dealer m_CardDealer = new();
    public int m_GameState = STATE_INIT;
    public int m_Mode => Stakes.Mode;
    public Gifts? m_Gifts;
    public QuestionWager? m_Question;
    public Lobby.Collection.CollectionViewer? m_Collection;

    /// <summary>The result board's double gold offer.</summary>
    public readonly DoubleGoldOffer DoubleGold;

    /// <summary>The bet and mode, and the dialog that changes them.</summary>
    public readonly SheddingStakes Stakes;

    /// <summary>The seats' views and the bots that come and go.</summary>
    public readonly SheddingSeats Seats;

    /// <summary>The cards on the table as they are shown.</summary>
    public readonly SheddingCards TableCards;

    /// <summary>The amounts and words of chops and of a settled match.</summary>
    public readonly SheddingResultShow Results;

    /// <summary>The plays and passes, the bots' turns and the chops paid.</summary>
    public readonly SheddingTurns<TPlayer, TSet> Turns;

    /// <summary>The settled match shown in steps, the board and the next match.</summary>
    public readonly SheddingMatchEnd<TPlayer, TSet> End;

    protected SheddingController()
    {
        Stakes = new SheddingStakes(() => GameId, () => MinRatio, () => m_Match.m_Bet, bet => m_Match.m_Bet = bet, () => View);
        Seats = new SheddingSeats(m_Match.m_Players, () => View!, () => PlayerTemplate, () => m_Gifts, () => m_Mode,
            () => m_Match.m_Bet, () => (BotGoldTimes, BotGoldSpread), () => Random, DelayAction);
        TableCards = new SheddingCards(() => View!, this, () => Random);
        Results = new SheddingResultShow(() => View!, m_Match.m_Players, Seats, this, DelayAction);
        Turns = new SheddingTurns<TPlayer, TSet>(m_Match, TableCards, Seats.Views, () => View, Results, this);
        DoubleGold = new DoubleGoldOffer(() => View?.Board, () => Random, gain =>
        {
            m_Match.Seat(0).UpdateGold(0, gain);
            UpdateUILabelGold(0);
        }, Toast);
        End = new SheddingMatchEnd<TPlayer, TSet>(m_Match, () => View, TableCards, Seats, Results, Stakes, DoubleGold,
            () => m_Question, () => m_Gifts, DelayAction, this);
    }

    /// <summary>The questions of this game's wager.</summary>
    protected abstract QuestionTable Questions { get; }

    protected static readonly SKPoint[] m_VecPosPlayerInit = SheddingSeats.m_VecPosPlayerInit;
    protected static readonly SKPoint[] m_VecPosPlayer = SheddingSeats.m_VecPosPlayer;

    protected static readonly SKPoint[] m_VecPosPass = [new(-540, -90), new(560, 145), new(260, 250), new(-560, 145)];
    public const float m_fScaleCardInHand = SheddingCards.m_fScaleCardInHand;
    public const float m_fScaleCardShow = SheddingCards.m_fScaleCardShow;

    protected static Services Services => Run.Current.Services;
    protected static IRandom Random => Services.Random;

    protected abstract int GameId { get; }
    protected abstract int StateFightCard { get; }
    protected abstract int StateFinishMatch { get; }

    /// <summary>The human must hold this many times the bet.</summary>
    protected abstract int MinRatio { get; }

    /// <summary>A new bot holds at least this many times the bet.</summary>
    protected abstract int BotGoldTimes { get; }

    /// <summary>How many multiples of the bet above the least a new bot's gold may be.</summary>
    protected virtual int BotGoldSpread => 40;

    public abstract float DealStep { get; }
    protected abstract float DealWait { get; }
    public abstract float TableSpacing { get; }

    protected abstract SheddingTableView CreateView();

    /// <summary>The template name of this game's seat view.</summary>
    protected abstract string PlayerTemplate { get; }
    public abstract float HandX(int index, int count);
    protected abstract float RandTimeBotFight();
    protected abstract ref int CountDeals { get; }
    protected abstract string CountDealsKey { get; }

    /// <summary>The word over a seat at the end of a match.</summary>
    public abstract string ResultWord(int seat);

    /// <summary>The word on a seat's row of the result board; the word over the seat unless the game differs.</summary>
    public virtual string BoardWord(int seat) => ResultWord(seat);

    /// <summary>The frame and badge on the portrait of a seat's row of the result board; plain unless the game marks it.</summary>
    public virtual BoardMark BoardMark(int seat) => Shedding.BoardMark.Plain;

    /// <summary>The amount on a seat's row of the result board.</summary>
    public virtual string BoardAmount(long change) =>
        (change >= 0 ? "+" : "-") + FormatNumber.Instance.FormatAddChar(Math.Abs(change), ".");

    /// <summary>How the cards left on the result board are turned, each drawn anew; none are unless the game says.</summary>
    public virtual Func<float>? BoardCardTilt => null;

    /// <summary>Whether a seat's row of the result board shows the cards it still holds.</summary>
    public virtual bool BoardShowsCards(int seat) => true;

    /// <summary>The banner of an instant win.</summary>
    protected abstract string SpecialWord(int kind);

    // ---- Set-up ----

    /// <summary>Builds the table on the UI panel, then restores a stored match or waits for Start.</summary>
    public void Init()
    {
        Init(SceneObjectManager.Instance.UIPanelTransform ?? Main.Instance.Scene);
        InitDone();
    }

    public void Init(Node parent)
    {
        m_GameState = STATE_INIT;
        m_CardDealer = new Dealer();
        m_Match.m_Winner = -1;
        // The turn is the deal's to give; a match stored before it is dealt stores the human's.
        m_Match.m_FightTurn = 0;
        View = CreateView();
        parent.Add(View);
        for (var s = 0; s < 4; s++)
            View.m_SeatMessages[s].Position = m_VecPosPass[s];
        m_Gifts = new Gifts(View.GiftLayer, View.GiftBox,
            seat => m_Match.m_Players[seat] != null && m_PlayerViews[seat] is { } v ? v.Position : null, DelayAction, Random,
            seat => m_VecPosPlayerInit[seat]);
        // An open stake is lost when the table is left: it was paid when it was placed.
        m_Question = new QuestionWager(Questions, View.Questions, Random, () => m_GameState == StateFightCard, () => m_Match.m_Bet,
            change => m_Match.Seat(0).UpdateGold(0, change), () => UpdateUILabelGold(0), Toast, DelayAction);
        WireButtons(View);
        Stakes.InitBet();
        m_Match.m_bMatchPlaying = false;
        m_Match.ResetMatch();
        m_Match.ChopPaid -= Turns.ShowEffectOverride;
        m_Match.ChopPaid += Turns.ShowEffectOverride;
        CreatePlayers();
        ShowButtonStart(true, true);
        View.Meter.Show(PlayerRole.Instance.GetCurrentValueTicketBonus());
        m_GameState = STATE_NEW_MATCH;
    }

    /// <summary>Restores a stored unfinished match, or leaves the table waiting for Start.</summary>
    public void InitDone()
    {
        var result = m_Match.Saved.Restore(Services.Prefs);
        if (result != RestoreResult.Restored)
        {
            if (result == RestoreResult.Damaged)
                Services.Log.Warn("The stored unfinished match could not be read; a new match starts.");
            m_GameState = STATE_NEW_MATCH;
            ShowButtonStart(true, true);
            return;
        }
        Stakes.ApplyStakeRule(m_Match.m_Bet);
        CreatePreMatch();
        // A match stored during the deal still holds its instant win.
        if (m_Match.RestoredBeforeFirstPlay && m_Match.CheckFinishSpecial())
        {
            FinishSpecial();
            return;
        }
        m_GameState = StateFightCard;
        Turns.Resume();
    }

    /// <summary>Lays out a restored match: seats in play, the human's hand, the bots' backs and counts, the play to beat.</summary>
    void CreatePreMatch()
    {
        SetBackEnabled(false);
        ShowButtonStart(false, false);
        foreach (var s in m_Match.TakenSeats)
        {
            m_PlayerViews[s]!.X = m_VecPosPlayer[s].X;
            m_PlayerViews[s]!.Y = m_VecPosPlayer[s].Y;
        }
        TableCards.Restore(m_Match.Seat(0).g_ListCards, m_Match.CardsPerPlayer,
            m_Match.TakenSeats.Where(s => s != 0).Select(s => (s, m_Match.Seat(s).g_ListCards.Count)),
            m_Match.m_PlayerIdLastBlock, m_Match.m_PlayerIdLastBlock != -1 ? m_Match.Clues() : []);
    }

    /// <summary>Stores the unfinished match; the shell calls it on pause, resume and quit.</summary>
    public void SaveData() => m_Match.Saved.SaveData(Services.Prefs);

    /// <summary>Connects the rules' reports to the daily missions, the weekly event and the card collection.</summary>
    protected abstract void WireProgression();

    protected virtual void WireButtons(SheddingTableView view)
    {
        WireProgression();
        m_Match.CollectionHandle = (cards, finished) => Lobby.Collection.CollectionManager.Instance.Handle(cards, finished);
        view.m_BtStart.Clicked += _ => OnStartBtn();
        view.m_BtPass.Clicked += _ => OnPassBtn();
        view.m_BtFight.Clicked += _ => OnFightBtn();
        view.m_BtChooseBet.Clicked += _ => OnChooseBetBtn();
        view.Options.m_BtChooseBetOk.Clicked += _ => OnChooseBetOk();
        view.m_BtBackToLobby.Clicked += _ => OnBackToLobby();
        view.Board.Close.Clicked += _ => OnCloseBoardResult();
        view.RateBoard.Close.Clicked += _ => view.RateBoard.Visible = false;
        view.Board.m_BtnX2Gold.Clicked += _ => OnClaimx2Gold();
        // The collections' prizes are paid at the table too, through the human's seat.
        m_Collection = new Lobby.Collection.CollectionViewer(view.CollectionPanel, prize =>
        {
            m_Match.Seat(0).UpdateGold(0, prize);
            UpdateUILabelGold(0);
        });
        view.m_BtCollection.Clicked += m_Collection.OnShowCollection;
        view.RateBoard.Rate.Clicked += _ => RateGate.OnGotoRateApp(Services);
    }

    void CreatePlayers()
    {
        m_Match.SetSeats(m_Mode == Config.MODE_FULL);
        Seats.CreatePlayers();
    }

    protected void UpdateUILabelGold(int seat) => Seats.UpdateUILabelGold(seat);

    public void ShowButtonStart(bool isShowStart, bool isShowChooseBet)
    {
        var v = View!;
        v.m_BtStart.Visible = isShowStart;
        v.m_BtChooseBet.Visible = isShowChooseBet;
        var (x, y) = StartButtonsPlace;
        var both = isShowStart && isShowChooseBet;
        v.m_BtStart.X = both ? x : 0;
        v.m_BtChooseBet.X = both ? -x : 0;
        v.m_BtStart.Y = v.m_BtChooseBet.Y = both ? y : 0;
    }

    /// <summary>Where Start stands beside the bet button; the bet button stands opposite it.</summary>
    protected virtual (float X, float Y) StartButtonsPlace => (140, -100);

    public virtual void ShowButtonControl(bool isShow)
    {
        var v = View!;
        v.m_BtFight.Visible = isShow;
        v.m_BtPass.Visible = isShow && !m_Match.RoundOpen;
        if (!isShow)
            v.m_SprArrow.Visible = false;
    }

    public void OnClaimx2Gold() => DoubleGold.OnClaimx2Gold();

    // ---- Timed steps ----

    protected void DelayAction(float seconds, Action callback) => timedCalls.DelayAction(seconds, callback);

    public void ResetAllCoroutine() => timedCalls.StopAll();

    protected void Toast(string message)
    {
        if (View!.Toast.Show(message))
            DelayAction(2, () => View?.Toast.Hide());
    }

    // ---- Frame ----

    public virtual void Update(float dt)
    {
        if (View == null)
            return;
        DoubleGold.Step();
        foreach (var seat in m_PlayerViews)
            seat?.Step(dt);
        m_Question?.Step(dt);
        if (m_GameState == StateFightCard)
            Turns.Step(dt);
    }

    // ---- Leaving ----

    /// <summary>Leaving is refused from the deal to the settlement; the back button is disabled then anyway.</summary>
    public void OnBackToLobby()
    {
        if (View == null || !View.m_BtBackToLobby.Enabled)
            return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    public void Destroy()
    {
        ResetAllCoroutine();
        View?.Destroy();
        View = null;
        for (var s = 0; s < 4; s++)
            m_PlayerViews[s] = null;
        TableCards.Forget();
    }

    // ---- Stake and mode ----

    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        Stakes.OpenDialog(View.Options);
    }

    public void OnChooseBetOk()
    {
        var v = View;
        if (v == null || !v.Options.Visible || m_GameState != STATE_NEW_MATCH)
            return;
        var (changed, modeChanged) = Stakes.Choose(v.Options);
        if (!changed)
            return;
        ShowButtonStart(false, false);
        var full = m_Mode == Config.MODE_FULL;
        if (modeChanged && !full)
            Seats.SideSeatsLeave();
        m_Match.SetSeats(full);
        // New side seats wait off the table and come in with the others.
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0 && m_PlayerViews[s] == null))
            Seats.CreatePlayer(s, SheddingSeats.m_VecPosPlayerInvisible[s]);
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            Seats.ReplacePlayer(s);
        DelayAction(1.6f, () =>
        {
            if (m_GameState == STATE_NEW_MATCH)
                ShowButtonStart(true, true);
        });
    }

    // ---- Start and deal ----

    /// <summary>Start acts only between matches, so no click can deal a second match over a running one.</summary>
    public void OnStartBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        m_GameState = STATE_DEAL_CARD;
        View.Options.Visible = false;
        ShowButtonStart(false, false);
        End.ResetMatch();
        DealCard();
        m_Match.m_bMatchPlaying = true;
    }

    void DealCard()
    {
        ref var count = ref CountDeals;
        count++;
        Services.Prefs.SetInt(CountDealsKey, count);
        m_Match.DealCard(() =>
        {
            m_CardDealer.ShuffleCard();
            return m_CardDealer.m_ListCard;
        }, count, Random);
        SetBackEnabled(false);
        EffectDealCard();
        foreach (var four in m_Match.HumanFours())
            Lobby.Collection.CollectionManager.Instance.Handle(four, false);
        DelayAction(DealWait, FinishDealCard);
    }

    protected void SetBackEnabled(bool enabled) => View!.m_BtBackToLobby.Enabled = enabled;

    void EffectDealCard()
    {
        TableCards.EffectDealCard(m_Match.Seat(0).g_ListCards, m_Match.TakenSeats.Where(s => s != 0), m_Match.CardsPerPlayer);
        Seats.MoveToTable(m_Match.TakenSeats);
    }

    protected virtual void FinishDealCard()
    {
        var settled = m_Question!.CalculateQuestionResult(m_Match.Seat(0).g_ListCards);
        if (m_Match.CheckFinishSpecial())
        {
            FinishSpecial();
            return;
        }
        m_Question.ScheduleFirst(settled);
        StartFirstTurn();
    }

    /// <summary>An instant win settles the match as dealt.</summary>
    void FinishSpecial()
    {
        m_GameState = StateFinishMatch;
        m_Match.DoFinishSpecial();
        m_Match.Saved.Clear(Services.Prefs);
        End.ShowFinish(true);
    }

    protected virtual void StartFirstTurn()
    {
        m_Match.m_FightTurn = m_Match.GetFirstFightTurn(Random.Next);
        m_GameState = StateFightCard;
        BeginTurn();
    }

    /// <summary>The seat on turn gets its bar; the human its controls and the pass hint, a bot its think time.</summary>
    protected void BeginTurn() => Turns.BeginTurn();

    // ---- Turns ----

    public void OnFightBtn() => Turns.OnFightBtn();

    public void OnPassBtn() => Turns.OnPassBtn();

    /// <summary>A play in the hand that contains the raised cards, or what to raise with them.</summary>
    protected abstract byte[] Suggest(byte[] hand, byte[] selected);

    bool ISheddingTurnTable.InPlay => m_GameState == StateFightCard;
    byte[] ISheddingTurnTable.Suggest(byte[] hand, byte[] selected) => Suggest(hand, selected);
    float ISheddingTurnTable.RandTimeBotFight() => RandTimeBotFight();
    void ISheddingTurnTable.Toast(string message) => Toast(message);

    void ISheddingTurnTable.FinishMatch()
    {
        m_GameState = StateFinishMatch;
        End.ShowFinish(false);
    }

    // ---- The end of a match ----

    /// <summary>The scale of the cards of an instant win.</summary>
    public virtual float SpecialCardScale => 1.2f;
    public abstract string CardTemplate { get; }

    /// <summary>How far the top seat's row of cards left at the end is moved right of its place, for n cards.</summary>
    public virtual float ShowRowOffset(int n) => n == 12 ? 90 : n == 13 ? 130 : 50;

    /// <summary>Where card k of a bot's n cards left is turned up; see <see cref="SheddingCards.ShowCardPlace"/>.</summary>
    public static SKPoint ShowCardPlace(int seat, int k, int n, float rowOffset) => SheddingCards.ShowCardPlace(seat, k, n, rowOffset);

    /// <summary>Seconds from a settlement to the result board.</summary>
    protected virtual float BoardDelay => 6f;

    /// <summary>A bot below this many times the stake leaves and a new one sits down.</summary>
    protected abstract int BotReplaceTimes { get; }

    public void OnCloseBoardResult() => End.OnCloseBoardResult();

    bool ISheddingMatchEndTable.Settled => m_GameState == StateFinishMatch;
    bool ISheddingMatchEndTable.WaitsForStart => m_GameState == STATE_NEW_MATCH;
    void ISheddingMatchEndTable.WaitForStart() => m_GameState = STATE_NEW_MATCH;
    string ISheddingMatchEndTable.SpecialWord(int kind) => SpecialWord(kind);
    float ISheddingMatchEndTable.BoardDelay => BoardDelay;
    int ISheddingMatchEndTable.BotReplaceTimes => BotReplaceTimes;
}
