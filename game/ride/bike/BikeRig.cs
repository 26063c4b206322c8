namespace Rimfall.Ride;

/// <summary>Puts a bike and a character on a rider's body and hangs the wheels from it, for the player and AI riders alike.</summary>
public sealed class BikeRig : Component
{
    private const string PathBike = "Bikes/{0}";
    private const string PathCharacter = "Characters/{0}";

    [Authored] private SceneObject bikeRootTr = null!;
    [Authored] private WheelJoint frontWheelJoint = null!;
    [Authored] private WheelJoint backWheelJoint = null!;

    public Bike? Bike { get; private set; }

    public CharacterRoot? Character { get; private set; }

    /// <summary>Replaces the bike, and any character on it. Null when the row or its template is missing.</summary>
    public Bike? MountBike(int bikeId, float suspensionFrequency)
    {
        if (!TableDataManager.Instance.TryGetBikeData(bikeId, out var row) || Load(PathBike, row.BikePrefab) is not { } template)
        {
            return null;
        }

        Bike?.Owner.DestroyNow();
        Character = null;
        Bike = template.Spawn(bikeRootTr).Get<Bike>();
        if (Bike is not null)
        {
            Hang(frontWheelJoint, Bike.frontWheelRB, suspensionFrequency);
            Hang(backWheelJoint, Bike.backWheelRB, suspensionFrequency);
        }

        return Bike;
    }

    /// <summary>Seats a character. Null without a bike or the template.</summary>
    public CharacterRoot? MountCharacter(string prefabName)
    {
        if (Bike is null || Load(PathCharacter, prefabName) is not { } template)
        {
            return null;
        }

        Character?.Owner.DestroyNow();
        return Character = template.Spawn(Bike.characterRoot).Get<CharacterRoot>();
    }

    public void SetAlpha(float alpha)
    {
        Bike?.SetAlpha(alpha);
        Character?.SkeletonAnimationHandler.SetColor(new Color(1, 1, 1, alpha));
    }

    /// <summary>Stops the wheels too: a third of the mass is in them, and they would drag the body on.</summary>
    public void Halt()
    {
        Stop(Require<Body>());
        if (Bike is not null)
        {
            Stop(Bike.frontWheelRB);
            Stop(Bike.backWheelRB);
        }
    }

    /// <summary>Ends the wheels' contacts, so that a wheel which still touches the road reports it anew.</summary>
    public void BreakWheelContacts()
    {
        Bike?.frontWheelRB.BreakContacts();
        Bike?.backWheelRB.BreakContacts();
    }

    private static Template? Load(string path, string name) =>
        Resources.Load<Template>(string.Format(CultureInfo.InvariantCulture, path, name));

    private static void Hang(WheelJoint joint, Body wheel, float frequency)
    {
        joint.Connect(wheel);
        joint.Frequency = frequency;
    }

    private static void Stop(Body body)
    {
        body.Velocity = default;
        body.AngularVelocity = 0;
    }
}
