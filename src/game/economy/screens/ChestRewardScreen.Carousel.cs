/*
 * Slides the chest carousel one place left or right and keeps its pictures, amounts and buttons in
 * step with the chests owned. SetScrollState starts and ends a slide, and UpdateChestAppear
 * advances it by the elapsed time and ends it itself. Four images make the movement: one side
 * leaves, the centre moves to that side, the other side moves to the centre, and a buffer image
 * grows in the vacated place. At the end the images snap back to their resting places and are
 * repainted for the new chest type, so the same images serve every slide.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

public sealed partial class ChestRewardScreen
{
    void SetScrollState(ScrollStates s)
    {
        if (s != ScrollStates.NotScrolling)
            centerChestNotification?.SetActive(false);
        // Scroll changes count only while the chest is on offer, and repeating the current state
        // does nothing.
        if (state != States.ChestAppear || s == scrollState)
            return;
        // A running slide can be neither reversed nor chained; it has to pass through NotScrolling
        // first.
        if (s != ScrollStates.NotScrolling && scrollState != ScrollStates.NotScrolling)
            return;
        scrollProgress = 0;
        if (s == ScrollStates.NotScrolling)
            ResetCarouselPositions();
        // Set before the switch because UpdateNotifications reads scrollState to decide whether
        // the buffer may show its mark.
        scrollState = s;
        switch (s)
        {
            case ScrollStates.Left:
                PlaceBuffer(rightPosition, rightAlpha);
                ChangeChestType(nextChestType);
                // Read after ChangeChestType, so the buffer takes the neighbour as it stands after
                // the change, not the chest moving to the centre.
                bufferKind = nextChestType;
                break;
            case ScrollStates.Right:
                PlaceBuffer(leftPosition, leftAlpha);
                ChangeChestType(previousChestType);
                bufferKind = previousChestType;
                break;
            case ScrollStates.NotScrolling:
                StartRoutine(NextFrameAtRest(art => art.SetTrigger(anim2DTo3DTrigger)));
                UpdateSideChestSprites();
                UpdateNotifications();
                break;
        }
        if (s != ScrollStates.NotScrolling && bufferImage is not null)
        {
            bufferImage.Sprite =
                Count(bufferKind) > 0
                    ? chestSprites[(int)bufferKind]
                    : noChestSprites[(int)bufferKind];
            bufferChestAnimator?.SetBool("HasChests", Count(bufferKind) > 0);
            UpdateNotifications();
        }
        // Zero scale hides the buffer in both cases: at rest it stays hidden, and during a slide
        // UpdateChestAppear scales it up.
        if (bufferImage is not null)
            bufferImage.Transform.LocalScale = Vector3.Zero;
        UpdateCurrentOnlyIfHasChestsVisibility();
        UpdateChestParentActive();
        scrollFinishedPFX?.SetActive(CurrentOwned && scrollState == ScrollStates.NotScrolling);
    }

    void PlaceBuffer(Vector2 position, float alpha)
    {
        if (bufferImage is null)
            return;
        bufferImage.Widget.AnchoredPosition = position;
        SetAlpha(bufferImage, alpha);
    }

    static void SetAlpha(Image image, float a)
    {
        var c = image.Colour;
        image.Colour = new Colour(c.R, c.G, c.B, a);
    }

    /// <summary>
    /// Undoes everything a slide moved, scaled or faded. SetScrollState repaints the pictures in
    /// the same call, so the centre image is back in the middle already showing the chest that slid
    /// there.
    /// </summary>
    void ResetCarouselPositions()
    {
        Reset(leftChestImage, leftPosition, leftScale, leftAlpha);
        Reset(centerChestImage, centerPosition, centerScale, centerAlpha);
        Reset(rightChestImage, rightPosition, rightScale, rightAlpha);
        if (bufferImage is not null)
            bufferImage.Transform.LocalScale = Vector3.Zero;
        if (leftCanvasGroup is not null)
            leftCanvasGroup.Alpha = 1;
        if (rightCanvasGroup is not null)
            rightCanvasGroup.Alpha = 1;
    }

    static void Reset(Image? image, Vector2 position, float scale, float alpha)
    {
        if (image is null)
            return;
        image.Widget.AnchoredPosition = position;
        image.Transform.LocalScale = new Vector3(scale);
        SetAlpha(image, alpha);
    }

    /// <summary>
    /// Refreshes the buttons on every call, but moves images only during a slide.
    /// </summary>
    void UpdateChestAppear(float dt)
    {
        bool owned = CurrentOwned;
        bool still = scrollState == ScrollStates.NotScrolling;
        if (openButtonAnimator is not null)
            openButtonAnimator.Running = owned;
        if (openChestButton is not null)
            openChestButton.Interactable = owned;
        hasChestButton?.SetActive(owned);
        noChestButton?.SetActive(!owned);
        noChestsHierarchy?.SetActive(!owned);
        // The 3D chest and the flat centre image are exact opposites: 3D only when the chest is
        // owned and at rest, flat otherwise.
        chestParentContainer?.SetActive(owned && still);
        centerChestImage?.Owner.SetActive(!owned || !still);
        if (buyChestButton?.button is not null)
            buyChestButton.button.Interactable = true;
        if (still)
            return;

        // Capped at the duration so t ends at exactly 1. With a duration of 0.5, progress 0.49 and
        // dt 0.02 give 0.5, not 0.51.
        scrollProgress = MathF.Min(scrollProgress + dt, transitionDuration);
        // A zero duration counts as finished, which avoids dividing by zero and completes the
        // slide in one call.
        float t = transitionDuration > 0 ? scrollProgress / transitionDuration : 1;
        float g = disappearChestCurve(t),
            h = appearChestCurve(t),
            m = moveAnimationCurve(t);
        // A Left scroll sends the left image out, the centre to the left and the right to the
        // centre; a Right scroll mirrors this. The pairs below let the rest of the method ignore
        // direction.
        bool left = scrollState == ScrollStates.Left;
        var outgoing = left ? leftChestImage : rightChestImage;
        var towardSide = left ? leftPosition : rightPosition;
        float sideScale = left ? leftScale : rightScale;
        float sideAlpha = left ? leftAlpha : rightAlpha;
        var incoming = left ? rightChestImage : leftChestImage;
        var fromSide = left ? rightPosition : leftPosition;
        float fromScale = left ? rightScale : leftScale;
        float fromAlpha = left ? rightAlpha : leftAlpha;
        if (outgoing is not null)
        {
            outgoing.Transform.LocalScale = new Vector3(g * sideScale);
            SetAlpha(outgoing, VMath.Lerp(sideAlpha, 0, t));
        }
        // The outgoing side's group fades along with its image; ResetCarouselPositions brings it
        // back to 1.
        var group = left ? leftCanvasGroup : rightCanvasGroup;
        if (group is not null)
            group.Alpha = VMath.Lerp(1, 0, t);
        if (centerChestImage is not null)
        {
            // The centre and incoming images share the curve value m, so they travel in step.
            centerChestImage.Widget.AnchoredPosition = Vector2.Lerp(centerPosition, towardSide, m);
            centerChestImage.Transform.LocalScale = new Vector3(
                VMath.Lerp(centerScale, sideScale, m)
            );
            SetAlpha(centerChestImage, VMath.Lerp(centerAlpha, sideAlpha, m));
        }
        if (incoming is not null)
        {
            incoming.Widget.AnchoredPosition = Vector2.Lerp(fromSide, centerPosition, m);
            incoming.Transform.LocalScale = new Vector3(VMath.Lerp(fromScale, centerScale, m));
            SetAlpha(incoming, VMath.Lerp(fromAlpha, centerAlpha, m));
        }
        // The buffer grows on the side the incoming image leaves, towards that side's resting
        // scale.
        if (bufferImage is not null)
            bufferImage.Transform.LocalScale = new Vector3(h * (left ? rightScale : leftScale));
        // Checked after the images are placed, so the final position is applied before the reset.
        if (scrollProgress >= transitionDuration)
            SetScrollState(ScrollStates.NotScrolling);
    }

    void UpdateNotifications()
    {
        bool appear = state == States.ChestAppear;
        Mark(centerChestNotification, centerChestAmountText, chestType, appear);
        Mark(leftChestNotification, leftChestAmountText, previousChestType, appear);
        Mark(rightChestNotification, rightChestAmountText, nextChestType, appear);
        // The buffer has a mark only during a slide, since at rest its image is scaled to zero.
        Mark(
            bufferChestNotification,
            bufferChestAmountText,
            bufferKind,
            appear && scrollState != ScrollStates.NotScrolling
        );
    }

    /// <summary>
    /// The amount is written even when the mark stays hidden, so it is current once the mark
    /// appears.
    /// </summary>
    static void Mark(SceneObject? mark, Label? text, ChestTypes kind, bool allowed)
    {
        int n = Count(kind);
        mark?.SetActive(allowed && n > 0);
        SetAmount(text, n);
    }

    void UpdateSideChestSprites()
    {
        lootBoxScript?.SwapMaterials(chestType, isOuhuangChest);
        Picture(centerChestImage, centerChestAnimator, chestType);
        Picture(leftChestImage, leftChestAnimator, previousChestType);
        Picture(rightChestImage, rightChestAnimator, nextChestType);
    }

    /// <summary>
    /// Both sprite arrays are indexed by the numeric value of the chest type, so they need an entry
    /// for each type shown, in enum order.
    /// </summary>
    void Picture(Image? image, IStateAnimator? animator, ChestTypes kind)
    {
        bool owned = Count(kind) > 0;
        if (image is not null)
            image.Sprite = owned ? chestSprites[(int)kind] : noChestSprites[(int)kind];
        animator?.SetBool("HasChests", owned);
    }

    void UpdateCurrentOnlyIfHasChestsVisibility()
    {
        if (state != States.ChestAppear)
            return;
        // Touches only the current type's object; those of other types keep their state.
        kindHierarchyOnlyIfHasChests[(int)chestType]
            ?.SetActive(CurrentOwned && scrollState == ScrollStates.NotScrolling);
    }

    void UpdateChestParentActive()
    {
        // Outside ChestAppear the 3D chest is shown whatever is owned; within it, the same rule as
        // in UpdateChestAppear applies. Setting it here makes a scroll change take effect at once.
        bool show =
            state != States.ChestAppear
            || (CurrentOwned && scrollState == ScrollStates.NotScrolling);
        chestParentContainer?.SetActive(show);
        centerChestImage?.Owner.SetActive(!show);
    }
}
