using Vantor.Content.Progression;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterProgression()
    {
        // After the fighters' own art, so each listed item wears its own shape.
        Progression.Wardrobe.Wardrobe.Register();
        ProfileScreenContent.Register();
        RankIconContent.Register();
        MedalContent.Register();
        LoadoutScreenContent.Register();
        AbilityContent.Register();
        RewardScreensContent.Register();
        ProgressionPreviewScenes.Register();
        LookTest.WardrobeSheet.Register();
    }
}
