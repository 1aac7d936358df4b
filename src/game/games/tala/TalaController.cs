using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The Tá lả table: one human (seat 0) against one or three bots; deal, draw or eat, discard, lay, ù and
/// settlement. The state machine between the rules and the view.</summary>
public sealed class TalaController : Singleton<TalaController>, IScreenController, ISavesOnPause
{
    public const int MODE_SOLO = Config.MODE_SOLO;
    public const int MODE_FULL = Config.MODE_FULL;

    public const int STATE_INIT = 1;
    public const int STATE_NEW_MATCH = 2;
    public const int STATE_DEAL_CARD = 3;
    public const int STATE_FIGHT_CARD = 4;
    public const int STATE_FINISH_MATCH = 6;

    public const int PHOM_NUMBER_CARDS = 9;
    public const int MAX_PLAYER = TalaSeats.MAX_PLAYER;

    public const int ROUND_NORMAL = TalaTurns.ROUND_NORMAL;
    public const int ROUND_TWO = TalaTurns.ROUND_TWO;
    public const int ROUND_THREE = TalaTurns.ROUND_THREE;
    public const int ROUND_FINISH = TalaTurns.ROUND_FINISH;

    public int maxFightCards = 4;
    public const float TIME_FINISH_MATCH = 10;
    public const float MAX_TIME_BET = 10;
    public byte lastCardFightId = TalaCard.NO_CARD;
    public int canEatCurrentCard;
    public int matchRoundState;
    public int winnerId = -1;
    public int m_GameState;
    public Dealer m_Dealer = null!;
    public int fightTurn;
    public int lastFightTurn;
    public float m_TimeFinishMatch;
    public TalaAnalyser m_Analyser = new();
    public bool m_bMatchPlaying;

    TalaStakes stakes = null!;
    TalaSeats seats = null!;
    TalaLaying laying = null!;
    TalaInterstitial interstitial = null!;
    TalaBotPace botPace = null!;
    TalaPayments payments = null!;
    TalaResultShow resultShow = null!;

    public int m_Bet => stakes.Bet;
    public int m_Mode => stakes.Mode;
    public TalaPlayer?[] m_Players => seats.Players;

    /// <summary>The human is in its lay phase and may press Lay.</summary>
    public bool m_bHumanLaying => laying.HumanLaying;

    readonly TimedCalls timedCalls;
    Sequences sequences = null!;
    IRandom random = null!;
    ITalaProfile profile = null!;
    public ITalaView View { get; private set; } = new NullTalaView();

    /// <summary>The table view while the table is on screen.</summary>
    public TalaTableView? m_Transform;

    /// <summary>Thrown gifts between the seats.</summary>
    public Gifts? m_Gifts;
    TalaView? tableView;
    bool sortEnabled = true;

    public TalaController() => timedCalls = new TimedCalls(() => sequences);

    /// <summary>Builds the table view under the UI panel for the player's profile and waits for Start.</summary>
    public void Init()
    {
        m_Transform = new TalaTableView();
        SceneObjectManager.Instance.UIPanelTransform!.AddChild(m_Transform);
        tableView = new TalaView(m_Transform);
        var scene = Main.Instance.Scene;
        m_Transform.Layout(scene.Width, scene.Height);
        scene.Resized += OnResized;
        InitButton(m_Transform);
        m_Gifts = new Gifts(m_Transform.GiftLayer, m_Transform.GiftBox,
            seat => m_Players[seat] != null ? tableView.SeatPosition(seat) : null, DelayAction, Run.Current.Services.Random);
        tableView.GiftBoxClicked = seat => m_Gifts?.OnBoxClick(seat);
        Init(new PlayerRoleTalaProfile(), tableView);
    }

    void OnResized()
    {
        var scene = Main.Instance.Scene;
        m_Transform?.Layout(scene.Width, scene.Height);
    }

    void InitButton(TalaTableView table)
    {
        var b = table.Buttons;
        b.m_BtChooseBet.Clicked += _ => OnChooseBetBtn();
        table.BetDialog.m_BtChooseBetOk.Clicked += _ => TalaStakes.CloseDialog(table.BetDialog, OnChooseBetOk);
        b.m_BtStart.Clicked += _ => OnStartBtn();
        b.m_BtSort.Clicked += _ => OnSortBtn();
        b.m_BtFight.Clicked += _ => OnFightBtn(tableView!.SelectedCards());
        b.m_BtDraw.Clicked += _ => OnDrawCard(0);
        b.m_BtEat.Clicked += _ => OnEatCard(0);
        b.m_BtShow.Clicked += _ => OnShowPhom(tableView!.SelectedCards());
        b.m_BtBackToLobby.Clicked += _ => OnBackToLobby();
        table.RateBoard.Close.Clicked += _ => OnHideRateBoard();
        table.RateBoard.Rate.Clicked += _ => RateGate.OnGotoRateApp(Run.Current.Services);
    }

    public void OnHideRateBoard()
    {
        if (m_Transform != null)
            m_Transform.RateBoard.Visible = false;
    }

    /// <summary>Orders the human's hand, at most once every two seconds.</summary>
    public void OnSortBtn()
    {
        if (!sortEnabled || m_GameState != STATE_FIGHT_CARD || m_Players[0] is not { } me)
            return;
        View.PlaySound("XepBai");
        sortEnabled = false;
        me.SortCard();
        View.SortWhenFightCard(me);
        DelayAction(2, () => sortEnabled = true);
    }

    /// <summary>Back to the lobby, between matches only.</summary>
    public void OnBackToLobby()
    {
        if (m_GameState is not (STATE_NEW_MATCH or STATE_FINISH_MATCH))
            return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    /// <summary>Builds the table and waits for Start; timed calls run on the shell, chance comes from the run.</summary>
    public void Init(ITalaProfile profile, ITalaView? view = null)
    {
        this.profile = profile;
        random = Run.Current.Services.Random;
        sequences = Main.Instance.Sequences;
        View = view ?? new NullTalaView();
        m_GameState = STATE_INIT;
        m_Dealer = new Dealer();
        stakes = new TalaStakes(profile);
        seats = new TalaSeats(profile, stakes, random);
        laying = new TalaLaying(seats.Players, View, () => m_GameState == STATE_FIGHT_CARD, () => fightTurn, DelayAction, AfterLay);
        interstitial = new TalaInterstitial(profile, View, DelayAction, () => m_Players[0]?.g_lGoldChange ?? 0);
        botPace = new TalaBotPace(random);
        payments = new TalaPayments(seats.Players, profile, View);
        resultShow = new TalaResultShow(seats.Players, View, laying, () => m_Gifts);
        m_TimeFinishMatch = 0;
        m_bMatchPlaying = false;
        stakes.InitBet();
        seats.CreatePlayers();
        View.ShowBet(m_Bet);
        View.ShowPile(false, 0);
        View.ShowSeats(m_Players, []);
        m_GameState = STATE_NEW_MATCH;
        ShowButtonStart(true, true);
    }

    /// <summary>Opens the bet and mode dialog; only while the table waits for Start.</summary>
    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || m_Transform == null)
            return;
        stakes.OpenDialog(m_Transform.BetDialog);
    }

    /// <summary>Changes the bet or the mode from the dialog; only while waiting for Start. The bots leave and new
    /// ones sit down; Start comes back once they have.</summary>
    public void OnChooseBetOk(int betIndex, int mode)
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        var (betChanged, modeChanged) = stakes.Choose(betIndex, mode);
        if (!betChanged && !modeChanged)
            return;
        if (betChanged)
            View.ShowBet(m_Bet);
        if (modeChanged)
            seats.ApplyMode();
        var replaced = seats.BotSeats(onlyPoor: false);
        seats.ReplaceBots(replaced);
        ShowButton(false, false, false, false, false, false, false);
        View.ShowSeats(m_Players, replaced);
        DelayAction(1.6f, () => ShowButtonStart(true, true));
    }

    public void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption) =>
        View.ShowButton(bStart, bSort, bFight, bDraw, bEat, bShow, bTableOption);

    /// <summary>Start and the bet button appear only while the table waits for Start, so a late slide of the seats
    /// cannot bring them back during a deal.</summary>
    public void ShowButtonStart(bool isShowStart, bool isShowChooseBet)
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        View.ShowButton(isShowStart, false, false, false, false, false, isShowChooseBet);
    }

    /// <summary>A timed call on the shell's sequences, kept so that leaving the table stops it.</summary>
    public void DelayAction(float seconds, Action action) => timedCalls.DelayAction(seconds, action);

    public void ResetAllCoroutine() => timedCalls.StopAll();

    /// <summary>Leaves the table: stops every timed call and takes the view away.</summary>
    public void Destroy()
    {
        ResetAllCoroutine();
        if (m_Transform != null)
        {
            Main.Instance.Scene.Resized -= OnResized;
            m_Transform.Destroy();
            m_Transform = null;
        }
        sortEnabled = true;
    }

    /// <summary>Bots act on their countdowns; a finished match gives way to the next after its countdown.</summary>
    public void Update(float delta)
    {
        View.Step(delta);
        if (m_GameState == STATE_FIGHT_CARD && fightTurn > 0)
            botPace.Step(delta, () =>
            {
                if (canEatCurrentCard == 1)
                    OnEatCard(fightTurn);
                else
                    OnDrawCard(fightTurn);
            }, () => OnPlayerFightCard(fightTurn, AIFight()));
        else if (m_GameState == STATE_FINISH_MATCH)
        {
            if (m_TimeFinishMatch > 0)
                m_TimeFinishMatch -= delta;
            else
                OnNewMatch();
        }
    }

    /// <summary>Leaving the application mid-match forfeits 4 x bet once; the match itself goes on.</summary>
    public void SaveData()
    {
        if (!m_bMatchPlaying)
            return;
        m_bMatchPlaying = false;
        m_Players[0]?.UpdateGold(-4L * m_Bet);
        profile.UpdateGold(-4L * m_Bet);
    }

    /// <summary>Start: deals a new match. Acts only while the table waits for Start.</summary>
    public void OnStartBtn()
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        m_GameState = STATE_DEAL_CARD;
        ShowButton(false, false, false, false, false, false, false);
        ResetMatch();
        DealCard();
        m_bMatchPlaying = true;
    }

    void ResetMatch()
    {
        laying.Reset();
        lastCardFightId = TalaCard.NO_CARD;
        botPace.Reset();
        m_TimeFinishMatch = 0;
        matchRoundState = ROUND_NORMAL;
        foreach (var s in seats.Open)
            m_Players[s]!.Reset();
        View.ResetMatch();
    }

    void DealCard()
    {
        m_Dealer.ShuffleCard();
        fightTurn = TalaTurns.FirstSeat(m_Players, winnerId, random);
        TalaTurns.Deal(m_Players, m_Dealer, fightTurn, PHOM_NUMBER_CARDS);
        // The count appears once the cards have landed and play begins.
        View.ShowPile(true, 0);
        View.SetBackEnabled(false);
        View.EffectDealCard(m_Players);
        DelayAction(3, FinishDealCard);
    }

    void FinishDealCard()
    {
        if (TalaTurns.InstantU(m_Players, m_Analyser) is var (winner, type))
        {
            DoPlayerU(winner, type);
            return;
        }
        m_GameState = STATE_FIGHT_CARD;
        View.ShowPile(true, m_Dealer.CountRemainCard());
        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
        {
            ShowButton(false, true, false, false, false, false, false);
            botPace.StartFight();
        }
    }

    public bool CheckFinishMatch() => TalaTurns.IsFinished(m_Players, m_Dealer.CountRemainCard(), maxFightCards);

    /// <summary>Passes the turn to the next open seat and says whether it may eat the last discard.</summary>
    public void FindNextFightTurn()
    {
        lastFightTurn = fightTurn;
        View.ClearTurnBars();
        fightTurn = TalaTurns.NextSeat(m_Players, lastFightTurn);
        var player = m_Players[fightTurn]!;
        player.fighted = player.drawed = false;
        canEatCurrentCard = player.GetNumberFightCards() < maxFightCards && player.CheckEatCard(lastCardFightId) != null ? 1 : 0;
        matchRoundState = TalaTurns.RoundState(m_Players, matchRoundState);

        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, false, true, canEatCurrentCard == 1, false, false);
        else
            botPace.StartDraw();
    }

    public void OnDrawCard(int seat)
    {
        View.PlaySound("danhbai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { drawed: false } player)
            return;
        player.drawed = true;
        byte card = m_Dealer.NextCard();
        player.AddCard(card);
        View.ShowPile(m_Dealer.CountRemainCard() > 0, m_Dealer.CountRemainCard());
        View.EffectDrawCard(player, card);
        if (seat == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
            botPace.StartFight();
        if (DoCheckU(fightTurn))
            DoPlayerU(fightTurn, TalaSettlement.U_TYPE_NORMAL);
    }

    public void OnEatCard(int seat)
    {
        View.PlaySound("AnBai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { drawed: false } eater
            || canEatCurrentCard != 1)
            return;
        byte card = lastCardFightId;
        var feeder = m_Players[lastFightTurn];
        TalaTurns.Eat(feeder, eater, card, maxFightCards);
        long amount = TalaSettlement.EatAmount(m_Bet, eater.listEatCards.Count, matchRoundState == ROUND_FINISH);
        payments.ShowEffectChangeMoney(eater, feeder, amount);
        if (feeder != null)
            View.EffectEatCard(feeder, eater, card);
        if (seat == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
            botPace.StartFight();
        CheckMoveFightCard(lastFightTurn);
        if (DoCheckU(fightTurn))
            DoPlayerU(fightTurn, TalaSettlement.U_TYPE_NORMAL);
    }

    /// <summary>After an eat the feeder's row is one short: the next seat with more discards hands over its latest.</summary>
    void CheckMoveFightCard(int pLastFightTurn)
    {
        if (m_Players[pLastFightTurn] is not { } feeder || TalaTurns.RefillFeeder(m_Players, fightTurn, feeder, maxFightCards) is not var (giver, card))
            return;
        DelayAction(0.8f, () => View.MoveFightCard(giver, feeder, card));
    }

    /// <summary>Discard with the human's raised cards: exactly one must be raised.</summary>
    public void OnFightBtn(IReadOnlyList<byte> selected)
    {
        if (m_GameState != STATE_FIGHT_CARD || fightTurn != 0)
            return;
        if (selected.Count == 1)
            OnPlayerFightCard(0, selected[0]);
        else
            View.Toast(selected.Count == 0 ? "Bạn chưa chọn lá bài để đánh!" : "Đánh bài không hợp lệ!");
    }

    public bool DoCheckFightCard(byte card) => m_Players[fightTurn] is { } p && p.CanFight(card);

    public bool DoCheckU(int seat) => m_Players[seat] is { } p && p.CheckU();

    public byte AIFight() => fightTurn > 0 && m_Players[fightTurn] is { } p ? TalaBot.AIFight(p) : TalaCard.NO_CARD;

    public void OnPlayerFightCard(int seat, byte card)
    {
        View.PlaySound("danhbai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { } player)
            return;
        if (!player.fighted && player.drawed && !DoCheckFightCard(card))
        {
            if (seat == 0)
            {
                View.Toast("Đánh bài không hợp lệ!");
                return;
            }
            // A bot whose pick breaks an eaten card's meld discards its last legal card instead.
            card = TalaBot.LastLegalFight(player);
            if (card == TalaCard.NO_CARD)
                return;
        }
        if (player.fighted || !player.drawed || !player.IsContainCard(card))
            return;
        lastCardFightId = card;
        player.RemoveCard(card);
        player.AddFightCard(card);
        player.fighted = true;
        View.EffectFightCard(player, card);
        View.SortWhenFightCard(player);
        if (seat == 0)
            ShowButton(false, true, false, false, false, false, false);
        if (player.GetNumberFightCards() < maxFightCards)
            FindNextFightTurn();
        else
            DoRequestPlayerShowPhom(fightTurn);
    }

    /// <summary>The seat's fourth discard opens its lay phase.</summary>
    public void DoRequestPlayerShowPhom(int seat) => laying.DoRequestPlayerShowPhom(seat);

    /// <summary>Lay with the human's raised cards (in display order); only in the human's lay phase.</summary>
    public void OnShowPhom(IReadOnlyList<byte> selection) => laying.OnShowPhom(selection);



    /// <summary>A seat has laid: an empty hand is ù, the last lay ends the match, else the turn moves on.</summary>
    void AfterLay(int seat)
    {
        if (m_Players[seat]!.listCardIds.Count == 0)
            DoPlayerU(seat, TalaSettlement.U_TYPE_NORMAL);
        else if (CheckFinishMatch())
            DoFinishMatch();
        else
            FindNextFightTurn();
    }

    void EndMatch()
    {
        m_bMatchPlaying = false;
        laying.HumanLaying = false;
        m_TimeFinishMatch = TIME_FINISH_MATCH;
        m_GameState = STATE_FINISH_MATCH;
        View.ShowPile(false, 0);
        ShowButton(false, false, false, false, false, false, false);
        View.SetBackEnabled(true);
        View.ClearTurnBars();
    }

    /// <summary>Ends the match by ù and settles it; the winner lays the arrangement that won a second later.</summary>
    public void DoPlayerU(int seat, int type)
    {
        EndMatch();
        type = payments.SettleU(seat, type, lastFightTurn, m_Bet);
        winnerId = seat;
        DelayAction(1, () => resultShow.ShowPlayerU(seat, type, m_Mode));
        interstitial.CountMatch();
    }

    /// <summary>Ends the match after the last lay phase: points, ranks and payments.</summary>
    public void DoFinishMatch()
    {
        EndMatch();
        winnerId = payments.SettleMatch(m_Mode == MODE_SOLO, m_Bet);
        DelayAction(1, () => resultShow.ShowFinishMatch(m_Mode, winnerId));
        interstitial.CountMatch();
    }

    void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        // Who is too poor is judged at the stake just played; the newcomers bring gold for the stake of the next match.
        var replaced = seats.BotSeats(onlyPoor: true);
        if (stakes.Unaffordable)
        {
            stakes.AffordBet();
            View.ShowBet(m_Bet);
        }
        seats.ReplaceBots(replaced);
        m_Players[0]!.g_lGold = profile.Gold;
        View.UpdateGold(m_Players[0]!);
        // After a replacement the table gathers once the new bots are back.
        View.ShowSeats(m_Players, replaced, replaced.Count > 0 ? 1.2f : 0);
        ShowButtonStart(true, true);
    }
}
