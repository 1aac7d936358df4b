namespace ChieuBai.Game.Games.Tala;

/// <summary>What the Tá lả table asks of its view: card movements, buttons, labels and the result display.
/// The view animates and decides nothing; every state change is the controller's.</summary>
public interface ITalaView
{
    /// <summary>Hides all seven table buttons, then shows those flagged; the back button is not touched.</summary>
    void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption);

    void SetBackEnabled(bool enabled);
    void Toast(string message);
    void PlaySound(string name);

    /// <summary>The bet and table name labels.</summary>
    void ShowBet(int bet);

    /// <summary>The pile with its count; hidden when <paramref name="visible"/> is false.</summary>
    void ShowPile(bool visible, int count);

    /// <summary>Seats slide to their waiting places, the staying ones after <paramref name="delay"/> seconds; the
    /// given seats' bots leave and new ones (or none, for a seat that closed) take their place.</summary>
    void ShowSeats(TalaPlayer?[] players, IReadOnlyCollection<int> replaced, float delay = 0);

    /// <summary>Advances the turn bars.</summary>
    void Step(float dt);

    void StartTurnBar(int seat, float seconds);
    void ClearTurnBars();
    void UpdateGold(TalaPlayer player);

    /// <summary>Clears every card view and result of the last match.</summary>
    void ResetMatch();

    void EffectDealCard(TalaPlayer?[] players);
    void EffectDrawCard(TalaPlayer player, byte card);
    void EffectEatCard(TalaPlayer feeder, TalaPlayer eater, byte card);
    void EffectFightCard(TalaPlayer player, byte card);

    /// <summary>A discard moves from one seat's row to another's, 0.8 seconds after the eat that caused it.</summary>
    void MoveFightCard(TalaPlayer from, TalaPlayer to, byte card);

    /// <summary>Lays one meld in the seat's laid row <paramref name="row"/>, eaten cards marked.</summary>
    void LayMeld(TalaPlayer player, TalaSet meld, int row);

    /// <summary>Raises exactly the suggested cards of the human's hand and lowers the others.</summary>
    void RaiseCards(IReadOnlyCollection<byte> cards);

    /// <summary>Re-lays the human's hand views in the order of its cards.</summary>
    void SortWhenFightCard(TalaPlayer player);

    /// <summary>The eat payment: gain and loss labels that rise and fade.</summary>
    void ShowEatMoney(TalaPlayer eater, TalaPlayer? feeder, long amount);

    /// <summary>Greys the discards, reveals the bots' hands and shows each seat's result and change of gold.</summary>
    /// <param name="typeU">the ù type of the winner, or -1 after a normal finish</param>
    void ShowFinishMatch(TalaPlayer?[] players, int mode, int typeU, int seatU);

    /// <summary>The board that asks the player to rate the game.</summary>
    void ShowRate();
}

/// <summary>A view that shows nothing, for the headless table; a test view overrides what it records.</summary>
public class NullTalaView : ITalaView
{
    public virtual void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption) { }
    public virtual void SetBackEnabled(bool enabled) { }
    public virtual void Toast(string message) { }
    public virtual void PlaySound(string name) { }
    public virtual void ShowBet(int bet) { }
    public virtual void ShowPile(bool visible, int count) { }
    public virtual void ShowSeats(TalaPlayer?[] players, IReadOnlyCollection<int> replaced, float delay = 0) { }
    public virtual void Step(float dt) { }
    public virtual void StartTurnBar(int seat, float seconds) { }
    public virtual void ClearTurnBars() { }
    public virtual void UpdateGold(TalaPlayer player) { }
    public virtual void ResetMatch() { }
    public virtual void EffectDealCard(TalaPlayer?[] players) { }
    public virtual void EffectDrawCard(TalaPlayer player, byte card) { }
    public virtual void EffectEatCard(TalaPlayer feeder, TalaPlayer eater, byte card) { }
    public virtual void EffectFightCard(TalaPlayer player, byte card) { }
    public virtual void MoveFightCard(TalaPlayer from, TalaPlayer to, byte card) { }
    public virtual void LayMeld(TalaPlayer player, TalaSet meld, int row) { }
    public virtual void RaiseCards(IReadOnlyCollection<byte> cards) { }
    public virtual void SortWhenFightCard(TalaPlayer player) { }
    public virtual void ShowEatMoney(TalaPlayer eater, TalaPlayer? feeder, long amount) { }
    public virtual void ShowFinishMatch(TalaPlayer?[] players, int mode, int typeU, int seatU) { }
    public virtual void ShowRate() { }
}
