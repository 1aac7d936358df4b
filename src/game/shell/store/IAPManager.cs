/*
 * Sells shop packs by SKU, with a PurchaseSheet as the only confirmation. Start keeps one manager
 * in the current run's state and fills skuPacks, where a SKU's position is the pack's Id in
 * ShopController.PackItems. BuyPack stores the callback and opens the sheet; its buttons end in
 * Finish, which reports a refusal or goes on to OnPurchaseComplete, where
 * ShopController.PurchaseSuccess credits the player. Start must have run before instance is
 * non-null, and ShopController.Init before a pack can be found.
 */
using System.Globalization;

namespace ChieuBai.Game.Shell.Store;

/// <summary>The result of a purchase.</summary>
public sealed class PurchaseCallback
{
    public bool success;
}

/// <summary>The purchase service wrapper: prices, and the purchase of a pack through this program's own store,
/// which confirms with the player and charges nothing.</summary>
public sealed class IAPManager
{
    sealed class Holder
    {
        public IAPManager? Instance;
    }

    public static IAPManager? instance
    {
        get => Run.Current.State<Holder>().Instance;
        private set => Run.Current.State<Holder>().Instance = value;
    }

    public Action<PurchaseCallback>? IAPCallback;
    /// <summary>
    /// Position is pack Id: entry 3 is the SKU of the pack with Id 3, so order matters and SKUs
    /// must differ, since IndexOf stops at the first match.
    /// </summary>
    public readonly List<string> skuPacks = new();
    bool ready;

    /// <summary>The open confirmation, if any.</summary>
    public PurchaseSheet? Sheet { get; private set; }

    static Engine.Platform.ILog Log => Run.Current.Services.Log;

    /// <summary>Starts the wrapper of this run; a second one is not kept.</summary>
    public static IAPManager Start()
    {
        if (instance is { } live) return live;
        var m = new IAPManager();
        instance = m;
        var settings = Run.Current.Services.Settings;
        string[] defaults = ["chieubai.gold.1m", "chieubai.gold.2m5", "chieubai.gold.7m5", "chieubai.gold.20m", "chieubai.ticket.500", "chieubai.ticket.1500"];
        for (int i = 0; i < defaults.Length; i++)
            m.skuPacks.Add(settings.Get("sku-pack-" + i, defaults[i]));
        m.ready = true;
        return m;
    }

    /// <summary>
    /// Goes from SKU to position to the pack with that Id; null for an unknown SKU or while
    /// PackItems lacks the pack, which makes GetPrice null and BuyPack stop.
    /// </summary>
    tagPackItemInShop? PackOf(string sku)
    {
        int i = skuPacks.IndexOf(sku);
        return i < 0 ? null : ShopController.Instance.PackItems.Find(p => p.Id == i);
    }

    public string? GetPrice(string sku)
    {
        if (!ready || PackOf(sku) is not { } pack) return null;
        return FormatNumber.Instance.FormatAddChar(pack.Price, ".") + " ₫";
    }

    public void BuyPack(int packId, Action<PurchaseCallback> callback)
    {
        // An Id outside the list returns before the stored callback is replaced.
        if (packId < 0 || packId >= skuPacks.Count) return;
        IAPCallback = callback;
        var sku = skuPacks[packId];
        if (!ready)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        // One sheet at a time: while Sheet is set, another purchase is only logged and opens
        // nothing.
        if (PackOf(sku) is not { } pack || Sheet != null)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", sku));
        ShowSheet(sku, pack);
    }

    void ShowSheet(string sku, tagPackItemInShop pack)
    {
        var sheet = new PurchaseSheet();
        bool gold = pack.Type == ShopController.TYPE_GOLD;
        var what = gold
            ? FormatNumber.Instance.FormatAddChar(pack.GoldNum, ".") + " Gold"
            : FormatNumber.Instance.FormatAddChar(pack.TicketNum, ".") + " Ticket";
        var extras = new List<string>();
        // Mirrors what PurchaseSuccess credits: the ticket bonus counts only for gold packs. Pack
        // 2 thus lists two extras, 150 tickets and no ads; pack 0 lists none.
        if (gold && pack.TicketBonus > 0) extras.Add("Tặng thêm " + FormatNumber.Instance.FormatAddChar(pack.TicketBonus, ".") + " Ticket");
        if (pack.RemoveAds) extras.Add("Tắt quảng cáo giữa các ván");
        sheet.SetLines(what, extras, "Giá: " + GetPrice(sku));
        sheet.Picture.Image = !gold ? "icon_ticket" : pack.Id switch { 0 => "shop_gold_1", 1 => "shop_gold_2", _ => "shop_gold_3" };
        if (!gold) sheet.Picture.Sized(110, 110);
        else sheet.Picture.Scale = 1.4f;

        bool answered = false;
        void Finish(bool bought)
        {
            // One answer per sheet: a second click on either button does nothing.
            if (answered) return;
            answered = true;
            sheet.Destroy();
            // Cleared before the outcome is reported, so a callback may open the next purchase at
            // once.
            Sheet = null;
            if (bought) OnPurchaseComplete(sku);
            else IAPCallback?.Invoke(new PurchaseCallback { success = false });
        }
        sheet.Confirm.Clicked += _ => Finish(true);
        sheet.Cancel.Clicked += _ => Finish(false);
        sheet.Close.Clicked += _ => Finish(false);
        Sheet = sheet;
        Overlay.Add(sheet);
        // A board is built invisible, so adding it to the overlay does not display it until Show.
        sheet.Show();
    }

    /// <summary>The store reports a completed purchase of a product.</summary>
    void OnPurchaseComplete(string sku)
    {
        int i = skuPacks.IndexOf(sku);
        // Credits first, so the callback below runs when the player already has the goods.
        if (i >= 0) ShopController.Instance.PurchaseSuccess((byte)i);
        IAPCallback?.Invoke(new PurchaseCallback { success = true });
    }
}
