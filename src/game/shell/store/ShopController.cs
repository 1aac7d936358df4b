/*
 * Holds the shop's catalogue and turns a bought pack into gold, tickets and the no-ads flag. Init
 * fills PackItems; IAPManager looks packs up there for its sheet and calls PurchaseSuccess with
 * the Id once the player confirms. PurchaseSuccess changes PlayerRole and then raises the gold or
 * ticket event, whose handlers live in the current run's state. GoldNumUI is one such listener and
 * rereads the player's gold at each event.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Shell.Store;

/// <summary>One pack of the shop.</summary>
public sealed class tagPackItemInShop
{
    /// <summary>
    /// Must equal the position of the pack's SKU in IAPManager.skuPacks, which is how a purchase
    /// finds its pack.
    /// </summary>
    public byte Id;
    public byte Type;
    public int GoldNum;
    public int TicketBonus;
    /// <summary>
    /// Credited only for TYPE_TICKET packs; tickets that come with gold belong in TicketBonus.
    /// </summary>
    public int TicketNum;
    public bool RemoveAds;
    /// <summary>
    /// Does not alter the credit: pack 1 has 25 here and still gives exactly its GoldNum of
    /// 2,500,000.
    /// </summary>
    public int SalePercent;
    public int Price;

    public tagPackItemInShop() { }

    public tagPackItemInShop(byte id, byte type, int goldNum, int ticketBonus, int ticketNum, bool removeAds, int salePercent, int price) =>
        (Id, Type, GoldNum, TicketBonus, TicketNum, RemoveAds, SalePercent, Price) =
        (id, type, goldNum, ticketBonus, ticketNum, removeAds, salePercent, price);
}

/// <summary>The shop's six packs and the credit of a bought one.</summary>
public sealed class ShopController : Singleton<ShopController>
{
    public delegate void NotifyRefreshGoldUI();
    public delegate void NotifyRefreshTicketUI();

    public const byte TYPE_GOLD = 1, TYPE_TICKET = 2;

    public readonly List<tagPackItemInShop> PackItems = new();

    /// <summary>
    /// Handlers are kept per run instead of in static fields, so adding and removing one must
    /// happen under the same current run.
    /// </summary>
    sealed class Notifications
    {
        public NotifyRefreshGoldUI? Gold;
        public NotifyRefreshTicketUI? Ticket;
    }

    static Notifications Events => Run.Current.State<Notifications>();

    public static event NotifyRefreshGoldUI? OnNotifyRefreshGoldUI
    {
        add => Events.Gold += value;
        remove => Events.Gold -= value;
    }

    public static event NotifyRefreshTicketUI? OnNotifyRefreshTicketUI
    {
        add => Events.Ticket += value;
        remove => Events.Ticket -= value;
    }

    public void Init()
    {
        // Clearing first lets Init run again without doubling the packs.
        PackItems.Clear();
        //               id  type         gold      bonus ticket no-ads sale price
        PackItems.Add(new(0, TYPE_GOLD, 1000000, 0, 0, false, 0, 10000));
        PackItems.Add(new(1, TYPE_GOLD, 2500000, 50, 0, false, 25, 20000));
        PackItems.Add(new(2, TYPE_GOLD, 7500000, 150, 0, true, 50, 50000));
        PackItems.Add(new(3, TYPE_GOLD, 20000000, 500, 0, true, 100, 100000));
        PackItems.Add(new(4, TYPE_TICKET, 0, 0, 500, false, 0, 20000));
        PackItems.Add(new(5, TYPE_TICKET, 0, 0, 1500, true, 20, 50000));
    }

    /// <summary>
    /// Looks the pack up by Id and does nothing if there is none. Each call credits again, so it
    /// must be called once per purchase; the sheet's single answer ensures that.
    /// </summary>
    public void PurchaseSuccess(byte packId)
    {
        var pack = PackItems.Find(p => p.Id == packId);
        if (pack is null) return;
        var role = PlayerRole.Instance;
        var prefs = Run.Current.Services.Prefs;
        if (pack.Type == TYPE_TICKET)
        {
            role.UpdateTicket(pack.TicketNum);
            Events.Ticket?.Invoke();
        }
        else if (pack.Type == TYPE_GOLD)
        {
            role.UpdateGold(pack.GoldNum);
            // Raised after the update because listeners carry no amount and read the player's
            // total themselves.
            Events.Gold?.Invoke();
            if (pack.TicketBonus > 0)
            {
                role.UpdateTicket(pack.TicketBonus);
                Events.Ticket?.Invoke();
            }
            // A gold pack also resets the slot machine spin count, in memory and in the prefs
            // together so that the two agree.
            role.g_CountNumberSpinSlotMachine = 0;
            prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_SPIN_SLOTMACHINE__, 0);
        }
        // Written only on the change from 0 to 1; a later no-ads pack leaves the flag as it is.
        if (pack.RemoveAds && role.g_RemoveAds == 0)
        {
            role.g_RemoveAds = 1;
            prefs.SetInt(PlayerPrefsKey.__KEY_REMOVE_ADS__, 1);
        }
    }
}

/// <summary>A gold label that follows purchases while it is in the scene.</summary>
public sealed class GoldNumUI : Node
{
    public GoldNumUI(Label label) : base("GoldNumUI")
    {
        m_GoldNumLB = label;
        AddChild(label);
        // Subscription is tied to the node's life; without the removal, the event would keep the
        // label reachable after its screen is gone.
        ListenWhileAlive(() => ShopController.OnNotifyRefreshGoldUI += RefreshUI, () => ShopController.OnNotifyRefreshGoldUI -= RefreshUI);
    }

    public Label m_GoldNumLB { get; }

    public void RefreshUI()
    {
        if (IsDestroyed) return;
        m_GoldNumLB.Text = FormatNumber.Instance.FormatAddChar(PlayerRole.Instance.m_lGold, ".");
    }
}
