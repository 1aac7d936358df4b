/*
 * Checks what a purchase does to the player's gold, tickets, spin count and stored no-ads flag,
 * and how the purchase sheet asks for and reports an answer. The constructor starts the shop and
 * IAPManager over a fake world and counts the refresh events. Some tests call PurchaseSuccess
 * directly; others go through BuyPack and click the sheet, whose callback carries the outcome.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Store;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class ShopTests
{
    readonly ProgressionWorld world = new(new DateTime(2026, 12, 29, 10, 0, 0));
    int goldEvents, ticketEvents;

    /// <summary>
    /// xUnit builds a new instance for each test case, so both event counters start at zero.
    /// </summary>
    public ShopTests()
    {
        ShopController.Instance.Init();
        IAPManager.Start();
        ShopController.OnNotifyRefreshGoldUI += () => goldEvents++;
        ShopController.OnNotifyRefreshTicketUI += () => ticketEvents++;
        // A nonzero start tells a reset to 0 apart from a count left alone.
        PlayerRole.Instance.g_CountNumberSpinSlotMachine = 77;
    }

    [Theory]
    //          pack  gold      tickets  gold ev  ticket ev  spins reset  no ads
    [InlineData(0, 1000000, 0, 1, 0, true, false)]
    [InlineData(3, 20000000, 500, 1, 1, true, true)]
    [InlineData(4, 0, 500, 0, 1, false, false)]
    [InlineData(5, 0, 1500, 0, 1, false, true)]
    public void A_bought_pack_credits_what_it_holds(byte pack, long gold, int tickets, int goldEv, int ticketEv, bool spinsReset, bool noAds)
    {
        var role = PlayerRole.Instance;
        long g = role.m_lGold;
        int t = role.m_Ticket;
        ShopController.Instance.PurchaseSuccess(pack);
        Assert.Equal((g + gold, t + tickets), (role.m_lGold, role.m_Ticket));
        Assert.Equal((goldEv, ticketEv), (goldEvents, ticketEvents));
        Assert.Equal(spinsReset ? 0 : 77, role.g_CountNumberSpinSlotMachine);
        // With the default 0, an absent key also passes for a pack that leaves advertising on.
        Assert.Equal(noAds ? 1 : 0, world.Store.GetInt("RevAds", 0));
    }

    [Fact]
    public void The_sheet_credits_once_on_confirm_and_nothing_on_cancel()
    {
        var results = new List<bool>();
        long g = PlayerRole.Instance.m_lGold;
        var iap = IAPManager.instance!;
        iap.BuyPack(0, r => results.Add(r.success));
        var sheet = iap.Sheet!;
        Assert.Contains("không có tiền thật", sheet.Notice.Text);
        Assert.Equal("Giá: 10.000 ₫", sheet.Price.Text);
        world.ClickAt(sheet.Confirm);
        // A second press on the sheet already confirmed, through the kept reference: it must add
        // neither gold nor another answer.
        sheet.Confirm.Click();
        Assert.Equal(g + 1000000, PlayerRole.Instance.m_lGold);
        Assert.Null(iap.Sheet);

        iap.BuyPack(1, r => results.Add(r.success));
        world.ClickAt(iap.Sheet!.Cancel);
        Assert.Equal(g + 1000000, PlayerRole.Instance.m_lGold);
        Assert.Equal([true, false], results);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 1)]
    public void The_sheet_stacks_its_lines_beside_the_picture_without_a_gap(byte pack, int extras)
    {
        var iap = IAPManager.instance!;
        iap.BuyPack(pack, _ => { });
        var sheet = iap.Sheet!;
        var lines = new[] { sheet.What, sheet.Bonus, sheet.Price }.Where(l => l.Visible).ToList();
        // Counts lines of text, not labels: pack 3 expects 2 + 2 = 4, and a label holding one line
        // break counts as two.
        Assert.Equal(extras + 2, lines.Sum(l => l.Text.Split('\n').Length));
        // Top to bottom, each line's box 20 units or less under the one above it, the stack centred on the picture.
        var boxes = lines.Select(Box).ToList();
        // Y grows upwards, so the gap is the upper box's bottom minus the lower box's top; a
        // negative result would mean an overlap.
        for (int i = 1; i < boxes.Count; i++)
            Assert.InRange(boxes[i - 1].bottom - boxes[i].top, 0, 20);
        Assert.InRange((boxes[0].top + boxes[^1].bottom) / 2 - sheet.PictureBack.Y, -12, 12);
        world.ClickAt(sheet.Cancel);

        static (float top, float bottom) Box(ChieuBai.Engine.Widgets.Label l)
        {
            // Measuring the text lays it out, which gives the label its height.
            _ = l.TextWidth;
            return (l.Y + l.Height / 2, l.Y - l.Height / 2);
        }
    }

    [Fact]
    public void A_pack_beyond_the_list_does_nothing()
    {
        // The callback itself fails the test, so the pack must be refused without even a false
        // answer.
        IAPManager.instance!.BuyPack(6, _ => Assert.Fail("no answer expected"));
        Assert.Null(IAPManager.instance.Sheet);
        Assert.Null(IAPManager.instance.GetPrice("unknown"));
    }

    [Fact]
    public void The_gold_label_follows_purchases_while_it_is_shown()
    {
        var label = new GoldNumUI(new Engine.Widgets.Label("?", Game.Widgets.Styles.Gold));
        world.Main.Scene.AddChild(label);
        ShopController.Instance.PurchaseSuccess(0);
        Assert.Equal(FormatNumber.Instance.FormatAddChar(PlayerRole.Instance.m_lGold, "."), label.m_GoldNumLB.Text);
        label.Destroy();
        // The gold changes again after the label is gone; an exception from this call is what
        // would fail the test.
        ShopController.Instance.PurchaseSuccess(0);
    }
}
