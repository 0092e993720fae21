namespace Reelhaven.Platform;

/// <summary>
/// A small state machine of <see cref="AnimationClip"/>s driven by bool and trigger parameters,
/// standing in for the animation controllers the game's objects carry ("isWin", "startAnim",
/// "Play", "shake"). The first clip added is the entry state. Transitions are checked in the
/// order added, once per frame after the clip advanced; one transition is taken per frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private List<AnimationClip> clips = [];
    private List<AnimatorTransition> transitions = [];
    private Dictionary<string, bool> bools = [];
    private HashSet<string> triggers = [];
    private AnimationClip? current;
    private float time;
    private int lastFrame = -1;

    /// <summary>Playback speed; 0 freezes the clip.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => current?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => time;

    /// <summary>Played share of the current clip: grows past 1 for loops (1.5 = half-way through the second loop).</summary>
    public float NormalizedTime => current is null || current.Duration <= 0f ? 1f : time / current.Duration;

    /// <summary>Fires with the state name whenever a state is entered.</summary>
    public event Action<string>? StateEntered;

    public Animator AddClip(AnimationClip clip)
    {
        clips.Add(clip);
        return this;
    }

    /// <summary>The states in the order added; the first is the entry state.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Puts <paramref name="clip"/> in the place of the state at <paramref name="index"/>, keeping its transitions under the new name.</summary>
    public void SetClip(int index, AnimationClip clip)
    {
        string old = clips[index].Name;
        bool wasCurrent = ReferenceEquals(current, clips[index]);
        clips[index] = clip;
        if (old != clip.Name)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                AnimatorTransition t = transitions[i];
                transitions[i] = t with { From = t.From == old ? clip.Name : t.From, To = t.To == old ? clip.Name : t.To };
            }
        }

        if (wasCurrent)
        {
            current = clip;
        }
    }

    /// <summary>Puts <paramref name="clip"/> in the place of the state of the same name (or adds it).</summary>
    public void ReplaceClip(AnimationClip clip)
    {
        int i = clips.FindIndex(c => c.Name == clip.Name);
        if (i < 0)
        {
            clips.Add(clip);
            return;
        }

        bool wasCurrent = ReferenceEquals(current, clips[i]);
        clips[i] = clip;
        if (wasCurrent)
        {
            current = clip;
        }
    }

    public Animator AddTransition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> when the bool is <paramref name="value"/>.</summary>
    public Animator WhenBool(string? from, string to, string parameter, bool value = true) =>
        AddTransition(new AnimatorTransition(from, to, parameter, value));

    public Animator OnTrigger(string? from, string to, string trigger) =>
        AddTransition(new AnimatorTransition(from, to, trigger, IsTrigger: true));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once its clip has played through.</summary>
    public Animator AfterEnd(string from, string to) =>
        AddTransition(new AnimatorTransition(from, to, null, HasExitTime: true));

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Jumps to a state now, from its start.</summary>
    public void Play(string state)
    {
        AnimationClip? clip = Find(state);
        if (clip is null)
        {
            Log.Error($"Animator on '{Name}' has no state '{state}'.");
            return;
        }

        Enter(clip);
    }

    public bool IsInState(string state) => current?.Name == state;

    protected internal override void Start()
    {
        if (current is null && clips.Count > 0)
        {
            Enter(clips[0]);
        }
    }

    protected internal override void Update()
    {
        if (current is null)
        {
            return;
        }

        time += GameTime.DeltaTime * Speed;
        Apply();

        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            if (t.From is null ? t.To == current.Name : t.From != current.Name)
            {
                continue;
            }

            if (t.HasExitTime && NormalizedTime < 1f)
            {
                continue;
            }

            if (t.Parameter is not null)
            {
                if (t.IsTrigger ? !triggers.Contains(t.Parameter) : GetBool(t.Parameter) != t.Value)
                {
                    continue;
                }

                if (t.IsTrigger)
                {
                    triggers.Remove(t.Parameter);
                }
            }

            AnimationClip? next = Find(t.To);
            if (next is null)
            {
                Log.Error($"Animator on '{Name}' has a transition to missing state '{t.To}'.");
                continue;
            }

            Enter(next);
            Apply();
            break;
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        bools = new Dictionary<string, bool>(bools);
        triggers = new HashSet<string>(triggers);
        current = null;
        time = 0f;
        lastFrame = -1;
        StateEntered = null;
    }

    private AnimationClip? Find(string name)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
            {
                return clips[i];
            }
        }

        return null;
    }

    private void Enter(AnimationClip clip)
    {
        current = clip;
        time = 0f;
        lastFrame = -1;
        clip.OnEnter?.Invoke(GameObject);
        StateEntered?.Invoke(clip.Name);
        Apply();
    }

    private void Apply()
    {
        AnimationClip clip = current!;
        float t = clip.Duration <= 0f ? 1f : time / clip.Duration;
        t = clip.Loop ? t - MathF.Floor(t) : Math.Min(t, 1f);

        Sprite[]? frames = clip.Frames;
        if (frames is { Length: > 0 })
        {
            int frame = Math.Min((int)(t * frames.Length), frames.Length - 1);
            if (frame != lastFrame)
            {
                lastFrame = frame;
                if (GameObject.GetComponent<SpriteRenderer>() is { } sr)
                {
                    sr.Sprite = frames[frame];
                }
                else if (GameObject.GetComponent<Image>() is { } image)
                {
                    image.Sprite = frames[frame];
                }
            }
        }

        clip.Sample?.Invoke(GameObject, t);
    }
}
