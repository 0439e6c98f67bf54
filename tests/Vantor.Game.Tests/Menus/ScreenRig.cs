using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

/// <summary>A scene with a screen manager and one plain panel per asked id.</summary>
static class ScreenRig
{
    public const float Frame = 1f / 60;

    public static PanelManager Build(params PanelID[] ids) => Build(_ => { }, ids);

    public static PanelManager Build(Action<SceneObject> extra, params PanelID[] ids)
    {
        Reset();
        PanelManager manager = null!;
        Engine.Build(() =>
        {
            var root = new SceneObject("Screens");
            foreach (var id in ids)
            {
                var o = new SceneObject(id.ToString(), root);
                o.AddComponent<PanelFade>();
                o.AddComponent(new Panel { id = id });
                o.SetActive(false);
            }
            extra(root);
            manager = root.AddComponent<PanelManager>();
            return root;
        });
        Run(1);
        return manager;
    }

    /// <summary>Boots a fresh engine, first ending whatever scene singletons an earlier test left alive.</summary>
    public static void Reset()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(Frame);
        Engine.Boot();
        Engine.StrictExceptions = true;
    }

    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    /// <summary>Long enough for any show or hide to finish.</summary>
    public static void Settle() => Run(30);
}
