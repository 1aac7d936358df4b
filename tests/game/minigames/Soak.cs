/*
 * Plays a minigame at random for a number of rounds and compares each frame with a small model of
 * its rules. Soak.Run picks an action, then Step advances the game, asks Explain what gold and
 * tickets should have changed, and lets Check test the rest. The subclasses supply both by
 * comparing the game's state with what they remembered from the previous frame. Explain must
 * therefore run once per frame and before Check, which updates part of that memory. A mismatch
 * throws SoakFailure with the seed and the recent actions.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.LuckyWheel;
using ChieuBai.Game.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Standins;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Minigames;

/// <summary>A soak run went wrong; the message carries the seed and the last actions.</summary>
public sealed class SoakFailure(string message) : Exception(message);

/// <summary>Plays the minigames for many rounds, sensibly and wildly, on uneven frames, and checks after every
/// frame that gold and tickets change only as the rules say, that no card is lost or doubled, that the wheel
/// shows what it pays, that every picture and sound exists and that leaving leaves no node behind.</summary>
public abstract class Soak
{
    protected readonly Random random;
    protected readonly ScreenHost host;
    readonly int seed;
    readonly Queue<string> actions = new();
    /// <summary>
    /// Balances after the last verified frame; Step compares the role with them, and Enter takes
    /// them afresh.
    /// </summary>
    long gold;
    int tickets;
    int baselineNodes;

    /// <summary>
    /// One seed feeds both the random actions and the game, so the seed in a failure message is
    /// enough to repeat the run.
    /// </summary>
    protected Soak(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        host = new ScreenHost(seed);
        PlayerRole.Instance.g_CountLauch = 3;
    }

    protected abstract GameState State { get; }
    protected abstract IScreenController Screen { get; }
    protected abstract Node? View { get; }

    /// <summary>One sensible action for the current state, if any is due.</summary>
    protected abstract void Play();

    /// <summary>What this frame's changes should have been, given what the game shows now.</summary>
    protected abstract (long Gold, int Tickets) Explain();

    /// <summary>Checks of the game's own rules after a frame.</summary>
    protected abstract void Check();

    /// <summary>Finished rounds so far.</summary>
    protected abstract int Rounds { get; }

    /// <summary>
    /// At most one action happens per frame, and each branch draws its own random number only if
    /// those above it failed. About 3% of frames get a wild click, 0.15% try to leave and 34% play;
    /// the rest just let time pass.
    /// </summary>
    public void Run(int rounds)
    {
        // Counted before the first entry, so Leave can tell nodes of the screen from those of the
        // lobby.
        baselineNodes = host.Scene.CountNodes();
        Enter();
        double lastRound = 0, time = 0;
        int doneRounds = 0;
        while (Rounds < rounds)
        {
            float dt = NextFrameTime();
            time += dt;
            // A wild click can hit the back button, so the screen may be gone without a call to
            // Leave.
            if (View is null || View.IsDestroyed) Enter();
            else if (random.NextDouble() < 0.03) Wild();
            else if (random.NextDouble() < 0.0015) Leave();
            else if (random.NextDouble() < 0.35) Play();
            Step(dt);
            if (Rounds != doneRounds) (doneRounds, lastRound) = (Rounds, time);
            // Measured in simulated seconds, the sum of the frame times, so a slow machine can't
            // trigger it.
            if (time - lastRound > 120) Fail("stalled: no round finished in 120 seconds");
        }
        Leave();
    }

    /// <summary>
    /// Half the frames last 1/60 s, three in ten 1 to 51 ms and one in ten 50 to 100 ms. The rest
    /// are split between a quarter of a second and zero, to reach timers that jump past their end
    /// and frames in which no time passes.
    /// </summary>
    float NextFrameTime() => random.Next(10) switch
    {
        < 5 => 1 / 60f,
        < 8 => 0.001f + (float)random.NextDouble() * 0.05f,
        8 => 0.05f + (float)random.NextDouble() * 0.05f,
        _ => random.Next(2) == 0 ? 0.25f : 0f,
    };

    void Step(float dt)
    {
        try
        {
            host.Frame(dt);
        }
        catch (Exception e) when (e is not SoakFailure)
        {
            Fail("exception: " + e);
        }
        var (g, t) = Explain();
        var role = PlayerRole.Instance;
        // Compares differences rather than totals, so an error is reported in the frame where it
        // happens, next to the actions that led to it.
        if (role.m_lGold - gold != g || role.m_Ticket - tickets != t)
            Fail($"unexplained change: gold {role.m_lGold - gold} (expected {g}), tickets {role.m_Ticket - tickets} (expected {t})");
        gold = role.m_lGold;
        tickets = role.m_Ticket;
        if (host.MissingPictures.Count > 0) Fail("missing picture " + host.MissingPictures[0]);
        if (host.Sound.Missing.FirstOrDefault() is { } sound) Fail("missing sound " + sound);
        Check();
    }

    /// <summary>
    /// The balances are read after GoTo and OnEnter, so whatever changed before or during entry is
    /// not held against the first frame.
    /// </summary>
    protected void Enter()
    {
        Note("enter");
        host.Main.GoTo(State, Screen);
        OnEnter();
        gold = PlayerRole.Instance.m_lGold;
        tickets = PlayerRole.Instance.m_Ticket;
    }

    void Leave()
    {
        // The pattern also fails for null, so a screen that was never built or is already
        // destroyed ends here.
        if (View is not { IsDestroyed: false }) return;
        // A board over the screen takes the click; the player has to close it first.
        if (!Click(BackButton)) return;
        if (View is { IsDestroyed: false }) Fail("the back button did not leave");
        // One node above the baseline is tolerated; anything beyond that, or any child left on the
        // UI panel, counts as a leak.
        if (SceneObjectManager.Instance.g_UIPanelTransform.Children.Count > 0 || host.Scene.CountNodes() > baselineNodes + 1)
            Fail($"nodes left behind: {host.Scene.CountNodes() - baselineNodes - 1}");
    }

    protected abstract Node BackButton { get; }

    /// <summary>
    /// The scene's origin is its centre, so the points cover x from -640 to 640 and y from -360 to
    /// 360. The node hit is noted before the click, which may destroy it.
    /// </summary>
    void Wild()
    {
        var p = new SKPoint((float)(random.NextDouble() * 1280 - 640), (float)(random.NextDouble() * 720 - 360));
        Note($"wild click at {p.X:0},{p.Y:0} on {host.Scene.HitTest(p)?.ToString() ?? "nothing"}");
        host.ClickAt(p);
    }

    protected bool Click(Node node)
    {
        bool ok = host.Click(node);
        if (ok) Note("click " + node);
        return ok;
    }

    /// <summary>
    /// Keeps the last twelve actions, dropping the oldest, so the failure message stays readable
    /// after thousands of frames.
    /// </summary>
    protected void Note(string action)
    {
        actions.Enqueue(action);
        if (actions.Count > 12) actions.Dequeue();
    }

    protected void Fail(string what) =>
        throw new SoakFailure($"{GetType().Name} seed {seed}, round {Rounds}: {what}\nlast actions:\n  " + string.Join("\n  ", actions));

    Widgets.TicketVideo? pendingGrant;

    /// <summary>The video top-up: a rewarded result recorded in one frame is granted in the next, on the same visit.</summary>
    protected int VideoGrant(Widgets.TicketVideo? video)
    {
        int grant = pendingGrant != null && pendingGrant == video ? Config.BONUS_TICKET_WATCH_VIDEO : 0;
        pendingGrant = video is { m_VideoFinishStatus: 3 } ? video : null;
        return grant;
    }

    /// <summary>Called after each entry to the screen.</summary>
    protected virtual void OnEnter() { }
}

/// <summary>Soaks Poker Deal.</summary>
public sealed class PokerDealSoak(int seed) : Soak(seed)
{
    PokerDealController game => PokerDealController.Instance;
    /// <summary>
    /// Table positions in the order they were opened, which decides the drawn id each one must
    /// show.
    /// </summary>
    readonly List<int> opened = new();
    int rounds, lastState, lastOpen;
    bool boardWasShown, finishSeen;
    float sinceFinish;

    /// <summary>
    /// Starting from the game's present state keeps the first frame from looking like a transition
    /// that costs or pays something.
    /// </summary>
    protected override void OnEnter() => (lastState, lastOpen, finishSeen, boardWasShown) = (game.m_GameState, 0, false, false);

    protected override GameState State => GameState.__POKER_DEAL__;
    protected override IScreenController Screen => game;
    protected override Node? View => game.m_ViewObject;
    protected override Node BackButton => game.m_ViewObject!.BackButton;
    protected override int Rounds => rounds;

    /// <summary>
    /// Open boards are dealt with first because they cover the buttons. With fewer than ten tickets
    /// it still tries to start one time in three, which also exercises a start that can't be paid.
    /// </summary>
    protected override void Play()
    {
        var v = game.m_ViewObject!;
        if (v.PayoutBoard.Visible) Click(v.PayoutBoard.Close);
        else if (v.ResultBoard.Visible) Click(v.ResultBoard.Ok);
        else if (v.ConfirmWatchVideo.Visible) Click(random.Next(4) == 0 ? v.ConfirmWatchVideo.Close : v.ConfirmWatchVideo.Watch);
        else if (game.m_GameState == PokerDealController.STATE_NEW_MATCH && v.StartButton.Visible)
            Click(PlayerRole.Instance.m_Ticket >= 10 || random.Next(3) == 0 ? v.StartButton : v.FreeTicket);
        else if (game.m_GameState == PokerDealController.STATE_BET)
        {
            var shown = Enumerable.Range(0, 7).Where(i => game.m_CardInTables[i] is { IsShown: true, g_bSelected: false }).ToList();
            if (shown.Count > 0) Click(game.m_CardInTables[shown[random.Next(shown.Count)]]!.Face);
        }
        else if (random.Next(40) == 0) Click(v.InfoButton);
    }

    protected override (long Gold, int Tickets) Explain()
    {
        var v = game.m_ViewObject;
        long g = 0;
        int t = VideoGrant(game.m_TicketVideo);
        // When the open count rises by one, the new card is the selected one not yet listed.
        // Opening position 3 and then 0 leaves the list as 3, 0.
        if (game.m_NumberCardOpen > lastOpen && game.m_NumberCardOpen - lastOpen == 1)
            opened.Add(Array.FindIndex(game.m_CardInTables, c => c is { g_bSelected: true } && !opened.Contains(Array.IndexOf(game.m_CardInTables, c))));
        // Moving from a new match to betting is the moment the stake is taken and the seven cards
        // are drawn, so the draw is checked here too.
        if (game.m_GameState == PokerDealController.STATE_BET && lastState == PokerDealController.STATE_NEW_MATCH)
        {
            t -= PokerDealController.NUMBER_TICKET_PER_PLAY;
            opened.Clear();
            CheckDraw();
        }
        if (game.m_GameState == PokerDealController.STATE_FINISH_MATCH && lastState == PokerDealController.STATE_BET)
        {
            // Settles the drawn cards again to get the expected prize; a negative index means no
            // win and no change.
            var result = PokerDealPayout.Settle(game.m_ListCards);
            if (result.Prize >= 0)
            {
                g += PokerDealPayout.Rows[result.Prize].Gold;
                t += PokerDealPayout.Rows[result.Prize].Tickets;
            }
            sinceFinish = 0;
        }
        // Updated last, since the comparisons above need the values of the previous frame.
        lastState = game.m_GameState;
        lastOpen = game.m_NumberCardOpen;
        return (g, t);
    }

    void CheckDraw()
    {
        var drawn = game.m_ListCards;
        // Ids must lie between 0 and 51 and all differ, as in a single deck of 52.
        if (drawn.Any(id => id > 51) || drawn.Distinct().Count() != drawn.Length)
            Fail("lost or doubled card in the draw: " + string.Join(",", drawn));
    }

    protected override void Check()
    {
        if (game.m_ViewObject is not { IsDestroyed: false } v)
        {
            // Forgets the match when the screen is gone, so a round left halfway is neither
            // counted nor compared with the next visit.
            lastState = PokerDealController.STATE_INIT;
            finishSeen = boardWasShown = false;
            return;
        }
        if (game.m_GameState == PokerDealController.STATE_FINISH_MATCH)
        {
            sinceFinish += host.Main.DeltaTime;
            // Once the flips are over and before the table clears, every card shows its drawn id.
            if (sinceFinish is > 1.2f and < 2.3f && game.m_CardInTables.All(c => c != null) && opened.Count == 5)
            {
                // Opened cards take ids 0 to 4 of the draw in opening order; the two closed ones
                // take 5 and 6 from left to right. With 3, 0, 6, 2, 5 opened, position 3 expects
                // the first id, position 1 the sixth and position 4 the seventh.
                int next = 5;
                for (int i = 0; i < 7; i++)
                {
                    int k = opened.IndexOf(i);
                    byte expected = game.m_ListCards[k >= 0 ? k : next++];
                    if (game.m_CardInTables[i]!.GetValue() != expected)
                        Fail($"table card {i} shows {game.m_CardInTables[i]!.GetValue()}, not {expected}");
                }
            }
        }
        // Compared once, in the first frame the board is visible.
        if (v.ResultBoard.Visible && !boardWasShown)
        {
            if (!v.ResultBoard.Slots.Select(s => s.GetValue()).SequenceEqual(game.m_ListCards))
                Fail("the result board does not show the drawn cards");
        }
        // A round counts when the game returns from finished to a new match between two checks.
        if (finishSeen && game.m_GameState == PokerDealController.STATE_NEW_MATCH) rounds++;
        finishSeen = game.m_GameState == PokerDealController.STATE_FINISH_MATCH;
        boardWasShown = v.ResultBoard.Visible;
    }
}

/// <summary>Soaks the lucky wheel.</summary>
public sealed class LuckyWheelSoak(int seed) : Soak(seed)
{
    VQMMManager wheel => VQMMManager.Instance;
    int rounds;
    bool wasTurning, boardWasShown, couldSpin = true;
    int lastPart = -1;
    /// <summary>
    /// A copy of the puzzle's pieces taken when the spin starts, because winning a piece changes
    /// the book before the result board can be checked. Null when the prize is not a puzzle.
    /// </summary>
    int[]? flagsAtSpin;

    protected override void OnEnter() => (couldSpin, wasTurning, boardWasShown, spinOpen, lastPart) =
        (true, false, false, false, wheel.m_Puzzles!.m_CurPartPerFreeTicket);

    protected override GameState State => GameState.__VQMM__;
    protected override IScreenController Screen => wheel;
    protected override Node? View => wheel.m_ViewObject;
    protected override Node BackButton => wheel.m_ViewObject!.BackButton;
    protected override int Rounds => rounds;

    /// <summary>
    /// Boards come first, as they cover the wheel. When no spin is possible it sometimes clicks the
    /// button anyway, and Explain would notice if that cost a ticket.
    /// </summary>
    protected override void Play()
    {
        var v = wheel.m_ViewObject!;
        if (v.PuzzleWinBoard.Visible) Click(v.PuzzleWinBoard.Ok);
        else if (v.ResultBoard.Visible) Click(v.ResultBoard.Ok);
        else if (v.ConfirmWatchVideo.Visible) Click(random.Next(4) == 0 ? v.ConfirmWatchVideo.Close : v.ConfirmWatchVideo.Watch);
        else if (wheel.canSpin) Click(PlayerRole.Instance.m_Ticket >= 10 || random.Next(3) == 0 ? v.Player.Spin : v.FreeTicket);
        else if (random.Next(20) == 0) Click(v.Player.Spin);
    }

    protected override (long Gold, int Tickets) Explain()
    {
        var v = wheel.m_ViewObject;
        long g = 0;
        int t = VideoGrant(wheel.m_TicketVideo);
        // Losing the ability to spin while the screen exists marks the start of a spin, which
        // costs the stake. If the part counter wrapped from its last value to 0 in the same frame,
        // the bonus tickets come back at once.
        if (couldSpin && !wheel.canSpin && v != null)
        {
            t -= VQMMManager.NUMBER_TICKET_PER_PLAY;
            var puzzles = wheel.m_Puzzles!;
            if (puzzles.m_CurPartPerFreeTicket == 0 && lastPart == PuzzleBook.MAX_PART_PER_FREE_TICKET - 1) t += PuzzleBook.BONUS_FREE_TICKET;
            var prize = wheel.prizeItem!;
            flagsAtSpin = prize.IsPuzzle ? puzzles.Of(prize.itemID).Flags.ToArray() : null;
        }
        // The prize is paid in the frame its board first appears, not when the wheel stops.
        if (v is { ResultBoard.Visible: true } && !boardWasShown)
        {
            var prize = wheel.m_Prizes!.mapItems[wheel.prizeItem!.itemID];
            switch (prize.itemType)
            {
                case VQMMItem.TYPE_CHIP_PACK: g += prize.amount; break;
                case VQMMItem.TYPE_TICKET: t += (int)prize.amount; break;
                default:
                    // The piece must have been missing when the spin began. If three pieces were
                    // already owned, this one is the last of four and the puzzle's gold prize is
                    // added.
                    if (flagsAtSpin![(int)prize.amount] != 0) Fail($"piece {prize.amount} of {prize.name} was already owned");
                    if (flagsAtSpin.Count(f => f == 1) == 3) g += wheel.m_Puzzles!.Of(prize.itemID).Prize;
                    break;
            }
        }
        // Stored after the comparisons, so the next frame can recognise the start of a spin and a
        // wrapped counter.
        couldSpin = wheel.canSpin;
        lastPart = wheel.m_Puzzles?.m_CurPartPerFreeTicket ?? lastPart;
        return (g, t);
    }

    protected override void Check()
    {
        if (wheel.m_ViewObject is not { IsDestroyed: false } v)
        {
            (wasTurning, boardWasShown, couldSpin, spinOpen) = (false, false, true, false);
            return;
        }
        bool turning = wheel.m_Motion!.IsTurning;
        // In the frame the wheel comes to rest, both the text and the picture under the pointer
        // must belong to the prize that will be paid.
        if (wasTurning && !turning)
        {
            var prize = wheel.prizeItem!;
            var slot = wheel.SlotUnderPointer();
            if (slot.Label.Text != wheel.m_Prizes!.mapItems[prize.itemID].name || slot.Picture.Image != prize.Picture)
                Fail($"the pointer shows {slot.Label.Text} ({slot.Picture.Image}) but the prize is {prize.name} ({prize.Picture}) at rotation {wheel.m_Motion.Rotation}");
        }
        wasTurning = turning;
        // A round ends when the wheel can be spun again after a spin; the flag is cleared on
        // leaving, so an abandoned spin is not counted.
        if (spinOpen && wheel.canSpin) rounds++;
        spinOpen = !wheel.canSpin;
        boardWasShown = v.ResultBoard.Visible;
    }

    bool spinOpen;
}
