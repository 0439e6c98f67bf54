using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>An account button that stays shown only while the login is anonymous.</summary>
public sealed class ButtonAccount : Component
{
    protected override void OnEnable()
    {
        if (PlayfabManager.instance?.loginType != PlayfabManager.PlayfabLoginType.ANONYMOUS)
            Owner.SetActive(false);
    }
}
