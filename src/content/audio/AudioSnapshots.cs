using Vantor.Platform.Audio;

namespace Vantor.Content.Sound;

/// <summary>The named mixes the game blends to: a level and a low-pass per bus.</summary>
internal static class AudioSnapshots
{
    public static void RegisterAll()
    {
        Audio.DefineSnapshot("Normal", AudioSnapshot.Normal);
        // The menu and the match use the full mix; they exist so screens can name their mix.
        Audio.DefineSnapshot("Menu", AudioSnapshot.Normal);
        Audio.DefineSnapshot("Game", AudioSnapshot.Normal);
        // Paused: the fight goes muffled and quieter, the music stays a little in front.
        Audio.DefineSnapshot(
            "Paused",
            new AudioSnapshot(
                SfxDecibels: -10,
                MusicDecibels: -4,
                SfxLowPassHz: 900,
                MusicLowPassHz: 2500
            )
        );
        // Killed: the world drops away under the death screen.
        Audio.DefineSnapshot(
            "Killed",
            new AudioSnapshot(
                SfxDecibels: -8,
                MusicDecibels: -6,
                SfxLowPassHz: 1200,
                MusicLowPassHz: 1800
            )
        );
        // Stunned: sounds go dull for the length of the stun, as if dazed.
        Audio.DefineSnapshot(
            "Stunned",
            new AudioSnapshot(
                SfxDecibels: -3,
                MusicDecibels: -5,
                SfxLowPassHz: 700,
                MusicLowPassHz: 1200
            )
        );
        // Results: the crowd of the match fades behind the results and their music.
        Audio.DefineSnapshot(
            "Results",
            new AudioSnapshot(SfxDecibels: -6, MusicDecibels: 0, SfxLowPassHz: 3000)
        );
    }
}
