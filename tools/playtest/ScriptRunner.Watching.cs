using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Playtest;

public sealed partial class ScriptRunner
{
    // watch SECONDS [PREFIX]: a line a frame with the clock, the camera's shake and position, the local fighter's
    // place, health, protection, clip and block, and the hooks and fireballs in flight; with a prefix also a picture
    // a frame.
    void Watch(string rest)
    {
        var parts = Words(rest);
        long frames = (long)(Number(parts[0]) / Session.FrameTime);
        for (long f = 0; f < frames; f++)
        {
            if (parts.Length > 1)
                shots?.Take($"{parts[1]}-{f:000}");
            Console.WriteLine(WatchLine());
            session.Frame();
        }
    }

    static string WatchLine()
    {
        var shake = Game.Presentation.CameraShake.instance;
        var cam = Platform.Rendering.Camera.Main?.Transform.Position;
        var me = Game.Fighters.PlayerController.localInstance;
        var body = me?.controlledPlayer.OrNone();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"t={Platform.Clock.Time:0.000} shake=({shake?.shakeOffset.X:0.000},{shake?.shakeOffset.Z:0.000}) cam=({cam?.X:0.00},{cam?.Z:0.00}) body=({body?.Transform.Position.X:0.00},{body?.Transform.Position.Z:0.00}) hp={body?.health:0.00} protected={me?.IsInvincible()} clip={body?.artContainer?.animator?.CurrentStateName} block={body?.blockState} blockready={Game.Fighters.BlockButton.instance?.canUse} hooks={HookLine()} fireballs={FireballLine()} jumping={Jumping()}"
        );
    }

    static bool Jumping()
    {
        foreach (var j in Platform.Engine.FindAll<Vantor.Ability.JumpAttack>())
            if (j.m_startAttack && j.playerController is { isBot: false })
                return true;
        return false;
    }

    static string FireballLine()
    {
        var line = "";
        foreach (var f in Game.Fighters.Fireball.instances)
            if (f.Owner.ActiveInHierarchy)
                line += string.Create(
                    CultureInfo.InvariantCulture,
                    $"[{f.Transform.Position.X:0.0},{f.Transform.Position.Z:0.0}]"
                );
        return line;
    }

    static string HookLine()
    {
        var line = "";
        foreach (var h in Game.Fighters.Hook.instances)
            line += string.Create(
                CultureInfo.InvariantCulture,
                $"[{h.distanceTravelled:0.0}{(h.returning ? " back" : "")}{(h.Owner.ActiveSelf ? "" : " gone")}{(h.hitPlayer is null ? "" : " caught")}]"
            );
        return line;
    }

    // Numbered pictures a fixed time apart, for moments too quick to catch one by one (a swing, a dash).
    void Burst(string rest)
    {
        var parts = Words(rest);
        int count = (int)Number(parts[1]);
        float every = Number(parts[2]);
        for (int i = 0; i < count; i++)
        {
            shots?.Take($"{parts[0]}-{i:00}");
            session.Run(every);
        }
    }
}
