namespace FiveSpirits.Engine;

/// <summary>Where in a frame a system runs, relative to the components' calls.</summary>
public enum FramePhase
{
    /// <summary>Before any component's Update: input dispatch.</summary>
    PreUpdate,

    /// <summary>After every component's Update: coroutines, delayed calls, tweens, animation.</summary>
    Update,

    /// <summary>After every component's LateUpdate.</summary>
    LateUpdate,

    /// <summary>Last of the frame, before queued destroys run.</summary>
    EndOfFrame,
}
