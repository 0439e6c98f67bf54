using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>The burst a rune slot plays when a rune is put in it; the slot's equip animation calls it.</summary>
public sealed class RunePFXSpawn : Component
{
    public string runeEquippedPFX = "";
    public SceneObject? spawned;

    protected override void OnWake()
    {
        if (runeEquippedPFX.Length == 0 || !Templates.Exists(runeEquippedPFX))
            return;
        var parent = Transform.Parent ?? Transform;
        spawned = Templates.Create(runeEquippedPFX, parent);
        spawned.Transform.Position = parent.Position;
        spawned.Transform.Rotation = System.Numerics.Quaternion.Identity;
        spawned.SetActive(false);
    }

    /// <summary>Hiding and showing the copy restarts its particles.</summary>
    public void OnSpawnPFX()
    {
        if (spawned.OrNone() is not { } fx)
            return;
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
