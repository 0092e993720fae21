using System.Collections;

namespace Reelhaven.Platform;

/// <summary>
/// A component that takes part in the frame: Awake when its object first becomes active,
/// OnEnable/OnDisable as it is switched on and off, Start before its first fixed step or
/// update, then Update, FixedUpdate and LateUpdate every frame, and OnDestroy at the end.
/// It owns routines (stopped when it is disabled or destroyed) and delayed calls by name.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>An enabled behaviour on an active object receives frame callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.Host.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.ActiveInHierarchy;

    public LifeStage Stage { get; internal set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal bool PendingStart { get; set; }

    internal BehaviourCallbacks Callbacks { get; set; } = null!;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine: it runs at once up to its first yield, then resumes as its waits allow.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return GameObject.Host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (IsAlive || IsDestroyed)
        {
            GameObject.Host.Routines.StopAll(this);
        }
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Host.Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameObject.Host.Scheduler.Invoke(this, methodName, delay, Math.Max(repeatRate, 0.0001f));

    public void CancelInvoke() => GameObject.Host.Scheduler.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameObject.Host.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameObject.Host.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => GameObject.Host.Scheduler.IsInvoking(this, null);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Stage = LifeStage.Created;
        IsLive = false;
        PendingStart = false;
    }
}

public abstract partial class Behaviour
{
    /// <summary>Added while the host holds the lifecycle of a batch (scene build, clone): woken when released.</summary>
    internal bool Queued { get; set; }
}
