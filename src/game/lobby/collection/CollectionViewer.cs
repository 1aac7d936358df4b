/*
 * Shows the collections on one board, lets the player switch between the opened ones and pays
 * finished prizes. OnShowCollection rebuilds the medal cells and fills the detail panel; a medal
 * click goes to OnViewCollection, which moves the mark and refills the panel, and the claim button
 * goes to ReceivePrizeCollection, which pays and saves. Buttons carry their collection id in their
 * Name, and the handlers read it back from there. Progress and the current choice live in
 * CollectionManager, so the viewers of different screens share them.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Collection;

/// <summary>The collection board of one screen: built at every opening from the collections, switched by its
/// medals, and paying a completed collection through the screen's own credit.</summary>
/// <remarks>The lobby credits the profile and its gold label; a card table credits its human seat.</remarks>
public sealed class CollectionViewer
{
    readonly CollectionBoard board;
    readonly Action<int> credit;

    public CollectionViewer(CollectionBoard board, Action<int> credit)
    {
        this.board = board;
        this.credit = credit;
        board.Hide();
        board.Close.Clicked += OnHideCollection;
    }

    public CollectionBoard Board => board;

    static CollectionManager Collections => CollectionManager.Instance;

    public void OnShowCollection(Node go)
    {
        if (board.IsDestroyed) return;
        AudioManager.Instance.PlaySound("click");
        board.Show();
        // Old cells must go first: OnViewCollection finds a cell by its position in the grid, and
        // leftovers would shift the ids away from their medals.
        LobbyController.ClearGridChild(board.Grid);
        var c = Collections;
        for (int i = 0; i < c.m_ListCollection.Count; i++)
        {
            var item = c.m_ListCollection[i];
            var cell = CollectionBoard.NewCell();
            board.Grid.AddChild(cell);
            cell.Scale = 1;
            cell.Visible = true;
            // Each medal of the chain stands a little larger than the one before it.
            cell.Scale = 0.96f + 0.04f * i;
            cell.Mark.Visible = false;
            // Locked medals turn grey and keep the Interactive = false set by the cell's
            // constructor, with no click handler.
            if (item.g_Id > c.g_CurrentMaxCollection)
            {
                cell.Medal.Image = "collection_gray_" + item.g_Id;
                continue;
            }
            cell.Medal.Image = "collection_" + item.g_Id;
            cell.Name = "Collection_" + item.g_Id;
            cell.Interactive = true;
            cell.Clicked += OnViewCollection;
            if (item.g_Id == c.g_CurrentChooseCollection)
            {
                cell.Mark.Visible = true;
                Fill(item, "+" + FormatNumber.Instance.FormatAddChar(item.g_MoneyPrize, "."));
            }
        }
        board.Grid.Reposition();
    }

    void Fill(CollectionItem item, string prize)
    {
        var d = board.Detail;
        d.Title.Text = item.g_Title;
        d.Content.Text = item.g_Content;
        d.Prize.Text = prize;
        d.Picture.Image = "collection_" + item.g_Id;
        // The flag picks the picture: face 4 shows collect_card_4 once collected and
        // collect_card_gray_4 until then.
        for (int k = 0; k < 13 && k < item.g_CurValue.Count; k++)
            d.Faces[k].Image = (item.g_CurValue[k] != 0 ? "collect_card_" : "collect_card_gray_") + k;
        switch (item.g_Status)
        {
            case CollectionManager.STATE_RECEIVE_PRIZE:
                d.Claim.Visible = true;
                d.Done.Visible = false;
                d.Claim.Name = "GetCollection_" + item.g_Id;
                // The claim button outlives a refill, so the handler is taken off before it is
                // added. Otherwise reopening the board would stack subscriptions and one click
                // would run the handler several times.
                d.Claim.Clicked -= ReceivePrizeCollection;
                d.Claim.Clicked += ReceivePrizeCollection;
                break;
            case CollectionManager.STATE_DONE:
                d.Claim.Visible = false;
                d.Done.Visible = true;
                break;
            default:
                d.Claim.Visible = false;
                d.Done.Visible = false;
                break;
        }
    }

    public void OnViewCollection(Node go)
    {
        if (board.IsDestroyed) return;
        AudioManager.Instance.PlaySound("click");
        if (!LobbyController.TryReadId(go.Name, out int index)) return;
        var c = Collections;
        // Refuses locked collections and the one already on show, which has nothing to redraw.
        if (index < 0 || index > c.g_CurrentMaxCollection || index == c.g_CurrentChooseCollection || index >= c.m_ListCollection.Count) return;
        var cells = board.Grid.Children;
        if (c.g_CurrentChooseCollection >= 0 && c.g_CurrentChooseCollection < cells.Count && cells[c.g_CurrentChooseCollection] is CollectionCell old)
            old.Mark.Visible = false;
        if (index < cells.Count && cells[index] is CollectionCell now) now.Mark.Visible = true;
        c.g_CurrentChooseCollection = index;
        var item = c.m_ListCollection[index];
        Fill(item, FormatNumber.Instance.FormatAddChar(item.g_MoneyPrize, "."));
    }

    public void ReceivePrizeCollection(Node go)
    {
        if (board.IsDestroyed || !board.Visible) return;
        AudioManager.Instance.PlaySound("gifteffect");
        board.Detail.Claim.Visible = false;
        board.Detail.Done.Visible = true;
        if (!LobbyController.TryReadId(go.Name, out int id) || id < 0 || id > 3) return;
        var item = Collections.m_ListCollection.Find(x => x.g_Id == id);
        // The status guards the payment: a repeated click finds STATE_DONE and leaves before
        // credit.
        if (item is null || item.g_Status != CollectionManager.STATE_RECEIVE_PRIZE) return;
        // Changed before credit runs, so a nested call during the payment would pay nothing. Save
        // comes last and records the new status.
        item.g_Status = CollectionManager.STATE_DONE;
        credit(item.g_MoneyPrize);
        Collections.Save();
    }

    public void OnHideCollection(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        board.Hide();
    }
}
