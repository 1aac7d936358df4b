using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Lobby.Collection;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Lobby.Shop;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Shell.Store;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>The lobby's progress boards under a soak: tables report matches, and the player opens, scrolls and
/// claims on every board. Every gold change must be explained by a prize whose state moved to paid.</summary>
public sealed class ProgressionSoak
{
    static HallView View => LobbyController.Instance.View ?? throw new SoakFailure("the lobby is not shown");

    Dictionary<int, int> missions = new();
    int[] collections = [];
    int pendingRank, raisedRank = -1, adsWatched;
    long purchased;

    /// <summary>What is paid before a round, to explain gold changes after it.</summary>
    public void Before()
    {
        missions = DailyMissionManager.Instance.m_ListDailyMissions.ToDictionary(m => m.g_Id, m => m.g_Status);
        collections = CollectionManager.Instance.m_ListCollection.Select(c => c.g_Status).ToArray();
        pendingRank = Run.Current.Services.Prefs.GetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, -1);
        adsWatched = PlayerRole.Instance.g_CountAdsBonusGold;
        purchased = 0;
        raisedRank = -1;
    }

    /// <summary>The gold that the prizes taken since <see cref="Before"/> pay.</summary>
    public long Explained()
    {
        long sum = purchased;
        foreach (var m in DailyMissionManager.Instance.m_ListDailyMissions)
            if (m.g_Status == DailyMissionManager.STATUS_DONE && missions[m.g_Id] == DailyMissionManager.STATUS_RECEIVE_PRIZE) sum += m.g_MoneyPrize;
        var list = CollectionManager.Instance.m_ListCollection;
        for (int i = 0; i < list.Count; i++)
            if (list[i].g_Status == CollectionManager.STATE_DONE && collections[i] == CollectionManager.STATE_RECEIVE_PRIZE) sum += list[i].g_MoneyPrize;
        int now = Run.Current.Services.Prefs.GetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, -1);
        int rank = pendingRank >= 0 ? pendingRank : raisedRank;
        if (rank >= 0 && now == -1) sum += EventManager.Instance.m_GoldRewards[EventManager.Tier(rank)];
        for (int c = adsWatched; c < PlayerRole.Instance.g_CountAdsBonusGold; c++)
            sum += Config.BONUS_ADS + (c is >= 0 and <= 5 ? c * 5000 : 30000);
        return sum;
    }

    /// <summary>Whether every progress board has built its lists, so that the node count no longer grows by them.</summary>
    public static bool AllBuilt()
    {
        var v = View;
        return v.DailyMission.List.Grid.Children.Count > 0 && v.Collection.Grid.Children.Count > 0
            && v.Shop.Content.Children.Count > 0 && v.TopBoard.Grid.Children.Count > 0
            && v.Event.m_RuleContentSV.Children.Count > 0 && v.Event.m_BXHContentSV.Children.Count > 0
            && v.Event.m_RewardContentSV.Children.Count > 0;
    }

    /// <summary>Opens every board once, so that their lists exist before the node count is taken.</summary>
    public void WarmUp(Host host)
    {
        EventManager.OnNotifyShowBoardClaimReward += rank => raisedRank = rank;
        host.AnswerConsent();
        foreach (var open in new Node[] { View.Top.m_BtDailyMission, View.Bottom.m_BtCollection, View.Top.m_BtnShop, View.Games.m_BtEvent, View.Top.m_BtLeaderBoard })
        {
            host.Click(open);
            host.Advance(0.3f);
            CloseAll(host);
        }
        host.Click(View.Games.m_BtEvent);
        host.Advance(0.3f);
        host.Click(View.Event.m_RuleToggle);
        host.Click(View.Event.m_RewardToggle);
        CloseAll(host);
    }

    public void Round(Host host, Random random, Action<string> act)
    {
        switch (random.Next(7))
        {
            case 0: Tables(random, act); break;
            case 1: Missions(host, random, act); break;
            case 2: Collections(host, random, act); break;
            case 3: Shop(host, random, act); break;
            case 4: Event(host, random, act); break;
            case 5: Top(host, random, act); break;
            default: FreeGold(host, random, act); break;
        }
    }

    /// <summary>What the card tables report at the end of matches.</summary>
    static void Tables(Random random, Action<string> act)
    {
        act("tables report matches");
        for (int i = random.Next(1, 6); i > 0; i--)
        {
            long money = random.Next(3) == 0 ? -500 : 500;
            bool special = random.Next(8) == 0, chop = random.Next(4) == 0;
            DailyMissionManager.Instance.HandleGameTLMN(special, true, money, chop);
            EventTaskManager.Instance.HandleGameTLMN(special, true, money, chop);
            DailyMissionManager.Instance.HandleGameSam(special, true, money, chop, random.Next(5) == 0);
            DailyMissionManager.Instance.HandleGameTala(random.Next(6) == 0, true, money > 0);
            var cards = Enumerable.Range(0, random.Next(1, 4)).Select(_ => (byte)random.Next(52)).ToList();
            CollectionManager.Instance.Handle(cards, true);
            if (random.Next(3) == 0)
            {
                byte face = (byte)random.Next(13);
                CollectionManager.Instance.Handle([face, (byte)(face + 13), (byte)(face + 26), (byte)(face + 39)], false);
            }
        }
    }

    static void Scroll(Host host, ScrollList list, Random random)
    {
        var view = list.View;
        var centre = view.ToWorld(SKPoint.Empty);
        host.Scene.PointerMoved(centre);
        host.Scene.Wheel(random.Next(2) == 0 ? -3 : 2);
        host.Advance(0.05f);
        // and a drag, as a finger would
        host.Scene.PointerDown(centre);
        for (int i = 1; i <= 6; i++) host.Scene.PointerMoved(centre + new SKPoint(0, i * 25));
        host.Scene.PointerUp(centre + new SKPoint(0, 150));
        host.Advance(0.1f);
    }

    static void ClickShown(Host host, IEnumerable<Node> nodes)
    {
        foreach (var n in nodes.ToList())
            if (n.IsShown && !n.IsDestroyed) host.Click(n);
    }

    static void Missions(Host host, Random random, Action<string> act)
    {
        act("missions: open, scroll, claim");
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Top.m_BtDailyMission)) return;
        host.Advance(0.3f);
        var list = View.DailyMission.List;
        if (list.Grid.Children.Count != DailyMissionManager.MAX_DAILYMISSION) throw new SoakFailure("the missions board does not list 22 missions");
        Scroll(host, list, random);
        list.View.ScrollToTop();
        // Claims from the top, where the waiting prizes are sorted; one double click on purpose.
        foreach (var row in list.Grid.Children.OfType<DailyMissionRow>().Take(5).ToList())
        {
            if (!row.Receive.Visible) continue;
            host.Click(row.Receive);
            row.Receive.Click();
        }
        int badge = DailyMissionManager.Instance.g_NumberRecievedPrize;
        if (badge != DailyMissionManager.Instance.m_ListDailyMissions.Count(m => m.g_Status == DailyMissionManager.STATUS_RECEIVE_PRIZE))
            throw new SoakFailure("the missions badge does not count the waiting prizes");
        host.Click(View.DailyMission.Close);
    }

    static void Collections(Host host, Random random, Action<string> act)
    {
        act("collections: open, switch, claim");
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Bottom.m_BtCollection)) return;
        host.Advance(0.3f);
        ClickShown(host, View.Collection.Grid.Children.Where(_ => random.Next(2) == 0));
        if (View.Collection.Detail.Claim.IsShown)
        {
            host.Click(View.Collection.Detail.Claim);
            View.Collection.Detail.Claim.Click();
        }
        host.Click(View.Collection.Close);
    }

    void Shop(Host host, Random random, Action<string> act)
    {
        act("shop: open, scroll, buy or cancel");
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Top.m_BtnShop)) return;
        host.Advance(0.3f);
        Scroll(host, View.Shop.Scroll, random);
        var cells = View.Shop.Content.Children.OfType<PackCell>().Where(c => c.Buy.IsShown && host.Scene.HitTest(c.Buy.ToWorld(SKPoint.Empty)) == c.Buy).ToList();
        if (cells.Count > 0 && random.Next(3) == 0)
        {
            int index = View.Shop.Content.Children.ToList().IndexOf(cells[random.Next(cells.Count)]);
            host.Click(cells.First(c => View.Shop.Content.Children.ToList().IndexOf(c) == index).Buy);
            var sheet = IAPManager.instance?.Sheet ?? throw new SoakFailure("no confirmation sheet for a purchase");
            if (random.Next(2) == 0)
            {
                act($"buy pack {index}");
                purchased += ShopController.Instance.PackItems[index].GoldNum;
                host.Click(sheet.Confirm);
                sheet.Confirm.Click();
                if (View.Shop.Visible) throw new SoakFailure("a purchase did not close the shop");
            }
            else host.Click(sheet.Cancel);
        }
        if (View.Shop.Visible) host.Click(View.Shop.Close);
    }

    static void Event(Host host, Random random, Action<string> act)
    {
        act("event: tabs, scroll, maybe the end of the week");
        var ev = EventManager.Instance;
        if (random.Next(6) == 0 && ev.IsEventRunning())
        {
            act("a strong week, and the running phase ends");
            var rival = ev.g_Players[random.Next(60)];
            PlayerRole.Instance.UpdateEventTrophy(Math.Max(0, rival.g_Trophy - PlayerRole.Instance.m_EventTrophy));
            ev.fTimerRunningEvent = 0.01;
        }
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Games.m_BtEvent)) return;
        host.Advance(0.3f);
        foreach (var tab in new Node[] { View.Event.m_RuleToggle, View.Event.m_BXHToggle, View.Event.m_RewardToggle }.OrderBy(_ => random.Next()))
        {
            host.Click(tab);
            var area = new[] { View.Event.m_RuleContentGO, View.Event.m_BXHContentGO, View.Event.m_RewardContentGO }.Single(a => a.Visible);
            Scroll(host, area, random);
        }
        int rows = View.Event.m_BXHContentSV.Children.Count;
        if (View.Event.bShowBXH && rows is not (99 or 100)) throw new SoakFailure($"the leaderboard lists {rows} rows");
        host.Click(View.Event.Close);
    }

    static void Top(Host host, Random random, Action<string> act)
    {
        act("top board: open, scroll");
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Top.m_BtLeaderBoard)) return;
        host.Advance(0.3f);
        if (View.TopBoard.Visible) Scroll(host, View.TopBoard.Scroll, random);
        CloseAll(host);
    }

    static void FreeGold(Host host, Random random, Action<string> act)
    {
        bool watch = random.Next(2) == 0;
        act(watch ? "free gold: watch the whole video" : "free gold: close the video early");
        // A board that must be answered first (the name editor) may cover the button.
        if (!host.Click(View.Top.FreeGold.m_BtFreeChip)) return;
        host.Advance(watch ? 5.2f : 1f);
        if (host.Spot is { } spot) host.Click(spot.Close);
        if (watch && AdsController.Instance.DeliveryGuard != null)
        {
            // A click on a game while the reward is on its way must not leave the lobby.
            host.ClickAt(View.Games.m_BtGameSam.ToWorld(SKPoint.Empty));
            if (!host.Main.IsInTheLobby()) throw new SoakFailure("the lobby was left while a reward was on its way");
        }
        host.Advance(0.4f);
    }

    /// <summary>Closes whatever the progress boards, sheets and spots left open; a prize popup is claimed.</summary>
    public static void CloseAll(Host host)
    {
        if (host.Spot is { } spot) host.Click(spot.Close);
        if (IAPManager.instance?.Sheet is { } sheet) host.Click(sheet.Cancel);
        var popup = SceneObjectManager.Instance.Overlays.Children.OfType<ClaimRewardEventUI>().FirstOrDefault();
        if (popup is { m_MainGO.Visible: true }) host.Click(popup.m_ClaimButton);
        var v = View;
        foreach (var board in new Board[] { v.DailyMission, v.Collection, v.Shop, v.Event, v.TopBoard })
            if (board.Visible) host.Click(board.Close);
        host.Advance(0.3f);
    }

    /// <summary>Wild clicks may land anywhere but on the purchase confirmation and the ways into a game.</summary>
    public static bool WildAllowed(Node n) =>
        n is not Button { Text: "XÁC NHẬN" or "Chơi ngay" or "Chơi" };
}
