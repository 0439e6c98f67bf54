namespace Vantor.Game.Economy;

/// <summary>A placement text's font size for places written with a given number of characters.</summary>
public sealed record FontSizePerCharacters(int characterNumber, int fontSize);
