namespace Engine.Loop;

/// <summary>A part of the engine that takes turns in the loop, from its first use through <see cref="HostLocal{T}"/>.</summary>
public abstract class HostSystem
{
    /// <summary>First in the frame, before the physics steps.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>In each physics step, before the components' step callbacks.</summary>
    protected internal virtual void BeginStep() { }

    /// <summary>In each physics step, after the components' step callbacks.</summary>
    protected internal virtual void Solve() { }

    /// <summary>Once a frame, after its steps (if any) and before the frame callbacks.</summary>
    protected internal virtual void FinishSteps() { }

    /// <summary>After the frame callbacks, routines and tasks; before the late callbacks.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Last in the frame, before it is drawn.</summary>
    protected internal virtual void FinishFrame() { }
}
