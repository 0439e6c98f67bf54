namespace Vantor.Platform;

public static partial class Engine
{
    // A hook passed as c.OnEnable would be a new delegate each time; a static lambda is made once.
    static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Report(Exception e)
    {
        Log.Exception(e);
        ExceptionCaught?.Invoke(e);
        if (StrictExceptions)
            throw new HookException(e);
    }

    /// <summary>Every live root in every loaded scene, persistent first.</summary>
    public static IEnumerable<SceneObject> AllRoots() =>
        PersistentScene.roots.Concat(ActiveScene.roots).ToArray();
}
