using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Playtest;

/// <summary>
/// Acts as a player can: presses what is on screen by its name or its text, holds keys, types and waits.
/// A press goes through the real hit test, so a covered or hidden button cannot be pressed.
/// </summary>
public sealed class Pilot(Session session)
{
    public Session Session { get; } = session;

    /// <summary>A button or other pressable thing on screen, with its text and where to press it.</summary>
    public readonly record struct Target(
        Selectable Control,
        string Name,
        string Text,
        Vector2 Centre
    );

    /// <summary>Everything pressable now shown and reachable by a press at its centre.</summary>
    public static List<Target> Pressables()
    {
        var list = new List<Target>();
        foreach (var s in Engine.FindAll<Selectable>())
        {
            if (!s.IsActiveAndEnabled || !s.IsInteractable())
                continue;
            var rect = s.Widget.ScreenRect;
            var centre = rect.Center;
            if (rect.Width < 1 || rect.Height < 1 || !Reaches(s, centre))
                continue;
            list.Add(new Target(s, s.Owner.Name, TextOf(s.Owner), centre));
        }
        return list;
    }

    /// <summary>
    /// Why the controls on show cannot be pressed: each that is switched off by its group, or covered at its centre
    /// by something else (named with its path). For a dead end's report.
    /// </summary>
    public static List<string> Unpressable()
    {
        var list = new List<string>();
        foreach (var s in Engine.FindAll<Selectable>())
        {
            if (!s.IsActiveAndEnabled)
                continue;
            var rect = s.Widget.ScreenRect;
            var screen = new RectF(0, 0, Engine.Host.ScreenWidth, Engine.Host.ScreenHeight);
            if (rect.Width < 1 || rect.Height < 1 || !screen.Contains(rect.Center))
                continue;
            if (!s.IsInteractable())
                list.Add($"{s.Owner.Name} (not interactable)");
            else if (!Reaches(s, rect.Center))
                list.Add(
                    $"{s.Owner.Name} (covered by {PathOf(Raycaster.Hit(rect.Center)?.Owner)})"
                );
        }
        return list;
    }

    /// <summary>The groups over what a press lands on, from the top: why it shows or hides, and why it takes presses.</summary>
    public static string GroupsOver(Vector2 screen)
    {
        var parts = new List<string>();
        for (var t = Raycaster.Hit(screen)?.Transform; t is not null; t = t.Parent)
        {
            var group = t.Owner.GetComponent<CanvasGroup>();
            var fade = t.Owner.GetComponent<Vantor.Game.Menus.PanelFade>();
            if (group is null && fade is null)
                continue;
            var text = t.Owner.Name;
            if (group is not null)
                text +=
                    $" alpha {group.Alpha:0.00} interactable {group.Interactable} blocks {group.BlocksRaycasts}";
            if (fade is not null)
                text += $" fade '{fade.CurrentState}' playing {fade.IsPlaying}";
            parts.Add(text);
        }
        return string.Join("; ", parts);
    }

    /// <summary>Every screen fade now standing, with its group: which screens show, take presses and block them.</summary>
    public static string Fades() =>
        string.Join(
            "; ",
            Engine
                .FindAll<Vantor.Game.Menus.PanelFade>()
                .Where(f => f.Owner.ActiveInHierarchy)
                .Select(f =>
                    $"{f.Owner.Name} alpha {f.Alpha:0.00} interactable {f.Interactable} blocks {f.BlocksTouches} '{f.CurrentState}' playing {f.IsPlaying}"
                )
        );

    static string PathOf(SceneObject? o)
    {
        if (o is null)
            return "nothing";
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent)
            names.Add(t.Owner.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Visible texts, top of the screen first.</summary>
    public static List<string> VisibleTexts()
    {
        var labels = Engine
            .FindAll<Label>()
            .Where(l => l.IsActiveAndEnabled && l.Alpha > 0.05f && l.Text.Length > 0);
        return labels
            .OrderByDescending(l => l.Widget.ScreenRect.Y)
            .ThenBy(l => l.Widget.ScreenRect.X)
            .Select(l => l.Text)
            .ToList();
    }

    static bool Reaches(Selectable s, Vector2 screen)
    {
        var hit = Raycaster.Hit(screen);
        return hit is not null && (hit.Owner == s.Owner || hit.Transform.IsChildOf(s.Transform));
    }

    static string TextOf(SceneObject o)
    {
        var label = o.GetComponentInChildren<Label>();
        return label?.Text ?? "";
    }

    public Target? Find(string nameOrText)
    {
        var all = Pressables();
        foreach (var t in all)
            if (t.Name == nameOrText)
                return t;
        foreach (var t in all)
            if (string.Equals(t.Text.Trim(), nameOrText, StringComparison.OrdinalIgnoreCase))
                return t;
        return null;
    }

    /// <summary>Presses and releases the named thing in one frame, as a quick click does.</summary>
    public void Tap(string nameOrText, float timeout = 5)
    {
        Target? target = null;
        Session.RunUntil(
            () => (target = Find(nameOrText)) is not null,
            timeout,
            $"a pressable '{nameOrText}'"
        );
        TapAt(target!.Value.Centre);
    }

    public bool TryTap(string nameOrText)
    {
        var t = Find(nameOrText);
        if (t is null)
            return false;
        TapAt(t.Value.Centre);
        return true;
    }

    /// <summary>
    /// Taps the pressable that ranks first (the lowest rank; below zero counts as not wanted), the first listed
    /// among equals; false when none is wanted.
    /// </summary>
    public bool TapBest(Func<Target, int> rank)
    {
        var best = Pressables()
            .Select(t => (t, rank: rank(t)))
            .Where(x => x.rank >= 0)
            .OrderBy(x => x.rank)
            .Select(x => (Target?)x.t)
            .FirstOrDefault();
        if (best is not { } t)
            return false;
        TapAt(t.Centre);
        return true;
    }

    public void TapAt(Vector2 screen)
    {
        Input.QueuePointerMove(Input.MousePointerId, screen);
        Input.QueuePointerDown(Input.MousePointerId, screen);
        Input.QueuePointerUp(Input.MousePointerId, screen);
        Session.Frame();
        Session.Frame();
    }

    /// <summary>Presses at one point, moves to another over the given time, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Input.QueuePointerMove(Input.MousePointerId, from);
        Input.QueuePointerDown(Input.MousePointerId, from);
        Session.Frame();
        int steps = Math.Max(1, (int)(seconds / Session.FrameTime));
        for (int i = 1; i <= steps; i++)
        {
            Input.QueuePointerMove(Input.MousePointerId, Vector2.Lerp(from, to, i / (float)steps));
            Session.Frame();
        }
        Input.QueuePointerUp(Input.MousePointerId, to);
        Session.Frame();
    }

    public void MoveMouse(Vector2 screen) => Input.QueuePointerMove(Input.MousePointerId, screen);

    public void KeyDown(Key key) => Input.QueueKeyDown(key);

    public void KeyUp(Key key) => Input.QueueKeyUp(key);

    /// <summary>Holds a key for a while (one frame when no time is given).</summary>
    public void Key(Key key, float seconds = 0)
    {
        Input.QueueKeyDown(key);
        Session.Frame();
        if (seconds > 0)
            Session.Run(seconds);
        Input.QueueKeyUp(key);
        Session.Frame();
    }

    public void Type(string text)
    {
        Input.QueueText(text);
        Session.Frame();
    }

    public static Key ParseKey(string name) =>
        name.ToLowerInvariant() switch
        {
            "esc" or "escape" => Platform.Input.Key.Escape,
            "space" => Platform.Input.Key.Space,
            "enter" or "return" => Platform.Input.Key.Return,
            "shift" => Platform.Input.Key.LeftShift,
            _ when Enum.TryParse<Key>(name, ignoreCase: true, out var k) => k,
            _ => throw new PlaytestFailure($"no key named '{name}'"),
        };
}
