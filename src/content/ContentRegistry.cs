namespace Vantor.Content;

/// <summary>Registers every scene, template, resource and sound of the game with the engine.</summary>
/// <remarks>
/// Each area of content implements its own part in its own folder.
/// </remarks>
public static partial class ContentRegistry
{
    static bool registered;

    public static void RegisterAll()
    {
        if (registered)
            return;
        RegisterAllAgain();
    }

    /// <summary>Registers everything once more, for an engine booted anew (which forgets its registry).</summary>
    public static void RegisterAllAgain()
    {
        registered = true;
        RegisterKit();
        RegisterShapes();
        RegisterAudio();
        RegisterEffects();
        RegisterCore();
        RegisterArenas();
        RegisterFighters();
        RegisterPresentation();
        RegisterMenus();
        RegisterProgression();
        RegisterEconomy();
        RegisterRewards();
        Tutorial.TutorialContent.Register();
    }

    static partial void RegisterKit();

    static partial void RegisterShapes();

    static partial void RegisterAudio();

    static partial void RegisterEffects();

    static partial void RegisterCore();

    static partial void RegisterArenas();

    static partial void RegisterFighters();

    static partial void RegisterPresentation();

    static partial void RegisterMenus();

    static partial void RegisterProgression();

    static partial void RegisterEconomy();

    static partial void RegisterRewards();
}
