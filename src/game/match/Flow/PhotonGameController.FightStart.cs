/*
 * Prepares the local fighter as the fight starts and, in free-for-all, may give it a special
 * power. SetUpLocalFighterForFight checks whether one is due; StartSpecialPower then records the
 * loadout in the reward data, plays its intro and raises IsStartSpecialPower. BeginFight sees that
 * flag and leaves the clock stopped. GetSpecialPowerContinueGame has to follow: it dresses the
 * fighter from the recorded loadout, starts the clock and lets the state machine run.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Game.Match;

public sealed partial class PhotonGameController
{
    /// <summary>A reward-ladder loadout that fires every so many free-for-all matches.</summary>
    sealed record SpecialPower(
        string Pack,
        string Colour,
        string Weapon,
        string Hat,
        string Face,
        string Tail,
        TaskSkillAnimation.SkillType Intro,
        string LogLine
    );

    /// <summary>
    /// Pack and Weapon do double duty: GetSkillForItemID turns each into one of the fighter's two
    /// abilities, so both must be ids it knows.
    /// </summary>
    static readonly SpecialPower DevilsPower = new(
        "Pack_Void",
        "COLOR_Void",
        "WEAPON_Demon Glaives",
        "HAT_Demon Horns",
        "FACE_Not so Blindfold",
        "TAIL_Demon Wings",
        TaskSkillAnimation.SkillType.Illidari,
        "启动恶魔之力"
    );

    static readonly SpecialPower AngelsPower = new(
        "Pack_Valor",
        "COLOR_Midas",
        "WEAPON_Crusade",
        "HAT_Valor",
        "",
        "TAIL_Valor",
        TaskSkillAnimation.SkillType.Angel,
        "启动天使之力"
    );

    /// <summary>
    /// Shared by the buttons and the skill effects, so that both show the same level.
    /// </summary>
    const int SpecialPowerSkillLevel = 2;

    void SetUpLocalFighterForFight()
    {
        var local = PlayerController.localInstance;
        if (local is null)
            return;
        local.ReturnToSpawnPoint();
        local.controlledPlayer?.artContainer?.SetAnimTrigger("Idle");
        var modes = GameModeManager.instance;
        // The try-out needs just the return to the spawn point and the idle pose.
        if (modes is not null && modes.inSkillTryPlay)
            return;
        local.SetPlayerSkillEffect();
        HUDManager.instance?.ResetAbilityButtonState();
        // Special powers belong to free-for-all and give way to a form trial running that day.
        if (modes is null || !modes.inFreeForAll || TrialInDay.IsFormTrialInDay)
            return;
        // A power is due when it is switched on and its count has reached the set round: with a
        // round of 3, a count of 2 waits and 3 fires. This one is asked first, so when both are
        // due the other keeps its count and can fire in a later match.
        if (
            RewardTaskSaveGameData.DevilsPower
            && RewardTaskSaveGameData.RewardTaskDevilsPowerCount
                >= QuenloOnlineManager.DevilsPowerShowRound
        )
        {
            // Starts the count again from zero, so the power does not fire in the next match as
            // well.
            RewardTaskSaveGameData.RewardTaskDevilsPowerCount = 0;
            StartSpecialPower(DevilsPower);
        }
        else if (
            RewardTaskSaveGameData.AngelsPower
            && RewardTaskSaveGameData.RewardTaskAngelsPowerCount
                >= QuenloOnlineManager.AngelsPowerShowRound
        )
        {
            RewardTaskSaveGameData.RewardTaskAngelsPowerCount = 0;
            StartSpecialPower(AngelsPower);
        }
    }

    static void StartSpecialPower(SpecialPower power)
    {
        // The loadout goes through the reward data because GetSpecialPowerContinueGame takes no
        // argument and reads it from there.
        RewardTaskSaveGameData.SpecialPowerPack = power.Pack;
        RewardTaskSaveGameData.SpecialPowerColour = power.Colour;
        RewardTaskSaveGameData.SpecialPowerWeapon = power.Weapon;
        RewardTaskSaveGameData.SpecialPowerHat = power.Hat;
        RewardTaskSaveGameData.SpecialPowerFace = power.Face;
        RewardTaskSaveGameData.SpecialPowerTail = power.Tail;
        TaskSkillAnimation.Instance?.PlayAnimation(power.Intro);
        // Must be raised before SetUpLocalFighterForFight returns: BeginFight tests it after its
        // short wait to decide who starts the clock.
        RewardTaskSaveGameData.IsStartSpecialPower = true;
        Log.Info(power.LogLine);
    }

    public void GetSpecialPowerContinueGame()
    {
        var local = PlayerController.localInstance;
        // With no local fighter the dressing is skipped, yet the clock below still starts, so the
        // match is not held up.
        if (local is not null)
        {
            var equipment = new Equipment(
                RewardTaskSaveGameData.SpecialPowerColour,
                RewardTaskSaveGameData.SpecialPowerWeapon,
                RewardTaskSaveGameData.SpecialPowerHat,
                RewardTaskSaveGameData.SpecialPowerFace,
                RewardTaskSaveGameData.SpecialPowerTail,
                ""
            );
            local.RefreshBlob(equipment);
            // The pack gives the first ability and the weapon the second; both are stored before
            // SetAbilities and the buttons read them.
            RewardTaskSaveGameData.SelectAbility1 = SkillEffects.GetSkillForItemID(
                RewardTaskSaveGameData.SpecialPowerPack
            );
            RewardTaskSaveGameData.SelectAbility2 = SkillEffects.GetSkillForItemID(
                RewardTaskSaveGameData.SpecialPowerWeapon
            );
            local.SetAbilities(
                RewardTaskSaveGameData.SelectAbility1,
                RewardTaskSaveGameData.SelectAbility2
            );
            // The buttons are filled crosswise: the first shows the second ability and the second
            // shows the first. The counts are checked because the HUD may have fewer than two.
            var buttons = AbilityButton.instances;
            if (buttons.Count > 0)
                buttons[0]
                    .RepeatedInButton(
                        (Vantor.Ability.EAbilityType)RewardTaskSaveGameData.SelectAbility2,
                        SpecialPowerSkillLevel
                    );
            if (buttons.Count > 1)
                buttons[1]
                    .RepeatedInButton(
                        (Vantor.Ability.EAbilityType)RewardTaskSaveGameData.SelectAbility1,
                        SpecialPowerSkillLevel
                    );
            // Each effect gets the id of the item its ability came from, the pack here and the
            // weapon below.
            local.TryUseSkillEffect(
                (Vantor.Ability.EAbilityType)RewardTaskSaveGameData.SelectAbility1,
                RewardTaskSaveGameData.SpecialPowerPack,
                SpecialPowerSkillLevel
            );
            local.TryUseSkillEffect(
                (Vantor.Ability.EAbilityType)RewardTaskSaveGameData.SelectAbility2,
                RewardTaskSaveGameData.SpecialPowerWeapon,
                SpecialPowerSkillLevel
            );
        }
        // Does what BeginFight left undone: the end time is set first, so the first Step after the
        // release already has a clock to read.
        MasterClientStartGameTimer();
        waitForRoutine = false;
    }
}
