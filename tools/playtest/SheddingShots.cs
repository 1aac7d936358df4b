using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;

namespace ChieuBai.Playtest;

/// <summary>The two shedding tables: waiting, the deal, mid-match, a chop, the endings and the boards.</summary>
public static class SheddingShots
{
    static TLMNController Tlmn => TLMNController.Instance;
    static SamController Sam => SamController.Instance;

    /// <summary>Plays on until the condition holds, the human playing as a bot would (at most two minutes of game time).</summary>
    static void PlayUntil<TMatch, TPlayer, TSet>(Host h, SheddingController<TMatch, TPlayer, TSet> table, int fight, Func<bool> done, bool again = false, bool careless = false)
        where TMatch : SheddingMatch<TPlayer, TSet>, new()
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        for (var i = 0; i < 60 * 60 * 60 && !done(); i++)
        {
            var v = table.View!;
            if (v.m_BtStart.IsShown)
                h.Click(v.m_BtStart);
            if (v.Board.IsShown && again)
                h.Click(v.Board.Close);
            if (v is SamView sam && sam.m_BtCancelSam.IsShown)
                h.Click(sam.m_BtCancelSam);
            if (v.m_BtFight.IsShown && table.m_Match.m_FightTurn == 0 && table.m_GameState == fight)
            {
                var play = careless && table.m_Match.CanPass(0) ? [] : table.m_Match.DecideBotPlay();
                if (play.Count == 0)
                    h.Click(v.m_BtPass);
                else
                {
                    foreach (var c in table.m_CardInHands)
                        if (play.Contains(c.m_Value)) c.Select(); else c.UnSelect();
                    h.Advance(0.12f);
                    h.Click(v.m_BtFight);
                }
            }
            h.Frame();
        }
    }

    static void StartTlmn(Host h)
    {
        h.Main.GoToGameTLMN();
        h.Click(Tlmn.View!.m_BtStart);
    }

    static void StartSam(Host h)
    {
        h.Main.GoToGameSam();
        h.Click(Sam.View!.m_BtStart);
    }

    /// <summary>Every shot answers the advertising question first, as a player does on the first run.</summary>
    public static IEnumerable<Shot> All => Shots.Select(s => s with { Reach = h => { h.AnswerConsent(); s.Reach(h); } });

    static IEnumerable<Shot> Shots =>
    [
        new("tlmn-waiting", h => h.Main.GoToGameTLMN()),
        new("tlmn-dealing", h => { StartTlmn(h); h.Advance(1.3f); }),
        new("tlmn-midmatch", h =>
        {
            StartTlmn(h);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.m_CardFights.Sum(l => l.Count) >= 3 && Tlmn.m_Match.m_FightTurn == 0);
            var first = Tlmn.m_CardInHands.FirstOrDefault();
            first?.Select();
        }),
        new("tlmn-result", h => { StartTlmn(h); PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.m_GameState == TLMNController.STATE_FINISH_MATCH); h.Advance(2.5f); }),
        new("tlmn-board", h => { StartTlmn(h); PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.Board.Visible); }),
        new("tlmn-giftbox", h => { h.Main.GoToGameTLMN(); h.Click(Tlmn.m_PlayerViews[1]!.m_SprBox); h.Click(Tlmn.View!.GiftBox.Cells[4]); }),
        new("tlmn-gift", h =>
        {
            h.Main.GoToGameTLMN();
            Tlmn.m_Gifts!.OnSendGift(0, 2, 2);
            Tlmn.m_Gifts.OnSendGift(1, 3, 4);
            h.Advance(1.85f);
        }),
        new("tlmn-chop", h =>
        {
            var chopped = false;
            StartTlmn(h);
            Tlmn.m_Match.ChopPaid += (_, _, _) => chopped = true;
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => chopped, again: true);
            h.Advance(0.4f);
        }),
        new("tlmn-instantwin", h =>
        {
            StartTlmn(h);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD,
                () => Tlmn.m_GameState == TLMNController.STATE_FINISH_MATCH && Tlmn.m_Match.m_WinnerSpecial != -1, again: true);
            h.Advance(2.5f);
        }),
        new("tlmn-question", h =>
        {
            StartTlmn(h);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.Questions.Question.Visible, again: true);
            h.Advance(0.6f);
            h.Click(Tlmn.View!.Questions.Bet1);
        }),
        new("tlmn-answer", h =>
        {
            StartTlmn(h);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.Questions.Question.Visible, again: true);
            h.Advance(0.6f);
            h.Click(Tlmn.View!.Questions.Bet2);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.Questions.Answer.Visible, again: true);
            h.Advance(0.6f);
        }),
        new("tlmn-collection", h => { h.Main.GoToGameTLMN(); h.Click(Tlmn.View!.m_BtCollection); }),
        new("tlmn-betdialog", h => { h.Main.GoToGameTLMN(); h.Click(Tlmn.View!.m_BtChooseBet); }),
        new("sam-waiting", h => h.Main.GoToGameSam()),
        new("sam-declaration", h => { StartSam(h); h.Advance(3f); }),
        new("sam-midmatch", h =>
        {
            StartSam(h);
            h.Advance(2.5f);
            h.Click(((SamView)Sam.View!).m_BtCancelSam);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_CardFights.Sum(l => l.Count) >= 3 && Sam.m_Match.m_FightTurn == 0);
        }),
        new("sam-result", h =>
        {
            StartSam(h);
            h.Advance(2.5f);
            h.Click(((SamView)Sam.View!).m_BtCancelSam);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_GameState == SamController.STATE_FINISH_MATCH);
            h.Advance(2.5f);
        }),
        new("sam-declared", h =>
        {
            StartSam(h);
            h.Advance(2.5f);
            h.Click(((SamView)Sam.View!).m_BtNotifySam);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_GameState == SamController.STATE_FINISH_MATCH);
            h.Advance(2.5f);
        }),
        new("sam-penalty", h =>
        {
            StartSam(h);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD,
                () => Sam.m_GameState == SamController.STATE_FINISH_MATCH && Sam.m_Match.TakenSeats.Any(s => Sam.m_Match.Seat(s).g_bPenaltyByOne),
                again: true, careless: true);
            h.Advance(2.5f);
        }),
        new("sam-instantwin", h =>
        {
            StartSam(h);
            // The bots' cards are dealt again so that seat 1 holds ten red cards, a win at the deal.
            var m = Sam.m_Match;
            var pool = m.TakenSeats.Where(s => s != 0).SelectMany(s => m.Seat(s).g_ListCards).OrderBy(c => c < 26 ? 0 : 1).ToList();
            foreach (var s in m.TakenSeats.Where(s => s != 0))
            {
                m.Seat(s).g_ListCards = pool.Take(SamMatch.MAX_CARD_PER_PLAYER).ToList();
                pool.RemoveRange(0, SamMatch.MAX_CARD_PER_PLAYER);
                m.Seat(s).SortCard();
            }
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_GameState == SamController.STATE_FINISH_MATCH);
            h.Advance(1f);
        }),
        new("sam-board", h =>
        {
            StartSam(h);
            h.Advance(2.5f);
            h.Click(((SamView)Sam.View!).m_BtCancelSam);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.View!.Board.Visible);
        }),
    ];
}
