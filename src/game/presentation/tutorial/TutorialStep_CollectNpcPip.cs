using System.Numerics;
using Vantor.Game.Match;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Lays food blobs on the tutorial's blob roads and moves on once the local fighter has grown a level.</summary>
public sealed class TutorialStep_CollectNpcPip : TutorialStep
{
    public string BlobTemplate = "";

    public override void Show()
    {
        base.Show();
        SmallBlobPool.instance?.smallBlobParent?.SetActive(true);
        NPCSpawner.instance?.SpawnMapBlob(BlobTemplate, false, Vector3.Zero, 1);
    }

    protected override void OnUpdate()
    {
        if ((Fighters?.LocalLevel ?? 1) <= 1)
            return;
        Advance();
        // After the next step's show, so this placement wins over any it made.
        Tips?.RectPos(TutorialTips.Edge.TopLeft);
    }
}
