/*
 * Follows the game's main object from loading to the lobby, into a card table and back, and
 * through pause, resume and quit. Loading takes two frames and the lobby appears on the third, so
 * most tests start the game and run three frames before entering a table. Tables are small fakes
 * registered as factories for a game state, and the shell decides what to call on them from the
 * interfaces they implement. The last tests cover the panel width and the countdown between ads.
 */
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class MainTests
{
    /// <summary>A card table that records what the shell asks of it.</summary>
    sealed class RecordingTable : IScreenController, ISavesOnPause
    {
        public List<string> Calls { get; } = new();
        public void Init() => Calls.Add("init");
        /// <summary>
        /// Leaves no entry, so the recorded list does not depend on how many frames run.
        /// </summary>
        public void Update(float dt) { }
        public void SaveData() => Calls.Add("save");
    }

    /// <summary>A table that charges the player for quitting in the middle of a match.</summary>
    sealed class ChargingTable : IScreenController, IQuitsWithCharge
    {
        /// <summary>
        /// Saving is not offered by this class, so the list can show only the start and the charge.
        /// </summary>
        public List<string> Calls { get; } = new();
        public void Init() => Calls.Add("init");
        public void Update(float dt) { }
        public void ProcessPlayerForceQuit() => Calls.Add("charge");
    }

    [Fact]
    public void The_lobby_and_its_music_come_on_the_first_frame_after_the_sounds_report_loaded()
    {
        using var game = new TestGame();
        game.Main.Start();

        game.Frames(2);
        Assert.True(AudioManager.Instance.mLoadSoundDone);
        // The sounds are ready at the end of the second frame, but the state changes only in the
        // next one. Until then there must be neither a lobby nor music.
        Assert.Equal(GameState.__LOADING__, game.Main.m_GameState);
        Assert.False(game.Main.IsInTheLobby());
        Assert.Null(LobbyController.Instance.View);
        Assert.Null(game.Sound.Music);

        game.Frame();
        Assert.True(game.Main.IsInTheLobby());
        Assert.NotNull(LobbyController.Instance.View);
        Assert.Equal(("background", true), game.Sound.Music);
        Assert.Equal(1, PlayerRole.Instance.g_CountLauch);
    }

    [Fact]
    public void Entering_a_card_table_tears_the_lobby_down_and_pause_resume_and_quit_each_save_its_match()
    {
        using var game = new TestGame();
        var table = new RecordingTable();
        // The factory hands out the instance the test holds, so the calls can be read afterwards.
        // It has to be registered before the table is entered.
        game.Main.RegisterScreen(GameState.__TLMN__, () => table);
        game.Main.Start();
        game.Frames(3);

        game.Main.GoToGameTLMN();
        Assert.Equal(GameState.__TLMN__, game.Main.m_GameState);
        Assert.Null(LobbyController.Instance.View);
        Assert.Null(game.Sound.Music);

        game.Main.Pause();
        game.Main.Resume();
        game.Main.Quit();
        // A second quit must do nothing. The three saves belong to the pause, the resume and the
        // first quit, and a fourth would fail the comparison.
        game.Main.Quit();
        Assert.Equal(["init", "save", "save", "save"], table.Calls);
    }

    [Fact]
    public void Only_quitting_charges_a_table_that_charges_for_leaving()
    {
        using var game = new TestGame();
        var table = new ChargingTable();
        game.Main.RegisterScreen(GameState.__BACAY__, () => table);
        game.Main.Start();
        game.Frames(3);

        game.Main.GoToGameBacay();
        game.Main.Pause();
        game.Main.Resume();
        // A pause may be no more than switching to another app, so neither it nor the return may
        // cost the player anything.
        Assert.Equal(["init"], table.Calls);
        game.Main.Quit();
        Assert.Equal(["init", "charge"], table.Calls);
    }

    [Fact]
    public void Back_to_the_lobby_builds_it_again_restarts_the_music_and_counts_each_screen_change()
    {
        using var game = new TestGame();
        game.Main.RegisterScreen(GameState.__SAM__, () => new RecordingTable());
        game.Main.Start();
        game.Frames(3);
        // Kept to show after the return that the lobby was built anew and the old view destroyed,
        // not merely hidden and shown again.
        var first = LobbyController.Instance.View;
        // Loading to the lobby is a change of screen too: what loading alone needed can go.
        Assert.Equal(1, game.Main.ScreenChanges);

        game.Main.GoToGameSam();
        Assert.Equal(2, game.Main.ScreenChanges);
        game.Main.GoToLobby();
        Assert.Equal(3, game.Main.ScreenChanges);
        Assert.True(game.Main.IsInTheLobby());
        Assert.NotNull(LobbyController.Instance.View);
        Assert.NotSame(first, LobbyController.Instance.View);
        Assert.True(first!.IsDestroyed);
        Assert.Equal(("background", true), game.Sound.Music);
    }

    /// <summary>
    /// The height counts as 720 units and the width follows the window's shape, but never falls
    /// below 1280. 2340 by 1080 gives 720 × 2340 / 1080 = 1560, while 1024 by 768 would give 960
    /// and is raised to 1280.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280f)]
    [InlineData(1280, 720, 1280f)] // exactly 0.5625
    [InlineData(1024, 768, 1280f)]
    [InlineData(2340, 1080, 1560f)]
    [InlineData(1920, 720, 1920f)]
    public void The_panel_is_1280_units_wide_up_to_16_by_9_and_wider_beyond(int width, int height, float expected)
    {
        using var game = new TestGame();
        game.Main.Start();
        game.Main.Scene.Resize(width, height);
        Assert.Equal(expected, SceneObjectManager.Instance.GetPanelWidth(), 0.01f);
    }

    [Fact]
    public void The_ad_wait_counts_down_by_the_frame_time_and_stops_once_spent()
    {
        using var game = new TestGame();
        game.Main.Start();
        Config.__WAITTING_TIME_FOR_ADS__ = 0.05f;
        game.Frames(2, 0.03f);
        // 0.05 drops to 0.02 and then to -0.01, where it stops because nothing is left to count.
        // The value can therefore rest slightly below zero, and code that reads it must not test
        // for exactly 0.
        Assert.Equal(-0.01f, Config.__WAITTING_TIME_FOR_ADS__, 0.0001f);
        game.Frames(2, 0.03f);
        Assert.Equal(-0.01f, Config.__WAITTING_TIME_FOR_ADS__, 0.0001f);
    }
}
