/*
 * Runs the whole game on a fake clock to check the event's prize popup and the trophy notice that
 * slides in from the top. The constructor starts a game on an event evening, and the tests fetch
 * the popup or the notice from the overlay layer, trigger it and advance the time. Placement is
 * judged by comparing a node's world box with the part of it that SeenPart leaves after clipping.
 * The y axis points up and the scene's centre is zero, so the Bottom of an SKRect, its larger y,
 * is the upper edge on screen.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Lobby;

public class EventViewsTests
{
    readonly TestGame game;

    public EventViewsTests()
    {
        game = new TestGame(clock: new FakeClock(new DateTime(2026, 12, 30, 20, 0, 0)));
        game.Main.Start();
        game.Frames(3);
    }

    /// <summary>
    /// Looks at the direct children of the overlay layer and throws unless exactly one has the
    /// type, so a second copy left by a restart would fail the test.
    /// </summary>
    static T Overlay<T>() => SceneObjectManager.Instance.Overlays.Children.OfType<T>().Single();

    [Fact]
    public void The_prize_popup_names_the_place_and_pays_once()
    {
        game.Prefs.SetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, 14);
        var popup = Overlay<ClaimRewardEventUI>();
        popup.ShowBoard(14);
        // The rank passed in counts from zero, so 14 is announced as place 15.
        Assert.Equal("Chúc mừng bạn đã xuất sắc đạt vị trí Top 15 Event và nhận được phần thưởng :", popup.m_DesLB.Text);
        Assert.Equal(("+50.000.000", "+150"), (popup.m_GoldLabel.Text, popup.m_TicketLabel.Text));
        long gold = PlayerRole.Instance.m_lGold;
        Assert.True(game.Click(popup.m_ClaimButton));
        // The popup is hidden by now and a pointer could not reach the button, so its Click is
        // called directly. The prize must still be paid no second time.
        popup.m_ClaimButton.Click();
        Assert.Equal(gold + 50000000, PlayerRole.Instance.m_lGold);
        Assert.False(popup.m_MainGO.Visible);
    }

    [Fact]
    public void The_trophy_notice_slides_in_after_its_delay_and_leaves()
    {
        var notice = Overlay<NotifyAddEventTrophy>();
        // A plain win is worth 3 trophies and its notice has a delay of 3 seconds, which sets the
        // times below: still 100 above its place at 3.0, at rest by 3.6 and gone by 6.0.
        EventTaskManager.Instance.HandleGameTLMN(false, true, 100, false);
        var panel = notice.m_MainGO;
        game.Advance(3.0f);
        Assert.Equal(notice.localPosY + 100, panel.Y, 1);
        game.Advance(0.6f);
        Assert.Equal(("+3", notice.localPosY), (notice.m_TrophyLabel.Text, panel.Y));
        game.Advance(2.4f);
        Assert.False(panel.Visible);
    }

    /// <summary>What of a node the player can see: its box cut by every clipping ancestor and by the window.</summary>
    static SKRect SeenPart(Node node)
    {
        // Starts from the full box and can only shrink it. Boxes that merely touch would leave a
        // strip of no height that is not SKRect.Empty, so the overlap is tested before each cut,
        // and the IsEmpty checks of the callers can be relied on.
        var seen = WorldBoxes.Of(node);
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p.ClipChildren && !seen.IntersectsWith(WorldBoxes.Of(p))) return SKRect.Empty;
            else if (p.ClipChildren) seen.Intersect(WorldBoxes.Of(p));
        var scene = node.SceneRoot!;
        // The scene's own size is used, not the pixel size given to Resize, because the boxes are
        // in scene units.
        var window = new SKRect(-scene.Width / 2, -scene.Height / 2, scene.Width / 2, scene.Height / 2);
        if (!seen.IntersectsWith(window)) return SKRect.Empty;
        seen.Intersect(window);
        return seen;
    }

    /// <summary>A node and every node under it that is drawn.</summary>
    static IEnumerable<Node> Shown(Node node) =>
        node.Visible ? node.Children.SelectMany(Shown).Prepend(node) : [];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(1600, 720)]
    public void A_waiting_trophy_notice_is_out_of_sight_and_rests_just_under_the_top_bar(int width, int height)
    {
        game.Main.Scene.Resize(width, height);
        game.Frames(2);
        var notice = Overlay<NotifyAddEventTrophy>();
        var back = notice.m_MainGO.Children[0];
        float top = game.Main.Scene.Height / 2;
        EventTaskManager.Instance.HandleGameTLMN(false, true, 100, false);
        // Five steps of half a second stop at 2.5, inside the delay of 3. The panel counts as
        // visible all this time, so it is its position that must keep it out of sight.
        for (int i = 0; i < 5; i++)
        {
            game.Advance(0.5f);
            Assert.True(notice.m_MainGO.Visible);
            Assert.True(SeenPart(back).IsEmpty, $"the waiting notice shows at {WorldBoxes.Of(back)}");
        }
        // Brings the time to 3.7 seconds, just after the slide has ended and well before the
        // notice leaves.
        game.Advance(1.2f);
        var seen = SeenPart(back);
        // Equal boxes mean that neither a clipping ancestor nor the window cuts anything off.
        Assert.Equal(WorldBoxes.Of(back), seen);
        // For a scene 720 high, top is 360 and the upper edge of the notice must lie between 200
        // and 276.
        Assert.InRange(seen.Bottom, top - 160, top - 84);
    }

    /// <summary>
    /// Eight screens in three window sizes make 24 cases. They cover a narrower and a wider shape
    /// than 16:9, where the top edge and the buttons along it may lie differently.
    /// </summary>
    public static TheoryData<string, int, int> GameScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "tlmn", "sam", "tala", "bacay", "baucua", "slot", "pokerdeal", "luckywheel" })
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 820) })
                data.Add(screen, w, h);
        return data;
    }

    /// <summary>
    /// Names without an arm of their own go to GoToVQMM, which is how "luckywheel" gets there. A
    /// screen added to GameScreens therefore needs its own arm here, or its cases would test the
    /// wheel again.
    /// </summary>
    void Enter(string screen)
    {
        var main = game.Main;
        Action go = screen switch
        {
            "tlmn" => main.GoToGameTLMN,
            "sam" => main.GoToGameSam,
            "tala" => main.GoToGameTala,
            "bacay" => main.GoToGameBacay,
            "baucua" => main.GoToBauCuaCa,
            "slot" => main.GoToSlotMachine,
            "pokerdeal" => main.GoToPokerDeal,
            _ => main.GoToVQMM,
        };
        go();
        game.Frames(3);
    }

    [Theory]
    [MemberData(nameof(GameScreens))]
    public void In_a_game_the_trophy_notice_waits_unseen_then_rests_whole_inside_the_window(string screen, int width, int height)
    {
        game.Main.Scene.Resize(width, height);
        Enter(screen);
        var notice = Overlay<NotifyAddEventTrophy>();
        var panel = notice.m_MainGO;
        var back = panel.Children[0];
        notice.ShowNotify(5, 1);
        // Half of the one-second delay has passed. In a game the waiting panel is hidden by an
        // alpha of 0 while Visible is already true.
        game.Advance(0.5f);
        Assert.Equal((true, 0f), (panel.Visible, panel.Alpha));
        // It comes from under the screen's top edge, and keeps clear of the buttons along that edge as it does.
        const float top = SceneRoot.DesignHeight / 2f;
        // Keeps the drawn buttons whose upper edge lies within the top bar's depth plus 20 units
        // of the screen's top. The list is fixed before the notice moves, so each step is checked
        // against the same buttons.
        var buttons = Shown(SceneObjectManager.Instance.g_UIRoot!).OfType<ChieuBai.Engine.Widgets.Button>()
            .Where(b => WorldBoxes.Of(b).Bottom > top - NotifyAddEventTrophy.TopBarDepth - 20).ToList();
        // With no buttons found the loop below could never fail, so an empty list is an error.
        Assert.NotEmpty(buttons);
        // Small steps of 0.05 seconds follow the notice from half a second before its delay ends
        // until it rests, so a touch in the middle of the slide is caught too.
        for (var t = 0f; t < 1.2f; t += 0.05f)
        {
            game.Advance(0.05f);
            var seen = SeenPart(back);
            // The empty box lies at 0,0, the middle of the scene, and would count as touching a
            // button there. The IsEmpty test leaves out the steps in which nothing is seen.
            foreach (var button in buttons.Where(b => !seen.IsEmpty && WorldBoxes.Of(b).IntersectsWith(seen)))
                Assert.Fail($"the notice at {seen} touches the button {button.Name} at {WorldBoxes.Of(button)}");
        }
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(WorldBoxes.Of(back), SeenPart(back));
        game.Advance(3);
        Assert.False(panel.Visible);
    }

    [Fact]
    public void A_notice_raised_in_a_game_and_shown_after_the_player_left_rests_under_the_lobby_top_bar()
    {
        game.Main.Scene.Resize(1000, 1000);
        Enter("tlmn");
        var notice = Overlay<NotifyAddEventTrophy>();
        var back = notice.m_MainGO.Children[0];
        notice.ShowNotify(5, 3);
        game.Advance(1);
        // The player leaves after 1 of the 3 seconds of delay. The place of rest must therefore
        // suit the screen shown when the notice comes in, not the one where it was raised.
        game.Main.GoToLobby();
        game.Frames(3);
        game.Advance(2.6f);
        var seen = SeenPart(back);
        Assert.Equal(WorldBoxes.Of(back), seen);
        float top = game.Main.Scene.Height / 2;
        Assert.InRange(seen.Bottom, top - 160, top - 84);
        // The middle may be off by one unit at most, so a sideways offset kept from the game
        // screen would fail.
        Assert.InRange(seen.MidX, -1, 1);
    }

    /// <summary>
    /// Uses games of its own because the start time is what it tests: a Thursday to earn trophies,
    /// Monday at 0:00 and the same Monday at noon. Each Restart carries the stored profile over, so
    /// the later starts find what the earlier ones left.
    /// </summary>
    [Fact]
    public void A_start_at_monday_midnight_ends_the_week_at_once_and_pays_once()
    {
        var w = new TestGame(clock: new FakeClock(new DateTime(2026, 12, 31, 10, 0, 0)));
        w.Main.Start();
        w.Frames(3);
        PlayerRole.Instance.UpdateEventTrophy(1_000_000);
        using var midnight = w.Restart(new FakeClock(new DateTime(2027, 1, 4, 0, 0, 0)));
        midnight.Main.Start();
        midnight.Frames(5);
        // The week must be closed during the start itself, within five frames, without the clock
        // having to pass midnight while the game runs.
        Assert.Equal(EventManager.EventState.Waitting, EventManager.Instance.eventState);
        var popup = Overlay<ClaimRewardEventUI>();
        Assert.True(popup.m_MainGO.Visible);
        long gold = PlayerRole.Instance.m_lGold;
        popup.Claim();
        Assert.Equal(gold + 500000000, PlayerRole.Instance.m_lGold);
        using var noon = midnight.Restart(new FakeClock(new DateTime(2027, 1, 4, 12, 0, 0)));
        noon.Main.Start();
        noon.Frames(5);
        // The claim has to survive the restart: on the same Monday the popup stays shut, and the
        // trophies that won the prize are back at 0.
        Assert.False(Overlay<ClaimRewardEventUI>().m_MainGO.Visible);
        Assert.Equal(0, PlayerRole.Instance.m_EventTrophy);
    }
}
