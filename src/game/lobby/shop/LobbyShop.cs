/*
 * Fills the shop panel at each opening and passes purchases to IAPManager. OnShowShop clears the
 * grid, makes one cell for each gold or ticket pack and copies the player's balances into the
 * labels. A buy button calls OnBuyClick with its pack's id, and a successful result closes the
 * panel and shows a toast. The balances are not updated while the panel stays open.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Store;

namespace ChieuBai.Game.Lobby.Shop;

/// <summary>The lobby's shop panel: lists the packs with the store's prices and starts a purchase.</summary>
public sealed class LobbyShop
{
    readonly LobbyController lobby;
    readonly ShopPanel m_ShopPanel;

    public LobbyShop(LobbyController lobby, ShopPanel panel)
    {
        this.lobby = lobby;
        m_ShopPanel = panel;
        InitShop();
    }

    public ShopPanel Panel => m_ShopPanel;

    public Engine.Widgets.Grid m_ShopContent => m_ShopPanel.Content;

    void InitShop()
    {
        m_ShopPanel.Hide();
        m_ShopPanel.Close.Clicked += OnHideShop;
    }

    public void OnShowShop(Node go)
    {
        if (m_ShopPanel.IsDestroyed) return;
        AudioManager.Instance.PlaySound("click");
        m_ShopPanel.Show();
        LobbyController.ClearGridChild(m_ShopContent);
        var format = FormatNumber.Instance;
        var iap = IAPManager.instance;
        var packs = ShopController.Instance.PackItems;
        for (byte i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            PackCell cell;
            if (pack.Type == ShopController.TYPE_TICKET)
            {
                var t = ShopPanel.NewTicketCell();
                t.AmountLabel.Text = format.FormatAddChar(pack.TicketNum, ".");
                cell = t;
            }
            else if (pack.Type == ShopController.TYPE_GOLD)
            {
                var g = ShopPanel.NewGoldCell();
                g.Picture.Image = pack.Id switch { 0 => "shop_gold_1", 1 => "shop_gold_2", _ => "shop_gold_3" };
                // The picture grows with the pack's place in the whole list, tickets included: 1
                // at index 0, 1.32 at index 2.
                g.Picture.Scale = 1 + 0.16f * i;
                g.AmountLabel.Text = format.FormatAddChar(pack.GoldNum, ".");
                g.TicketBonus.Visible = pack.TicketBonus >= 1;
                g.TicketBonusLabel.Text = "+" + format.FormatAddChar(pack.TicketBonus, ".");
                cell = g;
            }
            else continue;
            m_ShopContent.AddChild(cell);
            cell.Scale = 1;
            cell.Visible = true;
            cell.NoAds.Visible = pack.RemoveAds;
            cell.Sale.Visible = pack.SalePercent >= 1;
            cell.SaleLabel.Text = pack.SalePercent + "%";
            // Store prices are matched by position, so skuPacks must follow the order of
            // PackItems; a skipped pack still uses up its index. Without a store, or past the end
            // of its list, the price is null.
            string? price = i < (iap?.skuPacks.Count ?? 0) ? iap!.GetPrice(iap.skuPacks[i]) : null;
            // The addition binds tighter than the null test, so a store price is shown as it comes
            // and only the pack's own price gets the currency sign.
            cell.PriceLabel.Text = price ?? format.FormatAddChar(pack.Price, ".") + "đ";
            // The handler captures this per-pass copy. Capturing i instead would give all buttons
            // the loop's final value, as a for loop has a single variable.
            byte id = pack.Id;
            cell.Buy.Clicked += _ => OnBuyClick(id);
        }
        m_ShopPanel.Scroll.Layout();
        m_ShopPanel.GoldLabel.Text = format.FormatAddChar(PlayerRole.Instance.m_lGold, ".");
        m_ShopPanel.TicketLabel.Text = format.FormatAddChar(PlayerRole.Instance.m_Ticket, ".");
    }

    public void OnBuyClick(byte packId)
    {
        if (m_ShopPanel.IsDestroyed || !m_ShopPanel.Visible) return;
        // Without a manager the click does nothing. The panel is tested again inside the callback
        // because it may be gone when the result arrives; a failed purchase leaves it open with no
        // message.
        IAPManager.instance?.BuyPack(packId, result =>
        {
            if (!result.success || m_ShopPanel.IsDestroyed) return;
            m_ShopPanel.Hide();
            lobby.Toast("Giao dịch thành công!");
        });
    }

    public void OnHideShop(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        m_ShopPanel.Hide();
    }
}
