namespace Vantor.Platform.Localisation;

/// <summary>What the current language has for a term.</summary>
public enum TermState
{
    Found,
    Empty,
    Missing,
}
