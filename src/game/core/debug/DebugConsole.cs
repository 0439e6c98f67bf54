using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Core;

/// <summary>
/// The on-screen console: the newest lines that fit the screen, drawn by the interface from <see cref="Lines"/>.
/// </summary>
/// <remarks>
/// It exists only while the remote switch "DebugConsole" is on.
/// </remarks>
public sealed class DebugConsole : Component
{
    public enum LogTypes
    {
        Regular = 0,
        Warning = 1,
        Error = 2,
    }

    public readonly record struct DebugLogEntry(string message, LogTypes type);

    public const float PaddingX = 10;
    public const float PaddingY = 10;
    public const float SpacingY = 0;
    public const int FontSize = 50;

    /// <summary>The step from one drawn line to the next, in canvas units; the same step counts the lines that fit.</summary>
    public const float LineStep = FontSize;

    static DebugConsole? s_instance;

    public static DebugConsole? instance => s_instance.OrNone();

    readonly List<DebugLogEntry> m_entries = [];
    int m_maxCount;

    /// <summary>The entries to draw, oldest first, each at y = PaddingY + index x LineStep.</summary>
    public IReadOnlyList<DebugLogEntry> Lines => m_entries;

    /// <summary>Counts every change of <see cref="Lines"/>, so a view redraws only when there is something new.</summary>
    public int Version { get; private set; }

    /// <summary>The template whose object shows the lines on screen; the console is added to it.</summary>
    public const string ViewTemplate = "DebugConsole";

    public int MaxCount => m_maxCount;

    protected override void OnWake()
    {
        if (!QuenloOnlineManager.DebugConsole || (instance is not null && instance != this))
        {
            Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossLoads();
    }

    public static void Log(string message, LogTypes type)
    {
        if (!QuenloOnlineManager.DebugConsole)
            return;
        var console = instance ?? Engine.FindFirst<DebugConsole>() ?? Create();
        console.Add(new DebugLogEntry(message, type));
    }

    public static void LogWarning(string message) => Log(message, LogTypes.Warning);

    public static void LogError(string message) => Log(message, LogTypes.Error);

    public static void Clear()
    {
        if (instance is not { } console)
            return;
        console.m_entries.Clear();
        console.Version++;
    }

    static DebugConsole Create()
    {
        var holder = Templates.Exists(ViewTemplate)
            ? Templates.Create(ViewTemplate)
            : new SceneObject(nameof(DebugConsole));
        return holder.AddComponent<DebugConsole>();
    }

    void Add(DebugLogEntry entry)
    {
        if (entry.message.Contains('\n'))
            foreach (var line in entry.message.Split('\n'))
                m_entries.Add(entry with { message = line });
        else
            m_entries.Add(entry);
        Trim();
        Version++;
    }

    void Trim()
    {
        if (m_maxCount == 0)
        {
            // The lines are laid out in canvas units, so the screen is measured in the same units.
            float pixelsPerUnit = Canvas.PixelsPerUnit;
            m_maxCount = Math.Max(
                1,
                (int)(
                    (Engine.Host.ScreenHeight - 2 * PaddingY * pixelsPerUnit)
                    / ((LineStep + SpacingY) * pixelsPerUnit)
                )
            );
        }
        if (m_entries.Count > m_maxCount)
            m_entries.RemoveRange(0, m_entries.Count - m_maxCount);
    }
}
