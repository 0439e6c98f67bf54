/*
 * Registers the interface cues with the sound bank, each as a recipe that builds its samples with
 * SoundBuilder. Almost all go through Ui, whose lambda takes v and feeds it to Seed for the random
 * parts and, in many cues, to Shift for the pitch, so one recipe yields several takes.
 * UI_Countdown_Ready instead calls SoundBank.Register with three recipes of its own, each applying
 * Level with InterfaceLoudness around CountdownBeep. Those three must stay in order, because the
 * cue steps through them in sequence. Settings start from the shared Interface value, and a cue
 * that differs overrides single properties using a with expression.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.SoundParts;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>The everyday cues of the menus and the match: choosing, buying, ticks, the countdown, charges, bubbles.</summary>
    static void RegisterInterface()
    {
        // Two rising plucks with a soft click: the everyday yes.
        Ui(
            "UI_Select",
            v =>
                new SoundBuilder(0.3f, Seed("UI_Select", v))
                    .Layer(Click(3200, 0.012f, Seed("UI_Select", v)), 0.35f)
                    .Layer(
                        Pluck(Shift(Synth.Midi(79), v), 0.16f, Seed("sel1", v), Wave.Triangle),
                        0.6f
                    )
                    .Layer(
                        Pluck(Shift(Synth.Midi(84), v), 0.2f, Seed("sel2", v), Wave.Triangle),
                        0.7f,
                        0.045f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(96), v), 0.18f, Seed("sel3", v), 2.0f, 1),
                        0.15f,
                        0.045f
                    )
                    .Build(0.7f),
            Interface
        );
        // The same voice falling: going back.
        Ui(
            "UI_Back",
            v =>
                new SoundBuilder(0.3f, Seed("UI_Back", v))
                    .Layer(Click(2400, 0.012f, Seed("UI_Back", v)), 0.3f)
                    .Layer(
                        Pluck(Shift(Synth.Midi(79), v), 0.14f, Seed("back1", v), Wave.Triangle),
                        0.65f
                    )
                    .Layer(
                        Pluck(Shift(Synth.Midi(72), v), 0.2f, Seed("back2", v), Wave.Triangle),
                        0.7f,
                        0.05f
                    )
                    .Build(0.65f),
            Interface
        );
        // A wooden knock and a bright chime: picking a thing.
        Ui(
            "UI_SelectItem",
            v =>
                new SoundBuilder(0.45f, Seed("UI_SelectItem", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(520, v), 380, 0.05f),
                        Envelope.Perc(0.001f, 0.07f),
                        0.6f
                    )
                    .Noise(Envelope.Perc(0.0005f, 0.03f), 0.3f, filter: Filter.Band(1800, 2))
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.35f, Seed("item", v), 3.0f, 1.6f),
                        0.45f,
                        0.02f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(95), v), 0.25f, Seed("item2", v), 3.0f, 1.2f),
                        0.25f,
                        0.06f
                    )
                    .Build(0.7f),
            Interface
        );
        // A quick paper-flick pop: switching tabs.
        Ui(
            "UI_SelectTab",
            v =>
                new SoundBuilder(0.16f, Seed("UI_SelectTab", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(900, v), 420, 0.06f),
                        Envelope.Perc(0.001f, 0.08f),
                        0.7f
                    )
                    .Noise(
                        Envelope.Perc(0.001f, 0.05f),
                        0.35f,
                        filter: Filter.Band(Sweep.Exp(5000, 2000, 0.05f), 1.5f)
                    )
                    .Build(0.6f),
            Interface
        );
        // A shimmer over a soft major stab: choosing a power.
        Ui(
            "UI_SelectAbility",
            v =>
                new SoundBuilder(0.7f, Seed("UI_SelectAbility", v))
                    .Layer(Pluck(Shift(Synth.Midi(72), v), 0.4f, Seed("ab1", v), Wave.Saw), 0.35f)
                    .Layer(Pluck(Shift(Synth.Midi(76), v), 0.4f, Seed("ab2", v), Wave.Saw), 0.3f)
                    .Layer(Pluck(Shift(Synth.Midi(79), v), 0.4f, Seed("ab3", v), Wave.Saw), 0.3f)
                    .Layer(Sparkle(0.35f, Shift(Synth.Midi(91), v), 7, Seed("ab4", v)), 0.4f, 0.03f)
                    .Layer(Whoosh(0.3f, 1500, 7000, Seed("ab5", v)), 0.2f)
                    .Reverb(0.4f, 0.25f)
                    .Build(0.7f),
            Interface
        );
        // Coins clinking: the shop.
        Ui(
            "UI_Shop",
            v =>
                new SoundBuilder(0.5f, Seed("UI_Shop", v))
                    .Layer(Bell(Shift(2300, v), 0.25f, Seed("shop1", v), 1.41f, 2.2f), 0.5f)
                    .Layer(Bell(Shift(2900, v), 0.25f, Seed("shop2", v), 1.41f, 2.2f), 0.45f, 0.06f)
                    .Layer(Bell(Shift(2600, v), 0.3f, Seed("shop3", v), 1.41f, 2.2f), 0.4f, 0.11f)
                    .Layer(Click(4000, 0.01f, Seed("shop4", v)), 0.3f)
                    .Build(0.65f),
            Interface
        );
        // A cascade of coins over a bright resolved chord: bought.
        Ui(
            "UI_Purchase",
            v =>
            {
                // The builder gets a name here, unlike in the other cues, because a loop has to
                // add layers to it. The loop throws away what Layer returns, so this relies on
                // Layer changing b itself; if Layer ever returned a new builder instead, the coins
                // would vanish without an error and only the chord would remain. The length of 1.0
                // leaves room after the last coin, which starts at 0.24 and lasts 0.22, so the
                // coins are over by 0.46 and the rest belongs to the chord and the reverb.
                var b = new SoundBuilder(1.0f, Seed("UI_Purchase", v));
                // Seven coins start 0.04 apart, from 0 to 0.24, and overlap because each lasts
                // 0.22. The remainder i % 3 cycles the pitch through 2200, 2460 and 2720 before
                // Shift, so the run reads as 2200, 2460, 2720, 2200, 2460, 2720, 2200 rather than
                // a plain climb. The seed number v * 10 + i keeps the coins of different takes
                // apart: v = 1 uses 10 to 16 and v = 2 uses 20 to 26. That holds for up to ten
                // coins; with an eleventh, v = 1 and i = 10 would give 20, the same as v = 2 and i
                // = 0.
                for (int i = 0; i < 7; i++)
                    b.Layer(
                        Bell(
                            Shift(2200 + 260 * (i % 3), v),
                            0.22f,
                            Seed("coin", v * 10 + i),
                            1.41f,
                            2
                        ),
                        0.35f,
                        i * 0.04f
                    );
                // The notes 72, 76, 79 and 84 are C, E, G and the C above, a major chord closed at
                // the octave. It starts at 0.12, together with the fourth coin (3 * 0.04), so the
                // chord grows out of the cascade instead of waiting for it to end. These pitches
                // don't pass through Shift as the coins' do: the chord stays in the same key for
                // every v, and only its seed changes. Its weight of 0.6 against 0.35 for a single
                // coin keeps the tune in front of the clinking.
                b.Layer(
                    Arpeggio(
                        [Synth.Midi(72), Synth.Midi(76), Synth.Midi(79), Synth.Midi(84)],
                        0.05f,
                        0.5f,
                        Seed("buy", v)
                    ),
                    0.6f,
                    0.12f
                );
                // Reverb and Build close the chain once the coins and the chord are both in b, and
                // the result of Build is what the lambda hands back, so a new layer has to be
                // added above this point. The argument of Build ranks the cues in this class part
                // against each other: it runs from 0.5 for UI_Tick, which is heard many times, to
                // 0.8 for UI_Countdown_Go, and 0.75 puts a purchase near the top, level with
                // UI_Upgrade and the countdown beeps.
                return b.Reverb(0.5f, 0.2f).Build(0.75f);
            },
            Interface
        );
        // The smallest tick: counters and timers, heard many times.
        Ui(
            "UI_Tick",
            v =>
                new SoundBuilder(0.07f, Seed("UI_Tick", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(1900, v), 1500, 0.02f),
                        Envelope.Perc(0.0008f, 0.03f),
                        0.6f
                    )
                    .Noise(Envelope.Perc(0.0003f, 0.008f), 0.25f, filter: Filter.High(5000))
                    .Build(0.5f),
            Interface with
            {
                MaxInstances = 2,
                RepeatSeconds = 0,
            }
        );
        // A climbing sparkle over a swelling whoosh: something got better.
        Ui(
            "UI_Upgrade",
            v =>
                new SoundBuilder(1.1f, Seed("UI_Upgrade", v))
                    .Layer(Whoosh(0.5f, 400, 5000, Seed("up1", v), 1.0f, 0.8f), 0.35f)
                    .Layer(
                        Arpeggio(
                            [
                                Synth.Midi(67),
                                Synth.Midi(72),
                                Synth.Midi(76),
                                Synth.Midi(79),
                                Synth.Midi(84),
                            ],
                            0.06f,
                            0.45f,
                            Seed("up2", v)
                        ),
                        0.7f,
                        0.1f
                    )
                    .Layer(Sparkle(0.5f, Synth.Midi(96), 10, Seed("up3", v)), 0.35f, 0.35f)
                    .Reverb(0.5f, 0.25f)
                    .Build(0.75f),
            Interface
        );
        // Three, two, one: three beeps in turn, each a bell with a body; the id's variants play in order.
        SoundBank.Register(
            "UI_Countdown_Ready",
            [
                () => Level(CountdownBeep(Synth.Midi(76), 1), InterfaceLoudness),
                () => Level(CountdownBeep(Synth.Midi(76), 2), InterfaceLoudness),
                () => Level(CountdownBeep(Synth.Midi(76), 3), InterfaceLoudness),
            ],
            Interface with
            {
                Order = VariantOrder.Sequence,
                PitchVariation = 0,
            }
        );
        // Go: a high chord blast over a rush of air.
        Ui(
            "UI_Countdown_Go",
            v =>
                new SoundBuilder(1.0f, Seed("UI_Countdown_Go", v))
                    .Tone(
                        Wave.Saw,
                        Synth.Midi(84),
                        Envelope.Adsr(0.005f, 0.2f, 0.5f, 0.35f, 0.3f),
                        0.3f,
                        filter: Filter.Low(4000),
                        detuneCents: 8
                    )
                    .Tone(
                        Wave.Saw,
                        Synth.Midi(88),
                        Envelope.Adsr(0.005f, 0.2f, 0.5f, 0.35f, 0.3f),
                        0.25f,
                        filter: Filter.Low(4000),
                        detuneCents: 8
                    )
                    .Tone(
                        Wave.Saw,
                        Synth.Midi(91),
                        Envelope.Adsr(0.005f, 0.2f, 0.5f, 0.35f, 0.3f),
                        0.25f,
                        filter: Filter.Low(4000),
                        detuneCents: 8
                    )
                    .Tone(Wave.Sine, Synth.Midi(72), Envelope.Perc(0.003f, 0.5f), 0.5f)
                    .Layer(Whoosh(0.5f, 600, 6000, Seed("go", v), 0.8f, 0.2f), 0.35f)
                    .Reverb(0.5f, 0.2f)
                    .Build(0.8f),
            Interface with
            {
                PitchVariation = 0,
                MaxInstances = 1,
            }
        );
        // A rising hum while a charge builds.
        Ui(
            "UI_Charge_Start",
            v =>
                new SoundBuilder(0.8f, Seed("UI_Charge_Start", v))
                    .Tone(
                        Wave.Saw,
                        Sweep.Exp(Shift(220, v), 660, 0.75f),
                        Envelope.Points((0, 0), (0.1f, 0.6f), (0.7f, 1), (0.8f, 0)),
                        0.35f,
                        filter: Filter.Low(Sweep.Exp(600, 4000, 0.75f), 2),
                        detuneCents: 12
                    )
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(440, v), 1320, 0.75f),
                        Envelope.Points((0, 0), (0.2f, 0.4f), (0.75f, 0.8f), (0.8f, 0)),
                        0.3f
                    )
                    .Layer(Whoosh(0.8f, 500, 3000, Seed("charge", v), 1.5f, 0.9f), 0.2f)
                    .Build(0.6f),
            Interface
        );
        // A clear ding: charged and ready.
        Ui(
            "UI_Charge_Ready",
            v =>
                new SoundBuilder(0.7f, Seed("UI_Charge_Ready", v))
                    .Layer(
                        Bell(Shift(Synth.Midi(88), v), 0.6f, Seed("ready1", v), 2.0f, 1.5f),
                        0.6f
                    )
                    .Layer(
                        Bell(Shift(Synth.Midi(95), v), 0.5f, Seed("ready2", v), 3.0f, 1.0f),
                        0.35f,
                        0.04f
                    )
                    .Layer(Click(5000, 0.01f, Seed("ready3", v)), 0.2f)
                    .Reverb(0.4f, 0.2f)
                    .Build(0.7f),
            Interface
        );
        // A bubble rising and popping: a speech bubble opens; the reverse closes it.
        Ui(
            "UI_DialoguePopup",
            v =>
                new SoundBuilder(0.35f, Seed("UI_DialoguePopup", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(300, v), 900, 0.1f),
                        Envelope.Perc(0.005f, 0.14f, 3),
                        0.7f
                    )
                    .Tone(
                        Wave.Triangle,
                        Sweep.Exp(Shift(600, v), 1800, 0.1f),
                        Envelope.Perc(0.005f, 0.1f, 3),
                        0.2f
                    )
                    .Layer(
                        Pluck(Shift(Synth.Midi(84), v), 0.18f, Seed("dlg", v), Wave.Triangle),
                        0.35f,
                        0.08f
                    )
                    .Build(0.6f),
            Interface
        );
        // The closing sound is a recipe of its own, not the opening one played backwards, so a
        // change to UI_DialoguePopup doesn't carry over and the pair has to be tuned together.
        // What mirrors is the main sine: it rises from 300 to 900 over 0.1 when opening and falls
        // from 800 to 260 over 0.12 here, about a factor of three both ways. The triangle overtone
        // and the pluck are left out and a short band of noise takes their place, and the cue is
        // shorter (0.3 against 0.35) and built at 0.55 instead of 0.6, so closing draws less
        // attention than opening.
        Ui(
            "UI_DialoguePopup_Off",
            v =>
                new SoundBuilder(0.3f, Seed("UI_DialoguePopup_Off", v))
                    .Tone(
                        Wave.Sine,
                        Sweep.Exp(Shift(800, v), 260, 0.12f),
                        Envelope.Perc(0.003f, 0.15f, 3),
                        0.7f
                    )
                    .Noise(Envelope.Perc(0.001f, 0.05f), 0.15f, filter: Filter.Band(2000, 1.5f))
                    .Build(0.55f),
            Interface
        );
    }

    /// <summary>A countdown beep: bell over a short square body; the number changes only its seed.</summary>
    static float[] CountdownBeep(float hz, int number) =>
        new SoundBuilder(0.6f, (uint)(900 + number))
            .Layer(Bell(hz, 0.5f, (uint)(910 + number), 2.0f, 1.4f), 0.6f)
            .Tone(
                Wave.Square,
                hz / 2,
                Envelope.Adsr(0.003f, 0.06f, 0.4f, 0.12f, 0.12f),
                0.18f,
                filter: Filter.Low(2200)
            )
            .Layer(Click(3000, 0.01f, (uint)(920 + number)), 0.2f)
            .Reverb(0.4f, 0.18f)
            .Build(0.75f);
}
