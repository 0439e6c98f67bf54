using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>A scene object paired with an index (the stat bar's per-amount displays).</summary>
public sealed record SceneObjectWithIndex(SceneObject sceneObject, int index);
