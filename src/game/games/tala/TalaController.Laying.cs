using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>Laying the melds at a Tá lả table: the suggestion to the human, the bots' lays, and the turn that
/// follows.</summary>
public sealed partial class TalaController
{
    /// <summary>The seat's fourth discard opens its lay phase.</summary>
    public void DoRequestPlayerShowPhom(int seat)
    {
        if (m_GameState != STATE_FIGHT_CARD || m_Players[seat] is not { } player)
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
            m_bHumanLaying = true;
        DelayAction(1, () => RequestShowPhom(seat, suggestion));
    }

    void RequestShowPhom(int seat, List<byte> cardInPhom)
    {
        // The human may press Lay before the suggestion comes; then there is nothing left to suggest.
        if (m_GameState != STATE_FIGHT_CARD || (seat == 0 && !m_bHumanLaying))
            return;
        if (seat != 0)
        {
            AIShowPhom(seat);
            return;
        }
        View.RaiseCards(cardInPhom);
        DelayAction(0.2f, () =>
        {
            if (m_bHumanLaying)
                ShowButton(false, true, false, false, false, true, false);
        });
    }

    /// <summary>Lay with the human's raised cards (in display order); only in the human's lay phase.</summary>
    public void OnShowPhom(IReadOnlyList<byte> selection)
    {
        View.PlaySound("HaPhom");
        if (m_GameState != STATE_FIGHT_CARD || !m_bHumanLaying || fightTurn != 0 || m_Players[0] is not { } player)
            return;
        var (result, melds) = TalaLay.CheckSelection(player, [.. selection]);
        if (result != TalaLay.SHOW_PHOM_GRANTED)
        {
            View.Toast("Vui lòng chọn phỏm hợp lệ để hạ!");
            return;
        }
        LayMelds(player, melds);
        m_bHumanLaying = false;
        ShowButton(false, false, false, false, false, false, false);
        DoPlayerFinishShowPhom(0);
    }

    /// <summary>A bot lays what it lays by itself: its main melds, or in the extra turn one more meld.</summary>
    public void AIShowPhom(int seat)
    {
        View.PlaySound("HaPhom");
        if (m_Players[seat] is not { } player)
            return;
        LayMelds(player, player.GetMeldsToLay());
        DoPlayerFinishShowPhom(seat);
    }

    void LayMelds(TalaPlayer player, List<TalaSet> melds)
    {
        foreach (var meld in melds)
        {
            int row = player.listShowSet.Count;
            player.LaySet(meld);
            View.LayMeld(player, meld, row);
        }
        View.SortWhenFightCard(player);
    }

    public void DoPlayerFinishShowPhom(int seat)
    {
        if (m_Players[seat] is not { } player)
            return;
        if (seat == 0)
            m_bHumanLaying = false;
        player.showPhom = true;
        player.showPhomOrder = showPhomOrder++;
        if (player.listCardIds.Count == 0)
            DoPlayerU(seat, TalaSettlement.U_TYPE_NORMAL);
        else if (CheckFinishMatch())
            DoFinishMatch();
        else
            FindNextFightTurn();
    }
}
