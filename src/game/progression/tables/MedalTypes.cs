/*
 * Names the kinds that MedalTypesStats.InitValues parses from sheet text, ignoring case, so
 * renaming a member makes rows that still hold the old name stop the load.
 */
namespace Vantor.Game.Progression;

/// <summary>The medal kinds; a medal row names one of them.</summary>
public enum MedalTypes
{
    Comeback = 0,
    Revenge = 1,
    FirstKill = 2,
    Survivor = 3,
    KillStreak = 4,
    BuzzKill = 5,
    KillMultipleWithBomb = 6,
    Scorpion = 7,
    DeadEye = 8,
    HitMultipleWithSlam = 9,
    Parry = 10,
    KingSlayer = 11,
    Medic = 12,
    Tank = 13,
    Lance = 14,
    Spiketrap = 15,
    Bladestorm = 16,
    Offense = 17,
    Defence = 18,
    GiantSlayer = 19,
    Vulture = 20,
    Avenger = 21,
    StunKill = 22,
    KillChain = 23,
}
