using System.Globalization;
using System.Reflection;
using System.Text;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Games.LuckyWheel;
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Store;
using ChieuBai.Game.Widgets;
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Shell;

/// <summary>Every key the game stores, in turn, holds a damaged value of every kind: the game must still start, open
/// the lobby, its boards and every game, run frames there, and leave every other key as a clean start leaves it.</summary>
public class StoredGarbageTests
{
    /// <summary>A profile that has been played on every screen, with a Tiến lên and a Sâm match left unfinished.</summary>
    static readonly Lazy<IReadOnlyDictionary<string, object>> played = new(Play);

    /// <summary>What a start on the undamaged profile stores, key by key.</summary>
    static readonly Lazy<IReadOnlyDictionary<string, object>> clean = new(() => Visit(played.Value, null).Stored);

    static IReadOnlyDictionary<string, object> Play()
    {
        var store = new MemoryPreferenceStore();
        var random = new Random(5);
        foreach (var driver in typeof(Soak).Assembly.GetTypes()
                     .Where(t => t.IsSubclassOf(typeof(SoakDriver)) && !t.IsAbstract)
                     .Select(t => (SoakDriver)Activator.CreateInstance(t)!)
                     .OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            var host = new Host(random.Next(), new MemoryPreferenceStore(store.Committed));
            host.Advance(0.2f);
            driver.Enter(host);
            for (int r = 0; r < 3; r++) driver.Round(host, random, _ => { });
            host.Frame();
            store = host.Store;
        }
        foreach (var enter in new Action<Main>[] { m => m.GoToGameTLMN(), m => m.GoToGameSam() })
        {
            var host = new Host(random.Next(), new MemoryPreferenceStore(store.Committed));
            host.Advance(0.2f);
            enter(host.Main);
            host.Advance(0.5f);
            var start = host.Main.m_GameState == GameState.__TLMN__ ? TLMNController.Instance.View!.m_BtStart : SamController.Instance.View!.m_BtStart;
            Assert.True(host.Click(start));
            host.Advance(5);
            // Leaving the program saves the match that is being played.
            host.Main.Pause();
            host.Frame();
            store = host.Store;
        }
        Assert.Equal(1, store.Committed["tlmn_imp"]);
        Assert.Equal(1, store.Committed["sam_imp"]);
        return new Dictionary<string, object>(store.Committed);
    }

    /// <summary>Keys that a short play may not reach: the clock's, the wheel's puzzles and the event's wait.</summary>
    static readonly string[] Rare =
    [
        TimeUtil.KEY_TWO_TIME_USING, TimeUtil.KEY_SESSION_END, PuzzleBook.__KEY_SMALL_PUZZLE, PuzzleBook.__KEY_MEDIUM_PUZZLE,
        PuzzleBook.__KEY_HUGE_PUZZLE, PuzzleBook.__KEY_PART_PER_FREE_TICKET, "ts_we",
    ];

    /// <summary>Every key the game is known to store: the profile's table, the rare ones and whatever the played
    /// profile holds.</summary>
    public static TheoryData<string> Keys()
    {
        var keys = typeof(PlayerPrefsKey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!)
            .Concat(Rare)
            .Concat(played.Value.Keys)
            .Distinct()
            .Order(StringComparer.Ordinal);
        var data = new TheoryData<string>();
        foreach (var k in keys) data.Add(k);
        return data;
    }

    /// <summary>Damaged values for a key: other types, empty and endless texts, extreme numbers, noise, and texts
    /// of the stored value's own shape with one part wrong.</summary>
    static IEnumerable<object> Garbage(string key, object? good, Random random)
    {
        yield return "";
        yield return 7;
        yield return -1;
        yield return 0;
        yield return int.MaxValue;
        yield return int.MinValue;
        yield return 2.5f;
        yield return float.NaN;
        yield return float.PositiveInfinity;
        yield return -3e38f;
        yield return "abc";
        yield return "-";
        yield return new string('9', 200_000);
        var noise = new byte[64];
        random.NextBytes(noise);
        yield return Encoding.UTF8.GetString(noise);
        yield return Encoding.Latin1.GetString(noise);
        if (good is not string text) yield break;
        // The stored value's shape with its numbers, one at a time, made wrong.
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, "[0-9]+");
        foreach (var wrong in new[] { "-1", "99999999999", "x" })
            foreach (var m in numbers.Take(4).Append(numbers.LastOrDefault()).OfType<System.Text.RegularExpressions.Match>().Distinct())
                yield return text[..m.Index] + wrong + text[(m.Index + m.Length)..];
        foreach (var sep in new[] { "-", "#", "|", ",", ";", ":" })
        {
            if (!text.Contains(sep, StringComparison.Ordinal)) continue;
            var parts = text.Split(sep);
            yield return string.Join(sep, parts[..^1]);
            yield return text + sep + parts[^1];
            yield return string.Join(sep + sep, parts);
            yield return string.Join(sep, Enumerable.Repeat(text, 300));
        }
        if (EncodeData.Instance.TryDecrypt(text, out var plain))
            foreach (var inner in new[] { "", "-1", "abc", "99999999999999999999", plain + "0", "-" + plain, plain + " ", "1e9" })
                yield return EncodeData.Instance.Encrypt(inner);
        yield return text[..(text.Length / 2)];
        yield return text + text;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_damaged_value_under_any_key_starts_every_screen_and_keeps_the_other_keys(string key)
    {
        var profile = played.Value;
        var expected = clean.Value;
        // The cipher needs a run to read its settings from.
        using var cipher = new Fakes.TestGame();
        var garbage = Garbage(key, profile.GetValueOrDefault(key), new Random(key.Sum(c => c))).ToList();
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(garbage.Distinct(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, value =>
        {
            var damaged = new Dictionary<string, object>(profile) { [key] = value };
            string shown = Show(value);
            Visited result;
            try
            {
                // A start that takes this long on a damaged value would look to a player like a hang.
                var visit = Task.Run(() => Visit(damaged, key));
                if (!visit.Wait(TimeSpan.FromSeconds(60)))
                {
                    faults.Add($"{shown}: the start did not finish in a minute");
                    return;
                }
                result = visit.Result;
            }
            catch (AggregateException e)
            {
                var inner = e.InnerException!;
                faults.Add($"{shown}: {inner.GetType().Name} {inner.Message}\n{inner.StackTrace}");
                return;
            }
            if (result.Problems.Count > 0)
                faults.Add($"{shown}: {string.Join("; ", result.Problems)}");
            foreach (var (k, v) in expected)
            {
                if (k == key || Bound(key, k)) continue;
                var now = result.Stored.GetValueOrDefault(k);
                // A key that a clean start changes itself (a time stamp, a board that grows) must only stay.
                bool kept = Same(profile.GetValueOrDefault(k), v) ? Same(v, now) : now != null;
                if (!kept) faults.Add($"{shown}: \"{k}\" became {Show(now)}, a clean start leaves {Show(v)}");
            }
        });
        Assert.True(faults.IsEmpty, $"garbage under \"{key}\":\n" + string.Join("\n", faults.Order(StringComparer.Ordinal).Take(12)));
    }

    /// <summary>The weekly event's record: a lost date starts a new event, with new rivals and no trophies.</summary>
    static readonly string[] EventRecord =
        ["ts_we", "ts_event", "ts_uevent", "ts_putrophy", "event_top_trophy", PlayerPrefsKey.__KEY_EVENT_TROPHY__, PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__];

    /// <summary>Whether damage under one key may change another: both belong to one stored record, or the
    /// start value of the first means a change of the second.</summary>
    static bool Bound(string damaged, string other) =>
        (damaged.StartsWith("tlmn_", StringComparison.Ordinal) && other.StartsWith("tlmn_", StringComparison.Ordinal))
        || (damaged.StartsWith("sam_", StringComparison.Ordinal) && other.StartsWith("sam_", StringComparison.Ordinal))
        || (EventRecord.Contains(damaged) && EventRecord.Contains(other))
        // A rank waiting for its prize is paid at the next start.
        || (damaged == PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__ && other is PlayerPrefsKey.__KEY_GOLD__ or PlayerPrefsKey.__KEY_TICKET__)
        // A lost date of the last start counts as a new day.
        || (damaged == PlayerPrefsKey.__KEY_LAST_LOGIN__ && other is PlayerPrefsKey.__KEY_COUNT_ADS_BONUS_GOLD__ or PlayerPrefsKey.__KEY_DAILY_MISSION__);

    sealed record Visited(IReadOnlyDictionary<string, object> Stored, List<string> Problems);

    /// <summary>One start on a profile: the lobby and each of its boards, then every game for a few frames, and back.</summary>
    static Visited Visit(IReadOnlyDictionary<string, object> profile, string? damagedKey)
    {
        var host = new Host(9, new MemoryPreferenceStore(profile), start: new DateTime(2026, 12, 29, 20, 0, 0, DateTimeKind.Local));
        var problems = new List<string>();
        host.Advance(0.2f);
        host.AnswerConsent();
        if (!host.Main.IsInTheLobby()) problems.Add("the lobby did not open");
        var hall = LobbyController.Instance.View!;
        ClaimPrize(host);
        foreach (var open in new Node[]
                 {
                     hall.Top.m_BtDailyMission, hall.Bottom.m_BtCollection, hall.Top.m_BtnShop, hall.Games.m_BtEvent,
                     hall.Top.m_BtLeaderBoard, hall.Top.m_BtAvatar, hall.Top.m_BtMenu, hall.Bottom.m_BtDKSD,
                 })
        {
            if (hall.DailyBonus.Visible) host.Click(hall.DailyBonus.Claim);
            if (hall.NameEditor.Visible)
            {
                hall.NameEditor.Input.Value = "Lan";
                host.Click(hall.NameEditor.OK);
            }
            ClaimPrize(host);
            if (!host.Click(open)) problems.Add($"the lobby's {open.Name} could not be clicked");
            host.Advance(0.1f);
            if (IAPManager.instance?.Sheet is { } sheet) host.Click(sheet.Cancel);
            foreach (var board in new Board[] { hall.DailyMission, hall.Collection, hall.Shop, hall.Event, hall.TopBoard, hall.Menu, hall.Avatars, hall.Dksd })
                if (board.Visible) host.Click(board.Close);
            host.Frame();
        }
        foreach (var (name, enter, leave) in Screens)
        {
            enter(host.Main);
            host.Advance(0.25f);
            if (host.Main.IsInTheLobby()) problems.Add($"{name} did not open");
            leave();
            host.Main.GoToLobby();
            host.Advance(0.1f);
        }
        host.Frame();
        if (host.MissingImages.Count > 0) problems.Add("missing pictures: " + string.Join(", ", host.MissingImages));
        problems.AddRange(host.Log.Errors.Select(e => "error logged: " + e));
        // A damaged value is reported once, naming its key; nothing else is reported about the profile.
        var warnings = host.Log.Lines.Where(l => l.StartsWith("warn:", StringComparison.Ordinal) && !l.Contains("advertising", StringComparison.Ordinal)).ToList();
        if (damagedKey == null && warnings.Count > 0) problems.Add("a clean profile warned: " + warnings[0]);
        if (warnings.Count > 1) problems.Add("more than one warning: " + string.Join(" | ", warnings));
        return new Visited(new Dictionary<string, object>(host.Store.Committed), problems);
    }

    /// <summary>An event prize waiting at the start stands over the lobby until it is claimed.</summary>
    static void ClaimPrize(Host host)
    {
        var popup = SceneObjectManager.Instance.Overlays.Children.OfType<Game.Lobby.Event.ClaimRewardEventUI>().FirstOrDefault();
        if (popup is { m_MainGO.Visible: true }) host.Click(popup.m_ClaimButton);
    }

    static readonly (string Name, Action<Main> Enter, Action Leave)[] Screens =
    [
        ("Tiến lên", m => m.GoToGameTLMN(), () => TLMNController.Instance.Destroy()),
        ("Sâm", m => m.GoToGameSam(), () => SamController.Instance.Destroy()),
        ("Tá lả", m => m.GoToGameTala(), () => TalaController.Instance.Destroy()),
        ("Ba Cây", m => m.GoToGameBacay(), () => BacayController.Instance.Destroy()),
        ("Bầu Cua", m => m.GoToBauCuaCa(), () => BauCuaCaController.Instance.Destroy()),
        ("Nổ Hũ", m => m.GoToSlotMachine(), () => SlotMachineController.Instance.Destroy()),
        ("Poker Deal", m => m.GoToPokerDeal(), () => PokerDealController.Instance.Destroy()),
        ("Vòng Quay", m => m.GoToVQMM(), () => VQMMManager.Instance.Destroy()),
    ];

    static bool Same(object? a, object? b) => a is float x && b is float y ? x.Equals(y) : Equals(a, b);

    static string Show(object? value) => value switch
    {
        null => "absent",
        string { Length: > 60 } s => $"text of {s.Length} characters \"{s[..40]}…\"",
        string s => $"\"{s}\"",
        float f => f.ToString(CultureInfo.InvariantCulture) + "f",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
