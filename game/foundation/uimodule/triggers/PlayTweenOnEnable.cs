namespace Pruvin.Tween;

/// <summary>Initialises the tweens of its object and plays them forward each time it is enabled.</summary>
public sealed class PlayTweenOnEnable : Component
{
    public void PlayTween()
    {
        foreach (var tween in GetAll<Tween>().ToArray())
        {
            tween.Init();
            tween.PlayForward();
        }
    }

    protected override void OnEnabled() => PlayTween();
}
