namespace FiveSpirits.Engine;

/// <summary>
/// A host service that decodes pictures on spare cores before the screen that shows them is
/// drawn, so that screen's first frame only uploads them. Without one (headless) nothing is
/// decoded ahead.
/// </summary>
public interface IPicturePreloader
{
    /// <summary>
    /// Starts decoding <paramref name="textures"/> in the background and returns at once. Disposing
    /// the result says the screen they were for is up: what the next drawn frame does not draw of
    /// them is dropped (the atlas decodes it again if it is ever shown).
    /// </summary>
    IDisposable Preload(IReadOnlyCollection<Texture> textures);

    /// <summary>
    /// Pictures the screen that is up may show from its next frame on (a unit about to enter, an
    /// effect about to play): the host puts them in between frames, as soon as it can. Disposing the
    /// result lets them go; a host without such a way decodes them as for <see cref="Preload"/>.
    /// </summary>
    IDisposable PreloadSoon(IReadOnlyCollection<Texture> textures) => Preload(textures);
}
