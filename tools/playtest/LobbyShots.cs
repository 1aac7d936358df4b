/*
 * Lists the lobby's pictures, each reached by a click, a call or a wait on a fresh host that
 * Gallery.Write makes or takes from the shot; two of them start from a profile that HostWith
 * stores beforehand.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>The lobby and its boards.</summary>
public static class LobbyShots
{
    static HallView View => LobbyController.Instance.View!;

    public static IEnumerable<Shot> All =>
    [
        new("lobby-idle", _ => { }),
        new("lobby-menu", h => h.Click(View.Top.m_BtMenu)),
        new("lobby-avatars", h => h.Click(View.Top.m_BtAvatar)),
        new("lobby-dksd", h => h.Click(View.Bottom.m_BtDKSD)),
        new("lobby-toast", _ => LobbyController.Instance.Toast("Chào mừng, Lan. Chúc bạn chơi game vui vẻ!")),
        new("lobby-name", h => h.Advance(1.2f), () => HostWith(launches: 3)),
        new("lobby-dailybonus", _ => { }, () => HostWith(lastLogin: "2026-300")),
    ];

    /// <summary>A game whose stored profile has the given launch count and last login.</summary>
    public static Host HostWith(int launches = 0, string? lastLogin = null)
    {
        // The count is stored one lower than asked, leaving the host's own start to add the last:
        // 3 stores 2. Zero launches or a null login writes no key.
        var store = new MemoryPreferenceStore();
        if (launches > 0) store.SetInt(PlayerPrefsKey.__KEY_COUNT_LAUNCH__, launches - 1);
        if (lastLogin != null) store.SetString(PlayerPrefsKey.__KEY_LAST_LOGIN__, lastLogin);
        store.Commit();
        return new Host(store: store);
    }
}
