/*
 * Plays 150 matches in each of two modes at a table with no screen and checks the cards and gold
 * along the way. The test advances its Table by fixed steps, lets PlayHuman act for seat 0 and
 * runs CheckTable while the state is play or finish. The controller's state drives the loops: a
 * new match is started, stepped until it finishes, then stepped until the next new match. Player
 * is a random source apart from the game's own, and both are seeded, so a failing run can be
 * repeated.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>Whole matches at the headless table, the human seat played by a careless player, checked as they go.</summary>
public class TableSoakTests
{
    sealed class Table
    {
        public readonly TalaController Controller = new();
        public readonly TestGame Game;
        public readonly MemoryTalaProfile Profile = new() { Gold = 1_000_000 };
        public readonly Random Player;

        public Table(int seed, int mode)
        {
            // The mode has to be in the profile before Init, which receives the profile here.
            Profile.Mode = mode;
            Player = new Random(seed);
            Game = new TestGame(random: new SeededRandom(seed));
            Controller.Init(Profile);
        }

        /// <summary>
        /// Moves time on by hand: queued sequences run first, then the controller, both by the same
        /// dt.
        /// </summary>
        public void Step(float dt = 0.1f)
        {
            Game.Main.Sequences.Step(dt);
            Controller.Update(dt);
        }
    }

    /// <summary>
    /// Gathers each seat's hand, discards and laid melds, so a card held in two places makes the
    /// count exceed the set's size.
    /// </summary>
    static void CheckTable(TalaController c)
    {
        var seen = new HashSet<byte>();
        int count = 0;
        foreach (var p in c.m_Players.Where(p => p != null).Select(p => p!))
        {
            var cards = p.listCardIds.Concat(p.listFightCards).Concat(p.listShowSet.SelectMany(s => s.m_ListCards)).ToList();
            count += cards.Count;
            seen.UnionWith(cards);
            Assert.All(p.listShowSet, s => Assert.True(TalaCard.IsMeld(s.m_ListCards), $"laid {Cards.Names(s.m_ListCards)}"));
            // Cards eaten but not yet laid must still fit into melds within the hand, whatever was
            // discarded since.
            Assert.True(MeldSearch.CanKeep(p.listCardIds, p.GetUnlaidEatCards()), $"eaten cards loose in {Cards.Names(p.listCardIds)}");
        }
        Assert.Equal(count, seen.Count);
        // With the pile added the deck must come to 52, which catches a card lost as well as one
        // invented.
        Assert.Equal(52, count + c.m_Dealer.CountRemainCard());
    }

    /// <summary>The human's move when it is its turn: sometimes wrong, always eventually right.</summary>
    static void PlayHuman(Table t)
    {
        var c = t.Controller;
        var me = c.m_Players[0]!;
        var r = t.Player;
        if (c.m_GameState != TalaController.STATE_FIGHT_CARD || c.fightTurn != 0)
            return;
        if (c.m_bHumanLaying)
        {
            // About a third of the tries lay one to six random cards, a third the suggestion and a
            // third nothing.
            var selection = r.Next(3) == 0 ? me.listCardIds.OrderBy(_ => r.Next()).Take(r.Next(1, 7)).ToList()
                : r.Next(2) == 0 ? TalaLay.Suggestion(me) : [];
            c.OnShowPhom(selection);
            return;
        }
        if (!me.drawed)
        {
            if (c.canEatCurrentCard == 1 && r.Next(2) == 0)
                c.OnEatCard(0);
            else
                c.OnDrawCard(0);
            return;
        }
        if (!me.fighted)
        {
            var pick = me.listCardIds[r.Next(me.listCardIds.Count)];
            // One try in ten sends no card. While fighted stays false, the next step picks again.
            c.OnFightBtn(r.Next(10) == 0 ? [] : [pick]);
        }
    }

    [Theory]
    [InlineData(TalaController.MODE_FULL)]
    [InlineData(TalaController.MODE_SOLO)]
    public void Matches_end_with_every_card_in_place_and_gold_balanced(int mode)
    {
        var t = new Table(mode * 1000 + 7, mode);
        var c = t.Controller;
        int matches = 0, u = 0;
        while (matches < 150)
        {
            Assert.Equal(TalaController.STATE_NEW_MATCH, c.m_GameState);
            c.OnStartBtn();
            Assert.True(c.m_bMatchPlaying);
            var before = c.m_Players.Select(p => p?.g_lGold ?? 0).ToArray();
            int steps = 0;
            while (c.m_GameState != TalaController.STATE_FINISH_MATCH)
            {
                t.Step();
                PlayHuman(t);
                if (c.m_GameState == TalaController.STATE_FIGHT_CARD)
                    CheckTable(c);
                // At 0.1 s a step, the limit allows 2000 seconds of table time for one match.
                Assert.True(++steps < 20000, "the match stalled");
            }
            matches++;
            // What some seats win must equal what the others lose, so the changes sum to zero.
            var changes = c.m_Players.Where(p => p != null).Sum(p => p!.g_lGoldChange);
            Assert.Equal(0, changes);
            Assert.NotNull(c.m_Players[c.winnerId]);
            // A match in which no seat got a finishing place counts as ended by ù.
            if (c.m_Players.All(p => p == null || p.finishRank < 0))
                u++;
            while (c.m_GameState != TalaController.STATE_NEW_MATCH)
            {
                t.Step();
                // The step may already have opened the next match, so the state is read again
                // before checking.
                if (c.m_GameState == TalaController.STATE_FINISH_MATCH)
                    CheckTable(c);
            }
            Assert.Equal(matches, t.Profile.Reports.Count);
        }
        // Both kinds of ending must occur in the 150 matches, or one path would go untested.
        Assert.InRange(u, 1, 149);
    }
}
