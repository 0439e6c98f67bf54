namespace Vantor.Platform.UI;

/// <summary>Lays the children out top to bottom.</summary>
public sealed class ColumnLayout : AxisLayout
{
    internal override int MainAxis => 1;
}
