/*
 * Shows one lobby place, switching between a dressed fighter with its podium and badge and an
 * empty stand with a waiting text. PregameDisplayUI calls Initialise once after creating it, then
 * SetFilled or SetEmpty at each refresh of the row. Both return early when the place already shows
 * the right thing, so repeated calls do not restart animations. The podium and the badge are
 * rebuilt from templates each time, after the old children of their holders are removed.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One place of the lobby's row: empty with a waiting text, or a fighter in its look on its own podium with its badge.</summary>
public sealed class PregamePodium : Component
{
    public Transform? podiumParent;
    public SpawnObjectOnCreate? playerBlobSpawner;
    public Animator? blobParentAnimation;
    public SceneObject? onLandPFX;
    public SceneObject? onSpawnPFX;
    public PregameBlobAnimationReceiver? animationReceiver;
    public SceneObject? waitingText;
    public Transform? levelIconParent;
    public ArtContainer? playerBlob;
    public LevelIcon? levelIcon;

    /// <summary>
    /// Must run before the other calls, since it finds the fighter's art and stores the place's
    /// scene objects. The spawned fighter and both effects are left hidden until the place is
    /// filled.
    /// </summary>
    public void Initialise(int index, SceneObject? waiting, Transform? iconParent)
    {
        waitingText = waiting;
        levelIconParent = iconParent;
        var spawned = playerBlobSpawner?.GetSpawnedObjectOrSpawnIfNotYetSpawned();
        playerBlob = spawned?.GetComponentInChildren<ArtContainer>(true);
        // A receiver already assigned is kept; otherwise the one on the spawned art is used. The
        // index it gets is the one it sends back to PregameDisplayUI when the fighter lands, which
        // leads to this podium's PlayLandPFX.
        animationReceiver ??= spawned?.GetComponentInChildren<PregameBlobAnimationReceiver>(true);
        if (animationReceiver is not null)
            animationReceiver.podiumIndex = index;
        onLandPFX?.SetActive(false);
        onSpawnPFX?.SetActive(false);
        spawned?.SetActive(false);
    }

    public void SetFilled(Controller c)
    {
        // The name on the badge tells who stands here. Without this check each refresh would
        // replay the spawn effect and draw a new random rating for a bot.
        if (levelIcon.OrNone() is { nameText: { } shown } && shown.Text == c.playerNameString)
            return;
        playerBlobSpawner?.spawnedObject?.SetActive(true);
        waitingText?.SetActive(false);
        if (playerBlob is not null)
        {
            LookDresser.Dress(playerBlob, c.equip);
            playerBlob.Owner.SetActive(true);
        }
        // A podium number outside the settings list gives a null template, which clears the holder
        // and leaves it bare.
        ShowPodium(At(Global.settings.podiums, c.equip.podium)?.template);
        if (onSpawnPFX is not null)
        {
            // Switching off first makes the next line a real activation, even if the effect is
            // still on from an earlier fighter.
            onSpawnPFX.SetActive(false);
            onSpawnPFX.SetActive(true);
        }
        blobParentAnimation?.SetTrigger("Spawn");
        ShowIcon(c, ShownElo(c));
    }

    public void SetEmpty()
    {
        // The art's own active flag marks a filled place: SetFilled turns it on and this method
        // turns it off, so later calls for an empty place stop here.
        if (playerBlob is null || !playerBlob.Owner.ActiveSelf)
            return;
        playerBlob.Owner.SetActive(false);
        playerBlobSpawner?.spawnedObject?.SetActive(false);
        ShowPodium(Global.settings.emptyPodium);
        waitingText?.SetActive(true);
        if (levelIconParent is not null)
            Helpers.RemoveAllChildren(levelIconParent);
        // Forgotten along with the removed badge; otherwise the same fighter coming back would
        // match the old name in SetFilled and stay hidden.
        levelIcon = null;
    }

    public void PlayLandPFX()
    {
        if (onLandPFX is null)
            return;
        onLandPFX.SetActive(false);
        onLandPFX.SetActive(true);
    }

    /// <summary>A bot's shown rating wanders by its row's variance so the row does not look machine-made; never below 0.</summary>
    static int ShownElo(Controller c)
    {
        // A bot rated 10 that draws -25 comes to -15 and shows 0; other controllers keep their
        // rating. The result goes only to the badge, and c.eloRating is not changed.
        int elo = c.eloRating;
        if (c is BotController bot)
        {
            int v = bot.stats.eloCosmeticVariance;
            elo += GameRandom.Cosmetic.Range(-v, v + 1);
        }
        return Math.Max(0, elo);
    }

    /// <summary>
    /// Old children go before the template is checked, so a null or empty template means a bare
    /// holder, not the previous podium.
    /// </summary>
    void ShowPodium(string? template)
    {
        if (podiumParent is null)
            return;
        Helpers.RemoveAllChildren(podiumParent);
        if (string.IsNullOrEmpty(template))
            return;
        var podium = Templates.Create(template, podiumParent);
        Helpers.SetLayerRecursively(podium, podiumParent.Owner.Layer, true);
    }

    /// <summary>
    /// In a ranked game the badge comes from the number of ranked games played and is filled with
    /// stats for the given elo. Otherwise a plain template shows level and name, and elo has no
    /// effect.
    /// </summary>
    void ShowIcon(Controller c, int elo)
    {
        if (levelIconParent is null)
            return;
        Helpers.RemoveAllChildren(levelIconParent);
        bool ranked = GameModeManager.instance?.ranked == true;
        var template = ranked
            ? Global.GetRankIcon(LevelIconTypes.REGULAR, c.rankedGamesPlayed)
            : Global.settings.noRanklevelIconTemplate;
        if (string.IsNullOrEmpty(template))
            return;
        var icon = Templates.Create(
            template,
            levelIconParent.Position,
            levelIconParent.Rotation,
            levelIconParent
        );
        FitInto(icon, levelIconParent);
        // Kept so that SetFilled can compare the name it shows at the next refresh.
        levelIcon = icon.GetComponentInChildren<LevelIcon>(true);
        if (levelIcon is null)
            return;
        if (ranked)
            levelIcon.Populate(
                LevelIconStats.Instance.GetLevelIconStatsForElo(
                    elo,
                    c.rankedGamesPlayed,
                    PlayerProfileStats.None
                ),
                c.profileLevel,
                c.playerNameString,
                0,
                0,
                0,
                0,
                "",
                PlayerProfileStats.None
            );
        else
            levelIcon.Populate(c.profileLevel, c.playerNameString, 0, 0);
    }

    static T? At<T>(List<T> list, int i)
        where T : class => i >= 0 && i < list.Count ? list[i] : null;

    /// <summary>An icon made for a larger place is centred in its holder and shrunk to fit it, never stretched.</summary>
    static void FitInto(SceneObject icon, Transform holder)
    {
        if (
            icon.GetComponent<Widget>() is not { } w
            || holder.Owner.GetComponent<Widget>() is not { } box
        )
            return;
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        w.AnchorMin = centre;
        w.AnchorMax = centre;
        w.Pivot = centre;
        // Set last: the setter first takes over the world position the copy was made at, then replaces it.
        w.AnchoredPosition = System.Numerics.Vector2.Zero;
        var size = w.SizeDelta;
        var room = box.Rect;
        // A 200 by 100 icon in a 100 by 80 holder gets min(0.5, 0.8) = 0.5; in a 400 by 400 holder
        // the cap keeps it at 1. A side of zero or less also gives 1, which avoids dividing by
        // zero.
        float fit =
            size.X > 0 && size.Y > 0
                ? MathF.Min(1, MathF.Min(room.Width / size.X, room.Height / size.Y))
                : 1;
        icon.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // One factor on all axes keeps the icon's proportions.
        icon.Transform.LocalScale = new System.Numerics.Vector3(fit);
    }
}
