using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Games.Slot;

/// <summary>The slot screen on a manual clock, stepped as the shell steps it and clicked through hit-testing.</summary>
sealed class SlotScreen : IDisposable
{
    public readonly SlotHost Host;
    public readonly SlotMachineController Slot;
    public readonly JackpotSlotMachineController Pools;

    public SlotScreen(long gold = 1_000_000, int seed = 1, Action<MemoryPreferenceStore>? setup = null)
    {
        var prefs = new MemoryPreferenceStore();
        setup?.Invoke(prefs);
        Host = new SlotHost(seed, prefs);
        AudioManager.Instance.Init();
        Player.m_lGold = gold;
        Pools = Singleton<JackpotSlotMachineController>.Instance;
        Pools.Init();
        Slot = Singleton<SlotMachineController>.Instance;
        // Entered the way the lobby's tile enters it, so the shell steps the screen.
        Host.Main.RegisterScreen(GameState.__SLOT_MACHINE__, () => Slot);
        Host.Main.GoToSlotMachine();
    }

    public PlayerRole Player => Singleton<PlayerRole>.Instance;
    public SlotMachineView View => Slot.m_View!;
    public ControlBar Bar => View.Controls;
    public ResultInfo Result => Slot.m_SLGenerator.ResultInfo;

    /// <summary>Whole frames of the shell, which step the screen and then the pools' timer.</summary>
    public void Step(float seconds, float frame = 1 / 60f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame)
        {
            Host.Main.Frame(frame);
            Host.Main.EndFrame();
        }
    }

    /// <summary>A player's click: it lands on whatever is on top at the node's centre.</summary>
    public void Click(Node node)
    {
        var p = node.ToWorld(default);
        var scene = Host.Main.Scene;
        scene.PointerMoved(p);
        scene.PointerDown(p);
        scene.PointerUp(p);
    }

    public void Spin(byte[] grid)
    {
        Slot.m_SLGenerator.NextGrid = grid;
        Click(Bar.m_BtnSpin);
    }

    /// <summary>Steps until the spin button is back and no free spin is due, opening bonus boxes on the way.</summary>
    public void PlayOut(float limit = 200)
    {
        for (float t = 0; t < limit; t += 0.25f)
        {
            if (Slot.IsIdle && !Slot.m_IsFreeSpin) return;
            var panel = View.m_BonusPanelGO;
            if (panel.Visible)
            {
                foreach (var box in panel.m_BonusBoxGO) Click(box.Closed);
                Click(panel.m_BtnCloseBonusPanel);
            }
            Step(0.25f);
        }
        throw new TimeoutException("The spin never ended.");
    }

    /// <summary>The symbols the reels show now, row by row, as a result lists them.</summary>
    public byte[] Shown()
    {
        var shown = new byte[15];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 5; c++)
                shown[r * 5 + c] = (byte)Slot.m_Reels[c].CellOfRow(r).m_ItemId;
        return shown;
    }

    public void Dispose() => Host.Dispose();
}
