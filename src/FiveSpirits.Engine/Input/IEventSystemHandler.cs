namespace FiveSpirits.Engine;

/// <summary>Marks a component that takes pointer events from the <see cref="EventSystem"/>.</summary>
public interface IEventSystemHandler
{
}
