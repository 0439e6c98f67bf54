/*
 * Plays the reward buttons of the results popup in different orders and counts the chests that
 * arrive. The constructor makes videos available and registers a card template where none exists;
 * a video then ends when the test calls InvokeVideoDelegate, so the test decides what happens
 * before and after it. Chests are counted as differences, because the inventory is shared.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The results' reward offer: one chest a match, however its choices and their videos interleave.</summary>
public sealed class RewardOfferTests : IDisposable
{
    readonly Func<bool> savedVideo = PublisherSdk.VideoAvailable;

    public RewardOfferTests()
    {
        FighterRig.Boot();
        if (!Templates.Exists(PublisherSdk.VideoCardTemplate))
            Templates.Register(
                PublisherSdk.VideoCardTemplate,
                static () =>
                {
                    var o = new SceneObject("Card");
                    o.AddComponent<VideoAdCard>();
                    return o;
                }
            );
        PublisherSdk.VideoAvailable = static () => true;
    }

    public void Dispose()
    {
        PublisherSdk.VideoAvailable = savedVideo;
        FighterRig.Cleanup();
    }

    static int Owned(CurrencyTypes c) => SaveGameInventory.Instance.GetCurrencyCount(c);

    /// <summary>
    /// The labels must match the cases of the switch in the test. The third has no case of its own
    /// and runs the default branch, as would a mistyped one.
    /// </summary>
    public static TheoryData<string, CurrencyTypes> Orders =>
        new()
        {
            { "free twice", CurrencyTypes.RareChests },
            { "free during the epic video", CurrencyTypes.RareChests },
            { "epic, then free after it paid", CurrencyTypes.EpicChests },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_offer_pays_one_chest(string order, CurrencyTypes paid)
    {
        var root = Engine.Build(() =>
        {
            var o = new SceneObject("Results");
            new SceneObject("Sdk", o).AddComponent<QuenloSdkManager>();
            var popup = o.AddComponent<GameEndedPopup>();
            popup.GameEndRewardPanel = new SceneObject("Offer", o);
            return o;
        });
        var results = root.GetComponent<GameEndedPopup>()!;
        var sdk = QuenloSdkManager.Instance!;
        var chests = new[]
        {
            CurrencyTypes.RareChests,
            CurrencyTypes.EpicChests,
            CurrencyTypes.LegendaryChests,
        };
        // Taken before a button is pressed, so chests already owned do not matter.
        var before = chests.ToDictionary(c => c, Owned);

        switch (order)
        {
            case "free twice":
                results.GameEndRewardRareChest();
                results.GameEndRewardRareChest();
                break;
            case "free during the epic video":
                results.GameEndRewardEpicChest();
                // The free chest is taken while the video is still open. It uses up the offer, so
                // the video's success must add no epic chest.
                results.GameEndRewardRareChest();
                sdk.InvokeVideoDelegate(QuenloAdvertState.SUCCESSFUL);
                break;
            default:
                results.GameEndRewardEpicChest();
                // Here the video pays first, and the free chest asked for afterwards must be
                // refused.
                sdk.InvokeVideoDelegate(QuenloAdvertState.SUCCESSFUL);
                results.GameEndRewardRareChest();
                break;
        }

        // Goes through the unpaid kinds too: for "free twice" the rare count must rise by 1, not
        // 2, and the epic and legendary counts by 0.
        foreach (var c in chests)
            Assert.True(
                Owned(c) - before[c] == (c == paid ? 1 : 0),
                $"{order}: {c} changed by {Owned(c) - before[c]}"
            );
    }
}
