namespace Vantor.Game.Core;

/// <summary>The kinds of equipment; catalog item ids begin with the kind's name.</summary>
public enum EquipmentTypes
{
    PACK = 0,
    WEAPON = 1,
    COLOR = 2,
    HAT = 3,
    FACE = 4,
    TAIL = 5,
    PODIUM = 6,
}
