/*
 * Synthesises and registers the sounds of the fighters' abilities. One-shots go through Pair,
 * which takes a player name, an NPC name and one recipe, called with a variant number v. The
 * sustained shield and spin sounds are registered straight with SoundBank, because their player
 * and NPC versions need different recipes and limits. Those come from ShieldHum and SpinLoop,
 * which render slightly too much sound, pulse it, optionally make it distant, join the ends and
 * set the level. Whirl supplies the moving rotation for the spin's start and stop.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.SoundParts;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>
    /// Length the loops are tuned to, in seconds. Pulses and partials must complete a whole number
    /// of cycles in it: 10 turns per second give 20, and the hum's 2 Hz swell gives 4. At 2.25
    /// seconds the spin would make 22.5 turns and jump at the seam.
    /// </summary>
    const float LoopSeconds = 2;
    /// <summary>
    /// Extra sound rendered past the loop's length and handed to Seamless for joining the end to
    /// the start. The render and the join must use the same value.
    /// </summary>
    const float LoopOverlap = 0.25f;

    /// <summary>
    /// In the recipes v feeds Seed, for different noise, and Shift, for a different pitch. Each
    /// layer gives Seed its own label, because two layers with the same label and number would
    /// share one seed. Start offsets are in seconds and follow the sounds they answer: the shield's
    /// bells enter at 0.28 and 0.3, just as its 0.3 second rise tops out. Build closes each
    /// one-shot, after the effects.
    /// </summary>
    static void RegisterAbilities()
    {
        // Fireball thrown: a roaring rush with crackles.
        Pair(
            "Player_Ability_Fireball_Fire",
            "NPC_Ability_Fireball_Fire",
            v =>
                new SoundBuilder(0.7f, Seed("FireballFire", v))
                    .Noise(
                        Envelope.Points((0, 0), (0.06f, 1), (0.6f, 0)),
                        0.8f,
                        filter: Filter.Low(Sweep.Exp(5000, 700, 0.6f), 1.4f)
                    )
                    .Tone(
                        Wave.Saw,
                        Sweep.Exp(Shift(160, v), 70, 0.5f),
                        Envelope.Points((0, 0), (0.04f, 0.4f), (0.5f, 0)),
                        0.35f,
                        filter: Filter.Low(800)
                    )
                    .Layer(Crackle(0.5f, 14, Seed("ff", v)), 0.35f, 0.03f)
                    .Drive(1.5f, 0.4f)
                    .Build(0.85f)
        );
        // Fireball lands: a fiery explosion.
        Pair(
            "Player_Ability_Fireball_Impact",
            "NPC_Ability_Fireball_Impact",
            v =>
                new SoundBuilder(1.1f, Seed("FireballImpact", v))
                    .Layer(Boom(1.0f, Seed("fi1", v), 1), 1)
                    .Layer(Crackle(0.7f, 20, Seed("fi2", v)), 0.35f, 0.05f)
                    .Noise(
                        Envelope.Points((0, 0), (0.05f, 0.5f), (0.9f, 0)),
                        0.3f,
                        0.02f,
                        Filter.Band(Sweep.Exp(2500, 600, 0.8f), 0.8f)
                    )
                    .Build(0.9f)
        );
        // Shield up: a rising energy swell into a glassy chord.
        Pair(
            "Player_Ability_Shield_Start",
            "NPC_Ability_Shield_Start",
            v =>
                new SoundBuilder(0.8f, Seed("ShieldStart", v))
                    .Tone(
                        Wave.Saw,
                        Sweep.Exp(Shift(110, v), 220, 0.3f),
                        Envelope.Points((0, 0), (0.25f, 0.6f), (0.75f, 0)),
                        0.3f,
                        filter: Filter.Low(Sweep.Exp(300, 3000, 0.3f), 3),
                        detuneCents: 15
                    )
                    .Layer(Whoosh(0.35f, 400, 4000, Seed("ss1", v), 1.5f, 0.8f), 0.35f)
                    .Layer(
                        Bell(Shift(Synth.Midi(81), v), 0.5f, Seed("ss2", v), 1.5f, 1.2f),
                        0.35f,
                        0.28f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.45f, Seed("ss3", v), 1.5f, 1.2f),
                        0.25f,
                        0.3f
                    )
                    .Reverb(0.4f, 0.2f)
                    .Build(0.75f)
        );
        // The shield's hum: a seamless loop of a pulsing chord.
        SoundBank.Register(
            "Player_Ability_Shield_Lp",
            [() => ShieldHum(0), () => ShieldHum(1)],
            Own with
            {
                Loop = true,
                MaxInstances = 1,
                PitchVariation = 0.01f,
            }
        );
        // NPCs get one recipe, variant 2, which the player's hum doesn't use. Up to four can sound
        // at once, and the wider pitch variation keeps copies of that single render from running
        // in step.
        SoundBank.Register(
            "NPC_Ability_Shield_Lp",
            [() => ShieldHum(2, distant: true)],
            Others with
            {
                Loop = true,
                MaxInstances = 4,
                PitchVariation = 0.03f,
            }
        );
        // Shield down: the chord falls and fizzles.
        Pair(
            "Player_Ability_Shield_Stop",
            "NPC_Ability_Shield_Stop",
            v =>
                new SoundBuilder(0.6f, Seed("ShieldStop", v))
                    .Tone(
                        Wave.Saw,
                        Sweep.Exp(Shift(220, v), 90, 0.4f),
                        Envelope.Points((0, 0.5f), (0.45f, 0)),
                        0.3f,
                        filter: Filter.Low(Sweep.Exp(3000, 300, 0.4f), 2),
                        detuneCents: 15
                    )
                    .Layer(Bell(Shift(Synth.Midi(76), v), 0.3f, Seed("sst", v), 1.5f, 1), 0.3f)
                    .Noise(
                        Envelope.Points((0, 0.4f), (0.4f, 0)),
                        0.2f,
                        filter: Filter.Band(Sweep.Exp(5000, 1000, 0.4f), 2)
                    )
                    .Build(0.7f)
        );
        // The spin begins: a winding-up whirl.
        Pair(
            "Player_Ability_Spin_Start",
            "NPC_Ability_Spin_Start",
            v =>
                new SoundBuilder(0.5f, Seed("SpinStart", v))
                    .Layer(Whirl(0.5f, 4, 12, Seed("sps", v)), 0.9f)
                    .Tone(
                        Wave.Triangle,
                        Sweep.Exp(Shift(200, v), 500, 0.4f),
                        Envelope.Points((0, 0), (0.3f, 0.3f), (0.5f, 0)),
                        0.3f
                    )
                    .Build(0.75f)
        );
        // Spinning: the whirl held as a seamless loop.
        SoundBank.Register(
            "Player_Ability_Spin_Lp",
            [() => SpinLoop(0), () => SpinLoop(1)],
            Own with
            {
                Loop = true,
                MaxInstances = 1,
                PitchVariation = 0.02f,
            }
        );
        // Same arrangement as the NPC shield hum: one distant variant, up to four at once, where
        // the player has two variants and a single instance.
        SoundBank.Register(
            "NPC_Ability_Spin_Lp",
            [() => SpinLoop(2, distant: true)],
            Others with
            {
                Loop = true,
                MaxInstances = 4,
                PitchVariation = 0.04f,
            }
        );
        // The spin ends: the whirl slows to a stop.
        Pair(
            "Player_Ability_Spin_Stop",
            "NPC_Ability_Spin_Stop",
            v =>
                new SoundBuilder(0.6f, Seed("SpinStop", v))
                    .Layer(Whirl(0.55f, 12, 3, Seed("spx", v)), 0.8f)
                    .Layer(Thump(Shift(150, v), 60, 0.15f, Seed("spx2", v)), 0.4f, 0.4f)
                    .Build(0.7f)
        );
        // Ice shatters on a hit: a crack, glassy shards and a cold hiss.
        Pair(
            "TapAbility_Ice_Impact",
            "NPC_TapAbility_Ice_Impact",
            v =>
            {
                // The builder is kept in a variable because the shards are added in a loop. Its
                // methods change it in place, so their return values can be dropped.
                var b = new SoundBuilder(0.8f, Seed("IceImpact", v));
                b.Noise(Envelope.Perc(0.0005f, 0.05f), 0.7f, filter: Filter.Band(4800, 0.9f));
                b.Layer(Thump(Shift(240, v), 120, 0.08f, Seed("ice0", v)), 0.5f);
                // Six shards climb from 2200 to 4450 Hz, before Shift, and start every 0.035
                // seconds from 0.01 to 0.185. The seed number v * 10 + i stays unique only while
                // there are at most ten shards; an eleventh in variant 0 would reuse the first
                // seed of variant 1.
                for (int i = 0; i < 6; i++)
                    b.Layer(
                        Bell(Shift(2200 + 450 * i, v), 0.25f, Seed("ice", v * 10 + i), 1.41f, 1.4f),
                        0.22f,
                        0.01f + i * 0.035f
                    );
                // The cold hiss swells in just behind the crack, and with its 0.02 second offset
                // fades out at 0.72 seconds, inside the 0.8 second buffer.
                b.Noise(
                    Envelope.Points((0, 0), (0.05f, 0.3f), (0.7f, 0)),
                    0.3f,
                    0.02f,
                    Filter.Band(5500, 1.2f)
                );
                // Reverb follows the last layer so that the crack, shards and hiss all share the
                // same space.
                return b.Reverb(0.4f, 0.2f).Build(0.8f);
            }
        );
        // The spin's blade striking.
        Pair(
            "TapAbility_Spin_Impact",
            "NPC_TapAbility_Spin_Impact",
            v =>
                new SoundBuilder(0.5f, Seed("SpinImpact", v))
                    .Layer(Thump(Shift(200, v), 70, 0.18f, Seed("si1", v)), 0.9f)
                    .Fm(
                        Shift(900, v),
                        1.41f,
                        Envelope.Perc(0.001f, 0.1f),
                        4,
                        Envelope.Perc(0.001f, 0.3f),
                        0.3f
                    )
                    .Noise(Envelope.Perc(0.0005f, 0.06f), 0.45f, filter: Filter.Band(3500, 1.5f))
                    .Drive(1.8f, 0.4f)
                    .Build(0.85f)
        );
    }

    /// <summary>Air whirling round: noise pulsed at a rotation rate that moves from one speed to another.</summary>
    static float[] Whirl(float seconds, float fromHz, float toHz, uint seed)
    {
        // The level rises over the first fifth and falls over the last, reaching zero at both ends
        // to avoid clicks. For 0.5 seconds that means full level from 0.1 to 0.4. The band climbs
        // from 900 to 1800 Hz whichever way the rotation rate moves.
        var s = new SoundBuilder(seconds, seed)
            .Noise(
                Envelope.Points((0, 0), (seconds * 0.2f, 1), (seconds * 0.8f, 1), (seconds, 0)),
                filter: Filter.Band(Sweep.Exp(900, 1800, seconds), 1.3f)
            )
            .Samples;
        var rate = Sweep.Exp(fromHz, toHz, seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // Phase counts turns and is summed sample by sample because the rate changes.
            // Multiplying the current rate by the elapsed time would be wrong: at the end of a 4
            // to 12 Hz sweep over 0.5 seconds it would claim 6 turns, though the rate was below 12
            // until then.
            phase += rate.At(i / (float)Synth.SampleRate) / Synth.SampleRate;
            float pulse = 0.5f + 0.5f * MathF.Sin((float)(phase * Math.Tau));
            // Squaring narrows the peaks, so each turn passes as a distinct whoosh. The gain runs
            // from 0.25 to 1 and is about 0.44 at the middle of the swing, so the air never falls
            // silent between turns.
            s[i] *= 0.25f + 0.75f * pulse * pulse;
        }
        // Pulsing only lowers samples, so the peak is brought back to 0.9 here; callers can then
        // rely on their layer levels whatever the rates.
        Synth.Normalise(s, 0.9f);
        return s;
    }

    static float[] SpinLoop(int v, bool distant = false)
    {
        // The pulse rate is chosen so that a whole number of turns fits the loop, keeping the seam inaudible.
        const float turnsPerSecond = 10;
        // Both envelopes stay flat through the overlap as well, since any fade there would be
        // heard as a dip at the join.
        var s = new SoundBuilder(LoopSeconds + LoopOverlap, Seed("SpinLp", v))
            .Noise(
                Envelope.Points((0, 1), (LoopSeconds + LoopOverlap, 1)),
                filter: Filter.Band(Shift(1300, v), 1.1f)
            )
            .Tone(
                Wave.Saw,
                Shift(95, v),
                Envelope.Points((0, 1), (LoopSeconds + LoopOverlap, 1)),
                0.12f,
                filter: Filter.Low(500)
            )
            .Samples;
        for (int i = 0; i < s.Length; i++)
        {
            // The rate is constant here, so the phase follows directly from the sample index and
            // needs no running sum as in Whirl.
            float pulse =
                0.5f + 0.5f * MathF.Sin(MathF.Tau * turnsPerSecond * i / Synth.SampleRate);
            s[i] *= 0.3f + 0.7f * pulse * pulse;
        }
        // Distant's return value is ignored, so this depends on it changing the array in place. It
        // runs before the join, so that its effect on the first and last samples is blended too.
        if (distant)
            Distant(s);
        var loop = Seamless(s, LoopOverlap);
        // Loops skip Build and get their level here. It comes last so that neither Distant nor the
        // join can alter the result, and near and distant variants meet the same target.
        Level(loop, -18, 0.6f);
        return loop;
    }

    static float[] ShieldHum(int v, bool distant = false)
    {
        // Whole-number frequencies over a two-second loop meet themselves at the seam.
        float[] partials = [110, 165, 220, 330, 440];
        var b = new SoundBuilder(LoopSeconds + LoopOverlap, Seed("ShieldLp", v));
        var flat = Envelope.Points((0, 1), (LoopSeconds + LoopOverlap, 1));
        // Partials alternate triangle and sine and weaken as they rise, from 0.5 down to 0.1. The
        // variant is added as whole hertz, so 110 becomes 111 or 112 and still fits the loop;
        // scaling the pitch could leave fractions that don't.
        for (int i = 0; i < partials.Length; i++)
            b.Tone(i % 2 == 0 ? Wave.Triangle : Wave.Sine, partials[i] + v, flat, 0.5f / (i + 1));
        b.Noise(flat, 0.08f, filter: Filter.Band(2500, 2));
        var s = b.Samples;
        // A slow swell of two cycles per second moves the gain between 0.5 and 1, first reaching
        // its low point at 0.375 seconds.
        for (int i = 0; i < s.Length; i++)
            s[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 2 * i / Synth.SampleRate);
        if (distant)
            Distant(s);
        var loop = Seamless(s, LoopOverlap);
        Level(loop, -19, 0.5f);
        return loop;
    }
}
