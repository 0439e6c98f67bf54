using System.Numerics;
using System.Text.Json;
using Vantor.Ability;
using Vantor.Content.Fighters;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

/// <summary>A fresh headless engine with the shipped fighter tables and the fighter content, and helpers to stage fights.</summary>
internal static class FighterRig
{
    const float Frame = 1 / 60f;
    static readonly string tables = FindTables();
    static bool contentRegistered;

    static string FindTables()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "data", "tables")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "data", "tables");
    }

    public static string?[][]? Sheet(string name)
    {
        var path = Path.Combine(tables, name);
        return File.Exists(path)
            ? JsonSerializer.Deserialize<string?[][]>(File.ReadAllText(path))
            : null;
    }

    /// <summary>A table's grid from its rows, as the start-up load would build it.</summary>
    public static Config Grid(string name, string?[][] rows)
    {
        var width = rows.Length == 0 ? 0 : rows[0].Length;
        var grid = new string?[rows.Length, width];
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < width && c < rows[r].Length; c++)
            grid[r, c] = rows[r][c];
        return new Config("", name) { csvData = grid };
    }

    const string TutorialFlag = "isFinishTutorial";
    static int? savedTutorialFlag;

    /// <summary>Leaves nothing behind for the next test class: no objects, no changed saved flag.</summary>
    public static void Cleanup()
    {
        Sweep();
        ClearFighterLists();
        PlayfabPrefs.SetInt(TutorialFlag, savedTutorialFlag ?? 0, false);
    }

    /// <summary>The fighters, abilities, buttons and bot names the fighter kinds keep across scenes.</summary>
    static void ClearFighterLists()
    {
        Controller.instances.Clear();
        Player.instances.Clear();
        Fireball.instances.Clear();
        Hook.instances.Clear();
        SpawnedAbility.instances.Clear();
        AbilityButton.instances.Clear();
        BotManager.randBotNames.Clear();
    }

    /// <summary>
    /// Destroys what earlier tests built: the loaded scenes' objects and the singletons that outlive their scenes
    /// (a match in its lobby would stop every spawn here). A fresh boot first drops any scene load left pending,
    /// so the frame that carries out the destruction loads nothing.
    /// </summary>
    static void Sweep()
    {
        var doomed = Engine.AllRoots().ToList();
        foreach (
            var stale in new Component?[]
            {
                PhotonGameController.instance,
                GameModeManager.instance,
                BoundsManager.instance,
                CircleDeathWall.instance,
                SpawnPosManager.instance,
                Vantor.Game.Presentation.HUDManager.instance,
            }
        )
            if (stale is not null)
                doomed.Add(stale.Owner);
        foreach (var surface in Vantor.Platform.Navigation.NavMesh.Surfaces)
            doomed.Add(surface.Owner);
        // Arena things of other tests' matches (a pickup at the origin would draw every bot to it).
        foreach (var pickup in Pickup.instances)
            doomed.Add(pickup.Owner);
        foreach (var blob in NPC.instances ?? [])
            doomed.Add(blob.Owner);
        foreach (var crate in StatPipCrate.instances)
            doomed.Add(crate.Owner);
        foreach (var spike in Spike.instances)
            doomed.Add(spike.Owner);
        Engine.Boot();
        foreach (var o in doomed)
            o.Destroy();
        Engine.Tick(0);
    }

    public static void Boot()
    {
        Sweep();
        Engine.Boot();
        Engine.StrictExceptions = true;
        // Fights here are ordinary matches, not the first-run tutorial; the saved flag is put back afterwards.
        savedTutorialFlag = PlayfabPrefs.HasInt(TutorialFlag)
            ? PlayfabPrefs.GetInt(TutorialFlag, 0)
            : null;
        SaveGameManager.showTutorial = false;
        ClearFighterLists();
        LevelManager.cellContents = new LevelManager.CellContents[0, 0];
        DefaultVariables.Instance.variables.Clear();
        foreach (var row in Sheet("DefaultVariables")!.Skip(1))
            if (
                float.TryParse(row[1], System.Globalization.CultureInfo.InvariantCulture, out var v)
            )
                DefaultVariables.Instance.variables[row[0]!] = v;
        FighterTables.LoadFrom(name => Grid(name, Sheet(name) ?? []));
        Player.attackDamageScale = 1;
        if (!contentRegistered)
        {
            FighterEquipment.Register();
            FighterEffects.Register();
            // The fighters' bursts (knock-outs, dashes, slams, hooks, fireballs) are in the effect library.
            Vantor.Content.Effects.EffectLibrary.RegisterAll();
            FighterSkillEffects.Register();
            FighterTemplates.Register();
            contentRegistered = true;
        }
    }

    /// <summary>A flat walkable ground around the origin for the bots' agents.</summary>
    public static void Ground()
    {
        Engine.Build(() =>
        {
            var o = new SceneObject("Ground");
            var s = o.AddComponent<Vantor.Platform.Navigation.NavSurface>();
            s.Size = new Vector2(40, 40);
            s.WallMask = 1 << 9;
            return o;
        });
        Tick();
    }

    /// <summary>The on-screen move stick, with its knob, as the fight screen holds it.</summary>
    public static VirtualStick MoveStick() =>
        Engine
            .Build(() =>
            {
                var o = new SceneObject("Move");
                var s = o.AddComponent<VirtualStick>();
                s.stickType = VirtualStick.StickTypes.PlayerControl;
                s.stickImage = new SceneObject("Knob", o);
                return o;
            })
            .GetComponent<VirtualStick>()!;

    public static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    public static void Seconds(float s) => Tick((int)MathF.Ceiling(s / Frame));

    /// <summary>The local fighter spawned at a point, facing +z.</summary>
    public static PlayerController Local(Vector3 at)
    {
        var c = Engine
            .Build(() => Templates.Create("PlayerController"))
            .GetComponent<PlayerController>()!;
        Tick(2);
        c.SetAbilitiesAndSkillsAndRunes(
            EAbilityType.Fireball,
            EAbilityType.Hook,
            0,
            0,
            1,
            1,
            1,
            1,
            1
        );
        Place(c, at);
        return c;
    }

    public static BotController Bot(Vector3 at)
    {
        var c = Engine
            .Build(() => Templates.Create("BotController"))
            .GetComponent<BotController>()!;
        Tick(2);
        Place(c, at);
        return c;
    }

    static void Place(Controller c, Vector3 at)
    {
        var body = c.controlledPlayer.OrNone() ?? c.SpawnPlayer(at)!;
        body.Transform.Position = at;
        body.Transform.Rotation = Quaternion.Identity;
        // Past spawn protection, so hits count.
        c.timeAlive = 100;
    }

    /// <summary>A bot whose controller thinks no more, standing where it was put, a frame after it is made.</summary>
    public static BotController StillBot(Vector3 at)
    {
        var bot = Bot(at);
        bot.Enabled = false;
        Tick();
        return bot;
    }

    public static Player Body(Controller c) =>
        c.controlledPlayer.OrNone() ?? throw new InvalidOperationException("no body");
}
