using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The Tá lả table: one human (seat 0) against one or three bots; deal, draw or eat, discard, lay, ù and
/// settlement. The state machine between the rules and the view.</summary>
public sealed partial class TalaController : Singleton<TalaController>, IScreenController, ISavesOnPause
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
            player.g_Name = BotIdentity.HUMAN_NAME;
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
        (bot.g_AvatarId, _, bot.g_Name) = BotIdentity.Draw(min, max + 1, random);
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
