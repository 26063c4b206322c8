namespace Tarvex.Policies.UserAgreement.Utils;

/// <summary>Fire and forget, for this module.</summary>
public static class TaskExtensions
{
    /// <summary>A failure becomes a warning of this module's log, with its message, and reaches no caller.</summary>
    public static void ForgetAsync(this Task task) => task.WarnOnFailure(UserAgreementVexLog.Logger);
}
