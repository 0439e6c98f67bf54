/*
 * Plugs the look-test scenes into the registry by calling LookTestScene.Register.
 */
using Vantor.Content.LookTest;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterShapes() => LookTestScene.Register();
}
