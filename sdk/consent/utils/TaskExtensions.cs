namespace Tarvex.Policies.UserAgreement.Utils;

/// <summary>Fire and forget, for this module.</summary>
public static class TaskExtensions
{
    /// <summary>A failure becomes a warning and reaches no caller.</summary>
    public static async void ForgetAsync(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            UserAgreementVexLog.Warning(error.Message);
        }
    }
}
