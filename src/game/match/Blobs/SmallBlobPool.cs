using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The pool of food blobs and the parent object they all live under; waiting blobs are parked, hidden and inert.</summary>
public sealed class SmallBlobPool : Component
{
    public const string ParentName = "SmallBlobParent";

    /// <summary>Copies built in one frame while the pool fills.</summary>
    const int CopiesPerFrame = 40;

    Queue<SceneObject>? pool;
    public string blobTemplate = "";
    public Transform? templateParent;
    public SceneObject? smallBlobParent;
    public Vector3 defaultPosition = new(-140, 0, 0);
    public int smallBlobCount = -1;

    static SmallBlobPool? instanceField;

    public static SmallBlobPool? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

    protected override void OnDestroy()
    {
        if (instanceField == this)
            instanceField = null;
    }

    public int QueuedCount => pool?.Count ?? 0;

    public void InitSmallBlob(int count)
    {
        if (!smallBlobParent.IsNone())
            return;
        var parent = new SceneObject(ParentName);
        parent.SetActive(false);
        parent.AddComponent<SmallBlobParent>();
        smallBlobParent = parent;
        StartRoutine(Smallblob(parent.Transform, count));
    }

    IEnumerator Smallblob(Transform parent, int count)
    {
        // The spawner names the template once the scene has woken.
        while (NPCSpawner.instance?.npcTemplate is not { Length: > 0 })
            yield return null;
        var template = NPCSpawner.instance!.npcTemplate;
        if (!BeginFill(template, parent, count))
            yield break;
        // Built a share at a time before the fight, so that neither a frame stalls nor play builds blobs.
        var filling = pool!;
        for (var made = 0; made < count && pool == filling; made++)
        {
            filling.Enqueue(MakeCopy(template, parent, defaultPosition));
            if ((made + 1) % CopiesPerFrame == 0)
                yield return null;
        }
    }

    /// <summary>Fills the pool with <paramref name="count"/> parked copies at once.</summary>
    public void CreateSmallBlobl(string template, Transform parent, int count)
    {
        if (!BeginFill(template, parent, count))
            return;
        for (var i = 0; i < count; i++)
            pool!.Enqueue(MakeCopy(template, parent, defaultPosition));
    }

    bool BeginFill(string template, Transform parent, int count)
    {
        if (pool is not null && pool.Count == count && template == blobTemplate)
            return false;
        smallBlobCount = 1;
        pool = new Queue<SceneObject>(count);
        blobTemplate = template;
        templateParent = parent;
        return true;
    }

    SceneObject MakeCopy(string template, Transform? parent, Vector3 at)
    {
        var copy = Templates.Create(template, parent);
        copy.Name = "SmallBlob-" + smallBlobCount++;
        copy.Transform.Position = at;
        if (copy.GetComponent<NPC>() is { } npc)
        {
            npc.BuildArt();
            npc.Park();
        }
        copy.SetActive(false);
        return copy;
    }

    public SceneObject GetObject()
    {
        SceneObject blob;
        if (pool is null || pool.Count == 0)
        {
            // A cleared pool (a new scene) has no template yet: the spawner's names it.
            var template =
                pool is null || blobTemplate.Length == 0
                    ? NPCSpawner.instance?.npcTemplate ?? ""
                    : blobTemplate;
            if (smallBlobCount < 1)
                smallBlobCount = 1;
            blob = MakeCopy(
                template,
                templateParent ?? smallBlobParent?.Transform,
                defaultPosition
            );
        }
        else
            blob = pool.Dequeue();
        blob.Transform.Position = Vector3.Zero;
        blob.SetActive(true);
        var npc = blob.GetComponent<NPC>();
        if (npc is not null)
            npc.Enabled = true;
        return blob;
    }

    public void Recycle(SceneObject blob)
    {
        if (pool is null)
        {
            blob.Destroy();
            return;
        }
        // A blob already waiting here is inert: returning it twice would hand it out twice.
        if (blob.IsNone() || !blob.ActiveSelf)
            return;
        blob.GetComponent<NPC>()?.Park();
        blob.Transform.Position = defaultPosition;
        blob.SetActive(false);
        pool.Enqueue(blob);
    }

    public void ClearAll() => pool = new Queue<SceneObject>();
}
