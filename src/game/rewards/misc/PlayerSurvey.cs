using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The player survey: five questions with fixed answers; a complete set grants three legendary chests.</summary>
public sealed class PlayerSurvey : Component
{
    public const string SubmittedKey = "SurveySubmitted";

    public SceneObject? ageGroup;
    public SceneObject? abilityGroup;
    public SceneObject? mapGroup;
    public SceneObject? FFAGroup;
    public SceneObject? improveGroup;

    /// <summary>The notifier's transitions, played after a successful submit.</summary>
    public Action? notifier;

    public readonly Dictionary<string, int> amoutKey = [];

    static readonly Dictionary<string, int> AgeCodes = new()
    {
        ["<14"] = 1,
        ["14-24"] = 2,
        [">24"] = 3,
    };
    static readonly Dictionary<string, int> YesNoCodes = new() { ["yes"] = 1, ["no"] = 2 };

    /// <summary>Whether a survey was ever submitted whole (only the button that opens it reads this).</summary>
    public static bool Submitted => PlayfabPrefs.GetInt(SubmittedKey, 0) == 1;

    /// <summary>Raised after a complete set of answers was granted.</summary>
    public static event Action? SubmittedOnce;

    protected override void OnStart()
    {
        RegistToggleGroup(ageGroup, OnValChangedAgeGroup);
        RegistToggleGroup(abilityGroup, OnValChangedAbilityGroup);
        RegistToggleGroup(mapGroup, OnValChangedMapGroup);
        RegistToggleGroup(FFAGroup, OnValChangedFFAGroup);
        RegistToggleGroup(improveGroup, OnValChangedImproveGroup);
    }

    public static void RegistToggleGroup(SceneObject? group, Action<bool> handler)
    {
        if (group is null)
            return;
        foreach (var toggle in group.GetComponentsInChildren<Toggle>(true))
            toggle.OnValueChanged.AddListener(handler);
    }

    public void OnValChangedAgeGroup(bool isOn) => Answer(ageGroup, "ageGroup", AgeCodes, isOn);

    public void OnValChangedAbilityGroup(bool isOn) =>
        Answer(abilityGroup, "abilityGroup", YesNoCodes, isOn);

    public void OnValChangedMapGroup(bool isOn) => Answer(mapGroup, "mapGroup", YesNoCodes, isOn);

    public void OnValChangedFFAGroup(bool isOn) => Answer(FFAGroup, "FFAGroup", YesNoCodes, isOn);

    public void OnValChangedImproveGroup(bool isOn) =>
        Answer(improveGroup, "improveGroup", YesNoCodes, isOn);

    void Answer(SceneObject? group, string key, Dictionary<string, int> codes, bool isOn)
    {
        if (group is null || !isOn)
            return;
        int? code = null;
        foreach (var toggle in group.GetComponentsInChildren<Toggle>(false))
            if (toggle.IsOn && codes.TryGetValue(toggle.Owner.Name, out int c))
                code = c;
        if (code is { } found)
            amoutKey[key] = found;
    }

    public void Submit()
    {
        if (amoutKey.Count > 4)
        {
            PlayfabManager.instance?.AddSurveyReward();
            PlayfabPrefs.SetInt(SubmittedKey, 1, true);
            notifier?.Invoke();
            SubmittedOnce?.Invoke();
            return;
        }
        RewardPopups.Queue(
            PopupInfo.Notice("Tip", "Answer of the questions to receive your reward", "OK")
        );
    }
}
