using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The Sâm table view: adds the declaration panel and its two buttons.</summary>
public sealed class SamView : SheddingTableView
{
    public Node NotifyPanel { get; } = new("NotifyPanel") { Y = 70, Visible = false };
    public Box NotifyPlate { get; } = new(TableLook.Panel, 420, 150);
    public Sprite NotifyFill { get; } = new("seat_ring", 110, 110) { X = -140, Fill = FillMode.Radial };
    public Label NotifyCountdown { get; } = new("10", TableLook.Title) { X = -140 };
    public Label NotifyText { get; } = new("BÁO SÂM?", TableLook.Title.With(36)) { X = 60, Y = 20 };
    public Button m_BtNotifySam { get; } = new("BÁO SÂM", ButtonStyle.Main, 200, 64) { X = 120, Y = -55, Visible = false };
    public Button m_BtCancelSam { get; } = new("HỦY", ButtonStyle.Other, 160, 64) { X = -120, Y = -55, Visible = false };

    public SamView() : base("Games/Prefabs/Sam/Sam", "felt_sam", "SÂM LỐC")
    {
        NotifyPanel.Add(NotifyPlate, NotifyFill, NotifyCountdown, NotifyText);
    }

    protected override Node[] ControlsAfterBack() => [m_BtCancelSam, m_BtNotifySam, m_BtCollection];

    /// <summary>The declaration panel stands before the boards the Tiến lên table has from this place on.</summary>
    protected override Node[] BoardsAfterResult() => [NotifyPanel, .. base.BoardsAfterResult()];
}
