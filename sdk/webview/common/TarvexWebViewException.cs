/*
 * Pairs a message with a method name; ToString gives just these two, without type or stack trace.
 */
namespace Tarvex.WebView.Common;

/// <summary>A web view was used wrongly.</summary>
public sealed class TarvexWebViewException(string message = "", string methodName = "") : Exception(message)
{
    public string MethodName { get; } = methodName;

    public override string ToString() => $"{MethodName} Got Error. Error message : {Message}";
}
