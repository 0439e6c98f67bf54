using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The lobby display before a team or battle-royale match: how many have joined out of how many.</summary>
public sealed class PregameDisplayUI : Component
{
    /// <summary>Fighters the lobby count climbs to as its clock runs out.</summary>
    const float LobbyCountSpan = 10;

    public Label? playerCount;
    public Label? maxPlayerCount;

    static PregameDisplayUI? current;

    public static PregameDisplayUI? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    public void SetShown(bool shown)
    {
        if (shown)
            UpdatePlayerCountText();
        Owner.SetActive(shown);
    }

    protected override void OnUpdate()
    {
        if (PhotonGameController.instance is null)
            return;
        UpdatePlayerCountText();
    }

    /// <summary>The joined count rises with the lobby clock, so the room seems to fill even before bots join.</summary>
    public void UpdatePlayerCountText()
    {
        if (maxPlayerCount is not null && PhotonNetworkManager.instance is { } network)
            maxPlayerCount.Text = network.MaxPlayer().ToString();
        if (playerCount is null)
            return;
        float lobby = DefaultVariables.Instance.GetInt("PregameTime5v5");
        int display = PhotonGameController.instance?.GetDisplayTime() ?? 0;
        int byClock = lobby > 0 ? (int)((lobby - display) * LobbyCountSpan / lobby) : 0;
        int joined = 0;
        foreach (var c in Controller.instances)
            if (!c.IsNone())
                joined++;
        playerCount.Text = Math.Max(joined, byClock).ToString();
    }

    public void Back() => HUDManager.instance?.QuitToMenu();
}
