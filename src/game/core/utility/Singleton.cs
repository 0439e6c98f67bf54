namespace Vantor.Game.Core;

/// <summary>Lazy plain singleton: the one instance of T, made at the first read and kept for the whole run.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    static T? s_Instance;

    public static T Instance => s_Instance ??= new T();
}
