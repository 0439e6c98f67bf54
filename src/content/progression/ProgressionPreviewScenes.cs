/*
 * Registers preview scenes that each show one screen or group of widgets with set figures. A
 * builder loads the stat tables, builds the meadow, creates a canvas and puts a registered
 * template on it, then fills in or opens what the scene should show. Window holds that path for
 * the ability, rune and reward scenes, while the others take the steps themselves. The tables,
 * settings, profile level, inventory and medal counts are shared game state, so what a builder
 * writes there is not confined to its scene.
 */
using System.Numerics;
using Vantor.Content.Core;
using Vantor.Content.LookTest;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// Scenes that open the profile screens alone over the meadow, with figures shown in place of the player's own:
/// "ProgressionProfile" (the profile screen) and "ProgressionRanks" (rank widgets, the medal strip and a results list).
/// </summary>
static class ProgressionPreviewScenes
{
    public const string Profile = "ProgressionProfile";
    public const string Ranks = "ProgressionRanks";
    public const string Loadout = "ProgressionLoadout";
    public const string Abilities = "ProgressionAbilities";
    public const string AbilityChange = "ProgressionAbilityChange";
    public const string NextReward = "ProgressionNextReward";
    public const string AbilityPicker = "ProgressionAbilityPicker";
    public const string Runes = "ProgressionRunes";
    public const string RunePicker = "ProgressionRunePicker";

    public static void Register()
    {
        Scenes.Register(Profile, BuildProfile);
        Scenes.Register(Ranks, BuildRanks);
        Scenes.Register(Loadout, BuildLoadout);
        Scenes.Register(Abilities, () => Window(AbilityContent.Template));
        Scenes.Register(AbilityChange, BuildAbilityChange);
        Scenes.Register(NextReward, () => Window(RewardScreensContent.NextReward));
        Scenes.Register(AbilityPicker, BuildPicker);
        // Both rune scenes use one builder, and the flag only decides whether it goes on to open
        // the picker.
        Scenes.Register(Runes, () => BuildRunes(picker: false));
        Scenes.Register(RunePicker, () => BuildRunes(picker: true));
    }

    /// <summary>
    /// Loads the tables that the screens read and must run before a template is created. It may run
    /// twice for one scene, as BuildRunes calls it and then reaches it again through Window.
    /// </summary>
    static void Tables()
    {
        // Settings are created only while there are no rank icons, so settings already filled in,
        // and changes made to them, survive a second call.
        if (Global.settings.rankIcons.Length == 0)
            Global.settings = GlobalSettingsAsset.Create();
        DefaultVariables.Instance.Load(false);
        OutOfGameXPStats.Instance.Load(false);
        LevelIconStats.Instance.Load(false);
        MedalTypesStats.Instance.Load(false);
        Vantor.Game.Economy.ShopItems.Instance.Load(false);
        PackItemStats.Instance.Load(false);
        SkillEffects.Instance.Load(false);
    }

    /// <summary>Shows the loadout again after its start-up hides it, as the menu's navigation would.</summary>
    sealed class ShowAfterStart : Component
    {
        /// <summary>
        /// While this is null the component just waits.
        /// </summary>
        public SceneObject? target;
        /// <summary>
        /// Runs once, after the target is active again, so it can work on a screen that is showing.
        /// </summary>
        public Action? then;

        protected override void OnUpdate()
        {
            // An active target means its start-up has not hidden it yet, so the check is repeated
            // on each update until it has.
            if (target is null || target.ActiveSelf)
                return;
            target.SetActive(true);
            then?.Invoke();
            // The component goes after one use; otherwise it would bring the screen back every
            // time something hid it.
            Destroy();
        }
    }

    /// <summary>
    /// Returns the created screen so that a caller can go on to set it up, as the rune and
    /// ability-change scenes do.
    /// </summary>
    static SceneObject Window(string template)
    {
        Tables();
        // The unlock levels are loaded first and worked out second, and all of this comes before
        // the template is created, so the screen finds its ability data ready.
        AbilityUnlockLevelsStats.Instance.Load(false);
        AbilityUnlockLevelsStats.Instance.InitValues();
        MetaAbilitiesStats.ReadFromPlayFab();
        Meadow();
        var canvas = Kit.Canvas("Canvas_" + template);
        return Templates.Create(template, canvas.Transform);
    }

    /// <summary>The ability screen with the picker open over it, its info panel showing a locked ability.</summary>
    static void BuildPicker()
    {
        Window(AbilityContent.Template);
        // The picker gets a canvas of its own, with 1 as its second argument, to lie over the
        // screen behind it.
        var canvas = Kit.Canvas("Canvas_Picker", 1);
        var picker = Templates.Create(AbilityContent.Picker, canvas.Transform);
        var selection = picker.GetComponent<AbilitySelection>()!;
        // As a tap on a row would, once the popup has opened.
        selection.Invoke(() => selection.EnableInfoHierarchy(AbilityTypes.SpinAttack - 1), 0.5f);
    }

    /// <summary>
    /// The upgrades screen on its runes tab with a few runes owned and two equipped at profile level 8; with the
    /// picker open over it for the second slot.
    /// </summary>
    static void BuildRunes(bool picker)
    {
        // The order matters throughout: tables, then rune data, then the owned runes, then the
        // equipped ones, and the screen last, so it is created with everything in place.
        Tables();
        RuneStats.Instance.Load(false);
        // This follows Tables because that call can replace the settings object, and a dictionary
        // built earlier would be lost with the old one. Two colours with the same name would make
        // ToDictionary throw.
        Global.settings.sortedRuneColours = Global.settings.runeColours.ToDictionary(c =>
            c.colourName
        );
        PlayerProfile.SetStat(PlayerProfileStats.Level, 8);
        var inventory = SaveGameBase<Vantor.Game.Economy.SaveGameInventory>.Instance;
        // Holds the instance ids in the order of the names below, so owned[0] is the red mythic
        // rune and owned[1] the blue legendary one.
        var owned = new List<string>();
        foreach (
            var kind in (string[])
                [
                    "RUNE_Red_Mythic",
                    "RUNE_Blue_Legendary",
                    "RUNE_Green_Rare",
                    "RUNE_Yellow_Common",
                    "RUNE_Purple_Mythic",
                    "RUNE_Red_Common",
                ]
        )
            owned.Add(
                inventory
                    .AddItem(Vantor.Game.Economy.ShopItems.Instance.GetShopItemInfo(kind)!)
                    .ItemInstanceId
            );
        // The manager takes its runes from the save, so the items must be added before this call,
        // and equipping comes after it.
        RuneManager.SetCurrentRunesBasedOnSaveGame();
        // Slots count from zero. The picker below is opened for slot 1, the second, which already
        // holds the blue rune.
        RuneManager.EquipRune(0, owned[0]);
        RuneManager.EquipRune(1, owned[1]);
        var screen = Window(AbilityContent.Template);
        screen
            .GetComponent<UIUpgradesScreen>()!
            .SetHighlightedIcon((int)UIUpgradesScreen.NavTabs.Runes);
        if (!picker)
            return;
        var canvas = Kit.Canvas("Canvas_RunePicker", 1);
        var popup = Templates.Create(RuneContent.Picker, canvas.Transform);
        // The popup is off while its slot is set and is then switched on again, so it is enabled
        // with the slot already known.
        popup.SetActive(false);
        popup.GetComponent<RuneSelection>()!.SetRuneSlotToUse(1);
        popup.SetActive(true);
    }

    static void BuildAbilityChange()
    {
        var popup = Window(AbilityContent.ChangePopup);
        popup
            .GetComponent<EquipmentChangeAbilityUI>()!
            .InitData(AbilityTypes.Hook, AbilityTypes.Slam);
    }

    static void BuildLoadout()
    {
        Tables();
        Meadow();
        // The fighter stands left of centre because the loadout panel covers the right of the
        // screen.
        ToyFighter.Build(
            "Fighter",
            new Vector3(-2.6f, 0, -0.6f),
            0,
            Palette.FighterBlue,
            ToyHat.HornedHelmet,
            ToyWeapon.Hammer,
            1.5f
        );
        var canvas = Kit.Canvas("Canvas_Loadout");
        var screen = Templates.Create(LoadoutScreenContent.Template, canvas.Transform);
        var equipment = screen.GetComponent<SelectionMenuEquipment>()!;
        // It sits on the canvas and not on the screen, because a component on a hidden object gets
        // no updates and could never show it again.
        var show = canvas.Owner.AddComponent<ShowAfterStart>();
        show.target = screen;
        // The category comes first, since the item number 2 is meant within the packs list.
        show.then = () =>
        {
            equipment.SelectEquipmentType(Vantor.Game.Core.EquipmentTypes.PACK);
            equipment.ItemSelected(2, false);
        };
    }

    static void Meadow() => ToyMeadow.Build();

    /// <summary>
    /// The screens' label fields may be null, and a missing one is passed over so the rest of the
    /// preview still fills.
    /// </summary>
    static void Show(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void BuildProfile()
    {
        Tables();
        Meadow();
        var canvas = Kit.Canvas("Canvas_Profile");
        var screen = Templates.Create(ProfileScreenContent.Template, canvas.Transform);
        var s = screen.GetComponent<PlayerProfileScreen>()!;
        // The preview's figures stand in for the player's own, so the screen must not fill itself again.
        s.Enabled = false;
        Show(s.playerNameText, "Player");
        Show(s.currentLevelText, "7");
        Show(s.nextLevelText, "8");
        Show(s.subLevelText, "330");
        Show(s.subLevelMaxText, "480");
        // The fill is a share of the whole, here 330 / 480 = 0.6875, to agree with the two numbers
        // shown on the bar.
        if (s.levelBarSlider is not null)
            s.levelBarSlider.FillAmount = 330f / 480;
        Show(s.totalKillsText, "412");
        Show(s.deathsText, "158");
        Show(s.totalGamesText, "64");
        // The times go through the screen's own formatter, so the preview shows its real format.
        // 3725 seconds is 1 hour, 2 minutes and 5 seconds, and the 95 below is 1 minute 35.
        Show(s.timePlayedText, PlayerProfileScreen.SecondsToTimeStr(3725));
        Show(s.multiKillsText, "6");
        Show(s.bestLeadText, PlayerProfileScreen.SecondsToTimeStr(95));
        Show(s.bestPlayerText, "9");
    }

    static void BuildRanks()
    {
        Tables();
        Meadow();
        var canvas = Kit.Canvas("Canvas_Ranks");
        var table = LevelIconStats.Instance;
        var column = Kit.Column(Kit.Unit * 3);
        // Room for three rows of 150 and two gaps counted as 24, 498 in all; another Rank call
        // needs this raised.
        column.Under(canvas).At(Anchors.Left, 60, 0).Sized(560, 3 * 150 + 2 * 24);
        // Finds the rank row for a rating and a number of games played, then fills a new widget
        // with it. The template is the caller's choice and is not derived from the games played,
        // so the two must be picked to match.
        void Rank(string template, int elo, int played, string name, int level)
        {
            var w = Templates.Create(template, column.Transform);
            w.GetComponent<Widget>()!.Preferred(560, 150);
            var row = table.GetLevelIconStatsForElo(elo, played, PlayerProfileStats.None);
            w.GetComponent<LevelIcon>()!
                .Populate(row, level, name, 0, 0, played, elo, "", PlayerProfileStats.None);
        }
        Rank("RankIcon_MAIN_MENU", 1310, 1000, "Player", 7);
        Rank("RankIcon_PROFILE", 1890, 1000, "Gumdrop", 18);
        // Two games played goes with the unranked template, while the calls above use 1000 games
        // and ranked ones.
        Rank("UnrankedIcon_MAIN_MENU", 1000, 2, "Mossy", 3);

        // The lobby's badges, at the size of a lobby place's foot.
        var lobby = Kit.Column(Kit.Unit * 3);
        // Two badges of 96 and one gap of 24 make 216.
        lobby.Under(canvas).At(Anchors.Center, 0, -260).Sized(340, 2 * 96 + 24);
        foreach (
            var (template, elo, played, name, level) in (ReadOnlySpan<(
                string,
                int,
                int,
                string,
                int
            )>)
                [
                    ("RankIcon_REGULAR", 1310, 1000, "Player", 7),
                    ("UnrankedIcon_REGULAR", 1000, 2, "Mossy", 3),
                ]
        )
        {
            // Follows the same steps as Rank, but with another parent and a smaller preferred
            // size.
            var w = Templates.Create(template, lobby.Transform);
            w.GetComponent<Widget>()!.Preferred(340, 96);
            var row = table.GetLevelIconStatsForElo(elo, played, PlayerProfileStats.None);
            w.GetComponent<LevelIcon>()!
                .Populate(row, level, name, 0, 0, played, elo, "", PlayerProfileStats.None);
        }

        var list = Kit.Panel("Results", Palette.Panel, 28);
        list.Under(canvas).At(Anchors.Right, -60, -80).Sized(600, 300);
        var medals = Kit.Row(Kit.Unit * 2);
        medals.Under(list).Stretched(Kit.Unit * 3, Kit.Unit * 3, Kit.Unit * 3, Kit.Unit * 3);
        foreach (
            var (id, count) in (ReadOnlySpan<(string, int)>)
                [("FIRST_KILL", 1), ("KILLSTREAK", 2), ("KINGSLAYER", 1)]
        )
        {
            // The count is stored first because EORPopulate receives only the id. Setting it by
            // key replaces an earlier count, so building the scene again does not add up.
            MedalsManager.medalsObtainedThisGame[id] = count;
            var m = Templates.Create<SingleMedalUI>(MedalContent.Widget, medals.Transform);
            m.EORPopulate(id);
            m.SetAlpha(1);
            // Matches the size the medal widget is built with, 132 by 132 + 56, now as a preferred
            // size because the row lays it out.
            m.GetComponent<Widget>()!.Preferred(132, 188);
        }
        var strip = Templates.Create<MedalsUI>(MedalContent.Strip, canvas.Transform);
        // Moves the strip to the top centre, clear of the results list on the right.
        strip.GetComponent<Widget>()!.At(Anchors.Top, 0, -60);
        // Three medals fill the strip exactly, as it is built to show three at once. The last one
        // added is the newest.
        foreach (var id in (string[])["REVENGE", "BUZZKILL", "DEADEYE"])
            strip.AddMedal(id);
    }
}
