/*
 * Fades a screen-edge image between four colours, for standing in grass, in the death wall, in
 * both or in neither. The static enter and exit calls hand the live instance two possible
 * transitions, and Move applies the one that starts from the current state. SetVignetteColour then
 * notes the starting colour and restarts the timer, and OnUpdate blends towards the target until
 * the time is up. Without a live instance these calls do nothing, and waking starts from the
 * regular state.
 */
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Tints the screen's edge: a warning red while the local fighter stands in the death wall.</summary>
public sealed class VignetteColourChange : Component
{
    /// <summary>
    /// Grass counts 1 and the death wall 2, so both together make 3; the transitions below rely on
    /// the names, not on this sum.
    /// </summary>
    public enum VignetteColour
    {
        REGULAR = 0,
        GRASS = 1,
        DEATH_WALL = 2,
        DEATH_WALL_AND_GRASS = 3,
    }

    static VignetteColourChange? current;

    public Colour regularColour = Colour.Clear;
    public Colour grassColour = new(0.2f, 0.5f, 0.2f, 0.35f);
    public Colour deathWallColour = new(1, 0.3f, 0.37f, 0.55f);
    public Colour deathWallGrassColour = new(0.8f, 0.35f, 0.3f, 0.55f);
    public Image? imageToColour;
    public float lerpDuration = 0.4f;
    Colour lerpStartColour;
    /// <summary>
    /// Negative means no fade is running.
    /// </summary>
    float lerpRemainingTime = -1;
    public VignetteColour colourType;

    public static VignetteColourChange? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        colourType = VignetteColour.REGULAR;
        if (imageToColour is not null)
            imageToColour.Colour = regularColour;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Read again on each frame of a fade, so a colour field changed midway is followed at once.
    /// </summary>
    Colour Target =>
        colourType switch
        {
            VignetteColour.GRASS => grassColour,
            VignetteColour.DEATH_WALL => deathWallColour,
            VignetteColour.DEATH_WALL_AND_GRASS => deathWallGrassColour,
            _ => regularColour,
        };

    public void SetVignetteColour(VignetteColour state)
    {
        // Returning here lets a fade already heading for this state run on instead of starting
        // over.
        if (state == colourType)
            return;
        colourType = state;
        // Starts from the colour now on screen, so a change in the middle of a fade does not jump.
        lerpStartColour = imageToColour?.Colour ?? regularColour;
        lerpRemainingTime = lerpDuration;
    }

    protected override void OnUpdate()
    {
        if (lerpRemainingTime < 0 || imageToColour is null)
            return;
        lerpRemainingTime -= Clock.DeltaTime;
        var target = Target;
        // The last step writes the exact target and leaves the timer negative, which ends the fade
        // and keeps the share below from passing 1.
        if (lerpRemainingTime < 0)
        {
            imageToColour.Colour = target;
            return;
        }
        // With a duration of 0.4 and 0.1 left, the share is 0.75.
        float t = 1 - lerpRemainingTime / lerpDuration;
        var s = lerpStartColour;
        imageToColour.Colour = new Colour(
            s.R + (target.R - s.R) * t,
            s.G + (target.G - s.G) * t,
            s.B + (target.B - s.B) * t,
            s.A + (target.A - s.A) * t
        );
    }

    /// <summary>
    /// The second pair keeps the wall: entering grass inside the death wall gives the combined
    /// state, and leaving the wall from there gives GRASS.
    /// </summary>
    public static void OnEnterGrass() =>
        instance?.Move(
            VignetteColour.REGULAR,
            VignetteColour.GRASS,
            VignetteColour.DEATH_WALL,
            VignetteColour.DEATH_WALL_AND_GRASS
        );

    public static void OnExitGrass() =>
        instance?.Move(
            VignetteColour.GRASS,
            VignetteColour.REGULAR,
            VignetteColour.DEATH_WALL_AND_GRASS,
            VignetteColour.DEATH_WALL
        );

    public static void OnEnterDeathWall() =>
        instance?.Move(
            VignetteColour.REGULAR,
            VignetteColour.DEATH_WALL,
            VignetteColour.GRASS,
            VignetteColour.DEATH_WALL_AND_GRASS
        );

    public static void OnExitDeathWall() =>
        instance?.Move(
            VignetteColour.DEATH_WALL,
            VignetteColour.REGULAR,
            VignetteColour.DEATH_WALL_AND_GRASS,
            VignetteColour.GRASS
        );

    /// <summary>
    /// A state matching neither start is left alone, so a repeated enter changes nothing. Enters
    /// are not counted: one exit undoes them however many came before.
    /// </summary>
    void Move(VignetteColour from1, VignetteColour to1, VignetteColour from2, VignetteColour to2)
    {
        if (colourType == from1)
            SetVignetteColour(to1);
        else if (colourType == from2)
            SetVignetteColour(to2);
    }
}
