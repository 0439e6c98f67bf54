using System.Diagnostics;
using System.Text.Json;

namespace Vantor.Playtest;

/// <summary>Runs this program again as a child for one start of the game, and reads its closing line.</summary>
public static class Child
{
    public static (int code, JsonElement? result) Run(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
        };
        // Under the shared host the program is its dll; under its own launcher the launcher is the program.
        var self = Environment.GetCommandLineArgs()[0];
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath!);
        if (host == "dotnet" && self.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(self);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string? last = null;
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{'))
                last = line;
            else
                Console.WriteLine(line);
        }
        p.WaitForExit();
        JsonElement? result = null;
        if (last is not null)
        {
            try
            {
                result = JsonDocument.Parse(last).RootElement.Clone();
            }
            catch (JsonException) { }
        }
        return (p.ExitCode, result);
    }
}
