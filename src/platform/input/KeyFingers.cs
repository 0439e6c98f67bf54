using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Input;

/// <summary>Keys (and a click on the arena) acting as extra fingers on the on-screen controls.</summary>
/// <remarks>
/// Each binding presses, drags and lifts with its own pointer id through the same hit testing as a touch, so every
/// rule of the controls holds. Key fingers are never the primary pointer and are not listed as touches.
/// </remarks>
public static class KeyFingers
{
    /// <summary>Pointer id of the first binding; the others follow.</summary>
    public const int FirstPointerId = 100;

    static readonly List<Finger> fingers = [];
    static Func<FingerSpot?>? cancelZone;

    sealed class Finger(FingerBinding binding, int pointerId)
    {
        public FingerBinding Binding = binding;
        public readonly int PointerId = pointerId;
        public bool Down;
        public bool ByMouse;
        public bool WaitForKeyUp;
        public bool ReleasePending;
        public float PressedAt;
        public int DragsAfterHold;
        public int LastDragFrame;
        public Vector2 Screen;
    }

    static KeyFingers() => Hook();

    static void Hook()
    {
        UI.PointerDispatch.PressMissed -= OnPressMissed;
        UI.PointerDispatch.PressMissed += OnPressMissed;
    }

    /// <summary>Off, no key finger presses (held ones lift).</summary>
    public static bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled && !value)
                LiftAll();
            enabled = value;
        }
    }
    static bool enabled = true;

    /// <summary>Where a right click lifts the held relay finger while the zone shows (null while hidden).</summary>
    public static Func<FingerSpot?>? CancelZone
    {
        get => cancelZone;
        set => cancelZone = value;
    }

    public static IEnumerable<FingerBinding> Bindings => fingers.Select(f => f.Binding);

    /// <summary>Adds a binding, or replaces the one of the same name (keeping its pointer id).</summary>
    public static void Bind(FingerBinding binding)
    {
        foreach (var f in fingers)
            if (f.Binding.Name == binding.Name)
            {
                Lift(f);
                f.Binding = binding;
                return;
            }
        fingers.Add(new Finger(binding, FirstPointerId + fingers.Count));
    }

    public static void Unbind(string name)
    {
        foreach (var f in fingers)
            if (f.Binding.Name == name)
            {
                Lift(f);
                f.Binding = new FingerBinding { Name = name, Target = static () => null };
            }
    }

    public static void Clear()
    {
        LiftAll();
        fingers.Clear();
    }

    /// <summary>Whether the named finger is down now.</summary>
    public static bool IsHeld(string name)
    {
        foreach (var f in fingers)
            if (f.Binding.Name == name)
                return f.Down;
        return false;
    }

    internal static void Reset()
    {
        fingers.Clear();
        cancelZone = null;
        enabled = true;
        Hook();
    }

    /// <summary>Lifts every finger; aiming ones lift on the cancel zone when it shows.</summary>
    public static void LiftAll()
    {
        foreach (var f in fingers)
        {
            if (!f.Down)
                continue;
            if (f.Binding.Kind == FingerKind.Aim && cancelZone?.Invoke() is { } zone)
                LiftAt(f, Canvas.WorldToScreen(zone.World));
            else
                Lift(f);
            f.WaitForKeyUp = AnyKeyDown(f.Binding);
        }
    }

    /// <summary>The per-frame step, after the raw events of the input phase.</summary>
    internal static void Step()
    {
        foreach (var f in fingers)
        {
            if (f.WaitForKeyUp && !AnyKeyDown(f.Binding))
                f.WaitForKeyUp = false;
            if (!enabled)
                continue;
            switch (f.Binding.Kind)
            {
                case FingerKind.Stick:
                    StepStick(f);
                    break;
                case FingerKind.Tap:
                    StepTap(f);
                    break;
                case FingerKind.Aim:
                    StepAim(f);
                    break;
            }
        }
    }

    static void StepStick(Finger f)
    {
        var sum = Vector2.Zero;
        foreach (var (key, dir) in f.Binding.Directions)
            if (Input.IsDown(key))
                sum += dir;
        var d = sum.Normalized();
        var spot = f.Binding.Target();
        if (d == Vector2.Zero || spot is null)
        {
            if (f.Down)
                Lift(f);
            return;
        }
        // A press taken by a cover that has since gone (a screen wipe over the stick, or the stick of a scene torn
        // down) would hold the keys on nothing for as long as any of them stays down: press again on what is
        // there now.
        if (f.Down && PressWentAway(f))
            Lift(f);
        if (!f.Down)
            Press(f, spot.Value.World);
        DragTo(f, spot.Value.World + new Vector3(d * spot.Value.Radius, 0));
    }

    static bool PressWentAway(Finger f) =>
        PointerDispatch.PressWentWithScene(f.PointerId)
        || (
            PointerDispatch.Find(f.PointerId)?.RawPointerPress is { } pressed
            && (pressed.IsDestroyed || !pressed.ActiveInHierarchy)
        );

    static void StepTap(Finger f)
    {
        var b = f.Binding;
        if (!f.Down && !f.WaitForKeyUp && AnyKeyPressed(b))
        {
            if (b.Target() is { } spot && RelayFree(f))
                Press(f, spot.World);
            else
                f.WaitForKeyUp = true;
        }
        if (f.Down && !f.ByMouse && !AnyKeyDown(b))
            Lift(f);
    }

    static void StepAim(Finger f)
    {
        var b = f.Binding;
        if (!f.Down && !f.WaitForKeyUp && AnyKeyPressed(b))
        {
            if (b.Target() is { } spot && RelayFree(f))
            {
                Press(f, spot.World);
                f.ReleasePending = false;
                f.DragsAfterHold = 0;
            }
            else
                f.WaitForKeyUp = true;
        }
        if (!f.Down)
            return;
        float held = Clock.UnscaledTime - f.PressedAt;
        if (!AnyKeyDown(b))
        {
            if (held < b.HoldSeconds && f.DragsAfterHold == 0)
            {
                Lift(f);
                return;
            }
            f.ReleasePending = true;
        }
        // Once aiming, the first drag only changes the control's state; the aim lands with the next drag and the
        // body's update after it, so the lift waits for both.
        if (f.ReleasePending && f.DragsAfterHold >= 2 && f.LastDragFrame < Clock.FrameCount)
        {
            Lift(f);
            return;
        }
        if (b.AimStick?.Invoke() is not { } stick)
            return;
        var direction = AimDirection(b);
        DragTo(f, stick.World + new Vector3(direction * stick.Radius, 0));
        if (held >= b.HoldSeconds)
        {
            f.DragsAfterHold++;
            f.LastDragFrame = Clock.FrameCount;
        }
    }

    /// <summary>The unit direction, as stick (x, y) = world (x, z), from the aim origin to the cursor's ground point.</summary>
    static Vector2 AimDirection(FingerBinding b)
    {
        if (b.AimFrom?.Invoke() is not { } from || Camera.Main is not { } camera)
            return Vector2.Zero;
        var ground = camera.ScreenToGround(Input.PointerPosition, from.Y);
        return new Vector2(ground.X - from.X, ground.Z - from.Z).Normalized();
    }

    static bool RelayFree(Finger f)
    {
        if (!f.Binding.Relay)
            return true;
        foreach (var o in fingers)
            if (o != f && o.Down && o.Binding.Relay)
                return false;
        return true;
    }

    static bool AnyKeyDown(FingerBinding b)
    {
        foreach (var k in b.Keys)
            if (Input.IsDown(k))
                return true;
        foreach (var (k, _) in b.Directions)
            if (Input.IsDown(k))
                return true;
        return false;
    }

    static bool AnyKeyPressed(FingerBinding b)
    {
        foreach (var k in b.Keys)
            if (Input.WasPressed(k))
                return true;
        return false;
    }

    static void Press(Finger f, Vector3 world)
    {
        f.Down = true;
        f.ByMouse = false;
        f.PressedAt = Clock.UnscaledTime;
        f.DragsAfterHold = 0;
        f.ReleasePending = false;
        f.Screen = Canvas.WorldToScreen(world);
        PointerDispatch.Down(f.PointerId, f.Screen, PointerButton.Left);
    }

    static void DragTo(Finger f, Vector3 world)
    {
        f.Screen = Canvas.WorldToScreen(world);
        PointerDispatch.Move(f.PointerId, f.Screen);
    }

    static void Lift(Finger f) => LiftAt(f, f.Screen);

    static void LiftAt(Finger f, Vector2 screen)
    {
        if (!f.Down)
            return;
        f.Down = false;
        f.ByMouse = false;
        f.ReleasePending = false;
        f.Screen = screen;
        PointerDispatch.Up(f.PointerId, screen, PointerButton.Left);
    }

    static void OnPressMissed(PointerEvent e)
    {
        if (!enabled || e.PointerId != Input.MousePointerId || e.Button != PointerButton.Left)
            return;
        foreach (var f in fingers)
        {
            if (!f.Binding.ClickOnNothing || f.Down)
                continue;
            if (f.Binding.Target() is { } spot && RelayFree(f))
            {
                Press(f, spot.World);
                f.ByMouse = true;
            }
            return;
        }
    }

    internal static void OnMouseRelease()
    {
        foreach (var f in fingers)
            if (f.Down && f.ByMouse)
                Lift(f);
    }

    /// <summary>A right click lifts the held relay finger on the cancel zone, and its key's release is then ignored.</summary>
    internal static void OnRightPress()
    {
        if (!enabled || cancelZone?.Invoke() is not { } zone)
            return;
        foreach (var f in fingers)
        {
            if (!f.Down || !f.Binding.Relay)
                continue;
            var screen = Canvas.WorldToScreen(zone.World);
            PointerDispatch.Move(f.PointerId, screen);
            LiftAt(f, screen);
            f.WaitForKeyUp = AnyKeyDown(f.Binding);
            return;
        }
    }
}
