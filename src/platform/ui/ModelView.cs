using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// A window onto 3D things inside the interface: a camera renders its subtree (or a layer) into a picture the size of
/// the widget, which is drawn and clipped like any other widget.
/// </summary>
/// <remarks>
/// Put models under <see cref="Stage"/>: whatever stands there is kept on the view's layer, whoever dressed it and on
/// whatever layer.
/// </remarks>
public sealed class ModelView : Graphic
{
    /// <summary>Layer of 3D things shown in panels.</summary>
    public const int DefaultLayer = 14;

    const float EyeDistance = 20;
    static int nextSlot;
    static readonly List<ModelView> live = [];

    int layer = DefaultLayer;
    SceneObject? stage;
    Camera? eye;
    RenderTarget? target;

    /// <summary>
    /// Frames a view renders from being enabled whether it is seen or not, so that a picture dressed in its first
    /// frames is ready when it shows; after that it renders only while seen.
    /// </summary>
    const int FirstPictureFrames = 30;

    /// <summary>The frame the picture was last shown in; a view scrolled or clipped away stops rendering.</summary>
    int shownFrame = -1;
    int enabledFrame;
    bool rendered;

    public ModelView()
    {
        RaycastTarget = false;
    }

    /// <summary>The root of the shown subtree; it stands at the widget's pivot, in the widget's space.</summary>
    public SceneObject Stage => stage ?? Setup().stage;

    /// <summary>The camera that renders the stage; it looks along +z at the widget.</summary>
    public Camera Camera => eye ?? Setup().eye;

    /// <summary>Puts a model on the stage at a place of the widget's space (canvas units), on the view's layer.</summary>
    public SceneObject Show(SceneObject model, Vector3 localPosition = default)
    {
        model.Transform.SetParent(Stage.Transform, keepWorld: false);
        model.Transform.LocalPosition = localPosition;
        model.WithLayer(layer);
        return model;
    }

    /// <summary>The picture the camera draws into.</summary>
    public RenderTarget? Target => target;

    /// <summary>The layer the camera renders; the stage's subtree is put on it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            if (stage is not null)
                stage.WithLayer(value);
            if (eye is not null)
                eye.CullingMask = 1 << value;
        }
    }

    /// <summary>
    /// A camera of the game's own to show instead of the view's (a chest camera with its own size and shake): its
    /// picture is sized to the widget and shown in its place; the view leaves its placement alone.
    /// </summary>
    public Camera? Source { get; set; }

    /// <summary>Extra world units seen around the rectangle's height: 1 shows exactly the rectangle.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Perspective instead of orthographic, with this vertical field of view in degrees (0 for orthographic).</summary>
    public float FieldOfView { get; set; }

    /// <summary>Background behind the models; clear by default.</summary>
    public Colour Background { get; set; } = Colour.Clear;

    protected internal override void OnWake()
    {
        base.OnWake();
        Existing++;
        counted = true;
        Setup();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // A picture kept from before it was hidden may show another look: render afresh.
        rendered = false;
        enabledFrame = Clock.FrameCount;
        live.Add(this);
    }

    protected internal override void OnDisable()
    {
        live.Remove(this);
        base.OnDisable();
    }

    internal static void ResetAll()
    {
        live.Clear();
        Existing = 0;
    }

    /// <summary>Views woken and not yet destroyed: while there are none, no object needs asking for one.</summary>
    internal static int Existing { get; private set; }

    bool counted;

    protected internal override void OnDestroy()
    {
        if (counted && Existing > 0)
            Existing--;
        counted = false;
        base.OnDestroy();
    }

    /// <summary>
    /// Aims every shown view's camera before the frame's passes are built, so a picture never lags its widget
    /// (a scrolled card, a panel just opened) and models dressed after they were put on the stage still show.
    /// </summary>
    internal static void PrepareAll()
    {
        for (int i = 0; i < live.Count; i++)
            if (live[i].IsActiveAndEnabled)
                live[i].Prepare();
    }

    void Prepare()
    {
        if (stage is not null && Source is null)
            KeepLayer(stage.Transform, layer);
        Frame(Widget.ToScreen());
        if (eye is not null && Source is null)
        {
            // A view in a screen built ahead and never shown (behind a fade, scrolled away) would otherwise render
            // its pass every frame until it first shows.
            bool shownSinceEnabled = shownFrame >= enabledFrame;
            eye.Enabled =
                (!shownSinceEnabled && Clock.FrameCount - enabledFrame < FirstPictureFrames)
                || shownFrame >= Clock.FrameCount - 1;
            if (eye.Enabled)
                rendered = true;
        }
    }

    static void KeepLayer(Transform t, int layer)
    {
        t.Owner.Layer = layer;
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
            KeepLayer(children[i], layer);
    }

    (SceneObject stage, Camera eye) Setup()
    {
        if (stage is not null && eye is not null)
            return (stage, eye);
        stage = new SceneObject("Stage", Owner);
        stage.WithLayer(layer);
        var eyeObject = new SceneObject("ModelViewCamera", Owner) { Layer = layer };
        target = new RenderTarget($"{Owner.Name}#{++nextSlot}", 1, 1);
        eye = eyeObject.AddComponent(
            new Camera
            {
                Orthographic = true,
                CullingMask = 1 << layer,
                Target = target,
                ClearScreen = true,
                ClearColour = Background,
                Near = 0.01f,
                Far = EyeDistance * 2,
                Depth = -50,
            }
        );
        return (stage, eye);
    }

    /// <summary>Sizes the picture to the widget's pixels and aims the camera at the widget.</summary>
    internal void Frame(in Matrix3x2 toScreen)
    {
        if (eye is null || target is null)
            return;
        var rect = Widget.Rect;
        var scale = new Vector2(
            new Vector2(toScreen.M11, toScreen.M12).Length(),
            new Vector2(toScreen.M21, toScreen.M22).Length()
        );
        int w = Math.Max(1, (int)MathF.Round(rect.Width * scale.X));
        int h = Math.Max(1, (int)MathF.Round(rect.Height * scale.Y));
        if (Source is { } source)
        {
            eye.Enabled = false;
            source.Target ??= new RenderTarget($"{Owner.Name}#source", w, h);
            Resize(source.Target, w, h);
            return;
        }
        Resize(target, w, h);
        var lossy = Transform.LossyScale;
        float worldHalfHeight = rect.Height * 0.5f * MathF.Abs(lossy.Y) * Zoom;
        eye.Orthographic = FieldOfView <= 0;
        eye.FieldOfView = FieldOfView;
        eye.OrthographicSize = MathF.Max(1e-4f, worldHalfHeight);
        eye.ClearColour = Background;
        var centreLocal = new Vector3(rect.Center, 0);
        var centreWorld = Transform.TransformPoint(centreLocal);
        float distance =
            FieldOfView > 0
                ? worldHalfHeight / MathF.Tan(FieldOfView * 0.5f * VMath.Deg2Rad)
                : EyeDistance;
        eye.Far = distance + EyeDistance;
        var eyeTransform = eye.Transform;
        eyeTransform.Rotation = Quaternion.Identity;
        eyeTransform.Position = centreWorld - new Vector3(0, 0, distance);
        var parentScale = eyeTransform.Parent?.LossyScale ?? Vector3.One;
        eyeTransform.LocalScale = new Vector3(
            1 / parentScale.X,
            1 / parentScale.Y,
            1 / parentScale.Z
        );
    }

    static void Resize(RenderTarget t, int w, int h)
    {
        if (t.Width != w || t.Height != h)
        {
            t.Width = w;
            t.Height = h;
        }
    }

    /// <summary>The picture shown: the source camera's when there is one; none before the first is rendered.</summary>
    internal RenderTarget? Shown => Source?.Target ?? (rendered ? target : null);

    /// <summary>Notes that the view's own camera drew its picture in this frame's passes.</summary>
    internal void NoteShown() => shownFrame = Clock.FrameCount;

    internal override void Emit(ref DrawContext context) => context.EmitTarget(this);
}
