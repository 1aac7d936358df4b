/*
 * Checks how a casino table's free gold and ticket offer turns an ad's report into a grant, a
 * toast and a wait. A stub host collects whatever the offer hands out, so the tests compare plain
 * sums and a list. Each test enters a fresh TestRun before creating the offer, reports through
 * OnVideoFinished, and the outcome test then applies the report through OnProcessRewarded.
 */
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Tests.Games.Casino;

public class FreeResourceOfferTests
{
    sealed class Host : IFreeResourceHost
    {
        public readonly List<(string Message, bool Gold)> Toasts = new();
        public int Gold, Tickets;
        public void Toast(string message, bool bVisibleGold) => Toasts.Add((message, bVisibleGold));
        public void CreditFreeGold(int gold) => Gold += gold;
        public void CreditFreeTicket(int tickets) => Tickets += tickets;
    }

    public static TheoryData<byte, VIDEO_TYPE, string, bool, int, int, float> Outcomes => new()
    {
        // offer (1 gold, 0 tickets), the ad's report, the toast, its gold icon, gold and tickets granted, the wait set
        { 1, VIDEO_TYPE.AD_REWARD_VIDEO, "Chúc mừng bạn đã nhận được [c][ffcc00][b]25K[/b][-][/c]", true, 25000, 0, 4 },
        { 0, VIDEO_TYPE.AD_REWARD_VIDEO, "Chúc mừng bạn đã nhận được [c][ffcc00][b]20[/b][-][/c]  Ticket!", false, 0, 20, 4 },
        { 1, VIDEO_TYPE.ERROR, RewardedVideo.MSG_NOT_LOADED, false, 0, 0, 4 },
        { 1, VIDEO_TYPE.WATCH_VIDEO_NOT_COMPLETE, RewardedVideo.MSG_NOT_COMPLETE, false, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void An_outcome_is_recorded_then_applied_once_on_the_next_frame(byte offer, VIDEO_TYPE report, string toast, bool icon, int gold, int tickets, float wait)
    {
        _ = new TestRun();
        var host = new Host();
        var o = new FreeResourceOffer(host, 4) { m_FreeType = offer };
        o.OnVideoFinished(report);
        // The report by itself only sets a status; nothing reaches the host until
        // OnProcessRewarded runs.
        Assert.Empty(host.Toasts);
        o.OnProcessRewarded();
        // A second call must find the status cleared: otherwise the toast would be listed twice
        // and 25000 gold would become 50000.
        o.OnProcessRewarded();
        Assert.Equal([(toast, icon)], host.Toasts);
        // The wait is static, so the row that expects 0 also depends on TestRun clearing the 4
        // left by another row.
        Assert.Equal((gold, tickets, wait, 0), (host.Gold, host.Tickets, Config.__WAITTING_TIME_FOR_ADS__, o.m_VideoFinishStatus));
    }

    [Fact]
    public void The_panels_say_what_they_give_and_any_report_closes_them()
    {
        _ = new TestRun();
        var o = new FreeResourceOffer(new Host(), 5);
        var gold = FreeResourcePanel.Gold();
        var ticket = FreeResourcePanel.Ticket();
        o.InitFreeResourcePanel(gold, ticket);
        o.ShowConfirmWatchVideoFreeGold();
        o.ShowConfirmWatchVideoFreeTicket();
        Assert.Equal(("+25.000", "+20"), (gold.Amount.Text, ticket.Amount.Text));
        // A report that earns nothing still closes both panels and leaves no status to process.
        o.OnVideoFinished(VIDEO_TYPE.AD_INTERSTITIAL);
        Assert.Equal((0, false, false), (o.m_VideoFinishStatus, gold.Visible, ticket.Visible));
    }
}
