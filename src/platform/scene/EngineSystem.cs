using System.Collections;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>A subsystem of the engine that takes part in the frame (physics, animation, layout, drawing...).</summary>
internal abstract class EngineSystem
{
    public virtual int Order => 0;

    public virtual void Reset() { }

    public virtual void Input() { }

    public virtual void AfterFixedStep() { }

    public virtual void AfterUpdate(float deltaTime) { }

    public virtual void Animate(float deltaTime) { }

    public virtual void Layout() { }

    public virtual void Draw() { }
}
