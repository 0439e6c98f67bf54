/*
 * Registers the sounds of blobs, stands, the chain, the grenade, health and the ball, and holds
 * two recipes of its own, Bloop and Rattle. RegisterAll calls RegisterPickups, which renders
 * nothing itself: it hands recipes to Sfx or Pair, and these wrap them for SoundBank.Register. A
 * recipe takes a variant number, mixes pieces from SoundParts in a SoundBuilder and returns
 * samples. Level then scales those to a common loudness, so the gains inside a recipe set the
 * balance between its layers more than the final volume.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.SoundParts;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>
    /// Each layered piece gets its own Seed tag with the variant number, so pieces in one recipe
    /// don't share a noise stream. A copied layer needs a new tag, or its random part repeats the
    /// first one.
    /// </summary>
    static void RegisterPickups()
    {
        // Eating a blob: a short juicy bloop, heard constantly, so soft and varied.
        Sfx("Pickup", Bloop, Frequent, variants: 4);
        // Adding 4 keeps the four start pitches, since Bloop takes v % 4, but changes the seed.
        // Level runs after Distant and restores the loudness the filter took away, so it is the
        // Volume of 0.55 against 0.7 that keeps other fighters' pickups quieter. The with
        // expression copies Frequent and leaves the shared settings as they are.
        Sfx(
            "Pickup_NPC",
            v => Distant(Bloop(v + 4)),
            Frequent with
            {
                Volume = 0.55f,
                MaxInstances = 5,
            },
            variants: 4
        );
        // A pickup appears on its stand.
        Sfx(
            "Pickup_Spawn",
            v =>
                new SoundBuilder(0.7f, Seed("Pickup_Spawn", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(300, v), 900, 0.12f),
                        Envelope.Perc(0.004f, 0.18f),
                        0.5f
                    )
                    .Layer(Sparkle(0.4f, Synth.Midi(91), 8, Seed("psp", v)), 0.45f, 0.08f)
                    .Reverb(0.4f, 0.2f)
                    .Build(0.7f),
            Others
        );
        // The chain hook: thrown with a rattle, clanking on a hit, pulled back rattling.
        Pair(
            "Pickup_Chain_Throw",
            "Pickup_Chain_Throw_NPC",
            v =>
                new SoundBuilder(0.5f, Seed("ChainThrow", v))
                    .Layer(Whoosh(0.4f, 800, 3500, Seed("ct1", v), 1.3f, 0.3f), 0.6f)
                    .Layer(Rattle(0.4f, 14, Seed("ct2", v)), 0.6f, 0.03f)
                    .Build(0.8f)
        );
        // Pair calls the recipe with v for the player and v + 1 for the others, so it must accept
        // 0 to 3. Detune turns those into 0, 0.35, -0.3 and 0.45 semitones. The modulation dies in
        // 0.2 s while the tone rings for 0.5 s: a harsh clank first, then a purer ring.
        Pair(
            "Pickup_Chain_Hit",
            "Pickup_Chain_Hit_NPC",
            v =>
                new SoundBuilder(0.6f, Seed("ChainHit", v))
                    .Fm(
                        Shift(620, v),
                        2.76f,
                        Envelope.Perc(0.001f, 0.2f),
                        4,
                        Envelope.Perc(0.001f, 0.5f),
                        0.5f
                    )
                    .Layer(Thump(Shift(180, v), 70, 0.15f, Seed("ch1", v)), 0.7f)
                    .Noise(Envelope.Perc(0.0005f, 0.04f), 0.4f, filter: Filter.High(2500))
                    .Build(0.85f)
        );
        // The throw turned round: the whoosh falls from 3000 to 700 Hz and peaks late, at 0.6 *
        // 0.5 = 0.3 s, where the throw rises and peaks at 0.12 s. Both rattles tick about every 28
        // ms.
        Pair(
            "Pickup_Chain_Pullback",
            "Pickup_Chain_Pullback_NPC",
            v =>
                new SoundBuilder(0.55f, Seed("ChainPull", v))
                    .Layer(Rattle(0.5f, 18, Seed("cp1", v)), 0.7f)
                    .Layer(Whoosh(0.5f, 3000, 700, Seed("cp2", v), 1.3f, 0.6f), 0.4f)
                    .Build(0.8f)
        );
        // The grenade: picked up with a clink, thrown with a fizzing fuse, and its blast.
        Pair(
            "Pickup_Grenade",
            "Pickup_Grenade_NPC",
            v =>
                new SoundBuilder(0.45f, Seed("Grenade", v))
                    .Layer(Click(2000, 0.02f, Seed("g1", v)), 0.5f)
                    .Fm(
                        Shift(1400, v),
                        1.41f,
                        Envelope.Perc(0.001f, 0.1f),
                        2.5f,
                        Envelope.Perc(0.001f, 0.3f),
                        0.45f,
                        0.02f
                    )
                    .Layer(Bell(Shift(Synth.Midi(79), v), 0.3f, Seed("g2", v), 2, 1), 0.3f, 0.06f)
                    .Build(0.75f)
        );
        // The fuse noise swells within 0.05 s, holds nearly level and reaches zero at 0.7 s,
        // exactly the builder's length. If the length changes, move the last points too, or the
        // hiss is cut off or stops early.
        Pair(
            "Pickup_Grenade_Throw",
            "Pickup_Grenade_Throw_NPC",
            v =>
                new SoundBuilder(0.7f, Seed("GrenadeThrow", v))
                    .Layer(Whoosh(0.35f, 600, 3000, Seed("gt1", v), 1.2f, 0.3f), 0.7f)
                    .Noise(
                        Envelope.Points((0, 0), (0.05f, 0.35f), (0.65f, 0.25f), (0.7f, 0)),
                        0.35f,
                        filter: Filter.Band(6000, 2)
                    )
                    .Layer(Crackle(0.6f, 10, Seed("gt2", v)), 0.2f)
                    .Build(0.8f)
        );
        // The weight of 1.2 raises only the start of the sub sweep, to 140 * 1.2 = 168 Hz, not its
        // gain. The variant enters through the seeds alone, so the recipe keeps one pitch and
        // varies in its noise and ticks.
        Pair(
            "Pickup_Grenade_Explode",
            "Pickup_Grenade_Explode_NPC",
            v =>
                new SoundBuilder(1.3f, Seed("GrenadeBoom", v))
                    .Layer(Boom(1.2f, Seed("ge1", v), 1.2f), 1)
                    .Layer(Rattle(0.6f, 16, Seed("ge2", v)), 0.15f, 0.05f)
                    .Reverb(0.5f, 0.15f)
                    .Build(0.92f)
        );
        // Health: a warm chime when picked up, a healing swell when used.
        Pair(
            "Pickup_Health",
            "Pickup_Health_NPC",
            v =>
                new SoundBuilder(0.6f, Seed("Health", v))
                    .Layer(Bell(Shift(Synth.Midi(84), v), 0.4f, Seed("h1", v), 2, 1.2f), 0.5f)
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.4f, Seed("h2", v), 2, 1.2f),
                        0.4f,
                        0.05f
                    )
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(300, v), 700, 0.1f),
                        Envelope.Perc(0.004f, 0.15f),
                        0.4f
                    )
                    .Reverb(0.4f, 0.2f)
                    .Build(0.7f)
        );
        // Notes 72, 76 and 79 form a major triad. They peak at 0.3, 0.35 and 0.4 s, so the chord
        // unfolds upwards, and fade out together at 1.1 s. All three are shifted by the same
        // variant, which keeps the chord in tune.
        Pair(
            "Pickup_Health_Activate",
            "Pickup_Health_Activate_NPC",
            v =>
                new SoundBuilder(1.2f, Seed("HealthUse", v))
                    .Tone(
                        Wave.Triangle,
                        Shift(Synth.Midi(72), v),
                        Envelope.Points((0, 0), (0.3f, 0.5f), (1.1f, 0)),
                        0.3f,
                        detuneCents: 10
                    )
                    .Tone(
                        Wave.Triangle,
                        Shift(Synth.Midi(76), v),
                        Envelope.Points((0, 0), (0.35f, 0.45f), (1.1f, 0)),
                        0.28f,
                        detuneCents: 10
                    )
                    .Tone(
                        Wave.Triangle,
                        Shift(Synth.Midi(79), v),
                        Envelope.Points((0, 0), (0.4f, 0.4f), (1.1f, 0)),
                        0.26f,
                        detuneCents: 10
                    )
                    .Layer(Sparkle(0.8f, Synth.Midi(93), 12, Seed("hu", v)), 0.35f, 0.1f)
                    .Reverb(0.6f, 0.3f)
                    .Build(0.7f)
        );
        // The ball of the ball modes: a whistle-chime when taken, a thud and fall when dropped.
        Sfx(
            "Game_BallPickup",
            v =>
                new SoundBuilder(0.7f, Seed("BallPickup", v))
                    .Layer(Thump(Shift(200, v), 100, 0.1f, Seed("bp1", v)), 0.5f)
                    .Layer(
                        Arpeggio(
                            [Synth.Midi(79), Synth.Midi(86), Synth.Midi(91)],
                            0.05f,
                            0.35f,
                            Seed("bp2", v)
                        ),
                        0.7f,
                        0.02f
                    )
                    .Reverb(0.4f, 0.2f)
                    .Build(0.8f)
        );
        // The second thump, lower, shorter and half as loud, lands 0.22 s after the first like a
        // bounce. The notes fall where those of the pickup rise, and a bellMix of 0.3 halves the
        // bell share for a duller tone. With no settings given, Sfx falls back to Own.
        Sfx(
            "Game_BallDropped",
            v =>
                new SoundBuilder(0.8f, Seed("BallDropped", v))
                    .Layer(Thump(Shift(150, v), 50, 0.25f, Seed("bd1", v)), 0.9f)
                    .Layer(Thump(Shift(130, v), 50, 0.15f, Seed("bd2", v)), 0.45f, 0.22f)
                    .Layer(
                        Arpeggio(
                            [Synth.Midi(79), Synth.Midi(74), Synth.Midi(67)],
                            0.07f,
                            0.3f,
                            Seed("bd3", v),
                            0.3f
                        ),
                        0.45f,
                        0.05f
                    )
                    .Build(0.8f)
        );
    }

    /// <summary>
    /// A sine slides up to 2.2 times its start, with a faint triangle an octave above and a tiny
    /// noise tick at the onset. The variant must not be negative, because the remainder would then
    /// index before the array.
    /// </summary>
    static float[] Bloop(int v)
    {
        // Semitones above 330 Hz, picked by remainder: variant 5 gives 5 % 4 = 1, so 2 semitones
        // and a start near 370 Hz.
        float[] steps = [0, 2, 4, 7];
        float start = Synth.Semitones(330, steps[v % steps.Length]);
        return new SoundBuilder(0.16f, Seed("Bloop", v))
            .Tone(
                Wave.Sine,
                Sweep.Exp(start, start * 2.2f, 0.06f),
                Envelope.Perc(0.003f, 0.12f, 4),
                0.8f
            )
            .Tone(
                Wave.Triangle,
                Sweep.Exp(start * 2, start * 4, 0.05f),
                Envelope.Perc(0.002f, 0.05f),
                0.15f
            )
            .Noise(Envelope.Perc(0.0005f, 0.01f), 0.12f, filter: Filter.Band(3000, 2))
            .Build(0.6f);
    }

    /// <summary>Metal links shaking: many small metallic ticks.</summary>
    static float[] Rattle(float seconds, int count, uint seed)
    {
        // The extra 0.1 s lets the last tick, which starts close to the end of the given seconds,
        // ring out.
        var b = new SoundBuilder(seconds + 0.1f, seed);
        // Drawn from the seed, so one seed gives the same rattle each time. Every tick takes two
        // values, first time and then pitch; another draw in between would change all existing
        // rattles.
        var rng = new Oscillator(Wave.Noise, 0, seed * 13 + 1);
        for (int i = 0; i < count; i++)
        {
            // An even grid with up to 10 ms of jitter either way. With 14 ticks in 0.4 s the grid
            // step is about 29 ms, so tick 3 falls near 0.086 s. The float cast matters: integer
            // division would put every tick at the start.
            float at = i / (float)count * seconds + rng.NextNoise() * 0.01f;
            // Maps noise from -1..1 to 0..1, giving 1500 to 2600 Hz; a draw of 0.2 becomes 0.6 and
            // so 2160 Hz.
            float hz = 1500 + 1100 * (rng.NextNoise() * 0.5f + 0.5f);
            // The ratio of 1.41 is not whole, so the overtones don't line up as a musical note and
            // the tick sounds like metal. Jitter can push the first tick below zero, hence the
            // clamp on its start time.
            b.Fm(
                hz,
                1.41f,
                Envelope.Perc(0.0005f, 0.02f),
                1.4f,
                Envelope.Perc(0.001f, 0.05f, 6),
                0.4f,
                MathF.Max(0, at)
            );
        }
        // Built at 0.9 like the pieces in SoundParts, so callers can weigh a rattle against them
        // by layer gain alone.
        return b.Build(0.9f);
    }
}
