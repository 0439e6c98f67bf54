using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>A taken pip's flash pops where the pip lay and is gone again well before the pip's own end.</summary>
[Collection("Engine")]
public sealed class PipFlashTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("pipflash");

    public PipFlashTests() => ContentBoot.Start(dataDir, ContentBoot.Morning);

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    [Theory]
    [InlineData("NpcPip")]
    [InlineData("StatPip")]
    public void The_flash_of_a_taken_pip_pops_and_hides_itself(string template)
    {
        var pip = Templates.Create(template, new Vector3(3, 0, 3), Quaternion.Identity, null);
        ContentBoot.Run(2);
        var flash = pip.FindChild("CollectFlash")!;
        Assert.False(flash.ActiveInHierarchy);

        if (pip.GetComponent<NpcPip>() is { } npc)
            npc.CollectOnMasterClient(-1);
        else
            pip.GetComponent<StatPip>()!.CollectOnMasterClient(-1);
        ContentBoot.Run(3);
        Assert.True(flash.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, 0.4f, 3), flash.Transform.Position);

        // A second on, the pip still waits out its end but the flash no longer stands there.
        ContentBoot.Run(60);
        Assert.False(flash.ActiveInHierarchy && !flash.IsDestroyed);
    }
}
