/*
 * Drives a match as a cycle of four states: OnStart charges the fee and opens betting, OnDealCard
 * starts the reveal, FinishMatch settles, and OnNewMatch goes back to waiting for the player.
 * Update counts down the phase timers and steps the bots, while player and bot moves can end a
 * phase early through CheckFinishBet and CheckFinishMatch. Phase changes test m_GameState first,
 * since a timer and a move may both reach the same step. Init must run before the rest: it builds
 * the view and the helpers, which share one m_Players array and the card lists.
 */
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The Ba Cây screen: six seats against one banker, the phases of a match and their timers, the stakes,
/// the fee, the jackpot pool and the change of banker.</summary>
public sealed class BacayController : CasinoTableController<BacayController>, IQuitsWithCharge
{
    public const int STATE_NEW_MATCH = 0;
    public const int STATE_BET = 1;
    public const int STATE_SHOW_CARD = 2;
    public const int STATE_FINISH = 3;

    public const int MAX_PLAYER = 6;
    public const int MAX_CARD_PER_PLAYER = 3;
    public const int INIT_JACKPOT = BacayJackpot.INIT_JACKPOT;
    public const float MAX_TIME_BET = 10;
    public const float MAX_TIME_SHOW_CARD = 10;
    public const float MAX_TIME_FINISH_MATCH = 10;
    /// <summary>
    /// Replaces the usual 10 seconds when the human wins the pool, whose panel alone stays up for
    /// 8.
    /// </summary>
    const float TIME_FINISH_JACKPOT = 12;
    public const int MAX_MULTI_BET = 10;
    public const int MIN_RATIO = 20;
    const int MAX_HELPED_MATCHES = 10;
    const int MAX_HELPED_STAKE = 99999;
    public const float m_fScaleCardInHand = 0.8f;
    public const float m_fScaleCardEffect = 0.68f;
    public const string MSG_JACKPOT_RULE = "Điều kiện nổ Jackpot là bạn được 10 điểm Át dô! Chúc may mắn!";

    public int m_GameId;
    public int m_GameState;
    public float m_fTimeBet, m_fTimeShowCard, m_fTimeFinishMatch;
    public Dealer? m_CardDealer;
    /// <summary>
    /// Seat 0 is the human and 1 to 5 are bots; the slots are null until CreatePlayers fills them.
    /// </summary>
    public BacayPlayer[] m_Players = new BacayPlayer[MAX_PLAYER];

    public readonly BacayTableStake m_Stake = new();
    public readonly BacayBanker m_Banker = new();
    public readonly BacayJackpot m_Jackpot = new();
    readonly BacayEntry m_Entry;
    BacayStakeSlider? m_StakeSlider;
    BacayHands? m_Hands;
    BacayBotSeats? m_BotSeats;
    BacayBotClock? m_BotClock;
    BacayBets? m_Bets;

    public int m_TableBet { get => m_Stake.m_TableBet; set => m_Stake.m_TableBet = value; }
    public int m_CurValueBetInSld => m_StakeSlider?.m_CurValueBetInSld ?? 0;
    public bool b_ShowBetPanel => m_StakeSlider?.b_ShowBetPanel ?? false;
    /// <summary>
    /// The banker's seat; 0 means the human holds the bank and so places no stake.
    /// </summary>
    public byte masterId { get => m_Banker.masterId; set => m_Banker.masterId = value; }
    public bool bShowNewMaster { get => m_Banker.bShowNewMaster; set => m_Banker.bShowNewMaster = value; }
    public int m_CurJackpot => m_Jackpot.m_CurJackpot;

    /// <summary>The table's view while the screen is open.</summary>
    public BacayView? m_View { get; private set; }

    /// <summary>
    /// One list per seat, shared by reference with BacayHands, so the lists are emptied between
    /// matches and never replaced.
    /// </summary>
    public readonly List<BacayCard>[] m_CardInHands = Enumerable.Range(0, MAX_PLAYER).Select(_ => new List<BacayCard>()).ToArray();

    /// <summary>
    /// The entry check is built here because a field initialiser cannot reach the instance members
    /// m_Offer and Toast; the helpers that need the view wait for Init.
    /// </summary>
    public BacayController() : base(Config.__MAX_WAITTING_TIME_FOR_ADS__) => m_Entry = new BacayEntry(m_Offer, Toast);

    protected override Toast? ToastBox => m_View?.Toast;

    static Engine.Platform.IRandom Random => Run.Current.Services.Random;
    static Engine.Platform.IPreferenceStore Prefs => Run.Current.Services.Prefs;
    static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);
    BacayPlayer Human => m_Players[0];

    /// <summary>
    /// The order matters: the stake and the banker's seat must be known before CreatePlayers, which
    /// scales the bots' gold by the stake and marks the banker. ResetMatch hides the start buttons,
    /// so showing them comes last.
    /// </summary>
    public override void Init()
    {
        m_GameId = Config.GAME_ID_BACAY;
        m_GameState = STATE_NEW_MATCH;
        m_View = new BacayView();
        m_StakeSlider = new BacayStakeSlider(m_View.BetPanel);
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_View);
        InitBet();
        foreach (var list in m_CardInHands) list.Clear();
        // The new array must exist before the helpers below are built, since they are handed this
        // very reference; replacing it later would leave them working on old seats.
        m_Players = new BacayPlayer[MAX_PLAYER];
        m_Hands = new BacayHands(m_View.CardArea, m_Players, m_CardInHands);
        // The stake is passed as a delegate, so a later change of table stake is seen without
        // rebuilding the helper.
        m_BotSeats = new BacayBotSeats(m_Players, m_ListCoroutine, () => m_TableBet);
        m_BotClock = new BacayBotClock(m_Players);
        m_Bets = new BacayBets(m_Players, CreateBetGoldEffect);
        m_CardDealer = new Dealer();
        InitMaster();
        RefreshStakeLabels();
        CreateButtons();
        CreatePlayers();
        InitJackpot();
        m_Offer.InitFreeResourcePanel(m_View.FreeGoldPanel, m_View.FreeTicketPanel);
        ResetMatch();
        ShowStartButtons(true);
    }

    public void InitBet() => m_Stake.InitBet();

    /// <summary>The banker seat from the store; a missing or damaged value draws a seat anew.</summary>
    public void InitMaster() => m_Banker.InitMaster(Prefs, Random);

    public void InitJackpot()
    {
        m_Jackpot.InitJackpot(m_View!, DelayAction);
        m_View!.InfoArea.JackpotButton.Clicked += _ => OnShowJackpotRule();
    }

    public static bool IsPointHigher(BacayPlayer p1, BacayPlayer p2) => BacayPlayer.IsPointHigher(p1, p2);
    public static bool IsCardHigherBaCayRank(byte card1, byte card2) => BacayPlayer.IsCardHigherBaCayRank(card1, card2);
    public static int GetSuit(byte cardId) => BacayPlayer.GetSuit(cardId);
    public static int GetRankForBacay(byte cardId) => BacayPlayer.GetRankForBacay(cardId);

    public int GetTicketFee() => m_Stake.GetTicketFee();

    public override void Update(float delta)
    {
        // Stands before the view check so that a pending video is still handled when no table is
        // open.
        ProcessPendingVideo();
        if (m_View == null) return;
        switch (m_GameState)
        {
            case STATE_BET:
                // The timer is tested before it is reduced, so the frame that brings it to zero
                // still shows the empty clock and the next Update deals.
                if (m_fTimeBet <= 0)
                {
                    OnDealCard();
                    break;
                }
                m_fTimeBet -= delta;
                m_View.BetTimer.Show(m_fTimeBet, MAX_TIME_BET);
                // BotBet can deal the cards from inside this step, so the condition is a delegate
                // that reads m_GameState anew instead of a value fixed beforehand.
                m_BotClock!.StepBets(delta, () => m_GameState == STATE_BET, BotBet);
                break;
            case STATE_SHOW_CARD:
                if (m_fTimeShowCard <= 0)
                {
                    // Time has run out with some hands perhaps still face down; FinishMatch turns
                    // those itself before settling.
                    FinishMatch();
                    break;
                }
                m_fTimeShowCard -= delta;
                m_View.ShowTimer.Show(m_fTimeShowCard, MAX_TIME_SHOW_CARD);
                m_BotClock!.StepReveals(delta, () => m_GameState == STATE_SHOW_CARD, BotShowCard);
                break;
            case STATE_FINISH:
                if (m_fTimeFinishMatch > 0) m_fTimeFinishMatch -= delta;
                else OnNewMatch();
                break;
        }
    }

    public void OnBackToLobby(object? go)
    {
        PlaySound("click");
        // Leaving is refused while cards are being revealed, because the stakes are then at risk.
        // Leaving during betting is allowed, but the ticket fee taken by OnStart is not returned
        // here.
        if (m_View == null || m_GameState == STATE_SHOW_CARD) return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    public void Destroy()
    {
        // Delayed actions touch the view, so they are dealt with before it is destroyed.
        ResetAllCoroutine();
        m_View?.Destroy();
        m_View = null;
        foreach (var list in m_CardInHands) list.Clear();
    }

    /// <summary>The application is closing: a hand being revealed is forfeited.</summary>
    public void ProcessPlayerForceQuit()
    {
        // Once FinishMatch has settled, the state is STATE_FINISH and this returns, so a match is
        // not charged a second time on closing.
        if (m_GameState != STATE_SHOW_CARD) return;
        // A human banker forfeits the sum of the stakes recorded against the bank, any other human
        // just the own stake. With five stakes of 1000 the banker pays 5000, while a human who
        // staked 3000 pays 3000.
        long charge = masterId == 0 ? Human.GetTotalGoldMasterReceived() : Human.GetGoldBetMaster();
        PlayerRole.Instance.UpdateGold(-charge);
    }

    public void OnShowJackpotRule()
    {
        PlaySound("click");
        Toast(MSG_JACKPOT_RULE, false);
    }

    void CreateButtons()
    {
        var v = m_View!;
        v.ButtonBar.Start.Clicked += _ => OnStart();
        v.ButtonBar.Bet.Clicked += _ => OnBetClick();
        v.ButtonBar.TableChoice.Clicked += _ => OnChooseTableBet();
        v.ButtonBar.ShowCards.Clicked += _ => OnShowCardClick();
        v.ButtonBar.Back.Clicked += OnBackToLobby;
        v.ChooseTableBet.m_BtOk.Clicked += OnChooseTableBetOk;
        v.BetPanel.Slider.ValueChanged += OnBetValueChange;
    }

    public void CreatePlayers()
    {
        for (int seat = 0; seat < MAX_PLAYER; seat++) CreatePlayer(seat);
    }

    /// <summary>Seats 0..5; a seat that already exists is left alone.</summary>
    public void CreatePlayer(int seat)
    {
        if (seat is < 0 or >= MAX_PLAYER || m_Players[seat] != null) return;
        var view = m_View!.AddSeat(seat);
        m_Players[seat] = new BacayPlayer(seat, m_TableBet, seat == masterId, view);
    }

    void RefreshStakeLabels() => m_View!.InfoArea.ShowStake(m_TableBet, GetTicketFee());

    /// <summary>
    /// Visibility is also a lock: OnStart and OnChooseTableBet refuse to act while their button is
    /// hidden, which keeps a match from starting during the delays of OnNewMatch.
    /// </summary>
    void ShowStartButtons(bool show)
    {
        if (m_View == null) return;
        m_View.ButtonBar.Start.Visible = show;
        m_View.ButtonBar.TableChoice.Visible = show;
    }

    void EnableBack(bool enable) => m_View!.ButtonBar.Back.Enabled = enable;

    public void OnStart()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.Start.Visible) return;
        // Comes after the state and button checks, because it takes the tickets at once; on false
        // it has already opened an offer and the table stays in STATE_NEW_MATCH.
        if (!m_Entry.TryCharge(Human, m_Stake)) return;
        ResetMatch();
        // The last betting phase may have left this at or below zero, and Update would then deal
        // on its next call without giving time to bet.
        m_fTimeBet = MAX_TIME_BET;
        m_GameState = STATE_BET;
        m_View.BetTimer.Visible = true;
        m_View.BetTimer.Show(m_fTimeBet, MAX_TIME_BET);
        BeginBet();
    }

    public override void CreditFreeGold(int gold)
    {
        // BonusGold leaves g_lGoldChange alone, so a reward does not count as winnings of the
        // match.
        Human.BonusGold(gold);
        Human.UpdateUILabelGold();
    }

    public override void CreditFreeTicket(int tickets)
    {
        Human.UpdateTicket(tickets);
        Human.UpdateUITicket();
    }

    /// <summary>
    /// Clears the seats, the felt and the buttons but leaves m_GameState and the timers to the
    /// caller. The start buttons end up hidden, so a caller that waits for the player must show
    /// them again.
    /// </summary>
    public void ResetMatch()
    {
        var v = m_View!;
        ShowStartButtons(false);
        EnableBack(true);
        m_StakeSlider!.Close();
        v.ButtonBar.Bet.Visible = false;
        v.ButtonBar.ShowCards.Visible = false;
        foreach (var p in m_Players) p?.ResetMatch();
        m_Hands!.Clear();
        v.HideMatchMarks();
    }

    public void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        bool replaced = m_BotSeats!.ReplacePoor();
        // A change of banker holds the start buttons back for 2 seconds, newly seated bots alone
        // for 1, and with neither they appear at once. When both happen, the 2 seconds cover both.
        if (bShowNewMaster)
        {
            bShowNewMaster = false;
            ShowNewMaster();
            DelayAction(2, () =>
            {
                foreach (var p in m_Players) p.View?.SetSprCuopChuong(false);
                // The state is tested when the delay ends, not when it begins, so the buttons do
                // not appear over a match that has moved on.
                ShowStartButtons(m_GameState == STATE_NEW_MATCH);
            });
        }
        else if (replaced)
        {
            DelayAction(1, () => ShowStartButtons(m_GameState == STATE_NEW_MATCH));
        }
        else
        {
            ShowStartButtons(true);
        }
        if (m_Stake.LowerWhenPoor()) RefreshStakeLabels();
    }

    public void OnChooseTableBet()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.TableChoice.Visible) return;
        long gold = PlayerRole.Instance.m_lGold;
        m_View.ChooseTableBet.InitCurrentBetIndex(m_Stake.CurrentIndex, BacayTableStake.MaxAffordableIndex(gold), gold);
        m_View.ChooseTableBet.Visible = true;
    }

    public void OnChooseTableBetOk(object? go)
    {
        PlaySound("click");
        if (m_View == null || !m_View.ChooseTableBet.Visible) return;
        // The dialog closes before the state is checked, so it goes away even when the choice can
        // no longer be applied.
        m_View.ChooseTableBet.Visible = false;
        if (m_GameState != STATE_NEW_MATCH) return;
        int index = m_View.ChooseTableBet.GetCurrentBetIndex();
        if (!m_Stake.Choose(index)) return;
        // The help earned by a poor last hand does not carry over to another stake; a low match
        // count can still bring it in DealCard.
        Human.g_bNeedControlCard = false;
        RefreshStakeLabels();
        ShowStartButtons(false);
        // Runs after Choose so that the bots are replaced according to the new stake.
        bool replaced = m_BotSeats!.ReplaceForNewStake(Random);
        DelayAction(replaced ? 1f : 0.2f, () => ShowStartButtons(m_GameState == STATE_NEW_MATCH));
    }

    public void BeginBet()
    {
        var v = m_View!;
        v.ButtonBar.Bet.Visible = masterId != 0;
        ShowStartButtons(false);
        m_Bets!.Open(masterId, m_TableBet);
        m_BotClock!.StartBets();
        PlaySound("BacayBet");
    }

    /// <summary>The bet button opens the stake slider; pressed again it confirms the chosen stake.</summary>
    public void OnBetClick()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_BET || masterId == 0) return;
        if (!b_ShowBetPanel)
        {
            m_StakeSlider!.Open(m_TableBet);
            return;
        }
        m_StakeSlider!.Close();
        // The slider's value is read after the panel has closed, so closing must leave that value
        // in place.
        PlayerBet(m_CurValueBetInSld);
    }

    public static int BetStep(float v) => BacayStakeSlider.BetStep(v);

    public void OnBetValueChange(float v)
    {
        if (m_View == null) return;
        m_StakeSlider!.OnValueChange(v, m_TableBet);
    }

    public void PlayerBet(int betGold)
    {
        if (masterId == 0 || m_GameState != STATE_BET) return;
        Human.b_IsBet = true;
        m_Bets!.Place(0, betGold, masterId);
        // The bots are hurried before the check below, because that check may deal at once and so
        // end the betting phase.
        m_BotClock!.HurryBets();
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    public void BotBet(byte seat)
    {
        if (seat == masterId) return;
        m_Bets!.Place(seat, m_Players[seat].BotBet(m_TableBet), masterId);
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    public void CheckFinishBet()
    {
        // Ends betting before the timer does, as soon as the stakes are all in.
        if (m_GameState == STATE_BET && m_Bets!.AllPlaced(masterId)) OnDealCard();
    }

    public void CreateBetGoldEffect(byte seat, int betGold, bool bInitBet)
    {
        PlaySound("chip");
        var v = m_View!;
        v.FlyBetChip(seat, bInitBet);
        // The label follows the flying chip by 0.2 seconds. The view is held in a local because
        // Destroy sets m_View to null.
        DelayAction(0.2f, () => v.InfoArea.ShowBet(seat, betGold));
    }

    public void OnDealCard()
    {
        // The timer and the last stake can both lead here; the state changes below before dealing,
        // so a second call returns and no seat gets six cards.
        if (m_GameState != STATE_BET) return;
        var v = m_View!;
        m_fTimeShowCard = MAX_TIME_SHOW_CARD;
        m_GameState = STATE_SHOW_CARD;
        EnableBack(false);
        v.BetTimer.Visible = false;
        v.ButtonBar.Bet.Visible = false;
        m_StakeSlider!.Close();
        m_Hands!.HidePoints();
        DealCard();
    }

    public void DealCard()
    {
        // Either reason for help is enough, but the stake limit applies to both. The count is
        // compared inclusively, so 0 to 10 finished matches qualify; at a stake of 100000 there is
        // no help whatever the count.
        bool help = (Human.g_bNeedControlCard || PlayerRole.Instance.g_CountNumberMatchBacay <= MAX_HELPED_MATCHES)
            && m_TableBet <= MAX_HELPED_STAKE;
        BacayDeal.Deal(m_CardDealer!, m_Players, help);
        EffectDealCard();
    }

    public void EffectDealCard()
    {
        var v = m_View!;
        // The first callback runs for each card the human turns by clicking; the second offers the
        // button that turns the whole hand, unless that is already done.
        m_Hands!.Lay(masterId, HandlePlayerShowCard, () =>
        {
            if (m_GameState == STATE_SHOW_CARD && !Human.b_HadShowCard) v.ButtonBar.ShowCards.Visible = true;
        });
        // The countdown has been running since OnDealCard, so it stands near 9 of its 10 seconds
        // when it first appears.
        DelayAction(1, () =>
        {
            if (m_GameState == STATE_SHOW_CARD) v.ShowTimer.Visible = true;
        });
        m_BotClock!.StartReveals();
    }

    public void HandlePlayerShowCard()
    {
        if (m_GameState != STATE_SHOW_CARD || Human.b_HadShowCard) return;
        // This call also counts the card, so it must run once per turned card and after the checks
        // above. The first two cards return here and the third goes on to show the points.
        if (!m_Hands!.CountHumanTurn()) return;
        ShowPoint(0);
        // Cards turned one by one bypass ShowCard, which otherwise sets this flag; without it
        // CheckFinishMatch would wait for the human until the timer ran out.
        Human.b_HadShowCard = true;
        m_View!.ButtonBar.ShowCards.Visible = false;
        m_BotClock!.HurryReveals();
        CheckFinishMatch();
    }

    public void OnShowCardClick()
    {
        PlaySound("click");
        if (m_GameState != STATE_SHOW_CARD || m_View == null) return;
        m_View.ButtonBar.ShowCards.Visible = false;
        // ShowCard marks the hand as shown at once, so later clicks on single cards are ignored by
        // HandlePlayerShowCard.
        if (!Human.b_HadShowCard) ShowCard(0, 0.1f);
    }

    public void BotShowCard(byte seat)
    {
        ShowCard(seat, 0.1f);
        CheckFinishMatch();
    }

    public void ShowCard(byte seat, float delay) => m_Hands!.ShowCard(seat, delay);

    public void ShowPoint(byte seat) => m_Hands!.ShowPoint(seat);

    public void CheckFinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        if (m_Players.All(p => p.b_HadShowCard)) FinishMatch();
    }

    public void ForceAllPlayerShowCard() => m_Hands!.ShowAll();

    public void FinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        var v = m_View!;
        var role = PlayerRole.Instance;
        // Hands still face down are turned first, so the players see what the settlement is based
        // on.
        ForceAllPlayerShowCard();
        m_fTimeFinishMatch = MAX_TIME_FINISH_MATCH;
        m_GameState = STATE_FINISH;
        EnableBack(true);
        v.BetTimer.Visible = false;
        v.ShowTimer.Visible = false;
        v.ButtonBar.ShowCards.Visible = false;
        role.g_CountNumberMatchBacay++;
        Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_MATCH_BACAY__, role.g_CountNumberMatchBacay);

        foreach (var p in m_Players) p.SumPoint();
        // Settle and LearnFromMatch use masterId before TakeBank runs; a banker replaced any
        // earlier would have the stakes settled against the wrong seat.
        m_Banker.ChooseNewMaster(m_Players);
        bool wonJackpot = Human.g_bTenAtdo;
        int fees = BacaySettlement.Settle(m_Players, masterId);
        // Called after Settle, which the gold change comes from, and before the pool is paid; the
        // pool goes through BonusGold and is not part of that change.
        EventTaskManager.Instance.HandleGameBacay(Human.g_lGoldChange, wonJackpot);
        if (m_Jackpot.TakeFees(Human, fees)) m_fTimeFinishMatch = TIME_FINISH_JACKPOT;
        m_Bets!.LearnFromMatch(masterId);
        m_Banker.TakeBank(Prefs);
        ShowResult(1.5f);
        // Fewer than 3 points earns help in the next deal. Cards worth 4, 5 and 3 sum to 12, which
        // gives 2 points and sets the flag; a sum of 10 gives 10 points and does not.
        Human.g_bNeedControlCard = Human.g_TotalPoints < 3;
        // The count was raised above, so this falls on matches 3, 7, 11 and so on, 8 seconds into
        // the finish phase.
        if (role.g_CountLauch > 2 && role.g_CountNumberMatchBacay % 4 == 3) DelayAction(8, () => AdsController.Instance.ShowAdsVideo());
    }

    /// <summary>
    /// Gold has already moved in FinishMatch; the labels wait for this moment. The delay must stay
    /// shorter than the finish phase, since ResetMatch sets g_lGoldChange back to zero.
    /// </summary>
    public void ShowResult(float delay) => DelayAction(delay, () =>
    {
        var v = m_View!;
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            p.UpdateUILabelGold();
            if (p.g_lGoldChange > 0) p.View?.SetSprWinner();
            else if (p.g_lGoldChange < 0) p.View?.SetSprLoser();
            v.ResultArea.ShowChange(seat, p.g_lGoldChange);
        }
        // A change of exactly zero marks neither winner nor loser, yet plays the winning sound.
        PlaySound(Human.g_lGoldChange < 0 ? "lose" : "win");
    });

    public void ShowNewMaster() => m_Banker.ShowNewMaster(m_Players);
}
