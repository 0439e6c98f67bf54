namespace Vantor.Platform.Animation;

/// <summary>A parameter declared by a controller, with its starting value.</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, float Default = 0);
