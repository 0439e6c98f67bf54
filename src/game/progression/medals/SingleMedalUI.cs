/*
 * Fills and moves a single medal widget for two uses. In the strip, MedalsUI calls Populate, then
 * ShowName when the medal reaches the front, and drives SetPosition and SetAlpha during a scroll.
 * The results list calls EORPopulate instead, with no strip set.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One medal widget: icon, name and count, in the in-match strip or the results list.</summary>
public sealed class SingleMedalUI : Component
{
    public Image? image;
    public Label? name;
    public SceneObject? root;
    public Animator? animator;
    public CanvasGroup? cg;
    public Label? amount;
    public CanvasGroup? textCG;
    public SceneObject? pfx;
    public string medalId = "";
    public Widget? rect;

    /// <summary>The strip the widget belongs to (none in the results list).</summary>
    public MedalsUI? strip;

    protected override void OnWake() => rect = (root ?? Owner).GetComponent<Widget>();

    void SetMedal(string id)
    {
        medalId = id;
        // An id without a row leaves the sprite unchanged, while the name is still set.
        if (MedalTypesStats.Instance.statsById.TryGetValue(id, out var row) && image is not null)
            image.Sprite = row.Icon;
        if (name is not null)
            name.Text = GUIUtils.GetTermTranslation("MEDAL_" + id);
    }

    public void Populate(string id, bool addedToWaitList, int positionInList)
    {
        // A reused widget that already shows this medal keeps its icon and name; only the display
        // state below is reset.
        if (id != medalId || image?.Sprite is null or "")
            SetMedal(id);
        root?.SetActive(!addedToWaitList);
        // Places beyond the visible count start transparent and are faded in by the strip's
        // scroll.
        SetAlpha(strip is null || positionInList < strip.maxMedals ? 1 : 0);
        SetPosition(positionInList, 0);
        name?.Owner.SetActive(false);
        animator?.SetBool("Pop", false);
        if (amount is not null)
            amount.Text = "";
    }

    public void ShowName()
    {
        name?.Owner.SetActive(true);
        animator?.SetBool("Pop", true);
    }

    public void SetAlpha(float alpha)
    {
        if (cg is not null)
            cg.Alpha = alpha;
    }

    /// <summary>
    /// Higher places lie further left, and progress moves them right towards the next lower place:
    /// with a spacing of 150, place 2 is at -300, at -225 halfway and at -150 when done.
    /// </summary>
    public void SetPosition(int positionInList, float progressToNextPosition)
    {
        if (rect is not null)
            rect.AnchoredPosition = new Vector2(
                -(positionInList - progressToNextPosition) * (strip?.positionOffsetPerMedal ?? 0),
                0
            );
    }

    /// <summary>The results list's form: icon, name and "x" with this match's count.</summary>
    public void EORPopulate(string id)
    {
        SetMedal(id);
        root?.SetActive(true);
        name?.Owner.SetActive(true);
        if (amount is not null)
            amount.Text =
                "x"
                + MedalsManager
                    .medalsObtainedThisGame.GetValueOrDefault(id)
                    .ToString(CultureInfo.InvariantCulture);
        // Leaves the group transparent, so it stays unseen until its alpha is raised.
        SetAlpha(0);
        textCG?.Destroy();
        textCG = null;
    }
}
