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

    protected override void OnEnable()
    {
        // Opened before any picture was taken, or so long after the last that its off-screen pixels are gone: an
        // empty or black frame says nothing, so take the picture it is there to show; the capture shows itself in
        // the open panel once saved.
        if (Screenshot.Instance is { CaptureIsFresh: false } shot)
            shot.TakePic();
        else
            Show();
    }

    /// <summary>Shows the last capture; a capture taken while the panel is open replaces the one shown.</summary>
    public void Show()
    {
        if (Screenshot.Instance is not { } shot || m_parent is null || imageTemplate.Length == 0)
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
        tempObj?.Destroy();
        tempObj = null;
    }
}
