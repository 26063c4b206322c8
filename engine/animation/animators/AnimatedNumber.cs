namespace Engine.Animation;

/// <summary>One part of one member of an object or component.</summary>
internal readonly record struct AnimatedNumber(SceneElement Target, AnimatedMember Member, int Part)
{
    public float Read() => Member.Read(Target)[Part];

    public void Write(float value)
    {
        var whole = Member.Read(Target);
        if (whole[Part] != value && Target.Exists())
        {
            whole[Part] = value;
            Member.Write(Target, whole);
        }
    }
}
