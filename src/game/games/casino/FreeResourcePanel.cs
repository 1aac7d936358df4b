/*
 * Builds the dialog that offers free gold or free tickets for watching a video. Gold and Ticket
 * share one private constructor and differ only in name, title, icon and hint. The panel decides
 * nothing itself: FreeResourceOffer fills Amount, which starts empty, before showing it, and binds
 * the clicks of Watch and the inherited Close.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Casino;

/// <summary>Offers gold or tickets for watching a video when the player cannot afford the table.</summary>
public sealed class FreeResourcePanel : Board
{
    public Sprite Icon { get; }
    public Label Amount { get; }
    public Label Hint { get; }
    public Button Watch { get; }
    public Shell.Ads.CountdownTimeWaitAds WaitAds { get; }

    FreeResourcePanel(string name, string title, string icon, string hint) : base(title, 560, 360, name)
    {
        Icon = new Sprite(icon).Sized(76, 76);
        Icon.Position = new(-96, 36);
        Amount = new Label("", CasinoLook.Amount) { X = 40, Y = 36, MaxWidth = 260 };
        Hint = new Label(hint, CasinoLook.Body) { Y = -40, MaxWidth = 480 };
        Watch = new Button("XEM VIDEO", ButtonStyle.Main, 250, name: "Watch") { Y = -112 };
        WaitAds = Shell.Ads.CountdownTimeWaitAds.On(Watch);
        Watch.Face.AddChild(new Sprite("icon_video").Sized(34, 34)).X = -80;
        // The caption moves right to make room for the video icon, which sits at -80.
        if (Watch.Caption != null) Watch.Caption.X = 18;
        Add(Icon, Amount, Hint, Watch);
    }

    public static FreeResourcePanel Gold() =>
        new("FreeGoldPanel", "GOLD MIỄN PHÍ", "icon_gold", "Xem hết video để nhận gold chơi tiếp");

    public static FreeResourcePanel Ticket() =>
        new("FreeTicketPanel", "VÉ MIỄN PHÍ", "icon_ticket", "Xem hết video để nhận vé vào bàn");
}
