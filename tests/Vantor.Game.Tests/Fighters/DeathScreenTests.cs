/*
 * Checks what DeathPopup shows for a given killer and how it prepares the model of that killer.
 * Each test assembles a popup by hand with just the parts it looks at, then calls Populate with a
 * bot, or with null for the death wall. The display model is built ahead by BuildKillerDisplay and
 * reused by Populate, so the second test follows one instance through both calls.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The death screen names the killer: a fighter with its two abilities, or the death wall with neither.</summary>
public sealed class DeathScreenTests : IDisposable
{
    public DeathScreenTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Fact]
    public void A_death_wall_knockout_shows_no_ability_slots_and_a_fighter_brings_them_back()
    {
        FighterRig.Ground();
        var bot = FighterRig.Bot(new Vector3(3, 0, 0));
        FighterRig.Tick(5);
        var death = Engine
            .Build(() =>
            {
                var o = new SceneObject("Death");
                var popup = o.AddComponent<DeathPopup>();
                popup.killerPlayerName = new SceneObject("Name", o).AddComponent<Label>();
                popup.killerAbilityRow = new SceneObject("Abilities", o);
                popup.killerAbilityIcons =
                [
                    new SceneObject("First", popup.killerAbilityRow).AddComponent<Image>(),
                    new SceneObject("Second", popup.killerAbilityRow).AddComponent<Image>(),
                ];
                popup.deathWallLook = new SceneObject("Wall", o);
                return o;
            })
            .GetComponent<DeathPopup>()!;

        // The wall comes first so that the row is really hidden when the bot arrives; the second
        // call then has to switch it back on, not merely leave it alone.
        death.Populate(null);
        Assert.False(death.killerAbilityRow!.ActiveSelf);
        Assert.True(death.deathWallLook!.ActiveSelf);

        death.Populate(bot);
        Assert.True(death.killerAbilityRow.ActiveSelf);
        Assert.False(death.deathWallLook.ActiveSelf);
        Assert.Equal(bot.playerNameString, death.killerPlayerName!.Text);
        Assert.All(death.killerAbilityIcons, i => Assert.True(i.Enabled));
    }

    [Fact]
    public void The_killer_display_built_with_the_match_is_the_one_dressed_and_shown_at_the_knockout()
    {
        FighterRig.Ground();
        var bot = FighterRig.Bot(new Vector3(3, 0, 0));
        FighterRig.Tick(5);
        // The model carries its ArtContainer on a child, so the display has art to dress without a
        // full fighter template.
        Templates.Register(
            "KillerDisplayForTest",
            () =>
            {
                var model = new SceneObject("Model");
                new SceneObject("Art", model).AddComponent<ArtContainer>();
                return model;
            }
        );
        var death = Engine
            .Build(() =>
            {
                var o = new SceneObject("Death");
                var popup = o.AddComponent<DeathPopup>();
                // With a delay of 10 the spawner doesn't deliver by itself during the test, so a
                // display that exists must come from the direct call below.
                popup.killerBlobSpawner = new SpawnObjectOnCreate
                {
                    templateObject = "KillerDisplayForTest",
                    delay = 10,
                };
                o.AddComponent(popup.killerBlobSpawner);
                return o;
            })
            .GetComponent<DeathPopup>()!;

        // As the match loads, long before the spawner's own delay.
        death.BuildKillerDisplay();
        var built = death.killerBlobDisplay;
        Assert.NotNull(built);
        // Building twice must keep the first display, or a second model would be left under the
        // popup.
        death.BuildKillerDisplay();
        Assert.Same(built, death.killerBlobDisplay);

        death.Populate(bot);
        Assert.Same(built, death.killerBlobDisplay);
        Assert.True(built!.Owner.ActiveSelf);
        Assert.Equal(Canvas.UiLayer, built.Owner.Layer);
        // A single child proves that Populate dressed the prepared model and spawned no other
        // beside it.
        Assert.Single(death.Owner.Transform.Children);

        death.Populate(null);
        Assert.False(built.Owner.ActiveSelf);
    }
}
