/*
 * Builds the popup window once with the pieces for all its modes, and hands each piece to the
 * ChestObtainedScreen through its fields. The work happens in the callback given to Kit.Window: it
 * receives the screen, creates headings, rewards, preview, stars and buttons, and returns them as
 * one column. Several pieces start hidden and wait for the screen to show them. The claim button
 * and the window's close action both end in the screen's OnButtonPushed, so closing counts as
 * claiming.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The reward-obtained popup: a heading per mode, chest, gem and coin pictures with amounts, a 3D preview and the claim button.</summary>
public static class ChestObtainedContent
{
    public const string TemplateName = "ChestObtained";
    const int PreviewLayer = 21;
    /// <summary>
    /// The position here is the index into levelUpChestHierarchy, so the order must hold: common,
    /// rare, epic, legendary, the same as ChestLook.RarityIndex.
    /// </summary>
    static readonly string[] ChestSprites =
    [
        "ui/chest",
        "ui/chest_rare",
        "ui/chest_epic",
        "ui/chest_legendary",
    ];

    public static SceneObject Build()
    {
        // The button and close handlers capture this variable, because the out variable of the
        // same call is not yet assigned when they are written. It is filled first thing in the
        // callback; until then the null checks turn a press into nothing.
        ChestObtainedScreen? popup = null;
        var window = Kit.Window<ChestObtainedScreen>(
            TemplateName,
            "REWARD_TITLE",
            out var screen,
            s =>
            {
                popup = s;
                s.tutorialFinishedGroup = Heading("REWARD_TUTORIAL_DONE");
                s.levelUpGroup = Heading("REWARD_LEVEL_UP");
                s.achievementClaimedGroup = Heading("REWARD_ACHIEVEMENT");
                var title = Kit.Heading("GameEndReward", 44);
                title.Preferred(height: 60);
                // The screen gets the title twice, as an object to show or hide and as a label
                // whose text it can change. The forge name below is handed over in the same way.
                s.RewardGroup = title.Owner;
                s.RewardGroup_Title = title;
                var forgeName = Kit.Label(null, 34, name: "ForgeName", colour: Palette.Gold);
                forgeName.Preferred(height: 48);
                s.ForgeRewardName = forgeName;
                s.ForgeObj = forgeName.Owner;

                // Chests and currencies, or the item on its fighter: one place, as only one of them shows.
                var body = Ui.Create("Body").Preferred(860, 330);
                var shine = Kit.Icon("burst", 460, Palette.Gold.WithAlpha(0.18f))
                    .Under(body)
                    .At(Anchors.Center);
                // The turning shine is decoration only and must not catch presses meant for what
                // lies around it.
                shine.RaycastTarget = false;
                shine.Owner.AddComponent<TurnImage>();
                var rewards = Kit.Row(Kit.Unit * 4, []).Under(body).Stretched();
                // Four is the length of ChestSprites. The screen's array must already exist with
                // at least four places, as it is only filled here.
                for (int i = 0; i < 4; i++)
                {
                    // The icon maker wants the name without its folder: "ui/chest_rare" becomes
                    // "chest_rare".
                    var chest = Kit.Icon(
                            ChestSprites[i].Replace("ui/", "", StringComparison.Ordinal),
                            200
                        )
                        .Under(rewards);
                    s.levelUpChestHierarchy[i] = chest.Owner;
                }
                // Amount returns the column and passes its label out, so the screen can hide
                // picture and number together and still set the number alone.
                s.levelUpGemHierarchy = Amount("gem", out s.levelUpGemAmountText)
                    .Under(rewards)
                    .Owner;
                s.levelUpCoinHierarchy = Amount("coin", out s.levelUpCoinAmountText)
                    .Under(rewards)
                    .Owner;
                s.levelUpGelHierarchy = Amount("drop", out s.levelUpGelAmountText)
                    .Under(rewards)
                    .Owner;
                // Of the reward pictures, only this one is switched off while building.
                s.levelUpGelHierarchy.SetActive(false);

                var view = Ui.Create("Preview", body.Owner).Owner.AddComponent<ModelView>();
                view.Stretched();
                view.RaycastTarget = false;
                // Its own layer: the chest screen's models must not show through it.
                view.Layer = PreviewLayer;
                var holder = new SceneObject("PreviewHolder");
                view.Show(holder, new Vector3(0, 60, 0));
                // Models are built in small units, so the holder enlarges them: one that is 1 unit
                // wide appears 110 wide in the view.
                holder.Transform.LocalScale = new Vector3(110);
                s.playerParent = holder;
                s.previewModels = RewardModels.Shared;
                var stars = Kit.Row(
                    Kit.Unit,
                    Kit.Icon("star", 64, Palette.Gold),
                    Kit.Icon("star", 64, Palette.Gold)
                );
                // The stars are picked by their place in the row, so an icon put in front of them
                // would be taken for the first star.
                s.star1 = stars.Owner.Transform.Children[0].Owner;
                s.star2 = stars.Owner.Transform.Children[1].Owner;
                // The whole row is one field, so a single switch shows or hides both stars; it
                // starts hidden.
                s.fxUpgradeHierarchy = stars.Owner;
                stars.Owner.SetActive(false);

                // The claim and video buttons sit at fixed places in one bar; the popup moves the claim button aside
                // when it offers the video.
                var buttons = Ui.Create("Buttons").Sized(900, 190);
                // The word alone: the button shrinks to 245 beside the video, where an icon would spill over its edge.
                var claim = Kit.ConfirmButton(
                        "REWARD_CLAIM",
                        () => popup?.OnButtonPushed(),
                        null,
                        400,
                        150
                    )
                    .Quiet()
                    .Under(buttons)
                    .At(Anchors.Bottom, 0, 35);
                s.claimButton = claim;
                // Centred 215 to the right and 420 wide, it covers 5 to 425, within the bar's half
                // width of 450. The claim button starts at the centre, covering -200 to 200, so
                // the two would overlap unless claim shrinks and moves when the video is offered.
                var video = Kit.PrimaryButton(
                        "REWARD_VIDEO_DOUBLE",
                        () => popup?.videoDouble(),
                        "video",
                        420,
                        150
                    )
                    .Under(buttons)
                    .At(Anchors.Bottom, 215, 35);
                s.videoButton = video;
                s.VideoText = video.Owner.GetComponentInChildren<Label>(true);
                video.Owner.SetActive(false);
                // The heading fields hold objects, so their labels are fetched back for the
                // column; they are sure to be there, since Heading returns the owner of the label
                // it made.
                return Kit.Column(
                    s.tutorialFinishedGroup.GetComponent<Label>()!,
                    s.levelUpGroup.GetComponent<Label>()!,
                    s.achievementClaimedGroup.GetComponent<Label>()!,
                    title,
                    forgeName,
                    body,
                    stars,
                    buttons
                );
            },
            onClose: () => popup?.OnButtonPushed()
        );
        screen.textAppearDelay = 0.25f;
        // Closing claims, and the claim plays its own sound.
        window.FindDeep("Close")?.GetComponent<Button>()?.Quiet();
        // Replaces the window's object name, so a lookup by name has to use this text and not
        // TemplateName.
        window.Name = "ChestObtained(Clone)";
        return window;
    }

    /// <summary>
    /// Returns the object and not the label, because the screen's group fields hold whole objects.
    /// </summary>
    static SceneObject Heading(string term)
    {
        var label = Kit.Heading(term, 44);
        label.Preferred(height: 60);
        return label.Owner;
    }

    /// <summary>
    /// The label starts without text and the caller keeps it to fill in later. Wrapping is off, so
    /// a long number stays on one line even when it outgrows the preferred width of 180.
    /// </summary>
    static Widget Amount(string icon, out Label amount)
    {
        amount = Kit.Label(null, 48, name: "Amount", colour: Palette.Gold);
        amount.Wrap = false;
        amount.Preferred(180, 60);
        var column = Kit.Column(Kit.Unit, Kit.Icon(icon, 150), amount);
        return column;
    }
}
