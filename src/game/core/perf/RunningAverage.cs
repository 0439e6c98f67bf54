/*
 * Keeps values in a ring buffer and derives each new mean from the last one, without summing the
 * window.
 */
namespace Vantor.Game.Core;

/// <summary>The mean of the last values over a fixed window, updated in constant time.</summary>
public sealed class RunningAverage
{
    public int oldestIndex;
    public float oldestValue;
    public float totalValue;
    readonly float[] m_Values;
    int m_NumValues;
    int m_LastIndex = -1;
    float m_AverageValue;

    public RunningAverage(int windowSize) => m_Values = new float[Math.Max(1, windowSize)];

    public void AddValue(float value)
    {
        int index = (m_LastIndex + 1) % m_Values.Length;
        // Slots not yet filled hold 0, so subtracting the old value changes nothing until the
        // window is full.
        oldestValue = m_Values[index];
        m_Values[index] = value;
        m_LastIndex = index;
        // A window of 2 fed 4, 6, 8 gives totals of 4, 10, then 5 * 2 + 8 - 4 = 14, a mean of 7.
        totalValue = m_AverageValue * m_NumValues + value - oldestValue;
        m_NumValues = Math.Min(m_NumValues + 1, m_Values.Length);
        m_AverageValue = totalValue / m_NumValues;
    }

    public float GetAverage() => m_AverageValue;

    public float GetMostRecentValue() => m_NumValues > 0 ? m_Values[m_LastIndex] : 0;

    public int GetNumValues() => m_NumValues;

    public int GetSampleWindowSize() => m_Values.Length;

    public void Reset()
    {
        // The slots must be zeroed, since AddValue subtracts whatever they hold.
        Array.Clear(m_Values);
        m_NumValues = 0;
        m_AverageValue = 0;
        m_LastIndex = -1;
    }
}
