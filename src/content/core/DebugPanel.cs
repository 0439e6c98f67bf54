using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Content.Core;

/// <summary>The debug panel (template "DebugPanel"): the debug menu's buttons with their amounts.</summary>
public static class DebugPanel
{
    public const string Name = "DebugPanel";
    const float PanelWidth = 1240;

    public static void Register() => Templates.Register(Name, Build);

    static SceneObject Build() =>
        Kit.Window<DebugMenuButtons>(
            Name,
            "DEBUG_TITLE",
            out _,
            d =>
                Kit.Grid(
                    3,
                    new Vector2(Kit.ButtonWidth, Kit.ButtonHeight),
                    Kit.PrimaryButton(
                        "DEBUG_ADD_GEMS",
                        () => d.AddGems(DebugMenuButtons.GemsAmount)
                    ),
                    Kit.PrimaryButton(
                        "DEBUG_ADD_COINS",
                        () => d.AddCoins(DebugMenuButtons.CoinsAmount)
                    ),
                    Kit.PrimaryButton(
                        "DEBUG_ADD_GEL",
                        () => d.AddPowerBlobs(DebugMenuButtons.PowerBlobsAmount)
                    ),
                    Kit.SecondaryButton("DEBUG_ADD_CHEST", d.AddChest),
                    Kit.SecondaryButton("DEBUG_ADD_LEVEL", d.AddLevel),
                    Kit.SecondaryButton("DEBUG_ADD_ELO", d.AddElo),
                    Kit.SecondaryButton("DEBUG_UNLOCK_EQUIP", d.UnlockEquip),
                    Kit.SecondaryButton("DEBUG_PLAY_OFFLINE", d.PlayOffline),
                    Kit.SecondaryButton("DEBUG_PLAY_BR", d.PlayBattleRoyale),
                    Kit.SecondaryButton("DEBUG_PLAY_BR_NO_BOTS", d.PlayBattleRoyaleNoBots)
                ),
            width: PanelWidth
        );
}
