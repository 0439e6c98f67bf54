/*
 * Builds the match controls out of plain widgets, rounded rectangles, labels and images, and
 * registers a factory for each under its name. Box is the base of it all: Disc, Caption and Finger
 * add a graphic to a Box, and the stick and button builders stack those into a tree. Each builder
 * then adds the behaviour component to the root and hands it references to the children it will
 * drive, so the children have to exist first. Later siblings are meant to lie over earlier ones,
 * which makes the order of the calls part of the look.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Fighters;

/// <summary>
/// The on-screen controls of a match as templates for the HUD: the movement, weapon-aim and ability-aim sticks, the
/// attack, two ability, pickup and block buttons, and the cancel zone.
/// </summary>
/// <remarks>
/// Sizes and places are canvas units (1920 x 1080) from the corner each control is anchored to; each button shows its
/// key.
/// </remarks>
internal static class FighterControls
{
    /// <summary>
    /// Each name serves both as the template's key and as the name of the root object its factory
    /// builds.
    /// </summary>
    public const string MoveStick = "Control_MoveStick";
    public const string WeaponStick = "Control_WeaponStick";
    public const string AimStick = "Control_AimStick";
    public const string Attack = "Control_AttackButton";
    public const string Ability1 = "Control_Ability1Button";
    public const string Ability2 = "Control_Ability2Button";
    public const string Pickup = "Control_PickupButton";
    public const string Block = "Control_BlockButton";
    public const string CancelZone = "Control_CancelZone";

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the right edge have
    /// a negative x and offsets from the top a negative y.
    /// </summary>
    static readonly Vector2 BottomLeft = new(0, 0),
        BottomRight = new(1, 0),
        TopRight = new(1, 1),
        Centre = new(0.5f, 0.5f);
    static readonly Colour PadColour = Palette.Ink.WithAlpha(0.35f);

    public static void Register()
    {
        // Only the factory is stored here; the tree is built when the factory runs, so each run
        // gives a separate control.
        Templates.Register(
            MoveStick,
            () =>
                Stick(
                    MoveStick,
                    VirtualStick.StickTypes.PlayerControl,
                    BottomLeft,
                    new(270, 260),
                    150,
                    visibleAtRest: true
                )
        );
        Templates.Register(
            WeaponStick,
            () =>
                Stick(
                    WeaponStick,
                    VirtualStick.StickTypes.WeaponAim,
                    BottomRight,
                    new(-250, 230),
                    120,
                    visibleAtRest: false
                )
        );
        Templates.Register(
            AimStick,
            () =>
                Stick(
                    AimStick,
                    VirtualStick.StickTypes.AbilityOrPickupAim,
                    BottomRight,
                    new(-470, 200),
                    150,
                    visibleAtRest: false
                )
        );
        Templates.Register(
            Attack,
            () =>
                RelayButton<AttackButton>(
                    Attack,
                    BottomRight,
                    new(-230, 200),
                    230,
                    Palette.Danger,
                    "Ability_Icon_Reach",
                    "Space"
                )
        );
        Templates.Register(Ability1, () => AbilityButton(Ability1, 1, new(-470, 120), "Q"));
        Templates.Register(Ability2, () => AbilityButton(Ability2, 2, new(-420, 340), "E"));
        Templates.Register(Pickup, PickupButtonWidget);
        Templates.Register(Block, () => BlockButton());
        Templates.Register(CancelZone, () => CancelZoneWidget());
    }

    /// <summary>
    /// The pivot is the middle, so position says where the centre lands relative to the anchor. The
    /// attack button, 230 wide at (-230, 200) from the bottom right, covers 115 to 345 units in
    /// from the right and 85 to 315 up. A null parent makes a root.
    /// </summary>
    static Widget Box(
        SceneObject? parent,
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 size
    )
    {
        var o = new SceneObject(name, parent) { Layer = Canvas.UiLayer };
        var w = o.AddComponent<Widget>();
        w.Anchor = anchor;
        w.Pivot = new Vector2(0.5f, 0.5f);
        w.AnchoredPosition = position;
        w.Size = size;
        return w;
    }

    static SolidRect Disc(
        SceneObject parent,
        string name,
        float diameter,
        Colour colour,
        Vector2 offset = default,
        bool hit = false
    )
    {
        var w = Box(parent, name, Centre, offset, new Vector2(diameter));
        var r = w.Owner.AddComponent<SolidRect>();
        // Half the side as corner radius turns the square into a circle. Raycasts are off unless
        // asked for, so decorative discs do not take the touch from the part meant to receive it.
        r.CornerRadius = diameter / 2;
        r.Colour = colour;
        r.RaycastTarget = hit;
        return r;
    }

    /// <summary>
    /// The text is a child of its plate and so moves with it. Neither takes raycasts, which keeps
    /// the key hint from swallowing presses where it overlaps its button.
    /// </summary>
    static Label Caption(SceneObject parent, string text, Vector2 offset)
    {
        var w = Box(parent, "Key", Centre, offset, new Vector2(120, 44));
        var plate = w.Owner.AddComponent<SolidRect>();
        plate.CornerRadius = 14;
        plate.Colour = Palette.Ink.WithAlpha(0.85f);
        plate.RaycastTarget = false;
        var l = Box(w.Owner, "Text", Centre, Vector2.Zero, new Vector2(120, 44))
            .Owner.AddComponent<Label>();
        l.Text = text;
        l.FontSize = 26;
        l.RaycastTarget = false;
        return l;
    }

    static SceneObject Stick(
        string name,
        VirtualStick.StickTypes type,
        Vector2 anchor,
        Vector2 position,
        float padRadius,
        bool visibleAtRest
    )
    {
        // The touch area is the pad's size, so the left button stays free for the arena.
        var root = Box(null, name, anchor, position, new Vector2(padRadius * 2.2f));
        var area = root.Owner.AddComponent<SolidRect>();
        area.Colour = Colour.Clear;
        // Only the movement stick's clear area takes touches. The aim sticks' areas lie across the
        // attack and ability buttons, so as raycast targets they would compete with them for
        // presses.
        area.RaycastTarget = type == VirtualStick.StickTypes.PlayerControl;
        var pad = Disc(root.Owner, "Pad", padRadius * 2, PadColour);
        Disc(pad.Owner, "Rim", padRadius * 2 - 24, Colour.White.WithAlpha(0.12f));
        var knob = Disc(root.Owner, "Knob", padRadius * 0.8f, Colour.White.WithAlpha(0.95f));
        Disc(
            knob.Owner,
            "Shine",
            padRadius * 0.5f,
            Palette.Stone.WithAlpha(0.6f),
            new Vector2(-6, 8)
        );
        var edge = Box(
            root.Owner,
            "EdgeIndicator",
            Centre,
            Vector2.Zero,
            new Vector2(padRadius * 2.4f, 40)
        );
        // The arrow hangs on the right end of a strip centred on the pad, so turning the strip
        // carries the arrow around the rim. For a pad radius of 150 the strip is 360 wide and the
        // arrow's centre sits 160 from the middle, just outside the pad.
        var arrow = Box(
            edge.Owner,
            "Arrow",
            new Vector2(1, 0.5f),
            new Vector2(-20, 0),
            new Vector2(40, 40)
        )
            .Owner.AddComponent<SolidRect>();
        arrow.CornerRadius = 10;
        arrow.Colour = Palette.Info;
        arrow.RaycastTarget = false;
        edge.Owner.SetActive(false);
        var stick = root.Owner.AddComponent<VirtualStick>();
        stick.stickType = type;
        stick.stickImage = knob.Owner;
        stick.stickPad = pad.Owner;
        stick.edgeIndicator = edge.Transform;
        // The layout is in canvas units but the stick's radius is in world units, hence the
        // division; positionOverride stays in canvas units, the same value the root was placed
        // with.
        stick.padRadius = padRadius / Canvas.UnitsPerWorldUnit;
        // A fixed rest point: a death mid-drag must not leave it drifting.
        stick.positionOverride = position;
        if (type == VirtualStick.StickTypes.PlayerControl)
            DragHint(root.Owner, padRadius);
        // Only the knob and the pad are switched off, taking their rim and shine with them. The
        // root stays active because it carries the VirtualStick itself.
        if (!visibleAtRest)
        {
            knob.Owner.SetActive(false);
            pad.Owner.SetActive(false);
        }
        return root.Owner;
    }

    /// <summary>A ghost knob and a pointing hand circling the pad, to show a new player to drag it.</summary>
    static void DragHint(SceneObject stick, float padRadius)
    {
        var hint = Box(stick, "DragHint", Centre, Vector2.Zero, new Vector2(padRadius * 2));
        var centre = Box(hint.Owner, "Centre", Centre, Vector2.Zero, Vector2.One);
        // With a pad radius of 150 the orbit is 82.5 and the ghost's own radius 60, so the ghost
        // reaches 142.5 and stays inside the pad. Raising either factor can push it over the edge.
        var orbit = padRadius * 0.55f;
        var ghost = Disc(
            hint.Owner,
            "GhostKnob",
            padRadius * 0.8f,
            Palette.Info.WithAlpha(0.55f),
            new Vector2(orbit, 0)
        );
        Disc(ghost.Owner, "GhostRim", padRadius * 0.56f, Colour.White.WithAlpha(0.5f));
        // The hand's pivot is its fingertip, placed on the ghost knob: both circle alike and the tip stays on it.
        var hand = Box(hint.Owner, "Hand", Centre, new Vector2(orbit, 0), new Vector2(90, 120));
        // The hand is drawn as dark shapes with smaller white ones over them, which leaves an
        // outline: 20 x 66 on 30 x 76 gives 5 units all round the pointer. The pointer's top is at
        // -34 + 38 = 4, so the tip lies at the hand's origin; move the pieces together to keep it
        // there.
        Finger(hand.Owner, "Palm", new Vector2(10, -84), new Vector2(74, 70), 30, Palette.Ink);
        Finger(hand.Owner, "PalmFace", new Vector2(10, -82), new Vector2(62, 58), 26, Colour.White);
        Finger(hand.Owner, "Pointer", new Vector2(0, -34), new Vector2(30, 76), 15, Palette.Ink);
        Finger(
            hand.Owner,
            "PointerFace",
            new Vector2(0, -34),
            new Vector2(20, 66),
            10,
            Colour.White
        );
        Finger(hand.Owner, "Thumb", new Vector2(-26, -74), new Vector2(24, 38), 12, Colour.White);
        var rotate = hint.Owner.AddComponent<Rotate_test>();
        // Both centre fields take the same node, and the hand and the ghost start at the same
        // offset from it, so they share one circle.
        rotate.target = centre.Transform;
        rotate.Sticktarget = centre.Transform;
        rotate.targetHand = hand.Transform;
        rotate.targetStick = ghost.Transform;
        rotate.tutorialOnly = true;
    }

    static void Finger(
        SceneObject hand,
        string name,
        Vector2 at,
        Vector2 size,
        float corner,
        Colour colour
    )
    {
        var r = Box(hand, name, Centre, at, size).Owner.AddComponent<SolidRect>();
        r.CornerRadius = corner;
        r.Colour = colour;
        r.RaycastTarget = false;
    }

    /// <summary>
    /// Shared by the attack, ability and pickup buttons; T decides the behaviour. The pieces go in
    /// from back to front: lip, face, gloss, cooldown shade, icon, key caption.
    /// </summary>
    static SceneObject RelayButton<T>(
        string name,
        Vector2 anchor,
        Vector2 position,
        float diameter,
        Colour colour,
        string? icon,
        string key
    )
        where T : VirtualStickRelay, new()
    {
        var root = Box(null, name, anchor, position, new Vector2(diameter));
        // The lip is 16 wider than the face and sits 8 lower, so the two meet at the top and the
        // lip shows 16 units at the bottom, like the side of a raised button.
        var lip = Disc(root.Owner, "Lip", diameter, Palette.Ink, new Vector2(0, -8));
        // The face is the one raycast target here; the shade, icon and caption above it let
        // presses through.
        var face = Disc(root.Owner, "Face", diameter - 16, colour, hit: true);
        var gloss = Disc(
            face.Owner,
            "Gloss",
            diameter * 0.3f,
            Colour.White.WithAlpha(0.22f),
            new Vector2(-diameter * 0.2f, diameter * 0.2f)
        );
        var shade = Disc(root.Owner, "Cooldown", diameter - 16, Palette.Ink.WithAlpha(0.5f));
        var iconImage = Box(root.Owner, "Icon", Centre, Vector2.Zero, new Vector2(diameter * 0.55f))
            .Owner.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.RaycastTarget = false;
        Caption(root.Owner, key, new Vector2(0, -diameter / 2 - 6));
        var button = root.Owner.AddComponent<T>();
        button.faded = [lip, face, gloss, iconImage];
        // The attack button's shade is hidden and never handed over. The other buttons get the
        // shade together with its full diameter, the size it has when it covers the whole face.
        if (typeof(T) == typeof(AttackButton))
            shade.Owner.SetActive(false);
        else
        {
            button.cooldownShade = shade.Widget;
            button.shadeDiameter = diameter - 16;
        }
        button.iconImage = iconImage;
        return root.Owner;
    }

    /// <summary>The carried pickup's button, with its name above and a charges badge on its rim.</summary>
    static SceneObject PickupButtonWidget()
    {
        const float diameter = 130;
        var root = RelayButton<PickupButton>(
            Pickup,
            BottomRight,
            new(-640, 110),
            diameter,
            Palette.Gold,
            null,
            "F"
        );
        var button = root.GetComponent<PickupButton>()!;
        var nameBox = Box(root, "Name", Centre, new Vector2(0, diameter / 2 + 26), new(220, 40));
        var name = nameBox.Owner.AddComponent<Label>();
        name.FontSize = 26;
        name.OutlineColour = Palette.Ink;
        name.OutlineWidth = 3;
        name.RaycastTarget = false;
        // The name and the charges badge both start hidden, and the button keeps references to
        // them. chargesHierarchy is the badge's root, so switching that one object shows or hides
        // the ring and the number together.
        nameBox.Owner.SetActive(false);
        button.nameLabel = name;
        // An offset of 0.36 x 130 = 46.8 on both axes puts the badge's centre about 66 from the
        // middle, right on the rim at 65.
        var badge = Disc(
            root,
            "Charges",
            52,
            Palette.Ink,
            new Vector2(diameter * 0.36f, diameter * 0.36f)
        );
        Disc(badge.Owner, "Ring", 44, Colour.White);
        var count = Box(badge.Owner, "Count", Centre, Vector2.Zero, new(52, 52))
            .Owner.AddComponent<Label>();
        count.FontSize = 28;
        count.Colour = Palette.Ink;
        count.RaycastTarget = false;
        badge.Owner.SetActive(false);
        button.chargesHierarchy = badge.Owner;
        button.chargesLabel = count;
        return root;
    }

    /// <summary>
    /// The slot picks the colour and the ability the button stands for: 1 is the info colour, any
    /// other value orange. The caller must pass a name and key that belong to the same slot.
    /// </summary>
    static SceneObject AbilityButton(string name, int slot, Vector2 position, string key)
    {
        var root = RelayButton<AbilityButton>(
            name,
            BottomRight,
            position,
            150,
            slot == 1 ? Palette.Info : Colour.Hex("#FF9A2A"),
            null,
            key
        );
        var button = root.GetComponent<AbilityButton>()!;
        button.abilityNum = slot;
        // The usable-again flash: a ring around the face, replayed as the button fills.
        var flash = Disc(root, "Filled", 190, Colour.White.WithAlpha(0.5f));
        // Starts inactive, so no flash shows when the button is first built.
        flash.Owner.SetActive(false);
        flash.Owner.AddComponent<PooledEffect>().lifetime = 0.25f;
        button.onFilledPFX = flash.Owner;
        return root;
    }

    /// <summary>
    /// Repeats RelayButton's layering by hand with fixed numbers that depend on each other: the
    /// face, the shade and shadeDiameter are 130 - 16 = 114, and the caption sits at -130 / 2 - 6 =
    /// -71. Change the diameter and all of them must follow.
    /// </summary>
    static SceneObject BlockButton()
    {
        var root = Box(null, Block, BottomRight, new Vector2(-190, 440), new Vector2(130));
        var lip = Disc(root.Owner, "Lip", 130, Palette.Ink, new Vector2(0, -8));
        var face = Disc(root.Owner, "Face", 114, Palette.RaisedPanel, hit: true);
        var shield = Box(face.Owner, "Shield", Centre, Vector2.Zero, new Vector2(70))
            .Owner.AddComponent<Image>();
        shield.Sprite = "Ability_Icon_Block";
        shield.RaycastTarget = false;
        var shade = Disc(root.Owner, "Cooldown", 114, Palette.Ink.WithAlpha(0.5f));
        var blocking = Disc(root.Owner, "Blocking", 150, Palette.Info.WithAlpha(0.45f));
        blocking.Owner.SetActive(false);
        Caption(root.Owner, "Shift", new Vector2(0, -71));
        root.Owner.AddComponent<Vantor.Game.Presentation.Tutorial.DisableInTutorial>();
        var button = root.Owner.AddComponent<BlockButton>();
        button.faded = [lip, face, shield];
        button.cooldownShade = shade.Widget;
        button.shadeDiameter = 114;
        button.blockingHierarchy = blocking.Owner;
        return root.Owner;
    }

    static SceneObject CancelZoneWidget()
    {
        // Below the scoreboard and above the ability buttons' aim rings, so it covers neither.
        var root = Box(null, CancelZone, TopRight, new Vector2(-230, -470), new Vector2(220));
        var ring = Disc(root.Owner, "Zone", 220, Palette.Danger.WithAlpha(0.35f), hit: true);
        Disc(ring.Owner, "Cross", 90, Colour.White.WithAlpha(0.85f));
        var zone = root.Owner.AddComponent<CancelStickAimButton>();
        // Half of the 220 box, converted to world units. It is a separate number from the drawn
        // disc, so resizing the zone means changing both.
        zone.halfSize = new Vector2(110, 110) / Canvas.UnitsPerWorldUnit;
        return root.Owner;
    }
}
