using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Playtest;

/// <summary>
/// From a fresh save: plays the tutorial by real input, then opens every screen and popup the main page's
/// buttons lead to, one picture each, and looks at each for cut-off or overlapping text, buttons nothing can
/// hit and the way back.
/// </summary>
public sealed partial class Tour(Session session, Shots? shots)
{
    /// <summary>The name the tour gives itself on the first visit to the menu.</summary>
    const string NewPlayerName = "Tester";

    /// <summary>Seconds a screen is given to open, and to close again.</summary>
    const float Settle = 1.5f;

    /// <summary>Panels that belong to a match or to the frame around the screens, never shown on their own.</summary>
    static readonly PanelID[] NotOnTheirOwn =
    [
        PanelID.HUD,
        PanelID.EOR,
        PanelID.MainMenu,
        PanelID.Pause,
        PanelID.Revive,
        PanelID.Loading,
        PanelID.Splash,
        PanelID.Menu,
        PanelID.OptionButtons,
        PanelID.Currency,
        PanelID.SearchingForGame,
        PanelID.ScrollNav,
        PanelID.Popups,
        PanelID.SpinningAnimator,
        PanelID.LoadingPanel,
    ];

    readonly HashSet<PanelID> seen = [];
    List<string> tutorialSteps = [];
    int aimedThrows;
    bool named;
    readonly List<string> shownDirectly = [];

    /// <summary>The mode buttons, each of which starts a match of its mode, are named after it.</summary>
    const string ModeButtonPrefix = "Mode_";

    /// <summary>The bottom bar's tab that brings the main page back from any other page.</summary>
    const string HomeTab = "Battle";

    // The same words in Chinese, for the second walk.
    static readonly string[] BackWords =
    [
        "Back",
        "Close",
        "X",
        "OK",
        "Cancel",
        "Done",
        "Home",
        "返回",
        "关闭",
        "确定",
        "取消",
        "好的",
    ];

    readonly Pilot pilot = new(session);
    readonly List<string> findings = [];
    readonly List<string> screens = [];

    public (string, object?)[] Walk(bool playTutorial)
    {
        bool tutorial = playTutorial && PlayTutorial();
        var main = new MatchRun(session, GameMode.FREE_FOR_ALL);
        main.WaitForMenu();
        session.Run(Settle);
        bool liveEvent = StartEvent();
        Look("main");
        var mainKeys = Screens();
        Visit("main", mainKeys, [], 1, mainKeys);
        ShowTheRest(mainKeys);
        LookAtLobby();
        // The same walk again in Chinese, switched by the settings' own button.
        bool chinese = SwitchLanguage(ChineseButton, Localisation.Chinese, mainKeys);
        if (chinese)
        {
            language = "zh";
            seen.Clear();
            Look("main");
            Visit("main", mainKeys, [], 1, mainKeys);
            ShowTheRest(mainKeys);
            LookAtLobby();
            SwitchLanguage(EnglishButton, Localisation.English, mainKeys);
        }
        else
            findings.Add("Chinese could not be chosen in the settings");
        bool roadTip = LookAtRoadTip(chinese);
        int wardrobePages = ShowWardrobe();
        return
        [
            ("chinese", chinese),
            ("tutorial", tutorial),
            ("tutorialSteps", tutorialSteps),
            ("aimedThrows", aimedThrows),
            ("named", named),
            ("screens", screens),
            ("shownDirectly", shownDirectly),
            ("findings", findings),
            ("frames", session.Frames),
            ("shots", shots?.Taken.Count ?? 0),
            ("wardrobePages", wardrobePages),
            ("roadTip", roadTip),
            ("event", liveEvent),
        ];
    }

    /// <summary>The wardrobe's contact sheets last, since they leave the menu: every item worn by a fighter.</summary>
    int ShowWardrobe()
    {
        const int PerSheet = 24;
        var s = Global.settings;
        (string kind, int count)[] kinds =
        [
            ("COLOR", s.colours.Count),
            ("WEAPON", s.weaponsSingleHanded.Count),
            ("HAT", s.hats.Count),
            ("FACE", s.faces.Count),
            ("TAIL", s.tails.Count),
        ];
        int pages = 0;
        foreach (var (kind, count) in kinds)
            for (int page = 1; (page - 1) * PerSheet < count; page++)
            {
                Scenes.Load($"LookTestWardrobe_{kind}_{page}");
                session.Run(Settle);
                shots?.Take($"tour-wardrobe-{kind}-{page}");
                pages++;
            }
        return pages;
    }

    const string ChineseButton = "中文";
    const string EnglishButton = "English";

    /// <summary>The language of the walk now under way, put before each screen's name from the second on.</summary>
    string language = "en";

    /// <summary>Chooses a language by the button in the settings, as a player would, and comes back to the main page.</summary>
    bool SwitchLanguage(string buttonText, string code, HashSet<string> mainKeys)
    {
        var open = Pilot
            .Pressables()
            .FirstOrDefault(t =>
                t.Control.Owner.GetComponent<PanelNotifier>()?.panelNotifyTargets[0].id
                == PanelID.Settings
            );
        if (open.Control is null)
            return false;
        pilot.TapAt(open.Centre);
        session.Run(Settle);
        var choose = Pilot.Pressables().FirstOrDefault(t => t.Text.Trim() == buttonText);
        if (choose.Control is not null)
        {
            pilot.TapAt(choose.Centre);
            session.Run(Settle);
        }
        if (!GoBack(mainKeys))
            session.AddProblem("dead end: the settings did not close after choosing a language");
        return Localisation.Language == code;
    }

    /// <summary>How many screens deep the tour presses on from the main page.</summary>
    const int Depth = 2;

    /// <summary>
    /// Presses each button of the screen now shown that its parent did not show; each press that opens
    /// something new is looked at, walked in turn, and left again by its own way back.
    /// </summary>
    void Visit(
        string path,
        HashSet<string> here,
        HashSet<string> parent,
        int depth,
        HashSet<string> mainKeys
    )
    {
        var buttons = Pilot.Pressables().Where(t => !parent.Contains(ScreenOf(t))).ToList();
        foreach (var button in buttons)
        {
            if (Leaves(button) || IsBack(button, parent))
                continue;
            // Something the last visit left open (a queued message, a screen it led to) is closed first.
            if (!Screens().SetEquals(here) && !GoBack(here))
                break;
            if (Pilot.Pressables().All(t => Key(t) != Key(button)))
                continue;
            pilot.TapAt(button.Centre);
            session.Run(Settle);
            NotePanels();
            var now = Screens();
            if (now.SetEquals(here))
                continue;
            // A button that closes this screen and shows the one below is its way back, not a new screen.
            if (parent.Count > 0 && now.SetEquals(parent))
                return;
            var name =
                NameOfNew(now, here)
                ?? (string.IsNullOrWhiteSpace(button.Text) ? button.Name : button.Text.Trim());
            var where = (path == "main" ? name : path + " > " + name);
            if (language != "en" && path == "main")
                where = language + ": " + where;
            if (screens.Contains(where))
                continue;
            screens.Add(where);
            Look(where);
            if (depth < Depth)
                Visit(where, now, here, depth + 1, mainKeys);
            if (!GoBack(here))
            {
                session.AddProblem($"dead end: no way back from '{where}'; {Session.OnScreen()}");
                if (!Recover(mainKeys))
                    throw new PlaytestFailure(
                        $"dead end: the main page did not come back after '{where}'"
                    );
                return;
            }
        }
    }

    /// <summary>Buttons that leave the menus for a match, or change what every later screen shows.</summary>
    static bool Leaves(Pilot.Target t) =>
        Menus.PlayButton() is { } play && Key(play) == Key(t)
        || t.Name.StartsWith(ModeButtonPrefix, StringComparison.Ordinal)
        || Menus.ModeButton(GameMode.FREE_FOR_ALL) is { } ffa && Key(ffa) == Key(t)
        || t.Text.Contains("Leave", StringComparison.OrdinalIgnoreCase)
        // Choosing a mode closes the list and changes the next match, in either language.
        || t.Text.Trim().Equals("Choose", StringComparison.OrdinalIgnoreCase)
        || t.Text.Trim() == Localisation.Get("MORE_MODES_SELECT")
        || t.Text.Trim() is "中文" or "English";

    static bool IsBack(Pilot.Target t, HashSet<string> parent) =>
        parent.Count > 0
        && BackWords.Any(w =>
            (w.Length > 1 && t.Name.Contains(w, StringComparison.OrdinalIgnoreCase))
            || string.Equals(t.Text.Trim(), w, StringComparison.OrdinalIgnoreCase)
        );

    void NotePanels()
    {
        if (PanelManager.Instance is not { } panels)
            return;
        foreach (var id in Enum.GetValues<PanelID>())
            if (panels.IsScreenEnabled(id))
                seen.Add(id);
    }

    /// <summary>Shows each screen that no button opened, directly, and looks at it; then closes it.</summary>
    void ShowTheRest(HashSet<string> mainKeys)
    {
        if (PanelManager.Instance is not { } panels)
        {
            findings.Add("no panel manager: the screens nothing opens cannot be shown");
            return;
        }
        foreach (var id in Enum.GetValues<PanelID>())
        {
            if (seen.Contains(id) || NotOnTheirOwn.Contains(id) || !panels.HasScreen(id))
                continue;
            panels.EnableScreen(id);
            session.Run(Settle);
            var name = language == "en" ? id.ToString() : language + ": " + id;
            shownDirectly.Add(name);
            screens.Add(name);
            Look(name);
            if (!GoBack(mainKeys))
            {
                session.AddProblem($"dead end: no way back from the {id} screen");
                if (!Recover(mainKeys))
                    throw new PlaytestFailure(
                        $"dead end: the main page did not come back after {id}"
                    );
            }
        }
    }

    /// <summary>Leaves a stuck screen from outside, so that the tour can go on to the next one.</summary>
    bool Recover(HashSet<string> mainKeys)
    {
        if (PanelManager.Instance is not { } panels)
            return false;
        panels.ReturnToScreen(PanelID.MainMenu);
        session.Run(Settle);
        if (Screens().SetEquals(mainKeys))
            return true;
        // Still stuck: every screen that is not part of the main page is closed from outside.
        foreach (var id in Enum.GetValues<PanelID>())
            if (!NotOnTheirOwn.Contains(id) && panels.HasScreen(id) && panels.IsScreenEnabled(id))
                panels.DisableScreen(id);
        session.Run(Settle);
        return Screens().SetEquals(mainKeys);
    }

    /// <summary>Presses the screen's own way back (a back or close button, else Escape) until the one below shows again.</summary>
    bool GoBack(HashSet<string> below)
    {
        bool Home() => Screens().SetEquals(below);
        for (int attempt = 0; attempt < 4 && !Home(); attempt++)
        {
            var pressables = Pilot.Pressables();
            // The main tab is the way back from any page; a word in a name ("Backs") is not.
            var back = pressables.FirstOrDefault(t => t.Name == HomeTab);
            if (back.Control is null)
                back = pressables.FirstOrDefault(t =>
                    !below.Contains(ScreenOf(t))
                    && BackWords.Any(w =>
                        t.Name.Contains(w, StringComparison.OrdinalIgnoreCase) && w.Length > 1
                        || string.Equals(t.Text.Trim(), w, StringComparison.OrdinalIgnoreCase)
                    )
                );
            // A screen that takes the back key (a chest being revealed) is left by it, not by its lone button.
            if (back.Control is null && AndroidBackButtonHandler.ScreenTakesKey)
            {
                pilot.Key(Platform.Input.Key.Escape);
                session.Run(Settle);
                continue;
            }
            // A message with one button is closed by it, whatever its word.
            if (
                back.Control is null
                && pressables.Where(t => !below.Contains(ScreenOf(t))).ToList() is [var only]
            )
                back = only;
            if (back.Control is not null)
                pilot.TapAt(back.Centre);
            else if (attempt < 2)
                // A screen with nothing to press asks for a tap anywhere, as a reward being revealed does.
                pilot.TapAt(new(Engine.Host.ScreenWidth / 2f, Engine.Host.ScreenHeight / 2f));
            else
                pilot.Key(Platform.Input.Key.Escape);
            session.Run(Settle);
        }
        return Home();
    }

    /// <summary>
    /// The lobby's podium row has no button of its own (it shows while fighters join a room), so the tour raises it
    /// over the menu in each language, looks at the local fighter on the first podium and the places still waiting,
    /// and lowers it.
    /// </summary>
    void LookAtLobby()
    {
        if (Vantor.Game.Presentation.PregameDisplayUI.instance is not { } lobby)
        {
            findings.Add("lobby: the podium row is missing");
            return;
        }
        lobby.SetShown(true);
        session.Run(Settle);
        if (lobby.controllers.Count == 0)
            findings.Add("lobby: the local fighter stands on no podium");
        var name = language == "en" ? "Lobby" : language + ": Lobby";
        Look(name == "Lobby" ? "lobby" : name);
        screens.Add(name);
        lobby.SetShown(false);
        session.Run(Settle);
    }

    /// <summary>Frames the road tip is given to pop in, and its flash to swell, before it is looked at.</summary>
    const int TipSettleFrames = 14;

    /// <summary>
    /// The food-blob road tip shows only in a match, once per account, as the first fight with roads begins: the
    /// tour plays one free-for-all and looks at the tip and its flash in each language while it shows.
    /// </summary>
    bool LookAtRoadTip(bool chinese)
    {
        var run = new MatchRun(session, GameMode.FREE_FOR_ALL);
        long shownAt = -1;
        bool looked = false;
        run.DuringFight = () =>
        {
            var tip = Vantor.Game.Presentation.HUDManager.instance?.PipRiverTip;
            if (looked || tip is not { ActiveInHierarchy: true })
                return;
            if (shownAt < 0)
                shownAt = session.Frames;
            if (session.Frames - shownAt < TipSettleFrames)
                return;
            looked = true;
            screens.Add("RoadTip");
            Look("road-tip");
            if (!chinese)
                return;
            Localisation.Language = Localisation.Chinese;
            session.Frame();
            screens.Add("zh: RoadTip");
            Look("zh: road-tip");
            Localisation.Language = Localisation.English;
        };
        run.Play(null);
        if (!looked)
            findings.Add("road tip: the first match with roads did not show it");
        return looked;
    }
}
