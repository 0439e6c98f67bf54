/*
 * Checks that the privacy page offers its policy button only for a link it can turn into a web
 * page, and that opening it goes to the policy's path on that link's host. Each case puts freshly
 * loaded settings into the shared BuildSettings.Current before the scene loads, then reads the
 * button's active state and the addresses the headless host recorded.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PrivacyPageTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("not an address", null)]
    [InlineData("ftp://files.vantor.invalid/", null)]
    [InlineData(
        "https://pages.vantor.invalid/start",
        "https://pages.vantor.invalid/privacypolicy/en/privacypolicy.html"
    )]
    public void The_policy_button_shows_only_with_a_page_to_open_and_opens_the_policy_there(
        string link,
        string? opened
    )
    {
        var shipped = BuildSettings.Current;
        var settings = BuildSettings.Load();
        settings.links["privacy"] = link;
        BuildSettings.Current = settings;
        try
        {
            FightSceneTests.Load("Privacy");
            var button = Engine
                .FindAll<Platform.UI.Button>(includeInactive: true)
                .Single(b => b.Owner.Name == "PolicyButton");
            Assert.Equal(opened is not null, button.Owner.ActiveInHierarchy);
            // Calling GoToWebview directly, past the hidden button, proves that the method itself
            // opens nothing when the link is unusable.
            Engine.FindFirst<PrivacyAgreement>()!.GoToWebview();
            var host = (HeadlessHost)Engine.Host;
            Assert.Equal(opened is null ? [] : [opened], host.OpenedUrls);
        }
        finally
        {
            BuildSettings.Current = shipped;
        }
    }
}
