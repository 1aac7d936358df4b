/*
 * Checks the game's static settings: the volumes stored on the first start and read on later ones,
 * the waits between ads, and the names of tables and games. The volume test depends on order,
 * because Config holds its values in static fields that are filled only when Init runs after each
 * start.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class ConfigTests
{
    [Fact]
    public void The_first_start_stores_half_volumes_and_later_starts_read_the_stored_ones()
    {
        var game = new TestGame();
        // A leftover value, so that the 0 expected below can only come from Init resetting it.
        Config.__WAITTING_TIME_FOR_ADS__ = 4;
        Config.Init();
        Assert.Equal("1", game.Prefs.GetString(PlayerPrefsKey.__DEFAULT_SETTING__));
        Assert.Equal(0.5f, game.Prefs.GetFloat(PlayerPrefsKey.__SOUND__));
        Assert.Equal(0.5f, game.Prefs.GetFloat(PlayerPrefsKey.__MUSIC__));
        Assert.Equal((0.5f, 0.5f), (Config.__SOUND__, Config.__MUSIC__));
        Assert.Equal((0f, 5f, 3f), (Config.__WAITTING_TIME_FOR_ADS__, Config.__MAX_WAITTING_TIME_FOR_ADS__,
            Config.__MAX_WAITTING_TIME_FOR_ADS_MINIGAME__));

        game.Prefs.SetFloat(PlayerPrefsKey.__SOUND__, 0.2f);
        // The marker for stored defaults stays while this key goes, so Init does not write the
        // defaults again and the missing music volume must fall back to 0.5 on its own.
        game.Prefs.DeleteKey(PlayerPrefsKey.__MUSIC__);
        using var next = game.Restart();
        Assert.Equal(0f, Config.__SOUND__); // a new run starts its settings afresh
        Config.Init();
        Assert.Equal((0.2f, 0.5f), (Config.__SOUND__, Config.__MUSIC__));
    }

    /// <summary>
    /// Limits belong to the lower name: a bet of 100 still has the first name and 101 the second,
    /// just as 50000 is "VIP" and 50001 is "SUPER VIP".
    /// </summary>
    [Theory]
    [InlineData(100, "Nghiệp dư")]
    [InlineData(101, "Tập sự")]
    [InlineData(500, "Tập sự")]
    [InlineData(2000, "Cao thủ")]
    [InlineData(5000, "PRO")]
    [InlineData(10000, "Thần bài")]
    [InlineData(50000, "VIP")]
    [InlineData(50001, "SUPER VIP")]
    public void Table_names_follow_the_bet(int bet, string name) => Assert.Equal(name, Config.GetTableName(bet));

    [Theory]
    [InlineData(Config.GAME_ID_SAM, "SÂM LỐC", "Sâm lốc")]
    [InlineData(Config.GAME_ID_TALA, "TÁ LẢ", "Tá lả")]
    [InlineData(Config.GAME_ID_TLMN, "TLMN", "TLMN")]
    [InlineData(Config.GAME_ID_BACAY, "", "")]
    public void Game_names(int gameId, string upper, string lower)
    {
        Assert.Equal(upper, Config.GetGameNameUpperCase(gameId));
        Assert.Equal(lower, Config.GetGameNameLowerCase(gameId));
    }
}
