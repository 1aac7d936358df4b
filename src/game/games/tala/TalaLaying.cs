namespace ChieuBai.Game.Games.Tala;

/// <summary>Laying the melds at a Tá lả table: the suggestion to the human, the human's and the bots' lays, and
/// the order in which the seats finished laying. What follows a lay is the table's, told through
/// <c>finished</c>.</summary>
public sealed class TalaLaying(
    TalaPlayer?[] players, ITalaView view, Func<bool> playing, Func<int> fightTurn, Action<float, Action> delayAction,
    Action<int> finished)
{
    /// <summary>The human is in its lay phase and may press Lay.</summary>
    public bool HumanLaying { get; set; }

    /// <summary>How many seats have finished laying in this match.</summary>
    int showPhomOrder;

    public void Reset()
    {
        showPhomOrder = 0;
        HumanLaying = false;
    }

    /// <summary>The seat's fourth discard opens its lay phase.</summary>
    public void DoRequestPlayerShowPhom(int seat)
    {
        if (!playing() || players[seat] is not { } player)
            return;
        player.GenerateListPhom();
        player.showPhom = false;
        var suggestion = TalaLay.Suggestion(player);
        if (suggestion.Count == 0)
        {
            DoPlayerFinishShowPhom(seat);
            return;
        }
        if (seat == 0)
            HumanLaying = true;
        delayAction(1, () => RequestShowPhom(seat, suggestion));
    }

    void RequestShowPhom(int seat, List<byte> cardInPhom)
    {
        // The human may press Lay before the suggestion comes; then there is nothing left to suggest.
        if (!playing() || (seat == 0 && !HumanLaying))
            return;
        if (seat != 0)
        {
            AIShowPhom(seat);
            return;
        }
        view.RaiseCards(cardInPhom);
        delayAction(0.2f, () =>
        {
            if (HumanLaying)
                view.ShowButton(false, true, false, false, false, true, false);
        });
    }

    /// <summary>Lay with the human's raised cards (in display order); only in the human's lay phase.</summary>
    public void OnShowPhom(IReadOnlyList<byte> selection)
    {
        view.PlaySound("HaPhom");
        if (!playing() || !HumanLaying || fightTurn() != 0 || players[0] is not { } player)
            return;
        var (result, melds) = TalaLay.CheckSelection(player, [.. selection]);
        if (result != TalaLay.SHOW_PHOM_GRANTED)
        {
            view.Toast("Vui lòng chọn phỏm hợp lệ để hạ!");
            return;
        }
        LayMelds(player, melds);
        HumanLaying = false;
        view.ShowButton(false, false, false, false, false, false, false);
        DoPlayerFinishShowPhom(0);
    }

    /// <summary>A bot lays what it lays by itself: its main melds, or in the extra turn one more meld.</summary>
    public void AIShowPhom(int seat)
    {
        view.PlaySound("HaPhom");
        if (players[seat] is not { } player)
            return;
        LayMelds(player, player.GetMeldsToLay());
        DoPlayerFinishShowPhom(seat);
    }

    public void LayMelds(TalaPlayer player, List<TalaSet> melds)
    {
        foreach (var meld in melds)
        {
            int row = player.listShowSet.Count;
            player.LaySet(meld);
            view.LayMeld(player, meld, row);
        }
        view.SortWhenFightCard(player);
    }

    /// <summary>The ù's winner lays the arrangement that won; a last card left over is its discard.</summary>
    public void LayU(TalaPlayer winner)
    {
        LayMelds(winner, [.. winner.listUSet]);
        if (winner.listCardIds.Count == 1)
        {
            byte last = winner.listCardIds[0];
            winner.RemoveCard(last);
            winner.AddFightCard(last);
            winner.fighted = true;
            view.EffectFightCard(winner, last);
        }
        view.SortWhenFightCard(winner);
    }

    public void DoPlayerFinishShowPhom(int seat)
    {
        if (players[seat] is not { } player)
            return;
        if (seat == 0)
            HumanLaying = false;
        player.showPhom = true;
        player.showPhomOrder = showPhomOrder++;
        finished(seat);
    }
}
