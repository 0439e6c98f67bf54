/*
 * Checks that a fighter's model survives its death and is worn again, by setting a reused model
 * beside a newly built one. Dressed makes a bot in a fixed look; DestroyBlob ends its life and
 * leaves the model in ParkedArt, and ResetState brings the body back. Destroying ParkedArt in
 * between forces a build from nothing, which gives the tests their reference fighter.
 * CompareBodies and CompareTrees collect differences as text in a list, so a failure shows them
 * together. Allocated measures what a respawn costs in memory.
 */
using System.Numerics;
using Vantor.Content.Core;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

/// <summary>A respawn wears the last life's dressed model again, and it comes back exactly as a new one.</summary>
public sealed class RespawnArtTests : IDisposable
{
    /// <summary>
    /// Read before the constructor replaces the shared settings, and put back by Dispose.
    /// </summary>
    readonly GlobalSettings savedSettings = Global.settings;

    public RespawnArtTests()
    {
        FighterRig.Boot();
        // The bodies' dash trail is one of the arena's effects.
        if (!Templates.Exists("FX_DashTrail"))
            Vantor.Content.Effects.EffectLibrary.RegisterAll();
        Global.settings = GlobalSettingsAsset.Create();
        FighterRig.Ground();
    }

    public void Dispose()
    {
        Global.settings = savedSettings;
        FighterRig.Cleanup();
    }

    /// <summary>A bot in a fixed look with a hat, face, tail and weapon, standing still.</summary>
    static BotController Dressed(Vector3 at)
    {
        var s = Global.settings;
        var c = Engine
            .Build(() => Templates.Create("BotController"))
            .GetComponent<BotController>()!;
        // Each index is capped at the last entry of its list, so a short list still gives a valid
        // look: with two colours, Min(3, 1) picks index 1. Fixed indices make two bots dressed
        // here comparable.
        c.forcedColour = Math.Min(3, s.colours.Count - 1);
        c.forcedWeapon = Math.Min(2, s.weaponsSingleHanded.Count - 1);
        c.forcedHat = Math.Min(2, s.hats.Count - 1);
        c.forcedFace = Math.Min(1, s.faces.Count - 1);
        c.forcedTail = Math.Min(1, s.tails.Count - 1);
        // The ticks run while the controller is still enabled; it is then switched off so that it
        // does not steer the body or advance its clock. If no body has appeared by then, one is
        // spawned by hand.
        FighterRig.Tick(2);
        c.Enabled = false;
        (c.controlledPlayer.OrNone() ?? c.SpawnPlayer(at)!).Transform.Position = at;
        return c;
    }

    /// <summary>
    /// The counter is a running total for this thread, so a collection during the action does not
    /// lower the result, and work on other threads is not counted.
    /// </summary>
    static long Allocated(Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_respawned_body_wears_its_last_model_put_back_as_a_freshly_built_one()
    {
        // The two bots differ in place alone. The first will go through a rough life and keep its
        // model; the second stays untouched until both die.
        var reused = Dressed(new Vector3(-4, 0, 0));
        var fresh = Dressed(new Vector3(4, 0, 0));
        var art = FighterRig.Body(reused).artContainer!;
        var trail = FighterRig.Body(reused).GetComponentInChildren<BoostTrail>(true)!;
        // Blinks come at random moments by design; with them still, the two models can be set side by side.
        art.GetComponent<EyeBlink>()!.Enabled = false;
        FighterRig.Body(fresh).artContainer!.GetComponent<EyeBlink>()!.Enabled = false;
        Assert.NotNull(art.spawnedHat);
        Assert.NotNull(art.spawnedTail);

        // A life that marks its model: a hit flash, a charged swing's grown weapon, the death clip under way.
        reused.SetLevel(6, true, true);
        FighterRig.Tick();
        art.OnHit(false);
        art.OnAnimationEvent("OnAttackBegin", 4);
        art.SetAnimBool("SuperArmor", true);
        art.animator!.Speed = 0.5f;
        art.SetAnimTrigger("Death");
        // Killed mid-dash: the model shrunk to nothing, the trail running.
        FighterRig.Body(reused).RpcDashStarted();
        // Long enough for the death clip to be under way; the check after it makes sure the model
        // really is parked in a disturbed state, as otherwise the later comparison would prove
        // little.
        FighterRig.Seconds(0.4f);
        Assert.Equal("Death", art.animator!.CurrentStateName);

        reused.DestroyBlob();
        fresh.DestroyBlob();
        // The parked model is the very same object, hidden but not destroyed.
        Assert.Same(art, reused.ParkedArt);
        Assert.False(art.Owner.ActiveSelf);
        // The other fighter builds its next model from nothing.
        fresh.ParkedArt!.Owner.Destroy();
        // The wait lets time pass while the model is parked, so that a delayed destruction left
        // over from the death would show before the respawn.
        FighterRig.Seconds(1.5f);
        Assert.False(art.IsDestroyed);

        // The reused fighter was raised to level 6 and the other was not, so it goes back to 1
        // first; otherwise level and scale would differ for a reason that has nothing to do with
        // the model.
        reused.SetLevel(1, true, true);
        reused.ResetState();
        fresh.ResetState();
        var again = FighterRig.Body(reused);
        var built = FighterRig.Body(fresh);
        // Apart, so that neither bumps into the other.
        again.Transform.Position = new Vector3(-6, 0, 0);
        built.Transform.Position = new Vector3(6, 0, 0);
        // The respawned body has taken over the parked model, and the checks below ask the same of
        // its dash trail, which must hang from the new body and not from the model.
        Assert.Same(art, again.artContainer);
        Assert.NotSame(art, built.artContainer);
        // This model is new and brings its own EyeBlink, so the one switched off before the death
        // does not count for it.
        built.artContainer!.GetComponent<EyeBlink>()!.Enabled = false;
        Assert.Same(again.Transform, art.Transform.Parent);
        Assert.Same(trail, again.GetComponentInChildren<BoostTrail>(true));
        Assert.Same(again.Transform, trail.Transform.Parent);
        FighterRig.Tick(3);

        var differences = new List<string>();
        // A differing number of children is reported here, which is why the loop below may stop at
        // the shorter of the two.
        CompareBodies(again, built, differences);
        // Below the two bodies, which stand apart: the dash trail, the model and what it wears.
        for (var i = 0; i < again.Transform.ChildCount && i < built.Transform.ChildCount; i++)
            CompareTrees(again.Transform.GetChild(i), built.Transform.GetChild(i), "", differences);
        Assert.Empty(differences);

        // And so on through the spawn shield's blinking (the still controllers keep no time), to the shown body after it.
        FighterRig.Seconds(0.5f);
        // Moves both clocks far past the spawn by hand, since the disabled controllers would leave
        // them where they are and the shield would not end.
        reused.timeAlive = fresh.timeAlive = 100;
        FighterRig.Seconds(0.5f);
        CompareTrees(art.Transform, built.artContainer!.Transform, "", differences);
        Assert.Empty(differences);
        // Two models stuck in the same hidden state would compare as equal, so the renderers are
        // also checked on their own.
        Assert.All(
            art.Owner.GetComponentsInChildren<MeshRenderer>(false),
            r => Assert.True(r.Enabled, r.Owner.Name + " is drawn")
        );
    }

    [Fact]
    public void A_respawn_in_the_kept_model_allocates_a_fraction_of_one_that_builds_it()
    {
        // One respawn first, so that what a process pays once (first calls, lazily made tables) is not counted.
        var warm = Dressed(new Vector3(0, 0, 4));
        warm.DestroyBlob();
        FighterRig.Tick();
        warm.ResetState();
        var reused = Dressed(new Vector3(-4, 0, 0));
        var fresh = Dressed(new Vector3(4, 0, 0));
        reused.DestroyBlob();
        fresh.DestroyBlob();
        // With its parked model gone, this fighter has to build one inside the measured call.
        fresh.ParkedArt!.Owner.Destroy();
        // Ticked before measuring, so that whatever the teardown leaves for the next frame falls
        // outside both figures.
        FighterRig.Tick();
        var kept = Allocated(reused.ResetState);
        var rebuilt = Allocated(fresh.ResetState);
        // The ratio must be better than one to four: 10,000 B kept needs more than 40,000 B
        // rebuilt. The second check is an absolute ceiling, which still catches growth when both
        // figures rise together.
        Assert.True(kept * 4 < rebuilt, $"kept model {kept} B against a build of {rebuilt} B");
        Assert.True(kept < 12_000, $"a respawn in the kept model took {kept} B");
    }

    [Fact]
    public void A_model_dressed_in_another_look_than_its_fighters_is_not_kept()
    {
        var c = Dressed(Vector3.Zero);
        var art = FighterRig.Body(c).artContainer!;
        // The with expression makes a changed copy, so the model gets hat 0 and colour 0 while the
        // fighter's own equip stays as it was. That mismatch is what keeps the model from being
        // parked.
        Vantor.Game.Presentation.LookDresser.Dress(art, c.equip with { hat = 0, colour = 0 });
        c.DestroyBlob();
        Assert.Null(c.ParkedArt);
        FighterRig.Tick();
        c.ResetState();
        Assert.NotSame(art, FighterRig.Body(c).artContainer);
    }

    static void CompareBodies(Player a, Player b, List<string> into)
    {
        // Adds a line instead of asserting, so one run lists the differing fields together.
        void Same<T>(string what, T x, T y)
        {
            if (!EqualityComparer<T>.Default.Equals(x, y))
                into.Add($"body {what}: {x} against {y}");
        }
        Same("level", a.level, b.level);
        Same("scale", a.Transform.LocalScale, b.Transform.LocalScale);
        Same("health", a.health, b.health);
        Same("dead", a.isDead, b.isDead);
        Same("input", a.inputAllowed, b.inputAllowed);
        Same("radius", a.scaledRadius, b.scaledRadius);
        Same(
            "trigger",
            a.GetComponent<SphereCollider>()!.Enabled,
            b.GetComponent<SphereCollider>()!.Enabled
        );
        Same("children", a.Transform.ChildCount, b.Transform.ChildCount);
        var artA = a.artContainer!;
        var artB = b.artContainer!;
        Same("flash state", artA.flashing, artB.flashing);
        Same("flash time", artA.timeLeftToFlash, artB.timeLeftToFlash);
        Same("flash list", artA.hasFlashList, artB.hasFlashList);
        Same(
            "blink time",
            artA.currentInvincibleInvisibleTime,
            artB.currentInvincibleInvisibleTime
        );
        Same("always animate", artA.alwaysAnimate, artB.alwaysAnimate);
        // Asks whether each model reports to its own body. The references themselves differ by
        // nature, so the two answers are compared.
        Same("receiver", artA.receiverBody == a, artB.receiverBody == b);
        // Joined into text because arrays compare by reference, not by content.
        Same(
            "eye memory",
            string.Join(",", artA.lastFrameEyeUVs),
            string.Join(",", artB.lastFrameEyeUVs)
        );
        for (var i = 0; i < artA.eyeCells.Length; i++)
            Same($"eye {i}", artA.eyeCells[i]?.shown, artB.eyeCells[i]?.shown);
    }

    /// <summary>Node by node: pose, shown, layer, and what each renderer and animator holds.</summary>
    static void CompareTrees(Transform a, Transform b, string path, List<string> into)
    {
        path += "/" + a.Owner.Name;
        void Differ(string what) => into.Add($"{path} {what}");
        // Without the same shape the children cannot be paired by index, so this branch is
        // reported once and left.
        if (a.Owner.Name != b.Owner.Name || a.ChildCount != b.ChildCount)
        {
            Differ($"shape: {b.Owner.Name} with {b.ChildCount} children against {a.ChildCount}");
            return;
        }
        if (!a.LocalPosition.Approx(b.LocalPosition) || !a.LocalScale.Approx(b.LocalScale))
            Differ(
                $"pose: {a.LocalPosition} {a.LocalScale} against {b.LocalPosition} {b.LocalScale}"
            );
        // A quaternion and its negative are the same turn, hence the absolute value. For unit
        // quaternions the dot is the cosine of half the angle between them, so 0.9999 lets through
        // about 1.6 degrees.
        if (Quaternion.Dot(a.LocalRotation, b.LocalRotation) is var d && MathF.Abs(d) < 0.9999f)
            Differ($"turn: {a.LocalRotation} against {b.LocalRotation}");
        if (a.Owner.ActiveSelf != b.Owner.ActiveSelf || a.Owner.Layer != b.Owner.Layer)
            Differ(
                $"shown {a.Owner.ActiveSelf}/{b.Owner.ActiveSelf} layer {a.Owner.Layer}/{b.Owner.Layer}"
            );
        // The material's colour is compared but not printed: a message whose two halves look alike
        // points to it.
        if (
            a.Owner.GetComponent<MeshRenderer>() is { } ra
            && b.Owner.GetComponent<MeshRenderer>() is { } rb
        )
            if (
                ra.Enabled != rb.Enabled
                || ra.Flash != rb.Flash
                || ra.Tint != rb.Tint
                || ra.Material.Colour != rb.Material.Colour
            )
                Differ(
                    $"renderer: {ra.Enabled} {ra.Flash} {ra.Tint} against {rb.Enabled} {rb.Flash} {rb.Tint}"
                );
        if (
            a.Owner.GetComponent<Animator>() is { Controller: { } controller } aa
            && b.Owner.GetComponent<Animator>() is { } ab
        )
        {
            // Clip time may drift by 1e-4 of the clip's length, while speed must match exactly, so
            // a slowed animator carried over from the last life is caught.
            if (
                aa.CurrentStateName != ab.CurrentStateName
                || MathF.Abs(aa.NormalizedTime - ab.NormalizedTime) > 1e-4f
                || aa.Speed != ab.Speed
            )
                Differ(
                    $"animator: {aa.CurrentStateName} {aa.NormalizedTime} against {ab.CurrentStateName} {ab.NormalizedTime}"
                );
            foreach (var p in controller.Parameters)
                if (aa.GetFloat(p.Name) != ab.GetFloat(p.Name))
                    Differ(
                        $"parameter {p.Name}: {aa.GetFloat(p.Name)} against {ab.GetFloat(p.Name)}"
                    );
        }
        // The counts are equal here, or the shape check would have returned, so the index is valid
        // in both.
        for (var i = 0; i < a.ChildCount; i++)
            CompareTrees(a.GetChild(i), b.GetChild(i), path, into);
    }
}
