using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Hides its object when it starts in a tutorial match (a control the tutorial never teaches).</summary>
public sealed class DisableInTutorial : Component
{
    public bool firstTimeTutorialOnly;
    public bool disableIn5v5TutorialAsWell;

    protected override void OnStart()
    {
        var modes = GameModeManager.instance;
        var inTutorial =
            (modes?.inTutorial ?? false)
            && (!firstTimeTutorialOnly || !TutorialManager.HasPlayedTutorial());
        var in5v5Tutorial = disableIn5v5TutorialAsWell && modes?.gameMode == GameMode.FFA_TUTORIAL;
        if (inTutorial || in5v5Tutorial)
            Owner.SetActive(false);
    }
}
