/*
 * Follows a spike's colour from its owner's id to the material on a renderer. The test fills the
 * global colour list, sets up a local fighter on team 1 and, where needed, a second fighter as
 * owner. It then gives the spike its spawner id, runs a frame and compares the material on the
 * spike's child.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

/// <summary>A laid spike reads as friend or foe in 5v5 and wears its owner's colour elsewhere.</summary>
public sealed class SpikeColourTests
{
    const string Green = "COLOR_Green";
    const string Red = "COLOR_Red";
    const string Purple = "COLOR_Purple";

    static readonly string[] Colours = [Purple, Green, Red];

    [Theory]
    [InlineData(Mode.TEAM_5V5, 1, 1, Green)]
    [InlineData(Mode.TEAM_5V5, 1, 0, Red)]
    // The local fighter's own spike is an ally's.
    [InlineData(Mode.TEAM_5V5, -1, 1, Green)]
    [InlineData(Mode.FREE_FOR_ALL, 1, 1, Purple)]
    [InlineData(Mode.FREE_FOR_ALL, 1, 0, Purple)]
    public void A_spike_is_green_for_the_local_team_red_for_the_other_and_the_owner_colour_outside_5v5(
        Mode mode,
        int ownerId,
        int ownerTeam,
        string expected
    )
    {
        var w = new MatchWorld(mode);
        Global.settings = new GlobalSettings();
        // One Material instance per id is kept, because the final check compares references and
        // not colour values.
        var materials = Colours.ToDictionary(
            id => id,
            id => new Material(
                Colour.Hex(
                    id == Green ? "#5FE06A"
                    : id == Red ? "#FF4D5E"
                    : "#8F7BFF"
                )
            )
        );
        foreach (var id in Colours)
            Global.settings.colours.Add(
                new UnlockableColour { id = id, innerMaterial = materials[id] }
            );
        PlayerStats.Instance.playerStats = [new LevelStats { health = 10 }];
        var local = new SceneObject("Local").AddComponent<PlayerController>();
        w.Frames(1);
        // The id, team and equipment are set after the first frame, so the local fighter's
        // start-up has already run and cannot overwrite them.
        local.PlayerId = -1;
        local.team = 1;
        // The equipment holds an index into the colour list. Purple is at 0 in Colours, and the
        // settings list was filled in that same order.
        local.equip = Equipment.Zero with { colour = Array.IndexOf(Colours, Purple) };
        // The guard keeps the fighter from being listed twice if it has already registered itself.
        if (!Controller.instances.Contains(local))
            Controller.instances.Add(local);
        // An owner id of -1 is the local fighter itself, so no second fighter is made for that
        // row.
        if (ownerId != local.PlayerId)
        {
            var owner = MatchWorld.AddFighter(ownerId, team: ownerTeam, bot: true);
            // The owner wears Purple too, so a Green or Red result in 5v5 must come from the team
            // and not from the equipment.
            owner.equip = local.equip;
        }

        var spike = new SceneObject("Spike").AddComponent<Spike>();
        var part = new SceneObject("Art", spike.Owner).AddComponent<ColourBasedOnBlob>();
        var renderer = part.Owner.AddComponent<MeshRenderer>();
        // The art sits on a child of the spike, and its renderer is listed before the spike learns
        // its owner, so it is there to be coloured.
        part.innerColourRenderers.Add(renderer);
        spike.InitWithSpawnerID(ownerId);
        w.Frames(1);

        Assert.Same(materials[expected], renderer.Material);
    }
}
