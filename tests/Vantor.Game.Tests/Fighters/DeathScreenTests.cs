using System.Numerics;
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

        death.Populate(null);
        Assert.False(death.killerAbilityRow!.ActiveSelf);
        Assert.True(death.deathWallLook!.ActiveSelf);

        death.Populate(bot);
        Assert.True(death.killerAbilityRow.ActiveSelf);
        Assert.False(death.deathWallLook.ActiveSelf);
        Assert.Equal(bot.playerNameString, death.killerPlayerName!.Text);
        Assert.All(death.killerAbilityIcons, i => Assert.True(i.Enabled));
    }
}
