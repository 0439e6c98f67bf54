/*
 * Passes effect registration on to the effect library's RegisterAll.
 */
using Vantor.Content.Effects;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterEffects() => EffectLibrary.RegisterAll();
}
