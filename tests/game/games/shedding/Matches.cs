using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>Shedding matches set up for a rules test, and the shuffled deck of a seed.</summary>
static class Matches
{
    /// <summary>The 52 cards in an order that only the seed decides.</summary>
    public static IReadOnlyList<byte> Deck(int seed)
    {
        var random = new SeededRandom(seed + 1);
        return [.. Enumerable.Range(0, 52).Select(i => (byte)i).OrderBy(_ => random.Next(100_000))];
    }

    /// <summary>Four seats, the human to answer what seat 1 put on the table (nothing when empty).</summary>
    public static void Face<TPlayer, TSet>(SheddingMatch<TPlayer, TSet> match, string onTable)
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        match.SetSeats(true);
        if (onTable != "")
        {
            match.m_FightTurn = 1;
            match.DoPlayerFightGranted([.. Hand.Of(onTable)]);
        }
        match.m_FightTurn = 0;
    }

    /// <summary>Plays a log of "cards:seat" entries in order, each granted as it stands.</summary>
    public static void Play<TPlayer, TSet>(SheddingMatch<TPlayer, TSet> match, IEnumerable<string> log)
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        foreach (var entry in log)
        {
            var parts = entry.Split(':');
            match.m_FightTurn = int.Parse(parts[1]);
            match.DoPlayerFightGranted([.. Hand.Of(parts[0])]);
        }
    }

    /// <summary>Plays a dealt match to its end, every seat choosing as a bot does, the human passing instead
    /// whenever <paramref name="humanPasses"/> says so and it may: fails when the match stalls, and when a card is
    /// lost or doubled between the hands and the plays.</summary>
    public static void PlayOut<TPlayer, TSet>(SheddingMatch<TPlayer, TSet> match, string label, Func<bool>? humanPasses = null)
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        var dealt = match.TakenSeats.SelectMany(s => match.Seat(s).g_ListCards).Order().ToList();
        var played = new List<byte>();
        for (var steps = 0; ; steps++)
        {
            Assert.True(steps < 500, $"{label} stalls");
            bool passes = match.m_FightTurn == 0 && humanPasses?.Invoke() == true && match.CanPass(0);
            var play = passes ? [] : match.DecideBotPlay();
            if (play.Count == 0)
                Assert.True(match.OnPlayerSkip());
            else
            {
                played.AddRange(play);
                match.DoPlayerFightGranted(play);
            }
            if (match.FindNextFightTurn() == TurnStep.MatchEnded)
                break;
        }
        Assert.Equal(dealt, played.Concat(match.TakenSeats.SelectMany(s => match.Seat(s).g_ListCards)).Order().ToList());
    }
}
