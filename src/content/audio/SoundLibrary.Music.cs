/*
 * Composes the game's music in code and registers it with the sound bank: two looping themes, a
 * win and a lose cue, and a reward jingle. Each tune method makes a Sequencer from a tempo and a
 * bar count, writes notes on a grid of 16 steps to the bar, adds them through Line and Track, and
 * wraps the result with LoopTune or StingTune, which set the mix on top of Mastered. Melody turns
 * text into notes, while Shifted and Harmony place and vary a phrase without altering it.
 */
using Vantor.Platform.Audio;
using static Vantor.Content.Sound.Instruments;

namespace Vantor.Content.Sound;

internal static partial class SoundLibrary
{
    /// <summary>
    /// The base for all the music settings: Stinger copies it, and the reward copies Stinger, so a
    /// value changed here reaches them too unless they override it.
    /// </summary>
    static readonly SoundSettings MusicLoop = new()
    {
        Bus = AudioBus.Music,
        Music = true,
        Loop = true,
        PitchVariation = 0,
        MaxInstances = 1,
        RepeatSeconds = 0,
        // Music sits about 6 dB under the fight, so that every action is heard over it.
        Volume = 0.5f,
    };
    /// <summary>
    /// This must stay below MusicLoop, since static fields are initialised in the order they are
    /// written and the copy would otherwise be taken before MusicLoop has its values.
    /// </summary>
    static readonly SoundSettings Stinger = MusicLoop with { Loop = false, Volume = 0.6f };

    /// <summary>
    /// The tunes are passed as methods, not as results, so it is the bank that decides when to
    /// compose them. The reward clears only the Music flag; its Bus is still AudioBus.Music,
    /// inherited through Stinger.
    /// </summary>
    static void RegisterMusic()
    {
        SoundBank.Register("Music_Menu", MenuTheme, MusicLoop);
        SoundBank.Register("Music_Gameplay", MatchTheme, MusicLoop);
        SoundBank.Register("Music_Win", WinSting, Stinger);
        SoundBank.Register("Music_Lose", LoseSting, Stinger);
        // A level gained in the menu: a short jingle over the menu music, so it is not on the music channel.
        SoundBank.Register(
            "Music_Reward",
            RewardJingle,
            Stinger with
            {
                Music = false,
                Volume = 0.55f,
            }
        );
    }

    /// <summary>The menu: a relaxed, bouncy loop in F major at 100 beats a minute, 16 bars (38 s).</summary>
    static Tune MenuTheme()
    {
        // A step is a quarter of a beat: 60 / 100 / 4 = 0.15 s, so a bar lasts 2.4 s and 16 bars
        // 38.4 s.
        var seq = new Sequencer(100, 16);
        // F, D minor, B flat, C: four bars repeated.
        int[][] chords =
        [
            [53, 57, 60],
            [50, 53, 57],
            [46, 50, 53],
            [48, 52, 55],
        ];
        // Bass notes in the same order as chords, because both are indexed by c; change one and
        // the other must follow.
        int[] roots = [41, 38, 46, 36];
        var pad = new List<Note>();
        var bass = new List<Note>();
        var keys = new List<Note>();
        for (int bar = 0; bar < seq.Bars; bar++)
        {
            // The bar number picks the chord and s is the bar's first step: bar 5 gives c = 1, D
            // minor, and s = 80.
            int c = bar % 4;
            int s = bar * 16;
            foreach (var n in chords[c])
                pad.Add(new Note(s, n + 12, 16, 0.7f));
            // Semitones above the root, one for each half beat: root, fifth and octave only, so
            // the line fits major and minor chords alike. Over F it plays 41, 41, 48, 53, 41, 53,
            // 48, 41.
            int[] walk = [0, 0, 7, 12, 0, 12, 7, 0];
            for (int i = 0; i < 8; i++)
                bass.Add(
                    new Note(
                        s + i * 2,
                        roots[c] + walk[i],
                        i % 2 == 0 ? 2 : 1,
                        i % 4 == 0 ? 1 : 0.75f
                    )
                );
            // The keys wait two bars, then strike between the beats, which fall on steps 0, 4, 8
            // and 12; this gives the bounce.
            if (bar >= 2)
                foreach (int off in (int[])[2, 6, 10, 14])
                foreach (var n in chords[c])
                    keys.Add(new Note(s + off, n + 12, 1, 0.55f));
        }
        seq.Line(Pad, pad, 0.22f, 0, 0.5f);
        seq.Line(Bass, bass, 0.55f, 0, 0.05f);
        seq.Line(Keys, keys, 0.2f, -0.25f, 0.3f);
        // Each phrase must add up to 64 steps, four bars of 16, to stay on the chord round.
        // Nothing checks this, so count the lengths after an edit.
        var phraseA = Melody(
            "72:2 69:2 72:2 77:4 76:2 74:2 72:2 | 74:3 72:1 69:4 -:2 69:2 72:2 74:2 | 74:2 77:2 74:2 70:4 -:2 70:2 72:2 | 72:4 67:2 72:2 76:6 -:2"
        );
        var phraseB = Melody(
            "77:2 76:2 77:2 81:4 79:2 77:2 76:2 | 74:4 77:2 74:2 69:6 -:2 | 70:2 74:2 77:2 79:4 77:2 74:2 70:2 | 72:3 74:1 76:4 79:4 76:2 74:2"
        );
        // Bars 0 to 3 stay free of melody as an intro; A, B, A then fill bars 4 to 15 and end
        // exactly at the loop point.
        var melody = new List<Note>();
        melody.AddRange(Shifted(phraseA, 4));
        melody.AddRange(Shifted(phraseB, 8));
        melody.AddRange(Shifted(phraseA, 12));
        seq.Line(Glock, melody, 0.3f, 0, 0.35f);
        // Doubles phrase B an octave lower in the bars where the glockenspiel line plays it.
        seq.Line(Marimba, Shifted(Harmony(phraseB, -12), 8), 0.2f, -0.3f, 0.2f);
        seq.Track(Kick, Pattern.Hits("x.....x...x....."), 0.6f, 0, fromBar: 2, send: 0);
        seq.Track(Snare, Pattern.Hits("....x.......x..."), 0.32f, 0.05f, fromBar: 4, send: 0.15f);
        seq.Track(Hat, Pattern.Hits("..x...x...x...o."), 0.3f, 0.3f, send: 0.05f);
        seq.Track(Shaker, Pattern.Hits("oxoxoxoxoxoxoxox"), 0.18f, -0.35f, fromBar: 4, send: 0);
        // A fill: 48 silent steps skip three bars, then hits on the last beat of the fourth lead
        // into the next phrase.
        seq.Track(
            Snare,
            Pattern.Hits(new string('.', 48) + "............oxox"),
            0.22f,
            0,
            fromBar: 4,
            send: 0.1f
        );
        // The pattern is four bars long but the range ends after one, so a single crash marks the
        // entry of the melody.
        seq.Track(
            Crash,
            Pattern.Hits("x" + new string('.', 63)),
            0.25f,
            0.2f,
            fromBar: 4,
            toBar: 5
        );
        return LoopTune(seq, echoFeedback: 0.3f, room: 0.3f);
    }

    /// <summary>The match: a driving loop in A minor at 128 beats a minute, 24 bars (45 s).</summary>
    static Tune MatchTheme()
    {
        // A step lasts 60 / 128 / 4 = 0.117 s. The form is intro (bars 0 to 3), melody (4 to 15),
        // breakdown (16 to 19) and return (20 to 23).
        var seq = new Sequencer(128, 24);
        // A minor, F, C, G.
        int[][] chords =
        [
            [57, 60, 64],
            [53, 57, 60],
            [48, 52, 55],
            [55, 59, 62],
        ];
        int[] roots = [33, 29, 36, 31];
        var pad = new List<Note>();
        var bass = new List<Note>();
        var stabs = new List<Note>();
        var arp = new List<Note>();
        for (int bar = 0; bar < seq.Bars; bar++)
        {
            int c = bar % 4;
            int s = bar * 16;
            // The drum tracks below repeat these limits as their own fromBar and toBar numbers, so
            // moving the breakdown means changing both places.
            bool breakdown = bar is >= 16 and < 20;
            foreach (var n in chords[c])
                pad.Add(new Note(s, n + 12, 16, breakdown ? 0.9f : 0.6f));
            // Outside the breakdown the bass jumps between root and octave, 33, 45, 33, 45 over A
            // minor; inside it holds one note for 14 steps, leaving a short gap before the next
            // bar.
            if (!breakdown)
                for (int i = 0; i < 8; i++)
                    bass.Add(
                        new Note(
                            s + i * 2,
                            roots[c] + (i % 2 == 1 ? 12 : 0),
                            1,
                            i % 2 == 0 ? 1 : 0.7f
                        )
                    );
            else
                bass.Add(new Note(s, roots[c], 14, 0.8f));
            if (bar >= 4 && !breakdown)
                foreach (int off in (int[])[2, 6, 10, 14])
                foreach (var n in chords[c])
                    stabs.Add(new Note(s + off, n + 12, 1, 0.6f));
            // The chord tone changes with i % 3 and the octave flips every three notes, adding 12
            // or 24 in all. A minor gives 69, 72, 76, 81, 84, 88, then repeats; the six-note
            // figure doesn't fit 16 steps, so it is cut and restarts at each bar.
            if (bar >= 12)
                for (int i = 0; i < 16; i++)
                    arp.Add(
                        new Note(
                            s + i,
                            chords[c][i % 3] + 24 + (i / 3 % 2) * 12 - 12,
                            1,
                            i % 4 == 0 ? 0.8f : 0.5f
                        )
                    );
        }
        seq.Line(Pad, pad, 0.2f, 0, 0.45f);
        seq.Line(Bass, bass, 0.6f, 0, 0.03f);
        seq.Line(Stab, stabs, 0.16f, 0.25f, 0.25f);
        seq.Line(Marimba, arp, 0.14f, -0.35f, 0.3f);
        var phraseA = Melody(
            "76:2 76:1 74:1 72:2 74:2 76:3 79:1 76:2 74:2 | 72:2 72:1 74:1 76:2 72:2 69:6 -:2 | 67:2 72:2 76:2 79:2 81:3 79:1 76:2 72:2 | 74:3 76:1 74:2 71:2 67:6 -:2"
        );
        var phraseB = Melody(
            "81:2 79:2 76:2 81:2 84:4 83:2 81:2 | 79:2 77:2 76:2 72:2 77:6 -:2 | 76:2 79:2 84:4 83:2 79:2 76:4 | 79:2 74:2 71:2 74:2 79:4 -:4"
        );
        // The lead leaves bars 16 to 19 empty, where the glockenspiel line takes over phrase A an
        // octave higher.
        var melody = new List<Note>();
        melody.AddRange(Shifted(phraseA, 4));
        melody.AddRange(Shifted(phraseA, 8));
        melody.AddRange(Shifted(phraseB, 12));
        melody.AddRange(Shifted(phraseB, 20));
        seq.Line(Lead, melody, 0.28f, 0.1f, 0.3f);
        seq.Line(Glock, Shifted(Harmony(phraseA, 12), 16), 0.16f, 0.2f, 0.4f);
        seq.Track(Kick, Pattern.Hits("x...x...x...x..."), 0.62f, 0, toBar: 16, send: 0);
        seq.Track(Kick, Pattern.Hits("x...x...x...x..."), 0.62f, 0, fromBar: 20, send: 0);
        // One hit a bar for three bars, then a thickening run in the fourth that drives into the
        // return at bar 20. The two kick tracks above leave out these bars, so the patterns don't
        // double.
        seq.Track(
            Kick,
            Pattern.Hits(
                "x..............." + "x..............." + "x..............." + "x.......x.x.x.xx"
            ),
            0.5f,
            0,
            fromBar: 16,
            toBar: 20,
            send: 0
        );
        seq.Track(
            Snare,
            Pattern.Hits("....x.......x..."),
            0.34f,
            0.05f,
            fromBar: 4,
            toBar: 16,
            send: 0.12f
        );
        seq.Track(
            Clap,
            Pattern.Hits("....x.......x..."),
            0.22f,
            -0.05f,
            fromBar: 4,
            toBar: 16,
            send: 0.15f
        );
        seq.Track(Snare, Pattern.Hits("....x.......x..."), 0.34f, 0.05f, fromBar: 20, send: 0.12f);
        seq.Track(Clap, Pattern.Hits("....x.......x..."), 0.22f, -0.05f, fromBar: 20, send: 0.15f);
        seq.Track(Hat, Pattern.Hits("o.x.o.x.o.x.o.xo"), 0.26f, 0.3f, send: 0.03f);
        seq.Track(
            OpenHat,
            Pattern.Hits("..x...x...x...x."),
            0.12f,
            -0.3f,
            fromBar: 8,
            toBar: 16,
            send: 0.05f
        );
        // The fill takes the second half of every fourth bar from bar 7 on; the last one, in bar
        // 15, leads into the breakdown.
        seq.Track(
            Snare,
            Pattern.Hits(new string('.', 48) + "........oxoxxxxx"),
            0.26f,
            0,
            fromBar: 4,
            toBar: 16,
            send: 0.1f
        );
        seq.Track(
            Crash,
            Pattern.Hits("x" + new string('.', 63)),
            0.25f,
            0.2f,
            fromBar: 4,
            toBar: 5
        );
        seq.Track(
            Crash,
            Pattern.Hits("x" + new string('.', 63)),
            0.25f,
            -0.2f,
            fromBar: 12,
            toBar: 13
        );
        seq.Track(
            Crash,
            Pattern.Hits("x" + new string('.', 63)),
            0.28f,
            0.2f,
            fromBar: 20,
            toBar: 21
        );
        return LoopTune(seq, echoFeedback: 0.25f, room: 0.25f);
    }

    /// <summary>Victory: a rising brass fanfare onto a held major chord with a cymbal.</summary>
    static Tune WinSting()
    {
        // Everything aims at step 12: both brass lines, pad, bass, kick and crash land there, so
        // to move the final chord, shift all of them.
        var seq = new Sequencer(132, 3);
        seq.Line(Brass, Melody("67:2 72:2 76:2 79:2 -:2 76:1 79:1 84:22"), 0.4f, 0.1f, 0.35f);
        seq.Line(Brass, Melody("-:10 72:1 76:1 76:22"), 0.25f, -0.2f, 0.35f);
        seq.Line(
            Pad,
            [new Note(12, 60, 20), new Note(12, 64, 20), new Note(12, 67, 20)],
            0.3f,
            0,
            0.5f
        );
        seq.Line(Glock, Melody("-:12 84:2 88:2 91:2 96:8"), 0.25f, 0.3f, 0.5f);
        seq.Line(
            Bass,
            [new Note(0, 36, 2), new Note(4, 43, 2), new Note(8, 36, 2), new Note(12, 36, 18)],
            0.5f,
            0,
            0.05f
        );
        seq.Line(
            Kick,
            [new Note(0, 0), new Note(4, 0), new Note(8, 0), new Note(12, 0, 1, 1)],
            0.55f,
            0,
            0
        );
        // Three quick hits on steps 9 to 11, each louder than the last, push into the chord on
        // step 12.
        seq.Line(
            Snare,
            [new Note(9, 0, 1, 0.5f), new Note(10, 0, 1, 0.7f), new Note(11, 0, 1, 0.9f)],
            0.35f,
            0,
            0.1f
        );
        seq.Line(Crash, [new Note(12, 0)], 0.35f, 0.1f, 0.2f);
        return StingTune(seq, room: 0.35f, tailSeconds: 1.5f);
    }

    /// <summary>Defeat: a sighing horn falling by semitones onto a wobbling low note, over a soft minor pad.</summary>
    static Tune LoseSting()
    {
        // The horn starts a new note every four steps, 67, 66, 65, and reaches its long 64 at step
        // 12; bass, kick, glockenspiel and the pad's lowest note answer at step 16.
        var seq = new Sequencer(92, 3);
        seq.Line(Sigh, Melody("67:3 -:1 66:3 -:1 65:3 -:1 64:20"), 0.45f, 0.05f, 0.35f);
        seq.Line(
            Pad,
            [new Note(0, 52, 30, 0.6f), new Note(0, 55, 30, 0.6f), new Note(16, 48, 16, 0.6f)],
            0.2f,
            0,
            0.5f
        );
        seq.Line(Bass, [new Note(16, 28, 16, 0.7f)], 0.45f, 0, 0.05f);
        seq.Line(Glock, Melody("-:16 76:4 72:4 69:8"), 0.14f, -0.3f, 0.5f);
        seq.Line(Kick, [new Note(16, 0, 1, 0.6f)], 0.45f, 0, 0);
        return StingTune(seq, room: 0.4f, tailSeconds: 1.5f);
    }

    /// <summary>A short bright jingle: a level gained.</summary>
    static Tune RewardJingle()
    {
        // Keys, bass and crash enter on step 4, as the opening run reaches its top note. All held
        // notes end by step 16, so the second bar is left for ringing out.
        var seq = new Sequencer(140, 2);
        seq.Line(Glock, Melody("72:1 76:1 79:1 84:1 88:2 84:1 88:1 91:8"), 0.35f, 0.15f, 0.5f);
        seq.Line(
            Keys,
            [new Note(4, 60, 12), new Note(4, 64, 12), new Note(4, 67, 12), new Note(4, 72, 12)],
            0.22f,
            -0.15f,
            0.4f
        );
        seq.Line(Bass, [new Note(4, 36, 12)], 0.35f, 0, 0.05f);
        seq.Line(Crash, [new Note(4, 0, 1, 0.6f)], 0.2f, 0.2f, 0.2f);
        return StingTune(seq, room: 0.35f, tailSeconds: 1.2f);
    }

    /// <summary>Reads "pitch:steps" tokens ("-" rests; "|" is only a bar line for the eye) into notes.</summary>
    static List<Note> Melody(string text)
    {
        // Notes come out in time order without overlap: "67:3 -:1 66:3" gives 67 at step 0 and 66
        // at step 4. A token without a colon, or with something other than whole numbers, throws,
        // and a bar line needs spaces around it.
        var notes = new List<Note>();
        int step = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var parts = token.Split(':');
            int length = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-")
                notes.Add(
                    new Note(
                        step,
                        int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                        length
                    )
                );
            // Rests advance the position too, which is how they leave a gap without adding a note.
            step += length;
        }
        return notes;
    }

    /// <summary>
    /// Makes moved copies, so one phrase can be placed several times; bars = 4 adds 64 steps.
    /// </summary>
    static IEnumerable<Note> Shifted(IEnumerable<Note> notes, int bars) =>
        notes.Select(n => n with { Step = n.Step + bars * 16 });

    /// <summary>
    /// Drops one-step notes, so the second voice is simpler than the tune, and keeps the other
    /// notes at their steps. Negative semitones put it below, and the velocity is a flat 0.7.
    /// </summary>
    static IEnumerable<Note> Harmony(IEnumerable<Note> notes, int semitones) =>
        notes
            .Where(n => n.Length >= 2)
            .Select(n => n with { Pitch = n.Pitch + semitones, Velocity = 0.7f });

    /// <summary>A looping theme: its echo falls on the third step, so it keeps time with the tune.</summary>
    static Tune LoopTune(Sequencer seq, float echoFeedback, float room) =>
        new(
            seq,
            Mastered with
            {
                Loop = true,
                EchoSeconds = seq.StepSeconds * 3,
                EchoFeedback = echoFeedback,
                Room = room,
            }
        );

    /// <summary>A one-off cue that rings out for its tail after the last bar.</summary>
    static Tune StingTune(Sequencer seq, float room, float tailSeconds) =>
        new(seq, Mastered with { Room = room, TailSeconds = tailSeconds });

    /// <summary>Music is mastered to a common peak so every cue sits at the same loudness, with a little warmth.</summary>
    static readonly TuneMix Mastered = new()
    {
        Drive = 1.1f,
        DriveMix = 0.3f,
        Peak = 0.85f,
    };
}
