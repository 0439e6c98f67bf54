using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// Scales the reward cards with the chest view's zoom, as if they stood before the same camera: the prize grows with
/// the chest behind it instead of the chest growing out from behind the card.
/// </summary>
internal sealed class ZoomWithChest : Component
{
    public ModelView View = null!;

    /// <summary>The cards' scale before any zoom.</summary>
    public float BaseScale = 1;

    protected override void OnLateUpdate()
    {
        float zoom = View.Zoom;
        float s = BaseScale * (zoom > 0 ? 1 / zoom : 1);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
