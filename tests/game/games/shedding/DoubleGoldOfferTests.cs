/*
 * Sets a video outcome on a DoubleGoldOffer by hand and steps it as the table would. The board,
 * random source, payment and toasts are passed in as delegates, so the test sees what was paid and
 * said, while tickets and waiting time are read from the shared PlayerRole and Config.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>The result board's double gold offer as the video's outcome reaches it on the table's next frame.</summary>
public class DoubleGoldOfferTests
{
    [Theory]
    [InlineData(3, 1500L, 5f, "", 1500L, 4)]
    [InlineData(3, 0L, 2f, "", 0L, 0)]   // the offer was used up meanwhile: nothing happens
    [InlineData(2, 1500L, 5f, "Hiện tại chưa load được video quảng cáo, vui lòng thử lại!", 0L, 0)]
    [InlineData(1, 1500L, 2f, "Bạn chưa hoàn thành video quảng cáo!", 0L, 0)]
    public void An_outcome_pays_the_offer_once_or_says_why_not(int outcome, long offer, float wait, string toast, long paid, int tickets)
    {
        using var game = new TestGame();
        var board = new ResultBoard();
        long pays = 0;
        var toasts = new List<string>();
        var x2 = new DoubleGoldOffer(() => board, () => new SeededRandom(1), gold => pays += gold, toasts.Add)
        {
            m_x2Gold = offer,
            m_x2BonusTicket = offer > 0 ? 4 : 0,
            m_VideoFinishStatus = outcome,
        };
        // Set to 2 first, so that a case expecting 5 proves the outcome changed it.
        Config.__WAITTING_TIME_FOR_ADS__ = 2;
        int ticketsBefore = PlayerRole.Instance.m_Ticket;
        x2.Step();
        // The second step must find the outcome cleared; a repeat would double the sum or the
        // toast.
        x2.Step();
        Assert.Equal(paid, pays);
        Assert.Equal(ticketsBefore + tickets, PlayerRole.Instance.m_Ticket);
        Assert.Equal(wait, Config.__WAITTING_TIME_FOR_ADS__);
        Assert.Equal(toast.Length > 0 ? [toast] : Array.Empty<string>(), toasts);
        Assert.Equal(0, x2.m_VideoFinishStatus);
        // The row shows the gold doubled, 1500 + 1500, and the offer is spent.
        if (paid > 0) Assert.Equal(("+3.000", 0L), (board.Rows[0].Amount.Text, x2.m_x2Gold));
    }
}
