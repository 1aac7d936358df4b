/*
 * Plays the lucky wheel through its screen, mostly by clicks, and checks tickets, gold, stored
 * values and what the view shows. Enter sets the ticket count and opens the wheel; Spin starts a
 * turn, forces its prize and runs frames until the result board is up. The manager, the player's
 * role and the ad wait are reached through static members, so a test must create its host before
 * it reads them. A result board has to be closed with Ok before the next spin can start.
 */
using ChieuBai.Game.Games.LuckyWheel;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Tests.Games.Ticket;

namespace ChieuBai.Game.Tests.Games.LuckyWheel;

public class LuckyWheelScreenTests
{
    /// <summary>
    /// Passing an existing host enters the wheel again within the same game, which is how a test
    /// leaves and comes back; otherwise a new one is created before the player's role is touched.
    /// </summary>
    static (ScreenHost Host, VQMMManager Wheel) Enter(int tickets = 28, ScreenHost? host = null)
    {
        host ??= new ScreenHost(4);
        // UpdateTicket adds to the count, so the difference is passed: to hold 28 with 10 in hand
        // it adds 18. This comes before the screen opens, so the view starts from the wanted
        // count.
        PlayerRole.Instance.UpdateTicket(tickets - PlayerRole.Instance.m_Ticket);
        var wheel = VQMMManager.Instance;
        host.Main.GoToVQMM();
        host.Frame();
        return (host, wheel);
    }

    /// <summary>Spins with the given prize and runs until the result board shows.</summary>
    static void Spin(ScreenHost host, VQMMManager wheel, int prizeId, int piece = -1)
    {
        Assert.True(host.Click(wheel.m_ViewObject!.Player.Spin));
        // The click has already drawn a prize; it is replaced before any frame runs, so the wheel
        // labels its slots and pays by this one. The item is the shared instance from the map, so
        // a piece number set on it stays there after the spin.
        wheel.prizeItem = wheel.m_Prizes!.mapItems[prizeId];
        if (piece >= 0) wheel.prizeItem.amount = piece;
        // The cap of 600 frames turns a wheel that never finishes into a failed assertion later on
        // instead of an endless loop.
        int frames = 0;
        while (!wheel.m_ViewObject.ResultBoard.Visible && frames++ < 600) host.Frame();
    }

    [Fact]
    public void Every_slot_picture_stays_inside_its_own_wedge()
    {
        var (host, wheel) = Enter();
        var view = wheel.m_ViewObject!;
        // A picture has no size until it is drawn, so one frame goes to an offscreen surface
        // before anything is measured.
        using (var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720)))
            host.Main.Draw(surface.Canvas);
        // With ten slots a wedge spans 36 degrees, which leaves 18 on each side of its axis.
        const float half = 360f / VQMMView.SlotCount / 2;
        for (int i = 0; i < VQMMView.SlotCount; i++)
        {
            var slot = view.Slot(i);
            var picture = slot.Picture;
            Assert.True(picture.Width > 0, $"slot {i}'s picture has no size");
            float w = picture.Width * picture.Scale / 2, h = picture.Height * picture.Scale / 2;
            // In the slot's own units its axis points straight out from the hub, along +y.
            foreach (var (x, y) in new[] { (-w, -h), (w, -h), (-w, h), (w, h) })
            {
                float px = picture.X + x, py = picture.Y + y;
                // The arguments are swapped on purpose: x first gives the angle from +y, not from
                // +x. A corner at (30, 200) is about 8.5 degrees off the axis, well within 18.
                float off = MathF.Abs(MathF.Atan2(px, py) * 180 / MathF.PI);
                Assert.True(off < half, $"slot {i}'s picture {picture.Image} reaches {off:F1} degrees from its axis");
            }
        }
    }

    [Fact]
    public void A_spin_by_clicks_rests_on_the_prize_and_pays_when_the_board_shows()
    {
        // Ten tickets pay for exactly one spin, so the count ends at 0 and the free ticket button
        // has a reason to pulse afterwards.
        var (host, wheel) = Enter(tickets: 10);
        var view = wheel.m_ViewObject!;
        long gold = PlayerRole.Instance.m_lGold;
        Assert.False(view.FreeTicket.Pulse);
        int events = ScreenHost.EventProgress(Config.GAME_ID_VQMM);
        Spin(host, wheel, VQMMItem.ID_CHIP_PACK_6);

        Assert.Equal(0, PlayerRole.Instance.m_Ticket);
        Assert.Equal(events + 1, ScreenHost.EventProgress(Config.GAME_ID_VQMM));
        // The role is credited as soon as the board shows, while the purse label below still holds
        // the old sum.
        Assert.Equal(gold + 500_000, PlayerRole.Instance.m_lGold);
        Assert.Equal("500K", wheel.SlotUnderPointer().Label.Text);
        Assert.Equal("item_gold", wheel.SlotUnderPointer().Picture.Image);
        Assert.Equal("+500.000", view.ResultBoard.GoldAmount.Text);
        Assert.True(view.ResultBoard.GoldSection.Visible && !view.ResultBoard.PuzzleSection.Visible);
        // The gold label waits for the board to close; the pulse starts only then.
        Assert.Equal(FormatNumber.Instance.FormatAddChar(gold, "."), view.Player.Purse.Gold.Text);
        Assert.False(view.FreeTicket.Pulse);

        Assert.True(host.Click(view.ResultBoard.Ok));
        // The board is hidden a second time after the click has closed it; the gold must not grow
        // again and kcpmn must stay at 1.
        wheel.HideResultBoard(view.ResultBoard.Ok);
        Assert.Equal(FormatNumber.Instance.FormatAddChar(gold + 500_000, "."), view.Player.Purse.Gold.Text);
        Assert.True(view.FreeTicket.Pulse);
        Assert.True(wheel.canSpin);
        Assert.Equal(1, host.Prefs.GetInt("kcpmn"));
        Assert.Empty(host.MissingPictures);
        Assert.Empty(host.Sound.Missing);
    }

    [Fact]
    public void Slots_draw_pieces_smaller_and_every_other_item_at_its_natural_size()
    {
        // Six spins at ten tickets each need 60, so 100 never runs short.
        var (host, wheel) = Enter(tickets: 100);
        var view = wheel.m_ViewObject!;
        bool pieceThenOther = false;
        // Before the first spin a slot is known as a piece by its reduced label scale; after each
        // spin it is known by its text.
        var wasPiece = Enumerable.Range(0, 10).Select(i => wheel.m_ViewObject!.Slot(i).Label.Scale < 1).ToArray();
        for (int spin = 0; spin < 6; spin++)
        {
            // Spins 1 and 4 land on a puzzle piece and the others on chips, so slots change
            // between the two kinds in both directions.
            Spin(host, wheel, spin % 3 == 1 ? VQMMItem.ID_SMALL_PUZZLE : VQMMItem.ID_CHIP_PACK_1);
            for (int i = 0; i < 10; i++)
            {
                var slot = view.Slot(i);
                bool piece = slot.Label.Text is "Blue" or "Orange" or "Green";
                Assert.Equal(piece ? 0.8f : 1f, slot.Picture.Scale);
                Assert.Equal(piece ? 0.8f : 1f, slot.Label.Scale);
                // Records that a slot really went from a piece to another item. Without such a
                // change, the checks above would pass even if a slot kept the 0.8 scale for good.
                pieceThenOther |= wasPiece[i] && !piece;
                wasPiece[i] = piece;
            }
            host.Click(view.ResultBoard.Ok);
        }
        Assert.True(pieceThenOther, "some slot went from a piece to another item");
    }

    [Fact]
    public void Spin_with_nine_tickets_opens_the_panel_and_spin_during_a_spin_only_clicks()
    {
        // Nine is one short of the price of a spin: the panel opens, no ticket is taken and the
        // wheel stays at rest.
        var (host, wheel) = Enter(tickets: 9);
        var view = wheel.m_ViewObject!;
        host.Click(view.Player.Spin);
        Assert.True(view.ConfirmWatchVideo.Visible);
        Assert.Equal(9, PlayerRole.Instance.m_Ticket);
        Assert.Equal(WHEEL_STATE.STOPPING, wheel.m_Motion!.m_nCurrentState);

        PlayerRole.Instance.UpdateTicket(20);
        host.Click(view.ConfirmWatchVideo.Close);
        int events = ScreenHost.EventProgress(Config.GAME_ID_VQMM);
        // With 9 + 20 = 29 tickets the first call takes 10 and leaves 19. The second comes while
        // the wheel turns and must take no tickets and count no event.
        wheel.OnSpin(view.Player.Spin);
        wheel.OnSpin(view.Player.Spin);
        Assert.Equal(19, PlayerRole.Instance.m_Ticket);
        Assert.Equal(events + 1, ScreenHost.EventProgress(Config.GAME_ID_VQMM));
    }

    [Fact]
    public void An_award_belongs_to_its_visit_leaving_in_the_half_second_forfeits_it()
    {
        var (host, wheel) = Enter();
        long gold = PlayerRole.Instance.m_lGold;
        Assert.True(host.Click(wheel.m_ViewObject!.Player.Spin));
        wheel.prizeItem = wheel.m_Prizes!.mapItems[VQMMItem.ID_CHIP_PACK_7];
        while (wheel.m_Motion!.IsTurning) host.Frame();
        // The award follows half a second after the wheel stops, so 0.2 s later it is still
        // pending when the back button is pressed.
        host.Run(0.2f);
        host.Click(wheel.m_ViewObject.BackButton);
        // The spin has left 28 - 10 = 18 tickets, so asking for 18 adds nothing and the count
        // checked at the end is the true one.
        Enter(tickets: 18, host: host);
        // Runs well past the moment the abandoned award would have been paid, to show that it does
        // not arrive in the new visit.
        host.Run(1);
        Assert.Equal(gold, PlayerRole.Instance.m_lGold);
        Assert.False(wheel.m_ViewObject.ResultBoard.Visible);
        Assert.True(wheel.canSpin);
        Assert.Equal(18, PlayerRole.Instance.m_Ticket);
    }

    [Fact]
    public void Completing_a_puzzle_pays_at_once_and_the_win_board_shows_the_whole_picture()
    {
        var prefs = new Engine.Platform.MemoryPreferenceStore();
        // Digits are read from the lowest up, so 1101 means pieces 0, 2 and 3 are owned and only
        // piece 1 is wanting.
        prefs.SetInt("huge_puzzle", 1101);
        var (host, wheel) = Enter(host: new ScreenHost(4, prefs));
        var view = wheel.m_ViewObject!;
        Assert.Equal([true, false, true, true], view.Puzzles.Groups[2].Pieces.Select(p => p.Visible));
        Assert.Equal("999M", view.Puzzles.Groups[2].Prize.Text);
        long gold = PlayerRole.Instance.m_lGold;

        Spin(host, wheel, VQMMItem.ID_HUGE_PUZZLE, piece: 1);
        Assert.Equal("Green", wheel.SlotUnderPointer().Label.Text);
        Assert.Equal("green_1", wheel.SlotUnderPointer().Picture.Image);
        Assert.Equal(gold + 999_000_000, PlayerRole.Instance.m_lGold);
        // The default of -1 tells a stored 0, an emptied puzzle, from a key that was never
        // written.
        Assert.Equal(0, host.Prefs.GetInt("huge_puzzle", -1));
        Assert.Equal("Mảnh ghép cuối cùng!", view.ResultBoard.Needed.Text);
        Assert.Equal("Green puzzle", view.ResultBoard.PuzzleTitle.Text);

        // Closing the result board opens the win board. The puzzle is already empty in the store,
        // yet the view keeps all four pieces until this second board is closed, and spinning stays
        // barred meanwhile.
        host.Click(view.ResultBoard.Ok);
        Assert.True(view.PuzzleWinBoard.Visible);
        Assert.Equal("Green Prize Puzzle", view.PuzzleWinBoard.Title.Text);
        Assert.Equal("+999.000.000", view.PuzzleWinBoard.Prize.Text);
        Assert.True(view.Puzzles.Groups[2].Pieces.All(p => p.Visible));
        Assert.False(wheel.canSpin);
        Assert.Equal(0, host.Prefs.GetInt("kcpmn"));

        host.Click(view.PuzzleWinBoard.Ok);
        // Ok is pressed twice; the prize must still have been paid only once, and kcpmn stays at
        // 0.
        host.Click(view.PuzzleWinBoard.Ok);
        Assert.True(view.Puzzles.Groups[2].Pieces.All(p => !p.Visible));
        Assert.True(wheel.canSpin);
        Assert.Equal(0, host.Prefs.GetInt("kcpmn"));
        Assert.Equal(gold + 999_000_000, PlayerRole.Instance.m_lGold);
    }

    [Fact]
    public void The_ninth_spin_of_a_new_profile_fills_the_bar_and_the_bonus_shows_three_seconds_later()
    {
        // A new profile starts the bar at one part of ten, so eight spins bring it to 0.9 and the
        // ninth fills it.
        var (host, wheel) = Enter(tickets: 200);
        var progress = wheel.m_ViewObject!.Progress;
        Assert.Equal(0.1f, progress.Fill.FillAmount, 3);
        for (int spin = 1; spin <= 8; spin++)
        {
            Spin(host, wheel, VQMMItem.ID_CHIP_PACK_1);
            host.Click(wheel.m_ViewObject.ResultBoard.Ok);
        }
        Assert.Equal(0.9f, progress.Fill.FillAmount, 3);
        host.Click(wheel.m_ViewObject.Player.Spin);
        Assert.Equal(0, host.Prefs.GetInt("ppft", -1));
        // Nine spins cost 90 and the bonus returns 10, giving 120 on the click itself, before the
        // wheel has stopped. The label shows 110 until the announcement is over.
        Assert.Equal(200 - 90 + 10, PlayerRole.Instance.m_Ticket);
        // The bar stays full and the label keeps the count before the bonus until the announcement ends.
        Assert.True(progress.Bonus.Visible);
        Assert.Equal(1, progress.Fill.FillAmount);
        Assert.Equal("110", wheel.m_ViewObject.Player.Purse.Tickets.Text);
        // Just over the three seconds the announcement lasts.
        host.Run(3.05f);
        Assert.False(progress.Bonus.Visible);
        Assert.Equal(0, progress.Fill.FillAmount);
        Assert.Equal("120", wheel.m_ViewObject.Player.Purse.Tickets.Text);
    }

    [Fact]
    public void A_rewarded_video_grants_twenty_tickets_once_then_the_wait_holds_the_next()
    {
        // Without tickets the spin button opens the panel, which leads to the video.
        var (host, wheel) = Enter(tickets: 0);
        var view = wheel.m_ViewObject!;
        host.Click(view.Player.Spin);
        Assert.True(view.ConfirmWatchVideo.Visible);
        host.Click(view.ConfirmWatchVideo.Watch);
        host.Run(5.2f);
        Assert.True(view.ConfirmWatchVideo.Visible);
        // The game stands still under the spot; the reward arrives once it is closed.
        Assert.True(host.Click(host.Spot!.Close));
        host.Run(0.3f);
        Assert.False(view.ConfirmWatchVideo.Visible);
        Assert.Equal(20, PlayerRole.Instance.m_Ticket);
        Assert.Equal("20", view.Player.Purse.Tickets.Text);
        Assert.False(view.FreeTicket.Pulse);
        Assert.True(view.Toast.Visible);
        Assert.Contains("20[/b][-][/c]  Ticket!", view.Toast.Text.Text);

        // Within the three seconds' wait the button only clicks.
        Assert.True(host.Click(view.FreeTicket));
        Assert.Null(host.Spot);
        // Long enough for a second grant to turn up if the ignored click had started one; the
        // toast has also gone by then.
        host.Run(6);
        Assert.Equal(20, PlayerRole.Instance.m_Ticket);
        Assert.False(view.Toast.Visible);
    }

    [Fact]
    public void Without_a_loaded_video_the_free_ticket_button_says_so_and_waits()
    {
        // With adsFill off there is no video to show, so the click leads straight to the message.
        var (host, wheel) = Enter(tickets: 5, host: new ScreenHost(4, adsFill: false));
        var view = wheel.m_ViewObject!;
        host.Click(view.FreeTicket);
        host.Run(0.3f);
        Assert.Equal("Hiện tại chưa load được video quảng cáo, vui lòng thử lại!", view.Toast.Text.Text);
        Assert.Equal(5, PlayerRole.Instance.m_Ticket);
        // The wait is set even though nothing was granted; after 0.3 s of frames, more than 2.5 s
        // of it remain.
        Assert.True(Config.__WAITTING_TIME_FOR_ADS__ > 2.5f);
    }
}
