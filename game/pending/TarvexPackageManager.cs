/*
 * Gives every caller the same fixed account id.
 */
namespace Rimfall.Pending;

public sealed class TarvexPackageManager : Singleton<TarvexPackageManager>
{
    public string AccountId => "guest";
}
