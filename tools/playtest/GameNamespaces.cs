// The fighters' types sit in one of these two namespaces while the game's folders settle; naming both here
// keeps the tool's usings valid either way.
namespace Vantor.Game.Fighters
{
    static class FightersNamespace { }
}

namespace Vantor.Game.Match.Neighbours
{
    static class NeighboursNamespace { }
}
