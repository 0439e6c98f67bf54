/*
 * Registers the cues for chests, promotion, special powers and runes. RegisterAll calls
 * RegisterRewardCues, and each cue goes through Ui, which passes it to Sfx with the interface
 * loudness of -15 dB and the default three variants. Inside a recipe the start times of the layers
 * tell the story, as when the chest creaks first and its chord enters at 0.32 s, so changing one
 * time usually means moving the layers that answer it. Shift moves single bells and tones with the
 * variant, while arpeggio notes and sparkle bases stay put. Cues built on a clear tune also narrow
 * PitchVariation through a with copy, which leaves the shared Interface settings untouched.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.SoundParts;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>The reward moments: chests landing and opening, promotions, special powers and runes.</summary>
    static void RegisterRewardCues()
    {
        // A chest lands: a thud, a wooden rattle and a glint.
        Ui(
            "UI_Loot_Spawn",
            v =>
                new SoundBuilder(0.9f, Seed("UI_Loot_Spawn", v))
                    .Layer(Thump(Shift(160, v), 55, 0.3f, Seed("ls1", v)), 0.9f)
                    .Noise(Envelope.Perc(0.001f, 0.12f), 0.35f, filter: Filter.Band(900, 2.5f))
                    .Layer(Sparkle(0.3f, Synth.Midi(93), 6, Seed("ls2", v)), 0.3f, 0.12f)
                    .Reverb(0.4f, 0.15f)
                    .Build(0.8f),
            Interface
        );
        // The lid flies: a creak, a burst of light and a major chord.
        Ui(
            "UI_Loot_Open",
            v =>
                new SoundBuilder(1.6f, Seed("UI_Loot_Open", v))
                    .Tone(
                        Wave.Saw,
                        Sweep.Exp(Shift(180, v), 260, 0.25f),
                        Envelope.Points((0, 0), (0.05f, 0.4f), (0.25f, 0.3f), (0.3f, 0)),
                        0.25f,
                        filter: Filter.Band(900, 4)
                    )
                    .Layer(Whoosh(0.5f, 800, 8000, Seed("lo1", v), 0.9f, 0.6f), 0.35f, 0.15f)
                    .Layer(Boom(0.6f, Seed("lo2", v), 0.8f), 0.35f, 0.3f)
                    .Layer(
                        Arpeggio(
                            [
                                Synth.Midi(72),
                                Synth.Midi(76),
                                Synth.Midi(79),
                                Synth.Midi(84),
                                Synth.Midi(88),
                            ],
                            0.04f,
                            0.8f,
                            Seed("lo3", v)
                        ),
                        0.6f,
                        0.32f
                    )
                    .Layer(Sparkle(0.8f, Synth.Midi(96), 14, Seed("lo4", v)), 0.35f, 0.35f)
                    .Reverb(0.6f, 0.25f)
                    .Build(0.8f),
            Interface with
            {
                PitchVariation = 0.01f,
            }
        );
        // A lock clicks open in a shimmer.
        Ui(
            "UI_Loot_Unlock",
            v =>
                new SoundBuilder(0.9f, Seed("UI_Loot_Unlock", v))
                    .Layer(Click(2800, 0.02f, Seed("lu1", v)), 0.6f)
                    .Layer(Click(1900, 0.02f, Seed("lu2", v)), 0.5f, 0.07f)
                    .Layer(
                        Bell(Shift(Synth.Midi(86), v), 0.6f, Seed("lu3", v), 1.5f, 1.8f),
                        0.45f,
                        0.09f
                    )
                    .Layer(Sparkle(0.5f, Synth.Midi(94), 8, Seed("lu4", v)), 0.35f, 0.12f)
                    .Reverb(0.5f, 0.2f)
                    .Build(0.75f),
            Interface
        );
        // A short brassy fanfare: promoted.
        Ui(
            "UI_Promote",
            v =>
            {
                // The last note starts at 0.33 s and, with attack, decay, hold and release added
                // up, is over by about 1.42 s, so 1.6 s holds it whole. The variant is used only
                // for seeds here: no note is shifted, and with PitchVariation at 0 the fanfare
                // keeps its key.
                var b = new SoundBuilder(1.6f, Seed("UI_Promote", v));
                // MIDI notes G4, C5, E5 and G5, a C major chord climbing to its fifth. The loop
                // follows the array's length, but the buffer doesn't: a fifth note would end by
                // about 1.53 s and still fit, while a sixth could run to 1.64 s and pass the end.
                int[] notes = [67, 72, 76, 79];
                // Each pass adds one note as two voices, a saw and a square an octave lower. Both
                // use the same start and hold, so they are heard as one instrument; give them
                // separate times and the brass falls apart into two lines.
                for (int i = 0; i < notes.Length; i++)
                {
                    // Notes start at 0, 0.11, 0.22 and 0.33 s. Widening this step also pushes back
                    // the long final note, while the sparkle below has a fixed start and would
                    // have to be moved by hand.
                    float at = i * 0.11f;
                    // The first three notes are held for 0.09 s, a little less than the step
                    // between notes, and their 0.3 s release runs on beneath the next ones, so the
                    // line sounds joined. For i = 3 the test matches the last index and the hold
                    // becomes 0.7 s, the long closing note.
                    float hold = i == notes.Length - 1 ? 0.7f : 0.09f;
                    // A saw carries every harmonic, and the low-pass opening from 1200 to 3500 Hz
                    // in 0.1 s lets them in gradually, much as a brass note brightens when blown.
                    // The highest fundamental, G5 at about 784 Hz, lies below 1200 Hz, so the
                    // pitch is clear from the start and only the colour changes.
                    b.Tone(
                        Wave.Saw,
                        Synth.Midi(notes[i]),
                        Envelope.Adsr(0.01f, 0.08f, 0.7f, 0.3f, hold),
                        0.3f,
                        at,
                        Filter.Low(Sweep.Exp(1200, 3500, 0.1f), 1.2f),
                        7
                    );
                    // Taking 12 off a MIDI number drops an octave: 67 becomes 55, or 392 Hz
                    // becomes 196 Hz. At half the saw's gain, with a lower sustain and a fixed
                    // 1500 Hz cutoff, this voice adds body without competing for the melody. A
                    // square has only odd harmonics, so its overtones fall between those of the
                    // saw.
                    b.Tone(
                        Wave.Square,
                        Synth.Midi(notes[i] - 12),
                        Envelope.Adsr(0.01f, 0.08f, 0.5f, 0.3f, hold),
                        0.15f,
                        at,
                        Filter.Low(1500)
                    );
                }
                // Enters at 0.4 s, just after the final note begins, so the sparks decorate the
                // held chord instead of blurring the climb. They land between 0.4 and 1.0 s, and
                // the piece ends at 1.25 s, inside the buffer. Base note 96 is a C, and the steps
                // in Sparkle form a major pentatonic scale on it, so any random pick suits the
                // chord.
                b.Layer(Sparkle(0.6f, Synth.Midi(96), 10, Seed("promo", v)), 0.3f, 0.4f);
                // Reverb is called once, after all voices are in; inside the loop it would be
                // called for every note. Sfx then passes the result to Level, which aims the
                // loudest 50 ms at -15 dB, an RMS of about 0.178, or lower if the peak would pass
                // 0.9.
                return b.Reverb(0.6f, 0.25f).Build(0.8f);
            },
            Interface with
            {
                PitchVariation = 0,
            }
        );
        // A glassy glint sweeping across: the sheen on a promotion badge.
        Ui(
            "UI_Promote_Sheen",
            v =>
                new SoundBuilder(0.8f, Seed("UI_Promote_Sheen", v))
                    .Layer(Whoosh(0.6f, 3000, 12000, Seed("sheen1", v), 3, 0.5f), 0.35f)
                    .Fm(
                        Sweep.Exp(Shift(1800, v), 3600, 0.5f),
                        1.5f,
                        Envelope.Perc(0.01f, 0.5f),
                        1.5f,
                        Envelope.Points((0, 0), (0.25f, 0.6f), (0.7f, 0)),
                        0.35f
                    )
                    .Layer(Sparkle(0.5f, Synth.Midi(98), 6, Seed("sheen2", v)), 0.3f, 0.15f)
                    .Build(0.6f),
            Interface
        );
        // A rising swell that lands on a bright chord: a special power is shown off.
        Ui(
            "SpecialPower_Intro",
            v =>
                new SoundBuilder(1.5f, Seed("SpecialPower_Intro", v))
                    .Layer(Whoosh(0.8f, 300, 5000, Seed("sp1", v), 2, 0.85f), 0.45f)
                    .Layer(
                        Bell(Shift(Synth.Midi(79), v), 0.9f, Seed("sp2", v), 1.5f, 1.8f),
                        0.35f,
                        0.72f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(83), v), 0.85f, Seed("sp3", v), 1.5f, 1.8f),
                        0.3f,
                        0.76f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(86), v), 0.8f, Seed("sp4", v), 1.5f, 1.8f),
                        0.3f,
                        0.8f
                    )
                    .Layer(Sparkle(0.5f, Synth.Midi(98), 9, Seed("sp5", v)), 0.3f, 0.78f)
                    .Reverb(0.5f, 0.25f)
                    .Build(0.75f),
            Interface
        );
        // A crystal tone: choosing a rune.
        Ui(
            "UI_Rune_Select",
            v =>
                new SoundBuilder(0.8f, Seed("UI_Rune_Select", v))
                    .Layer(Bell(Shift(Synth.Midi(81), v), 0.7f, Seed("rs1", v), 2.76f, 1.4f), 0.55f)
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.5f, Seed("rs2", v), 5.4f, 0.8f),
                        0.3f,
                        0.03f
                    )
                    .Tone(Wave.Sine, Shift(Synth.Midi(69), v), Envelope.Perc(0.01f, 0.5f), 0.25f)
                    .Reverb(0.6f, 0.3f)
                    .Build(0.65f),
            Interface
        );
        // Coins and a falling crystal: a rune sold.
        Ui(
            "UI_Rune_Sell",
            v =>
                new SoundBuilder(0.8f, Seed("UI_Rune_Sell", v))
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.35f, Seed("sell1", v), 2.76f, 1.2f),
                        0.4f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(81), v), 0.4f, Seed("sell2", v), 2.76f, 1.2f),
                        0.4f,
                        0.08f
                    )
                    .Layer(Bell(2400, 0.2f, Seed("sell3", v), 1.41f, 2), 0.35f, 0.18f)
                    .Layer(Bell(2800, 0.2f, Seed("sell4", v), 1.41f, 2), 0.3f, 0.24f)
                    .Build(0.65f),
            Interface
        );
        // A mystic swell that settles on a chord: a rune appears.
        Ui(
            "UI_Rune_Spawn",
            v =>
                new SoundBuilder(1.3f, Seed("UI_Rune_Spawn", v))
                    .Tone(
                        Wave.Triangle,
                        Shift(Synth.Midi(69), v),
                        Envelope.Points((0, 0), (0.4f, 0.5f), (1.2f, 0)),
                        0.3f,
                        detuneCents: 10
                    )
                    .Tone(
                        Wave.Triangle,
                        Shift(Synth.Midi(76), v),
                        Envelope.Points((0, 0), (0.45f, 0.4f), (1.2f, 0)),
                        0.25f,
                        detuneCents: 10
                    )
                    .Layer(Whoosh(0.6f, 300, 4000, Seed("rsp1", v), 1, 0.8f), 0.3f)
                    .Layer(
                        Bell(Shift(Synth.Midi(93), v), 0.7f, Seed("rsp2", v), 2.76f, 1.2f),
                        0.4f,
                        0.45f
                    )
                    .Layer(Sparkle(0.6f, Synth.Midi(96), 8, Seed("rsp3", v)), 0.3f, 0.45f)
                    .Reverb(0.7f, 0.3f)
                    .Build(0.7f),
            Interface
        );
    }
}
