using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>One four-piece puzzle: its owned-piece flags, its prize and how it is stored.</summary>
public sealed class Puzzle(int itemId, string key, int defaultValue, long prize, string prefix, string title, string winTitle)
{
    public const int NUMBER_PIECE_PER_PUZZLE = 4;

    public int ItemId { get; } = itemId;
    public string Key { get; } = key;
    public int DefaultValue { get; } = defaultValue;
    public long Prize { get; } = prize;

    /// <summary>The piece pictures are this prefix followed by the piece index.</summary>
    public string Prefix { get; } = prefix;
    public string Title { get; } = title;
    public string WinTitle { get; } = winTitle;

    /// <summary>One flag per piece: 1 owned, 0 missing.</summary>
    public List<int> Flags { get; } = [0, 0, 0, 0];

    /// <summary>Reads the stored form: decimal digit i is the flag of piece i.</summary>
    /// <remarks>Of a longer value only the four lowest digits count. A value that no award could have written (a
    /// negative number, a digit other than 0 or 1, or a complete puzzle, which is paid and emptied at once) is read
    /// as an empty puzzle, so a damaged store can never pay a prize for pieces that were not won.</remarks>
    public void InitPuzzle(int value)
    {
        Reset();
        value = value > 0 ? value % 10000 : 0;
        if (value >= 1111) return;
        var flags = new int[NUMBER_PIECE_PER_PUZZLE];
        for (int i = 0, v = value; i < NUMBER_PIECE_PER_PUZZLE; i++, v /= 10)
        {
            flags[i] = v % 10;
            if (flags[i] > 1) return;
        }
        for (int i = 0; i < NUMBER_PIECE_PER_PUZZLE; i++) Flags[i] = flags[i];
    }

    public int GetNumberPiece() => Flags.Count(f => f == 1);

    public bool CheckWin() => Flags.All(f => f != 0);

    public void Reset()
    {
        for (int i = 0; i < NUMBER_PIECE_PER_PUZZLE; i++) Flags[i] = 0;
    }

    public int GetValue()
    {
        int value = 0;
        for (int i = NUMBER_PIECE_PER_PUZZLE - 1; i >= 0; i--) value = value * 10 + Flags[i];
        return value;
    }

    public bool Owns(int piece) => Flags[piece] == 1;

    public List<int> MissingPieces() => Enumerable.Range(0, NUMBER_PIECE_PER_PUZZLE).Where(i => Flags[i] == 0).ToList();
}

/// <summary>The three puzzles of the wheel and the free-ticket progress, with their stored values.</summary>
public sealed class PuzzleBook
{
    public const string __KEY_SMALL_PUZZLE = "small_puzzle", __KEY_MEDIUM_PUZZLE = "medium_puzzle",
        __KEY_HUGE_PUZZLE = "huge_puzzle", __KEY_PART_PER_FREE_TICKET = "ppft";
    public const int MAX_PART_PER_FREE_TICKET = 10, BONUS_FREE_TICKET = 10;

    readonly IPreferenceStore prefs;

    public Puzzle smallPuzzle { get; } = new(VQMMItem.ID_SMALL_PUZZLE, __KEY_SMALL_PUZZLE, 1, 50_000_000,
        "blue_", "Blue puzzle", "Blue Prize Puzzle");
    public Puzzle mediumPuzzle { get; } = new(VQMMItem.ID_MEDIUM_PUZZLE, __KEY_MEDIUM_PUZZLE, 10, 250_000_000,
        "orange_", "Orange puzzle", "Orange Prize Puzzle");
    public Puzzle hugePuzzle { get; } = new(VQMMItem.ID_HUGE_PUZZLE, __KEY_HUGE_PUZZLE, 100, 999_000_000,
        "green_", "Green puzzle", "Green Prize Puzzle");

    /// <summary>The three puzzles in the order of the puzzle view.</summary>
    public IReadOnlyList<Puzzle> All => [smallPuzzle, mediumPuzzle, hugePuzzle];

    /// <summary>Owned pieces of the awarded puzzle before the last award.</summary>
    public int traceNumberPiecePuzzle { get; private set; }

    /// <summary>The last award completed its puzzle.</summary>
    public bool winPuzzle { get; set; }

    /// <summary>Paid spins toward the next free tickets, 0 to 9 between spins.</summary>
    public int m_CurPartPerFreeTicket { get; private set; }

    public PuzzleBook(IPreferenceStore prefs)
    {
        this.prefs = prefs;
        foreach (var p in All) p.InitPuzzle(ReadStored(p.Key, p.DefaultValue));
        int part = ReadStored(__KEY_PART_PER_FREE_TICKET, 1);
        // A damaged progress value starts the bar empty.
        m_CurPartPerFreeTicket = part is >= 0 and < MAX_PART_PER_FREE_TICKET ? part : 0;
    }

    // Only a missing key is a new profile's start; a stored value that is not a number is damage and reads as
    // 0, which is empty for the puzzles and the bar alike.
    int ReadStored(string key, int newProfile) => prefs.HasKey(key) ? prefs.GetInt(key, 0) : newProfile;

    public static string PrefixOf(int itemId) => itemId switch
    {
        VQMMItem.ID_SMALL_PUZZLE => "blue_",
        VQMMItem.ID_MEDIUM_PUZZLE => "orange_",
        _ => "green_",
    };

    public Puzzle Of(int itemId) => itemId switch
    {
        VQMMItem.ID_SMALL_PUZZLE => smallPuzzle,
        VQMMItem.ID_MEDIUM_PUZZLE => mediumPuzzle,
        VQMMItem.ID_HUGE_PUZZLE => hugePuzzle,
        _ => throw new ArgumentOutOfRangeException(nameof(itemId), itemId, "not a puzzle item"),
    };

    /// <summary>Gives piece <paramref name="piece"/>; a completing piece pays the prize (returned) and empties the puzzle.</summary>
    public long AwardPiece(int itemId, int piece)
    {
        var puzzle = Of(itemId);
        traceNumberPiecePuzzle = puzzle.GetNumberPiece();
        puzzle.Flags[piece] = 1;
        long prize = 0;
        if (puzzle.CheckWin())
        {
            winPuzzle = true;
            prize = puzzle.Prize;
            puzzle.Reset();
        }
        prefs.SetInt(puzzle.Key, puzzle.GetValue());
        return prize;
    }

    /// <summary>Counts a paid spin; true when it filled the bar, which then starts over.</summary>
    public bool CountSpin()
    {
        m_CurPartPerFreeTicket++;
        bool full = m_CurPartPerFreeTicket >= MAX_PART_PER_FREE_TICKET;
        if (full) m_CurPartPerFreeTicket = 0;
        prefs.SetInt(__KEY_PART_PER_FREE_TICKET, m_CurPartPerFreeTicket);
        return full;
    }

    /// <summary>The text for the pieces still needed after an award.</summary>
    public string NeededText => traceNumberPiecePuzzle == 3
        ? "Mảnh ghép cuối cùng!"
        : "Cần " + (Puzzle.NUMBER_PIECE_PER_PUZZLE - traceNumberPiecePuzzle - 1) + " mảnh ghép nữa để thắng:";
}
