/*
 * Drives a ticket minigame with random input and throws a SoakFailure at the first frame that
 * breaks a rule. Round picks an action, Step runs one frame, then the subclass explains the change
 * in gold and tickets in Explain and tests its own rules in Check. That order matters: both
 * compare the game with what was kept from the last frame, and Check overwrites values that
 * Explain still needs. Resync accepts the current state as a new starting point after an entry or
 * unwatched frames. The two subclasses supply the buttons, payouts and round counts of Poker Deal
 * and the lucky wheel.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.LuckyWheel;
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Plays a ticket minigame on uneven frames, sensibly and wildly, leaving and coming back, and checks
/// after every frame that gold and tickets change only as the rules say, that no card is lost or doubled, that
/// the wheel shows what it pays, and that leaving leaves no node behind.</summary>
public abstract class MinigameSoak : SoakDriver
{
    /// <summary>
    /// Seeded with 1 for the choices in Enter; Round replaces it with the generator its caller
    /// passes in.
    /// </summary>
    protected Random random = new(1);
    protected Host host = null!;
    Action<string> note = _ => { };
    /// <summary>
    /// Gold and tickets as they stood after the last watched frame. A click made between two frames
    /// is therefore accounted for in the frame that follows it.
    /// </summary>
    long gold;
    int tickets;
    /// <summary>
    /// Size of the scene in the lobby before the game's screen opens; Leave requires exactly this
    /// count again.
    /// </summary>
    int baselineNodes;
    /// <summary>
    /// Game time since Round began, in seconds; a frame of no time adds nothing.
    /// </summary>
    double sinceRound;

    protected abstract Node? View { get; }
    protected abstract Node BackButton { get; }

    /// <summary>The screen's ticket video panel.</summary>
    protected abstract TicketVideo? Video { get; }

    /// <summary>Opens the game's screen from the lobby.</summary>
    protected abstract void GoTo();

    /// <summary>One sensible action for the current state, if any is due.</summary>
    protected abstract void Play();

    /// <summary>What this frame's changes of gold and tickets should have been.</summary>
    protected abstract (long Gold, int Tickets) Explain();

    /// <summary>Checks of the game's own rules after a frame.</summary>
    protected abstract void Check();

    /// <summary>The screen's state, for a report.</summary>
    protected abstract string Describe();

    /// <summary>Finished rounds so far.</summary>
    protected abstract int Rounds { get; }

    /// <summary>Takes the screen's state as it is now, after an entry or frames that were not watched.</summary>
    protected virtual void OnEnter() { }

    public override void Enter(Host host)
    {
        this.host = host;
        host.AnswerConsent(agree: random.Next(4) != 0);
        PlayerRole.Instance.g_CountLauch = Math.Max(PlayerRole.Instance.g_CountLauch, 2);
        if (!host.Main.IsInTheLobby()) throw new SoakFailure("the game did not reach the lobby");
        // Counted before the screen opens, because a later count would include the screen's own
        // nodes and Leave would fail.
        baselineNodes = host.Scene.CountNodes();
        EnterScreen();
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        this.random = random;
        note = act;
        // Frames the soak ran between rounds (a long frame, a pause) went unwatched: start from what they left.
        if (View is { IsDestroyed: false }) Resync();
        // Rounds counts over the whole life of the soak, so the target is relative: one call ends
        // when one more round finishes, however many visits that takes.
        int target = Rounds + 1;
        sinceRound = 0;
        while (Rounds < target)
        {
            float dt = NextFrameTime();
            sinceRound += dt;
            // A spot comes first because it covers the screen, and a missing view is reopened
            // without a roll. Otherwise each test rolls anew: 3% of frames get a wild click, about
            // 0.15% try to leave and about 34% play, so some 63% pass with no action at all.
            if (host.Spot is { } spot) WatchOrClose(spot);
            else if (View is null || View.IsDestroyed) EnterScreen();
            else if (random.NextDouble() < 0.03) Wild();
            else if (random.NextDouble() < 0.0015) Leave();
            else if (random.NextDouble() < 0.35) Play();
            Step(dt);
            if (sinceRound > 120) throw new SoakFailure($"stalled: no round finished in 120 seconds ({Describe()})");
        }
    }

    // Steady frames, short ones, long ones up to the cap, and frames of no time at all.
    float NextFrameTime() => random.Next(10) switch
    {
        < 5 => 1 / 60f,
        < 8 => 0.001f + (float)random.NextDouble() * 0.05f,
        8 => 0.05f + (float)random.NextDouble() * 0.05f,
        _ => random.Next(2) == 0 ? 0.25f : 0f,
    };

    void Step(float dt)
    {
        host.Frame(dt);
        // Call this once a frame: Explain also stores the state it saw, so a second call would
        // miss the transition and expect no change.
        var (g, t) = Explain();
        var role = PlayerRole.Instance;
        // Losses must match as exactly as gains: if tickets go from 50 to 40, Explain must have
        // returned -10.
        if (role.m_lGold - gold != g || role.m_Ticket - tickets != t)
            throw new SoakFailure($"unexplained change: gold {role.m_lGold - gold} (expected {g}), tickets {role.m_Ticket - tickets} (expected {t})");
        gold = role.m_lGold;
        tickets = role.m_Ticket;
        if (host.MissingImages.Count > 0) throw new SoakFailure("missing picture " + host.MissingImages.First());
        if (host.Sound.Missing.Count > 0) throw new SoakFailure("missing sound " + host.Sound.Missing.First());
        Check();
    }

    /// <summary>
    /// Resync has to follow GoTo, since OnEnter reads the new view and the totals must be taken
    /// after anything the entry itself changed.
    /// </summary>
    void EnterScreen()
    {
        Note("enter");
        if (!host.Main.IsInTheLobby()) throw new SoakFailure("left the game but not for the lobby");
        GoTo();
        Resync();
    }

    void Resync()
    {
        OnEnter();
        // A status of 3 that is already recorded still has its tickets to come, so the grant is
        // expected in the next frame rather than reported as unexplained.
        pendingGrant = Video is { m_VideoFinishStatus: 3 } ? Video : null;
        gold = PlayerRole.Instance.m_lGold;
        tickets = PlayerRole.Instance.m_Ticket;
    }

    /// <summary>
    /// The checks follow the click with no frame between, so the back button has to take the whole
    /// screen down at once.
    /// </summary>
    void Leave()
    {
        if (View is not { IsDestroyed: false }) return;
        // A board over the screen takes the click; the player has to close it first.
        if (!Click(BackButton)) return;
        if (View is { IsDestroyed: false }) throw new SoakFailure("the back button did not leave");
        if (SceneObjectManager.Instance.g_UIPanelTransform!.Children.Any(c => c is not Game.Lobby.HallView))
            throw new SoakFailure("the screen's view was left behind");
        // The panel check above sees only its direct children; the full count also finds nodes
        // left elsewhere in the scene.
        if (host.Scene.CountNodes() != baselineNodes)
            throw new SoakFailure($"nodes left behind: {host.Scene.CountNodes() - baselineNodes}");
    }

    // A spot covers the screen until it is closed: mostly after it has run, sometimes early.
    void WatchOrClose(AdSpotView spot)
    {
        // Rolled every frame. Once the seconds have run out the chance is 30% a frame; before that
        // it is 0.002 × 0.3 = 0.0006, about once in 1,700 frames.
        if ((spot.SecondsLeft <= 0 || random.NextDouble() < 0.002) && random.NextDouble() < 0.3) Click(spot.Close);
    }

    void Wild()
    {
        // The origin is the middle of the 1280 by 720 canvas, so x runs from -640 to 640 and y
        // from -360 to 360.
        var p = new SKPoint((float)(random.NextDouble() * 1280 - 640), (float)(random.NextDouble() * 720 - 360));
        // Noted before the click, so that the report names the target even when the click removes
        // it or throws.
        Note($"wild click at {p.X:0},{p.Y:0} on {host.Scene.HitTest(p)?.ToString() ?? "nothing"}");
        host.ClickAt(p);
    }

    /// <summary>
    /// False means the click did not reach the node, for example because a board covers it. Nothing
    /// is noted then, and the caller can try something else.
    /// </summary>
    protected bool Click(Node node)
    {
        bool ok = host.Click(node);
        if (ok) Note("click " + node);
        return ok;
    }

    protected void Note(string action) => note(action);

    /// <summary>Answers the ticket video offer: mostly watch, sometimes close.</summary>
    protected void AnswerVideoOffer(TicketVideoPanelView panel) => Click(random.Next(4) == 0 ? panel.Close : panel.Watch);

    /// <summary>Starts a play; a player short of the fee mostly asks for free tickets instead.</summary>
    protected void StartOrTopUp(Node start, Node freeTicket) =>
        Click(PlayerRole.Instance.m_Ticket >= 10 || random.Next(3) == 0 ? start : freeTicket);

    /// <summary>
    /// The video whose status was 3 when last looked at, or null when no grant is due.
    /// </summary>
    TicketVideo? pendingGrant;

    /// <summary>The video top-up: a rewarded result recorded in one frame is granted in the next, on the same visit.</summary>
    protected int VideoGrant(TicketVideo? video)
    {
        // The objects themselves are compared, so a grant pending on one TicketVideo is not
        // expected from another. It must be read before the next line replaces it.
        int grant = pendingGrant != null && pendingGrant == video ? Config.BONUS_TICKET_WATCH_VIDEO : 0;
        pendingGrant = video is { m_VideoFinishStatus: 3 } ? video : null;
        return grant;
    }
}

/// <summary>Soaks Poker Deal.</summary>
public sealed class PokerDealSoak : MinigameSoak
{
    PokerDealController game => PokerDealController.Instance;
    /// <summary>
    /// Table positions in the order their cards were opened: the place in this list is the card's
    /// index in m_ListCards.
    /// </summary>
    readonly List<int> opened = new();
    int rounds, lastState, lastOpen;
    /// <summary>
    /// Check needs finishSeen because Explain has already moved lastState on to the current frame
    /// by the time Check runs.
    /// </summary>
    bool boardWasShown, finishSeen;
    float sinceFinish;

    /// <summary>
    /// Takes a board that is already up as seen, so that it is not treated as newly shown.
    /// </summary>
    protected override void OnEnter() => (lastState, lastOpen, finishSeen, boardWasShown) =
        (game.m_GameState, game.m_NumberCardOpen, game.m_GameState == PokerDealController.STATE_FINISH_MATCH, game.m_ViewObject!.ResultBoard.Visible);

    public override string Name => "pokerdeal";
    protected override TicketVideo? Video => game.m_TicketVideo;
    protected override string Describe() =>
        $"state {game.m_GameState}, shell {host.Main.m_GameState}, tickets {PlayerRole.Instance.m_Ticket}, open {game.m_NumberCardOpen}, " +
        $"start shown {game.m_ViewObject?.m_BtStart.IsShown}, result {game.m_ViewObject?.ResultBoard.Visible}, panel {game.m_ViewObject?.ConfirmWatchVideo.Visible}, ad wait {Config.__WAITTING_TIME_FOR_ADS__}";
    protected override void GoTo() => host.Main.GoToPokerDeal();
    protected override Node? View => game.m_ViewObject;
    protected override Node BackButton => game.m_ViewObject!.m_BtBackToLobby;
    protected override int Rounds => rounds;

    protected override void Play()
    {
        var v = game.m_ViewObject!;
        // The result board may come up over an open payout board; answer whichever is on top.
        if (v.ResultBoard.Visible && Click(v.m_BtOkBoardResult)) return;
        if (v.PayoutBoard.Visible) Click(v.m_BtCloseBoardPayout);
        else if (v.ConfirmWatchVideo.Visible) AnswerVideoOffer(v.ConfirmWatchVideo);
        else if (game.m_GameState == PokerDealController.STATE_NEW_MATCH && v.m_BtStart.Visible) StartOrTopUp(v.m_BtStart, v.FreeTicket);
        else if (game.m_GameState == PokerDealController.STATE_BET)
        {
            // Only a shown card that is not yet selected can be opened; the pattern also passes
            // over places that hold null.
            var shown = Enumerable.Range(0, 7).Where(i => game.m_CardInTables[i] is { IsShown: true, g_bSelected: false }).ToList();
            if (shown.Count > 0) Click(game.m_CardInTables[shown[random.Next(shown.Count)]]!.Face);
        }
        else if (random.Next(40) == 0) Click(v.m_BtInfo);
    }

    protected override (long Gold, int Tickets) Explain()
    {
        var v = game.m_ViewObject;
        long g = 0;
        int t = VideoGrant(game.m_TicketVideo);
        // The new card is the selected one not yet in the list. A rise of two or more in one frame
        // records nothing, which leaves the list short of five and makes Check skip its card
        // comparison.
        if (game.m_NumberCardOpen > lastOpen && game.m_NumberCardOpen - lastOpen == 1)
            opened.Add(Array.FindIndex(game.m_CardInTables, c => c is { g_bSelected: true } && !opened.Contains(Array.IndexOf(game.m_CardInTables, c))));
        // Going from new match to bet starts a play: the fee is due in this very frame, and the
        // cards are already drawn, so they are checked before any is opened.
        if (game.m_GameState == PokerDealController.STATE_BET && lastState == PokerDealController.STATE_NEW_MATCH)
        {
            t -= PokerDealController.NUMBER_TICKET_PER_PLAY;
            opened.Clear();
            CheckDraw();
        }
        // The winnings must arrive in the same frame as the finish. They are worked out from the
        // drawn cards with PokerDealPayout; a negative Prize pays nothing, while 0 is a valid row.
        if (game.m_GameState == PokerDealController.STATE_FINISH_MATCH && lastState == PokerDealController.STATE_BET)
        {
            var result = PokerDealPayout.Settle(game.m_ListCards);
            if (result.Prize >= 0)
            {
                g += PokerDealPayout.Rows[result.Prize].Gold;
                t += PokerDealPayout.Rows[result.Prize].Tickets;
            }
            sinceFinish = 0;
        }
        lastState = game.m_GameState;
        lastOpen = game.m_NumberCardOpen;
        return (g, t);
    }

    /// <summary>
    /// Card ids run from 0 to 51, and a repeated id makes the distinct count smaller than the
    /// length.
    /// </summary>
    void CheckDraw()
    {
        var drawn = game.m_ListCards;
        if (drawn.Any(id => id > 51) || drawn.Distinct().Count() != drawn.Length)
            throw new SoakFailure("lost or doubled card in the draw: " + string.Join(",", drawn));
    }

    protected override void Check()
    {
        // With the view gone, the kept state is reset so that the next visit does not see a
        // transition left from this one. A finished match that is left before the next one begins
        // is not counted as a round.
        if (game.m_ViewObject is not { IsDestroyed: false } v)
        {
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
                // Opened cards take ids 0 to 4 in the order of opening, and the two left closed
                // take 5 and 6 from left to right. With opened = 3, 0, 6, 1, 5, table card 0 must
                // show id 1 of the draw, card 2 id 5 and card 4 id 6.
                int next = 5;
                for (int i = 0; i < 7; i++)
                {
                    int k = opened.IndexOf(i);
                    byte expected = game.m_ListCards[k >= 0 ? k : next++];
                    if (game.m_CardInTables[i]!.GetValue() != expected)
                        throw new SoakFailure($"table card {i} shows {game.m_CardInTables[i]!.GetValue()}, not {expected}");
                }
            }
        }
        if (v.ResultBoard.Visible && !boardWasShown)
        {
            if (!v.ResultBoard.Slots.Select(s => s.GetValue()).SequenceEqual(game.m_ListCards))
                throw new SoakFailure("the result board does not show the drawn cards");
        }
        // A round counts when the table clears for a new match, not at the finish. finishSeen
        // still holds the last frame's value here, so it must be updated afterwards.
        if (finishSeen && game.m_GameState == PokerDealController.STATE_NEW_MATCH) rounds++;
        finishSeen = game.m_GameState == PokerDealController.STATE_FINISH_MATCH;
        boardWasShown = v.ResultBoard.Visible;
    }
}

/// <summary>Soaks the lucky wheel.</summary>
public sealed class LuckyWheelSoak : MinigameSoak
{
    VQMMManager wheel => VQMMManager.Instance;
    int rounds;
    bool wasTurning, boardWasShown, couldSpin = true;
    int lastPart = -1;
    /// <summary>
    /// The puzzle's flags as they were when the spin began, or null when the prize is not a puzzle
    /// piece.
    /// </summary>
    int[]? flagsAtSpin;

    protected override void OnEnter() => (couldSpin, wasTurning, boardWasShown, spinOpen, lastPart) =
        (wheel.canSpin, wheel.m_Motion!.IsTurning, wheel.m_ViewObject!.ResultBoard.Visible, !wheel.canSpin, wheel.m_Puzzles!.m_CurPartPerFreeTicket);

    public override string Name => "luckywheel";
    protected override TicketVideo? Video => wheel.m_TicketVideo;
    protected override string Describe() =>
        $"can spin {wheel.canSpin}, motion {wheel.m_Motion?.m_nCurrentState}, shell {host.Main.m_GameState}, tickets {PlayerRole.Instance.m_Ticket}, " +
        $"result {wheel.m_ViewObject?.ResultBoard.Visible}, win {wheel.m_ViewObject?.PuzzleWinBoard.Visible}, ad wait {Config.__WAITTING_TIME_FOR_ADS__}";
    protected override void GoTo() => host.Main.GoToVQMM();
    protected override Node? View => wheel.m_ViewObject;
    protected override Node BackButton => wheel.m_ViewObject!.BackButton;
    protected override int Rounds => rounds;

    protected override void Play()
    {
        var v = wheel.m_ViewObject!;
        if (v.PuzzleWinBoard.Visible) Click(v.PuzzleWinBoard.Ok);
        else if (v.ResultBoard.Visible) Click(v.ResultBoard.Ok);
        else if (v.ConfirmWatchVideo.Visible) AnswerVideoOffer(v.ConfirmWatchVideo);
        else if (wheel.canSpin) StartOrTopUp(v.Player.Spin, v.FreeTicket);
        else if (random.Next(20) == 0) Click(v.Player.Spin);
    }

    protected override (long Gold, int Tickets) Explain()
    {
        var v = wheel.m_ViewObject;
        long g = 0;
        int t = VideoGrant(wheel.m_TicketVideo);
        // canSpin turning false marks the start of a spin, when the fee is due and the prize is
        // already chosen.
        if (couldSpin && !wheel.canSpin && v != null)
        {
            t -= VQMMManager.NUMBER_TICKET_PER_PLAY;
            var puzzles = wheel.m_Puzzles!;
            // The part counter going from its last value back to 0 means a full set of parts,
            // which pays the bonus tickets in the same frame as the fee.
            if (puzzles.m_CurPartPerFreeTicket == 0 && lastPart == PuzzleBook.MAX_PART_PER_FREE_TICKET - 1) t += PuzzleBook.BONUS_FREE_TICKET;
            var prize = wheel.prizeItem!;
            // ToArray makes a copy, so that marking the piece as owned later does not change what
            // is compared when the result shows.
            flagsAtSpin = prize.IsPuzzle ? puzzles.Of(prize.itemID).Flags.ToArray() : null;
        }
        // The prize is due in the frame the result board appears, not when the wheel stops;
        // boardWasShown keeps it from being expected twice.
        if (v is { ResultBoard.Visible: true } && !boardWasShown)
        {
            var prize = wheel.m_Prizes!.mapItems[wheel.prizeItem!.itemID];
            switch (prize.itemType)
            {
                case VQMMItem.TYPE_CHIP_PACK: g += prize.amount; break;
                case VQMMItem.TYPE_TICKET: t += (int)prize.amount; break;
                default:
                    if (flagsAtSpin![(int)prize.amount] != 0) throw new SoakFailure($"piece {prize.amount} of {prize.name} was already owned");
                    // For a puzzle, amount is the index of the piece. With flags 1, 1, 0, 1 and
                    // amount 2 the piece is new and three are owned already, so this one completes
                    // the picture and its gold is due.
                    if (flagsAtSpin.Count(f => f == 1) == 3) g += wheel.m_Puzzles!.Of(prize.itemID).Prize;
                    break;
            }
        }
        couldSpin = wheel.canSpin;
        lastPart = wheel.m_Puzzles?.m_CurPartPerFreeTicket ?? lastPart;
        return (g, t);
    }

    protected override void Check()
    {
        // Resets the kept state when the screen is gone, so that an unfinished spin is neither
        // counted nor compared on the next visit.
        if (wheel.m_ViewObject is not { IsDestroyed: false } v)
        {
            (wasTurning, boardWasShown, couldSpin, spinOpen) = (false, false, true, false);
            return;
        }
        bool turning = wheel.m_Motion!.IsTurning;
        // Compared only in the frame the wheel stops: the slot under the pointer must carry both
        // the name and the picture of the prize chosen at the start.
        if (wasTurning && !turning)
        {
            var prize = wheel.prizeItem!;
            var slot = wheel.SlotUnderPointer();
            if (slot.Label.Text != wheel.m_Prizes!.mapItems[prize.itemID].name || slot.Picture.Image != prize.Picture)
                throw new SoakFailure($"the pointer shows {slot.Label.Text} ({slot.Picture.Image}) but the prize is {prize.name} ({prize.Picture}) at rotation {wheel.m_Motion.Rotation}");
        }
        wasTurning = turning;
        // A round ends when canSpin comes back after a spin; one already under way at entry counts
        // too, since OnEnter sets spinOpen from canSpin.
        if (spinOpen && wheel.canSpin) rounds++;
        spinOpen = !wheel.canSpin;
        boardWasShown = v.ResultBoard.Visible;
    }

    /// <summary>
    /// Whether a spin was under way after the last frame. couldSpin cannot serve in Check, because
    /// Explain has already updated it.
    /// </summary>
    bool spinOpen;
}
