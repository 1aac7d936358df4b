/*
 * Lists the pictures of the lobby's progress boards, shop, event and ads as named shots. Each shot
 * holds a step that brings the game into the wanted state through a Host, and some add a factory
 * for a host with a special clock, consent question or ad setting. The steps change the managers
 * first and open the board afterwards, then let game time pass where a later click or the picture
 * depends on it.
 */
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Lobby.Collection;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Shell.Store;

namespace ChieuBai.Playtest;

/// <summary>The progress boards, each empty and full, the prize popup and notice, the ad spot and the purchase sheet.</summary>
public static class ProgressionShots
{
    /// <summary>
    /// Looked up on each use, because a step may rebuild the lobby and a kept reference would point
    /// at the old view.
    /// </summary>
    static HallView View => LobbyController.Instance.View!;

    public static IEnumerable<Shot> All =>
    [
        new("missions-empty", h => h.Click(View.Top.m_BtDailyMission)),
        new("missions-full", h =>
        {
            // The reports must come before the claim: First throws unless some mission has a prize
            // waiting. Claiming one puts a paid mission on the board next to the others.
            var m = DailyMissionManager.Instance;
            for (int i = 0; i < 3; i++) m.HandleGameTLMN(false, true, 500, i == 0);
            for (int i = 0; i < 2; i++) m.HandleGameSam(false, true, i == 0 ? 100 : -100, false, false);
            m.HandleGameTala(true, true, true);
            m.ClaimPrize(m.m_ListDailyMissions.First(x => x.g_Status == DailyMissionManager.STATUS_RECEIVE_PRIZE));
            // Rebuilds the lobby after the missions have changed; the View in the click below is
            // then the new one.
            LobbyController.Instance.Destroy();
            LobbyController.Instance.Init();
            h.Click(View.Top.m_BtDailyMission);
        }),
        new("collection-empty", h => h.Click(View.Bottom.m_BtCollection)),
        new("collection-full", h =>
        {
            // Hands in cards 0 to 12 one at a time, then 13 to 20, which is eight of the next
            // thirteen, so that the board shows different stages of progress.
            var c = CollectionManager.Instance;
            for (byte card = 0; card < 13; card++) c.Handle([card], true);
            for (byte card = 13; card < 21; card++) c.Handle([card], true);
            c.g_CurrentChooseCollection = 0;
            h.Click(View.Bottom.m_BtCollection);
        }),
        new("collection-claimed", h =>
        {
            var c = CollectionManager.Instance;
            for (byte card = 0; card < 13; card++) c.Handle([card], true);
            c.g_CurrentChooseCollection = 0;
            h.Click(View.Bottom.m_BtCollection);
            h.Click(View.Collection.Detail.Claim);
            h.Advance(0.3f);
        }),
        new("shop", h => h.Click(View.Top.m_BtnShop)),
        new("shop-sheet", h =>
        {
            h.Click(View.Top.m_BtnShop);
            h.Advance(0.3f);
            // Takes the fourth entry of the shop, and the cast throws if that is not a pack. The
            // sheet is left unanswered so that it is in the picture.
            h.Click(((ChieuBai.Game.Lobby.Shop.PackCell)View.Shop.Content.Children[3]).Buy);
        }),
        new("event-board-empty", h => h.Click(View.Games.m_BtEvent), () => new Host(start: new DateTime(2026, 12, 28, 12, 0, 30))),
        new("event-board-full", h =>
        {
            // Gives the player as many trophies as the rival at index 3 holds, before the board
            // opens.
            PlayerRole.Instance.UpdateEventTrophy(EventManager.Instance.g_Players[3].g_Trophy);
            h.Click(View.Games.m_BtEvent);
        }, () => new Host(start: new DateTime(2026, 12, 31, 21, 0, 0))),
        new("event-board-waiting", h => h.Click(View.Games.m_BtEvent), () => new Host(start: new DateTime(2026, 12, 28, 9, 15, 0))),
        new("event-tasks", h =>
        {
            h.Click(View.Games.m_BtEvent);
            h.Advance(0.3f);
            h.Click(View.Event.m_RuleToggle);
        }),
        new("event-prizes", h =>
        {
            h.Click(View.Games.m_BtEvent);
            h.Advance(0.3f);
            h.Click(View.Event.m_RewardToggle);
        }),
        new("event-claim", _ => Popup().ShowBoard(14)),
        new("event-trophy-notice", h =>
        {
            EventTaskManager.Instance.HandleGameTLMN(true, true, 500, false);
            h.Advance(3.3f);
        }),
        new("top-board-poor", h => h.Click(View.Top.m_BtLeaderBoard)),
        new("top-board-tail", h =>
        {
            h.Click(View.Top.m_BtLeaderBoard);
            h.Advance(0.3f);
            // Set after the 0.3 seconds, when the opened list has had frames in which to take its
            // full length.
            View.TopBoard.Scroll.View.Offset = View.TopBoard.Scroll.View.MaxOffset;
        }),
        new("top-board-rich", h =>
        {
            PlayerRole.Instance.UpdateGold(1_200_000_000);
            LobbyController.Instance.UpdateGoldUI();
            h.Click(View.Top.m_BtLeaderBoard);
        }),
        new("top-board-offline", h =>
        {
            // The connection is cut before the click, so that the board opens offline.
            h.Device.InternetReachable = false;
            h.Click(View.Top.m_BtLeaderBoard);
        }),
        new("ads-consent", _ => { }, () => new Host(askConsent: true)),
        new("ads-spot", h =>
        {
            h.Click(View.Top.FreeGold.m_BtFreeChip);
            h.Advance(1.5f);
        }),
        new("ads-spot-rewarded", h =>
        {
            h.Click(View.Top.FreeGold.m_BtFreeChip);
            // Longer than the 5.2 seconds that the lobby soak allows for a whole video, where the
            // shot before stops at 1.5 with the spot still running.
            h.Advance(5.5f);
        }),
        new("ads-none", h =>
        {
            h.Click(View.Top.FreeGold.m_BtFreeChip);
            h.Advance(0.4f);
        }, () => new Host(settings: new() { ["ads"] = "none" })),
    ];

    /// <summary>
    /// Single throws unless exactly one claim popup is among the overlays, so a missing or doubled
    /// popup stops the shot.
    /// </summary>
    static ClaimRewardEventUI Popup() => SceneObjectManager.Instance.Overlays.Children.OfType<ClaimRewardEventUI>().Single();
}
