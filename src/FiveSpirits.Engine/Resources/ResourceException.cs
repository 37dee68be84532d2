namespace FiveSpirits.Engine;

/// <summary>A resource that cannot be loaded; the message is the one log line that says why.</summary>
public sealed class ResourceException(string message) : Exception(message);
