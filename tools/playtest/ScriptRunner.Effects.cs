using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Playtest;

public sealed partial class ScriptRunner
{
    // effect NAME COUNT SECONDS [DX DZ [SCALE]]: plays an effect template beside the local fighter (by default three
    // metres to its right, or the middle of a preview scene), or replays one of the fighter's own ("own:levelup",
    // "own:heal", "own:spawn", "own:counter", "own:nova", "own:stun", "own:shield"; "foe:" for the nearest foe's), and takes numbered pictures a fixed time apart, for
    // moments that a match catches only by luck.
    Vector3? effectsAt;

    void Effect(string rest)
    {
        var parts = Words(rest);
        if (parts.Length < 3)
            throw new PlaytestFailure(
                "effect needs a template, a count and a time between pictures"
            );
        var name = parts[0];
        if (OwnEffect(name, out var whose) is { } own)
        {
            // One of the fighter's own replayed effects, which are no templates: shown again where it stands. A
            // heal is shown as a pickup shows it, which lifts its plus over a leader's raised plate.
            if (name[4..] == "heal" && whose.controlledPlayer.OrNone() is { } healed)
                healed.RpcHealPickupActivate();
            else
                Controller.Restart(own);
            // A shield holds for as long as the pictures take, as it would for a shield picked up.
            if (own.GetComponent<PFXPauseResume>() is { } hold)
                hold.pauseDuration = Number(parts[1]) * Number(parts[2]);
            Pictures(name, parts);
            return;
        }
        if (!Templates.Exists(name))
            throw new PlaytestFailure($"no effect template '{name}'");
        // A fighter knocked out between two effects leaves the camera where it fell, so the place it last stood
        // serves; with no fighter at all (a preview scene) the effect plays at the middle of the world.
        if (PlayerController.localInstance?.controlledPlayer.OrNone() is { } body)
            effectsAt = body.Transform.Position;
        var offset =
            parts.Length > 4
                ? new Vector3(Number(parts[3]), 0, Number(parts[4]))
                : new Vector3(3, 0, 0);
        var played = EffectPool.Play(
            name,
            (effectsAt ?? Vector3.Zero) + offset,
            Quaternion.Identity
        );
        // The size an ability plays it at (the spin's whirl is scaled to its reach).
        if (parts.Length > 5)
            played.Transform.LocalScale = new Vector3(Number(parts[5]));
        Pictures(name, parts);
    }

    /// <summary>
    /// The local fighter's own effect of that name ("own:levelup" and the like), or the nearest foe's ("foe:stun",
    /// to see how a foe's reads), if it is one.
    /// </summary>
    static SceneObject? OwnEffect(string name, out Controller me)
    {
        me = null!;
        var foe = name.StartsWith("foe:", StringComparison.Ordinal);
        if (!foe && !name.StartsWith("own:", StringComparison.Ordinal))
            return null;
        var local =
            PlayerController.localInstance
            ?? throw new PlaytestFailure("no local fighter to replay its own effect");
        me = foe ? NearestFoe(local) : local;
        return name[4..] switch
        {
            "levelup" => me.levelUpPFX,
            "heal" => me.healPickupPFX,
            "spawn" => me.spawnPFX,
            "counter" => me.counterPFX,
            "nova" => me.novaPFX,
            "stun" => me.stunPFX,
            "shield" => me.shieldPFX,
            _ => throw new PlaytestFailure($"no own effect '{name}'"),
        };
    }

    /// <summary>The foe nearest the middle of the view, where the camera's gaze meets the ground.</summary>
    static Controller NearestFoe(Controller local)
    {
        var here = local.controlledPlayer.OrNone()?.Transform.Position ?? Vector3.Zero;
        if (Vantor.Platform.Rendering.Camera.Main is { } cam)
        {
            var eye = cam.Transform.Position;
            var gaze = cam.Transform.Forward;
            if (gaze.Y < -0.01f)
                here = eye + gaze * (-eye.Y / gaze.Y);
        }
        return Controller
                .instances.Where(c =>
                    c != local
                    && !c.IsFriendlyToLocalPlayer
                    && c.controlledPlayer.OrNone() is not null
                )
                .OrderBy(c => Vector3.DistanceSquared(c.controlledPlayer!.Transform.Position, here))
                .FirstOrDefault()
            ?? throw new PlaytestFailure("no foe to replay an effect on");
    }

    void Pictures(string name, string[] parts)
    {
        int count = (int)Number(parts[1]);
        float every = Number(parts[2]);
        for (int i = 0; i < count; i++)
        {
            session.Run(every);
            shots?.Take($"{name}-{i:00}");
        }
    }
}
