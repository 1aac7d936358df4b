/*
 * Tests the wheel's prize list and the puzzle book without a screen. WheelPrizes draws prizes and
 * decoys and asks the PuzzleBook which pieces are still wanting; the book keeps its flags and the
 * bonus bar in a preference store. Tests therefore write to the store before creating a book, and
 * create a second book on the same store to see what was saved.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.LuckyWheel;

namespace ChieuBai.Game.Tests.Games.LuckyWheel;

public class PrizeAndPuzzleTests
{
    [Fact]
    public void The_draw_list_weighs_each_item_by_its_copies()
    {
        var prizes = new WheelPrizes(new SeededRandom(1), new PuzzleBook(new MemoryPreferenceStore()));
        // An item's chance is its share of the list: the smallest chip pack fills 200 of 802
        // places, about 25 percent, and the huge puzzle 2, about 0.25 percent.
        Assert.Equal(802, prizes.probabilities.Count);
        var weights = prizes.probabilities.GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(200, weights[VQMMItem.ID_CHIP_PACK_1]);
        Assert.Equal(2, weights[VQMMItem.ID_HUGE_PUZZLE]);
        Assert.Equal(650, prizes.items.Where(i => i.itemType == VQMMItem.TYPE_CHIP_PACK).Sum(i => weights[i.itemID]));
        Assert.Equal(12, prizes.mapItems.Count);
        // The list and the map hold the same object, so a piece number set through one is seen
        // through the other.
        Assert.Same(prizes.items[9], prizes.mapItems[VQMMItem.ID_SMALL_PUZZLE]);
    }

    [Fact]
    public void Prize_and_decoy_pieces_are_always_missing_ones_unless_the_puzzle_is_full()
    {
        var book = new PuzzleBook(new MemoryPreferenceStore());
        // Read from the lowest digit, 1011 owns pieces 0, 1 and 3, so any blue piece offered has
        // to be number 2.
        book.smallPuzzle.InitPuzzle(1011);
        var prizes = new WheelPrizes(new SeededRandom(5), book);
        var blue = prizes.mapItems[VQMMItem.ID_SMALL_PUZZLE];
        for (int i = 0; i < 300; i++)
        {
            prizes.GetFakeItems();
            Assert.Equal(9, prizes.fakeItems.Count);
            if (prizes.GetItem().IsPuzzle || prizes.fakeItems.Contains(blue)) Assert.Equal(2, blue.amount);
        }

        book.smallPuzzle.Flags[2] = 1;
        // With all four pieces owned there is none left to choose, so the number set here must
        // survive every draw.
        blue.amount = 3;
        for (int i = 0; i < 100; i++) prizes.GetFakeItems();
        Assert.Equal(3, blue.amount);
    }

    /// <summary>
    /// A piece's index is its digit's place from the right: 101 gives pieces 0 and 2. A full 1111
    /// is refused because completing a puzzle stores 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0 })]
    [InlineData(101, new[] { 1, 0, 1, 0 })]
    [InlineData(1110, new[] { 0, 1, 1, 1 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    // Of a longer value the four lowest digits count.
    [InlineData(10001, new[] { 1, 0, 0, 0 })]
    [InlineData(2_000_110, new[] { 0, 1, 1, 0 })]
    // Values no award could have stored read as an empty puzzle.
    [InlineData(-5, new[] { 0, 0, 0, 0 })]
    [InlineData(1111, new[] { 0, 0, 0, 0 })]
    [InlineData(2222, new[] { 0, 0, 0, 0 })]
    [InlineData(120, new[] { 0, 0, 0, 0 })]
    [InlineData(11111, new[] { 0, 0, 0, 0 })]
    public void Reads_the_stored_form(int stored, int[] flags)
    {
        var puzzle = new PuzzleBook(new MemoryPreferenceStore()).smallPuzzle;
        puzzle.InitPuzzle(stored);
        Assert.Equal(flags, puzzle.Flags);
    }

    [Fact]
    public void A_new_profile_owns_one_piece_of_each_and_the_bar_at_one_tenth()
    {
        var book = new PuzzleBook(new MemoryPreferenceStore());
        Assert.Equal([1, 0, 0, 0], book.smallPuzzle.Flags);
        Assert.Equal([0, 1, 0, 0], book.mediumPuzzle.Flags);
        Assert.Equal([0, 0, 1, 0], book.hugePuzzle.Flags);
        Assert.Equal(1, book.m_CurPartPerFreeTicket);
    }

    [Fact]
    public void Stored_values_of_the_wrong_kind_read_as_empty_not_as_a_new_profile()
    {
        // A key that exists with another type counts as present, so the starting pieces are not
        // given again; it reads as 0.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("small_puzzle", "1011");
        prefs.SetFloat("medium_puzzle", 10f);
        prefs.SetString("huge_puzzle", "");
        prefs.SetString("ppft", "abc");
        var book = new PuzzleBook(prefs);
        Assert.All(book.All, p => Assert.Equal([0, 0, 0, 0], p.Flags));
        Assert.Equal(0, book.m_CurPartPerFreeTicket);
    }

    [Fact]
    public void Pieces_one_by_one_count_down_then_the_fourth_pays_once_and_empties_the_puzzle()
    {
        var prefs = new MemoryPreferenceStore();
        var book = new PuzzleBook(prefs);
        var needed = new List<string>();
        long paid = 0;
        // The new profile already owns blue piece 0, so these three complete the puzzle in the
        // order 2, 1, 3.
        foreach (int piece in new[] { 2, 1, 3 })
        {
            paid += book.AwardPiece(VQMMItem.ID_SMALL_PUZZLE, piece);
            needed.Add(book.NeededText);
        }
        Assert.Equal(["Cần 2 mảnh ghép nữa để thắng:", "Cần 1 mảnh ghép nữa để thắng:", "Mảnh ghép cuối cùng!"], needed);
        // The sum over all three awards equals one prize, so the first two pay nothing.
        Assert.Equal(50_000_000, paid);
        Assert.True(book.winPuzzle);
        Assert.Equal(0, prefs.GetInt("small_puzzle", -1));
        Assert.Equal([0, 0, 0, 0], new PuzzleBook(prefs).smallPuzzle.Flags);

        // Collecting starts over after the payout: pieces 0 and 2 are stored as 1 + 100 = 101.
        book.AwardPiece(VQMMItem.ID_SMALL_PUZZLE, 0);
        book.AwardPiece(VQMMItem.ID_SMALL_PUZZLE, 2);
        Assert.Equal(101, prefs.GetInt("small_puzzle"));
    }

    /// <summary>
    /// Only an absent key starts the bar at 1 and needs nine spins; -3 and 42 fall outside the bar
    /// and count as 0, so they need ten.
    /// </summary>
    [Theory]
    [InlineData(null, 9)]
    [InlineData(0, 10)]
    [InlineData(-3, 10)]
    [InlineData(42, 10)]
    public void The_bar_gives_its_bonus_on_the_spin_that_fills_it(int? stored, int spinsToBonus)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored is { } s) prefs.SetInt("ppft", s);
        var book = new PuzzleBook(prefs);
        // Counting starts at 1 because the call that returns true ends the loop without being
        // counted.
        int spins = 1;
        while (!book.CountSpin()) spins++;
        Assert.Equal(spinsToBonus, spins);
        Assert.Equal(0, prefs.GetInt("ppft", -1));
    }
}
