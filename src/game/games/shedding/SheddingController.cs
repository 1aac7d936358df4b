using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The state machine of a shedding table between its rules and its view: start, deal, turns of the human
/// and the bots, round ends, settlement display and the next match. The rules decide; the view shows.</summary>
public abstract class SheddingController<TMatch, TPlayer, TSet> : IScreenController, ISavesOnPause
    where TMatch : SheddingMatch<TPlayer, TSet>, new()
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    public const int STATE_INIT = 1;
    public const int STATE_NEW_MATCH = 2;
    public const int STATE_DEAL_CARD = 3;
    public const float MAX_TIME_BET = 10f;

    /// <summary>The rules of the table; kept for the run, so the count of deals without a 2 survives a visit.</summary>
    public readonly TMatch m_Match = new();

    public SheddingTableView? View;
    public readonly List<SequenceHandle> m_ListCoroutine = [];
    public readonly SeatView?[] m_PlayerViews = new SeatView?[4];
    public readonly List<Card> m_CardInHands = [];
    public readonly Card?[] m_CardUpOpponents = new Card?[4];
    public readonly List<Card>[] m_CardFights = [[], [], [], []];
    public readonly List<Card>[] m_CardShowOpponents = [[], [], [], []];
    public readonly List<Card> m_CardWinSpecials = [];
    public Dealer m_CardDealer = new();
    public int m_GameState = STATE_INIT;
    public float m_fTimeBotFight;
    public int m_DepthCardFight;
    public int m_Mode;
    public Gifts? m_Gifts;
    public QuestionWager? m_Question;
    public Lobby.Collection.CollectionViewer? m_Collection;

    /// <summary>The questions of this game's wager.</summary>
    protected abstract QuestionTable Questions { get; }

    protected static readonly SKPoint[] m_VecPosPlayerInit = [new(0, -260), new(560, 60), new(0, 280), new(-560, 60)];
    protected static readonly SKPoint[] m_VecPosPlayerInvisible = [new(0, -260), new(1070, 60), new(100, 770), new(-1070, 60)];
    protected static readonly SKPoint[] m_VecPosPlayer = [new(-540, -175), new(560, 60), new(120, 280), new(-560, 60)];
    protected static readonly SKPoint[] m_VecPosCard = [new(0, 0), new(440, 40), new(0, 260), new(-440, 40)];
    protected static readonly SKPoint[] m_VecPosCardShows = m_VecPosCard;

    /// <summary>Where a seat's amounts start. The right seat's amounts end there, the others' begin there, so every
    /// amount stays inside the table.</summary>
    protected static readonly SKPoint[] m_VecPosShowMoney = [new(-600, -175), new(580, 60), new(200, 360), new(-620, 60)];
    protected static readonly SKPoint[] m_VecPosPass = [new(-540, -90), new(560, 145), new(260, 250), new(-560, 145)];
    protected static readonly SKPoint m_VecPosDealCard = new(0, 20);
    public const float m_VecScalePlayer = 0.9f;
    public const float m_fScaleCardInHand = 1.32f;
    public const float m_fScaleCardEffect = 1.2f;
    public const float m_fScaleCardFight = 1.06f;
    public const float m_fScaleCardUpOpponent = 1f;
    public const float m_fScaleCardShow = 0.9f;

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

    protected abstract float DealStep { get; }
    protected abstract float DealWait { get; }
    protected abstract float TableSpacing { get; }
    protected abstract SheddingTableView CreateView();

    /// <summary>The template name of this game's seat view.</summary>
    protected abstract string PlayerTemplate { get; }
    protected abstract float HandX(int index, int count);
    protected abstract float RandTimeBotFight();
    protected abstract ref int CountDeals { get; }
    protected abstract string CountDealsKey { get; }

    /// <summary>The word over a seat at the end of a match.</summary>
    protected abstract string ResultWord(int seat);

    /// <summary>The word on a seat's row of the result board; the word over the seat unless the game differs.</summary>
    protected virtual string BoardWord(int seat) => ResultWord(seat);

    /// <summary>The amount on a seat's row of the result board.</summary>
    protected virtual string BoardAmount(long change) =>
        (change >= 0 ? "+" : "-") + FormatNumber.Instance.FormatAddChar(Math.Abs(change), ".");

    /// <summary>How the cards left on the result board are turned, each drawn anew; none are unless the game says.</summary>
    protected virtual Func<float>? BoardCardTilt => null;

    /// <summary>Whether a seat's row of the result board shows the cards it still holds.</summary>
    protected virtual bool BoardShowsCards(int seat) => true;

    /// <summary>The banner of an instant win.</summary>
    protected abstract string SpecialWord(int kind);

    protected bool IsHumanTurn => m_Match.m_FightTurn == 0;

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
        InitBet();
        m_Match.m_bMatchPlaying = false;
        m_Match.ResetMatch();
        m_Match.ChopPaid -= ShowEffectOverride;
        m_Match.ChopPaid += ShowEffectOverride;
        CreatePlayers();
        ShowButtonStart(true, true);
        View.Meter.Show(PlayerRole.Instance.GetCurrentValueTicketBonus());
        m_GameState = STATE_NEW_MATCH;
    }

    /// <summary>Restores a stored unfinished match, or leaves the table waiting for Start.</summary>
    public void InitDone()
    {
        var result = m_Match.Restore(Services.Prefs);
        if (result != RestoreResult.Restored)
        {
            if (result == RestoreResult.Damaged)
                Services.Log.Warn("The stored unfinished match could not be read; a new match starts.");
            m_GameState = STATE_NEW_MATCH;
            ShowButtonStart(true, true);
            return;
        }
        ApplyStakeRule(m_Match.m_Bet);
        CreatePreMatch();
        // A match stored during the deal still holds its instant win.
        if (m_Match.RestoredBeforeFirstPlay && m_Match.CheckFinishSpecial())
        {
            m_GameState = StateFinishMatch;
            m_Match.DoFinishSpecial();
            m_Match.ClearSaved(Services.Prefs);
            ShowFinish(true);
            return;
        }
        m_GameState = StateFightCard;
        m_fTimeBotFight = 2f;
        var turn = m_Match.m_FightTurn;
        m_PlayerViews[turn]?.StartBet(MAX_TIME_BET);
        if (turn == 0)
            ShowButtonControl(true);
    }

    /// <summary>Lays out a restored match: seats in play, the human's hand, the bots' backs and counts, the play to beat.</summary>
    void CreatePreMatch()
    {
        var v = View!;
        SetBackEnabled(false);
        ShowButtonStart(false, false);
        foreach (var s in m_Match.TakenSeats)
        {
            m_PlayerViews[s]!.X = m_VecPosPlayer[s].X;
            m_PlayerViews[s]!.Y = m_VecPosPlayer[s].Y;
        }
        var hand = m_Match.Seat(0).g_ListCards;
        for (var i = 0; i < hand.Count; i++)
        {
            var card = new Card(hand[i], m_fScaleCardInHand, CardType.CARD_IN_HAND) { Depth = i };
            PlaceInHand(card, i, hand.Count);
            v.HandLayer.Add(card);
            m_CardInHands.Add(card);
        }
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
        {
            var up = new Card(Card.Back, m_fScaleCardUpOpponent, CardType.CARD_UP_OPPONENT) { X = m_VecPosCard[s].X, Y = m_VecPosCard[s].Y };
            v.OpponentLayer.Add(up);
            m_CardUpOpponents[s] = up;
            var label = CountLabel(s);
            label.X = up.X;
            label.Y = up.Y - 10;
            label.Text = m_Match.Seat(s).g_ListCards.Count.ToString();
            label.Visible = up.Visible = m_Match.Seat(s).HasCards;
        }
        if (m_Match.m_PlayerIdLastBlock != -1)
        {
            var cards = m_Match.Clues();
            for (var j = 0; j < cards.Length; j++)
            {
                var card = new Card(cards[j], m_fScaleCardFight, CardType.CARD_FIGHT)
                { X = (j - (cards.Length - 1) / 2f) * TableSpacing, Y = 40, Depth = m_DepthCardFight + j + 1 };
                v.TableLayer.Add(card);
                m_CardFights[m_Match.m_PlayerIdLastBlock].Add(card);
            }
            m_DepthCardFight += cards.Length;
        }
    }

    /// <summary>Stores the unfinished match; the shell calls it on pause, resume and quit.</summary>
    public void SaveData() => m_Match.SaveData(Services.Prefs);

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

    /// <summary>The stored bet, lowered to the first stake for this visit when the gold does not cover it; a
    /// profile too poor even for that is topped up to it.</summary>
    void InitBet()
    {
        var role = PlayerRole.Instance;
        m_Mode = role.GetMode(GameId);
        var bet = role.GetBet(GameId);
        if (bet == 0)
            bet = Config.BETS[0];
        ApplyStakeRule(bet);
    }

    void ApplyStakeRule(int bet)
    {
        var role = PlayerRole.Instance;
        if (role.m_lGold < (long)MinRatio * bet)
            bet = Config.BETS[0];
        if (role.m_lGold < (long)MinRatio * Config.BETS[0])
            role.SetGold((long)MinRatio * Config.BETS[0]);
        m_Match.m_Bet = bet;
        if (View != null)
        {
            View.m_LBBetInfo.Text = "Cược: " + FormatNumber.Instance.FormatShorter(bet);
            View.StakeIcon.X = View.m_LBBetInfo.X - View.m_LBBetInfo.TextWidth / 2 - 22;
            View.m_LBTableInfo.Text = Config.GetTableName(bet);
        }
    }

    void CreatePlayers()
    {
        m_Match.SetSeats(m_Mode == Config.MODE_FULL);
        for (var s = 0; s < 4; s++)
        {
            m_PlayerViews[s]?.Destroy();
            m_PlayerViews[s] = null;
            if (m_Match.m_Players[s] != null)
                CreatePlayer(s, m_VecPosPlayerInit[s]);
        }
    }

    void CreatePlayer(int seat, SKPoint at)
    {
        var view = new SeatView(PlayerTemplate) { X = at.X, Y = at.Y, Scale = m_VecScalePlayer };
        View!.Seats.Add(view);
        if (seat != 0)
        {
            // The box stands on the inner side of the seat, towards the middle of the table.
            view.m_SprBox.X = seat == 1 ? -72 : 72;
            view.m_SprBox.Visible = true;
            view.m_SprBox.Clicked += _ => m_Gifts?.OnBoxClick(seat);
        }
        m_PlayerViews[seat] = view;
        SetInfo(seat);
    }

    /// <summary>The human's seat shows the profile; a bot seat gets a new portrait, name and gold.</summary>
    protected void SetInfo(int seat)
    {
        var p = m_Match.Seat(seat);
        if (seat == 0)
        {
            p.Name = "Bạn";
            p.AvatarId = PlayerRole.Instance.g_AvatarID;
            p.g_lGold = PlayerRole.Instance.m_lGold;
            p.ProfileGold = PlayerRole.Instance.UpdateGold;
            p.ProfileSetGold = PlayerRole.Instance.SetGold;
        }
        else
        {
            var (min, max) = BotIdentity.AvatarRange(m_Mode == Config.MODE_FULL, seat);
            p.AvatarId = Random.Range(min, max + 1);
            p.Name = BotIdentity.RandomName(p.AvatarId, Random);
            p.g_lGold = BotIdentity.RandomGoldBot(m_Match.m_Bet, BotGoldTimes, BotGoldSpread, Random);
        }
        m_PlayerViews[seat]?.SetInfo(p.Name, p.AvatarId, FormatNumber.Instance.FormatShorter(p.g_lGold));
    }

    protected void UpdateUILabelGold(int seat)
    {
        if (m_PlayerViews[seat] is { } view && m_Match.m_Players[seat] is { } p)
            view.m_MoneyLabel.Text = FormatNumber.Instance.FormatShorter(p.g_lGold);
    }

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

    // ---- Timed steps ----

    protected void DelayAction(float seconds, Action callback) =>
        m_ListCoroutine.Add(Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(seconds, callback)));

    public void ResetAllCoroutine()
    {
        foreach (var handle in m_ListCoroutine)
            Main.Instance.StopCoroutine(handle);
        m_ListCoroutine.Clear();
    }

    protected void Toast(string message)
    {
        if (View!.Toast.Show(message))
            DelayAction(2, () => View?.Toast.Hide());
    }

    protected static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);

    // ---- Frame ----

    public virtual void Update(float dt)
    {
        if (View == null)
            return;
        if (m_VideoFinishStatus > 0)
            OnProcessRewarded();
        foreach (var seat in m_PlayerViews)
            seat?.Step(dt);
        m_Question?.Step(dt);
        if (m_GameState != StateFightCard)
            return;
        if (IsHumanTurn)
            CheckSuggestion();
        else if (m_fTimeBotFight > 0)
            m_fTimeBotFight -= dt;
        else
            OnBotFight();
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
        ResetMatch();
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
        var v = View!;
        PlaySound("dealingcard");
        var hand = m_Match.Seat(0).g_ListCards;
        for (var i = 0; i < hand.Count; i++)
        {
            var index = i;
            var card = new Card(hand[i], m_fScaleCardInHand, CardType.CARD_IN_HAND) { Visible = false, Depth = i };
            PlaceInHand(card, i, hand.Count);
            v.HandLayer.Add(card);
            m_CardInHands.Add(card);
            var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -i };
            v.DealLayer.Add(flight);
            flight.MoveTo(card.X, card.Y, 0.2f).After(DealStep * i).Then(() =>
            {
                flight.Destroy();
                card.Visible = true;
                if (index < hand.Count - 1)
                    PlaySound("dealingcard");
            });
        }
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
        {
            var seat = s;
            var up = new Card(Card.Back, m_fScaleCardUpOpponent, CardType.CARD_UP_OPPONENT) { X = m_VecPosCard[s].X, Y = m_VecPosCard[s].Y, Visible = false };
            v.OpponentLayer.Add(up);
            m_CardUpOpponents[s] = up;
            var label = CountLabel(s);
            label.X = up.X;
            label.Y = up.Y - 10;
            for (var k = 0; k < m_Match.CardsPerPlayer; k++)
            {
                var number = k + 1;
                var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -k };
                v.DealLayer.Add(flight);
                flight.ScaleTo(1, 0.2f).After(DealStep * k);
                flight.MoveTo(up.X, up.Y, 0.2f).After(DealStep * k).Then(() =>
                {
                    flight.Destroy();
                    up.Visible = true;
                    label.Visible = true;
                    label.Text = number.ToString();
                });
            }
            _ = seat;
        }
        foreach (var s in m_Match.TakenSeats)
            m_PlayerViews[s]?.MoveTo(m_VecPosPlayer[s], 0.4f);
    }

    Engine.Widgets.Label CountLabel(int seat) => View!.m_LBCardRemainOpponent[seat - 1];

    /// <summary>Puts a hand card at its slot on the hand line.</summary>
    protected void PlaceInHand(Card card, int index, int count)
    {
        card.X = HandX(index, count);
        card.RestY = -190;
        card.Y = card.RestY + (card.m_bSelected ? Card.m_fOffsetSelected : 0);
    }

    protected virtual void FinishDealCard()
    {
        var settled = m_Question!.CalculateQuestionResult(m_Match.Seat(0).g_ListCards);
        if (m_Match.CheckFinishSpecial())
        {
            m_GameState = StateFinishMatch;
            m_Match.DoFinishSpecial();
            m_Match.ClearSaved(Services.Prefs);
            ShowFinish(true);
            return;
        }
        m_Question.ScheduleFirst(settled);
        StartFirstTurn();
    }

    protected virtual void StartFirstTurn()
    {
        m_Match.m_FightTurn = m_Match.GetFirstFightTurn(Random.Next);
        m_GameState = StateFightCard;
        BeginTurn();
    }

    /// <summary>The seat on turn gets its bar; the human its controls and the pass hint, a bot its think time.</summary>
    protected void BeginTurn()
    {
        var turn = m_Match.m_FightTurn;
        m_PlayerViews[turn]?.StartBet(MAX_TIME_BET);
        if (turn == 0)
        {
            ShowButtonControl(true);
            foreach (var c in m_CardInHands)
                c.g_bCheckSuggestion = false;
            View!.m_SprArrow.Visible = CheckPassHint();
        }
        else
            m_fTimeBotFight = RandTimeBotFight();
    }

    protected bool CheckPassHint() => m_Match.CheckPass();

    // ---- Plays ----

    void CheckSuggestion()
    {
        var tapped = m_CardInHands.Where(c => c.g_bCheckSuggestion).ToList();
        if (tapped.Count == 0)
            return;
        foreach (var c in tapped)
            c.g_bCheckSuggestion = false;
        DoSuggest();
    }

    void DoSuggest()
    {
        var hand = m_Match.Seat(0).g_ListCards.ToArray();
        var selected = m_CardInHands.Where(c => c.m_bSelected).Select(c => c.m_Value).ToArray();
        var suggestion = Suggest(hand, selected);
        foreach (var id in suggestion)
            m_CardInHands.FirstOrDefault(c => c.m_Value == id && !c.m_bSelected)?.Select();
    }

    protected abstract byte[] Suggest(byte[] hand, byte[] selected);

    public void OnFightBtn()
    {
        if (m_GameState != StateFightCard || !IsHumanTurn || View == null)
            return;
        var selected = m_CardInHands.Where(c => c.m_bSelected).ToList();
        if (selected.Count == 0)
        {
            Toast("Bạn chưa chọn lá bài để đánh!");
            return;
        }
        var cards = Enumerable.Reverse(selected).Select(c => c.m_Value).ToList();
        if (m_Match.DoCheckFightCard(cards) != SheddingMatch<TPlayer, TSet>.FIGHT_GRANTED)
        {
            Toast("Bài đánh không hợp lệ!");
            return;
        }
        DoPlayerFightGranted(cards);
        var n = selected.Count;
        var dy = Random.Range(-70f, -30f);
        for (var k = 0; k < n; k++)
        {
            var from = selected[n - 1 - k];
            var card = new Card(from.m_Value, m_fScaleCardInHand, CardType.CARD_FIGHT)
            { X = from.X, Y = from.Y, Depth = n + m_DepthCardFight - k };
            View.TableLayer.Add(card);
            m_CardFights[0].Add(card);
            FlyToTable(card, ((n - 1) / 2f - k) * TableSpacing, dy + 40);
            m_CardInHands.Remove(from);
            from.Destroy();
        }
        m_DepthCardFight += n;
        for (var l = 0; l < m_CardInHands.Count; l++)
        {
            var c = m_CardInHands[l];
            c.RestY = -190;
            c.MoveTo(HandX(l, m_CardInHands.Count), c.RestY + (c.m_bSelected ? Card.m_fOffsetSelected : 0), 0.2f);
            c.Depth = l;
        }
        ShowButtonControl(false);
        AfterAction();
    }

    void FlyToTable(Card card, float x, float y)
    {
        card.MoveTo(x, y, 0.26f);
        card.ScaleTo(m_fScaleCardFight, 0.26f);
        card.RotateTo(Random.Range(-8f, 8f), 0.26f);
    }

    public void OnPassBtn()
    {
        if (m_GameState != StateFightCard || !IsHumanTurn || !m_Match.CanPass(0))
            return;
        OnPlayerSkip();
    }

    protected void OnPlayerSkip()
    {
        var seat = m_Match.m_FightTurn;
        if (!m_Match.OnPlayerSkip())
            return;
        View!.m_SeatMessages[seat].Say("Bỏ lượt", 1.1f);
        if (seat == 0)
        {
            ShowButtonControl(false);
            foreach (var c in m_CardInHands)
                c.UnSelect();
        }
        AfterAction();
    }

    void OnBotFight()
    {
        var seat = m_Match.m_FightTurn;
        var cards = m_Match.DecideBotPlay(choice => LogRefusedBot(seat, choice));
        if (cards.Count == 0)
        {
            OnPlayerSkip();
            return;
        }
        DoPlayerFightGranted(cards);
        var n = cards.Count;
        var (dx, dy) = seat switch
        {
            1 => (Random.Range(80f, 140f), 0f),
            2 => (0f, Random.Range(30f, 70f)),
            3 => (Random.Range(-140f, -80f), 0f),
            _ => (0f, Random.Range(-70f, -30f)),
        };
        for (var i = 0; i < n; i++)
        {
            var card = new Card(cards[i], 1, CardType.CARD_FIGHT)
            { X = m_VecPosCard[seat].X, Y = m_VecPosCard[seat].Y, Depth = m_DepthCardFight + i + 1 };
            View!.TableLayer.Add(card);
            m_CardFights[seat].Add(card);
            FlyToTable(card, dx + (i - (n - 1) / 2f) * TableSpacing, dy + 40);
        }
        m_DepthCardFight += n;
        AfterAction();
    }

    void LogRefusedBot(int seat, byte[] choice)
    {
        var log = Services.Log;
        log.Info(" ------------- ");
        log.Info("BOT đánh không hợp lệ! : " + seat);
        log.Info("BOT card : " + Cards.Describe(m_Match.Seat(seat).g_ListCards));
        log.Info("FIGHT card : " + Cards.Describe(choice));
        if (m_Match.m_CurrentSetOnTable != null)
            log.Info("CARD IN TABLE card : " + Cards.Describe(m_Match.m_CurrentSetOnTable.m_ListCards));
    }

    /// <summary>Greys the older table cards, puts the play on the table and sounds it.</summary>
    protected void DoPlayerFightGranted(List<byte> cards)
    {
        foreach (var list in m_CardFights)
            foreach (var c in list.Where(c => c.IsHighlight()))
                c.SetHighlight(false);
        var logged = m_Match.m_ListSpecialSetFighted.Count;
        var seat = m_Match.m_FightTurn;
        m_Match.DoPlayerFightGranted(cards);
        PlaySound(cards.Count > 1 && m_Match.m_ListSpecialSetFighted.Count > logged ? "s_danh_bo" : "danhbai");
        if (seat != 0)
        {
            var left = m_Match.Seat(seat).g_ListCards.Count;
            CountLabel(seat).Text = left.ToString();
            if (left == 0)
            {
                CountLabel(seat).Visible = false;
                if (m_CardUpOpponents[seat] != null)
                    m_CardUpOpponents[seat]!.Visible = false;
            }
        }
    }

    /// <summary>Moves the turn on after a play or a pass and shows where it went.</summary>
    void AfterAction()
    {
        var acting = m_Match.m_FightTurn;
        m_PlayerViews[acting]?.ClearTimeBar();
        switch (m_Match.FindNextFightTurn())
        {
            case TurnStep.MatchEnded:
                m_Match.ClearSaved(Services.Prefs);
                chopPaid = false;
                m_GameState = StateFinishMatch;
                ShowFinish(false);
                break;
            case TurnStep.RoundEnded:
                ClearTableCards();
                // An older snapshot would replay the chop just paid after a crash; store the match as it now is.
                if (chopPaid && m_Match.m_bMatchPlaying)
                    SaveData();
                chopPaid = false;
                BeginTurn();
                break;
            default:
                BeginTurn();
                break;
        }
    }

    void ClearTableCards()
    {
        foreach (var list in m_CardFights)
        {
            foreach (var c in list)
                c.Destroy();
            list.Clear();
        }
        m_DepthCardFight = 0;
    }

    bool chopPaid;

    /// <summary>A chop paid at a round's end: the amounts rise over the two seats.</summary>
    void ShowEffectOverride(int winner, int payer, long amount)
    {
        if (View == null)
            return;
        chopPaid = true;
        PlaySound("blockoverride");
        FloatAmount(winner, "+" + FormatNumber.Instance.FormatAddChar(amount, "."), TableLook.GainText);
        // The payer's pass mark gives way to what it pays.
        View.m_SeatMessages[payer].Hide();
        FloatAmount(payer, "-" + FormatNumber.Instance.FormatAddChar(amount, "."), TableLook.LossText);
        UpdateUILabelGold(winner);
        UpdateUILabelGold(payer);
    }

    /// <summary>How far an amount moves from its seat's place: up, but the top seat's down.</summary>
    static float Rise(int seat) => seat == 2 ? -100 : 100;

    /// <summary>Shows an amount at its seat's place and moves it up (the top seat's down) in half a second.</summary>
    static Tween MoveAmount(Engine.Widgets.Label label, int seat)
    {
        var at = m_VecPosShowMoney[seat];
        label.Align = seat == 1 ? Engine.Widgets.Align.Right : Engine.Widgets.Align.Left;
        RePositionUIMoney(label, seat);
        label.X = at.X;
        label.Y = at.Y;
        label.Visible = true;
        return label.MoveTo(at.X, at.Y + Rise(seat), 0.5f);
    }

    /// <summary>The coin follows the amount; the right seat's amount ends at its place, so its coin stays there.</summary>
    static void RePositionUIMoney(Engine.Widgets.Label label, int seat)
    {
        if (label.Children.Count == 0)
            return;
        var icon = label.Children[0];
        icon.X = (seat == 1 ? 0 : label.TextWidth) + icon.Width / 2 + 4;
    }

    /// <summary>A chop's amount over a seat; it goes two seconds after it has moved.</summary>
    void FloatAmount(int seat, string text, Engine.Drawing.TextStyle style)
    {
        var label = SheddingTableView.AmountLabel(style);
        label.Text = text;
        View!.Results.Add(label);
        MoveAmount(label, seat).Then(() => label.Wait(2).Then(label.Destroy));
    }

    // ---- The end of a match ----

    /// <summary>The scale of the cards of an instant win.</summary>
    protected virtual float SpecialCardScale => 1.2f;

    /// <summary>How far the top seat's row of cards left at the end is moved right of its place, for n cards.</summary>
    protected virtual float ShowRowOffset(int n) => n == 12 ? 90 : n == 13 ? 130 : 50;

    /// <summary>How far below a seat's place its result word stands.</summary>
    protected virtual float ResultWordDrop => 0;

    /// <summary>Seconds from a settlement to the result board.</summary>
    protected virtual float BoardDelay => 6f;

    /// <summary>Shows a settled match in steps: the instant win's cards at once, the hands left after a second,
    /// the result words and amounts after two, then the result board.</summary>
    protected void ShowFinish(bool special)
    {
        var v = View!;
        SetBackEnabled(true);
        foreach (var seat in m_PlayerViews)
            seat?.ClearTimeBar();
        ShowButtonControl(false);
        if (special && m_Match.m_SetSpecial is { } set)
        {
            // The win or loss sounds a second later, with the hands turned up, for the human's own result.
            v.m_SprWinSpecial.Text = SpecialWord(m_Match.m_WinnerType);
            v.m_SprWinSpecial.Visible = true;
            var n = set.GetSetSize();
            for (var i = 0; i < n; i++)
            {
                var card = new Card(set.m_ListCards[i], SpecialCardScale, CardType.CARD_WIN_SPECIAL)
                { X = (i - n / 2) * 60, Y = 0, Depth = i };
                v.SpecialLayer.Add(card);
                m_CardWinSpecials.Add(card);
            }
        }
        ShowTicketBonus();
        DelayAction(1, ShowCardRemainWhenFinish);
        DelayAction(2, ShowResult);
        if (!special)
            m_Gifts?.SendGift(m_Match.m_Winner, m_Match.TakenSeats.Where(s => s != 0));
        DelayAction(BoardDelay, ShowBoardResult);
    }

    /// <summary>Turns up the bots' hands; the cards that drew a penalty stay bright and marked, the rest grey.</summary>
    void ShowCardRemainWhenFinish()
    {
        var v = View!;
        PlaySound(m_Match.Seat(0).g_lGoldChange >= 0 ? "win" : "lose");
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
        {
            var p = m_Match.Seat(s);
            m_CardUpOpponents[s]?.Destroy();
            m_CardUpOpponents[s] = null;
            CountLabel(s).Visible = false;
            var hand = p.g_ListCards;
            var n = hand.Count;
            // The side seats' cards stand in a column, the top seat's in a row, closer the more there are.
            var step = n < 10 ? 50 : n < 12 ? 45 : 40;
            var at = m_VecPosCardShows[s];
            for (var k = 0; k < n; k++)
            {
                var card = new Card(hand[k], m_fScaleCardShow, CardType.CARD_SHOW) { Depth = k - 1000 };
                if (s == 2)
                    (card.X, card.Y) = (at.X + ShowRowOffset(n) + 40 * k - 40 * n, at.Y);
                else
                    (card.X, card.Y) = (at.X, at.Y + (n < 6 ? 0 : 30) + n / 2 * step - k * step);
                var marked = p.g_ListCardMarks.Contains(hand[k]);
                card.SetMark(marked);
                card.SetHighlight(marked);
                v.ShowLayer.Add(card);
                m_CardShowOpponents[s].Add(card);
            }
        }
        foreach (var c in m_CardInHands)
        {
            var marked = m_Match.Seat(0).g_ListCardMarks.Contains(c.m_Value);
            c.SetMark(marked);
            c.SetHighlight(marked);
        }
    }

    /// <summary>Every seat's result word, its gain or loss and its mark; the amounts stay until the next match.</summary>
    void ShowResult()
    {
        var v = View!;
        foreach (var s in m_Match.TakenSeats)
        {
            var p = m_Match.Seat(s);
            var word = v.m_SprResultFinishMatch[s];
            word.Text = ResultWord(s);
            // Kept inside the screen, since the side seats stand near its edges.
            word.X = Math.Clamp(m_VecPosPlayer[s].X, -515, 515);
            word.Y = m_VecPosPlayer[s].Y - ResultWordDrop;
            word.Visible = true;
            word.Scale = 0.3f;
            word.ScaleTo(1, 0.35f, Ease.OutBack);
            var money = p.g_lGoldChange >= 0 ? v.m_LBMoneyFinishMatch[s] : v.m_LBMoneyLossFinishMatch[s];
            money.Text = (p.g_lGoldChange >= 0 ? "+" : "-") + FormatNumber.Instance.FormatAddChar(Math.Abs(p.g_lGoldChange), ".");
            MoveAmount(money, s);
            money.Visible = p.g_lGoldChange != 0;
            if (p.g_lGoldChange > 0)
                m_PlayerViews[s]?.SetSprWinner();
            else if (p.g_lGoldChange < 0)
                m_PlayerViews[s]?.SetSprLoser();
            UpdateUILabelGold(s);
        }
    }

    /// <summary>The meter moves once, at the settlement, so leaving the table at once loses nothing; only its
    /// display waits two seconds.</summary>
    void ShowTicketBonus()
    {
        var (value, paid) = TicketMeter.Apply(m_Match.Seat(0).g_lGoldChange, m_Match.m_Bet);
        DelayAction(2, () =>
        {
            var meter = View!.Meter;
            if (!paid)
            {
                meter.Show(value);
                return;
            }
            meter.Show(Config.MAX_VALUE_TICKET_BONUS);
            meter.ShowGrant(true);
            DelayAction(2.8f, () => View?.Meter.Show(0));
            DelayAction(3f, () =>
            {
                View?.Meter.ShowGrant(false);
                View?.Meter.Show(value);
            });
        });
    }

    void ShowBoardResult()
    {
        var v = View!;
        v.Board.Clear();
        var row = 0;
        foreach (var s in m_Match.TakenSeats.OrderBy(s => m_Match.Seat(s).g_Rank))
        {
            var p = m_Match.Seat(s);
            v.Board.AddRow(row++, "avatar_" + p.AvatarId, p.Name, BoardWord(s), p.g_lGoldChange, BoardAmount(p.g_lGoldChange),
                BoardShowsCards(s) ? p.g_ListCards : [], BoardCardTilt);
        }
        MakeDoubleGoldOffer();
        v.Board.Visible = true;
        // The table behind the board is cleared for the next match, and a question still up is put away.
        m_Question?.Reset();
        ClearTableViews();
    }

    public long m_x2Gold;
    public int m_x2BonusTicket;
    public int m_VideoFinishStatus;

    /// <summary>A human who won up to 200000 may, four times in five from the second launch on, watch a video
    /// for the gain once more and a few tickets.</summary>
    void MakeDoubleGoldOffer()
    {
        var gain = m_Match.Seat(0).g_lGoldChange;
        if (m_Match.Seat(0).g_Rank != 0 || gain <= 0 || gain > 200000 || PlayerRole.Instance.g_CountLauch < 2 || Random.Range(0, 5) > 3)
            return;
        m_x2Gold = gain;
        m_x2BonusTicket = 3 + Random.Range(0, 3);
        View!.Board.ShowOffer("+" + FormatNumber.Instance.FormatAddChar(gain, "."), m_x2BonusTicket);
    }

    void OnClaimx2Gold()
    {
        PlaySound("click");
        if (Config.__WAITTING_TIME_FOR_ADS__ > 0 || m_x2Gold <= 0)
            return;
        var ads = Shell.Ads.AdsController.Instance;
        ads.OnVideoFinished = OnVideoFinished;
        ads.ShowRewardBasedVideoAd();
    }

    /// <summary>The video's outcome is only recorded here and applied on the next frame.</summary>
    void OnVideoFinished(Shell.Ads.VIDEO_TYPE videoType) => m_VideoFinishStatus = videoType switch
    {
        Shell.Ads.VIDEO_TYPE.WATCH_VIDEO_NOT_COMPLETE => 1,
        Shell.Ads.VIDEO_TYPE.ERROR => 2,
        Shell.Ads.VIDEO_TYPE.AD_REWARD_VIDEO => 3,
        _ => m_VideoFinishStatus,
    };

    void OnProcessRewarded()
    {
        switch (m_VideoFinishStatus)
        {
            case 3 when m_x2Gold > 0:
                Config.__WAITTING_TIME_FOR_ADS__ = Config.__MAX_WAITTING_TIME_FOR_ADS__;
                View?.Board.OfferTaken("+" + FormatNumber.Instance.FormatAddChar(2 * m_x2Gold, "."));
                m_Match.Seat(0).UpdateGold(0, m_x2Gold);
                UpdateUILabelGold(0);
                PlayerRole.Instance.UpdateTicket(m_x2BonusTicket);
                m_x2Gold = 0;
                m_x2BonusTicket = 0;
                break;
            case 2:
                Config.__WAITTING_TIME_FOR_ADS__ = Config.__MAX_WAITTING_TIME_FOR_ADS__;
                Toast("Hiện tại chưa load được video quảng cáo, vui lòng thử lại!");
                break;
            case 1:
                Toast("Bạn chưa hoàn thành video quảng cáo!");
                break;
        }
        m_VideoFinishStatus = 0;
    }

    public void OnCloseBoardResult()
    {
        if (View == null || !View.Board.Visible || m_GameState != StateFinishMatch)
            return;
        View.Board.Visible = false;
        var role = PlayerRole.Instance;
        role.g_CountNumberMatch++;
        // The seats' gains are cleared with the table, so the decision reads the human's settled gain.
        var won = m_Match.Seat(0).g_lGoldChange > 0;
        switch (RateGate.Decide(role.g_CountLauch, role.g_CountNumberMatch, won, role.g_ShowReview == 1))
        {
            case RateGate.Outcome.Interstitial:
                DelayAction(0.5f, () => Shell.Ads.AdsController.Instance.ShowAdsVideo());
                break;
            case RateGate.Outcome.RateBoard:
                // The once-in-a-lifetime mark is spent only when the board really opens, not by leaving at once.
                DelayAction(0.5f, () =>
                {
                    if (View == null || role.g_ShowReview == 1)
                        return;
                    role.g_ShowReview = 1;
                    Services.Prefs.SetInt(PlayerPrefsKey.__KEY_SHOW_REVIEW__, 1);
                    View.RateBoard.Visible = true;
                });
                break;
        }
        OnNewMatch(1.5f);
    }

    /// <summary>Clears the table, replaces the bots too poor for the stake, checks the human's stake and brings
    /// the seats home; Start returns once they are back.</summary>
    void OnNewMatch(float delay)
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            if (m_Match.Seat(s).g_lGold < (long)BotReplaceTimes * m_Match.m_Bet)
                ReplacePlayer(s);
        MovePlayersWhenNewMatch(delay);
        // The stake lowered for this visit stays lowered; only a poorer profile lowers it further.
        ApplyStakeRule(m_Match.m_Bet);
        m_Match.Seat(0).SetGold(0, PlayerRole.Instance.m_lGold);
        UpdateUILabelGold(0);
    }

    /// <summary>A bot below this many times the stake leaves and a new one sits down.</summary>
    protected abstract int BotReplaceTimes { get; }

    /// <summary>The seat slides off the table from the next frame and comes back at 0.8 s as a new bot.</summary>
    void ReplacePlayer(int seat)
    {
        DelayAction(0, () => m_PlayerViews[seat]?.MoveTo(m_VecPosPlayerInvisible[seat], 0.4f));
        DelayAction(0.8f, () =>
        {
            if (m_Match.m_Players[seat] == null || m_PlayerViews[seat] is not { } view)
                return;
            SetInfo(seat);
            view.MoveTo(m_VecPosPlayerInit[seat], 0.4f);
        });
    }

    /// <summary>After the delay every seat slides home; Start shows only while no match has begun meanwhile.</summary>
    void MovePlayersWhenNewMatch(float delay) => DelayAction(delay, () =>
    {
        foreach (var s in m_Match.TakenSeats)
            m_PlayerViews[s]?.MoveTo(m_VecPosPlayerInit[s], 0.4f).Then(() =>
            {
                if (m_GameState == STATE_NEW_MATCH && View != null && !View.Options.Visible)
                    ShowButtonStart(true, true);
            });
    });

    /// <summary>Clears every card and mark off the table and the seats for the next deal.</summary>
    protected virtual void ResetMatch()
    {
        m_Match.ResetMatch();
        m_Question?.Reset();
        ClearTableViews();
    }

    /// <summary>Takes every card, word and amount off the table; the match's results stay for the board.</summary>
    void ClearTableViews()
    {
        var v = View!;
        ClearTableCards();
        foreach (var list in m_CardShowOpponents)
        {
            foreach (var c in list)
                c.Destroy();
            list.Clear();
        }
        foreach (var c in m_CardInHands.Concat(m_CardWinSpecials))
            c.Destroy();
        m_CardInHands.Clear();
        m_CardWinSpecials.Clear();
        for (var s = 1; s < 4; s++)
        {
            m_CardUpOpponents[s]?.Destroy();
            m_CardUpOpponents[s] = null;
        }
        foreach (var label in v.m_LBCardRemainOpponent)
            label.Visible = false;
        foreach (var seat in m_PlayerViews)
            seat?.ClearMarks();
        foreach (var node in v.m_SprResultFinishMatch.Concat(v.m_LBMoneyFinishMatch).Concat(v.m_LBMoneyLossFinishMatch))
            node.Visible = false;
        v.m_SprWinSpecial.Visible = false;
    }

    // ---- Bet and mode ----

    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        var max = TableOptionController.MaxAffordableIndex(PlayerRole.Instance.m_lGold, MinRatio);
        var index = Math.Max(0, Config.BETS.IndexOf(m_Match.m_Bet));
        View.Options.Visible = true;
        View.Options.InitCurrentBetIndex(index, max, PlayerRole.Instance.m_lGold, m_Mode);
    }

    public void OnChooseBetOk()
    {
        var v = View;
        if (v == null || !v.Options.Visible || m_GameState != STATE_NEW_MATCH)
            return;
        v.Options.Visible = false;
        var index = v.Options.GetCurrentBetIndex();
        var mode = v.Options.GetMode();
        var bet = index >= 0 && index < Config.BETS.Length ? Config.BETS[index] : m_Match.m_Bet;
        if (bet == m_Match.m_Bet && mode == m_Mode)
            return;
        if (bet != m_Match.m_Bet)
            PlayerRole.Instance.UpdateBet(bet, GameId);
        if (mode != m_Mode)
            PlayerRole.Instance.UpdateMode(mode, GameId);
        var modeChanged = mode != m_Mode;
        m_Mode = mode;
        ApplyStakeRule(bet);
        ShowButtonStart(false, false);
        var full = m_Mode == Config.MODE_FULL;
        if (modeChanged && !full)
            // The side seats slide out and leave the table.
            foreach (var s in new[] { 1, 3 })
                if (m_PlayerViews[s] is { } leaving)
                {
                    m_PlayerViews[s] = null;
                    DelayAction(0, () => leaving.MoveTo(m_VecPosPlayerInvisible[s], 0.4f).Then(leaving.Destroy));
                }
        m_Match.SetSeats(full);
        // New side seats wait off the table and come in with the others.
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0 && m_PlayerViews[s] == null))
            CreatePlayer(s, m_VecPosPlayerInvisible[s]);
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            ReplacePlayer(s);
        DelayAction(1.6f, () =>
        {
            if (m_GameState == STATE_NEW_MATCH)
                ShowButtonStart(true, true);
        });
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
        m_CardInHands.Clear();
        m_CardWinSpecials.Clear();
        foreach (var list in m_CardFights.Concat(m_CardShowOpponents))
            list.Clear();
        Array.Clear(m_CardUpOpponents);
    }
}
