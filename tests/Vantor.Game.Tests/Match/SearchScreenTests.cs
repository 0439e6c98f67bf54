/*
 * Checks that the search screen, built from its registered content template, shows the line
 * belonging to the chosen mode and can hide its cancel button.
 */
using Vantor.Content;
using Vantor.Content.Arenas;
using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class SearchScreenTests
{
    [Theory]
    [InlineData(Mode.FREE_FOR_ALL, true, false, false)]
    [InlineData(Mode.INFINITI, true, false, false)]
    [InlineData(Mode.BATTLE_ROYALE, false, true, false)]
    [InlineData(Mode.TEAM_5V5, false, false, true)]
    [InlineData(Mode.TEAM_2V2, false, false, false)]
    public void The_screen_shows_the_line_of_the_chosen_mode(
        Mode mode,
        bool ffa,
        bool br,
        bool team
    )
    {
        Engine.Boot();
        ContentRegistry.RegisterAll();
        var screen = Templates
            .Create(SearchScreenContent.Name)
            .GetComponent<SearchForGameScreen>()!;
        screen.SetGameMode(mode);
        // Comparing the three flags as one tuple also catches a line left on beside the right one.
        // Free-for-all and INFINITI share a line, while TEAM_2V2 has none of the three, so all
        // must be hidden.
        Assert.Equal(
            (ffa, br, team),
            (
                screen.hierarchyFFA!.ActiveSelf,
                screen.hierarchyBR!.ActiveSelf,
                screen.hierarchy5v5!.ActiveSelf
            )
        );
        screen.DisableCancelButton();
        Assert.False(screen.hierarchyCancelButton!.ActiveSelf);
    }
}
