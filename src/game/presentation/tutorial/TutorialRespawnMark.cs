using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>
/// On a step that switches the stick off: a local fighter that comes back from a death while the step is current
/// is put on the step's mark, since it could not walk back to where the step needs it.
/// </summary>
public sealed class TutorialRespawnMark : Component
{
    public Vector3 position;

    object? body;

    protected override void OnEnable() => body = TutorialLinks.Fighters?.LocalBody;

    protected override void OnUpdate()
    {
        var fighters = TutorialLinks.Fighters;
        var now = fighters?.LocalBody;
        if (now is null || ReferenceEquals(now, body))
            return;
        body = now;
        fighters!.PlaceLocalBody(position);
    }
}
