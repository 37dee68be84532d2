namespace FiveSpirits.Game;

/// <summary>
/// A record that makes its own deep copy. <see cref="CopyClass"/> uses it instead of the JSON
/// round trip, whose serialiser costs start-up time to build for each record type.
/// </summary>
public interface IDeepCopy<out T>
{
    T DeepCopy();
}
