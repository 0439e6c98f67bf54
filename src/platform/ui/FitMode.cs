namespace Vantor.Platform.UI;

/// <summary>How <see cref="ContentFit"/> sizes a widget along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
