/*
 * Puts the advertising question with two buttons that do nothing by themselves: AdsController
 * subscribes to both, stores 1 or 0, destroys the board and then starts the ad service.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Shell.Ads;

/// <summary>The one-time question about advertising, asked before the first spot.</summary>
public sealed class AdConsentForm : Board
{
    public Label Message { get; } = new(
        "Chiếu Bài có chiếu những đoạn quảng cáo ngắn giới thiệu các trò chơi của chính chúng tôi. " +
        "Quảng cáo chạy ngay trên máy của bạn, không thu thập và không gửi đi dữ liệu cá nhân nào.\n\n" +
        "Bạn có đồng ý xem quảng cáo giữa các ván chơi không?", Styles.Body)
    { Y = 30, WrapWidth = 600, Align = Align.Center };

    public Button Agree { get; } = new("ĐỒNG Ý", ButtonStyle.Main) { X = 130, Y = -140 };
    public Button Decline { get; } = new("KHÔNG", ButtonStyle.Other) { X = -130, Y = -140 };

    public AdConsentForm() : base("QUẢNG CÁO", 720, 440)
    {
        Name = "AdConsent";
        // Kept below the depths of the delivery guard (99999) and a spot (100000).
        Depth = 90000;
        // Closing without an answer would store no consent and leave the ad service unstarted.
        Close.Visible = false;
        Add(Message, Agree, Decline);
    }
}
