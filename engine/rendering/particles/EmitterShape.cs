namespace Engine.Rendering;

/// <summary>Where within an emitter's size its particles are born.</summary>
public enum EmitterShape
{
    Box,
    Disc,
    Ring,
}
