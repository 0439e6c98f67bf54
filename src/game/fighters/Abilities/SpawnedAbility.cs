/*
 * Lists each spawned object from wake to destruction and plays its effects at the start. A derived
 * class must have the type and controller in place before it calls the base OnStart, which reads
 * both. The effects played are kept in fields, so the derived class can go on to scale them.
 */
using Vantor.Ability;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The base of objects an ability leaves in the world (the slam's shockwave): owner, effect and live list.</summary>
public abstract class SpawnedAbility : Component
{
    public static readonly List<SpawnedAbility> instances = [];

    public string? m_pfxToSpawnTemplate;
    public SceneObject? m_pfxToSpawn;
    public int m_ownerID;
    public Controller? m_attachedController;
    public SceneObject? m_skillPfxToSpawn;
    public EAbilityType m_abilityType;

    protected override void OnWake() => instances.Add(this);

    protected override void OnStart()
    {
        // The controller's own effect needs the slam type, its switch on and an existing template;
        // failing one, the field is left as it was.
        if (
            m_abilityType == EAbilityType.Slam
            && m_attachedController is { SlamSkillEffectSwitch: true } c
            && Templates.Exists(c.SlamEffectPathName)
        )
            m_skillPfxToSpawn = EffectPool.Play(
                c.SlamEffectPathName,
                Transform.Position,
                Transform.Rotation
            );
        // Tested apart from the effect above, so both can play for one object.
        if (m_pfxToSpawnTemplate is not null && Templates.Exists(m_pfxToSpawnTemplate))
            m_pfxToSpawn = EffectPool.Play(
                m_pfxToSpawnTemplate,
                Transform.Position,
                Transform.Rotation
            );
    }

    protected override void OnDestroy() => instances.Remove(this);

    public void SetAbilityType(EAbilityType type) => m_abilityType = type;
}
