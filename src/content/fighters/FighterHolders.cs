using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Animation;
using static Vantor.Content.Fighters.FighterParts;

namespace Vantor.Content.Fighters;

/// <summary>
/// The holders the fighter's equipment hangs from, under the names the settings give them: the weapon hierarchy
/// with its own animator and locator, the shield strap on the left hand, and the hat, face and tail mounts.
/// </summary>
internal static class FighterHolders
{
    const string Grip = "Grip";

    /// <summary>Degrees the weapon rocks in the hand at rest, so it never hangs stiff.</summary>
    const float SwayDegrees = 4;

    /// <summary>One rock of the weapon, in step with the fighter's idle breath.</summary>
    const float SwaySeconds = 1.6f;

    static readonly AnimatorController WeaponController = BuildWeaponController();

    public static void Register(GlobalSettings s)
    {
        var weapon = s.weaponTemplateSingleHanded;
        RegisterAs(weapon, () => WeaponHolder(weapon));
        // A shield on the left hand faces out to the fighter's left.
        MountAs(s.shieldTemplate, new(0, -90, 0));
        MountAs(s.hatTemplate, Vector3.Zero);
        MountAs(s.faceTemplate, Vector3.Zero);
        MountAs(s.tailTemplate, Vector3.Zero);
    }

    static void MountAs(string name, Vector3 euler) => RegisterAs(name, () => Mount(name, euler));

    static void RegisterAs(string name, Func<SceneObject> build)
    {
        if (!string.IsNullOrEmpty(name))
            Templates.Register(name, build);
    }

    static SceneObject WeaponHolder(string name)
    {
        var root = new SceneObject(name);
        var grip = Node(root, Grip);
        root.AddComponent<Animator>().Controller = WeaponController;
        root.AddComponent<WeaponLocator>().meshContainer = grip.Transform;
        return root;
    }

    /// <summary>A mount whose item sits turned by <paramref name="euler"/> degrees from the model's node.</summary>
    static SceneObject Mount(string name, Vector3 euler)
    {
        var root = new SceneObject(name);
        var seat = Node(root, "Seat", Vector3.Zero, euler);
        root.AddComponent<ArtLocator>().meshContainer = seat.Transform;
        return root;
    }

    static AnimatorController BuildWeaponController()
    {
        var c = new AnimatorController("Weapon");
        var idle = new AnimationClip("WeaponIdle") { Loop = true, FrameRate = 30 }.Curve(
            Grip,
            ClipProperty.EulerX,
            new FloatCurve(
                new Keyframe(0, 0),
                new Keyframe(SwaySeconds / 2, SwayDegrees),
                new Keyframe(SwaySeconds, 0)
            )
        );
        c.DefaultState = c.AddState("Idle", idle);
        return c;
    }
}
