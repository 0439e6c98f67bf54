/*
 * Collects the ad, coin and gem offer names from the daily store sheet and looks each one up in
 * English and in Chinese, gathering the gaps so that one failure lists them all.
 */
using Vantor.Game.Economy;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Tests.Content;

/// <summary>The daily store's offers read in the player's language, whatever offer a day brings.</summary>
public sealed partial class ContentResolvesTests
{
    [Fact]
    public void Every_named_daily_store_offer_has_its_name_in_both_languages()
    {
        var names = Sheet("DailyStoreStats")
            .SelectMany(r => new[] { r["AdName"], r["CoinName"], r["GemName"] })
            .Where(n => n.Length > 0)
            .Distinct()
            .ToList();
        // With no names the final check would pass without having looked anything up.
        Assert.NotEmpty(names);
        var missing = new List<string>();
        foreach (var language in new[] { Localisation.English, Localisation.Chinese })
        {
            // The lookup takes no language, so this static must be set first; AddRange runs the
            // lazy query before the next switch.
            Localisation.Language = language;
            missing.AddRange(
                names
                    .Where(n => !Localisation.Has(DailyStoreElement.OfferTermPrefix + n))
                    .Select(n => $"{language}: {n}")
            );
        }
        Assert.Empty(missing);
    }
}
