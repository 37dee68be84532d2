using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Fixtures;

/// <summary>A host's picture preloader that only records what it was asked for and what was let go.</summary>
internal sealed class RecordingPreloader : IPicturePreloader
{
    public List<Batch> Batches { get; } = [];

    /// <summary>Every picture asked for so far, in order.</summary>
    public IEnumerable<Texture> Asked => Batches.SelectMany(b => b.Textures);

    public IDisposable Preload(IReadOnlyCollection<Texture> textures)
    {
        var batch = new Batch([.. textures]);
        Batches.Add(batch);
        return batch;
    }

    public sealed class Batch(Texture[] textures) : IDisposable
    {
        public Texture[] Textures { get; } = textures;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
