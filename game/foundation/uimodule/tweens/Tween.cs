namespace Pruvin.Tween;

/// <summary>
/// Base of the components that animate one value of an object on real time: forward or in reverse, once or
/// repeating.
/// </summary>
public abstract class Tween : Component
{
    [Authored] private List<MethodCall> _finishEvent = [];
    [Authored] private Style _style;

    private Routine? _update;
    private bool _bPingPongEnd;
    private bool _isPaused;

    public event Action? EventEndForward;

    public event Action? EventEndReverse;

    /// <summary>Raised at every end, in either direction.</summary>
    public event Action? EventEnd;

    /// <summary>Whether a play is one pass, or there and back.</summary>
    public enum Style
    {
        Once = 0,
        PingPong = 1,
    }

    /// <summary>Maps the share of the time to the share of the way.</summary>
    [Authored] public Curve Curve { get; set; } = Curve.Linear;

    [Authored] public float TotalTime { get; set; } = 1;

    [Authored] public bool isForward { get; set; } = true;

    /// <summary>False makes the end values offsets from the value found at initialisation.</summary>
    [Authored] public bool isAbsolute { get; set; }

    [Authored] public bool isPlayOnStart { get; set; } = true;

    [Authored] public bool isLoop { get; set; }

    public float PlayTime { get; private set; }

    public bool isPlaying => _update is not null;

    public bool isEnded => _update is null;

    public abstract void Init();

    public void PlayForward(Action? completed = null) => Turn(forward: true, completed);

    public void PlayReverse(Action? completed = null) => Turn(forward: false, completed);

    public void Play(bool forward) => Turn(forward, null);

    public void Pause(bool paused) => _isPaused = paused;

    /// <summary>Stops where it is, without an end event or the completion action.</summary>
    public void Stop()
    {
        if (isEnded)
        {
            return;
        }

        StopAllRoutines();
        InvokeStop();
        if (_style == Style.PingPong)
        {
            isForward = true;
            _bPingPongEnd = false;
        }
    }

    public void InvokeStop()
    {
        _update = null;
        Enabled = false;
    }

    /// <summary>Takes over the source's timing, but not its start flag, loop flag or events.</summary>
    public void Setting(Tween source)
    {
        _style = source._style;
        Curve = source.Curve;
        TotalTime = source.TotalTime;
        isForward = source.isForward;
        isAbsolute = source.isAbsolute;
    }

    protected virtual void ListenUpdate(float factor)
    {
    }

    protected override void OnCreated()
    {
        Init();
        if (isPlayOnStart)
        {
            Start(0, null);
        }
    }

    // The same direction starts again; the other continues from the mirrored point.
    private void Turn(bool forward, Action? completed)
    {
        var startTime = forward == isForward ? 0 : TotalTime - PlayTime;
        isForward = forward;
        Start(startTime, completed);
    }

    private void Start(float time, Action? completed)
    {
        _bPingPongEnd = false;
        PlayTime = time;
        Enabled = true;
        StopAllRoutines();
        _update = null;
        if (Owner.IsActiveInScene)
        {
            _update = StartRoutine(Run(completed));
        }
        else
        {
            HostLog.Warning($"{Owner.Name} 현재 해당 게임 오브젝트가 비활성 상태로 동작을 실패함, Active를 true로 변경 필요");
        }
    }

    private IEnumerator<Wait> Run(Action? completed)
    {
        var keepPlaying = true;
        while (keepPlaying)
        {
            if (!_isPaused)
            {
                keepPlaying = Advance();
            }

            yield return Wait.Frame;
        }

        InvokeStop();
        completed?.Invoke();
    }

    private bool Advance()
    {
        PlayTime += Clock.UnscaledDelta;
        var played = TotalTime > 0 ? PlayTime / TotalTime : 1;
        var raw = isForward ? played : 1 - played;
        var goesOn = played < 1 || EndPass();
        ListenUpdate(Curve.Evaluate(goesOn ? raw : isForward ? 1 : 0));
        return goesOn;
    }

    /// <summary>Raises the end events, and answers whether another pass follows.</summary>
    private bool EndPass()
    {
        _finishEvent.ForEach(static call => call.Invoke());
        EventEnd?.Invoke();
        (isForward ? EventEndForward : EventEndReverse)?.Invoke();
        var turnsAround = _style == Style.PingPong && (isLoop || !_bPingPongEnd);
        if (turnsAround)
        {
            _bPingPongEnd = true;
            isForward = !isForward;
        }
        else if (!isLoop)
        {
            return false;
        }

        PlayTime = 0;
        return true;
    }
}
