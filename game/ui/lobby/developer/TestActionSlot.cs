/*
 * Set ties the gauge to a stunt and empties it; SetValue then moves the slider.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A debug gauge of the progress towards one stunt.</summary>
public sealed class TestActionSlot : Component
{
    [Authored] private Label nameText = null!;
    [Authored] private Slider slider = null!;

    public StuntType StuntType { get; private set; }

    public void Set(StuntType type)
    {
        StuntType = type;
        nameText.Text = type.ToString();
        slider.Value = 0;
    }

    /// <summary>
    /// The slider gets the share reached: 3 of 4 gives 0.75.
    /// </summary>
    public void SetValue(float current, float max) => slider.Value = current / max;
}
