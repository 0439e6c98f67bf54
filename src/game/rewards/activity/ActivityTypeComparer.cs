namespace Vantor.Game.Rewards;

/// <summary>Compares activity kinds by value.</summary>
/// <remarks>
/// The runtime's default comparer for an enum is made by reflection on first use, and a match's first kill would wait
/// a few milliseconds for it.
/// </remarks>
public sealed class ActivityTypeComparer : IEqualityComparer<ActivityTaskManager.AcitivityType>
{
    public static readonly ActivityTypeComparer Instance = new();

    public bool Equals(ActivityTaskManager.AcitivityType x, ActivityTaskManager.AcitivityType y) =>
        x == y;

    public int GetHashCode(ActivityTaskManager.AcitivityType type) => (int)type;
}
