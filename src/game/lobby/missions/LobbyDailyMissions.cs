/*
 * Connects the missions panel and the lobby's badge to DailyMissionManager. Each opening sorts the
 * missions and builds the rows anew, and each row's buttons carry the mission id in their node
 * name. A click comes back with the button's node, from which Find recovers the mission, to enter
 * its game or claim its prize. The badge is refreshed at construction and after a successful
 * claim.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Missions;

/// <summary>The lobby's daily panel: shows today's missions, pays their prizes and enters their games.</summary>
public sealed class LobbyDailyMissions
{
    readonly LobbyController lobby;
    readonly DailyMissionPanel panel;
    readonly Badge badge;

    public LobbyDailyMissions(LobbyController lobby, DailyMissionPanel panel, Badge badge)
    {
        this.lobby = lobby;
        this.panel = panel;
        this.badge = badge;
        panel.Hide();
        panel.Close.Clicked += OnHideDailyMission;
        RefreshBadge();
    }

    static DailyMissionManager Missions => DailyMissionManager.Instance;

    void RefreshBadge()
    {
        int n = Missions.g_NumberRecievedPrize;
        badge.Visible = n >= 1;
        // At zero the old number stays in the label, which does not show because the badge is
        // hidden.
        if (n >= 1) badge.Count.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnShowDailyMission(Node go)
    {
        if (panel.IsDestroyed) return;
        AudioManager.Instance.PlaySound("click");
        panel.Show();
        LobbyController.ClearGridChild(panel.List.Grid);
        // Sorting happens here, before the rows are built, so progress made since the last opening
        // takes effect. A claim does not sort again, and the paid row keeps its place until the
        // panel is reopened.
        Missions.Sort();
        var format = FormatNumber.Instance;
        foreach (var m in Missions.m_ListDailyMissions)
        {
            var row = DailyMissionPanel.NewRow();
            panel.List.Grid.AddChild(row);
            row.Scale = 1;
            row.Visible = true;
            row.GameLabel.Text = Config.GetGameNameUpperCase(m.g_GameId);
            row.TextLabel.Text = m.g_Content + " " + Config.GetGameNameLowerCase(m.g_GameId);
            row.PrizeLabel.Text = "+" + format.FormatAddChar(m.g_MoneyPrize, ".");
            // The bar never shows less than 6 percent, so 0 of 3 still has a visible stub, while 1
            // of 10 shows its true 0.1. The cast avoids integer division, which would turn 1 / 3
            // into 0. CountLabel gives the real numbers.
            row.Progress.FillAmount = Math.Clamp(Math.Max((float)m.g_CurValue / m.g_MaxValue, 0.06f), 0f, 1f);
            row.CountLabel.Text = m.g_CurValue + "/" + m.g_MaxValue;
            // Both buttons need the id in their name, because the click handlers receive only the
            // node.
            row.Go.Name = "Mission_" + m.g_Id;
            row.Receive.Name = "Mission_" + m.g_Id;
            row.Go.Clicked += GoToGame;
            row.Receive.Clicked += ReceivePrizeDailyMission;
            switch (m.g_Status)
            {
                case DailyMissionManager.STATUS_NOT_COMPLETE:
                    (row.Go.Visible, row.Receive.Visible, row.Done.Visible) = (true, false, false);
                    break;
                case DailyMissionManager.STATUS_RECEIVE_PRIZE:
                    (row.Go.Visible, row.Receive.Visible, row.Done.Visible) = (false, true, false);
                    break;
                case DailyMissionManager.STATUS_DONE:
                    (row.Go.Visible, row.Receive.Visible, row.Done.Visible) = (false, false, true);
                    break;
            }
        }
        panel.List.Layout();
        panel.List.View.ScrollToTop();
    }

    DailyMissionItem? Find(Node go)
    {
        if (!LobbyController.TryReadId(go.Name, out int id) || id < 0 || id >= DailyMissionManager.MAX_DAILYMISSION) return null;
        // Searches by id, since sorting moves missions away from their table positions.
        return Missions.m_ListDailyMissions.Find(m => m.g_Id == id);
    }

    public void GoToGame(Node go)
    {
        if (Find(go) is { } m) lobby.OnPlayGame(m.g_GameId);
    }

    public void ReceivePrizeDailyMission(Node go)
    {
        if (panel.IsDestroyed || !panel.Visible) return;
        AudioManager.Instance.PlaySound("gifteffect");
        // The row is switched to its paid look in place, without rebuilding the list.
        if (go.Parent is DailyMissionRow row)
        {
            row.Done.Visible = true;
            go.Visible = false;
        }
        // ClaimPrize decides whether gold is paid, so a second click event on the same button
        // stops here, before the gold display, the celebration and the badge are touched.
        if (Find(go) is not { } m || !Missions.ClaimPrize(m)) return;
        lobby.UpdateGoldUI();
        lobby.CelebrateGold(go);
        RefreshBadge();
    }

    public void OnHideDailyMission(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        panel.Hide();
    }
}
