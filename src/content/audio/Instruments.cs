/*
 * Defines each instrument as a function from pitch in hertz, note length in seconds and velocity
 * to a freshly rendered array of samples. The drums ignore pitch and length and render a fixed
 * duration. Most pitched instruments make the buffer longer than the note, so the release can ring
 * past its end; Marimba has a fixed 0.6 seconds and Glock treats notes under 0.2 seconds as 0.2.
 * Each instrument has its own fixed seed and a new builder per call, so no state passes between
 * notes. Velocity scales the layer levels, and in some FM voices the modulation depth as well,
 * which makes harder notes brighter.
 */
using Vantor.Platform.Audio;

namespace Vantor.Content.Sound;

/// <summary>The band the music is played by: drums, bass, pads, keys, a lead and a glockenspiel.</summary>
internal static class Instruments
{
    /// <summary>
    /// The thump is a sine falling from 160 to 44 Hz within 0.09 seconds, while its level takes
    /// 0.42 seconds to die, so most of the sound sits at the low end. The 8 millisecond noise burst
    /// supplies the click that lets it be heard on small speakers. Drive comes last in the chain so
    /// that it works on both layers together.
    /// </summary>
    public static readonly Instrument Kick = (_, _, vel) =>
        new SoundBuilder(0.45f, 11)
            .Tone(Wave.Sine, Sweep.Exp(160, 44, 0.09f), Envelope.Perc(0.001f, 0.42f, 3.5f), vel)
            .Noise(Envelope.Perc(0.0003f, 0.008f), 0.25f * vel, filter: Filter.Low(3500))
            .Drive(1.3f, 0.5f)
            .Samples;

    /// <summary>
    /// Three layers make the drum: noise around 2200 Hz for the body, shorter noise above 5000 Hz
    /// for the fizz, and a triangle dropping from 240 to 170 Hz for the skin. All three levels
    /// carry vel, so their balance stays the same at any velocity.
    /// </summary>
    public static readonly Instrument Snare = (_, _, vel) =>
        new SoundBuilder(0.3f, 12)
            .Noise(Envelope.Perc(0.0005f, 0.2f, 5), 0.7f * vel, filter: Filter.Band(2200, 0.8f))
            .Noise(Envelope.Perc(0.0005f, 0.12f, 5), 0.3f * vel, filter: Filter.High(5000))
            .Tone(
                Wave.Triangle,
                Sweep.Exp(240, 170, 0.05f),
                Envelope.Perc(0.0005f, 0.09f),
                0.55f * vel
            )
            .Samples;

    /// <summary>
    /// Imitates several hands that don't quite meet: separate noise bursts in quick succession
    /// rather than one long one.
    /// </summary>
    public static readonly Instrument Clap = (_, _, vel) =>
    {
        var b = new SoundBuilder(0.3f, 13);
        // Bursts start at 0, 0.011 and 0.022 seconds. The first two last 0.012 seconds, about the
        // gap between starts, so they are heard as separate edges; only the last, i == 2, gets the
        // 0.16 second tail. It ends at about 0.18 seconds, well inside the 0.3 second buffer.
        for (int i = 0; i < 3; i++)
            b.Noise(
                Envelope.Perc(0.0005f, i == 2 ? 0.16f : 0.012f, 4),
                0.6f * vel,
                i * 0.011f,
                Filter.Band(1300, 1.2f)
            );
        return b.Samples;
    };

    /// <summary>
    /// The closed hat: a 0.045 second decay in a 0.08 second buffer, with the high-pass leaving
    /// only the top of the noise.
    /// </summary>
    public static readonly Instrument Hat = (_, _, vel) =>
        new SoundBuilder(0.08f, 14)
            .Noise(Envelope.Perc(0.0003f, 0.045f, 5), 0.5f * vel, filter: Filter.High(7500))
            .Samples;

    /// <summary>
    /// Differs from Hat mainly in its decay, 0.3 seconds against 0.045, and its filter opens 1000
    /// Hz lower. It is rendered on its own, so nothing here cuts it short when a closed hat
    /// follows.
    /// </summary>
    public static readonly Instrument OpenHat = (_, _, vel) =>
        new SoundBuilder(0.35f, 15)
            .Noise(Envelope.Perc(0.0005f, 0.3f, 4), 0.45f * vel, filter: Filter.High(6500))
            .Samples;

    /// <summary>
    /// The level rises over 0.02 seconds instead of striking at once, which gives a swish rather
    /// than a tick. Velocity sits in the envelope's peak here, not in the level argument as in the
    /// other drums, so it must not be added there as well or it would count twice.
    /// </summary>
    public static readonly Instrument Shaker = (_, _, vel) =>
        new SoundBuilder(0.1f, 16)
            .Noise(
                Envelope.Points((0, 0), (0.02f, 0.35f * vel), (0.08f, 0)),
                filter: Filter.Band(6000, 1.5f)
            )
            .Samples;

    /// <summary>
    /// Noise alone would sound like a plain hiss, so a quiet FM layer adds metal. Its modulator
    /// runs at 3.7 times the 420 Hz carrier, 1554 Hz, and because that ratio is not a whole number
    /// the partials don't line up into a clear note. The longest decay is 1.5 seconds, so the 1.6
    /// second buffer leaves room for it to end.
    /// </summary>
    public static readonly Instrument Crash = (_, _, vel) =>
        new SoundBuilder(1.6f, 17)
            .Noise(Envelope.Perc(0.001f, 1.5f, 4), 0.5f * vel, filter: Filter.High(4500))
            .Fm(
                420,
                3.7f,
                Envelope.Perc(0.001f, 1.0f),
                6,
                Envelope.Perc(0.001f, 1.2f, 5),
                0.12f * vel
            )
            .Samples;

    /// <summary>A round, plucky bass: saw and sub sine through a closing low-pass.</summary>
    public static readonly Instrument Bass = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.12f, 21)
            .Tone(
                Wave.Saw,
                hz,
                Envelope.Adsr(0.004f, 0.12f, 0.6f, 0.08f, seconds),
                0.5f * vel,
                filter: Filter.Low(Sweep.Exp(hz * 10, hz * 3, 0.15f), 1.3f)
            )
            .Tone(Wave.Sine, hz, Envelope.Adsr(0.004f, 0.1f, 0.8f, 0.08f, seconds), 0.6f * vel)
            .Samples;

    /// <summary>A warm pad: three detuned saws, slowly opening.</summary>
    public static readonly Instrument Pad = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.6f, 22)
            .Tone(
                Wave.Saw,
                hz,
                Envelope.Adsr(0.25f, 0.4f, 0.7f, 0.55f, seconds),
                0.3f * vel,
                filter: Filter.Low(Sweep.Exp(900, 2200, seconds), 0.8f),
                detuneCents: 9
            )
            .Tone(
                Wave.Triangle,
                hz * 2,
                Envelope.Adsr(0.3f, 0.4f, 0.6f, 0.55f, seconds),
                0.12f * vel
            )
            .Samples;

    /// <summary>Soft electric-piano-like keys for chords: FM with a gentle bell on the attack.</summary>
    public static readonly Instrument Keys = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.35f, 23)
            .Fm(
                hz,
                1,
                Envelope.Perc(0.002f, 0.5f, 3),
                1.6f * vel,
                Envelope.Adsr(0.003f, 0.6f, 0.35f, 0.3f, seconds),
                0.5f * vel
            )
            .Fm(
                hz,
                14,
                Envelope.Perc(0.001f, 0.05f),
                0.6f,
                Envelope.Perc(0.001f, 0.15f),
                0.06f * vel
            )
            .Samples;

    /// <summary>A short chord stab for driving off-beats.</summary>
    public static readonly Instrument Stab = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.15f, 24)
            .Tone(
                Wave.Saw,
                hz,
                Envelope.Adsr(0.002f, 0.08f, 0.3f, 0.1f, seconds),
                0.35f * vel,
                filter: Filter.Low(Sweep.Exp(4000, 1200, 0.1f), 1.1f),
                detuneCents: 12
            )
            .Samples;

    /// <summary>A singing lead: a square with delayed vibrato through a low-pass.</summary>
    public static readonly Instrument Lead = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.2f, 25)
            .Tone(
                Wave.Pulse,
                Sweep.Const(hz).Vibrato(5.5f, seconds > 0.3f ? 0.12f : 0),
                Envelope.Adsr(0.01f, 0.1f, 0.7f, 0.15f, seconds),
                0.3f * vel,
                filter: Filter.Low(3200, 0.9f),
                detuneCents: 5
            )
            .Tone(Wave.Triangle, hz, Envelope.Adsr(0.01f, 0.1f, 0.8f, 0.15f, seconds), 0.35f * vel)
            .Samples;

    /// <summary>A glockenspiel: a bright FM bell for sparkling melodies.</summary>
    public static readonly Instrument Glock = (hz, seconds, vel) =>
        new SoundBuilder(MathF.Max(seconds, 0.2f) + 0.8f, 26)
            .Fm(
                hz,
                3.5f,
                Envelope.Perc(0.001f, 0.3f, 3),
                SoundParts.SafeIndex(hz, 3.5f, 2.2f * vel),
                Envelope.Perc(0.002f, 0.9f, 4),
                0.45f * vel
            )
            .Tone(Wave.Sine, hz, Envelope.Perc(0.002f, 0.7f, 3), 0.3f * vel)
            .Samples;

    /// <summary>A plucked, marimba-like tone for bouncy counter-lines.</summary>
    public static readonly Instrument Marimba = (hz, seconds, vel) =>
        new SoundBuilder(0.6f, 27)
            .Fm(
                hz,
                4,
                Envelope.Perc(0.001f, 0.05f),
                1.5f * vel,
                Envelope.Perc(0.002f, 0.45f, 5),
                0.5f * vel
            )
            .Tone(Wave.Sine, hz, Envelope.Perc(0.002f, 0.5f, 4), 0.45f * vel)
            .Samples;

    /// <summary>A brass-like swell for fanfares.</summary>
    public static readonly Instrument Brass = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.3f, 28)
            .Tone(
                Wave.Saw,
                hz,
                Envelope.Adsr(0.03f, 0.1f, 0.8f, 0.25f, seconds),
                0.35f * vel,
                filter: Filter.Low(Sweep.Exp(700, 3000, 0.12f), 1.2f),
                detuneCents: 7
            )
            .Tone(
                Wave.Square,
                hz / 2,
                Envelope.Adsr(0.03f, 0.1f, 0.6f, 0.25f, seconds),
                0.12f * vel,
                filter: Filter.Low(1200)
            )
            .Samples;

    /// <summary>A sagging, sighing horn for the losing sting.</summary>
    public static readonly Instrument Sigh = (hz, seconds, vel) =>
        new SoundBuilder(seconds + 0.3f, 29)
            .Tone(
                Wave.Saw,
                Sweep
                    .Exp(hz * 1.02f, hz * 0.985f, seconds)
                    .Vibrato(5, seconds > 0.6f ? 0.25f : 0.08f),
                Envelope.Adsr(0.04f, 0.15f, 0.75f, 0.25f, seconds),
                0.4f * vel,
                filter: Filter.Low(Sweep.Exp(1800, 700, seconds), 1.5f),
                detuneCents: 6
            )
            .Samples;
}
