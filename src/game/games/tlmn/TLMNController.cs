/*
 * Fits the shared shedding table to this game by overriding its values and hooks, while the rules
 * stay in TLMNMatch and the card choice in its m_AIFight. The base class drives the flow and calls
 * back here for pacing, layout, wording, the Pass button and the human's suggested play.
 * WireProgression links the match's progress reports to the daily missions and the event tasks.
 */
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>The layout values of the Tiến lên table.</summary>
public static class TLMNConfig
{
    public const float POS_X_INIT_CARDINHAND = -380;
    /// <summary>
    /// Despite the Y in its name, this is the horizontal step between hand cards, as HandX uses it.
    /// </summary>
    public const float DISTANCE_Y_CARDINHAND = 72;
    public const float DISTANCE_Y_CARDFIGHT = 68;
}

/// <summary>The Tiến lên miền Nam table: 13 cards, the four-pairs re-entry, 10 times the bet to sit.</summary>
public sealed class TLMNController : SheddingController<TLMNMatch, TLMNPlayer, TLMNCardSet>
{
    public const int STATE_FIGHT_CARD = 4;
    public const int STATE_FINISH_ROUND = 5;
    public const int STATE_FINISH_MATCH = 6;
    public const int MIN_RATIO = 10;

    public static TLMNController Instance => Run.Current.Get<TLMNController>();

    protected override int GameId => Config.GAME_ID_TLMN;
    protected override int StateFightCard => STATE_FIGHT_CARD;
    protected override int StateFinishMatch => STATE_FINISH_MATCH;
    protected override int MinRatio => MIN_RATIO;
    protected override QuestionTable Questions => QuestionTable.TienLen;
    protected override int BotReplaceTimes => 20;
    protected override int BotGoldTimes => 20;
    public override float DealStep => 0.18f;
    protected override float DealWait => 2.8f;
    protected override float BoardDelay => 7f;
    public override float TableSpacing => TLMNConfig.DISTANCE_Y_CARDFIGHT;
    /// <summary>
    /// Returned by reference, so a write through it changes the counter on PlayerRole itself;
    /// CountDealsKey names the matching preference key.
    /// </summary>
    protected override ref int CountDeals => ref PlayerRole.Instance.g_CountNumberMatchTLMN;
    protected override string CountDealsKey => PlayerPrefsKey.__KEY_COUNT_MATCH_TLMN__;

    /// <summary>
    /// Assigns the hook instead of adding to it, so wiring again does not report twice. It needs
    /// m_Match to exist already.
    /// </summary>
    protected override void WireProgression() => m_Match.HandleGameTLMN = (special, finished, change, chop) =>
    {
        Lobby.Missions.DailyMissionManager.Instance.HandleGameTLMN(special, finished, change, chop);
        Lobby.Event.EventTaskManager.Instance.HandleGameTLMN(special, finished, change, chop);
    };

    protected override SheddingTableView CreateView() =>
        new("Games/Prefabs/TLMN/TLMN", "felt_tlmn", "TIẾN LÊN MIỀN NAM");

    protected override string PlayerTemplate => "Games/Prefabs/TLMN/TLMNPlayer";
    public override string CardTemplate => "Games/Prefabs/TLMN/TLMNCard";

    /// <summary>A shorter hand spreads its cards a little wider.</summary>
    public override float HandX(int index, int count)
    {
        // A full hand steps by 72 and ends at -380 + 12 * 72 = 484. Ten cards get 9 extra, a step
        // of 81, and end at 349; below ten the extra stays at 12.
        var extra = count == TLMNMatch.MAX_CARD_PER_PLAYER ? 0 : count < 10 ? 12 : (13 - count) * 3;
        return TLMNConfig.POS_X_INIT_CARDINHAND + index * (TLMNConfig.DISTANCE_Y_CARDINHAND + extra);
    }

    protected override float RandTimeBotFight() =>
        m_Mode == Config.MODE_SOLO ? Random.Range(0.9f, 1.2f) : Random.Range(0.6f, 1.0f);

    /// <summary>Pass stays hidden while the human opens a round or was brought back to play four pairs, unless
    /// nothing it holds can beat the table.</summary>
    public override void ShowButtonControl(bool isShow)
    {
        // The base call comes first, because the line after it overrides the Pass button's
        // visibility. Hiding the controls leaves that button as the base set it.
        base.ShowButtonControl(isShow);
        if (isShow && m_Match.m_Players[0] is { } human && View != null)
            View.m_BtPass.Visible = m_Match.CanPass(0) || (!m_Match.RoundOpen && !human.g_bMustFightFourPair);
    }

    /// <summary>
    /// An open round has no clue to answer, so the suggestion then depends only on the hand and the
    /// selection.
    /// </summary>
    protected override byte[] Suggest(byte[] hand, byte[] selected) =>
        m_Match.RoundOpen ? m_Match.m_AIFight.GetSuggestWhenNewRound(hand, selected)
            : m_Match.m_AIFight.GetSuggest(hand, selected, m_Match.Clues());

    public override string ResultWord(int seat)
    {
        var p = m_Match.Seat(seat);
        // A change of zero still reads as a win. A loser who holds all 13 cards never got to play
        // one and has a word of its own.
        return p.g_lGoldChange >= 0 ? "THẮNG" : p.g_ListCards.Count == TLMNMatch.MAX_CARD_PER_PLAYER ? "THUA CÓNG" : "THUA";
    }

    /// <summary>
    /// FINISH_BON_HAI takes the default branch, so a new finish kind needs its own case or it will
    /// show the wording for four 2s.
    /// </summary>
    protected override string SpecialWord(int kind) => kind switch
    {
        TLMNMatch.FINISH_SANH_RONG => "SẢNH RỒNG",
        TLMNMatch.FINISH_NAM_THONG => "NĂM ĐÔI THÔNG",
        TLMNMatch.FINISH_SAU_DOI => "SÁU ĐÔI",
        _ => "TỨ QUÝ HEO",
    };
}
