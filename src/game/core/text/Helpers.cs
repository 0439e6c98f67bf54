/*
 * Gathers stateless helpers that other game code calls directly. The canvas and touch conversions
 * depend on two replaceable delegates, CanvasSize and InterfaceCamera, which are called afresh on
 * each use, so a later connection takes effect at once. Until a camera is available the
 * conversions return zero or an empty list instead of failing. The cell readers and ParseEnum do
 * the opposite and throw FormatException on text they cannot read, which lets a table load stop at
 * the bad cell.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Core;

/// <summary>Shared static helpers: vectors, hierarchy walks, screen and canvas conversions, random picks, parsing, dates.</summary>
public static class Helpers
{
    public static readonly Vector3 Vec3Zero = Vector3.Zero;
    public static readonly Vector3 Vec3One = Vector3.One;
    public static readonly Vector2 Vec2Zero = Vector2.Zero;
    public static readonly Vector3 Vec3Left = new(-1, 0, 0);
    public static readonly Vector3 Vec3Right = new(1, 0, 0);
    public static readonly Vector3 Vec3Forwards = new(0, 0, 1);
    public static readonly Vector3 Vec3Back = new(0, 0, -1);
    /// <summary>
    /// Readonly fixes only the reference: this one list is shared, so callers must treat it as
    /// read-only.
    /// </summary>
    public static readonly List<int> emptyIntList = [];
    public static readonly object[] emptyObjectArray = [];
    public const float Sin45 = 0.70710677f;
    /// <summary>
    /// Equals uint.MaxValue milliseconds expressed in seconds: 4294967295 / 1000, a little under 50
    /// days.
    /// </summary>
    public const double PhotonTimeWraparound = 4294967.295;

    /// <summary>The date form the helpers write and read.</summary>
    public const string TimeFormat = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>The main canvas's size in canvas units (connected by the interface).</summary>
    public static Func<Vector2> CanvasSize = static () => new Vector2(1920, 1080);

    /// <summary>The interface camera (connected by the interface), for screen-to-world conversions.</summary>
    public static Func<Camera?> InterfaceCamera = static () => null;

    /// <summary>
    /// The flat Y becomes world Z, so (3, 4) turns into (3, 0, 4); Vec3To2 reverses this but loses
    /// any height.
    /// </summary>
    public static Vector3 Vec2To3(Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 Vec3To2(Vector3 v) => new(v.X, v.Z);

    public static Vector3 RemoveYComponent(Vector3 v) => new(v.X, 0, v.Z);

    public static void SetLayerRecursively(SceneObject obj, int layer, bool includeSelf)
    {
        // The flag matters only for the starting object; the recursion passes true, so all
        // descendants get the layer either way.
        if (includeSelf)
            obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            SetLayerRecursively(child.Owner, layer, includeSelf: true);
    }

    public static void ParentAndResetTransform(Transform child, Transform parent)
    {
        // The local values are written after the parent is set, so whatever SetParent leaves in
        // them is overwritten and the child ends exactly on the parent.
        child.SetParent(parent);
        child.LocalRotation = Quaternion.Identity;
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
    }

    public static void RemoveAllChildren(Transform parent)
    {
        // Works on a snapshot, so the loop's indexes stay valid even if destroying a child changes
        // the parent's own collection.
        var children = parent.Children.ToArray();
        for (int i = children.Length - 1; i >= 0; i--)
            children[i].Owner.Destroy();
    }

    public static string GetFullName(Transform node)
    {
        var names = new List<string>();
        for (var t = node; t is not null; t = t.Parent)
            names.Add(t.Owner.Name);
        // The walk climbs from the node to its root, so the names are reversed to read root first,
        // as in "root/arm/hand".
        names.Reverse();
        return string.Join("/", names);
    }

    public static string GetFullName(SceneObject obj) => GetFullName(obj.Transform);

    public static string GetFullName(Component c) => GetFullName(c.Transform);

    /// <summary>A world point on the main canvas, relative to its centre.</summary>
    public static Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = Camera.Main;
        var size = CanvasSize();
        if (camera is null)
            return Vector2.Zero;
        var screen = camera.WorldToScreen(world);
        var pixels = camera.PixelSize;
        // A camera drawing to the screen may cover only part of it, so its viewport corner, a
        // fraction of the screen, is turned into pixels and subtracted; with a render target there
        // is no such offset.
        var origin = camera.Target is null
            ? new Vector2(
                camera.Viewport.X * Engine.Host.ScreenWidth,
                camera.Viewport.Y * Engine.Host.ScreenHeight
            )
            : Vector2.Zero;
        // The position becomes a fraction of the camera's picture; the lower bound of 1 avoids
        // dividing by zero when the picture has no size.
        var p = new Vector2(
            (screen.X - origin.X) / MathF.Max(1, pixels.X),
            (screen.Y - origin.Y) / MathF.Max(1, pixels.Y)
        );
        // Shifts the origin from the corner to the centre: on a 1920 by 1080 canvas the fraction
        // (0.75, 0.5) gives (480, 0). Nothing is clamped, so outside points give outside
        // positions.
        return new Vector2(p.X * size.X - size.X / 2, p.Y * size.Y - size.Y / 2);
    }

    /// <summary>The world point under a screen point, through the interface camera.</summary>
    public static Vector3 Get3DPos(Vector2 screen)
    {
        var camera = InterfaceCamera();
        if (camera is null)
            return Vector3.Zero;
        // Only the ray's starting point is used; its direction is dropped.
        var (origin, _) = camera.ScreenPointToRay(screen);
        return origin;
    }

    /// <summary>Length of the interface ray that finds 3D controls under a finger.</summary>
    public const float TouchRayLength = 60;

    /// <summary>Every interface-layer volume, triggers included, under a screen point, through the interface camera.</summary>
    public static List<RayHit> CheckForTouchingSceneObject(Vector2 screen)
    {
        var hits = new List<RayHit>();
        var camera = InterfaceCamera();
        if (camera is null)
            return hits;
        var (origin, direction) = camera.ScreenPointToRay(screen);
        Physics.RaycastAll(
            origin,
            direction,
            TouchRayLength,
            Global.UI_LAYER,
            QueryTriggers.Collide,
            hits
        );
        return hits;
    }

    /// <summary>An interface element's rectangle on the screen.</summary>
    public static RectF RectTransformToScreenSpace(Widget element) => element.ScreenRect;

    public static bool RandomBool() => GameRandom.Shared.Value >= 0.5f;

    /// <summary>
    /// The list must not be empty, since no index would be valid, and the pick relies on Range
    /// leaving out its upper bound.
    /// </summary>
    public static T GetRandom<T>(IReadOnlyList<T> list) =>
        list[GameRandom.Shared.Range(0, list.Count)];

    public static void Randomize<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Picks from i onwards, so places already filled are not disturbed and an element may
            // stay where it is; the shuffle happens in the caller's own list.
            int j = GameRandom.Shared.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static bool ArrayContains<T>(T[] array, T element) =>
        ArrayContains(array, element, out _);

    public static bool ArrayContains<T>(T[] array, T element, out int index)
    {
        // Gives the first match when the element occurs more than once, and -1 when it is absent.
        index = Array.IndexOf(array, element);
        return index >= 0;
    }

    /// <summary>Adds to <paramref name="newer"/> every entry of <paramref name="older"/> whose key it lacks, and returns it.</summary>
    public static Dictionary<T, U> MergeDictionaries<T, U>(
        Dictionary<T, U> older,
        Dictionary<T, U> newer
    )
        where T : notnull
    {
        // TryAdd leaves existing keys alone, so the newer value wins; the newer dictionary itself
        // is changed, the older one is not.
        foreach (var (k, v) in older)
            newer.TryAdd(k, v);
        return newer;
    }

    public static T ParseEnum<T>(string text)
        where T : struct, Enum
    {
        // TryParse also accepts comma-separated names and combines them, so an undefined result is
        // refused unless the text was a plain integer: "7" passes even if no member has that
        // value.
        if (
            Enum.TryParse<T>(text, ignoreCase: true, out var value)
            && (Enum.IsDefined(value) || int.TryParse(text, out _))
        )
            return value;
        throw new FormatException("Could not parse '" + text + " into " + typeof(T).FullName);
    }

    public static int ReadInt(string?[] cells, int column, out int value)
    {
        // A row shorter than the column counts as an empty cell, and empty reads as 0; only text
        // that is present but unreadable throws. The result is both returned and put in the out
        // parameter.
        var cell = column < cells.Length ? cells[column] : null;
        if (string.IsNullOrEmpty(cell))
            return value = 0;
        if (Config.ParseInt(cell, out value))
            return value;
        throw new FormatException(
            $"Could not parse '{cell}' into Column '{column}' (int value), CSV row was: '{string.Join(",", cells)}'"
        );
    }

    public static float ReadFloat(string?[] cells, int column, out float value)
    {
        // Follows the same rule as ReadInt: a missing or empty cell is 0, other unreadable text
        // throws with the whole row in the message.
        var cell = column < cells.Length ? cells[column] : null;
        if (string.IsNullOrEmpty(cell))
            return value = 0;
        if (Config.ParseFloat(cell, out value))
            return value;
        throw new FormatException(
            $"Could not parse '{cell}' into Column '{column}' (float value), CSV row was: '{string.Join(",", cells)}'"
        );
    }

    /// <summary>
    /// Fractions of a second and the DateTime's Kind are not written, so they do not survive a
    /// round trip through StringToTime.
    /// </summary>
    public static string TimeToString(DateTime time) =>
        time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that differs from the form in any way, such as a one-digit month, throws
    /// FormatException.
    /// </summary>
    public static DateTime StringToTime(string text) =>
        DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture);
}
