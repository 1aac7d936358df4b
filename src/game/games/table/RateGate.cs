using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>What follows a closed result board: an interstitial every third match from the third launch, or,
/// once in the profile's life and only after a won match, the board that asks for a rating.</summary>
public static class RateGate
{
    /// <summary>The setting that holds the store page of the game; with none set the rate button opens nothing.</summary>
    public const string StoreUrlSetting = "store-url";

    public const string ProductName = "Chiếu Bài";

    public enum Outcome { Nothing, Interstitial, RateBoard }

    public static Outcome Decide(int launches, int matchCount, bool won, bool rateShownBefore)
    {
        var rate = won && !rateShownBefore;
        if (launches >= 3 && matchCount % 3 == 0)
            return rate ? Outcome.RateBoard : Outcome.Interstitial;
        return launches >= 2 && rate ? Outcome.RateBoard : Outcome.Nothing;
    }

    /// <summary>Counts the match of a closed result board and, half a second later, brings what
    /// <see cref="Decide"/> chose for it. The once-in-a-lifetime mark is spent only when the rate board really
    /// opens, not by leaving the table at once.</summary>
    public static void AfterBoard(bool won, Services services, Action<float, Action> delayAction, Func<RateBoard?> rateBoard)
    {
        var role = Game.Shell.PlayerRole.Instance;
        role.g_CountNumberMatch++;
        switch (Decide(role.g_CountLauch, role.g_CountNumberMatch, won, role.g_ShowReview == 1))
        {
            case Outcome.Interstitial:
                delayAction(0.5f, () => Game.Shell.Ads.AdsController.Instance.ShowAdsVideo());
                break;
            case Outcome.RateBoard:
                delayAction(0.5f, () =>
                {
                    if (rateBoard() is not { } board || role.g_ShowReview == 1)
                        return;
                    role.g_ShowReview = 1;
                    services.Prefs.SetInt(Game.Shell.PlayerPrefsKey.__KEY_SHOW_REVIEW__, 1);
                    board.Visible = true;
                });
                break;
        }
    }

    /// <summary>Opens the game's store page when one is set and it is a web address; the board stays open.</summary>
    public static void OnGotoRateApp(Services services)
    {
        var url = services.Settings.Get(StoreUrlSetting, "");
        if (IsStoreAddress(url))
            services.Device.OpenUrl(url);
    }

    /// <summary>Only a web address is opened, and only as a page: never a file, a program or another scheme.</summary>
    public static bool IsStoreAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}

/// <summary>The board that asks the player to rate the game.</summary>
public sealed class RateBoard : Node
{
    public Box Dim { get; } = new(new() { Fill = new(new SKColor(0, 0, 0, 140), new SKColor(0, 0, 0, 140)), Corner = 0 }, 4000, 4000);
    public Box Panel { get; } = new(TableLook.Panel, 680, 360, "Panel");
    public Label Title { get; } = new("ĐÁNH GIÁ", TableLook.Title.With(40)) { Y = 130 };
    public Box Rule { get; } = new(new() { Fill = new(TableLook.GoldLight, TableLook.GoldDark), Corner = 1, Highlight = 0 }, 420, 3, "Rule") { Y = 96 };
    public Label Text { get; } = new("", TableLook.Body.With(22)) { Y = 20, WrapWidth = 560 };
    public Button Close { get; } = new(new Sprite("icon_close", 52, 52), 52, 52) { X = 312, Y = 152 };
    public Button Rate { get; } = new("ĐÁNH GIÁ NGAY", ButtonStyle.Main, 280, 66) { Y = -120 };

    public RateBoard() : base("RateBoard")
    {
        Visible = false;
        Dim.Interactive = Dim.BlocksInput = true;
        Panel.Interactive = Panel.BlocksInput = true;
        Text.Text = "Nếu bạn thích " + RateGate.ProductName
            + ", vui lòng đánh giá để chúng tôi có động lực phát triển sản phẩm tốt hơn nhé! Chúc bạn giải trí vui vẻ!";
        // On the panel: close, the title over its rule, the text and the rate button.
        Panel.Add(Close, Title, Rule, Text, Rate);
        Add(Dim, Panel);
    }
}
