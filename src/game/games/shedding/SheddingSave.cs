using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>What a restore found in the store.</summary>
public enum RestoreResult
{
    /// <summary>No unfinished match is stored.</summary>
    None,

    /// <summary>A match is stored but a seat holds no cards: the table opens for a new match.</summary>
    Abandoned,

    /// <summary>The stored values are not what a save writes: the table opens for a new match.</summary>
    Damaged,

    /// <summary>The match is back on the table.</summary>
    Restored,
}

/// <summary>Writes an unfinished match to the store and reads it back: every hand with its pass state, what lies
/// on the table, whose turn it is and the seat of the play to beat. The game's own keys are the match's to write.</summary>
public sealed class SheddingSave<TPlayer, TSet>(SheddingMatch<TPlayer, TSet> match, string keyPrefix)
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    string Key(string name) => keyPrefix + name;

    /// <summary>The stake the match was dealt at, so a restore never plays it at a higher one.</summary>
    public string KeyBet => Key("bet");

    /// <summary>Writes the match while one is playing; otherwise only that none is.</summary>
    public void SaveData(IPreferenceStore prefs)
    {
        prefs.SetInt(Key("imp"), match.m_bMatchPlaying ? 1 : 0);
        if (!match.m_bMatchPlaying)
            return;
        foreach (var s in match.TakenSeats)
        {
            var p = match.Seat(s);
            prefs.SetString(Key("player_" + s), string.Concat(p.g_ListCards.Select(c => c + "-")) + p.g_PlayState);
        }
        match.SaveExtra(prefs);
        prefs.SetString(Key("card_in_table"), match.m_CurrentSetOnTable != null
            ? string.Join("-", match.m_CurrentSetOnTable.m_ListCards)
            : match.m_CurSingleCardOnTable.ToString());
        prefs.SetInt(Key("id_last_block"), match.m_PlayerIdLastBlock);
        prefs.SetInt(Key("fight_turn"), match.m_FightTurn);
        prefs.SetInt(KeyBet, match.m_Bet);
    }

    /// <summary>Marks the store as holding no unfinished match; every settlement does so at once.</summary>
    public void Clear(IPreferenceStore prefs) => prefs.SetInt(Key("imp"), 0);

    /// <summary>Brings a stored match back onto the taken seats; the stake is lowered to the one it was dealt at.</summary>
    public RestoreResult Restore(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(Key("imp")) || prefs.GetInt(Key("imp")) != 1)
            return RestoreResult.None;
        match.m_bMatchPlaying = true;
        var hands = new Dictionary<int, string[]>();
        foreach (var s in match.TakenSeats)
        {
            var parts = prefs.GetString(Key("player_" + s)).Split('-');
            if (parts.Length < 2)
                return RestoreResult.Abandoned;
            hands[s] = parts;
        }
        if (!TryRead(prefs, hands, out var table))
        {
            match.ResetMatch();
            match.m_bMatchPlaying = false;
            Clear(prefs);
            return RestoreResult.Damaged;
        }
        if (prefs.HasKey(KeyBet) && prefs.GetInt(KeyBet) is var dealt and > 0 && dealt < match.m_Bet)
            match.m_Bet = dealt;
        if (table.Length > 1)
        {
            match.m_CurrentSetOnTable = match.RecognisePlay(table);
            match.m_CurSingleCardOnTable = Cards.None;
        }
        else
        {
            match.m_CurrentSetOnTable = null;
            match.m_CurSingleCardOnTable = table[0];
        }
        // A turn stored before a switch to fewer seats may name an empty seat; the next taken seat acts.
        while (match.m_Players[match.m_FightTurn] == null)
            match.m_FightTurn = (match.m_FightTurn + 1) % SheddingMatch<TPlayer, TSet>.MAX_PLAYER;
        if (match.m_PlayerIdLastBlock != -1 && match.m_Players[match.m_PlayerIdLastBlock] == null)
            match.ClearTable();
        return RestoreResult.Restored;
    }

    /// <summary>Reads every stored value, refusing anything a save could not have written.</summary>
    bool TryRead(IPreferenceStore prefs, Dictionary<int, string[]> hands, out byte[] table)
    {
        table = [];
        var seen = new HashSet<byte>();
        var parsed = new Dictionary<int, (List<byte> Cards, int State)>();
        foreach (var (s, parts) in hands)
        {
            var cards = new List<byte>();
            foreach (var part in parts[..^1])
                if (!byte.TryParse(part, out var c) || c > 51 || !seen.Add(c))
                    return false;
                else
                    cards.Add(c);
            if (!int.TryParse(parts[^1], out var state) || state is not (SheddingPlayer.PLAY_NORMAL or SheddingPlayer.PLAY_SKIP)
                || cards.Count > match.CardsPerPlayer)
                return false;
            parsed[s] = (cards, state);
        }
        var tableParts = prefs.GetString(Key("card_in_table")).Split('-');
        var onTable = new List<byte>();
        foreach (var part in tableParts)
            if (!byte.TryParse(part, out var c) || (c > 51 && !(c == Cards.None && tableParts.Length == 1)) || (c <= 51 && !seen.Add(c)))
                return false;
            else
                onTable.Add(c);
        if (!prefs.HasKey(Key("fight_turn")) || !prefs.HasKey(Key("id_last_block")))
            return false;
        var turn = prefs.GetInt(Key("fight_turn"));
        var lastBlock = prefs.GetInt(Key("id_last_block"));
        if (turn is < 0 or > 3 || lastBlock is < -1 or > 3)
            return false;
        var tableArray = onTable.ToArray();
        if (tableArray.Length > 1 && DoCheckSet(tableArray) == null)
            return false;
        // A play lies on the table exactly while a seat is named as its maker.
        if ((lastBlock == -1) != (tableArray is [Cards.None]))
            return false;
        if (!match.ReadExtra(prefs))
            return false;

        foreach (var (s, (cards, state)) in parsed)
        {
            var p = match.Seat(s);
            p.g_ListCards = cards;
            p.g_PlayState = state;
        }
        match.m_FightTurn = turn;
        match.m_PlayerIdLastBlock = lastBlock;
        table = tableArray;
        return true;
    }

    /// <summary>The set the cards make as a play, or none.</summary>
    TSet? DoCheckSet(byte[] cards)
    {
        try
        {
            return match.RecognisePlay(cards);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
