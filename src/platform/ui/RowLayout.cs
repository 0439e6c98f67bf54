namespace Vantor.Platform.UI;

/// <summary>Lays the children out left to right.</summary>
public sealed class RowLayout : AxisLayout
{
    internal override int MainAxis => 0;
}
