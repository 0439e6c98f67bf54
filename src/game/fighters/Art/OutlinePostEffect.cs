namespace Vantor.Game.Fighters;

/// <summary>The count of weapons that want the outline of a charged swing drawn round them now.</summary>
public static class OutlinePostEffect
{
    public static int refCount;
}
