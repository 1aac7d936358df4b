using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Tala;

/// <summary>Who sits at a Tá lả table: the human in seat 0 with the profile's portrait and gold, and the bots the
/// mode opens, each with a portrait for its seat, a name that suits it and 20 to 59 bets of gold; a bot that has
/// grown too poor for the stake gives way to a new one.</summary>
public sealed class TalaSeats(ITalaProfile profile, TalaStakes stakes, IRandom random)
{
    public const int MAX_PLAYER = 4;

    /// <summary>A bot poorer than this many bets leaves at the next match.</summary>
    public const int BOT_MIN_RATIO = 20;

    public TalaPlayer?[] Players { get; } = new TalaPlayer?[MAX_PLAYER];

    public IEnumerable<int> Open => Enumerable.Range(0, MAX_PLAYER).Where(s => Players[s] != null);

    public void CreatePlayers()
    {
        foreach (var seat in stakes.Mode == Config.MODE_FULL ? [0, 1, 2, 3] : new[] { 0, 2 })
            CreatePlayer(seat);
    }

    void CreatePlayer(int seat)
    {
        if (seat is < 0 or >= MAX_PLAYER || Players[seat] != null)
            return;
        var player = new TalaPlayer(seat);
        if (seat == 0)
        {
            player.g_Name = BotIdentity.HUMAN_NAME;
            player.g_AvatarId = profile.AvatarId;
            player.g_lGold = profile.Gold;
        }
        else
            SetBotInfo(player);
        Players[seat] = player;
    }

    void SetBotInfo(TalaPlayer bot)
    {
        var (min, max) = BotIdentity.AvatarRange(stakes.Mode == Config.MODE_FULL, bot.seat);
        (bot.g_AvatarId, _, bot.g_Name) = BotIdentity.Draw(min, max + 1, random);
        bot.g_lGold = BotIdentity.RandomGoldBot(stakes.Bet, BOT_MIN_RATIO, random);
    }

    /// <summary>The side seats leave for the solo table and sit down for the full one.</summary>
    public void ApplyMode()
    {
        if (stakes.Mode == Config.MODE_SOLO)
            Players[1] = Players[3] = null;
        else
            foreach (var seat in new[] { 1, 3 })
                CreatePlayer(seat);
    }

    /// <summary>The bot seats taken, or only those of bots too poor for the stake.</summary>
    public List<int> BotSeats(bool onlyPoor)
    {
        var seats = new List<int>();
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (Players[seat] is { } bot && (!onlyPoor || bot.g_lGold < BOT_MIN_RATIO * (long)stakes.Bet))
                seats.Add(seat);
        return seats;
    }

    /// <summary>New bots, with gold for the stake as it is now, take these seats.</summary>
    public void ReplaceBots(List<int> botSeats)
    {
        foreach (int seat in botSeats) SetBotInfo(Players[seat]!);
    }
}
