/*
 * Checks how the player's profile is loaded, changed, stored and recovered. PlayerRole reads the
 * preference store when a game starts, so tests either change the running profile and restart, or
 * prepare a store and start a game on it. Gold, tickets and trophies are stored encrypted, while
 * bets, modes and counters are plain. Each stored value is read on its own, so damage to one key
 * must not affect the others. The day check compares a stored year and day number with the clock,
 * and resets the daily ad count.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;
using static ChieuBai.Game.Shell.PlayerPrefsKey;

namespace ChieuBai.Game.Tests.Shell;

public class PlayerRoleTests
{
    [Fact]
    public void A_fresh_profile_starts_with_the_start_values_and_counts_its_launch()
    {
        using var game = new TestGame();
        var p = PlayerRole.Instance;
        p.CheckNewDay();

        Assert.Equal((5000L, 28, 0, 0), (p.m_lGold, p.m_Ticket, p.m_EventTrophy, p.m_CurValueTicketBonus));
        Assert.Equal([100, 100, 100, 500, 100],
            [p.m_BetSam, p.m_BetTLMN, p.m_BetTala, p.m_BetBacay, p.m_BetSlotMachine]);
        Assert.Equal([1, 1, 1], [p.m_ModeSam, p.m_ModeTLMN, p.m_ModeTala]);
        Assert.Equal("", p.g_NickName);
        Assert.Equal(1, p.g_CountLauch);
        Assert.Equal(1, game.Prefs.GetInt(__KEY_COUNT_LAUNCH__));
        // The stamp is the year and the day of the year. With no earlier stamp the first start is
        // not a new day, so the flag below stays false.
        Assert.Equal("2026-351", game.Prefs.GetString(__KEY_LAST_LOGIN__));
        Assert.False(p.g_bNewDay);
        Assert.Equal(0, p.g_NumberDayLastLogin);
        // Start values live in memory only; gold gets its key when it first changes.
        Assert.False(game.Prefs.HasKey(__KEY_GOLD__));
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void Gold_tickets_and_trophies_are_stored_enciphered_and_read_back_at_the_next_start()
    {
        var game = new TestGame();
        var p = PlayerRole.Instance;
        p.UpdateGold(-7000);
        // A change stops at zero: 5000 minus 7000 gives 0, and the tickets and the ticket bonus
        // below behave alike. SetGold has no such limit and stores -5 as given.
        Assert.Equal(0, p.GetGold());
        Assert.Equal(EncodeData.Instance.Encrypt("0"), game.Prefs.GetString(__KEY_GOLD__));
        p.SetGold(-5);
        p.UpdateTicket(-30);
        p.UpdateEventTrophy(12);
        p.UpdateCurrentValueTicketBonus(-3);
        p.UpdateAvatarId(7);
        p.UpdateBet(2000, Config.GAME_ID_SAM);
        p.UpdateMode(Config.MODE_SOLO, Config.GAME_ID_TALA);

        using var next = game.Restart();
        // Fetched again because the restart created a new profile; the old reference would only
        // show what was in memory before and prove nothing about storage.
        p = PlayerRole.Instance;
        Assert.Equal((-5L, 0, 12, 0), (p.m_lGold, p.m_Ticket, p.m_EventTrophy, p.m_CurValueTicketBonus));
        Assert.Equal((7, 2000, 0, 2), (p.g_AvatarID, p.GetBet(Config.GAME_ID_SAM), p.GetMode(Config.GAME_ID_TALA),
            p.g_CountLauch));
    }

    /// <summary>Gold held by a round that never settled goes back once, saturating; a held value no round can
    /// reach is damage and gives nothing.</summary>
    [Theory]
    [InlineData(1000L, 20000L, 21000L)]
    [InlineData(1000L, PlayerRole.MAX_GOLD_HELD, 1000L + PlayerRole.MAX_GOLD_HELD)]
    [InlineData(1000L, PlayerRole.MAX_GOLD_HELD + 1, 1000L)]
    [InlineData(1000L, -5L, 1000L)]
    [InlineData(long.MaxValue - 3, 20000L, long.MaxValue)]
    public void Gold_a_round_held_at_the_end_of_the_last_run_comes_back_once(long gold, long held, long expected)
    {
        var prefs = new MemoryPreferenceStore();
        var game = new TestGame(prefs);
        PlayerRole.Instance.SetGold(gold);
        // Written behind the running profile's back, as a round cut off in the middle would leave
        // it. Only the next start looks at this key.
        prefs.SetString(__KEY_GOLD_HELD__, EncodeData.Instance.Encrypt(held.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        var next = game.Restart();
        Assert.Equal(expected, PlayerRole.Instance.m_lGold);
        // The key goes in every case, also when the held value was refused. Were it kept, the next
        // start would pay the gold a second time, which the further restart below checks.
        Assert.False(next.Prefs.HasKey(__KEY_GOLD_HELD__));
        using var after = next.Restart();
        Assert.Equal(expected, PlayerRole.Instance.m_lGold);
    }

    [Fact]
    public void Bets_and_modes_are_written_only_when_they_change_and_only_for_their_games()
    {
        using var game = new TestGame();
        var p = PlayerRole.Instance;
        // 100 and 1 are already the start values, so these calls change nothing and must write no
        // key.
        p.UpdateBet(100, Config.GAME_ID_TLMN);
        p.UpdateMode(1, Config.GAME_ID_SAM);
        // This game keeps no bet and the next one no mode, so both calls are ignored. Reading a
        // bet or mode for such a game gives 0.
        p.UpdateBet(500, Config.GAME_ID_POKERDEAL);
        p.UpdateMode(0, Config.GAME_ID_BACAY);
        Assert.False(game.Prefs.HasKey(__KEY_BET_TLMN__));
        Assert.False(game.Prefs.HasKey(__KEY_MODE_SAM__));
        Assert.Equal(0, p.GetBet(Config.GAME_ID_VQMM));
        Assert.Equal(0, p.GetMode(Config.GAME_ID_BACAY));

        p.UpdateBet(5000, Config.GAME_ID_SLOTMACHINE);
        Assert.Equal(5000, game.Prefs.GetInt(__KEY_BET_SLOTMACHINE__));
    }

    [Fact]
    public void Saving_trophies_also_stamps_the_time()
    {
        using var game = new TestGame();
        PlayerRole.Instance.ResetEventTrophy();
        // The zero is written although the trophies were already 0, unlike bets and modes, and the
        // time stamp is renewed with it.
        Assert.Equal(EncodeData.Instance.Encrypt("0"), game.Prefs.GetString(__KEY_EVENT_TROPHY__));
        Assert.Equal(game.Clock.LocalNow, TimeUtil.ReadTimeStamp("ts_putrophy", default));
    }

    public static TheoryData<string, object> Damaged()
    {
        // The rows are built before any test body runs, so encrypting needs a game of its own
        // here. The rows cover text that cannot be decrypted, decrypted text that is no number or
        // too large for an int, values of the wrong stored type, and a name one character too
        // long.
        using var game = new TestGame();
        string encrypt(string text) => EncodeData.Instance.Encrypt(text);
        return new()
        {
            { __KEY_GOLD__, "not base64!" },
            { __KEY_GOLD__, "AAECAwQ=" },
            { __KEY_GOLD__, encrypt("lots") },
            { __KEY_GOLD__, 7 },
            { __KEY_TICKET__, encrypt("99999999999") },
            { __KEY_EVENT_TROPHY__, encrypt("") },
            { __KEY_BET_TLMN__, "500" },
            { __KEY_COUNT_LAUNCH__, 2.5f },
            { __KEY_NICK_NAME__, 42 },
            { __KEY_NICK_NAME__, new string('a', Game.Lobby.NameEditorBoard.MaxNameLength + 1) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_takes_its_start_value_is_logged_and_the_other_keys_stay(string key, object damaged)
    {
        // Builds a sound profile first and then spoils a single key, so that any other difference
        // at the next start is a fault in the loading.
        var stored = new Dictionary<string, object>();
        using (var before = new TestGame())
        {
            var p = PlayerRole.Instance;
            p.SetGold(123456);
            p.SetTicket(77);
            p.UpdateEventTrophy(9);
            p.UpdateBet(1000, Config.GAME_ID_TLMN);
            p.UpdateAvatarId(3);
            before.Prefs.SetString(__KEY_NICK_NAME__, "Lan");
            before.Prefs.SetInt(__KEY_COUNT_LAUNCH__, 40);
            // Only committed values are copied, so everything set above has to be committed first.
            before.Prefs.Commit();
            foreach (var (k, v) in before.Prefs.Committed) stored[k] = v;
        }
        stored[key] = damaged;

        using var game = new TestGame(new MemoryPreferenceStore(stored));
        var role = PlayerRole.Instance;
        var values = new Dictionary<string, object>
        {
            [__KEY_GOLD__] = role.m_lGold,
            [__KEY_TICKET__] = role.m_Ticket,
            [__KEY_EVENT_TROPHY__] = role.m_EventTrophy,
            [__KEY_BET_TLMN__] = role.m_BetTLMN,
            [__KEY_COUNT_LAUNCH__] = role.g_CountLauch,
            [__KEY_NICK_NAME__] = role.g_NickName,
            [__KEY_AVATAR_ID__] = role.g_AvatarID,
        };
        // Only the spoiled key falls back to its start value. The launch count is one higher than
        // stored because this start counts too: 41 from 40, or 1 after damage. Gold needs the L
        // suffix, since a boxed long never equals a boxed int.
        var expected = new Dictionary<string, object>
        {
            [__KEY_GOLD__] = key == __KEY_GOLD__ ? 5000L : 123456L,
            [__KEY_TICKET__] = key == __KEY_TICKET__ ? 28 : 77,
            [__KEY_EVENT_TROPHY__] = key == __KEY_EVENT_TROPHY__ ? 0 : 9,
            [__KEY_BET_TLMN__] = key == __KEY_BET_TLMN__ ? 100 : 1000,
            [__KEY_COUNT_LAUNCH__] = key == __KEY_COUNT_LAUNCH__ ? 1 : 41,
            [__KEY_NICK_NAME__] = key == __KEY_NICK_NAME__ ? "" : "Lan",
            [__KEY_AVATAR_ID__] = 3,
        };
        Assert.Equal(expected, values);
        // Exactly one line, naming the key: a second would mean that a healthy value was reported
        // or the same one twice.
        var line = Assert.Single(game.Log.Lines);
        Assert.Contains($"\"{key}\"", line);
    }

    /// <summary>
    /// The days are the difference of year × 366 + day, held between 0 and 60. From "2025-365" to
    /// day 1 of 2026 that is 366 + 1 - 365 = 2. Any stamp that differs from today's is a new day,
    /// even a later one, and one that cannot be read counts as the longest absence, 60.
    /// </summary>
    [Theory]
    [InlineData(null, 2026, 351, false, 0)]
    [InlineData("2026-351", 2026, 351, false, 0)]
    [InlineData("2026-350", 2026, 351, true, 1)]
    [InlineData("2026-341", 2026, 351, true, 10)]
    [InlineData("2025-351", 2026, 351, true, 60)] // 366, clamped
    [InlineData("2025-365", 2026, 1, true, 2)] // every year counts 366 days
    [InlineData("2026-352", 2026, 351, true, 0)] // the clock was set back a day
    [InlineData("2026", 2026, 351, true, 60)]
    [InlineData("2026-3-51", 2026, 351, true, 60)]
    [InlineData("2026-tomorrow", 2026, 351, true, 60)]
    [InlineData("-351", 2026, 351, true, 60)]
    public void CheckNewDay_counts_the_days_since_the_last_start(
        string? lastLogin, int year, int dayOfYear, bool newDay, int days)
    {
        var prefs = new MemoryPreferenceStore();
        if (lastLogin != null) prefs.SetString(__KEY_LAST_LOGIN__, lastLogin);
        prefs.SetInt(__KEY_COUNT_ADS_BONUS_GOLD__, 3);
        // Day 1 is the first of January, so one less is added; day 351 of 2026 becomes 17
        // December.
        var today = new DateTime(year, 1, 1, 9, 30, 0).AddDays(dayOfYear - 1);
        using var game = new TestGame(prefs, new FakeClock(today, TimeSpan.FromHours(7)));

        var p = PlayerRole.Instance;
        p.CheckNewDay();

        Assert.Equal((newDay, days), (p.g_bNewDay, p.g_NumberDayLastLogin));
        // Today's stamp is in place whatever was stored before, so a malformed one is replaced and
        // does not count as a new day again.
        Assert.Equal($"{year}-{dayOfYear}", prefs.GetString(__KEY_LAST_LOGIN__));
        int ads = newDay ? 0 : 3;
        // A new day clears the ad count in memory and in the store alike; on the same day the
        // stored 3 must survive in both.
        Assert.Equal((ads, ads), (p.g_CountAdsBonusGold, prefs.GetInt(__KEY_COUNT_ADS_BONUS_GOLD__)));
    }
}
