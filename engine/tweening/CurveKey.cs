namespace Engine.Tweening;

/// <summary>A point of a curve. <paramref name="Ease"/> shapes the way to it; without one the way is smooth.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease? Ease = null);
