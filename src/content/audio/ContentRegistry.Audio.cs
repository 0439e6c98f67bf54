/*
 * Hooks sounds, then named mixes, into the content registry's audio step.
 */
using Vantor.Content.Sound;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterAudio()
    {
        SoundLibrary.RegisterAll();
        AudioSnapshots.RegisterAll();
    }
}
