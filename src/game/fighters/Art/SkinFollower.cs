using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>Keeps a model part (a hand, a foot) in the body's colour when the body is recoloured.</summary>
public sealed class SkinFollower : Component
{
    public MeshRenderer? source;
    MeshRenderer? own;

    protected override void OnWake() => own = GetComponent<MeshRenderer>();

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    /// <summary>Takes the body's material now; a swap calls this so that no frame shows the hands in the old colour.</summary>
    public void Follow()
    {
        own ??= GetComponent<MeshRenderer>();
        if (
            own is not null
            && source is not null
            && !ReferenceEquals(own.Material, source.Material)
        )
            own.Material = source.Material;
    }
}
