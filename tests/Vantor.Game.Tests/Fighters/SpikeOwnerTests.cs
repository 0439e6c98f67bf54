using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The owners of spikes are kept only for spikes that still stand, so old matches are not kept with them.</summary>
public sealed class SpikeOwnerTests : IDisposable
{
    public SpikeOwnerTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Fact]
    public void Spikes_that_are_gone_are_forgotten_when_the_next_one_is_laid()
    {
        for (int i = 0; i < 3; i++)
        {
            var spike = new SceneObject("Spike").AddComponent<Spike>();
            ArenaLinks.SetSpikeOwner(spike, i);
            spike.Owner.Destroy();
            Engine.Tick(1 / 60f);
        }
        var standing = new SceneObject("Spike").AddComponent<Spike>();
        ArenaLinks.SetSpikeOwner(standing, 7);
        Assert.Equal(1, ArenaLinks.RememberedSpikes);
    }
}
