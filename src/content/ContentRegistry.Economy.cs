/*
 * Fills the economy step of RegisterAllAgain by delegating to EconomyContent.
 */
using Vantor.Content.Economy;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterEconomy() => EconomyContent.Register();
}
