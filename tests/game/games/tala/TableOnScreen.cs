using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>The Tá lả table entered from the lobby on a manual clock, and where its parts stand on the screen.</summary>
static class TableOnScreen
{
    /// <summary>The box of <paramref name="w"/> by <paramref name="h"/> units centred (dx, dy) off the node's centre,
    /// in the screen's units.</summary>
    public static SKRect World(Node node, float w, float h, float dx = 0, float dy = 0)
    {
        var a = node.ToWorld(new SKPoint(dx - w / 2, dy - h / 2));
        var b = node.ToWorld(new SKPoint(dx + w / 2, dy + h / 2));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>A match started and dealt, at its first turn.</summary>
    public static (TestGame, TalaController, TalaTableView) Playing(int seed)
    {
        var game = new TestGame(random: new SeededRandom(seed));
        game.Main.Start();
        game.Frames(3);
        game.Main.GoToGameTala();
        game.Advance(0.5f);
        var table = TalaController.Instance;
        Assert.True(game.Click(table.m_Transform!.Buttons.m_BtStart));
        for (int i = 0; i < 600 && table.m_GameState != TalaController.STATE_FIGHT_CARD; i++)
            game.Frame();
        return (game, table, table.m_Transform!);
    }
}
