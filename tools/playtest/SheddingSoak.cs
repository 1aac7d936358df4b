/*
 * Drives a shedding table through its buttons and throws a SoakFailure as soon as a rule of the
 * table is broken. Enter must come first: it opens the table, takes the gold baseline and
 * subscribes to the payments that CheckGold later accepts. Round then repeats one step: look at
 * what is on screen, make at most one kind of move, advance ten frames and run the checks. The
 * fields carry the last gold, state and signature from step to step and across rounds. The Tiến
 * Lên and Sâm classes at the end supply the controller and its states, and Sâm adds its
 * declaration and its own endings.
 */
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Playtest;

/// <summary>Plays a shedding table by clicks for a stretch of game time: sensible plays, passes, declarations, the
/// bet dialog and wild clicks. After every frame no card may be lost or doubled and the human's gold may move only
/// at a settlement or a chop.</summary>
public abstract class SheddingSoak<TMatch, TPlayer, TSet> : SoakDriver
    where TMatch : SheddingMatch<TPlayer, TSet>, new()
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    /// <summary>
    /// Read afresh through the controller's Instance at each use, so no reference to a controller
    /// is kept between steps.
    /// </summary>
    protected abstract SheddingController<TMatch, TPlayer, TSet> Table { get; }
    protected abstract void GoTo(Main main);
    protected abstract int StateFight { get; }
    protected abstract int StateFinish { get; }

    /// <summary>The game's own clicks (the Sâm declaration), before the sensible play.</summary>
    protected virtual void Extra(Host host, Random random, Action<string> act) { }

    /// <summary>How the matches of this soak ended, by kind.</summary>
    public static readonly Dictionary<string, int> Endings = [];
    /// <summary>
    /// The state at the end of the last step, kept so that a match is counted once, on entering the
    /// finish state, and not at every step spent in it.
    /// </summary>
    int previousState;

    /// <summary>The kind of ending of the match just settled.</summary>
    protected virtual string Ending() => Table.m_Match.m_WinnerSpecial != -1 ? "instant win" : "normal";

    /// <summary>
    /// The gold at the last check. It must be renewed wherever gold may rightly move outside a
    /// settlement, or the next CheckGold fails.
    /// </summary>
    long lastGold;
    /// <summary>
    /// Payments announced since the last CheckGold, which sets it back to 0.
    /// </summary>
    int settledSeen;

    public override void Enter(Host host)
    {
        if (!host.Main.IsInTheLobby())
            throw new SoakFailure("the game did not reach the lobby");
        host.AnswerConsent();
        GoTo(host.Main);
        if (Table.View == null)
            throw new SoakFailure($"the {Name} table did not open");
        lastGold = PlayerRole.Instance.m_lGold;
        // Both handlers need the opened table, so they come after GoTo. Each call of Enter adds
        // them again; nothing here takes them off.
        Table.m_Match.ChopPaid += (_, _, _) => settledSeen++;
        Table.m_Question!.GoldMoved += _ => settledSeen++;
    }

    /// <summary>
    /// Plays for 5 to 44 seconds, which may cover several matches or only part of one. All choices
    /// come from the one Random, so an added or removed draw changes what follows for the same
    /// seed.
    /// </summary>
    public override void Round(Host host, Random random, Action<string> act)
    {
        var seconds = 5 + random.Next(40);
        // Counts only the ten frames that end each step. Moves that advance the host themselves,
        // such as PlayHuman, make the round longer in game time than this.
        for (var t = 0f; t < seconds; t += Host.FrameTime * 10)
        {
            var table = Table;
            var view = table.View ?? throw new SoakFailure("the table view is gone");
            var match = table.m_Match;
            // Stands outside the chain below, so a declaration click does not use up the step's
            // move.
            Extra(host, random, act);
            // The first branch that fits is the step's only move, and panels lying over the table
            // come before its buttons. The wild click leaves out the button back to the lobby, so
            // that the soak stays at its table.
            if (ClaimPrize(host, act))
            {
                // The prize reaches the gold at once, outside any settlement.
                lastGold = PlayerRole.Instance.m_lGold;
            }
            else if (host.Spot is { } spot)
            {
                // A video runs over the table; a player waits for it or closes it.
                if (random.Next(4) == 0)
                {
                    // Closed in a quarter of the steps; in the others nothing is clicked and the
                    // video runs on.
                    act("close the video");
                    host.Click(spot.Close);
                }
            }
            // The gift box is drawn over the rate board, so a player closes it first.
            else if (view.GiftBox.IsShown)
            {
                act("gift box: send or close");
                host.Click(view.GiftBox.Cells[random.Next(5)]);
                host.Click(random.Next(2) == 0 ? view.GiftBox.Send : view.GiftBox.Close);
            }
            else if (view.RateBoard.IsShown)
            {
                act("rate board: rate or close");
                host.Click(random.Next(3) == 0 ? view.RateBoard.Rate : view.RateBoard.Close);
                // Clicked after either choice, so the step does not depend on rating to close the
                // board.
                host.Click(view.RateBoard.Close);
            }
            else if (view.CollectionPanel.IsShown)
            {
                act("close the collections");
                host.Click(view.CollectionPanel.Close);
            }
            else if (view.Options.IsShown)
            {
                act("close the bet dialog");
                host.Click(view.Options.m_BtCancel);
            }
            else if (random.Next(60) == 0)
                WildClick(host, random, act, n => n != view.m_BtBackToLobby);
            else if (view.m_BtStart.IsShown)
            {
                if (random.Next(6) == 0 && view.m_BtChooseBet.IsShown)
                {
                    act("bet dialog");
                    host.Click(view.m_BtChooseBet);
                    // Gives the dialog time to open before its buttons are clicked.
                    host.Advance(0.1f);
                    var pick = view.Options.m_GoBet[random.Next(3)];
                    host.Click(pick);
                    host.Click(random.Next(2) == 0 ? view.Options.m_GOModeSolo : view.Options.m_GOModeFull);
                    host.Click(view.Options.m_BtChooseBetOk);
                }
                else
                {
                    act("start");
                    host.Click(view.m_BtStart);
                }
            }
            else if (view.Board.m_BtnX2Gold.IsShown && random.Next(3) == 0)
            {
                // Taken in a third of the steps; otherwise the next branch closes the board, if it
                // is shown.
                act("double gold offer");
                host.Click(view.Board.m_BtnX2Gold);
                host.Advance(0.3f);
            }
            else if (view.Board.IsShown)
            {
                act("close the result board");
                host.Click(view.Board.Close);
            }
            else if (view.m_BtFight.IsShown && match.m_FightTurn == 0 && table.m_GameState == StateFight)
                PlayHuman(host, random, act);
            // The clicks need frames to take effect, so the checks come after this.
            host.Advance(Host.FrameTime * 10);
            CheckCards();
            CheckGold();
            CheckProgress(host, Host.FrameTime * 10);
            // Counted here because the match has just been settled and its winner and gold changes
            // can still be read. Endings is static in a generic class, so each game has its own
            // tally, kept over all its rounds.
            if (Table.m_GameState == StateFinish && previousState != StateFinish)
                Endings[Ending()] = Endings.GetValueOrDefault(Ending()) + 1;
            previousState = Table.m_GameState;
        }
        if (Environment.GetEnvironmentVariable("SOAK_TRACE") == "1")
            Console.WriteLine($"{Name}: {string.Join(", ", Endings.Select(e => $"{e.Key} {e.Value}"))}");
    }

    /// <summary>
    /// Called only when seat 0 is on turn. It passes in a quarter of the turns where it may, and
    /// otherwise makes the play a bot would choose, by raising exactly those cards.
    /// </summary>
    void PlayHuman(Host host, Random random, Action<string> act)
    {
        var table = Table;
        var view = table.View!;
        var match = table.m_Match;
        if (view.m_BtPass.IsShown && random.Next(4) == 0)
        {
            act("pass");
            host.Click(view.m_BtPass);
            return;
        }
        // The bots' own decision, made for the seat on turn, which is why the caller checks that
        // this is the human.
        var play = match.DecideBotPlay();
        if (play.Count == 0)
        {
            act("pass, nothing beats the table");
            // Click reports whether the button could be pressed. With no play to make and no pass,
            // the human would be stuck.
            if (!host.Click(view.m_BtPass))
                throw new SoakFailure("the human can neither play nor pass");
            return;
        }
        // Starts from a lowered hand. The list is copied first because the clicks change the very
        // flag it is filtered by.
        foreach (var c in table.m_CardInHands.Where(c => c.m_bSelected).ToList())
            host.Click(c.Face);
        host.Advance(0.2f);
        foreach (var id in play)
        {
            var card = table.m_CardInHands.FirstOrDefault(c => c.m_Value == id)
                ?? throw new SoakFailure($"card {id} is in the hand but has no view");
            // Asked anew for each card: an earlier click may have raised this one too, and a
            // second click would lower it.
            if (!card.m_bSelected)
                host.Click(card.Face);
        }
        host.Advance(0.15f);
        // A suggestion may have raised more cards than the play: lower them.
        foreach (var c in table.m_CardInHands.Where(c => c.m_bSelected && !play.Contains(c.m_Value)).ToList())
            host.Click(c.Face);
        host.Advance(0.15f);
        act($"fight {string.Join(" ", play)}");
        host.Click(view.m_BtFight);
    }

    /// <summary>
    /// Game seconds since the signature last changed, counting ten frames a step.
    /// </summary>
    float idle;
    int lastSignature;

    /// <summary>A table that neither deals, plays nor moves its state for two minutes of game time has stalled.</summary>
    void CheckProgress(Host host, float dt)
    {
        var match = Table.m_Match;
        // Boils progress down to one number: the state, the seat on turn, the cards still held and
        // the matches played in both games. A pass counts as progress because the turn moves, and
        // a new match because its counter does.
        var signature = HashCode.Combine(Table.m_GameState, match.m_FightTurn,
            match.TakenSeats.Sum(s => match.Seat(s).g_ListCards.Count), PlayerRole.Instance.g_CountNumberMatchTLMN + PlayerRole.Instance.g_CountNumberMatchSam);
        // Any change starts the count again, so only 120 unbroken seconds of sameness fail.
        idle = signature == lastSignature ? idle + dt : 0;
        lastSignature = signature;
        if (idle > 120)
            throw new SoakFailure($"the {Name} table stalled in state {Table.m_GameState} with seat {match.m_FightTurn} on turn; "
                + $"hand {string.Join(" ", match.Seat(match.m_FightTurn).g_ListCards)}, raised {string.Join(" ", Table.m_CardInHands.Where(c => c.m_bSelected).Select(c => c.m_Value))}, "
                + $"table {string.Join(" ", match.Clues())} by seat {match.m_PlayerIdLastBlock}; the play button {Under(host, Table.View!.m_BtFight)}");
    }

    void CheckCards()
    {
        var match = Table.m_Match;
        var held = match.TakenSeats.SelectMany(s => match.Seat(s).g_ListCards).ToList();
        // Looks across all taken seats, so it finds a card twice in one hand as well as one shared
        // by two.
        if (held.Count != held.Distinct().Count())
            throw new SoakFailure("a card is held twice");
        // Cards are numbered 0 to 51.
        if (held.Any(c => c > 51))
            throw new SoakFailure("a card that does not exist is held");
        // Both sides are sorted, so the arrangement on screen does not matter. They are compared
        // only while a match is being fought and the hand layer has something in it; in other
        // states the two may differ without a failure.
        var views = Table.m_CardInHands.Select(c => c.m_Value).Order().ToList();
        if (Table.View!.HandLayer.Children.Count > 0 && match.m_bMatchPlaying && Table.m_GameState == StateFight
            && !views.SequenceEqual(match.Seat(0).g_ListCards.Order()))
            throw new SoakFailure("the hand on screen is not the hand held");
    }

    void CheckGold()
    {
        var gold = PlayerRole.Instance.m_lGold;
        if (gold < 0)
            throw new SoakFailure("gold went below 0");
        // A change passes if a payment was announced, the collection panel is open, or the table
        // is in its finish or new match state. A drop from 1000 to 900 in mid-fight throws, unless
        // ChopPaid or GoldMoved came since the last check.
        var state = Table.m_GameState;
        // A collection prize claimed at the table moves gold at any time.
        if (gold != lastGold && settledSeen == 0 && !Table.View!.CollectionPanel.IsShown && state != StateFinish && state != SheddingController<TMatch, TPlayer, TSet>.STATE_NEW_MATCH)
            throw new SoakFailure($"gold moved from {lastGold} to {gold} without a settlement or a chop");
        // The baseline follows at every check, so each change is judged once, against the state it
        // is first seen in.
        lastGold = gold;
        settledSeen = 0;
    }
}

/// <summary>
/// Binds the soak to the Tiến Lên controller and keeps the shared endings and the empty Extra.
/// </summary>
public sealed class TlmnSoak : SheddingSoak<TLMNMatch, TLMNPlayer, TLMNCardSet>
{
    public override string Name => "tlmn";
    protected override SheddingController<TLMNMatch, TLMNPlayer, TLMNCardSet> Table => TLMNController.Instance;
    protected override void GoTo(Main main) => main.GoToGameTLMN();
    protected override int StateFight => TLMNController.STATE_FIGHT_CARD;
    protected override int StateFinish => TLMNController.STATE_FINISH_MATCH;
}

/// <summary>
/// Binds the soak to the Sâm controller, whose matches may open with a declaration.
/// </summary>
public sealed class SamSoak : SheddingSoak<SamMatch, SamPlayer, SamCardSet>
{
    public override string Name => "sam";
    protected override SheddingController<SamMatch, SamPlayer, SamCardSet> Table => SamController.Instance;
    protected override void GoTo(Main main) => main.GoToGameSam();
    protected override int StateFight => SamController.STATE_FIGHT_CARD;
    protected override int StateFinish => SamController.STATE_FINISH_MATCH;

    protected override string Ending()
    {
        var m = SamController.Instance.m_Match;
        // The order decides the label: a declared match is named by its declaration even if a
        // penalty also fell. -1 means nobody declared, and a declarer whose gold did not change
        // counts as having lost.
        if (m.m_PlayerIdNotifySam != -1)
            return m.Seat(m.m_PlayerIdNotifySam).g_lGoldChange > 0 ? "declared and won" : "declared and lost";
        if (m.TakenSeats.Any(s => m.Seat(s).g_bPenaltyByOne))
            return "penalty by one";
        return base.Ending();
    }

    /// <summary>
    /// Answers the declaration question now and then while it is shown. The cast relies on Round
    /// having found a view.
    /// </summary>
    protected override void Extra(Host host, Random random, Action<string> act)
    {
        var view = (SamView)Table.View!;
        // One step in thirty gets an answer, so the question often stays open for a while, as with
        // a slow player.
        if (!view.m_BtNotifySam.IsShown || random.Next(30) != 0)
            return;
        // A quarter of the answers declare, so about 1 step in 120 with the question open.
        var declare = random.Next(4) == 0;
        act(declare ? "declare Sâm" : "cancel Sâm");
        host.Click(declare ? view.m_BtNotifySam : view.m_BtCancelSam);
    }
}
