using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Match.Neighbours;

public partial class Controller : Component
{
    public static readonly List<Controller> instances = [];
    public int PlayerId;
    public int team = -1;
    public bool isDead;
    public int level = 1;
    public int statPipsCollected;
    public Player? controlledPlayer;
    public bool hasSpawnedFirstPlayer;
    public int equippedColourIndex;
    public readonly List<LevelManager.IGridItem> radiusCheckResults = [];
    public int scoreGained;
    public int statPipsGiven;

    public bool botFlag;

    public virtual bool isBot => botFlag;
    public bool isLocal => ReferenceEquals(this, PlayerController.localInstance);

    public static Controller? GetControllerFromIndex(int id)
    {
        foreach (var c in instances)
            if (!c.IsNone() && c.PlayerId == id)
                return c;
        return null;
    }

    public virtual void AddScore(byte amount) => scoreGained += amount;

    public void PlayAudio(string ownId, string botId, string unused, Transform at) { }

    public void OnCollectedStatPip() => statPipsGiven++;

    public virtual void ResetFromPregameFinishedOwningPlayer() { }

    public virtual void ResetFromPregameFinishedAll() { }

    public virtual void ResetState() { }

    public static void SetAllPlayersMovementLocked(bool locked) { }

    public static void DisableAllPlayers() { }

    public void SetMovementLocked(bool locked) { }

    public bool IsFriendlyToLocalPlayer =>
        isLocal || (GameModeManager.TeamsOn && PlayerController.localInstance?.team == team);

    public void RefreshBlob(Equipment equipment) { }

    public void SetAbilities(byte ability1, byte ability2) { }

    public void TryUseSkillEffect(byte ability, string itemId, int level) { }
}

public sealed class PlayerController : Controller
{
    public static PlayerController? localInstance;

    public void SetPlayerSkillEffect() { }

    public void RpcCheckForBombKillMedal(int kills) { }
}

public sealed class Player : Killable
{
    public enum DamageTypes
    {
        None = 0,
        PlayerAttack = 1,
        Fireball = 2,
        SpinAttack = 3,
        SpikeAttack = 4,
        Bomb = 5,
        Hook = 6,
        FlagDrain = 7,
        ReachAttack = 8,
        CounterAttack = 9,
        DeathWall = 10,
        JumpAttack = 11,
    }

    public static List<Player> instances = [];
    public static float attackDamageScale = 1;
    public float health = 10;
    public float maxHealth = 10;
    public Controller? controller;
    public ArtContainer? artContainer;
    public StatsBar? statsBar;
    public GrassHideable? grassHideable;

    public static Player? GetPlayerFromIndex(int id)
    {
        foreach (var p in instances)
            if (!p.IsNone() && p.controller?.PlayerId == id)
                return p;
        return null;
    }

    public static short SmallFloatToShort(float value) =>
        (short)MathF.Round(value * 100, MidpointRounding.ToEven);

    public static float ShortToSmallFloat(short s) => s * 0.01f;

    public bool TakeDamage(
        float damage,
        Controller? attacker,
        DamageTypes type,
        Vector3 direction,
        int attack
    )
    {
        health -= damage;
        return true;
    }

    public void FlagDeactivateIfHolding() { }
}

public sealed class ArtContainer : Component
{
    public void SetAnimTrigger(string name) { }

    public static void ResetRecyclePools() { }
}

public sealed class BotManager : Component
{
    public static BotManager? instance;
    public static readonly List<int> randBotNames = [];

    public void FillGameWithBots() { }
}

public sealed class AbilityButton : Component
{
    public static readonly List<AbilityButton> instances = [];

    public void RepeatedInButton(byte ability, int level) { }
}

public sealed class VirtualStick : Component
{
    public static VirtualStick? weaponAimInstance;
    public static VirtualStick? controlInstance;

    public void FingerReleased() { }
}

public sealed class ColourBasedOnBlob : Component
{
    public void Init(
        Platform.Rendering.Colour inner,
        Platform.Rendering.Colour outer,
        Platform.Rendering.Colour min,
        Platform.Rendering.Colour max,
        string gradientOverride,
        Vantor.Game.Core.RecycleStack? pool
    )
    {
        var tint = Platform.Rendering.Colour.Lerp(min, max, GameRandom.Cosmetic.Value);
        foreach (
            var emitter in Owner.GetComponentsInChildren<Platform.Particles.ParticleEmitter>(true)
        )
            emitter.Tint = tint;
        foreach (var r in Owner.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true))
            r.Tint = tint;
        if (pool is not null)
            Invoke(() => pool.Recycle(Owner), 1.2f);
    }
}

public sealed class ColourBasedOnFriendly : Component
{
    public void Refresh(bool friendly) { }
}

public sealed class SpawnedAbility : Component
{
    public static readonly List<SpawnedAbility> instances = [];
}

public sealed class Hook : Component
{
    public static readonly List<Hook> instances = [];
}

public sealed class Fireball : Component
{
    public static readonly List<Fireball> instances = [];
}
