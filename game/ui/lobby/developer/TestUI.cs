namespace Rimfall.UI.Lobby;

/// <summary>Spells out the stunts that the AI rider of the test scene has counted.</summary>
public sealed class TestUI : Component
{
    [Authored] private Label spinTriggeredText = null!;

    private int shownCount;

    protected override void OnFrame()
    {
        if (AITestScene.Instance?.AI?.StuntTracker is not { } tracker || tracker.GetAllStuntCount() == shownCount)
        {
            return;
        }

        shownCount = tracker.GetAllStuntCount();
        spinTriggeredText.Text = Describe(tracker);
    }

    private static string Describe(StuntTracker tracker) =>
        string.Concat(Enum.GetValues<StuntType>().SelectMany(type => Enumerable.Repeat($"{type} + ", tracker.CountStunt(type))));
}
