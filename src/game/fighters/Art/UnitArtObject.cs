using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>The fighter model's record of its animator, main renderer and the nodes its equipment hangs from.</summary>
public sealed class UnitArtObject : Component
{
    public Animator? playerAnimator;
    public MeshRenderer? renderer;
    public Transform? weaponLocator;
    public Transform? leftHandLocator;
    public Transform? hatLocator;
    public Transform? faceLocator;
    public Transform? tailLocator;
}
