using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Widgets;
using SkiaSharp;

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
    const float TIME_FINISH_JACKPOT = 12;
    public const int MAX_MULTI_BET = 10;
    public const int MIN_RATIO = 20;
    const int POOR_BOT_RATIO = 40;
    const int MAX_HELPED_MATCHES = 10;
    const int MAX_HELPED_STAKE = 99999;
    const string KEY_MASTER = "bacay_master";
    public const float m_fScaleCardInHand = 0.8f;
    public const float m_fScaleCardEffect = 0.68f;
    public const string MSG_JACKPOT_RULE = "Điều kiện nổ Jackpot là bạn được 10 điểm Át dô! Chúc may mắn!";
    const string MSG_AID = "Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn ";

    public int m_GameId;
    public int m_GameState;
    public int m_TableBet;
    public int m_CurValueBetInSld;
    public float m_fTimeBet, m_fTimeShowCard, m_fTimeFinishMatch;
    public bool b_ShowBetPanel;
    public Dealer? m_CardDealer;
    public BacayPlayer[] m_Players = new BacayPlayer[MAX_PLAYER];
    public int numberCardPlayerHadShow;

    public byte masterId;
    public byte newMasterId = BacaySettlement.NO_MASTER;
    public bool bShowNewMaster;
    public readonly BacayJackpot m_Jackpot = new();

    /// <summary>The Ba Cây jackpot pool.</summary>
    public int m_CurJackpot => m_Jackpot.m_CurJackpot;

    /// <summary>The table's view while the screen is open.</summary>
    public BacayView? m_View { get; private set; }

    public readonly List<BacayCard>[] m_CardInHands = Enumerable.Range(0, MAX_PLAYER).Select(_ => new List<BacayCard>()).ToArray();

    public BacayController() : base(Config.__MAX_WAITTING_TIME_FOR_ADS__) { }

    protected override ToastView? ToastBox => m_View?.Toast;

    static Engine.Platform.IRandom Random => Run.Current.Services.Random;
    static Engine.Platform.IPreferenceStore Prefs => Run.Current.Services.Prefs;
    static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);
    BacayPlayer Human => m_Players[0];

    public override void Init()
    {
        m_GameId = Config.GAME_ID_BACAY;
        m_GameState = STATE_NEW_MATCH;
        m_View = new BacayView();
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_View);
        m_ListCoroutine = new List<SequenceHandle>();
        InitBet();
        foreach (var list in m_CardInHands) list.Clear();
        m_Players = new BacayPlayer[MAX_PLAYER];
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

    public void InitBet()
    {
        m_TableBet = PlayerRole.Instance.GetBet(Config.GAME_ID_BACAY);
        if (m_TableBet == 0) m_TableBet = Config.BACAY_BETS[0];
        if (PlayerRole.Instance.m_lGold < (long)MIN_RATIO * m_TableBet)
        {
            m_TableBet = Config.BACAY_BETS[0];
            PlayerRole.Instance.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
        }
    }

    /// <summary>The banker seat from the store; a missing or damaged value draws a seat anew.</summary>
    public void InitMaster()
    {
        int stored = Prefs.HasKey(KEY_MASTER) ? Prefs.GetInt(KEY_MASTER, -1) : -1;
        if (stored is < 0 or >= MAX_PLAYER)
        {
            stored = Random.Range(0, MAX_PLAYER);
            Prefs.SetInt(KEY_MASTER, stored);
        }
        masterId = (byte)stored;
    }

    public void InitJackpot()
    {
        m_Jackpot.InitJackpot(m_View!, DelayAction);
        m_View!.InfoArea.JackpotButton.Clicked += _ => OnShowJackpotRule();
    }

    public static bool IsPointHigher(BacayPlayer p1, BacayPlayer p2) => BacayPlayer.IsPointHigher(p1, p2);
    public static bool IsCardHigherBaCayRank(byte card1, byte card2) => BacayPlayer.IsCardHigherBaCayRank(card1, card2);
    public static int GetSuit(byte cardId) => BacayPlayer.GetSuit(cardId);
    public static int GetRankForBacay(byte cardId) => BacayPlayer.GetRankForBacay(cardId);

    public int GetTicketFee() => m_TableBet <= 10000 ? 1 : 2;

    public override void Update(float delta)
    {
        ProcessPendingVideo();
        if (m_View == null) return;
        switch (m_GameState)
        {
            case STATE_BET:
                if (m_fTimeBet <= 0)
                {
                    OnDealCard();
                    break;
                }
                m_fTimeBet -= delta;
                m_View.BetTimer.Show(m_fTimeBet, MAX_TIME_BET);
                for (byte seat = 1; seat < MAX_PLAYER && m_GameState == STATE_BET; seat++)
                {
                    var p = m_Players[seat];
                    if (p.g_fTimeBet > 0) p.g_fTimeBet -= delta;
                    else if (!p.b_IsBet)
                    {
                        p.b_IsBet = true;
                        BotBet(seat);
                    }
                }
                break;
            case STATE_SHOW_CARD:
                if (m_fTimeShowCard <= 0)
                {
                    FinishMatch();
                    break;
                }
                m_fTimeShowCard -= delta;
                m_View.ShowTimer.Show(m_fTimeShowCard, MAX_TIME_SHOW_CARD);
                for (byte seat = 1; seat < MAX_PLAYER && m_GameState == STATE_SHOW_CARD; seat++)
                {
                    var p = m_Players[seat];
                    if (p.g_fTimeShowCard > 0) p.g_fTimeShowCard -= delta;
                    else if (!p.b_HadShowCard)
                    {
                        p.b_HadShowCard = true;
                        BotShowCard(seat);
                    }
                }
                break;
            case STATE_FINISH:
                if (m_fTimeFinishMatch > 0) m_fTimeFinishMatch -= delta;
                else OnNewMatch();
                break;
        }
    }

    public void OnStart()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.Start.Visible) return;
        int fee = GetTicketFee();
        bool lacksTickets = Human.g_Ticket < fee;
        long needed = (long)MIN_RATIO * m_TableBet;
        if (Human.g_lGold < needed)
        {
            var role = PlayerRole.Instance;
            if (m_TableBet == Config.BACAY_BETS[0] && role.m_lGold < needed && role.g_AidNum < Config.MAX_AID_NUM)
            {
                Human.UpdateGold(0, Config.BONUS_AID);
                Human.UpdateUILabelGold();
                Toast(MSG_AID + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
                role.g_AidNum++;
                Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, role.g_AidNum);
            }
            if (Human.g_lGold < needed)
            {
                OfferFreeResource(lacksTickets);
                return;
            }
        }
        if (lacksTickets)
        {
            OfferFreeResource(true);
            return;
        }
        Human.UpdateTicket(-fee);
        Human.UpdateUITicket();
        ResetMatch();
        m_fTimeBet = MAX_TIME_BET;
        m_GameState = STATE_BET;
        m_View.BetTimer.Visible = true;
        m_View.BetTimer.Show(m_fTimeBet, MAX_TIME_BET);
        BeginBet();
    }

    void OfferFreeResource(bool lacksTickets)
    {
        if (lacksTickets) m_Offer.ShowConfirmWatchVideoFreeTicket();
        else m_Offer.ShowConfirmWatchVideoFreeGold();
    }

    public override void CreditFreeGold(int gold)
    {
        Human.BonusGold(gold);
        Human.UpdateUILabelGold();
    }

    public override void CreditFreeTicket(int tickets)
    {
        Human.UpdateTicket(tickets);
        Human.UpdateUITicket();
    }

    public void ResetMatch()
    {
        var v = m_View!;
        numberCardPlayerHadShow = 0;
        ShowStartButtons(false);
        EnableBack(true);
        b_ShowBetPanel = false;
        v.BetPanel.Visible = false;
        v.ButtonBar.Bet.Visible = false;
        v.ButtonBar.ShowCards.Visible = false;
        foreach (var p in m_Players) p?.ResetMatch();
        foreach (var list in m_CardInHands)
        {
            foreach (var c in list) c.Destroy();
            list.Clear();
        }
        for (int i = 0; i < MAX_PLAYER; i++)
        {
            v.ResultArea.m_SprResultFinishMatch[i].Visible = false;
            v.ResultArea.m_LBMoneyFinishMatch[i].Visible = false;
            v.ResultArea.m_LBMoneyLossFinishMatch[i].Visible = false;
            v.CardArea.m_GOPoints[i].Visible = false;
            v.InfoArea.m_GOLBBets[i].Visible = false;
        }
        v.BetTimer.Visible = false;
        v.ShowTimer.Visible = false;
    }

    public void BeginBet()
    {
        var v = m_View!;
        v.ButtonBar.Bet.Visible = masterId != 0;
        ShowStartButtons(false);
        var banker = m_Players[masterId];
        for (byte seat = 0; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            p.b_IsBet = false;
            if (seat == masterId) continue;
            p.SetGoldBetMaster(m_TableBet);
            banker.UpdateGoldMasterReceived(m_TableBet, seat);
            CreateBetGoldEffect(seat, m_TableBet, true);
        }
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat].g_fTimeBet = 2 + Random.Range(0f, 5f);
        PlaySound("BacayBet");
    }

    /// <summary>The bet button opens the stake slider; pressed again it confirms the chosen stake.</summary>
    public void OnBetClick()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_BET || masterId == 0) return;
        if (!b_ShowBetPanel)
        {
            b_ShowBetPanel = true;
            m_View.BetPanel.Visible = true;
            ResetBetPanel();
            return;
        }
        b_ShowBetPanel = false;
        m_View.BetPanel.Visible = false;
        PlayerBet(m_CurValueBetInSld);
    }

    public void ResetBetPanel()
    {
        var panel = m_View!.BetPanel;
        panel.Slider.Value = 0;
        m_CurValueBetInSld = m_TableBet;
        panel.MinValue.Text = FormatNumber.Instance.FormatShorter(m_TableBet);
        panel.MaxValue.Text = FormatNumber.Instance.FormatShorter((long)MAX_MULTI_BET * m_TableBet);
        panel.CurrentValue.Text = FormatNumber.Instance.FormatShorter(m_CurValueBetInSld);
    }

    /// <summary>The slider's ten steps; a value on the border of two steps takes the higher one.</summary>
    public static int BetStep(float v)
    {
        if (v < 1f / 18) return 0;
        if (v > 17f / 18) return 9;
        int a = 0;
        for (int i = 0; i <= 7; i++)
            if (i / 9f + 1f / 18 <= v && v <= (i + 1) / 9f + 1f / 18) a = i + 1;
        return a;
    }

    public void OnBetValueChange(float v)
    {
        if (m_View == null) return;
        m_CurValueBetInSld = m_TableBet * (BetStep(v) + 1);
        m_View.BetPanel.CurrentValue.Text = FormatNumber.Instance.FormatShorter(m_CurValueBetInSld);
    }

    public void PlayerBet(int betGold)
    {
        if (masterId == 0 || m_GameState != STATE_BET) return;
        Human.b_IsBet = true;
        Human.SetGoldBetMaster(betGold);
        m_Players[masterId].UpdateGoldMasterReceived(betGold, 0);
        CreateBetGoldEffect(0, betGold, false);
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat].g_fTimeBet > 3) m_Players[seat].g_fTimeBet = 0.6f + Random.Range(0f, 2f);
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    public void BotBet(byte seat)
    {
        if (seat == masterId) return;
        var p = m_Players[seat];
        int bet = p.BotBet(m_TableBet);
        p.SetGoldBetMaster(bet);
        m_Players[masterId].UpdateGoldMasterReceived(bet, seat);
        CreateBetGoldEffect(seat, bet, false);
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    public void CheckFinishBet()
    {
        if (m_GameState != STATE_BET) return;
        int bet = 0;
        for (int seat = 0; seat < MAX_PLAYER; seat++)
            if (seat != masterId && m_Players[seat].b_IsBet) bet++;
        if (MAX_PLAYER == 1 + bet) OnDealCard();
    }

    public void OnDealCard()
    {
        if (m_GameState != STATE_BET) return;
        var v = m_View!;
        m_fTimeShowCard = MAX_TIME_SHOW_CARD;
        m_GameState = STATE_SHOW_CARD;
        EnableBack(false);
        v.BetTimer.Visible = false;
        v.ButtonBar.Bet.Visible = false;
        v.BetPanel.Visible = false;
        b_ShowBetPanel = false;
        foreach (var point in v.CardArea.m_GOPoints) point.Visible = false;
        DealCard();
    }

    public void DealCard()
    {
        var dealer = m_CardDealer!;
        dealer.ShuffleCardBacay();
        for (int round = 0; round < MAX_CARD_PER_PLAYER; round++)
            foreach (var p in m_Players) p.AddCard(dealer.NextCard());
        for (int seat = 1; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            p.SumPoint();
            if (!p.g_bTenAtdo) continue;
            // A bot never keeps the ten with the ace of diamonds: the pool is the human's alone.
            p.g_ListCards.Clear();
            for (int k = 0; k < MAX_CARD_PER_PLAYER; k++) p.AddCard(dealer.NextCard());
        }
        var role = PlayerRole.Instance;
        if ((Human.g_bNeedControlCard || role.g_CountNumberMatchBacay <= MAX_HELPED_MATCHES) && m_TableBet <= MAX_HELPED_STAKE)
        {
            Human.g_bNeedControlCard = false;
            Human.SumPoint();
            var extra = new List<byte>();
            for (int k = 0; k < MAX_CARD_PER_PLAYER; k++) extra.Add(dealer.NextCard());
            if (BacayPlayer.SumPoint(extra) > Human.g_TotalPoints)
            {
                Human.g_ListCards.Clear();
                Human.g_ListCards.AddRange(extra);
            }
        }
        EffectDealCard();
    }

    public void HandlePlayerShowCard()
    {
        if (m_GameState != STATE_SHOW_CARD || Human.b_HadShowCard) return;
        numberCardPlayerHadShow++;
        if (numberCardPlayerHadShow < MAX_CARD_PER_PLAYER) return;
        ShowPoint(0);
        Human.b_HadShowCard = true;
        m_View!.ButtonBar.ShowCards.Visible = false;
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat].g_fTimeShowCard > 3) m_Players[seat].g_fTimeShowCard = 0.6f + Random.Range(0f, 2f);
        CheckFinishMatch();
    }

    public void OnShowCardClick()
    {
        PlaySound("click");
        if (m_GameState != STATE_SHOW_CARD || m_View == null) return;
        m_View.ButtonBar.ShowCards.Visible = false;
        if (!Human.b_HadShowCard) ShowCard(0, 0.1f);
    }

    public void BotShowCard(byte seat)
    {
        ShowCard(seat, 0.1f);
        CheckFinishMatch();
    }

    public void ShowCard(byte seat, float delay)
    {
        m_Players[seat].b_HadShowCard = true;
        var cards = m_CardInHands[seat];
        for (int k = 0; k < cards.Count; k++) cards[k].ShowCard(k * delay);
        ShowPoint(seat);
    }

    public void ShowPoint(byte seat)
    {
        var p = m_Players[seat];
        p.SumPoint();
        var v = m_View!;
        v.CardArea.m_LBPoints[seat].Text = p.g_bThreeOfKind ? "SÁP" : p.g_TotalPoints + " điểm";
        var holder = v.CardArea.m_GOPoints[seat];
        var cards = m_CardInHands[seat];
        if (cards.Count > 1) holder.Position = new SKPoint(cards[1].X, cards[1].Y - 26);
        holder.Visible = true;
    }

    public void CheckFinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        if (m_Players.All(p => p.b_HadShowCard)) FinishMatch();
    }

    public void ForceAllPlayerShowCard()
    {
        for (byte seat = 0; seat < MAX_PLAYER; seat++)
            if (!m_Players[seat].b_HadShowCard) ShowCard(seat, 0.06f);
    }

    public void FinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        var v = m_View!;
        var role = PlayerRole.Instance;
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
        newMasterId = BacaySettlement.FindNewMaster(m_Players, masterId);
        bool wonJackpot = Human.g_bTenAtdo;
        int fees = BacaySettlement.Settle(m_Players, masterId);
        EventTaskManager.Instance.HandleGameBacay(Human.g_lGoldChange, wonJackpot);
        if (wonJackpot)
        {
            m_fTimeFinishMatch = TIME_FINISH_JACKPOT;
            Human.BonusGold(m_Jackpot.Win(fees));
        }
        else
        {
            m_Jackpot.UpdateJackpot(fees, 3);
        }
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (seat != masterId) m_Players[seat].UpdateBetStrategyWhenFinishMatch();
        if (newMasterId != BacaySettlement.NO_MASTER)
        {
            masterId = newMasterId;
            newMasterId = BacaySettlement.NO_MASTER;
            bShowNewMaster = true;
            Prefs.SetInt(KEY_MASTER, masterId);
        }
        else
        {
            bShowNewMaster = false;
        }
        ShowResult(1.5f);
        Human.g_bNeedControlCard = Human.g_TotalPoints < 3;
        if (role.g_CountLauch > 2 && role.g_CountNumberMatchBacay % 4 == 3) ShowAds();
    }

    void ShowAds() => DelayAction(8, () => AdsController.Instance.ShowAdsVideo());

    public void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        bool replaced = false;
        for (int seat = 1; seat < MAX_PLAYER; seat++)
        {
            if (m_Players[seat].g_lGold >= (long)POOR_BOT_RATIO * m_TableBet) continue;
            ReplacePlayer(seat);
            replaced = true;
        }
        if (bShowNewMaster)
        {
            bShowNewMaster = false;
            ShowNewMaster();
            DelayAction(2, () =>
            {
                foreach (var p in m_Players) p.View?.SetSprCuopChuong(false);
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
        if (PlayerRole.Instance.m_lGold < (long)MIN_RATIO * m_TableBet)
        {
            m_TableBet = Config.BACAY_BETS[0];
            PlayerRole.Instance.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
            RefreshStakeLabels();
        }
    }

    public void OnChooseTableBet()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.TableChoice.Visible) return;
        int current = Math.Max(0, Config.BACAY_BETS.IndexOf(m_TableBet));
        int max = 0;
        for (int i = 0; i < Config.BACAY_BETS.Length; i++)
            if ((long)Config.BACAY_BETS[i] * MIN_RATIO <= PlayerRole.Instance.m_lGold) max = i;
        m_View.ChooseTableBet.InitCurrentBetIndex(current, max, PlayerRole.Instance.m_lGold);
        m_View.ChooseTableBet.Visible = true;
    }

    public void OnChooseTableBetOk(object? go)
    {
        PlaySound("click");
        if (m_View == null || !m_View.ChooseTableBet.Visible) return;
        m_View.ChooseTableBet.Visible = false;
        if (m_GameState != STATE_NEW_MATCH) return;
        int index = m_View.ChooseTableBet.GetCurrentBetIndex();
        if (index < 0 || index >= Config.BACAY_NUMBER_BET_LEVEL || Config.BACAY_BETS[index] == m_TableBet) return;
        m_TableBet = Config.BACAY_BETS[index];
        PlayerRole.Instance.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
        Human.g_bNeedControlCard = false;
        RefreshStakeLabels();
        ShowStartButtons(false);
        bool replaced = false;
        for (int seat = 1; seat < MAX_PLAYER; seat++)
        {
            bool poor = m_Players[seat].g_lGold < (long)POOR_BOT_RATIO * m_TableBet;
            if (!poor && Random.Range(0f, 1f) > 0.5f) continue;
            ReplacePlayer(seat);
            replaced = true;
        }
        DelayAction(replaced ? 1f : 0.2f, () => ShowStartButtons(m_GameState == STATE_NEW_MATCH));
    }

    public void OnBackToLobby(object? go)
    {
        PlaySound("click");
        if (m_View == null || m_GameState == STATE_SHOW_CARD) return;
        Destroy();
        Main.Instance.GoToLobby();
    }

    public void Destroy()
    {
        ResetAllCoroutine();
        m_View?.Destroy();
        m_View = null;
        foreach (var list in m_CardInHands) list.Clear();
    }

    /// <summary>The application is closing: a hand being revealed is forfeited.</summary>
    public void ProcessPlayerForceQuit()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        long charge = masterId == 0 ? Human.GetTotalGoldMasterReceived() : Human.GetGoldBetMaster();
        PlayerRole.Instance.UpdateGold(-charge);
    }

    public void OnShowJackpotRule()
    {
        PlaySound("click");
        Toast(MSG_JACKPOT_RULE, false);
    }

    void ReplacePlayer(int seat)
    {
        var p = m_Players[seat];
        SeatReplacement.Replace(m_ListCoroutine, p.View, BacayLayout.m_VecPosPlayerInvisible[seat], BacayLayout.m_VecPosPlayerInit[seat],
            () => p.SetInfo(m_TableBet));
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

    public void EffectDealCard()
    {
        var v = m_View!;
        PlaySound("dealingcard");
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var hand = m_CardInHands[seat];
            var cards = m_Players[seat].g_ListCards;
            for (int k = 0; k < cards.Count; k++)
            {
                int s = seat, card = k;
                var target = BacayLayout.CardPosition(seat, k, masterId);
                var c = new BacayCard(v.CardArea.Anchors[seat], (byte)seat, cards[k], seat == 0 ? m_fScaleCardInHand + 0.2f : m_fScaleCardInHand, k,
                    BacayCardType.CARD_IN_HAND, HandlePlayerShowCard)
                { Position = target, Visible = false };
                hand.Add(c);
                v.CardArea.FlyCard(c, 0.3f * k, () =>
                {
                    c.Visible = true;
                    if (card < 2) PlaySound("dealingcard");
                    if (s == 0 && card == 2 && m_GameState == STATE_SHOW_CARD && !Human.b_HadShowCard) v.ButtonBar.ShowCards.Visible = true;
                });
            }
        }
        DelayAction(1, () =>
        {
            if (m_GameState == STATE_SHOW_CARD) v.ShowTimer.Visible = true;
        });
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat].g_fTimeShowCard = 2 + Random.Range(0f, 5f);
    }

    public void CreateBetGoldEffect(byte seat, int betGold, bool bInitBet)
    {
        PlaySound("chip");
        var v = m_View!;
        v.FlyBetChip(seat, bInitBet);
        DelayAction(0.2f, () => v.InfoArea.ShowBet(seat, betGold));
    }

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
        PlaySound(Human.g_lGoldChange < 0 ? "lose" : "win");
    });

    public void ShowNewMaster()
    {
        foreach (var p in m_Players) p.View?.SetSprMaster(false);
        m_Players[masterId].View?.SetSprMaster(true);
        m_Players[masterId].View?.AnimCuopChuong();
    }

    void ShowStartButtons(bool show)
    {
        if (m_View == null) return;
        m_View.ButtonBar.Start.Visible = show;
        m_View.ButtonBar.TableChoice.Visible = show;
    }

    void EnableBack(bool enable) => m_View!.ButtonBar.Back.Enabled = enable;
}
