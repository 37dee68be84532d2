namespace FiveSpirits.Engine;

/// <summary>
/// Plays named states, each a sprite clip, into the <see cref="SpriteRenderer"/> or
/// <see cref="Image"/> on the same node. The first state added is the default and starts by
/// itself. <see cref="OverrideClip"/> swaps a clip by name in every state that uses it, which is
/// how one shared template animates many different units.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private readonly List<(string Name, SpriteAnimationClip Clip)> _states = [];
    private readonly Dictionary<string, SpriteAnimationClip> _overrides = new(StringComparer.Ordinal);
    private double _time;
    private int _shownFrame = -1;

    /// <summary>Raised with the state's name when a once clip reaches its end.</summary>
    public event Action<string>? OnFinished;

    /// <summary>The state played at start when nothing was asked for; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState { get; private set; }

    /// <summary>The clip the current state plays, after overrides.</summary>
    public SpriteAnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds of the current clip at speed 1; 0 with nothing playing.</summary>
    public float CurrentClipLength => CurrentClip?.Length ?? 0f;

    /// <summary>Playback rate; 1 is the clip's own frame rate.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Time through the clip over its length; grows past 1 as a loop repeats, holds at 1 when a once clip ends.</summary>
    public float NormalizedTime => CurrentClipLength > 0 ? (float)(_time / CurrentClipLength) : IsPlaying ? 0f : 1f;

    public IEnumerable<string> StateNames => _states.Select(s => s.Name);

    /// <summary>Every clip the states play, after overrides, each once.</summary>
    public IReadOnlyList<SpriteAnimationClip> Clips => [.. _states.Select(s => Effective(s.Clip)).Distinct()];

    /// <summary>Adds a state, or gives an existing one a new clip.</summary>
    public void AddState(string name, SpriteAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = _states.FindIndex(s => s.Name == name);
        if (index >= 0) _states[index] = (name, clip);
        else _states.Add((name, clip));
        DefaultState ??= name;
        if (CurrentState == name) Retarget();
    }

    public bool HasState(string name) => _states.Exists(s => s.Name == name);

    public SpriteAnimationClip? FindClip(string clipName) => Clips.FirstOrDefault(c => c.Name == clipName);

    /// <summary>Plays a state from its first frame.</summary>
    public void Play(string stateName)
    {
        var index = _states.FindIndex(s => s.Name == stateName);
        if (index < 0)
        {
            Log.Warning("Animator on " + Node.Name + " has no state \"" + stateName + "\"");
            return;
        }
        CurrentState = stateName;
        CurrentClip = Effective(_states[index].Clip);
        _time = 0;
        IsPlaying = true;
        ShowFrame(force: true);
    }

    /// <summary>Every state whose clip is named <paramref name="clipName"/> plays <paramref name="replacement"/> instead; null undoes the swap.</summary>
    public void OverrideClip(string clipName, SpriteAnimationClip? replacement)
    {
        if (replacement is null) _overrides.Remove(clipName);
        else _overrides[clipName] = replacement;
        Retarget();
    }

    protected override void Start()
    {
        if (CurrentState is null && DefaultState is not null) Play(DefaultState);
    }

    protected override void Update()
    {
        if (!IsPlaying || CurrentClip is null) return;
        _time += World.Time.DeltaTime * (double)Speed;
        if (!CurrentClip.Loop && CurrentClip.IsOverAt(_time))
        {
            _time = CurrentClip.Length;
            IsPlaying = false;
            ShowFrame(force: false);
            OnFinished?.Invoke(CurrentState!);
            return;
        }
        if (!CurrentClip.Loop && _time < 0) _time = 0;
        ShowFrame(force: false);
    }

    private SpriteAnimationClip Effective(SpriteAnimationClip clip) =>
        _overrides.TryGetValue(clip.Name, out var replacement) ? replacement : clip;

    // The current state's clip may have changed: keep the time, show the new clip's frame.
    private void Retarget()
    {
        if (CurrentState is null) return;
        CurrentClip = Effective(_states.First(s => s.Name == CurrentState).Clip);
        ShowFrame(force: true);
    }

    private void ShowFrame(bool force)
    {
        var clip = CurrentClip;
        if (clip is null) return;
        var frame = clip.FrameIndexAt(_time);
        if (frame < 0 || (frame == _shownFrame && !force)) return;
        _shownFrame = frame;
        var sprite = clip.Frames[frame];
        if (Node.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (Node.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
