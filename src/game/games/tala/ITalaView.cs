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

/// <summary>A view that shows nothing, for the headless table.</summary>
public sealed class NullTalaView : ITalaView
{
    public void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption) { }
    public void SetBackEnabled(bool enabled) { }
    public void Toast(string message) { }
    public void PlaySound(string name) { }
    public void ShowBet(int bet) { }
    public void ShowPile(bool visible, int count) { }
    public void ShowSeats(TalaPlayer?[] players, IReadOnlyCollection<int> replaced, float delay = 0) { }
    public void Step(float dt) { }
    public void StartTurnBar(int seat, float seconds) { }
    public void ClearTurnBars() { }
    public void UpdateGold(TalaPlayer player) { }
    public void ResetMatch() { }
    public void EffectDealCard(TalaPlayer?[] players) { }
    public void EffectDrawCard(TalaPlayer player, byte card) { }
    public void EffectEatCard(TalaPlayer feeder, TalaPlayer eater, byte card) { }
    public void EffectFightCard(TalaPlayer player, byte card) { }
    public void MoveFightCard(TalaPlayer from, TalaPlayer to, byte card) { }
    public void LayMeld(TalaPlayer player, TalaSet meld, int row) { }
    public void RaiseCards(IReadOnlyCollection<byte> cards) { }
    public void SortWhenFightCard(TalaPlayer player) { }
    public void ShowEatMoney(TalaPlayer eater, TalaPlayer? feeder, long amount) { }
    public void ShowFinishMatch(TalaPlayer?[] players, int mode, int typeU, int seatU) { }
    public void ShowRate() { }
}
