/*
 * Opens both card tables and checks that every listed part of a view is the exact node found at
 * its template path. Shared and Boards each yield pairs of path and node, the tests join them with
 * the parts special to one table, and AssertPlaces walks the joined list through At. Since the
 * lists are lazy iterators, their code runs only while AssertPlaces enumerates them. Child order
 * is drawing order, so moving a part in a view means changing its path here.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>The shedding tables' views keep every part at its place in the template: a path a/b/c is child c of
/// child b of child a of the view, and the order of children is the order of drawing.</summary>
public class ViewTemplateTests
{
    /// <summary>
    /// Starts at the root and goes one child deeper for each number, so "2/1/0" reads Children[2],
    /// then its Children[1], then its Children[0].
    /// </summary>
    static Node At(Node root, string path) =>
        path.Split('/').Aggregate(root, (node, i) => node.Children[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]);

    /// <summary>
    /// Compares by reference, so a different node with the same name or content fails. The message
    /// gives the path, the node found there and the node expected.
    /// </summary>
    static void AssertPlaces(Node root, IEnumerable<(string Path, Node Part)> places)
    {
        foreach (var (path, part) in places)
            Assert.True(ReferenceEquals(At(root, path), part), $"{root.Name}: {path} holds {At(root, path)}, not {part}");
    }

    /// <summary>The parts both tables keep at the same places.</summary>
    static IEnumerable<(string, Node)> Shared(SheddingTableView v)
    {
        yield return ("1", v.Seats);
        yield return ("2/0", v.m_BtStart);
        yield return ("2/1", v.m_BtPass);
        yield return ("2/1/0", v.m_SprArrow);
        yield return ("2/2", v.m_BtFight);
        yield return ("2/4", v.m_BtChooseBet);
        yield return ("2/5", v.m_BtBackToLobby);
        string[] layers = ["Hand", "Deal", "Opponents", "Table", "Counts", "Shows", "Specials"];
        // The layers are checked by name instead of by reference. This assertion sits inside an
        // iterator, so it runs only when the caller asks for the pair after "2/5".
        for (var i = 0; i < layers.Length; i++)
            Assert.Equal(layers[i], At(v, "3/" + i).Name);
        // Layer 4 is the one just checked as Counts. It holds three labels, for the opponents
        // only, while the loop below covers four seats.
        for (var s = 0; s < 3; s++)
            yield return ("3/4/" + s, v.m_LBCardRemainOpponent[s]);
        // Each seat's message keeps its text as child 0, and the win and loss amounts of a seat
        // are children 0 and 1 of one common node.
        for (var s = 0; s < 4; s++)
        {
            yield return ("4/0/" + s, v.m_SeatMessages[s]);
            yield return ("4/0/" + s + "/0", v.m_SeatMessages[s].Text);
            yield return ("5/0/" + s, v.m_SprResultFinishMatch[s]);
            yield return ("5/1/" + s + "/0", v.m_LBMoneyFinishMatch[s]);
            yield return ("5/1/" + s + "/1", v.m_LBMoneyLossFinishMatch[s]);
        }
        yield return ("4/1/0/1", v.m_LBBetInfo);
        yield return ("4/1/1", v.m_LBTableInfo);
        yield return ("4/2", v.Meter);
        yield return ("4/2/0", v.Meter.Fill);
        yield return ("4/2/1", v.Meter.Value);
        yield return ("4/2/2", v.Meter.Hint);
        yield return ("4/2/4", v.Meter.Grant);
        yield return ("5/2", v.m_SprWinSpecial);
        yield return ("6", v.Options);
        yield return ("6/0/1/9", v.Options.m_GoBet[9]);
        yield return ("6/0/2/0", v.Options.m_GOModeSolo);
        yield return ("6/0/2/0/1", v.Options.CheckSolo);
        yield return ("6/0/2/1/1", v.Options.CheckFull);
        yield return ("6/0/3", v.Options.m_BtChooseBetOk);
        yield return ("6/0/4", v.Options.m_BtCancel);
        yield return ("7", v.Toast);
        yield return ("7/1", v.Toast.Text);
        yield return ("8", v.Board);
        yield return ("8/1/0", v.Board.Close);
        // Rows begin at child 2 of the panel, so row r is at 8/1/(r + 2): row 0 at 2, row 1 at 3
        // and row 3 at 5.
        yield return ("8/1/2", v.Board.Rows[0]);
        yield return ("8/1/5", v.Board.Rows[3]);
        yield return ("8/1/3/0/0", v.Board.Rows[1].Badge);
        yield return ("8/1/3/0/1", v.Board.Rows[1].Word);
        yield return ("8/1/3/0/2", v.Board.Rows[1].AvatarFrame);
        yield return ("8/1/3/2", v.Board.Rows[1].Amount);
        yield return ("8/1/3/4", v.Board.Rows[1].Cards!);
        yield return ("8/1/3/5", v.Board.Rows[1].Gain);
        // Path 8/1/2 is row 0, whose child 4 is the offer; in row 1 the same place holds the
        // cards.
        yield return ("8/1/2/4", v.Board.Offer);
        yield return ("8/1/2/4/1", v.Board.m_BtnX2Gold);
        yield return ("8/1/2/4/1/2", v.Board.Offer.Tickets);
    }

    /// <summary>The boards from the rate board on; the Sâm table has its declaration panel before them.</summary>
    static IEnumerable<(string, Node)> Boards(SheddingTableView v, int first)
    {
        // Adds the offset to the first board's index and then appends the rest: P(4, "/0/2") is
        // "13/0/2" when first is 9 and "14/0/2" when it is 10.
        string P(int offset, string rest = "") => (first + offset) + rest;
        yield return (P(0), v.RateBoard);
        yield return (P(0, "/1/0"), v.RateBoard.Close);
        yield return (P(0, "/1/3"), v.RateBoard.Text);
        yield return (P(0, "/1/4"), v.RateBoard.Rate);
        yield return (P(1), v.GiftBox);
        yield return (P(1, "/1/0"), v.GiftBox.Close);
        yield return (P(1, "/1/3"), v.GiftBox.Send);
        yield return (P(1, "/1/2/4"), v.GiftBox.Cells[4]);
        yield return (P(1, "/1/2/4/2"), v.GiftBox.Marks[4]);
        yield return (P(2), v.GiftLayer);
        yield return (P(3), v.CollectionPanel);
        yield return (P(4), v.Questions);
        yield return (P(4, "/0/2"), v.Questions.QuestionText);
        yield return (P(4, "/0/3"), v.Questions.Bet1);
        yield return (P(4, "/0/4/2"), v.Questions.Staked2);
        yield return (P(4, "/1/1"), v.Questions.Right);
        yield return (P(4, "/1/3"), v.Questions.Winnings);
        yield return (P(4, "/1/5"), v.Questions.WrongText);
    }

    [Fact]
    public void Both_tables_keep_their_parts_where_the_templates_place_them()
    {
        using var game = new TestGame();
        game.Main.GoToGameTLMN();
        var tlmn = TLMNController.Instance.View!;
        Assert.Equal("Games/Prefabs/TLMN/TLMN", tlmn.Name);
        // The collection button is added here and not in Shared because its index differs: 6 on
        // this table, 8 on the Sâm table.
        AssertPlaces(tlmn, Shared(tlmn).Concat(Boards(tlmn, 9)).Append(("2/6", tlmn.m_BtCollection)));
        // The boards start at 9 and the last, Questions, is at 13, so a count of 14 rules out any
        // further child after it.
        Assert.Equal(14, tlmn.Children.Count);
        TLMNController.Instance.Destroy();

        game.Main.GoToGameSam();
        var sam = (SamView)SamController.Instance.View!;
        Assert.Equal("Games/Prefabs/Sam/Sam", sam.Name);
        // Two extra buttons take 2/6 and 2/7 and push the collection button to 2/8. The
        // declaration panel takes 9, so the boards start at 10.
        AssertPlaces(sam, Shared(sam).Concat(Boards(sam, 10)).Concat(
        [
            ("2/6", sam.m_BtCancelSam), ("2/7", sam.m_BtNotifySam), ("2/8", sam.m_BtCollection),
            ("9", sam.NotifyPanel), ("9/1", sam.NotifyFill), ("9/2", sam.NotifyCountdown),
        ]));
        // Questions is now at 10 + 4 = 14, which makes 15 children.
        Assert.Equal(15, sam.Children.Count);
    }

    [Fact]
    public void A_seat_is_its_portrait_with_the_bar_plate_marks_and_gift_box_over_it_and_a_card_its_mark_under_its_face()
    {
        using var game = new TestGame();
        game.Main.GoToGameSam();
        var seat = SamController.Instance.m_PlayerViews[0]!;
        Assert.Equal("Games/Prefabs/Sam/SamPlayer", seat.Name);
        // The seat node is itself the portrait, so all its children are drawn over the picture.
        Assert.Same(seat, seat.m_AvatarDefault);
        AssertPlaces(seat, [("0", seat.m_TimeSpr), ("1/0", seat.m_NameLabel), ("1/1", seat.m_MoneyLabel), ("2", seat.m_GOWinner), ("3", seat.m_SprLoser), ("4", seat.m_SprBox)]);
        var card = new Card(7, 1, CardType.CARD_IN_HAND, "Card");
        // The mark is child 0 and the face child 1, so the face is drawn later and covers the
        // mark.
        AssertPlaces(card, [("0", card.Mark), ("1", card.Face)]);
        Assert.True(card.Face.Interactive);
        // The click goes to the face but the flags are read from the card, which proves that the
        // face passes its click on to the card.
        card.Face.Click();
        Assert.True(card.m_bSelected && card.g_bCheckSuggestion);
    }
}
