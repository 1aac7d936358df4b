/*
 * Tests the two decisions of RateGate: what follows a closed board, and which addresses may be
 * opened.
 */
using ChieuBai.Game.Games.Table;
using static ChieuBai.Game.Games.Table.RateGate;

namespace ChieuBai.Game.Tests.Games.Table;

public class RateGateTests
{
    /// <summary>
    /// At three launches and three matches the rate board goes before the interstitial if the match
    /// was won and shown is false; otherwise the interstitial comes. A won fourth match still
    /// brings the rate board, but a single launch brings nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, false, Outcome.RateBoard)]
    [InlineData(3, 3, true, true, Outcome.Interstitial)]
    [InlineData(3, 3, false, false, Outcome.Interstitial)]
    [InlineData(3, 4, true, false, Outcome.RateBoard)]
    [InlineData(3, 4, false, false, Outcome.Nothing)]
    [InlineData(2, 3, true, false, Outcome.RateBoard)]
    [InlineData(2, 3, true, true, Outcome.Nothing)]
    [InlineData(2, 6, false, false, Outcome.Nothing)]
    [InlineData(1, 3, true, false, Outcome.Nothing)]
    public void A_closed_board_leads_to_an_interstitial_the_rate_board_or_nothing(int launches, int matches, bool won, bool shown, Outcome outcome) =>
        Assert.Equal(outcome, Decide(launches, matches, won, shown));

    /// <summary>
    /// Of these schemes just http and https pass, and an empty string gives false rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/chieubai", true)]
    [InlineData("http://example.org/app?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_opened(string url, bool opened) => Assert.Equal(opened, IsStoreAddress(url));
}
