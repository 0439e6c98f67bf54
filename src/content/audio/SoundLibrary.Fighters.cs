/*
 * Synthesises and registers the fighters' own sounds: attacks, hits, movement, death, levelling
 * up, spawning and stuns. Pair registers one recipe under a player name and an NPC name, while Sfx
 * registers a single name, with settings where the recipe needs them. Names ending in _NPC after a
 * Player_ prefix are separate sounds, passed through Distant and registered with the Others
 * settings. Death and Stun are methods rather than inline recipes because both the paired sound
 * and its distant version call them; HitOnOther serves only a distant one.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.SoundParts;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>
    /// Several recipes depend on matching times, so shift related layers together. In the jump
    /// attack the leap's air ends at 0.3 seconds, and the landing thump and its noise both start at
    /// 0.32. In the spawn sound the rush peaks at 0.5 and is cut off by 0.55, with the pop at 0.52
    /// and the chime at 0.53 covering the cut. The stun tone sets 2600 against 2611 Hz, which beat
    /// about 11 times a second, and it takes no pitch variation.
    /// </summary>
    static void RegisterFighters()
    {
        // A swing: a swish of air with a faint tonal edge.
        Pair(
            "Player_Attack",
            "NPC_Attack",
            v =>
                new SoundBuilder(0.3f, Seed("Attack", v))
                    .Layer(
                        Whoosh(0.24f, Shift(700, v), Shift(3800, v), Seed("atk1", v), 1.4f, 0.45f),
                        0.9f
                    )
                    .Tone(
                        Wave.Triangle,
                        Sweep.Exp(Shift(500, v), 260, 0.2f),
                        Envelope.Points((0, 0), (0.08f, 0.25f), (0.22f, 0)),
                        0.3f
                    )
                    .Build(0.75f)
        );
        // A leap up, then the landing blow.
        Sfx(
            "Player_JumpAttack",
            v =>
                new SoundBuilder(0.7f, Seed("JumpAttack", v))
                    .Layer(Whoosh(0.3f, 400, 2500, Seed("jump1", v), 1.2f, 0.6f), 0.6f)
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(300, v), 700, 0.25f),
                        Envelope.Points((0, 0), (0.1f, 0.3f), (0.3f, 0)),
                        0.3f
                    )
                    .Layer(Thump(Shift(140, v), 45, 0.3f, Seed("jump2", v)), 1, 0.32f)
                    .Noise(Envelope.Perc(0.001f, 0.15f), 0.3f, 0.32f, Filter.Low(1800))
                    .Build(0.85f)
        );
        // A punch landing: low thump, a crack and a little grit.
        Pair(
            "Player_Impact",
            "NPC_Impact",
            v =>
                new SoundBuilder(0.35f, Seed("Impact", v))
                    .Layer(Thump(Shift(190, v), 60, 0.2f, Seed("imp1", v)), 1)
                    .Noise(
                        Envelope.Perc(0.0005f, 0.05f),
                        0.6f,
                        filter: Filter.Band(Shift(2400, v), 1.2f)
                    )
                    .Noise(Envelope.Perc(0.001f, 0.12f), 0.3f, filter: Filter.Low(900))
                    .Drive(2.2f, 0.5f)
                    .Build(0.85f)
        );
        // This has its own recipe instead of reusing the Player_Impact one, so tuning either
        // leaves the other unchanged. Distant is applied to the finished samples that Build
        // returns.
        Sfx("Player_Impact_NPC", v => Distant(HitOnOther(v)), Others);
        // A rubbery boing.
        Pair(
            "Player_Bounce",
            "NPC_Bounce",
            v =>
                new SoundBuilder(0.45f, Seed("Bounce", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(160, v), 420, 0.12f).Vibrato(18, 0.8f),
                        Envelope.Perc(0.003f, 0.38f, 3),
                        0.8f
                    )
                    .Tone(
                        Wave.Triangle,
                        Sweep.Exp(Shift(320, v), 840, 0.12f).Vibrato(18, 0.8f),
                        Envelope.Perc(0.003f, 0.2f, 3),
                        0.2f
                    )
                    .Layer(Thump(Shift(120, v), 60, 0.1f, Seed("bnc", v)), 0.5f)
                    .Build(0.75f)
        );
        // A fast rush of air.
        Pair(
            "Player_Dash",
            "NPC_Dash",
            v =>
                new SoundBuilder(0.4f, Seed("Dash", v))
                    .Layer(
                        Whoosh(0.32f, Shift(500, v), Shift(5000, v), Seed("dash1", v), 0.9f, 0.25f),
                        0.9f
                    )
                    .Layer(Whoosh(0.36f, Shift(2500, v), 900, Seed("dash2", v), 2, 0.5f), 0.4f)
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(220, v), 110, 0.2f),
                        Envelope.Perc(0.005f, 0.2f),
                        0.3f
                    )
                    .Build(0.8f)
        );
        // A pop, a sad falling squeal and a puff of smoke.
        Pair("Player_Death", "NPC_Death", Death);
        // Reuses Death with the variant number moved up by two, so variant 0 here renders
        // Death(2), with other seeds and another pitch than variant 0 of the paired sound. A
        // change to Death is heard in both.
        Sfx("Player_Death_NPC", v => Distant(Death(v + 2)), Others);
        // A bright climbing arpeggio with sparkles: a level gained in the fight.
        Sfx(
            "Player_LevelUp",
            v =>
                new SoundBuilder(1.2f, Seed("LevelUp", v))
                    .Layer(
                        Arpeggio(
                            [
                                Synth.Midi(72),
                                Synth.Midi(76),
                                Synth.Midi(79),
                                Synth.Midi(84),
                                Synth.Midi(88),
                            ],
                            0.055f,
                            0.5f,
                            Seed("lvl1", v)
                        ),
                        0.7f
                    )
                    .Layer(Whoosh(0.6f, 300, 6000, Seed("lvl2", v), 0.9f, 0.7f), 0.3f)
                    .Layer(Sparkle(0.6f, Synth.Midi(96), 12, Seed("lvl3", v)), 0.35f, 0.25f)
                    .Reverb(0.5f, 0.25f)
                    .Build(0.8f),
            Own with
            {
                PitchVariation = 0.01f,
            }
        );
        // A heavy ground slam: a boom, a crunch of earth and a ringing shock.
        Pair(
            "Player_Slam",
            "NPC_Slam",
            v =>
                new SoundBuilder(1.0f, Seed("Slam", v))
                    .Layer(Boom(0.9f, Seed("slam1", v), 1.1f), 1)
                    .Noise(
                        Envelope.Perc(0.002f, 0.25f),
                        0.4f,
                        filter: Filter.Band(Sweep.Exp(1200, 300, 0.25f), 1.5f)
                    )
                    .Fm(
                        Shift(180, v),
                        1.41f,
                        Envelope.Perc(0.002f, 0.3f),
                        3,
                        Envelope.Perc(0.002f, 0.6f),
                        0.25f
                    )
                    .Build(0.9f)
        );
        // Appearing: a reversed rush into a soft pop and a chime.
        Sfx(
            "Player_Spawn",
            v =>
                new SoundBuilder(1.0f, Seed("Spawn", v))
                    .Noise(
                        Envelope.Points((0, 0), (0.5f, 0.8f), (0.55f, 0)),
                        0.5f,
                        filter: Filter.Band(Sweep.Exp(300, 5000, 0.55f), 1.2f)
                    )
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(200, v), 800, 0.5f),
                        Envelope.Points((0, 0), (0.5f, 0.4f), (0.55f, 0)),
                        0.3f
                    )
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(500, v), 1100, 0.06f),
                        Envelope.Perc(0.002f, 0.12f),
                        0.6f,
                        0.52f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(84), v), 0.4f, Seed("spawn", v), 2, 1.2f),
                        0.35f,
                        0.53f
                    )
                    .Reverb(0.4f, 0.2f)
                    .Build(0.75f)
        );
        // Dizzy: circling twinkles over a wobbling tone.
        Pair("Player_Stun", "NPC_Stun", Stun);
        // The same arrangement as the distant death: Stun(v + 2) is rendered in full and then made
        // distant. With v = 0 its twinkles take seed numbers 20 to 25.
        Sfx("Player_Stun_NPC", v => Distant(Stun(v + 2)), Others);
        // The ringing in the ears while stunned; it dies away by itself and never loops.
        Sfx(
            "Player_Stun_Tone",
            v =>
                new SoundBuilder(2.2f, Seed("StunTone", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Const(Shift(2600, v)).Vibrato(5, 0.08f),
                        Envelope.Points((0, 0), (0.08f, 0.5f), (1.4f, 0.3f), (2.2f, 0)),
                        0.35f
                    )
                    .Tone(
                        Wave.Sine,
                        Sweep.Const(Shift(2611, v)),
                        Envelope.Points((0, 0), (0.1f, 0.4f), (1.4f, 0.25f), (2.2f, 0)),
                        0.3f
                    )
                    .Tone(
                        Wave.Sine,
                        Shift(1300, v),
                        Envelope.Points((0, 0), (0.1f, 0.2f), (2.2f, 0)),
                        0.15f
                    )
                    .Build(0.3f),
            Own with
            {
                PitchVariation = 0,
                MaxInstances = 1,
            }
        );
    }

    /// <summary>
    /// A slimmer cousin of the Player_Impact recipe: the thump starts at 170 Hz instead of 190, the
    /// crack sits higher at 3000 Hz, and the low noise is left out. Drive is also gentler. It still
    /// uses Build, so the level is settled before the caller applies Distant.
    /// </summary>
    static float[] HitOnOther(int v) =>
        new SoundBuilder(0.3f, Seed("HitOther", v))
            .Layer(Thump(Shift(170, v), 70, 0.16f, Seed("ho1", v)), 0.9f)
            .Noise(Envelope.Perc(0.0005f, 0.04f), 0.5f, filter: Filter.Band(Shift(3000, v), 1.5f))
            .Drive(1.8f, 0.4f)
            .Build(0.8f);

    /// <summary>
    /// Three stages overlap. The pop, a sine jumping from 400 to 1200 Hz in 0.04 seconds with a
    /// noise tick, starts at once. The squeal enters at 0.05 and slides from 900 to 180 Hz, ending
    /// at 0.6. The smoke enters at 0.08 and ends at 0.78, while its low-pass closes from 3000 to
    /// 400 Hz. That leaves the last 0.12 seconds of the 0.9 second buffer to the reverb, so a
    /// longer smoke layer needs a longer buffer. Taking only the variant number lets the method be
    /// passed to Pair as it is.
    /// </summary>
    static float[] Death(int v) =>
        new SoundBuilder(0.9f, Seed("Death", v))
            .Tone(
                Wave.Sine,
                Sweep.Exp(Shift(400, v), 1200, 0.04f),
                Envelope.Perc(0.001f, 0.08f),
                0.7f
            )
            .Noise(Envelope.Perc(0.0005f, 0.06f), 0.5f, filter: Filter.Band(2200, 1))
            .Tone(
                Wave.Square,
                Sweep.Exp(Shift(900, v), 180, 0.5f).Vibrato(9, 0.6f),
                Envelope.Points((0, 0), (0.08f, 0.35f), (0.55f, 0)),
                0.25f,
                0.05f,
                Filter.Low(2500)
            )
            .Noise(
                Envelope.Points((0, 0), (0.1f, 0.5f), (0.7f, 0)),
                0.35f,
                0.08f,
                Filter.Low(Sweep.Exp(3000, 400, 0.6f))
            )
            .Reverb(0.4f, 0.2f)
            .Build(0.85f);

    /// <summary>
    /// Builds the dizzy sound from a wobbling tone, a blow at the start and a ring of small bells.
    /// It is shared by the paired stun sounds and the distant one, so its one-second length applies
    /// to all of them.
    /// </summary>
    static float[] Stun(int v)
    {
        var b = new SoundBuilder(1.0f, Seed("Stun", v));
        // The wobble comes from the vibrato, seven swings a second at a depth of 1.5, far stronger
        // than the 0.08 used for the ringing tone. The tone fades to zero at 0.9 seconds, just
        // after the last bell.
        b.Tone(
            Wave.Triangle,
            Sweep.Const(Shift(520, v)).Vibrato(7, 1.5f),
            Envelope.Points((0, 0), (0.05f, 0.3f), (0.9f, 0)),
            0.3f
        );
        // The thump starts at zero, ahead of the first bell at 0.08 seconds, so the hit is heard
        // before the dizziness.
        b.Layer(Thump(Shift(220, v), 90, 0.12f, Seed("stun0", v)), 0.5f);
        // MIDI note numbers, turned into hertz by Synth.Midi: E, G, B, then back through G and E
        // to C. Rising and falling again is what makes the bells seem to circle.
        float[] tw = [88, 91, 95, 91, 88, 84];
        // Bells start every 0.12 seconds, from 0.08 to 0.68, and the last ends at 0.88, inside the
        // one-second buffer; a seventh would start at 0.8 and just reach its end. As v * 10 + i
        // numbers the seeds, more than ten notes would run into the next variant's.
        for (int i = 0; i < tw.Length; i++)
            b.Layer(
                Bell(Shift(Synth.Midi(tw[i]), v), 0.2f, Seed("stun", v * 10 + i), 2, 1),
                0.3f,
                0.08f + i * 0.12f
            );
        // Reverb comes after the loop so that it covers the tone, the thump and the bells alike,
        // and Build then sets the level with the reverb included.
        return b.Reverb(0.4f, 0.2f).Build(0.75f);
    }
}
