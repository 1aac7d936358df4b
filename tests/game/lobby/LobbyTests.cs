/*
 * Starts the real game on prepared profiles and checks the lobby itself: the daily bonus, the name
 * editor, avatars, toasts, layout and how often it is redrawn. InLobby writes the stored settings
 * first, then starts the game, answers the advert question and runs a few frames until the lobby
 * is up. Tests reach the widgets through View and move time with Advance or Frames. Several of
 * them call Restart and start again, to see what was really stored and not just held in memory.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class LobbyTests
{
    /// <summary>
    /// A game screen that does nothing but count its Init calls, so a test can tell whether a game
    /// was entered without running one.
    /// </summary>
    sealed class AnyTable : IScreenController
    {
        public int Inits;
        public void Init() => Inits++;
        public void Update(float dt) { }
    }

    /// <summary>A game started on a stored profile and brought to the lobby.</summary>
    static TestGame InLobby(int launchesBefore = 0, string? lastLogin = null, string? nickName = null, int width = 1280, int height = 720)
    {
        var prefs = new MemoryPreferenceStore();
        if (launchesBefore > 0) prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_LAUNCH__, launchesBefore);
        if (lastLogin != null) prefs.SetString(PlayerPrefsKey.__KEY_LAST_LOGIN__, lastLogin);
        if (nickName != null) prefs.SetString(PlayerPrefsKey.__KEY_NICK_NAME__, nickName);
        // Commits before the game is created, since the launch count and the last login are needed
        // during its start.
        prefs.Commit();
        var game = new TestGame(prefs);
        // Resizing comes before Start, so the lobby is laid out for this size from the beginning.
        game.Main.Scene.Resize(width, height);
        game.Main.Start();
        AgreeToAds(game);
        game.Frames(3);
        Assert.True(game.Main.IsInTheLobby());
        return game;
    }

    /// <summary>
    /// The controller's view is null once the lobby has been left. Tests that go to a game may use
    /// this again only after GoToLobby.
    /// </summary>
    static HallView View => LobbyController.Instance.View!;

    [Fact]
    public void The_daily_bonus_must_be_claimed_before_anything_else_and_pays_once()
    {
        // A last login on an earlier day is what makes the bonus due. Tests that pass none do not
        // get this board in their way.
        using var game = InLobby(lastLogin: "2026-300");
        // One object is returned by the factory each time, so its count covers all the entries in
        // this test.
        var table = new AnyTable();
        game.Main.RegisterScreen(GameState.__TLMN__, () => table);
        game.Advance(0.3f);
        Assert.True(View.DailyBonus.Visible);

        // Nothing of the lobby answers while the board is up, so entering a game cannot lose the bonus.
        Assert.False(game.Click(View.Games.m_BtGameTLMN));
        // Two different places are tried, a game and the menu, to show that the board blocks the
        // whole lobby and not just the games.
        Assert.False(game.Click(View.Top.m_BtMenu));
        Assert.Equal(0, table.Inits);

        Assert.True(game.Click(View.DailyBonus.Claim));
        Assert.False(View.DailyBonus.Visible);
        Assert.Equal(15000, PlayerRole.Instance.m_lGold);
        Assert.Equal("15.000", View.Top.Profile.m_LabelMoney.Text);
        Assert.Contains(("gifteffect", Config.__SOUND__), game.Sound.Effects);
        // The board is closed, so this calls the button directly. A second payment would make the
        // gold 30,000.
        View.DailyBonus.Claim.Click();
        Assert.Equal(15000, PlayerRole.Instance.m_lGold);

        Assert.True(game.Click(View.Games.m_BtGameTLMN));
        Assert.Equal(1, table.Inits);
        game.Main.GoToLobby();
        Assert.False(View.DailyBonus.Visible);

        // The bonus must be remembered in the store, not just in the running game: on the same day
        // a new start offers none and still finds 15,000.
        using var sameDay = game.Restart();
        sameDay.Main.Start();
        AgreeToAds(sameDay);
        sameDay.Frames(3);
        Assert.False(View.DailyBonus.Visible);
        Assert.Equal(15000, PlayerRole.Instance.m_lGold);
    }

    [Fact]
    public void The_lobby_makes_no_click_that_nobody_made_on_start_or_on_the_way_back()
    {
        using var game = InLobby();
        game.Main.RegisterScreen(GameState.__TLMN__, () => new AnyTable());
        Assert.DoesNotContain(game.Sound.Effects, e => e.Name == "click");
        Assert.True(game.Click(View.Games.m_BtGameTLMN));
        // Counted after the press, so the sound of that one real click is included and any further
        // one must come from the return.
        int clicks = game.Sound.Effects.Count(e => e.Name == "click");
        game.Main.GoToLobby();
        game.Frames(3);
        Assert.Equal(clicks, game.Sound.Effects.Count(e => e.Name == "click"));
    }

    /// <summary>
    /// The count given is of launches already made, so 1 tests the second launch and 2 the third.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)] // the third launch
    public void The_name_editor_opens_one_second_into_each_visit_from_the_third_launch(int launchesBefore, bool opens)
    {
        using var game = InLobby(launchesBefore);
        Assert.Equal("Bạn", View.Top.Profile.NickName.Text);
        // The three frames run by InLobby count towards the second as well, so 0.9 stays just
        // below it and the next 0.2 passes it.
        game.Advance(0.9f);
        Assert.False(View.NameEditor.Visible);
        game.Advance(0.2f);
        Assert.Equal(opens, View.NameEditor.Visible);
    }

    [Fact]
    public void Leaving_within_the_second_keeps_the_name_editor_from_opening_later()
    {
        using var game = InLobby(launchesBefore: 5);
        game.Main.RegisterScreen(GameState.__SAM__, () => new AnyTable());
        game.Advance(0.5f);
        game.Main.GoToGameSam();
        // Passes the moment when the editor would have opened. With the view gone, an opening
        // still pending would show up as an error in the log.
        game.Advance(2f);
        Assert.Null(LobbyController.Instance.View);
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nickname_is_kept_as_typed_and_never_read_as_markup()
    {
        using var game = InLobby(launchesBefore: 2);
        game.Advance(1.3f);
        var editor = View.NameEditor;

        // An empty name is refused: the editor stays open and a toast says why, so the player can
        // go on typing.
        Assert.True(game.Click(editor.OK));
        Assert.True(editor.Visible);
        Assert.Equal("Bạn chưa nhập Quý danh của mình!", View.Toast.Text.Text);

        editor.Input.Type("[ff0000]Hùng[b]");
        Assert.True(game.Click(editor.OK));
        Assert.False(editor.Visible);
        Assert.Equal("[ff0000]Hùng[b]", PlayerRole.Instance.g_NickName);
        Assert.Equal("[ff0000]Hùng[b]", game.Prefs.GetString(PlayerPrefsKey.__KEY_NICK_NAME__));
        Assert.Equal("[ff0000]Hùng[b]", View.Top.Profile.NickName.Text);
        // The label shows the brackets as plain text because markup is off for it. Turned on, the
        // name would come out red and without its tags.
        Assert.False(View.Top.Profile.NickName.Markup);
        // The toast does read markup, so the name has to be escaped inside it. Strip gives the
        // typed brackets back, and the next line makes sure that no part of the text took a
        // colour.
        Assert.Equal("Chào mừng, [ff0000]Hùng[b]. Chúc bạn chơi game vui vẻ!", Markup.Strip(View.Toast.Text.Text));
        Assert.All(Markup.Parse(View.Toast.Text.Text), run => Assert.Null(run.Color));

        using var next = game.Restart();
        next.Main.Start();
        AgreeToAds(next);
        next.Frames(3);
        // Waits past the one-second mark in a launch late enough for the editor, so the stored
        // name is what keeps it shut.
        next.Advance(1.5f);
        Assert.Equal("[ff0000]Hùng[b]", View.Top.Profile.NickName.Text);
        Assert.False(View.NameEditor.Visible);
    }

    [Fact]
    public void The_name_input_takes_no_more_than_its_limit()
    {
        using var game = InLobby(launchesBefore: 2);
        game.Advance(1.3f);
        // Types 40 characters outside ASCII. The limit counts characters of the string, not bytes,
        // and the surplus is dropped instead of the whole input being refused.
        View.NameEditor.Input.Type(new string('ư', 40));
        Assert.Equal(NameEditorBoard.MaxNameLength, View.NameEditor.Input.Value.Length);
    }

    [Fact]
    public void Choosing_an_avatar_moves_the_mark_stores_it_and_the_next_start_shows_it()
    {
        using var game = InLobby();
        Assert.True(game.Click(View.Top.m_BtAvatar));
        game.Advance(0.3f);
        var cells = View.Avatars.Grid.Children.Cast<AvatarCell>().ToList();
        // The names matter beyond this check: the number after the underscore is the form that
        // TryReadId reads an id from.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "Ava_" + i), cells.Select(c => c.Name));
        // Pairs each cell with its index and keeps the marked ones, so the result shows both which
        // cell is marked and that no second one is.
        Assert.Equal([0], cells.Select((c, i) => (c, i)).Where(x => x.c.Mark.Visible).Select(x => x.i));

        Assert.True(game.Click(cells[3]));
        Assert.Equal(3, PlayerRole.Instance.g_AvatarID);
        Assert.Equal("avatar_3", View.Top.m_SprAvatar.Image);
        Assert.Equal([3], cells.Select((c, i) => (c, i)).Where(x => x.c.Mark.Visible).Select(x => x.i));

        // The avatar already chosen writes nothing.
        game.Prefs.DeleteKey(PlayerPrefsKey.__KEY_AVATAR_ID__);
        Assert.True(game.Click(cells[3]));
        Assert.False(game.Prefs.HasKey(PlayerPrefsKey.__KEY_AVATAR_ID__));
        // Puts back the key removed for the check above, or the restart below would not find
        // avatar 3.
        game.Prefs.SetInt(PlayerPrefsKey.__KEY_AVATAR_ID__, 3);

        Assert.True(game.Click(View.Avatars.Close));
        Assert.False(View.Avatars.Visible);

        using var next = game.Restart();
        next.Main.Start();
        AgreeToAds(next);
        next.Frames(3);
        Assert.Equal("avatar_3", View.Top.m_SprAvatar.Image);
        Assert.True(next.Click(View.Top.m_BtAvatar));
        // Opening the board in the new game must fill the grid once: still 12 cells, none doubled.
        Assert.Equal(12, View.Avatars.Grid.Children.Count);
    }

    /// <summary>
    /// The text must split into exactly two parts and the second must be a number. "Ava_1_2" has
    /// three parts, "Ava" has one and "Ava_x" has no number, so all three are refused.
    /// </summary>
    [Theory]
    [InlineData("Ava_7", true, 7)]
    [InlineData("Ava_x", false, -1)]
    [InlineData("Ava_1_2", false, -1)]
    [InlineData("Ava", false, -1)]
    public void A_clicked_name_carries_its_id_after_one_underscore(string name, bool valid, int id)
    {
        Assert.Equal(valid, LobbyController.TryReadId(name, out int read));
        // After a refusal the id is not looked at, so the -1 in those cases stands for no promise
        // about the out value.
        if (valid) Assert.Equal(id, read);
    }

    [Fact]
    public void A_second_toast_replaces_the_text_but_the_first_one_still_hides_it()
    {
        using var game = InLobby();
        LobbyController.Instance.Toast("một");
        game.Advance(1f);
        LobbyController.Instance.Toast("hai");
        Assert.Equal("hai", View.Toast.Text.Text);
        // Both background pieces follow the new text's width plus 60 units, so a replaced text
        // must resize them and not just change the words.
        Assert.Equal(View.Toast.Text.TextWidth + 60, View.Toast.Background1.Width, 0.01f);
        Assert.Equal(View.Toast.Background1.Width, View.Toast.Background2.Width, 0.01f);
        // The first toast is now 1.95 seconds old and the second 0.95. At 2.05 the first one's two
        // seconds are over and it hides the toast, although the second has had about one second.
        game.Advance(0.95f);
        Assert.True(View.Toast.Visible);
        game.Advance(0.1f);
        Assert.False(View.Toast.Visible);
    }

    /// <summary>
    /// At 1920 by 720 the row moves by 640 / 2 = 320, from -150 to -470. At 1024 by 768 there is no
    /// extra width, and the row stays at -150 instead of moving right.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -150f)]
    [InlineData(1024, 768, -150f)]
    [InlineData(1920, 720, -470f)] // 640 units wider: half of it to the left
    public void The_card_game_row_keeps_to_the_left_on_wider_screens(int width, int height, float x)
    {
        using var game = InLobby(width: width, height: height);
        Assert.Equal(x, View.Games.CardGameRow.X, 0.01f);
        // The shift belongs to the row alone; its container stays centred.
        Assert.Equal(0f, View.Games.CardGameContainer.X);
    }

    [Fact]
    public void The_event_icon_changes_on_the_first_frame_past_a_quarter_second()
    {
        using var game = InLobby();
        var icon = View.Games.m_BtEvent.m_SprEvent;
        game.Frames(1, 0.01f);
        var start = icon.Image;
        // With steps of 0.1 seconds the picture can change only at a frame's edge: after three
        // steps it is still the first one, and the fourth must bring another.
        game.Frames(3, 0.1f);
        Assert.Equal(start, icon.Image);
        game.Frames(1, 0.1f);
        Assert.NotEqual(start, icon.Image);
        Assert.StartsWith("icon_event_", icon.Image, StringComparison.Ordinal);
    }

    /// <summary>The first start asks about advertising once; these tests answer it as a player would.</summary>
    static void AgreeToAds(TestGame game)
    {
        // Does nothing when no consent form is open, so it can be called after every start, also
        // where the question was already answered.
        if (ChieuBai.Game.Shell.Ads.AdsController.Instance.ConsentForm is { } form) game.Click(form.Agree);
    }

    /// <summary>
    /// Guards against two opposite mistakes: a lobby that marks itself changed on every frame, and
    /// one that no longer marks real changes.
    /// </summary>
    [Fact]
    public void The_idle_lobby_is_drawn_again_only_when_what_it_shows_changes()
    {
        using var game = InLobby(nickName: "Lan");
        var scene = game.Main.Scene;
        int drawn = 0;
        // Two rises of the pools: the slot tile counts each up in fifty steps and the event icon turns over.
        for (int frame = 0; frame < 24 * 60; frame++)
        {
            game.Frames(1);
            if (scene.Changed) drawn++;
            // The test clears the flag after each frame, so a frame counts only if something was
            // changed in that very frame.
            scene.Changed = false;
        }
        // Two rises of fifty steps give the lower bound of 100. The upper bound is 288 of the 1440
        // frames, one in five, which leaves room for the icon.
        Assert.InRange(drawn, 100, 24 * 12);
    }
}
