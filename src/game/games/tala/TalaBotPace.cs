using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The bots' think times at a Tá lả table: a bot on turn draws or eats after 1 to 1.2 seconds, then
/// discards after as long again. Each countdown acts once when it runs out.</summary>
public sealed class TalaBotPace(IRandom random)
{
    float drawWait, fightWait;
    bool drawDue, fightDue;

    public void Reset()
    {
        drawWait = fightWait = 0;
        drawDue = fightDue = false;
    }

    public void StartDraw()
    {
        drawWait = random.Range(1f, 1.2f);
        drawDue = true;
    }

    public void StartFight()
    {
        fightWait = random.Range(1f, 1.2f);
        fightDue = true;
    }

    /// <summary>Runs the countdowns down; the draw that falls due acts before the discard's countdown moves.</summary>
    public void Step(float delta, Action drawOrEat, Action fight)
    {
        if (drawWait > 0)
            drawWait -= delta;
        else if (drawDue)
        {
            drawDue = false;
            drawOrEat();
        }
        if (fightWait > 0)
            fightWait -= delta;
        else if (fightDue)
        {
            fightDue = false;
            fight();
        }
    }
}
