using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Casino;

/// <summary>The shell without a window: a manual clock, clicks that are hit-tested like a player's, and pictures.</summary>
sealed class CasinoHost
{
    public const float Frame = 1f / 60;

    public readonly TestRun Test;
    public readonly Main Main;

    public CasinoHost(int seed = 1, long gold = 1_000_000, int tickets = 100, Engine.Platform.MemoryPreferenceStore? prefs = null)
    {
        (Test, Main) = TestRun.WithMain(seed, prefs);
        // The advertising question is answered once, before the tables are tried.
        Main.Services.Prefs.SetInt(ChieuBai.Game.Shell.Ads.AdsController.ConsentKey, 1);
        Main.Start();
        RunUntil(Main.IsInTheLobby, 10);
        Test.Role.m_lGold = gold;
        Test.Role.m_Ticket = tickets;
    }

    public PlayerRole Role => PlayerRole.Instance;

    public void Step(float dt = Frame)
    {
        Main.Run.Enter();
        Main.Frame(dt);
        Main.EndFrame();
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Step();
    }

    public void RunUntil(Func<bool> condition, float limit = 120)
    {
        for (float t = 0; t < limit; t += Frame)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException("The condition was not met in " + limit + " s.");
    }

    /// <summary>Whether a press at the node's centre would land on it.</summary>
    public bool CanClick(Node node)
    {
        var p = node.ToWorld(SKPoint.Empty);
        var hit = Main.Scene.HitTest(p);
        for (var n = hit; n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// <summary>Presses and releases at the node's centre, as a player would; false when something else is there.</summary>
    public bool Click(Node node)
    {
        if (!CanClick(node)) return false;
        var p = node.ToWorld(SKPoint.Empty);
        Main.Scene.PointerMoved(p);
        Main.Scene.PointerDown(p);
        Main.Scene.PointerUp(p);
        return true;
    }

    /// <summary>The advertisement spot over the window, if one is shown.</summary>
    public static ChieuBai.Game.Shell.Ads.AdSpotView? Spot() => SceneObjectManager.Instance.Overlays.Find<ChieuBai.Game.Shell.Ads.AdSpotView>("AdSpot");

    /// <summary>Presses a watch button, sits through the spot and closes it; false when no spot came.</summary>
    public bool WatchVideo(Node button)
    {
        Click(button);
        if (Spot() is not { } spot) return false;
        Run(ChieuBai.Game.Shell.Ads.LocalAdService.SpotSeconds + 0.2f);
        Click(spot.Close);
        Run(0.5f);
        return true;
    }

    public void Shot(string path, int width = 1280, int height = 720)
    {
        Main.Scene.Resize(width, height);
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Main.Draw(canvas);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
