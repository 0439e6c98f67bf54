/*
 * Animates the look test's player and draws hand-placed effects and interface into each draw list
 * as it finishes. OnStart collects the fighters that get a plate, OnUpdate moves the player, and
 * Add, hooked to DrawList.Finishing while the component is enabled, appends particles and a trail
 * to the last camera pass, then interface items to the list. Add sets the scale field first,
 * because the drawing helpers turn canvas units into pixels with it. Positions are pixels with y
 * growing upwards, while the radius given to ActionButton and the size given to Text are canvas
 * units.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.LookTest;

/// <summary>
/// The look test's moving parts and interface: the player bobs and swings, sparks fly from a hit, and name
/// plates, a timer, a scoreboard and action buttons are drawn over the world in canvas units.
/// </summary>
internal sealed class LookTestOverlay : Component
{
    const float CanvasHeight = 1080;
    /// <summary>
    /// Estimated width of one character as a share of the font size. No glyph is measured, so
    /// centring, right alignment and key box widths all rest on this number.
    /// </summary>
    const float ApproxAdvance = 0.6f;

    static readonly Colour FireButton = Colour.Hex("#FF8A2A");
    static readonly Colour HitGlow = Colour.Hex("#FFE27A");
    static readonly Colour FuseGlow = Colour.Hex("#FFB040");
    static readonly Colour EmberHot = Colour.Hex("#FF9A2A");
    static readonly Colour EmberCool = Colour.Hex("#FF3A3A");
    static readonly Colour FireGlow = Colour.Hex("#FFB347");

    public SceneObject? Player;

    readonly Action<DrawList> add;
    /// <summary>
    /// The three trail arrays are parallel and refilled in place on each draw. AddEffects takes its
    /// count from this one, so all three must keep the same length.
    /// </summary>
    readonly Vector3[] trailPoints = new Vector3[16];
    readonly float[] trailWidths = new float[16];
    readonly Colour[] trailColours = new Colour[16];
    /// <summary>
    /// Filled once in OnStart, with the level already turned into text so that drawing formats
    /// nothing.
    /// </summary>
    readonly List<(string name, string level, float health, bool own, SceneObject who)> plates = [];

    /// <summary>
    /// Row order matters: Scoreboard highlights index 1, so the player's row must stay second.
    /// </summary>
    static readonly (string name, string score, Colour colour)[] Rows =
    [
        ("1 Gumdrop", "1260", Palette.Gold),
        ("2 Player", "940", Colour.White),
        ("3 Mossy", "410", Colour.White),
        ("4 Wobble", "275", Colour.White),
    ];
    /// <summary>
    /// Pixels per canvas unit, refreshed at the start of each Add before any helper reads it.
    /// </summary>
    float scale = 1;
    SceneObject? hand;

    public LookTestOverlay() => add = Add;

    protected override void OnEnable() => DrawList.Finishing += add;

    protected override void OnDisable() => DrawList.Finishing -= add;

    protected override void OnStart()
    {
        // Only root objects are searched, and they are matched by the exact names LookTestScene
        // gives its fighters. Renaming one there drops its plate without an error.
        var scene = Owner.OwningScene!;
        foreach (var root in scene.Roots)
        {
            // Level 0 in the default arm marks a root that is not a fighter, and the test below
            // leaves it out.
            var (level, health, own) = root.Name switch
            {
                "Player" => (6, 0.7f, true),
                "Gumdrop" => (9, 0.8f, false),
                "Mossy" => (3, 0.45f, false),
                "Wobble" => (2, 0.6f, false),
                _ => (0, 0f, false),
            };
            if (level > 0)
                plates.Add((root.Name, level.ToString(), health, own, root));
        }
    }

    protected override void OnUpdate()
    {
        if (Player.OrNone() is not { } p)
            return;
        // Squash and stretch as the fighter bobs, keeping its volume.
        float t = Clock.Time;
        // s runs from 0.96 to 1.04. Height is multiplied by s and both widths are divided by its
        // square root, so the product of the three stays at 1.1 cubed, about 1.33. The 1.1 repeats
        // the last argument LookTestScene passes when it builds the player, and the two should
        // change together.
        float s = 1 + MathF.Sin(t * 6) * 0.04f;
        p.Transform.LocalScale = new Vector3(1.1f / MathF.Sqrt(s), 1.1f * s, 1.1f / MathF.Sqrt(s));
        // The search runs again each frame until the hand is found, then the result is kept.
        // Without a hand the body still bobs.
        hand ??= p.FindChild("HandR");
        if (hand is not null)
            hand.Transform.LocalPosition = new Vector3(
                1.12f,
                0.62f + MathF.Sin(t * 3) * 0.06f,
                -0.22f
            );
    }

    void Add(DrawList list)
    {
        // Effects need a pass to go into and plates need the main camera to project with, so
        // without either nothing at all is drawn.
        if (list.PassCount == 0 || Camera.Main is not { } camera)
            return;
        // Only the height counts: a 720 pixel high screen gives 0.667 whatever its width, so a
        // wider screen gains room between the left and right groups rather than larger items.
        scale = Engine.Host.ScreenHeight / CanvasHeight;
        var pass = list.Passes[list.PassCount - 1];
        AddEffects(pass);
        foreach (var (name, level, health, own, who) in plates)
        {
            if (who.IsDestroyed)
                continue;
            // The 2.25 is in the fighter's own space, so a larger fighter carries its plate
            // higher, and the plate follows its transform.
            var top = who.Transform.TransformPoint(new Vector3(0, 2.25f, 0));
            var at = camera.WorldToScreen(top);
            NamePlate(list, new Vector2(at.X, at.Y), name, level, health, own);
        }
        float w = Engine.Host.ScreenWidth;
        float h = Engine.Host.ScreenHeight;
        // Timer.
        Solid(
            list,
            new RectF(w / 2 - 104 * scale, h - 106 * scale, 208 * scale, 84 * scale),
            Palette.Ink.WithAlpha(0.82f),
            22 * scale
        );
        Text(
            list,
            "1:42",
            w / 2,
            h - 86 * scale,
            54,
            FontFace.ExtraBold,
            Colour.White,
            centred: true
        );
        // Pause button.
        Circle(list, new Vector2(88 * scale, h - 88 * scale), 56 * scale, Palette.RaisedPanel);
        Solid(
            list,
            new RectF(70 * scale, h - 114 * scale, 12 * scale, 52 * scale),
            Colour.White,
            5 * scale
        );
        Solid(
            list,
            new RectF(94 * scale, h - 114 * scale, 12 * scale, 52 * scale),
            Colour.White,
            5 * scale
        );
        Scoreboard(list, w, h);
        // Centres are already in pixels here, but the radius is passed in canvas units and scaled
        // inside ActionButton. Scaling it here too would apply the factor twice.
        ActionButton(list, new Vector2(w - 200 * scale, 200 * scale), 104, Palette.Danger, "Space");
        ActionButton(list, new Vector2(w - 490 * scale, 110 * scale), 70, Palette.Info, "Q");
        ActionButton(list, new Vector2(w - 420 * scale, 300 * scale), 70, FireButton, "E");
        ActionButton(list, new Vector2(w - 150 * scale, 420 * scale), 64, Palette.Accent, "Shift");
        // Placed by shares of the screen rather than canvas units, so its distance from the right
        // edge grows with the screen's width.
        Text(
            list,
            "240",
            w * 0.79f,
            h * 0.56f,
            64,
            FontFace.ExtraBold,
            Palette.Gold,
            centred: true
        );
        Text(
            list,
            "合并 胜利",
            40 * scale,
            40 * scale,
            34,
            FontFace.SemiBold,
            Colour.White,
            centred: false
        );
        PreviewCard(list, new RectF(40 * scale, 100 * scale, 200 * scale, 200 * scale));
    }

    void PreviewCard(DrawList list, RectF card)
    {
        // The backing is 6 units larger on each side, 212 against 200, and is added before the
        // picture so that only its rim stays visible.
        float frame = 6 * scale;
        var outer = new RectF(
            card.X - frame,
            card.Y - frame,
            card.Width + frame * 2,
            card.Height + frame * 2
        );
        Solid(list, outer, Palette.Ink, 26 * scale);
        // Shows the texture that the preview camera in LookTestScene renders into. Card and target
        // are both square, so the picture keeps its proportions.
        list.Ui.Add(
            new UiItem
            {
                Kind = UiItemKind.Target,
                Rect = card,
                Clip = card,
                Colour = Colour.White,
                Target = LookTestScene.Preview,
            }
        );
    }

    void AddEffects(CameraPass pass)
    {
        float t = Clock.Time;
        // A fixed point beside the fighter Mossy. It does not follow the fighter, so moving Mossy
        // in LookTestScene means moving this too.
        var hit = new Vector3(2.7f, 1.3f, -1.9f);
        for (int i = 0; i < 10; i++)
        {
            // Ten sparks stand 36 degrees apart, and adding the time turns the whole ring by one
            // radian a second, a full turn in about 6.3 seconds.
            float a = i / 10f * MathF.Tau + t;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.6f + 0.3f, MathF.Sin(a) * 0.4f);
            pass.Particles.Add(
                new ParticleQuad(
                    hit + dir * 0.55f,
                    0.42f,
                    a * 57f,
                    Palette.Gold,
                    i % 2 == 0 ? ParticleShape.Spark : ParticleShape.Star,
                    false,
                    dir * 4,
                    i % 2 == 0 ? 2.4f : 1
                )
            );
        }
        pass.Particles.Add(
            new ParticleQuad(
                hit,
                1.4f,
                0,
                HitGlow.WithAlpha(0.8f),
                ParticleShape.SoftDot,
                true,
                Vector3.Zero,
                1
            )
        );
        // This glow sits at exactly the position of the "Spark" prop in LookTestScene, and both
        // must move together.
        pass.Particles.Add(
            new ParticleQuad(
                new Vector3(-2.33f, 1.0f, 1.25f),
                0.7f,
                0,
                FuseGlow.WithAlpha(0.9f),
                ParticleShape.SoftDot,
                true,
                Vector3.Zero,
                1
            )
        );
        // A fireball: a bright head with a glow, and a tail of embers cooling from orange to red.
        var head = new Vector3(-3.4f, 1.0f, 4.6f);
        var back = new Vector3(-0.42f, 0.25f, -0.3f);
        // Runs from the tail's end towards the head, so nearer embers are added after farther
        // ones. At i = 6 the size is 0.20 and the colour fully EmberCool; at i = 1 the size is
        // 0.55 and the colour one sixth of the way from EmberHot.
        for (int i = 6; i >= 1; i--)
            pass.Particles.Add(
                new ParticleQuad(
                    head + back * i,
                    0.62f - i * 0.07f,
                    0,
                    Colour.Lerp(EmberHot, EmberCool, i / 6f),
                    ParticleShape.Circle,
                    false,
                    Vector3.Zero,
                    1
                )
            );
        pass.Particles.Add(
            new ParticleQuad(
                head,
                0.8f,
                0,
                Palette.Gold,
                ParticleShape.Circle,
                false,
                Vector3.Zero,
                1
            )
        );
        pass.Particles.Add(
            new ParticleQuad(
                head,
                1.7f,
                0,
                FireGlow.WithAlpha(0.55f),
                ParticleShape.SoftDot,
                true,
                Vector3.Zero,
                1
            )
        );
        // A white crescent where the player's sword has just swung.
        int n = trailPoints.Length;
        for (int i = 0; i < n; i++)
        {
            // Dividing by n - 1 as a float makes k run from 0 to exactly 1, so the last point
            // reaches the end of the arc.
            float k = i / (float)(n - 1);
            // The angle sweeps from 225 to 396 degrees, on an ellipse centred at z = -0.4, where
            // LookTestScene puts the player.
            float a = MathF.PI * (1.25f + k * 0.95f);
            trailPoints[i] = new Vector3(MathF.Cos(a) * 1.9f, 0.45f, MathF.Sin(a) * 1.4f - 0.4f);
            // The width is 0.05 at both ends and nears 0.95 in the middle, which makes the
            // crescent. Alpha rises from 0 to 0.75 along it, so the first points fade out.
            trailWidths[i] = 0.9f * MathF.Sin(k * MathF.PI) + 0.05f;
            trailColours[i] = Colour.White.WithAlpha(0.75f * k);
        }
        pass.Trails.Add(new TrailStrip(trailPoints, trailWidths, trailColours, n, false));
    }

    void NamePlate(DrawList list, Vector2 at, string name, string level, float health, bool own)
    {
        float barW = 150 * scale,
            barH = 22 * scale;
        // The bar is moved 18 units right to balance the level badge, which is centred on its left
        // edge. The name below uses the same 18 to stay centred over the bar.
        var bar = new RectF(at.X - barW / 2 + 18 * scale, at.Y - 8 * scale, barW, barH);
        Solid(list, bar, Palette.Ink.WithAlpha(0.85f), barH / 2);
        // The fill is inset by 4 units and its width follows health, expected between 0 and 1: 0.7
        // fills 99.4 of 142 units.
        var inner = new RectF(
            bar.X + 4 * scale,
            bar.Y + 4 * scale,
            (bar.Width - 8 * scale) * health,
            bar.Height - 8 * scale
        );
        Solid(list, inner, own ? Palette.Confirm : Palette.Danger, inner.Height / 2);
        var badge = new Vector2(bar.X, bar.Y + barH / 2);
        Circle(list, badge, 22 * scale, Palette.Ink);
        Circle(list, badge, 17 * scale, Palette.RaisedPanel);
        Text(
            list,
            level,
            badge.X,
            badge.Y - 9 * scale,
            26,
            FontFace.ExtraBold,
            Colour.White,
            centred: true
        );
        Text(
            list,
            name,
            at.X + 18 * scale,
            bar.YMax + 8 * scale,
            28,
            FontFace.ExtraBold,
            Colour.White,
            centred: true
        );
    }

    void Scoreboard(DrawList list, float w, float h)
    {
        var panel = new RectF(w - 440 * scale, h - 300 * scale, 420 * scale, 280 * scale);
        Solid(list, panel, Palette.Ink.WithAlpha(0.78f), 24 * scale);
        var rows = Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down 62 units from 58 below the panel's top, so the fourth baseline lies
            // 244 down in a panel 280 high. A fifth would fall outside.
            float y = panel.YMax - (58 + i * 62) * scale;
            if (i == 1)
                Solid(
                    list,
                    new RectF(
                        panel.X + 12 * scale,
                        y - 16 * scale,
                        panel.Width - 24 * scale,
                        56 * scale
                    ),
                    Palette.Info,
                    12 * scale
                );
            Text(
                list,
                rows[i].name,
                panel.X + 30 * scale,
                y,
                34,
                FontFace.ExtraBold,
                rows[i].colour,
                centred: false
            );
            string score = rows[i].score;
            // Text can only centre or start at x, so right alignment is worked out here: "1260"
            // starts 4 * 34 * 0.6 = 81.6 units before the margin. The 34 must match the font size
            // passed below.
            Text(
                list,
                score,
                panel.XMax - 30 * scale - score.Length * 34 * ApproxAdvance * scale,
                y,
                34,
                FontFace.ExtraBold,
                Colour.White,
                centred: false
            );
        }
    }

    void ActionButton(DrawList list, Vector2 centre, float radius, Colour colour, string key)
    {
        float r = radius * scale;
        // The discs are layered from back to front. Their offsets and radii leave the ink showing
        // 4 units at the top and 8 at the bottom, and the darker disc shares its top with the
        // face, so it shows only as a lower lip 8 units deep.
        Circle(list, centre + new Vector2(0, -6 * scale), r + 6 * scale, Palette.Ink);
        Circle(list, centre + new Vector2(0, -4 * scale), r, colour.Scaled(0.7f).WithAlpha(1));
        Circle(list, centre, r - 4 * scale, colour);
        Circle(
            list,
            centre + new Vector2(-r * 0.2f, r * 0.3f),
            r * 0.45f,
            Colour.White.WithAlpha(0.18f)
        );
        // The box grows with the key's text plus 28 units of padding: "Q" gives 42.4 units and
        // "Space" gives 100.
        float kw = (key.Length * 24 * ApproxAdvance + 28) * scale;
        Solid(
            list,
            new RectF(centre.X - kw / 2, centre.Y - r - 22 * scale, kw, 40 * scale),
            Palette.Ink,
            10 * scale
        );
        Text(
            list,
            key,
            centre.X,
            centre.Y - r - 11 * scale,
            24,
            FontFace.ExtraBold,
            Colour.White,
            centred: true
        );
    }

    /// <summary>
    /// A square whose corner radius is half its side comes out as a disc. Centre and radius are in
    /// pixels.
    /// </summary>
    void Circle(DrawList list, Vector2 centre, float radius, Colour colour) =>
        Solid(
            list,
            new RectF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2),
            colour,
            radius
        );

    /// <summary>
    /// Applies no scale, so callers pass both the rectangle and the corner in pixels.
    /// </summary>
    static void Solid(DrawList list, RectF rect, Colour colour, float corner) =>
        list.Ui.Add(
            new UiItem
            {
                Kind = UiItemKind.Solid,
                Rect = rect,
                Colour = colour,
                CornerRadius = corner,
            }
        );

    /// <summary>
    /// Takes x and baseline in pixels but size in canvas units. When centred, x is the middle and
    /// the estimated width decides the start: "1:42" at size 54 is taken as 129.6 units wide and
    /// starts 64.8 left of x.
    /// </summary>
    void Text(
        DrawList list,
        string text,
        float x,
        float baseline,
        float size,
        FontFace face,
        Colour colour,
        bool centred
    )
    {
        float px = size * scale;
        float width = text.Length * px * ApproxAdvance;
        // The outline is 9 percent of the pixel size but at least 1.5 pixels, a floor that takes
        // over below about 16.7 pixels, as for key labels on a 720 pixel high screen.
        list.Ui.Add(
            new UiItem
            {
                Kind = UiItemKind.Text,
                Rect = new RectF(centred ? x - width / 2 : x, baseline, width, px),
                Text = text,
                Font = face,
                FontSize = px,
                Colour = colour,
                OutlineColour = Palette.Ink,
                OutlineWidth = MathF.Max(1.5f, px * 0.09f),
            }
        );
    }
}
