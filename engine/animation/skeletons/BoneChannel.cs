namespace Engine.Animation;

/// <summary>What can be keyed on a bone. A pose holds these numbers for each bone in turn.</summary>
internal enum BoneChannel
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
    Alpha,
    Count,
}
