using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The main menu's display of the three permanent bonuses, with a bubble that names the one pressed.</summary>
public sealed class PropertyUI : Component
{
    /// <summary>How long a bonus's bubble stays up, in seconds.</summary>
    public const float BubbleSeconds = 3;

    /// <summary>The layout's left padding: pulls the row into its plate's rounded end.</summary>
    public const float LeftPadding = -56;

    public static readonly Vector2 AttackBubble = new(-120, 280);
    public static readonly Vector2 HealthBubble = new(7, 280);
    public static readonly Vector2 SpeedBubble = new(146, 280);

    static PropertyUI? first;

    public SceneObject? Des;
    public Label? desText;
    public Widget? desRecTransfrom;
    public Label? AttackText;
    public Label? HealthText;
    public Label? SpeedText;
    public LayoutGroup? horizontalLayoutGroup;
    public SceneObject? SpeedLayout;

    public static PropertyUI? Instance => first.OrNone();

    protected override void OnWake()
    {
        if (first.OrNone() is null)
            first = this;
        // A received reward task raises a bonus while the menu may be hidden: follow it at once.
        Rewards.RewardTaskManager.BonusesChanged += Refresh;
    }

    protected override void OnDestroy()
    {
        Rewards.RewardTaskManager.BonusesChanged -= Refresh;
        if (first == this)
            first = null;
    }

    protected override void OnStart()
    {
        Des?.SetActive(false);
        Refresh();
    }

    /// <summary>"+12.34%" for a bonus of 1234 hundredths of a percent.</summary>
    public static string BonusText(int bonus) =>
        string.Create(CultureInfo.InvariantCulture, $"+{bonus * 0.01f:0.00}%");

    public void Refresh()
    {
        SetText(AttackText, BonusText(SaveGameManager.DamageBonus));
        SetText(HealthText, BonusText(SaveGameManager.HealthBonus));
        SetText(SpeedText, BonusText(SaveGameManager.SpeedBonus));
        SpeedLayout?.SetActive(true);
        if (horizontalLayoutGroup is not null)
            horizontalLayoutGroup.Padding = horizontalLayoutGroup.Padding with
            {
                Left = LeftPadding,
            };
    }

    public void AttackClick() => ShowBubble("PropertyUI_Attack", AttackBubble);

    public void HealthClick() => ShowBubble("PropertyUI_Health", HealthBubble);

    public void SpeedClick() => ShowBubble("PropertyUI_Speed", SpeedBubble);

    void ShowBubble(string term, Vector2 at)
    {
        if (Des is null)
            return;
        Des.SetActive(true);
        if (desText is not null)
            desText.Text = GUIUtils.GetTermTranslation(term);
        if (desRecTransfrom is not null)
            desRecTransfrom.AnchoredPosition = at;
        CancelInvoke(DesDisappear);
        Invoke(DesDisappear, BubbleSeconds);
    }

    public void DesDisappear() => Des?.SetActive(false);

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
