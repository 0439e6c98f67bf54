using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Shows a note saying why a list is empty whenever its content has no shown rows.</summary>
public sealed class EmptyNote : Component
{
    public Widget? Content;
    public SceneObject? Note;

    protected override void OnLateUpdate()
    {
        if (Content is null || Note is null)
            return;
        bool empty = true;
        foreach (var t in Content.Transform.Children)
            if (t.Owner.ActiveSelf && !t.Owner.IsDestroyed)
            {
                empty = false;
                break;
            }
        if (Note.ActiveSelf != empty)
            Note.SetActive(empty);
    }
}
