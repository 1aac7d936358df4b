using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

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
    public const int MAX_PLAYER = 4;

    public const int ROUND_NORMAL = 0;
    public const int ROUND_TWO = 1;
    public const int ROUND_THREE = 2;
    public const int ROUND_FINISH = 3;

    /// <summary>The gold a table needs, in bets.</summary>
    public const int MIN_RATIO = 10;

    /// <summary>A bot poorer than this many bets leaves at the next match.</summary>
    const int BOT_MIN_RATIO = 20;

    public int maxFightCards = 4;
    public float TIME_FINISH_MATCH = 10;
    public float MAX_TIME_BET = 10;
    public byte lastCardFightId = TalaCard.NO_CARD;
    public int canEatCurrentCard;
    public int showPhomOrder;
    public int matchRoundState;
    public int winnerId = -1;
    public TalaPlayer?[] m_Players = new TalaPlayer?[MAX_PLAYER];
    public int m_GameState;
    public Dealer m_Dealer = null!;
    public int fightTurn;
    public int lastFightTurn;
    public float m_TimeBotFight, m_TimeBotDrawOrEat, m_TimeFinishMatch;
    public bool bBotDrawOrEat = true, bBotFight = true;
    public TalaAnalyser m_Analyser = new();
    public int m_Bet, m_Mode;
    public bool m_bMatchPlaying;

    /// <summary>The human is in its lay phase and may press Lay.</summary>
    public bool m_bHumanLaying;

    readonly List<SequenceHandle> m_ListCoroutine = new();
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
        b.BtChooseBet.Clicked += _ => OnChooseBetBtn();
        table.BetDialog.m_BtChooseBetOk.Clicked += _ => OnChooseBetOkBtn();
        b.BtStart.Clicked += _ => OnStartBtn();
        b.BtSort.Clicked += _ => OnSortBtn();
        b.BtFight.Clicked += _ => OnFightBtn(tableView!.SelectedCards());
        b.BtDraw.Clicked += _ => OnDrawCard(0);
        b.BtEat.Clicked += _ => OnEatCard(0);
        b.BtShow.Clicked += _ => OnShowPhom(tableView!.SelectedCards());
        b.BtBackToLobby.Clicked += _ => OnBackToLobby();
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
        m_Players = new TalaPlayer?[MAX_PLAYER];
        m_TimeBotFight = m_TimeBotDrawOrEat = m_TimeFinishMatch = 0;
        bBotDrawOrEat = bBotFight = true;
        m_bMatchPlaying = m_bHumanLaying = false;
        InitBet();
        CreatePlayers();
        View.ShowBet(m_Bet);
        View.ShowPile(false, 0);
        View.ShowSeats(m_Players, []);
        m_GameState = STATE_NEW_MATCH;
        ShowButtonStart(true, true);
    }

    void InitBet()
    {
        m_Mode = profile.GetMode() == MODE_SOLO ? MODE_SOLO : MODE_FULL;
        m_Bet = profile.GetBet();
        if (m_Bet == 0)
            m_Bet = profile.Bets[0];
        AffordBet();
    }

    /// <summary>A bet the profile cannot cover falls back to the lowest for this visit; a poor profile is given enough for it.</summary>
    void AffordBet()
    {
        if (profile.Gold < MIN_RATIO * (long)m_Bet)
            m_Bet = profile.Bets[0];
        if (profile.Gold < MIN_RATIO * (long)profile.Bets[0])
            profile.SetGold(MIN_RATIO * (long)profile.Bets[0]);
    }

    IEnumerable<int> OpenSeats => Enumerable.Range(0, MAX_PLAYER).Where(s => m_Players[s] != null);

    void CreatePlayers()
    {
        foreach (var seat in m_Mode == MODE_FULL ? [0, 1, 2, 3] : new[] { 0, 2 })
            CreatePlayer(seat);
    }

    void CreatePlayer(int seat)
    {
        if (seat is < 0 or >= MAX_PLAYER || m_Players[seat] != null)
            return;
        var player = new TalaPlayer(seat);
        if (seat == 0)
        {
            player.g_Name = "Bạn";
            player.g_AvatarId = profile.AvatarId;
            player.g_lGold = profile.Gold;
        }
        else
            SetBotInfo(player);
        m_Players[seat] = player;
    }

    /// <summary>A new bot takes the seat: a portrait for the seat, a name that suits it and 20 to 59 bets of gold.</summary>
    void SetBotInfo(TalaPlayer bot)
    {
        var (min, max) = BotIdentity.AvatarRange(m_Mode == MODE_FULL, bot.seat);
        bot.g_AvatarId = random.Range(min, max + 1);
        bot.g_Name = BotIdentity.RandomName(bot.g_AvatarId, random);
        bot.g_lGold = BotIdentity.RandomGoldBot(m_Bet, BOT_MIN_RATIO, random);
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
    public void DelayAction(float seconds, Action action)
    {
        m_ListCoroutine.RemoveAll(h => !h.IsRunning);
        m_ListCoroutine.Add(sequences.Start(Sequences.Delay(seconds, action)));
    }

    public void ResetAllCoroutine()
    {
        foreach (var h in m_ListCoroutine)
            Sequences.Stop(h);
        m_ListCoroutine.Clear();
    }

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

    /// <summary>Opens the bet and mode dialog at the current bet, offering the bets the gold covers.</summary>
    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || m_Transform == null)
            return;
        var dialog = m_Transform.BetDialog;
        int index = Math.Max(0, profile.Bets.ToList().IndexOf(m_Bet));
        dialog.Visible = true;
        dialog.InitCurrentBetIndex(index, TableOptionController.MaxAffordableIndex(profile.Gold, MIN_RATIO), profile.Gold, m_Mode);
    }

    void OnChooseBetOkBtn()
    {
        if (m_Transform is not { BetDialog.Visible: true } table)
            return;
        table.BetDialog.Visible = false;
        OnChooseBetOk(table.BetDialog.GetCurrentBetIndex(), table.BetDialog.GetMode());
    }

    /// <summary>Changes the bet or the mode from the dialog; only while waiting for Start. The bots leave and new
    /// ones sit down; Start comes back once they have.</summary>
    public void OnChooseBetOk(int betIndex, int mode)
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        bool betChanged = betIndex >= 0 && betIndex < profile.Bets.Count && profile.Bets[betIndex] != m_Bet
            && profile.Gold >= MIN_RATIO * (long)profile.Bets[betIndex];
        bool modeChanged = mode is MODE_SOLO or MODE_FULL && mode != m_Mode;
        if (!betChanged && !modeChanged)
            return;
        if (betChanged)
        {
            m_Bet = profile.Bets[betIndex];
            View.ShowBet(m_Bet);
            profile.UpdateBet(m_Bet);
        }
        if (modeChanged)
        {
            m_Mode = mode;
            profile.UpdateMode(m_Mode);
            if (m_Mode == MODE_SOLO)
                m_Players[1] = m_Players[3] = null;
            else
                foreach (var seat in new[] { 1, 3 })
                    CreatePlayer(seat);
        }
        var replaced = new List<int>();
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat] is { } bot)
            {
                SetBotInfo(bot);
                replaced.Add(seat);
            }
        ShowButton(false, false, false, false, false, false, false);
        View.ShowSeats(m_Players, replaced);
        DelayAction(1.6f, () => ShowButtonStart(true, true));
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
        showPhomOrder = 0;
        lastCardFightId = TalaCard.NO_CARD;
        m_TimeBotFight = m_TimeBotDrawOrEat = m_TimeFinishMatch = 0;
        bBotDrawOrEat = bBotFight = true;
        m_bHumanLaying = false;
        matchRoundState = ROUND_NORMAL;
        foreach (var s in OpenSeats)
            m_Players[s]!.Reset();
        View.ResetMatch();
    }

    void DealCard()
    {
        m_Dealer.ShuffleCard();
        for (int pass = 0; pass < PHOM_NUMBER_CARDS; pass++)
            for (int seat = MAX_PLAYER - 1; seat >= 0; seat--)
                m_Players[seat]?.AddCard(m_Dealer.NextCard());
        fightTurn = GetFirstFightTurn();
        var first = m_Players[fightTurn]!;
        first.AddCard(m_Dealer.NextCard());
        first.drawed = true;
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            m_Players[seat]?.SortCard();
        // The count appears once the cards have landed and play begins.
        View.ShowPile(true, 0);
        View.SetBackEnabled(false);
        View.EffectDealCard(m_Players);
        DelayAction(3, FinishDealCard);
    }

    int GetFirstFightTurn()
    {
        if (winnerId is >= 0 and < MAX_PLAYER && m_Players[winnerId] != null)
            return winnerId;
        var open = OpenSeats.ToList();
        return open[random.Range(0, open.Count)];
    }

    void FinishDealCard()
    {
        foreach (var seat in OpenSeats)
        {
            if (DoCheckU(seat))
            {
                DoPlayerU(seat, TalaSettlement.U_TYPE_NORMAL);
                return;
            }
            if (!m_Analyser.CheckHaveAnyPair(m_Players[seat]!.listCardIds))
            {
                DoPlayerU(seat, TalaSettlement.U_TYPE_KHAN);
                return;
            }
        }
        m_GameState = STATE_FIGHT_CARD;
        View.ShowPile(true, m_Dealer.CountRemainCard());
        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
        {
            ShowButton(false, true, false, false, false, false, false);
            StartBotFight();
        }
    }

    void StartBotFight()
    {
        m_TimeBotFight = random.Range(1f, 1.2f);
        bBotFight = false;
    }

    public bool CheckFinishMatch() =>
        m_Dealer.CountRemainCard() <= 0 || OpenSeats.All(s => m_Players[s]!.GetNumberFightCards() >= maxFightCards);

    /// <summary>Passes the turn to the next open seat and says whether it may eat the last discard.</summary>
    public void FindNextFightTurn()
    {
        lastFightTurn = fightTurn;
        View.ClearTurnBars();
        for (int k = 1; k < MAX_PLAYER; k++)
            if (m_Players[(lastFightTurn + k) % MAX_PLAYER] != null)
            {
                fightTurn = (lastFightTurn + k) % MAX_PLAYER;
                break;
            }
        var player = m_Players[fightTurn]!;
        player.fighted = player.drawed = false;
        canEatCurrentCard = player.GetNumberFightCards() < maxFightCards && player.CheckEatCard(lastCardFightId) != null ? 1 : 0;

        var counts = OpenSeats.Select(s => m_Players[s]!.GetNumberFightCards()).ToList();
        if (counts.All(c => c == 3))
            matchRoundState = ROUND_FINISH;
        else if (counts.All(c => c == 2))
            matchRoundState = ROUND_THREE;
        else if (counts.All(c => c == 1))
            matchRoundState = ROUND_TWO;

        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, false, true, canEatCurrentCard == 1, false, false);
        else
        {
            m_TimeBotDrawOrEat = random.Range(1f, 1.2f);
            bBotDrawOrEat = false;
        }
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
            StartBotFight();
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
        if (feeder != null)
        {
            feeder.RemoveFightCard(card);
            if (feeder.GetNumberFightCards() == maxFightCards - 1)
                feeder.moreFightTurn = true;
        }
        eater.drawed = true;
        eater.AddCard(card);
        eater.AddEatCard(card);
        eater.GenerateListPhom();

        long amount = TalaSettlement.EatAmount(m_Bet, eater.listEatCards.Count, matchRoundState == ROUND_FINISH);
        ShowEffectChangeMoney(eater, feeder, amount);
        if (feeder != null)
            View.EffectEatCard(feeder, eater, card);
        if (seat == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
            StartBotFight();
        CheckMoveFightCard(lastFightTurn);
        if (DoCheckU(fightTurn))
            DoPlayerU(fightTurn, TalaSettlement.U_TYPE_NORMAL);
    }

    /// <summary>The feeder pays the eater at once; the eater gets the full amount even from an empty purse.</summary>
    void ShowEffectChangeMoney(TalaPlayer eater, TalaPlayer? feeder, long amount)
    {
        View.PlaySound("blockoverride");
        ApplyGold(eater, amount);
        if (feeder != null)
            ApplyGold(feeder, -amount);
        View.ShowEatMoney(eater, feeder, amount);
    }

    void ApplyGold(TalaPlayer player, long change)
    {
        player.UpdateGold(change);
        if (player.seat == 0)
            profile.UpdateGold(change);
        View.UpdateGold(player);
    }

    /// <summary>After an eat the feeder's row is one short: the next seat with more discards hands over its latest.</summary>
    void CheckMoveFightCard(int pLastFightTurn)
    {
        if (m_Players[pLastFightTurn] is not { } feeder)
            return;
        for (int k = 0; k < MAX_PLAYER; k++)
        {
            if (m_Players[(fightTurn + k) % MAX_PLAYER] is not { } giver || giver.GetNumberFightCards() <= feeder.GetNumberFightCards())
                continue;
            bool hadAll = giver.GetNumberFightCards() == maxFightCards;
            byte card = giver.RemoveFirstFightCard();
            feeder.AddFightCard(card);
            if (hadAll)
                giver.moreFightTurn = true;
            DelayAction(0.8f, () => View.MoveFightCard(giver, feeder, card));
            return;
        }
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
    public void DoRequestPlayerShowPhom(int seat)
    {
        if (m_GameState != STATE_FIGHT_CARD || m_Players[seat] is not { } player)
            return;
        player.GenerateListPhom();
        player.showPhom = false;
        var suggestion = TalaLay.Suggestion(player);
        if (suggestion.Count == 0)
        {
            DoPlayerFinishShowPhom(seat);
            return;
        }
        if (seat == 0)
            m_bHumanLaying = true;
        DelayAction(1, () => RequestShowPhom(seat, suggestion));
    }

    void RequestShowPhom(int seat, List<byte> cardInPhom)
    {
        // The human may press Lay before the suggestion comes; then there is nothing left to suggest.
        if (m_GameState != STATE_FIGHT_CARD || (seat == 0 && !m_bHumanLaying))
            return;
        if (seat != 0)
        {
            AIShowPhom(seat);
            return;
        }
        View.RaiseCards(cardInPhom);
        DelayAction(0.2f, () =>
        {
            if (m_bHumanLaying)
                ShowButton(false, true, false, false, false, true, false);
        });
    }

    /// <summary>Lay with the human's raised cards (in display order); only in the human's lay phase.</summary>
    public void OnShowPhom(IReadOnlyList<byte> selection)
    {
        View.PlaySound("HaPhom");
        if (m_GameState != STATE_FIGHT_CARD || !m_bHumanLaying || fightTurn != 0 || m_Players[0] is not { } player)
            return;
        var (result, melds) = TalaLay.CheckSelection(player, [.. selection]);
        if (result != TalaLay.SHOW_PHOM_GRANTED)
        {
            View.Toast("Vui lòng chọn phỏm hợp lệ để hạ!");
            return;
        }
        LayMelds(player, melds);
        m_bHumanLaying = false;
        ShowButton(false, false, false, false, false, false, false);
        DoPlayerFinishShowPhom(0);
    }

    /// <summary>A bot lays what it lays by itself: its main melds, or in the extra turn one more meld.</summary>
    public void AIShowPhom(int seat)
    {
        View.PlaySound("HaPhom");
        if (m_Players[seat] is not { } player)
            return;
        LayMelds(player, player.GetMeldsToLay());
        DoPlayerFinishShowPhom(seat);
    }

    void LayMelds(TalaPlayer player, List<TalaSet> melds)
    {
        foreach (var meld in melds)
        {
            int row = player.listShowSet.Count;
            player.LaySet(meld);
            View.LayMeld(player, meld, row);
        }
        View.SortWhenFightCard(player);
    }

    public void DoPlayerFinishShowPhom(int seat)
    {
        if (m_Players[seat] is not { } player)
            return;
        if (seat == 0)
            m_bHumanLaying = false;
        player.showPhom = true;
        player.showPhomOrder = showPhomOrder++;
        if (player.listCardIds.Count == 0)
            DoPlayerU(seat, TalaSettlement.U_TYPE_NORMAL);
        else if (CheckFinishMatch())
            DoFinishMatch();
        else
            FindNextFightTurn();
    }

    void EndMatch()
    {
        m_bMatchPlaying = false;
        m_bHumanLaying = false;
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
        type = TalaSettlement.SettleU(m_Players, seat, type, lastFightTurn, m_Bet);
        winnerId = seat;
        foreach (var s in OpenSeats)
            ApplyGold(m_Players[s]!, m_Players[s]!.g_lGoldChange);
        profile.HandleGameTala(seat == 0, true, seat == 0);
        DelayAction(1, () => ShowPlayerU(seat, type));
        CountMatch();
    }

    /// <summary>Every third match of the run, from the third launch on, brings an interstitial 8 seconds after the
    /// finish, or once in the profile's life after a won match the rate board.</summary>
    void CountMatch()
    {
        if (profile.CountMatch() % 3 == 0 && profile.CountLaunch >= 3)
            DelayAction(8, ShowAds);
    }

    void ShowAds()
    {
        if ((m_Players[0]?.g_lGoldChange ?? 0) <= 0 || profile.CountLaunch < 3 || profile.ShowReviewDone)
            profile.ShowAdsVideo();
        else
        {
            profile.MarkReviewShown();
            View.ShowRate();
        }
    }

    void ShowPlayerU(int seat, int type)
    {
        if (m_Players[seat] is not { } winner)
            return;
        LayMelds(winner, [.. winner.listUSet]);
        if (winner.listCardIds.Count == 1)
        {
            byte last = winner.listCardIds[0];
            winner.RemoveCard(last);
            winner.AddFightCard(last);
            winner.fighted = true;
            View.EffectFightCard(winner, last);
        }
        View.SortWhenFightCard(winner);
        View.ShowFinishMatch(m_Players, m_Mode, type, seat);
        View.PlaySound(seat == 0 ? "win" : "lose");
        SendGift();
    }

    /// <summary>Ends the match after the last lay phase: points, ranks and payments.</summary>
    public void DoFinishMatch()
    {
        EndMatch();
        TalaSettlement.SumPlayerPoint(m_Players);
        TalaSettlement.RankPlayer(m_Players);
        winnerId = m_Mode == MODE_SOLO
            ? TalaSettlement.CalculateMoneyChangeInTableSolo(m_Players, m_Bet)
            : TalaSettlement.CalculateMoneyChange(m_Players, m_Bet);
        foreach (var s in OpenSeats)
            ApplyGold(m_Players[s]!, m_Players[s]!.g_lGoldChange);
        profile.HandleGameTala(false, true, m_Players[0]?.finishRank == 0);
        DelayAction(1, () =>
        {
            View.ShowFinishMatch(m_Players, m_Mode, -1, -1);
            var human = m_Players[0]!;
            View.PlaySound(human.g_lGoldChange > 0 ? "win" : human.havePhom ? "lose" : "Mom");
            SendGift();
        });
        CountMatch();
    }

    /// <summary>A bot other than the winner may throw a gift at it.</summary>
    void SendGift() => m_Gifts?.SendGift(winnerId, OpenSeats.Where(s => s != 0).ToList());

    /// <summary>Bots act on their countdowns; a finished match gives way to the next after its countdown.</summary>
    public void Update(float delta)
    {
        View.Step(delta);
        if (m_GameState == STATE_FIGHT_CARD && fightTurn > 0)
        {
            if (m_TimeBotDrawOrEat > 0)
                m_TimeBotDrawOrEat -= delta;
            else if (!bBotDrawOrEat)
            {
                bBotDrawOrEat = true;
                if (canEatCurrentCard == 1)
                    OnEatCard(fightTurn);
                else
                    OnDrawCard(fightTurn);
            }
            if (m_TimeBotFight > 0)
                m_TimeBotFight -= delta;
            else if (!bBotFight)
            {
                bBotFight = true;
                OnPlayerFightCard(fightTurn, AIFight());
            }
        }
        else if (m_GameState == STATE_FINISH_MATCH)
        {
            if (m_TimeFinishMatch > 0)
                m_TimeFinishMatch -= delta;
            else
                OnNewMatch();
        }
    }

    void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        var replaced = new List<int>();
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat] is { } bot && bot.g_lGold < BOT_MIN_RATIO * (long)m_Bet)
            {
                SetBotInfo(bot);
                replaced.Add(seat);
            }
        if (profile.Gold < MIN_RATIO * (long)m_Bet)
        {
            AffordBet();
            View.ShowBet(m_Bet);
        }
        m_Players[0]!.g_lGold = profile.Gold;
        View.UpdateGold(m_Players[0]!);
        // After a replacement the table gathers once the new bots are back.
        View.ShowSeats(m_Players, replaced, replaced.Count > 0 ? 1.2f : 0);
        ShowButtonStart(true, true);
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
}
