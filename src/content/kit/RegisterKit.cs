/*
 * Fills in the registry's RegisterKit hook by calling KitTestScene.Register, nothing else.
 */
namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterKit() => KitTestScene.Register();
}
