/*
 * Checks how the jackpot pool takes in fees, pays out and starts again, by looking at its value,
 * the saved preference and the labels together. Each test makes a TestRun first, since the pool
 * reads and writes that run's preferences without being handed them. It then gets a pool from Pool
 * and runs the recorded delayed actions by hand, so no real time has to pass.
 */
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Bacay;

public class BacayJackpotTests
{
    /// <summary>
    /// The scheduler given to InitJackpot only records its calls, which lets a test look at the
    /// view both before and after a delay. A stored value must be written before InitJackpot, which
    /// starts the pool from it; null leaves the preference unset.
    /// </summary>
    static (BacayJackpot, BacayView, List<(float Delay, Action Then)>) Pool(TestRun run, int? stored)
    {
        if (stored is { } s) run.Prefs.SetInt("bacay_jackpot", s);
        var view = new BacayView();
        var later = new List<(float, Action)>();
        var pool = new BacayJackpot();
        pool.InitJackpot(view, (d, a) => later.Add((d, a)));
        return (pool, view, later);
    }

    [Fact]
    public void The_fees_feed_the_pool_and_show_three_seconds_later()
    {
        var run = new TestRun();
        var (pool, view, later) = Pool(run, null);
        Assert.Equal("+10.000.000", view.InfoArea.PoolLabel.Text);
        pool.UpdateJackpot(675, 3);
        Assert.Equal((10_000_675, 10_000_675), (pool.m_CurJackpot, run.Prefs.GetInt("bacay_jackpot")));
        Assert.Equal("+10.000.000", view.InfoArea.PoolLabel.Text);
        Assert.Equal(3, later.Single().Delay);
        later.Single().Then();
        Assert.Equal("+10.000.675", view.InfoArea.PoolLabel.Text);
    }

    [Fact]
    public void A_win_pays_the_pool_and_the_fees_and_starts_the_pool_again()
    {
        var run = new TestRun();
        var (pool, view, later) = Pool(run, 12_000_000);
        // The pool and its preference go back to the start value at once, while the label and
        // panel keep showing the paid sum until the delayed actions run.
        Assert.Equal(12_000_675, pool.Win(675));
        Assert.Equal("+12.000.675", view.InfoArea.PoolLabel.Text);
        Assert.Equal("+12.000.675", view.JackpotPanel.Amount.Text);
        Assert.True(view.JackpotPanel.Visible);
        Assert.Equal((BacayJackpot.INIT_JACKPOT, BacayJackpot.INIT_JACKPOT), (pool.m_CurJackpot, run.Prefs.GetInt("bacay_jackpot")));
        foreach (var (_, then) in later) then();
        Assert.Equal("+10.000.000", view.InfoArea.PoolLabel.Text);
        Assert.False(view.JackpotPanel.Visible);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 675, int.MaxValue)]     // the pool stops at its largest value instead of wrapping
    [InlineData(-5, 0, 10_000_000)]                        // a damaged pool starts afresh
    [InlineData(5_000, 675, 10_000_675)]                   // below the start value it cannot be a real pool
    public void The_pool_never_wraps_nor_goes_negative(int stored, int fees, int after)
    {
        var run = new TestRun();
        var (pool, _, _) = Pool(run, stored);
        pool.UpdateJackpot(fees, 0);
        Assert.Equal(after, pool.m_CurJackpot);
    }
}
