namespace FiveSpirits.Engine;

/// <summary>Seconds since the clock started. Injected so tests can drive time by hand.</summary>
public interface IClock
{
    double Now { get; }
}
