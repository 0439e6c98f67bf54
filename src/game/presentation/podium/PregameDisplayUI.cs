/*
 * Runs the lobby display: it builds one podium per configured place, then keeps the counter, the
 * countdown and the row of fighters up to date while shown. OnWake registers the instance and
 * builds the podiums, and SetShown turns the display on or off. OnUpdate refreshes the texts each
 * frame but the row only once per RefreshSeconds, handing each podium either a controller or the
 * empty state. Landing events from the fighters' animations come back through PlayLandPFX with the
 * podium's index.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>
/// The lobby before a match: a row of podiums that fill with the fighters as they join, the local one first,
/// with a joined-player counter and the countdown above.
/// </summary>
public sealed class PregameDisplayUI : Component
{
    /// <summary>One podium's place in the scene.</summary>
    public sealed record PodiumWithUI(
        SceneObject? waitingText,
        Transform? levelIconParent,
        Transform? podiumParent
    );

    /// <summary>Seconds between rebuilds of who stands where.</summary>
    const float RefreshSeconds = 1;

    /// <summary>The counter climbs from 0 to this over the lobby's time, so it never looks stuck.</summary>
    const int CountScale = 10;

    static PregameDisplayUI? current;

    public static PregameDisplayUI? instance => current.OrNone();

    public Label? playerCount;
    public Label? maxPlayerCount;
    public PodiumWithUI[] podiumsWithUI = [];
    public string pregamePodiumTemplate = "";
    public readonly List<Controller> controllers = [];
    public PregamePodium?[] podiums = [];
    public float nextTimeToRefreshList;

    /// <summary>What showing switches on and off; the component's own object stays active so it is found.</summary>
    public SceneObject? display;

    /// <summary>
    /// Two objects count: the display's own switch, set by SetShown, and whether this component's
    /// object is active in the scene. Without a separate display, Owner serves as both.
    /// </summary>
    bool Shown => (display ?? Owner).ActiveSelf && Owner.ActiveInHierarchy;

    protected override void OnWake()
    {
        current = this;
        InitPodiums();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// The array keeps the length and order of podiumsWithUI. A place without a parent or template
    /// stays null in its slot, so the later indices still match their places and users of the array
    /// must expect nulls.
    /// </summary>
    void InitPodiums()
    {
        podiums = new PregamePodium?[podiumsWithUI.Length];
        for (int i = 0; i < podiumsWithUI.Length; i++)
        {
            var place = podiumsWithUI[i];
            if (place.podiumParent is null || pregamePodiumTemplate.Length == 0)
                continue;
            var made = Templates.Create(pregamePodiumTemplate, place.podiumParent);
            // The place's stage draws only its own layer.
            Helpers.SetLayerRecursively(made, place.podiumParent.Owner.Layer, true);
            var podium = made.GetComponent<PregamePodium>();
            podium?.Initialise(i, place.waitingText, place.levelIconParent);
            podiums[i] = podium;
        }
    }

    public void SetShown(bool shown)
    {
        // The text is refreshed before the display goes on, so it does not open with an old count.
        if (shown)
            UpdatePlayerCountText();
        (display ?? Owner).SetActive(shown);
    }

    protected override void OnUpdate()
    {
        if (!Shown || PhotonGameController.instance is null)
            return;
        PregameDisplayInFront.instance?.RefreshCountdownText();
        UpdatePlayerCountText();
        if (Clock.Time <= nextTimeToRefreshList)
            return;
        nextTimeToRefreshList = Clock.Time + RefreshSeconds;
        if (PlayerController.localInstance is { } local)
            RefreshPodiums(local);
    }

    /// <summary>
    /// The local controller goes first and so lands on podium 0; the others follow in the order of
    /// Controller.instances. Until the local one has spawned, the list stays empty and the whole
    /// row shows as empty. Controllers beyond the number of podiums get no place.
    /// </summary>
    void RefreshPodiums(Controller local)
    {
        controllers.Clear();
        if (local.hasSpawnedFirstPlayer)
        {
            controllers.Add(local);
            foreach (var c in Controller.instances)
                if (!ReferenceEquals(c, local) && c.OrNone() is { hasSpawnedFirstPlayer: true })
                    controllers.Add(c);
        }
        for (int i = 0; i < podiums.Length; i++)
        {
            if (podiums[i] is not { } podium)
                continue;
            if (i < controllers.Count)
                podium.SetFilled(controllers[i]);
            else
                podium.SetEmpty();
        }
    }

    public void UpdatePlayerCountText()
    {
        if (maxPlayerCount is not null)
            maxPlayerCount.Text = (PhotonNetworkManager.instance?.MaxPlayer() ?? 0).ToString();
        int total = DefaultVariables.Instance.GetInt("PregameTime5v5");
        int left = PhotonGameController.instance?.GetDisplayTime() ?? 0;
        // With a total of 20 and 15 left this is 5 * 10 / 20 = 2.5, cut to 2; with 4 controllers
        // joined the label then shows 4, the larger. A total of 0 skips the division.
        int byClock = total > 0 ? (int)((total - left) * (float)CountScale / total) : 0;
        int joined = Controller.instances.Count;
        if (playerCount is not null)
            playerCount.Text = Math.Max(joined, byClock).ToString();
    }

    public void PlayLandPFX(int index)
    {
        // Only the podium's own effect needs a valid index; the sound and the shake follow for any
        // value, with everything but 0, 1 and 2 using the outer shake.
        if (index >= 0 && index < podiums.Length)
            podiums[index]?.PlayLandPFX();
        Audio.Play("NPC_Slam");
        CameraShake.pregameInstance?.StartCameraShake(
            index switch
            {
                0 => "PregameCenterPlayer",
                1 or 2 => "PregameSidePlayers",
                _ => "PregameOuterPlayers",
            }
        );
    }

    public void Back() => HUDManager.instance?.QuitToMenu();
}
