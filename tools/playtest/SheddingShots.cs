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

    static IEnumerable<Shot> Shots => Tables
        .Concat(Extras("tlmn", h => h.Main.GoToGameTLMN(), () => Tlmn, TLMNController.STATE_FIGHT_CARD, TLMNController.STATE_FINISH_MATCH))
        .Concat(Extras("sam", h => h.Main.GoToGameSam(), () => Sam, SamController.STATE_FIGHT_CARD, SamController.STATE_FINISH_MATCH));

    /// <summary>Gives the human the cards named, sorted, and deals the rest round the bots, the hand's views
    /// showing the new cards; done right after Start, before the deal is checked.</summary>
    static void RigSam(byte[] human)
    {
        var m = Sam.m_Match;
        m.Seat(0).g_ListCards = [.. human];
        m.Seat(0).SortCard();
        // A fixed mixing of the rest, so that no bot is dealt a win of its own.
        var rest = Enumerable.Range(0, 52).Select(i => (byte)i).Except(human).OrderBy(c => c * 17 % 52).ToList();
        var bots = m.TakenSeats.Where(s => s != 0).ToList();
        foreach (var b in bots)
            m.Seat(b).g_ListCards = [];
        for (var i = 0; i < bots.Count * SamMatch.MAX_CARD_PER_PLAYER; i++)
            m.Seat(bots[i % bots.Count]).g_ListCards.Add(rest[i]);
        foreach (var b in bots)
            m.Seat(b).SortCard();
        var hand = m.Seat(0).g_ListCards;
        for (var i = 0; i < hand.Count; i++)
            Sam.m_CardInHands[i].SetValue(hand[i], SamController.m_fScaleCardInHand);
    }

    /// <summary>The human, dealt the cards named, declares Sâm and the match is played out.</summary>
    static void Declare(Host h, byte[] hand)
    {
        StartSam(h);
        RigSam(hand);
        h.Advance(2.5f);
        h.Click(((SamView)Sam.View!).m_BtNotifySam);
        PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_GameState == SamController.STATE_FINISH_MATCH);
        h.Advance(2.5f);
    }

    /// <summary>The extras of a table: the gift box and thrown gifts, the question and its answer, the collection,
    /// the bet dialog, the rate board, the double gold offer and the ticket meter paying out.</summary>
    static IEnumerable<Shot> Extras<TMatch, TPlayer, TSet>(string game, Action<Host> enter, Func<SheddingController<TMatch, TPlayer, TSet>> get, int fight, int finish)
        where TMatch : SheddingMatch<TPlayer, TSet>, new()
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        void Start(Host h)
        {
            enter(h);
            h.Click(get().View!.m_BtStart);
        }
        yield return new(game + "-giftbox", h => { enter(h); h.Click(get().m_PlayerViews[2]!.m_SprBox); h.Click(get().View!.GiftBox.Cells[4]); });
        yield return new(game + "-gift", h =>
        {
            enter(h);
            var t = get();
            t.m_Gifts!.OnSendGift(0, 2, 2);
            t.m_Gifts.OnSendGift(t.m_Match.m_Players[1] != null ? 1 : 2, t.m_Match.m_Players[3] != null ? 3 : 0, 4);
            h.Advance(1.85f);
        });
        yield return new(game + "-question", h =>
        {
            Start(h);
            PlayUntil(h, get(), fight, () => get().View!.Questions.Question.Visible, again: true);
            h.Advance(0.6f);
            h.Click(get().View!.Questions.Bet1);
        });
        yield return new(game + "-answer", h =>
        {
            Start(h);
            PlayUntil(h, get(), fight, () => get().View!.Questions.Question.Visible, again: true);
            h.Advance(0.6f);
            h.Click(get().View!.Questions.Bet2);
            PlayUntil(h, get(), fight, () => get().View!.Questions.Answer.Visible, again: true);
            h.Advance(0.6f);
        });
        yield return new(game + "-collection", h => { enter(h); h.Click(get().View!.m_BtCollection); });
        yield return new(game + "-betdialog", h => { enter(h); h.Click(get().View!.m_BtChooseBet); });
        yield return new(game + "-rateboard", h =>
        {
            Start(h);
            PlayUntil(h, get(), fight, () => get().View!.Board.Visible);
            h.Click(get().View!.Board.Close);
            get().View!.RateBoard.Visible = true;
        });
        yield return new(game + "-x2offer", h =>
        {
            Start(h);
            PlayUntil(h, get(), fight, () => get().View!.Board.Visible && get().m_Match.Seat(0).g_Rank == 0, again: true);
            var gain = get().m_Match.Seat(0).g_lGoldChange;
            get().View!.Board.ShowOffer("+" + ChieuBai.Game.Shell.FormatNumber.Instance.FormatAddChar(gain, "."), 4);
        });
        yield return new(game + "-meter", h =>
        {
            ChieuBai.Game.Shell.PlayerRole.Instance.SetCurrentValueTicketBonus(118);
            Start(h);
            PlayUntil(h, get(), fight, () => get().m_GameState == finish);
            h.Advance(2.3f);
        });
    }

    static IEnumerable<Shot> Tables =>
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
        new("tlmn-pass", h =>
        {
            StartTlmn(h);
            PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.m_SeatMessages.Any(m => m.Visible), careless: true);
            h.Advance(0.3f);
        }),
        new("tlmn-result", h => { StartTlmn(h); PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.m_GameState == TLMNController.STATE_FINISH_MATCH); h.Advance(2.5f); }),
        new("tlmn-board", h => { StartTlmn(h); PlayUntil(h, Tlmn, TLMNController.STATE_FIGHT_CARD, () => Tlmn.View!.Board.Visible); }),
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
        new("sam-chop", h =>
        {
            // A round in which seat 2's single 2 was chopped by the human's four 9s ends: the chop is paid.
            StartSam(h);
            h.Advance(2.5f);
            h.Click(((SamView)Sam.View!).m_BtCancelSam);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.m_CardFights.Sum(l => l.Count) >= 2);
            Sam.m_Match.m_ListSpecialSetFighted.Add(new(SamMatch.SPECIAL_SET_CARD_TWO, [40], 2));
            Sam.m_Match.m_ListSpecialSetFighted.Add(new(SamMatch.SPECIAL_SET_FOUR_OF_KIND, [8, 21, 34, 47], 0));
            Sam.m_Match.DoCalculateBlockResult();
            h.Advance(0.6f);
        }),
        // Four kings, three aces and three 2s: the declarer leads the 2s, the kings and the aces, and nobody beats them.
        new("sam-declared-win", h => Declare(h, [12, 25, 38, 51, 0, 13, 26, 1, 14, 27])),
        // Pairs of 3s, 6s, 9s and queens with a loose 4 and king: the pair of queens it leads is beaten.
        new("sam-declared-loss", h => Declare(h, [2, 15, 29, 44, 5, 21, 34, 50, 11, 25])),
        // The same beaten declaration on the board: the seats paid below the top row wear the gilded frame.
        new("sam-declared-loss-board", h =>
        {
            Declare(h, [2, 15, 29, 44, 5, 21, 34, 50, 11, 25]);
            PlayUntil(h, Sam, SamController.STATE_FIGHT_CARD, () => Sam.View!.Board.Visible);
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
