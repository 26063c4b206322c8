namespace Engine.Animation;

/// <summary>A component that plays something while it is running.</summary>
internal interface IPlayback
{
    bool Unscaled { get; set; }

    bool Paused { get; set; }

    void Advance(float seconds);
}
