using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The Share panel: shows a copy of the last share capture while it is open.</summary>
public sealed class UISharePanel : Component
{
    /// <summary>The template of the shown picture: a widget with a picture view.</summary>
    public string imageTemplate = "";
    public SceneObject? m_parent;
    public SceneObject? tempObj;

    /// <summary>Names the saved file under the picture.</summary>
    public Label? savedAs;

    /// <summary>Opened before any picture was taken: one is being taken, and shows once it is saved.</summary>
    bool waiting;

    protected override void OnEnable()
    {
        if (Screenshot.Instance is not { } shot)
            return;
        if (shot.lastSaved is null)
        {
            // An empty frame says nothing; take the picture the panel is there to show.
            waiting = true;
            shot.TakePic();
            return;
        }
        Show(shot);
    }

    protected override void OnUpdate()
    {
        if (!waiting || Screenshot.Instance is not { lastSaved: not null } shot)
            return;
        waiting = false;
        Show(shot);
    }

    void Show(Screenshot shot)
    {
        if (m_parent is null || imageTemplate.Length == 0)
            return;
        tempObj?.Destroy();
        var copy = Templates.Create(imageTemplate, m_parent.Transform);
        var (picture, block) = shot.getSprite();
        if (copy.GetComponentInChildren<PictureView>(true) is { } view)
        {
            view.Picture = picture;
            view.Block = block;
        }
        if (copy.GetComponent<Widget>() is { } w)
            w.SizeDelta = block.Size;
        tempObj = copy;
        if (savedAs is not null)
            savedAs.Text = Path.GetFileName(shot.lastSaved ?? "");
    }

    protected override void OnDisable()
    {
        waiting = false;
        tempObj?.Destroy();
        tempObj = null;
    }
}
