using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Widgets;

/// <summary>The bursts thrown up when a board announces a win.</summary>
public static class WinEffects
{
    /// <summary>Holed gold coins, tossed upward and falling back.</summary>
    public static readonly ParticleStyle Coins = new()
    {
        Image = "orn_coin",
        Size = 34,
        SizeJitter = 0.35f,
        SpeedMin = 620,
        SpeedMax = 980,
        Direction = 90,
        Spread = 150,
        Gravity = -1100,
        LifeMin = 1.1f,
        LifeMax = 1.8f,
        Spin = 420,
    };
}
