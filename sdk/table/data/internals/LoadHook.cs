/*
 * Finds a hook method by name and parameter count, runs it by reflection, and turns a failed
 * DataLoadResult into a diagnostic instead of an exception.
 */
using System.Reflection;

namespace Tarvex.Table.Data.Internals;

/// <summary>A <c>PostLoad</c> or <c>Validate</c> method of a row type or a data center.</summary>
internal sealed class LoadHook(MethodInfo method)
{
    public static LoadHook? Find(Type type, string name, int argumentCount) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.Name == name && method.GetParameters().Length == argumentCount)
            .Select(method => new LoadHook(method))
            .FirstOrDefault();

    public void Run(object target, params object[] arguments)
    {
        // Any other return value, null included, does not match the pattern and counts as success.
        if (method.Call(target, arguments) is DataLoadResult { IsSuccess: false } result)
        {
            DiagnasticReporter.Report(result.Message!);
        }
    }
}
