/*
 * Runs one food blob through its life: created with tuning values, placed on a road of the blob
 * map, walked cell by cell, eaten and handed back to the pool for reuse. SetMapAndArrayIndex puts
 * a blob on its road and UpdateMove then advances it, with SetRoadPosition choosing each next
 * point. KillOnMasterClient ends a life, while RpcOnDeath shows the burst and pays the score. The
 * static instances list and the LevelManager grid both track blobs, so code that removes one has
 * to keep the two in step.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A food blob: stands on a road cell of the current blob map, walks its road and is eaten for score.</summary>
public sealed class NPC : Killable
{
    const float WalkSpeedUnitsPerSecond = 1;
    const float ArrivedSqrDistance = 0.010000001f;

    public string artTemplate = "";
    public int colorIdx;
    public int xpGain;
    public float healthGain;
    public byte scoreGain;
    public NPCArtContainer? artContainer;

    public static List<NPC>? instances;

    /// <summary>
    /// The tuning caches are shared by all blobs; -1, or 0 for the score, means not read yet.
    /// </summary>
    static int pipXp = -1;
    static int pipScore;
    static float pipHealthGain = -1;
    static float battleRoyalePipHealthGain = -1;

    /// <summary>
    /// The level 1 gains, kept apart so that a reused blob is scaled from them and not from its
    /// previous level's result.
    /// </summary>
    int baseXp;
    float baseHealth;
    byte baseScore;

    public short m_beginIndex;
    public int m_mapIndex;
    public short m_mapArrayIndex;
    public Vector3 m_offSetV3;
    public short m_level = 1;
    public Vector3 m_nextPoint;

    /// <summary>Whether the blob is out on the arena (taken from the pool and not yet returned).</summary>
    public bool isLive => Enabled;

    protected override void OnCreated()
    {
        base.OnCreated();
        // An xpGain set beforehand is kept, while score and health are always taken from the
        // tuning values.
        if (xpGain == 0)
            xpGain = PipXP;
        scoreGain = PipScore;
        // Without a GameModeManager the normal health gain applies. The choice is made at
        // creation; later placements only multiply it by level.
        healthGain =
            GameModeManager.instance?.inBattleRoyale ?? false
                ? BattleRoyalePipHealthGain
                : PipHealthGain;
        baseXp = xpGain;
        baseHealth = healthGain;
        baseScore = scoreGain;
    }

    static int PipXP => pipXp == -1 ? pipXp = DefaultVariables.Instance.GetInt("PipXP") : pipXp;

    /// <summary>
    /// The mask keeps the low byte so the value fits scoreGain: 300 would become 44. A score of 0
    /// is looked up again on each call, because 0 also marks the empty cache.
    /// </summary>
    static byte PipScore =>
        (byte)(
            pipScore == 0
                ? pipScore = DefaultVariables.Instance.GetInt("PipScore") & 0xFF
                : pipScore
        );

    static float PipHealthGain =>
        pipHealthGain == -1
            ? pipHealthGain = DefaultVariables.Instance.GetFloat("PipHealthGain")
            : pipHealthGain;

    static float BattleRoyalePipHealthGain =>
        battleRoyalePipHealthGain == -1
            ? battleRoyalePipHealthGain = DefaultVariables.Instance.GetFloat(
                "BattleRoyalePipHealthGain"
            )
            : battleRoyalePipHealthGain;

    /// <summary>Forgets the cached tuning values, so that a new table load is read again.</summary>
    public static void ForgetTuning()
    {
        // Only blobs created after this pick up new values, since existing ones keep the base
        // gains stored in OnCreated.
        pipXp = -1;
        pipScore = 0;
        pipHealthGain = -1;
        battleRoyalePipHealthGain = -1;
    }

    protected override void OnEnable()
    {
        instances ??= [];
        // A pooled blob can be enabled many times, so the check keeps it from being listed twice.
        if (!instances.Contains(this))
            instances.Add(this);
    }

    /// <summary>Takes the blob out of play: disabled, off the live list.</summary>
    public void Park()
    {
        Enabled = false;
        instances?.Remove(this);
    }

    protected override void OnStart()
    {
        // The art has to exist before the colour is applied, because UpdateBlobColor does nothing
        // without artContainer.
        BuildArt();
        UpdateBlobColor();
        LevelManager.UpdatePos(LevelManager.GridEntities.NPC, this);
        if (artContainer?.animScaleTarget is { } target)
            NPCAnimationManager.instance?.OnNPCSpawned(target);
    }

    /// <summary>Builds the blob's look once; the pool builds it while it fills, so that play builds none.</summary>
    public void BuildArt()
    {
        if (artContainer is not null || artTemplate.Length == 0 || !Templates.Exists(artTemplate))
            return;
        var art = Templates.Create(artTemplate, Transform);
        artContainer = art.GetComponent<NPCArtContainer>();
    }

    protected override void OnDestroy()
    {
        instances?.Remove(this);
        LevelManager.RemoveEntity(LevelManager.GridEntities.NPC, this);
    }

    public void InitWithData(object[]? data)
    {
        if (data is null || data.Length == 0)
            return;
        // Four values place the blob on a road. The casts unbox exactly, so the position and level
        // must be boxed as short; an int there throws.
        if (data.Length >= 4)
        {
            SetMapAndArrayIndex((int)data[0], (short)data[1], (Vector3)data[2], (short)data[3]);
            return;
        }
        // Shorter data carries a health-pip spot's id. Setting spawnedPip stops that spot from
        // asking for another while this blob exists.
        if (HealthPipSpawner.instances.TryGetValue((int)data[0], out var spot))
            spot.spawnedPip = this;
    }

    public void SetMapAndArrayIndex(int mapIndex, short mapPosition, Vector3 offset, short level)
    {
        m_mapIndex = mapIndex;
        m_offSetV3 = offset;
        m_level = level;
        xpGain = baseXp * level;
        healthGain = baseHealth * level;
        // The cast keeps only the low byte: a base of 100 at level 3 gives 300, stored as 44.
        scoreGain = (byte)(baseScore * level);
        Transform.LocalScale = new Vector3(level);
        var map = CurrentMapArray;
        var begin = mapPosition;
        // Walks back to the first cell of this road, stopping after a zero separator or at
        // position 1. In the map 0, 5, 6, 7, 0, 9 a blob at position 3 gets begin 1, and one at
        // position 5 stays at 5.
        while (begin - 1 > 0 && map[begin - 1] != 0)
            begin--;
        m_beginIndex = begin;
        // The blob already stands on mapPosition, so it heads for the one after it.
        m_mapArrayIndex = (short)(mapPosition + 1);
        SetRoadPosition();
    }

    ushort[] CurrentMapArray => BlobMapLibrary.MapOrEmpty(m_mapIndex);

    public void SetRoadPosition()
    {
        var map = CurrentMapArray;
        // A road is a loop: at a separator or the end of the map the blob turns back to its first
        // cell. In the map above, a blob at position 3 aims at 4, finds zero and heads for
        // position 1.
        if (m_mapArrayIndex >= map.Length || map[m_mapArrayIndex] == 0)
            m_mapArrayIndex = m_beginIndex;
        var entry = m_mapArrayIndex < map.Length ? map[m_mapArrayIndex] : (ushort)0;
        m_nextPoint = NPCSpawner.GetBlobPosition(entry) + m_offSetV3;
    }

    public void UpdateMove()
    {
        var here = Transform.Position;
        // Measured before the step, so the next point is chosen on the call after the blob comes
        // within about 0.1 units. The step uses FixedDeltaTime, so this suits one call per fixed
        // step.
        var before = Vector3.DistanceSquared(here, m_nextPoint);
        Transform.Position = VMath.MoveTowards(
            here,
            m_nextPoint,
            Clock.FixedDeltaTime * WalkSpeedUnitsPerSecond
        );
        if (before < ArrivedSqrDistance)
        {
            m_mapArrayIndex++;
            SetRoadPosition();
        }
        LevelManager.UpdatePos(LevelManager.GridEntities.NPC, this);
    }

    public void SetRandomColor() =>
        RpcSetColorIdx(GameRandom.Shared.Range(0, Global.settings.highestRandomNPCColour));

    public void RpcSetColorIdx(int index)
    {
        colorIdx = index;
        // Before the art is built only the index is stored; OnStart paints it later.
        if (artContainer is not null)
            UpdateBlobColor();
    }

    public void UpdateBlobColor()
    {
        var colours = Global.settings.colours;
        if (colorIdx < 0 || colorIdx >= colours.Count || artContainer is null)
            return;
        var record = colours[colorIdx];
        // The tint is a random blend within the colour's range, so blobs with the same index can
        // still look different.
        artContainer.SwapMaterialNPC(
            Platform.Rendering.Colour.Lerp(
                record.particleColourMin,
                record.particleColourMax,
                GameRandom.Cosmetic.Value
            )
        );
    }

    public void KillOnMasterClient(int killerId)
    {
        // A blob waiting in the pool is inert: a stale magnet list or a second eater must not eat it again.
        if (!isLive)
            return;
        // The death has to run before the blob is recycled, as it still needs the blob's position,
        // colour and score.
        RPCOwningPlayerOnDeath(killerId, 0, 0);
        instances?.Remove(this);
        SmallBlobPool.instance?.Recycle(Owner);
        // The object will be reused, so the dead mark must not carry over into its next life.
        isDead = false;
        LevelManager.RemoveEntity(LevelManager.GridEntities.NPC, this);
    }

    public override void RpcOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        isDead = true;
        if (artContainer is not null)
            SpawnDeathParticles();
        var killer = Controller.GetControllerFromIndex(killerId);
        if (killer is not null)
        {
            killer.AddScore(scoreGain);
            killer.PlayAudio("Pickup", "Pickup_NPC", "Pickup_NPC", Transform);
        }
        else
            CoroutineManager.instance?.StartRoutine(DeliverScoreLater(killerId, scoreGain));
    }

    static IEnumerator DeliverScoreLater(int killerId, byte score)
    {
        // Tries once a second, with no limit, until a controller with this index exists, then pays
        // once and ends.
        while (true)
        {
            yield return CoroutineManager.oneSecondWait;
            if (Controller.GetControllerFromIndex(killerId) is { } c)
            {
                c.AddScore(score);
                yield break;
            }
        }
    }

    public void SpawnDeathParticles()
    {
        if (artContainer is null)
            return;
        var colours = Global.settings.colours;
        // An index outside the colour list gives a null record, which selects the uncoloured
        // burst.
        var record = colorIdx >= 0 && colorIdx < colours.Count ? colours[colorIdx] : null;
        artContainer.SpawnColouredParticle(artContainer.deathPFXTemplate, record);
    }

    /// <summary>The same kill, in the form the fighter's collection uses.</summary>
    public static void KillOnMasterClient(NPC blob, int killerId) =>
        blob.KillOnMasterClient(killerId);
}
