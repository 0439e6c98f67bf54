using Vantor.Content.Progression;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterProgression()
    {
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
