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

    Queue<SceneObject>? pool;
    public string blobTemplate = "";
    public Transform? templateParent;
    public SceneObject? smallBlobParent;
    public Vector3 defaultPosition = new(-140, 0, 0);
    public int smallBlobCount = -1;

    static SmallBlobPool? instanceField;

    public static SmallBlobPool? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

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
        yield return CoroutineManager.oneSecondWait;
        CreateSmallBlobl(NPCSpawner.instance?.npcTemplate ?? "", parent, count);
    }

    public void CreateSmallBlobl(string template, Transform parent, int count)
    {
        if (pool is not null && pool.Count == count && template == blobTemplate)
            return;
        smallBlobCount = 1;
        pool = new Queue<SceneObject>();
        blobTemplate = template;
        templateParent = parent;
        for (var i = 0; i < count; i++)
            pool.Enqueue(MakeCopy(template, parent, defaultPosition));
    }

    SceneObject MakeCopy(string template, Transform? parent, Vector3 at)
    {
        var copy = Templates.Create(template, parent);
        copy.Name = "SmallBlob-" + smallBlobCount++;
        copy.Transform.Position = at;
        copy.GetComponent<NPC>()?.Park();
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
