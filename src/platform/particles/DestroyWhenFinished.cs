namespace Vantor.Platform.Particles;

/// <summary>Destroys its object once every emitter on it and below it has finished and its particles are gone.</summary>
public sealed class DestroyWhenFinished : Component
{
    /// <summary>Seconds the object lives at least, so an effect whose emission starts late is not cut short.</summary>
    public float MinimumSeconds = 0.1f;
    float shownFor;

    /// <summary>When set, the finished object is handed here (to a pool) instead of being destroyed.</summary>
    public Action<SceneObject>? Finished;

    protected internal override void OnEnable() => shownFor = 0;

    protected internal override void OnUpdate()
    {
        shownFor += Clock.UnscaledDeltaTime;
        if (shownFor < MinimumSeconds || ParticleEmitter.AliveBelow(Owner))
            return;
        if (Finished is { } handBack)
            handBack(Owner);
        else
            Owner.Destroy();
    }
}
