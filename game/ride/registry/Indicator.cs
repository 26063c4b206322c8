namespace Rimfall.Ride;

/// <summary>The marker at the screen's edge that tells how far off something is.</summary>
public sealed class Indicator : Component
{
    [Authored] private Label distanceText = null!;

    private int? shownMetres;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetDistanceText(float distance)
    {
        var metres = Scalar.RoundToInt(distance);
        if (metres != shownMetres)
        {
            shownMetres = metres;
            distanceText.Text = string.Create(CultureInfo.InvariantCulture, $"{metres}m");
        }
    }
}
