using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

public sealed partial class ArtContainer
{
    /// <summary>
    /// Dresses the model: a weapon (with the record's left-hand art) only when one is given, then hat, face and tail
    /// always, each in its holder template from the settings. A holder without its locator or animator throws and
    /// the dressing stops there.
    /// </summary>
    public void EquipItems(
        string? weaponTemplate,
        string? hat,
        string? face,
        string? tail,
        string? leftHandTemplate = null
    )
    {
        // Dressed anew, the model no longer matches the pose it would come back in.
        ForgetRestPose();
        var s = Global.settings;
        if (weaponTemplate is not null && unitArt?.weaponLocator is { } hand)
            EquipWeapon(s, hand, weaponTemplate, leftHandTemplate);
        spawnedHat = Dress(unitArt?.hatLocator, s.hatTemplate, hat, "hat");
        spawnedFace = Dress(unitArt?.faceLocator, s.faceTemplate, face, "face");
        spawnedTail = Dress(unitArt?.tailLocator, s.tailTemplate, tail, "tail");
        if (Body is not null && MatchState.isGamePlaying)
            RebuildFlashList();
        FitGroupBound();
        GetComponent<SecondaryMotionUpdateRate>()?.Redressed();
    }

    /// <summary>Room a worn part's reach at rest is given for the swings and squashes that carry it further out.</summary>
    const float WornReachMargin = 2.5f;

    /// <summary>
    /// Widens the model's group bound to cover what it now wears, so that the renderer, which skips a whole model
    /// out of view by that bound, never skips a hat or a weapon that reaches into view.
    /// </summary>
    void FitGroupBound()
    {
        var root = Transform;
        if (root.GroupRadius <= 0)
            return;
        var world = root.LocalToWorld;
        float scale = MaxAxisScale(world);
        if (scale <= 0)
            return;
        float reach = 0;
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh)
                continue;
            var part = r.Transform.LocalToWorld;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, part);
            float half = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) * 0.5f;
            float far = Vector3.Distance(centre, world.Translation) + half * MaxAxisScale(part);
            reach = MathF.Max(reach, far / scale);
        }
        if (reach * WornReachMargin > root.GroupRadius)
            root.GroupRadius = reach * WornReachMargin;
    }

    static float MaxAxisScale(Matrix4x4 m) =>
        MathF.Sqrt(
            MathF.Max(
                MathF.Max(
                    m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                    m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23
                ),
                m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33
            )
        );

    void EquipWeapon(GlobalSettings s, Transform hand, string weaponTemplate, string? leftHand)
    {
        if (weaponHolder.OrNone() is { } old && old.Transform.Parent != hand)
            old.Destroy();
        weaponHolder = null;
        weaponLocator = null;
        weaponAnimator = null;
        RemoveChildren(hand);
        var holder = Templates.Create(s.weaponTemplateSingleHanded, hand);
        weaponHolder = holder;
        var body = Body;
        // Menu cameras draw only their preview's layer, so outside a match the weapon stays on the hand's layer.
        holder.WithLayer(body is null ? hand.Owner.Layer : Layers.NameToLayer("Weapon"));
        if (body is not null)
            foreach (var e in holder.GetComponentsInChildren<ParticleEmitter>(true))
                e.Owner.WithLayer(Layers.NameToLayer("Character"));
        weaponAnimator =
            holder.GetComponentInChildren<Animator>(true)
            ?? throw new InvalidOperationException(
                "Could not find Animator component anywhere under weapon prefab '"
                    + holder.Name
                    + "'"
            );
        // Animators run off screen as well, so a bot's weapon needs nothing more to keep animating.
        weaponAnimator.EventRaised -= OnWeaponAnimationEvent;
        weaponAnimator.EventRaised += OnWeaponAnimationEvent;
        weaponLocator =
            holder.GetComponentInChildren<WeaponLocator>(true)
            ?? throw new InvalidOperationException(
                "Could not find Weapon Locator component anywhere under weapon prefab '"
                    + holder.Name
                    + "'"
            );
        weaponLocator.EquipItem(weaponTemplate);
        if (body?.controller is { } c)
            weaponArt?.SetPlayer(c);
        spawnedLeftHand = null;
        if (unitArt?.leftHandLocator is not { } other)
            return;
        RemoveChildren(other);
        if (!string.IsNullOrEmpty(leftHand))
            spawnedLeftHand = HolderLocator(other, s.shieldTemplate, "left hand")
                .EquipItem(leftHand);
    }

    /// <summary>Clears a model node and, when an item is given, wears it there in a copy of its holder.</summary>
    static SceneObject? Dress(Transform? node, string holderTemplate, string? item, string what)
    {
        if (node is null)
            return null;
        RemoveChildren(node);
        return string.IsNullOrEmpty(item)
            ? null
            : HolderLocator(node, holderTemplate, what).EquipItem(item);
    }

    static ArtLocator HolderLocator(Transform node, string holderTemplate, string what)
    {
        var holder = Templates.Create(holderTemplate, node);
        holder.WithLayer(node.Owner.Layer);
        return holder.GetComponentInChildren<ArtLocator>(true)
            ?? throw new InvalidOperationException(
                "Could not find Art Locator component anywhere under "
                    + what
                    + " prefab '"
                    + holder.Name
                    + "'"
            );
    }

    static void RemoveChildren(Transform node)
    {
        foreach (var child in node.Children.ToArray())
        {
            child.SetParent(null, false);
            child.Owner.Destroy();
        }
    }

    public void ClearItems()
    {
        if (unitArt is not { } nodes)
            return;
        foreach (
            var node in new[]
            {
                nodes.weaponLocator,
                nodes.leftHandLocator,
                nodes.hatLocator,
                nodes.faceLocator,
                nodes.tailLocator,
            }
        )
            if (node is not null)
                RemoveChildren(node);
        weaponHolder = null;
        weaponLocator = null;
        weaponAnimator = null;
    }
}
