namespace Rimfall.UI.Lobby;

/// <summary>A sub-mission's line, ticked and struck through once it is done.</summary>
public sealed class UI_Submission : Component
{
    [Authored] private SceneObject checkBox = null!;
    [Authored] private Label missionText = null!;

    public void Set(int submissionId, bool isClear)
    {
        if (TableDataManager.Instance.TryGetSubmission(submissionId, out _))
        {
            checkBox.Active = isClear;
            missionText.Text = TableDataManager.Instance.GetSubmissionDesc(submissionId);
            missionText.Strike = isClear;
        }
    }
}
