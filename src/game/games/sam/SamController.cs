using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The layout values of the Sâm table.</summary>
public static class SamConfig
{
    public const float POS_X_INIT_CARDINHAND = -380;
    public const float DISTANCE_Y_CARDINHAND = 88;
    public const float DISTANCE_Y_CARDFIGHT = 66;
}

/// <summary>The Sâm lốc table: ten cards, the ten-second declaration, "BÁO 1" and 15 times the bet to sit.</summary>
public sealed class SamController : SheddingController<SamMatch, SamPlayer, SamCardSet>
{
    public const int STATE_NOTIFY_SAM = 4;
    public const int STATE_FIGHT_CARD = 5;
    public const int STATE_FINISH_ROUND = 6;
    public const int STATE_FINISH_MATCH = 7;
    public const int MIN_RATIO = 15;

    public static SamController Instance => Run.Current.Get<SamController>();

    SamView SamTable => (SamView)View!;

    protected override int GameId => Config.GAME_ID_SAM;
    protected override int StateFightCard => STATE_FIGHT_CARD;
    protected override int StateFinishMatch => STATE_FINISH_MATCH;
    protected override int MinRatio => MIN_RATIO;
    protected override QuestionTable Questions => QuestionTable.Sam;
    protected override int BotReplaceTimes => 30;
    protected override int BotGoldTimes => 50;
    protected override int BotGoldSpread => 50;
    public override float DealStep => 0.2f;
    protected override float DealWait => 2.2f;
    public override float TableSpacing => SamConfig.DISTANCE_Y_CARDFIGHT;
    protected override ref int CountDeals => ref PlayerRole.Instance.g_CountNumberMatchSam;
    protected override string CountDealsKey => PlayerPrefsKey.__KEY_COUNT_MATCH_SAM__;

    protected override SheddingTableView CreateView() => new SamView();
    protected override string PlayerTemplate => "Games/Prefabs/Sam/SamPlayer";

    protected override void WireProgression() => m_Match.HandleGameSam = (special, finished, change, chop, declared) =>
    {
        Lobby.Missions.DailyMissionManager.Instance.HandleGameSam(special, finished, change, chop, declared);
        Lobby.Event.EventTaskManager.Instance.HandleGameSam(special, finished, change, chop, declared);
    };

    public override float HandX(int index, int count) =>
        SamConfig.POS_X_INIT_CARDINHAND + index * SamConfig.DISTANCE_Y_CARDINHAND;

    protected override float RandTimeBotFight() => Random.Range(0.6f, 1.0f);

    protected override void WireButtons(SheddingTableView view)
    {
        base.WireButtons(view);
        var sam = (SamView)view;
        sam.m_BtNotifySam.Clicked += _ => OnNotifySamBtn();
        sam.m_BtCancelSam.Clicked += _ => OnCancelSamBtn();
        m_Match.Announce = (seat, text) => View?.m_SeatMessages[seat].Say(text, 2.1f);
        m_Match.NextRandom = Random.Next;
    }

    /// <summary>No instant win opens the declaration window; its close gives the first turn.</summary>
    protected override void StartFirstTurn()
    {
        m_GameState = STATE_NOTIFY_SAM;
        m_Match.OpenNotifySam(Random);
        ShowButtonNotifySam(true);
        ShowNotifyCountdown();
        SamTable.NotifyPanel.Visible = true;
    }

    /// <summary>The declaration window's seconds left and its fill; set as it opens too, so its first frame does not
    /// show where the last match's window stopped.</summary>
    void ShowNotifyCountdown()
    {
        SamTable.NotifyCountdown.Text = m_Match.NotifyCountdown.ToString();
        SamTable.NotifyFill.FillAmount = m_Match.m_fTimeNotifySam / SamMatch.MAX_TIME_NOTIFY_SAM;
    }

    void ShowButtonNotifySam(bool isShow) => SamTable.m_BtNotifySam.Visible = SamTable.m_BtCancelSam.Visible = isShow;

    public override void Update(float dt)
    {
        if (View != null && m_GameState == STATE_NOTIFY_SAM)
        {
            m_Match.StepNotifySam(dt);
            ShowNotifyCountdown();
            if (!m_Match.m_bNotifyWindowOpen)
                FinishNotifySam();
        }
        base.Update(dt);
    }

    void FinishNotifySam()
    {
        ShowButtonNotifySam(false);
        SamTable.NotifyPanel.Visible = false;
        m_GameState = STATE_FIGHT_CARD;
        BeginTurn();
    }

    public void OnNotifySamBtn()
    {
        ShowButtonNotifySam(false);
        if (m_GameState == STATE_NOTIFY_SAM)
            m_Match.OnNotifySam();
    }

    public void OnCancelSamBtn()
    {
        ShowButtonNotifySam(false);
        if (m_GameState == STATE_NOTIFY_SAM)
            m_Match.OnCancelSam(Random);
    }

    protected override byte[] Suggest(byte[] hand, byte[] selected) =>
        m_Match.RoundOpen ? m_Match.m_AIFight.GetSuggestWhenNewRound(hand, selected)
            : m_Match.m_AIFight.GetSuggest(hand, selected, m_Match.Clues());

    public override string ResultWord(int seat) => SamWords.Result(m_Match, seat);

    public override string BoardWord(int seat) => SamWords.Board(m_Match, seat);

    public override BoardMark BoardMark(int seat) => SamWords.BoardMark(m_Match, seat);

    /// <summary>A seat that neither paid nor received reads "0".</summary>
    public override string BoardAmount(long change) => change == 0 ? "0" : base.BoardAmount(change);

    public override bool BoardShowsCards(int seat) => SamWords.BoardShowsCards(m_Match, seat);

    /// <summary>The cards left on the board lie as if dropped, each turned a little either way.</summary>
    public override Func<float>? BoardCardTilt => () => Random.Range(-6f, 6f);

    protected override (float X, float Y) StartButtonsPlace => (150, -80);
    public override float SpecialCardScale => 1.28f;
    public override string CardTemplate => "Games/Prefabs/Sam/SamCard";
    public override float ShowRowOffset(int n) => 50;

    protected override string SpecialWord(int kind) => kind switch
    {
        SamMatch.FINISH_SANH_RONG => "SẢNH RỒNG",
        SamMatch.FINISH_NAM_THONG => "NĂM ĐÔI THÔNG",
        SamMatch.FINISH_BA_XAM => "BA XÁM",
        SamMatch.FINISH_DONG_HOA => "CÙNG MÀU",
        _ => "TỨ QUÝ HEO",
    };
}

/// <summary>The result words of a settled Sâm match: over each seat, and on its row of the result board.</summary>
public static class SamWords
{
    /// <summary>Over the seat: the declarer's own words, "ĐỀN LÀNG" for the seat that paid the penalty by one and
    /// "THUA CÓNG" for a loser who never played a card; nothing for a seat without change.</summary>
    public static string Result(SamMatch match, int seat)
    {
        var p = match.Seat(seat);
        var declared = match.m_PlayerIdNotifySam != -1;
        if (p.g_lGoldChange > 0)
            return declared && seat == match.m_PlayerIdNotifySam ? "THẮNG SÂM" : "THẮNG";
        if (p.g_lGoldChange == 0)
            return "";
        if (declared)
            return seat == match.m_PlayerIdNotifySam ? "THUA SÂM" : "THUA";
        return p.g_bPenaltyByOne ? "ĐỀN LÀNG" : p.g_ListCards.Count == SamMatch.MAX_CARD_PER_PLAYER ? "THUA CÓNG" : "THUA";
    }

    /// <summary>On the board a loss reads "ĐỀN LÀNG" or "THUA" and a gain below the top row "THẮNG"; the top row keeps
    /// the word over its seat.</summary>
    public static string Board(SamMatch match, int seat)
    {
        var p = match.Seat(seat);
        if (p.g_lGoldChange < 0)
            return p.g_bPenaltyByOne ? "ĐỀN LÀNG" : "THUA";
        if (p.g_lGoldChange == 0)
            return "";
        return p.g_Rank == 0 ? Result(match, seat) : "THẮNG";
    }

    /// <summary>Below the top row a gain wears the gilded frame and the winner's badge and a loss the grey frame; the
    /// top row and a seat without change keep the plain frame.</summary>
    public static BoardMark BoardMark(SamMatch match, int seat)
    {
        var p = match.Seat(seat);
        if (p.g_Rank == 0 || p.g_lGoldChange == 0)
            return Shedding.BoardMark.Plain;
        return p.g_lGoldChange > 0 ? new("frame_thang", true) : new("effect_thua", false);
    }

    /// <summary>The board's bottom row always shows the cards left, the top row never; the rows between show them
    /// for a seat that gained nothing.</summary>
    public static bool BoardShowsCards(SamMatch match, int seat)
    {
        var p = match.Seat(seat);
        return p.g_Rank == SamMatch.MAX_PLAYER - 1 || (p.g_Rank != 0 && p.g_lGoldChange <= 0);
    }
}
