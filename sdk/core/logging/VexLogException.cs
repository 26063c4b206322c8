using System.Diagnostics;
using System.Runtime.Serialization;

namespace Tarvex.Logging;

/// <summary>An exception that can hide the logging frames at the top of its stack trace.</summary>
public class VexLogException : Exception
{
    public VexLogException()
    {
    }

    public VexLogException(string? message, Exception? innerException = null) : base(message, innerException)
    {
    }

    [Obsolete("Formatter-based serialisation is obsolete.", DiagnosticId = "SYSLIB0051")]
    protected VexLogException(SerializationInfo info, StreamingContext context) : base(info, context)
    {
    }

    public int SkipFrames { get; set; }

    public override string? StackTrace =>
        LogUtil.IsStackTraceSkipFramesEnabled ? new StackTrace(this, SkipFrames, fNeedFileInfo: true).ToString() : base.StackTrace;
}
