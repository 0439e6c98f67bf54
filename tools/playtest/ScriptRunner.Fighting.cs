using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Playtest;

public sealed partial class ScriptRunner
{
    /// <summary>Equips two abilities (by name) before a match, as the abilities screen would.</summary>
    void Loadout(string rest)
    {
        var parts = Words(rest);
        var a1 = Enum.Parse<Vantor.Ability.EAbilityType>(parts[0]);
        var a2 = Enum.Parse<Vantor.Ability.EAbilityType>(parts[1]);
        Game.Fighters.PlayerController.loadout = () => (a1, a2);
        Game.Fighters.PlayerController.localInstance?.SetAbilitiesAndSkillsAndRunes(
            a1,
            a2,
            0,
            0,
            1,
            1,
            1,
            1,
            1
        );
        session.Frame();
    }

    /// <summary>The enemy nearest the local fighter gains score until it leads; the scoreboard's next refresh crowns it.</summary>
    void Lead(int score)
    {
        if (NearestEnemy(out _)?.controller is not { } me)
            throw new PlaytestFailure("no fighter to lead");
        while (me.score < score)
            me.AddScore((byte)Math.Min(255, score - me.score));
        session.Run(1.5f);
    }

    // strike SECONDS EVERY DAMAGE [DISTANCE]: the nearest enemy lands a blow on the local fighter every EVERY seconds
    // (from DISTANCE away when given), printing its health before and after each, to show blows refused while it is
    // protected or blocking.
    void Strike(string rest)
    {
        var parts = Words(rest);
        float seconds = Number(parts[0]);
        float every = Number(parts[1]);
        float damage = Number(parts[2]);
        float? close = parts.Length > 3 ? Number(parts[3]) : null;
        for (float t = 0; t < seconds; t += every)
        {
            var me = Game.Fighters.PlayerController.localInstance;
            if (me?.controlledPlayer.OrNone() is { } body && NearestEnemy(out _) is { } bot)
            {
                // The attacker stands close, as a swing would need, so that a block can throw it back.
                if (close is { } d)
                    bot.Transform.Position = body.Transform.Position + new Vector3(d, 0, 0);
                float before = body.health;
                var from = bot.Transform.Position;
                bool taken = body.TakeDamage(
                    damage,
                    bot.controller,
                    Game.Fighters.Player.DamageTypes.PlayerAttack,
                    Vector3.Zero,
                    0
                );
                session.Run(Math.Min(every, 0.3f));
                float gap0 = Vector3.Distance(from, body.Transform.Position);
                float gap1 = Vector3.Distance(bot.Transform.Position, body.Transform.Position);
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"t={Platform.Clock.Time:0.000} protected={me.IsInvincible()} block={body.blockState} blow={damage} taken={taken} hp {before:0.00} -> {body.health:0.00}; attacker {bot.controller?.playerNameString} {gap0:0.00} -> {gap1:0.00} away, stunned={bot.stunPFXPlaying}"
                    )
                );
                session.Run(Math.Max(0, every - 0.3f));
            }
            else
                session.Run(every);
        }
    }

    /// <summary>Plays the tutorial on its autopilot until the named step is the current one.</summary>
    void PlayTutorialTo(string step)
    {
        var autopilot = new TutorialPilot(
            pilot,
            new Autopilot(pilot, new Platform.GameRandom(session.Options.Seed ^ 0x7007))
        );
        session.RunUntil(
            () =>
            {
                if (Game.Presentation.Tutorial.TutorialManager.step?.Owner.Name == step)
                    return true;
                autopilot.Step();
                return false;
            },
            10 * 60,
            $"the tutorial step '{step}'"
        );
        autopilot.ReleaseAll();
    }

    /// <summary>
    /// The local fighter takes a blow of more than its health: from no one, or from the nearest bot with a body,
    /// which then counts as its killer.
    /// </summary>
    static void Die(bool byNearestBot)
    {
        if (Game.Fighters.PlayerController.localInstance?.controlledPlayer is not { } body)
            throw new PlaytestFailure("no local fighter to knock out");
        Game.Fighters.Controller? killer = null;
        if (byNearestBot)
        {
            float best = float.MaxValue;
            foreach (var c in Game.Fighters.Controller.instances)
                if (c.isBot && c.controlledPlayer is { } bot && !bot.isDead)
                {
                    float d = Vector3.DistanceSquared(
                        bot.Transform.Position,
                        body.Transform.Position
                    );
                    if (d < best)
                        (best, killer) = (d, c);
                }
            if (killer is null)
                throw new PlaytestFailure("no bot to knock the fighter out");
        }
        body.TakeDamage(
            body.maxHealth * 10,
            killer,
            byNearestBot
                ? Game.Fighters.Player.DamageTypes.PlayerAttack
                : Game.Fighters.Player.DamageTypes.None,
            Vector3.Zero,
            0
        );
    }

    // Plays like the match command's pilot, but for a set time and with pictures on the way, so that short-lived
    // moments (a medal popping in its strip) can be seen.
    void Fight(string rest)
    {
        var parts = Words(rest);
        float seconds = Number(parts[0]);
        float every = parts.Length > 1 ? Number(parts[1]) : 0;
        var autopilot = new Autopilot(
            pilot,
            new Platform.GameRandom(session.Options.Seed ^ 0x5eed)
        );
        long start = session.Frames;
        long frames = (long)(seconds / Session.FrameTime);
        long shotEvery = every > 0 ? Math.Max(1, (long)(every / Session.FrameTime)) : 0;
        int shot = 0;
        while (session.Frames - start < frames)
        {
            autopilot.Step(Game.Fighters.PlayerController.localInstance?.controlledPlayer);
            session.Frame();
            if (shotEvery > 0 && (session.Frames - start) % shotEvery == 0)
                shots?.Take($"fight-{shot++:000}");
        }
        autopilot.ReleaseAll();
    }
}
