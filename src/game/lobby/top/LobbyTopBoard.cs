/*
 * Shows the ranking that TopManager.BuildRows computes for the player's gold. Fill rewrites the
 * header and rebuilds the rows: the main list, a blank gap, then the short tail around the player.
 * TopManager.Initization must have run first, because BuildRows reads the first player of its
 * list.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Top;

/// <summary>The lobby's top-players board, filled anew at every opening.</summary>
public sealed class LobbyTopBoard
{
    readonly TopBoard board;

    public LobbyTopBoard(TopBoard board)
    {
        this.board = board;
        board.Hide();
    }

    public TopBoard Board => board;

    /// <summary>Fills and shows the board; the lobby has checked the connection.</summary>
    public void Fill()
    {
        if (board.IsDestroyed) return;
        // Removing before adding keeps one handler however often Fill runs; removing one that is
        // not attached does nothing.
        board.Close.Clicked -= HideTopBoard;
        board.Close.Clicked += HideTopBoard;
        LobbyController.ClearGridChild(board.Grid);
        board.Scroll.View.ScrollToTop();
        var role = PlayerRole.Instance;
        var (main, tail, position) = TopManager.Instance.BuildRows(role.m_lGold, role.g_AvatarID);
        board.Show();
        var format = FormatNumber.Instance;
        board.GoldLabel.Text = format.FormatAddChar(role.m_lGold, ".");
        board.Avatar.Image = "avatar_" + role.g_AvatarID;
        board.You.Text = string.IsNullOrEmpty(role.g_NickName) ? "Bạn" : role.g_NickName;
        board.RankLabel.Text = position;
        for (int i = 0; i < main.Count; i++) AddRow(main[i], i);
        var gap = TopRow.Gap();
        board.Grid.AddChild(gap);
        // The fixed index 3 gives tail rows the plain medal with a number.
        foreach (var row in tail) AddRow(row, 3);
        board.Scroll.Layout();
    }

    void AddRow(TopPlayer p, int i)
    {
        // The player's own row is recognised by the name BuildRows gives it, so both texts must
        // change together. The nickname appears only in the header.
        var row = TopBoard.NewRow(p.g_Name == "Bạn");
        board.Grid.AddChild(row);
        row.Scale = 1;
        row.Visible = true;
        row.Medal.Image = i < 3 ? "rank" + (i + 1) : "rank4";
        row.PositionLabel.Visible = i >= 3;
        row.PositionLabel.Text = p.g_Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row.NameLabel.Text = p.g_Name;
        row.GoldLabel.Text = FormatNumber.Instance.FormatAddChar(p.g_Money, ".");
        row.Avatar.Image = "avatar_" + p.g_AvatarId;
    }

    public void HideTopBoard(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        board.Hide();
    }
}
