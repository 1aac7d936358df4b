using ChieuBai.Engine.Motion;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The Ba Cây screen: six seats against one banker, the phases of a match and their timers, the stakes,
/// the fee, the jackpot pool and the change of banker.</summary>
public sealed partial class BacayController : CasinoTableController<BacayController>, IQuitsWithCharge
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
    const int MAX_HELPED_MATCHES = 10;
    const int MAX_HELPED_STAKE = 99999;
    public const float m_fScaleCardInHand = 0.8f;
    public const float m_fScaleCardEffect = 0.68f;
    public const string MSG_JACKPOT_RULE = "Điều kiện nổ Jackpot là bạn được 10 điểm Át dô! Chúc may mắn!";
    const string MSG_AID = "Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn ";

    public int m_GameId;
    public int m_GameState;
    public int m_TableBet;
    public float m_fTimeBet, m_fTimeShowCard, m_fTimeFinishMatch;
    BacayStakeSlider? m_StakeSlider;

    /// <summary>The stake the human has chosen on the slider.</summary>
    public int m_CurValueBetInSld => m_StakeSlider?.m_CurValueBetInSld ?? 0;

    /// <summary>Whether the human's stake slider is open.</summary>
    public bool b_ShowBetPanel => m_StakeSlider?.b_ShowBetPanel ?? false;
    public Dealer? m_CardDealer;
    public BacayPlayer[] m_Players = new BacayPlayer[MAX_PLAYER];
    BacayHands? m_Hands;
    BacayBotSeats? m_BotSeats;

    /// <summary>How many of the human's cards the human has turned one by one this match.</summary>
    public int numberCardPlayerHadShow => m_Hands?.numberCardPlayerHadShow ?? 0;

    public readonly BacayBanker m_Banker = new();

    /// <summary>The banker's seat, 0..5.</summary>
    public byte masterId { get => m_Banker.masterId; set => m_Banker.masterId = value; }

    /// <summary>The seat that takes the bank after this match, or none.</summary>
    public byte newMasterId => m_Banker.newMasterId;

    /// <summary>The bank changed at the last settlement and the next new match announces it.</summary>
    public bool bShowNewMaster { get => m_Banker.bShowNewMaster; set => m_Banker.bShowNewMaster = value; }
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
        m_StakeSlider = new BacayStakeSlider(m_View.BetPanel);
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_View);
        m_ListCoroutine = new List<SequenceHandle>();
        InitBet();
        foreach (var list in m_CardInHands) list.Clear();
        m_Players = new BacayPlayer[MAX_PLAYER];
        m_Hands = new BacayHands(m_View.CardArea, m_Players, m_CardInHands);
        m_BotSeats = new BacayBotSeats(m_Players, m_ListCoroutine, () => m_TableBet);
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

    void ShowStartButtons(bool show)
    {
        if (m_View == null) return;
        m_View.ButtonBar.Start.Visible = show;
        m_View.ButtonBar.TableChoice.Visible = show;
    }

    void EnableBack(bool enable) => m_View!.ButtonBar.Back.Enabled = enable;
}
