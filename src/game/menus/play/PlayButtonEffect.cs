using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The play button's breathing: it shrinks from full size to 0.9 and grows back, a step each frame.</summary>
public sealed class PlayButtonEffect : Component
{
    public bool isReturn;
    public Vector3 variableScale;
    public float variableValue = 1;

    /// <summary>Scale change per frame.</summary>
    public float speed = 0.0025f;
    public float maxScale = 1;
    public float minScale = 0.9f;

    protected override void OnUpdate() => Step();

    /// <summary>One frame of the pulse.</summary>
    public void Step()
    {
        variableValue += isReturn ? speed : -speed;
        if (variableValue <= minScale)
            isReturn = true;
        else if (variableValue >= maxScale)
        {
            variableValue = maxScale;
            isReturn = false;
        }
        variableScale = new Vector3(variableValue, variableValue, 0);
        Transform.LocalScale = variableScale;
    }
}
