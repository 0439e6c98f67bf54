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

    public override void Hide()
    {
        base.Hide();
        TutorialGuide.target = null;
    }

    protected override void OnUpdate()
    {
        if ((Fighters?.LocalLevel ?? 1) <= 1)
        {
            TutorialGuide.target = NearestBlob();
            return;
        }
        Advance();
        // After the next step's show, so this placement wins over any it made.
        Tips?.RectPos(TutorialTips.Edge.TopLeft);
    }

    /// <summary>The food blob nearest the local fighter, so the guide can lead to food when none is in view.</summary>
    static Vector3? NearestBlob()
    {
        if (NPC.instances is not { Count: > 0 } blobs || Fighters is not { } fighters)
            return null;
        if (!fighters.TryGetLocalBodyPosition(out var at))
            return null;
        Vector3? best = null;
        float bestSqr = float.MaxValue;
        foreach (var blob in blobs)
        {
            if (blob.IsGone || blob.isDead)
                continue;
            var p = blob.position;
            float d = Vector3.DistanceSquared(p, at);
            if (d < bestSqr)
            {
                bestSqr = d;
                best = p;
            }
        }
        return best;
    }
}
