using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Creates the manager objects named in its list, each a copy of the template of that name at the origin.</summary>
public sealed class ManagerCreator : Component
{
    public List<string> managers = [];

    protected override void OnWake()
    {
        foreach (var name in managers)
        {
            if (Templates.Exists(name))
                Templates.Create(name, Vector3.Zero, Quaternion.Identity);
            else
                Log.Warning($"ManagerCreator: no template named '{name}'");
        }
    }
}
